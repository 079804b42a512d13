namespace HundredDays.Game.Services;

/// <summary>
/// An advertising SDK with rewarded videos. Every callback it makes (start result, reward event)
/// arrives on the engine's main thread.
/// </summary>
public interface IAdvertisingSdk
{
    /// <summary>Starts the SDK; the result reaches <paramref name="listener"/> later, never from inside this call.</summary>
    void Start(string appId, string appKey, IAdInitListener listener);

    /// <summary>The client that loads registered placements by itself and shows them.</summary>
    IAutoRewardedVideoClient RewardedVideo { get; }
}
