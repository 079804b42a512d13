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

    /// <summary>
    /// "Login": ClientId, ClientToken and Scope (defaults stamped in at build), Region and Language
    /// (defaults from the system's locale).
    /// </summary>
    /// <exception cref="OptionException">A value that is not of its setting's type, or a blank one.</exception>
    public static LoginSettings Login(IConfiguration config)
    {
        var settings = new LoginSettings();
        try
        {
            config.GetSection("Login").Bind(settings);
        }
        catch (InvalidOperationException e)
        {
            throw new OptionException(e.Message);
        }

        foreach (var (key, value) in new[] { ("ClientId", settings.ClientId), ("ClientToken", settings.ClientToken), ("Scope", settings.Scope), ("Region", settings.Region), ("Language", settings.Language) })
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                throw new OptionException($"Login:{key} must not be empty");
            }
        }

        return settings;
    }
}
