/*
 * Runs the desktop rewarded-video SDK through RewardedVideoService on a headless host, where time
 * moves only when a test steps it. Start registers the settings, adds the service and steps one
 * frame so that the SDK is ready. A test then asks for a video, steps through the sponsor break,
 * and looks at the ran list for rewards, at Overlay for an open break and at the log for messages.
 */
using HundredDays.Engine.Host;
using HundredDays.Engine.Testing;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Tests.Core.Support;
using HundredDays.Game.Tests.Services.Support;

namespace HundredDays.Game.Tests.Services;

public class DesktopAdvertisingSdkTests
{
    private readonly RecordingLogger log = new();
    private readonly TestHost host;
    /// <summary>
    /// Collects the name of each reward callback as it runs, so a test can tell which one ran, how
    /// often and in what order.
    /// </summary>
    private readonly List<string> ran = [];

    public DesktopAdvertisingSdkTests() => host = new TestHost(new HostOptions { Logger = log });

    /// <summary>
    /// The settings go in before the service is added, since the service has its SDK as soon as it
    /// is created. The step at the end is needed because the SDK only finishes starting a frame
    /// later.
    /// </summary>
    private RewardedVideoService Start(float seconds = 0f, float fillRate = 1f, string appId = "app")
    {
        host.Host.Services.Set(new AdSettings { AppId = appId, AppKey = "key", PlacementId = "p", SponsorBreakSeconds = seconds, FillRate = fillRate });
        var service = host.Create("Videos").AddComponent<RewardedVideoService>();
        host.Step();
        return service;
    }

    /// <summary>
    /// Gives null both when there has been no break and when the last one has closed, so a closed
    /// overlay still held in Current doesn't count.
    /// </summary>
    private SponsorBreakOverlay? Overlay(RewardedVideoService s) => ((DesktopAdvertisingSdk)s.Sdk!).Current is { IsOpen: true } o ? o : null;

    [Fact]
    public void It_starts_a_frame_later_and_loads_the_registered_placement()
    {
        host.Host.Services.Set(new AdSettings { AppId = "app", AppKey = "key", PlacementId = "p" });
        var service = host.Create("Videos").AddComponent<RewardedVideoService>();
        var sdk = (DesktopAdvertisingSdk)service.Sdk!;
        Assert.False(service.rewardListenerAdded);

        host.Step();

        Assert.True(service.rewardListenerAdded);
        Assert.True(sdk.IsLoaded("p"));
        Assert.False(sdk.IsLoaded("other"));
    }

    [Fact]
    public void Without_an_application_id_the_start_fails_and_no_break_ever_opens()
    {
        var service = Start(appId: " ");

        service.ShowRewardedVideo(() => ran.Add("bonus"));
        host.Step(5);

        Assert.Contains(log.Messages, l => l.StartsWith(RewardedVideoService.InitFailedLogPrefix, StringComparison.Ordinal));
        Assert.Null(Overlay(service));
        Assert.Empty(ran);
    }

    [Fact]
    public void A_break_watched_to_the_end_grants_once_and_closes()
    {
        var service = Start(seconds: 5f);

        service.ShowRewardedVideo(() => ran.Add("bonus"));
        var overlay = Overlay(service);
        Assert.NotNull(overlay);
        // The countdown rounds up to whole seconds: 5 at the start, and still 1 after 4.9 seconds,
        // when 0.1 is left. The next 0.2 seconds bring the total to 5.1, past the end.
        Assert.Equal("Your reward in 5", host.Label(SponsorBreakOverlay.CountdownName));
        host.StepSeconds(4.9f);
        Assert.Empty(ran);
        Assert.Equal("Your reward in 1", host.Label(SponsorBreakOverlay.CountdownName));

        host.StepSeconds(0.2f);

        Assert.Equal(["bonus"], ran);
        Assert.Null(Overlay(service));
        Assert.Throws<InvalidOperationException>(() => host.Find(SponsorBreakOverlay.ObjectName));
        Assert.Contains(log.Messages, l => l.StartsWith(RewardedVideoService.RewardLogPrefix, StringComparison.Ordinal) && l.Contains("\"placement_id\":\"p\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_zero_second_break_still_grants_on_a_later_frame_not_inside_the_show()
    {
        var service = Start(seconds: 0f);

        service.ShowRewardedVideo(() => ran.Add("bonus"));
        // The callback must not run inside ShowRewardedVideo even when there is nothing to wait
        // for, so callers can rely on the reward coming after the call returns.
        Assert.Empty(ran);
        host.Step();

        Assert.Equal(["bonus"], ran);
    }

    [Fact]
    public void Closing_a_break_early_grants_nothing_and_the_next_one_can_still_pay()
    {
        var service = Start(seconds: 5f);
        service.ShowRewardedVideo(() => ran.Add("first"));
        host.StepSeconds(1f);

        host.Click(host.Find(SponsorBreakOverlay.CloseButtonName));
        // Runs well past the 5 seconds the break would have lasted, to show that closing it
        // cancels the reward and doesn't just hide the overlay.
        host.StepSeconds(10f);
        Assert.Empty(ran);

        service.ShowRewardedVideo(() => ran.Add("second"));
        host.StepSeconds(6f);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void While_a_break_is_open_touches_do_not_reach_the_game()
    {
        FreshGame.Start(load: false);
        var service = Start(seconds: 5f);
        var manager = service.gameObject.AddComponent<GameManager>();
        service.ShowRewardedVideo(() => ran.Add("bonus"));

        host.Touch(540f, 600f);
        Assert.Equal(0, manager.pendingMainTaps);

        host.StepSeconds(6f);
        host.Touch(540f, 600f);
        // The tap may still be pending or may already have been turned into 1 experience,
        // depending on which updates have run. The sum is 1 either way, and it would be 2 if the
        // touch during the break had been counted.
        Assert.Equal(1, manager.pendingMainTaps + (int)GameData.experience);
    }

    [Fact]
    public void A_show_while_a_break_is_open_opens_no_second_break()
    {
        var service = Start(seconds: 2f);
        service.ShowRewardedVideo(() => ran.Add("first"));
        service.ShowRewardedVideo(() => ran.Add("second"));

        // Long enough for the single 2-second break to finish. Two entries in the list would mean
        // that both shows had been paid.
        host.StepSeconds(3f);

        Assert.Equal(["second"], ran); // the latest callback is the one the reward runs
    }

    [Fact]
    public void With_no_fill_a_show_finds_no_video()
    {
        // A fill rate of 0 means no request gets a video, so the outcome doesn't depend on chance.
        var service = Start(fillRate: 0f);

        service.ShowRewardedVideo(() => ran.Add("bonus"));
        host.Step(3);

        Assert.Null(Overlay(service));
        Assert.Empty(ran);
        Assert.Contains(log.Messages, l => l.StartsWith(DesktopAdvertisingSdk.LogPrefix + "no fill", StringComparison.Ordinal));
    }
}
