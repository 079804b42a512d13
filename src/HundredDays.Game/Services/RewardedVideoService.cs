using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Game.Core;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Services;

/// <summary>
/// The one way the game shows a rewarded video. Callers hand over the bonus as a callback; it runs
/// when the SDK grants the reward, once per grant, or never. The service knows nothing of bonuses.
/// The SDK comes from the host's services (tests and other platforms put theirs there); without
/// one the desktop sponsor break stands in, with <see cref="AdSettings"/> from the same place.
/// </summary>
public sealed class RewardedVideoService : Component, IAdInitListener
{
    public const string InitFailedLogPrefix = "Rewarded video: SDK start failed: ";
    public const string RewardLogPrefix = "Rewarded video: reward ";

    public static RewardedVideoService? instance;

    // The host the latest service lived on, so Instance can look for a successor there; held weakly,
    // so a host whose game has ended (a finished test, a closed window) can be let go.
    private static WeakReference<GameHost>? lastHost;

    // The build's defaults, there from construction; the host's settings replace them when created.
    private static readonly AdSettings BuildDefaults = new();

    public string appId = BuildDefaults.AppId;
    public string appKey = BuildDefaults.AppKey;
    public string placementId = BuildDefaults.PlacementId;
    public bool rewardListenerAdded;
    public Action? pendingCallback;

    private IAdvertisingSdk? sdk;

    /// <summary>The registered service, or the first active one in the loaded scenes when that one is gone.</summary>
    public static RewardedVideoService? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = lastHost is not null && lastHost.TryGetTarget(out var host)
                    ? host.Scenes.FindFirstObjectOfType<RewardedVideoService>()
                    : null;
            }

            return instance;
        }
    }

    public IAdvertisingSdk? Sdk => sdk;

    /// <summary>Asks for the loaded video; <paramref name="callback"/> replaces any earlier one and runs on each reward.</summary>
    public void ShowRewardedVideo(Action callback)
    {
        pendingCallback = callback;
        sdk?.RewardedVideo.Show(placementId, AdJson.Write(new Dictionary<string, string>()));
    }

    public void OnSdkInitSucceeded()
    {
        if (rewardListenerAdded)
        {
            return;
        }

        rewardListenerAdded = true;
        if (sdk is null)
        {
            return;
        }

        sdk.RewardedVideo.OnRewardedVideoReward += OnReward;
        sdk.RewardedVideo.AddAutoLoadPlacements([placementId]);
    }

    public void OnSdkInitFailed(string message) => Host.Log.LogWarning("{Line}", InitFailedLogPrefix + message);

    public void OnReward(object? sender, AdRewardEvent e)
    {
        Host.Log.LogInformation("{Line}", RewardLogPrefix + e.CallbackInfoJson());

        // The bonus is one game action of its own: saved whole, apart from what came before it.
        GameData.Preferences.Commit();
        pendingCallback?.Invoke();
        GameData.Preferences.Commit();
    }

    protected override void Awake()
    {
        instance = this;
        lastHost = new WeakReference<GameHost>(Host);
        var settings = Host.Services.Get<AdSettings>() ?? new AdSettings();
        appId = settings.AppId;
        appKey = settings.AppKey;
        placementId = settings.PlacementId;
        sdk = Host.Services.Get<IAdvertisingSdk>() ?? new DesktopAdvertisingSdk(this, settings);
        sdk.Start(appId, appKey, this);
    }

    protected override void OnDestroy()
    {
        // The SDK outlives this scene object on some platforms; it must not call into a dead one.
        if (rewardListenerAdded && sdk is not null)
        {
            sdk.RewardedVideo.OnRewardedVideoReward -= OnReward;
        }
    }
}
