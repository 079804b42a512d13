namespace HundredDays.Game.Services;

/// <summary>Rewarded videos that the SDK keeps loaded for the registered placements.</summary>
public interface IAutoRewardedVideoClient
{
    /// <summary>The player watched a video to its end and earned its reward.</summary>
    event EventHandler<AdRewardEvent>? OnRewardedVideoReward;

    /// <summary>Keeps a video loaded for each placement from now on, reloading after every show.</summary>
    void AddAutoLoadPlacements(IReadOnlyList<string> placementIds);

    /// <summary>Shows the loaded video of a placement; does nothing visible when none is loaded.</summary>
    /// <param name="extraSettingsJson">A string-to-string map of extra settings in the SDK's JSON form.</param>
    void Show(string placementId, string extraSettingsJson);
}
