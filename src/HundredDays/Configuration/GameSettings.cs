using System.Globalization;
using HundredDays.Game.Services;
using Microsoft.Extensions.Configuration;

namespace HundredDays.Configuration;

/// <summary>
/// The game's own settings, read from their sections; what a section leaves out keeps its default.
/// Read key by key: the reflection binder costs a start some 15 ms for a handful of values.
/// </summary>
internal static class GameSettings
{
    /// <summary>"Ads": AppId, AppKey, PlacementId (defaults stamped in at build), SponsorBreakSeconds, FillRate.</summary>
    /// <exception cref="OptionException">A value that is not of its setting's type.</exception>
    public static AdSettings Ads(IConfiguration config)
    {
        var settings = new AdSettings();
        settings.AppId = config["Ads:AppId"] ?? settings.AppId;
        settings.AppKey = config["Ads:AppKey"] ?? settings.AppKey;
        settings.PlacementId = config["Ads:PlacementId"] ?? settings.PlacementId;
        settings.SponsorBreakSeconds = Math.Max(0f, Float(config, "Ads:SponsorBreakSeconds", settings.SponsorBreakSeconds));
        settings.FillRate = Math.Clamp(Float(config, "Ads:FillRate", settings.FillRate), 0f, 1f);
        return settings;
    }

    /// <summary>
    /// "Login": ClientId, ClientToken and Scope (defaults stamped in at build), Region and Language
    /// (defaults from the system's locale).
    /// </summary>
    /// <exception cref="OptionException">A blank value.</exception>
    public static LoginSettings Login(IConfiguration config)
    {
        var settings = new LoginSettings();
        settings.ClientId = config["Login:ClientId"] ?? settings.ClientId;
        settings.ClientToken = config["Login:ClientToken"] ?? settings.ClientToken;
        settings.Scope = config["Login:Scope"] ?? settings.Scope;
        settings.Region = config["Login:Region"] ?? settings.Region;
        settings.Language = config["Login:Language"] ?? settings.Language;
        foreach (var (key, value) in new[] { ("ClientId", settings.ClientId), ("ClientToken", settings.ClientToken), ("Scope", settings.Scope), ("Region", settings.Region), ("Language", settings.Language) })
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                throw new OptionException($"Login:{key} must not be empty");
            }
        }

        return settings;
    }

    private static float Float(IConfiguration config, string key, float fallback)
    {
        var text = config[key];
        if (text is null)
        {
            return fallback;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new OptionException($"{key} must be a number, not '{text}'");
    }
}
