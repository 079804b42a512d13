using HundredDays.Game.Services;
using Microsoft.Extensions.Configuration;

namespace HundredDays.Configuration;

/// <summary>The game's own settings, bound from their sections; what a section leaves out keeps its default.</summary>
internal static class GameSettings
{
    /// <summary>"Ads": AppId, AppKey, PlacementId (defaults stamped in at build), SponsorBreakSeconds, FillRate.</summary>
    /// <exception cref="OptionException">A value that is not of its setting's type.</exception>
    public static AdSettings Ads(IConfiguration config)
    {
        var settings = new AdSettings();
        try
        {
            config.GetSection("Ads").Bind(settings);
        }
        catch (InvalidOperationException e)
        {
            // The binder names the setting and the value it could not convert.
            throw new OptionException(e.Message);
        }

        settings.SponsorBreakSeconds = Math.Max(0f, settings.SponsorBreakSeconds);
        settings.FillRate = Math.Clamp(settings.FillRate, 0f, 1f);
        return settings;
    }
}
