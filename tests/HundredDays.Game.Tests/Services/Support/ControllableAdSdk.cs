using HundredDays.Game.Services;

namespace HundredDays.Game.Tests.Services.Support;

/// <summary>An advertising SDK that does exactly what the test tells it, when it tells it.</summary>
internal sealed class ControllableAdSdk : IAdvertisingSdk, IAutoRewardedVideoClient
{
    private IAdInitListener? listener;
    private EventHandler<AdRewardEvent>? reward;

    public event EventHandler<AdRewardEvent>? OnRewardedVideoReward
    {
        add
        {
            reward += value;
            Subscriptions++;
        }

        remove
        {
            reward -= value;
            Subscriptions--;
        }
    }

    public IAutoRewardedVideoClient RewardedVideo => this;

    public List<(string AppId, string AppKey)> Starts { get; } = [];

    public List<IReadOnlyList<string>> AutoLoads { get; } = [];

    public List<(string Placement, string Extra)> Shows { get; } = [];

    public int Subscriptions { get; private set; }

    public int Grants { get; private set; }

    public void Start(string appId, string appKey, IAdInitListener initListener)
    {
        Starts.Add((appId, appKey));
        listener = initListener;
    }

    public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds) => AutoLoads.Add([.. placementIds]);

    public void Show(string placementId, string extraSettingsJson) => Shows.Add((placementId, extraSettingsJson));

    public void SucceedStart() => listener!.OnSdkInitSucceeded();

    public void FailStart(string message) => listener!.OnSdkInitFailed(message);

    /// <summary>The player watched to the end: the reward event fires.</summary>
    public void Grant()
    {
        Grants++;
        reward?.Invoke(this, new AdRewardEvent(new Dictionary<string, string> { ["grant"] = Grants.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
    }

    /// <summary>The player closed the video early: the SDK reports no reward.</summary>
    public static void Deny()
    {
    }
}
