using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Tests.Services.Support;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>
/// A headless game scene: stand-in UI, a button-sized widget in the top left, the video service on
/// a controllable SDK that has started, and the game manager, built in that order.
/// </summary>
internal sealed class GameScene
{
    /// <summary>A point on the button; <see cref="OpenGround"/> is on no widget.</summary>
    public static readonly Vector2 OnButton = new(100f, 1800f);
    public static readonly Vector2 OpenGround = new(540f, 600f);

    public GameScene(Action<MemoryPreferences, StorageKeys>? seed = null)
    {
        Game = FreshGame.Start(seed, load: false);
        Host = new TestHost(new HostOptions { Sound = Game.Sound, RandomSeed = 7 });
        Host.Host.Services.Set<IAdvertisingSdk>(Sdk);

        var root = Host.Create("Game");
        root.transform.anchorMin = Vector2.Zero;
        root.transform.anchorMax = Vector2.Zero;
        root.transform.pivot = Vector2.Zero;
        root.transform.sizeDelta = new Vector2(1080f, 1920f);
        Ui = root.AddComponent<StandInUi>();
        Ui.Log = Game.Sound.Log;

        var button = root.AddChild("Button");
        button.transform.anchorMin = Vector2.Zero;
        button.transform.anchorMax = Vector2.Zero;
        button.transform.pivot = Vector2.Zero;
        button.transform.anchoredPosition = new Vector2(0f, 1700f);
        button.transform.sizeDelta = new Vector2(200f, 200f);
        button.AddComponent<HitBox>();

        Videos = root.AddComponent<RewardedVideoService>();
        Sdk.SucceedStart();
        Manager = root.AddComponent<GameManager>();
        Host.Step();
    }

    public FreshGame Game { get; }

    public TestHost Host { get; }

    public ControllableAdSdk Sdk { get; } = new();

    public StandInUi Ui { get; }

    public RewardedVideoService Videos { get; }

    public GameManager Manager { get; }

    /// <summary>Runs frames of exactly one fixed step.</summary>
    public void Steps(int n = 1) => Host.StepFixed(n);

    /// <summary>A finger goes down on one fixed-step frame and up on the next.</summary>
    public void Tap(Vector2 at, int fingerId = 0)
    {
        Host.PointerDown(at, fingerId);
        Steps();
        Host.PointerUp(at, fingerId);
        Steps();
    }

    /// <summary>A touch on open ground that is only counted, with no fixed step in between for queued taps to drain.</summary>
    public void TouchOnly(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Frame(0);
        Host.PointerUp(at);
        Host.Frame(0);
    }
}
