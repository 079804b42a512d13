using System.Globalization;
using HundredDays.Engine.Scene;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Services;

/// <summary>
/// The desktop's stand-in for a phone advertising SDK. Starting succeeds a moment later (when an
/// application id and key are set); registered placements count as loaded at once; a show opens a
/// full-screen sponsor break over the scene, and only a break that runs to its end grants the
/// reward. <see cref="AdSettings.FillRate"/> lets some shows find no video.
/// </summary>
public sealed class DesktopAdvertisingSdk : IAdvertisingSdk, IAutoRewardedVideoClient
{
    public const string LogPrefix = "Sponsor break: ";

    private readonly Component owner;
    private readonly AdSettings settings;
    private readonly HashSet<string> placements = new(StringComparer.Ordinal);
    private int shows;

    /// <param name="owner">The component whose scene shows the breaks and whose life bounds the SDK's timers.</param>
    public DesktopAdvertisingSdk(Component owner, AdSettings settings)
    {
        this.owner = owner;
        this.settings = settings;
    }

    public event EventHandler<AdRewardEvent>? OnRewardedVideoReward;

    public IAutoRewardedVideoClient RewardedVideo => this;

    public bool Started { get; private set; }

    /// <summary>The break on screen, if any.</summary>
    public SponsorBreakOverlay? Current { get; private set; }

    public void Start(string appId, string appKey, IAdInitListener listener)
    {
        if (string.IsNullOrWhiteSpace(appId) || string.IsNullOrWhiteSpace(appKey))
        {
            owner.Invoke(() => listener.OnSdkInitFailed("no application id or key is configured"), 0f);
            return;
        }

        owner.Invoke(
            () =>
            {
                Started = true;
                listener.OnSdkInitSucceeded();
            },
            0f);
    }

    public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds)
    {
        foreach (var id in placementIds)
        {
            placements.Add(id);
        }
    }

    public bool IsLoaded(string placementId) => Started && placements.Contains(placementId);

    public void Show(string placementId, string extraSettingsJson)
    {
        var log = owner.Host.Log;
        if (!IsLoaded(placementId))
        {
            log.LogInformation("{Line}", LogPrefix + "no video loaded for " + placementId);
            return;
        }

        if (Current is { IsOpen: true })
        {
            return;
        }

        if (owner.Host.Random.Value() >= settings.FillRate)
        {
            log.LogInformation("{Line}", LogPrefix + "no fill for " + placementId);
            return;
        }

        var scene = owner.gameObject.Scene ?? owner.Host.Scenes.ActiveScene;
        if (scene is null)
        {
            return;
        }

        shows++;
        var show = shows;
        Current = SponsorBreakOverlay.Open(scene, settings.SponsorBreakSeconds, show - 1, () => Grant(placementId, show));
    }

    private void Grant(string placementId, int show)
    {
        var info = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["placement_id"] = placementId,
            ["reward_name"] = "sponsor_break",
            ["reward_amount"] = "1",
            ["show_id"] = show.ToString(CultureInfo.InvariantCulture),
        };
        OnRewardedVideoReward?.Invoke(this, new AdRewardEvent(info));
    }
}
