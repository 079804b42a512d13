/*
 * Follows a rewarded video from SDK start to reward, with a fake SDK whose callbacks the test
 * fires by hand. Creating the service starts the SDK; a successful start makes it subscribe to the
 * reward event and register its placement; a later grant then runs the callback of the latest
 * show. The static Instance and instance members outlive a single test, while the fields here are
 * new for each one.
 */
using HundredDays.Engine.Host;
using HundredDays.Engine.Testing;
using HundredDays.Game.Services;
using HundredDays.Game.Tests.Services.Support;

namespace HundredDays.Game.Tests.Services;

public class RewardedVideoServiceTests
{
    private readonly RecordingLogger log = new();
    private readonly ControllableAdSdk sdk = new();
    private readonly TestHost host;
    private readonly RewardedVideoService service;
    private readonly List<string> ran = [];

    /// <summary>
    /// The SDK and its settings must be in the host's services before AddComponent, because the
    /// component starts the SDK as it is created.
    /// </summary>
    public RewardedVideoServiceTests()
    {
        host = new TestHost(new HostOptions { Logger = log });
        host.Host.Services.Set<IAdvertisingSdk>(sdk);
        host.Host.Services.Set(new AdSettings { AppId = "app-7", AppKey = "key-7", PlacementId = "rewarded-7" });
        service = host.Create("Videos").AddComponent<RewardedVideoService>();
    }

    [Fact]
    public void Creation_registers_the_service_and_starts_the_SDK_with_the_configured_id_and_key()
    {
        Assert.Same(service, RewardedVideoService.Instance);
        Assert.Equal([("app-7", "key-7")], sdk.Starts);
        Assert.Empty(sdk.AutoLoads); // loading waits for the start to succeed
    }

    [Fact]
    public void A_second_successful_start_neither_subscribes_nor_registers_again()
    {
        sdk.SucceedStart();
        sdk.SucceedStart();
        // With two subscriptions, the single grant below would add "bonus" twice.
        service.ShowRewardedVideo(() => ran.Add("bonus"));

        sdk.Grant();

        Assert.Equal(1, sdk.Subscriptions);
        Assert.Equal([["rewarded-7"]], sdk.AutoLoads);
        Assert.Equal(["bonus"], ran);
    }

    [Fact]
    public void A_show_goes_to_the_one_placement_with_an_empty_settings_map()
    {
        sdk.SucceedStart();

        service.ShowRewardedVideo(() => { });

        var (placement, extra) = Assert.Single(sdk.Shows);
        Assert.Equal("rewarded-7", placement);
        Assert.Empty(AdJson.Read(extra));
    }

    [Fact]
    public void Only_the_latest_callback_runs_and_it_runs_on_every_grant()
    {
        sdk.SucceedStart();

        service.ShowRewardedVideo(() => ran.Add("first"));
        service.ShowRewardedVideo(() => ran.Add("second"));
        // The second show replaced the first callback, and a grant does not clear it, so two
        // grants give "second" twice.
        sdk.Grant();
        sdk.Grant();

        Assert.Equal(["second", "second"], ran);
    }

    [Fact]
    public void A_show_without_reward_then_one_with_reward_runs_only_the_second_callback_once()
    {
        sdk.SucceedStart();

        service.ShowRewardedVideo(() => ran.Add("closed early"));
        // Deny raises nothing, so the first callback is still pending here and goes away only when
        // the next show replaces it.
        ControllableAdSdk.Deny();
        service.ShowRewardedVideo(() => ran.Add("watched"));
        sdk.Grant();

        Assert.Equal(["watched"], ran);
    }

    [Fact]
    public void A_reward_is_logged_with_the_SDK_record_even_when_no_callback_was_ever_given()
    {
        sdk.SucceedStart();

        sdk.Grant();

        // What follows the prefix is the reward record as JSON; its "grant" is "1" because the
        // fake numbers its grants from one.
        var line = Assert.Single(log.Messages, l => l.StartsWith(RewardedVideoService.RewardLogPrefix, StringComparison.Ordinal));
        Assert.Equal("1", AdJson.Read(line[RewardedVideoService.RewardLogPrefix.Length..])["grant"]);
        Assert.Null(service.pendingCallback);
    }

    [Fact]
    public void A_failed_start_is_logged_and_shows_then_find_nothing()
    {
        sdk.FailStart("network down");
        // The show still reaches the SDK, but the service subscribes only after a successful
        // start, so the grant has no handler to call.
        service.ShowRewardedVideo(() => ran.Add("bonus"));
        sdk.Grant(); // no one listens

        Assert.Contains(RewardedVideoService.InitFailedLogPrefix + "network down", log.Messages);
        Assert.Equal(0, sdk.Subscriptions);
        Assert.Empty(sdk.AutoLoads);
        Assert.Single(sdk.Shows);
        Assert.Empty(ran);
    }

    [Fact]
    public void After_the_service_is_destroyed_Instance_finds_the_active_one_and_the_old_one_stops_listening()
    {
        sdk.SucceedStart();
        service.ShowRewardedVideo(() => ran.Add("old"));
        var successor = host.Create("Videos 2").AddComponent<RewardedVideoService>();
        // Points the static back at the service about to be destroyed, so the lookup below has to
        // get past a destroyed instance to reach the successor.
        RewardedVideoService.instance = service;

        service.gameObject.Destroy();
        host.Step();

        Assert.Same(successor, RewardedVideoService.Instance);
        Assert.Equal(0, sdk.Subscriptions);
        sdk.Grant();
        Assert.Empty(ran);
    }
}
