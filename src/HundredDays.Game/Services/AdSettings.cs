namespace HundredDays.Game.Services;

/// <summary>
/// How the game reaches its advertising SDK. The ids and key default to the values the build
/// stamps into the game assembly; configuration may override every one of them.
/// </summary>
public sealed class AdSettings
{
    public string AppId { get; set; } = BuildValue("AdAppId");

    public string AppKey { get; set; } = BuildValue("AdAppKey");

    /// <summary>The one rewarded-video placement, loaded automatically and used for every show.</summary>
    public string PlacementId { get; set; } = BuildValue("AdPlacementId");

    /// <summary>How long the desktop sponsor break runs before it grants its reward.</summary>
    public float SponsorBreakSeconds { get; set; } = 5f;

    /// <summary>The share of shows that find a video, 0 to 1; below 1 the "no video" path happens.</summary>
    public float FillRate { get; set; } = 1f;

    private static string BuildValue(string key) => BuildStamp.Value(key);
}
