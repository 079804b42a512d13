using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Ai;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Main;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using Microsoft.Extensions.Logging;
using FreshGame = HundredDays.Game.Tests.Core.Support.FreshGame;
using RecordingSound = HundredDays.Game.Tests.Core.Support.RecordingSound;

namespace HundredDays.Game.Tests.Shell.Support;

/// <summary>
/// The real game scene on the headless host, over a fresh in-memory store: built, loaded and one
/// frame in. The first-run intro is seen in advance unless a test asks for a first visit, and the
/// tutorial is marked done unless a test asks for it.
/// </summary>
internal sealed class PlayedGame
{
    // Drawing the art is the slow part; every test looks at the same pictures.
    private static readonly GameArt SharedArt = new();

    private PlayedGame(FreshGame game, TestHost host, GameArt art)
    {
        Game = game;
        Art = art;
        Host = host;
        Ui = host.Host.Scenes.FindFirstObjectOfType<UIManager>()!;
        Manager = host.Host.Scenes.FindFirstObjectOfType<GameManager>()!;
        Main = Ui.mainPanel!;
    }

    /// <summary>A point of the play area that no widget covers.</summary>
    public static Vector2 PlayArea => KeyboardShortcuts.PlayAreaPoint;

    public FreshGame Game { get; }

    public TestHost Host { get; }

    public UIManager Ui { get; }

    public GameManager Manager { get; }

    public MainPanel Main { get; }

    public RecordingSound Sound => Game.Sound;

    public GameArt Art { get; }

    /// <summary>
    /// Starts the game; with <paramref name="ads"/> the video service runs on that SDK instead of the
    /// desktop stand-in, with <paramref name="art"/> it draws its own pictures rather than the shared ones,
    /// and with <paramref name="drawing"/> the AI screen paints its pictures ahead as the window's does.
    /// </summary>
    public static PlayedGame Start(Action<MemoryPreferences, StorageKeys>? seed = null, bool firstVisit = false, IAdvertisingSdk? ads = null, bool tutorial = false, ILogger? log = null, GameArt? art = null, PictureDrawing? drawing = null)
    {
        var game = FreshGame.Start(
            (prefs, keys) =>
            {
                if (!firstVisit)
                {
                    prefs.SetInt(keys.firstLoading, 1);
                }

                if (!tutorial)
                {
                    prefs.SetInt(keys.tutorialDone, 1);
                }

                seed?.Invoke(prefs, keys);
            },
            load: false);
        var host = new TestHost(new HostOptions { Sound = game.Sound, RandomSeed = 3, Logger = log });
        if (ads is not null)
        {
            host.Host.Services.Set(ads);
        }

        if (drawing is not null)
        {
            host.Host.Services.Set(drawing);
        }

        art ??= SharedArt;
        var first = GameBootstrap.Install(host.Host, game.Prefs, game.Date, art);
        host.Host.Scenes.LoadScene(first);
        host.Step();
        return new PlayedGame(game, host, art);
    }

    /// <summary>A touch on the play area, then the fixed steps that carry out the work it queued.</summary>
    public void TapPlayArea(int fixedSteps = 1)
    {
        Host.PointerDown(PlayArea);
        Host.StepFixed();
        Host.PointerUp(PlayArea);
        Host.StepFixed(fixedSteps);
    }

    /// <summary>The scene's registry of named controls.</summary>
    public ControlRegistry Controls => Ui.GetComponent<ControlRegistry>()!;

    /// <summary>Clicks a registered control, as the tutorial and the window tests name them.</summary>
    public void Click(string name) => Host.Click(Controls[name]);

    public GameObject Find(string name) => Host.Find(name);

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>The label on the named object or the first one below it.</summary>
    public string Text(string name) => Host.Label(name);

    /// <summary>The gain effects in flight now.</summary>
    public int FlyingGains => Main.ClickParent!.gameObject.GetComponentsInChildren<AddExpFX>().Count;

    public int Rewards => Ui.rewardParent!.gameObject.GetComponentsInChildren<RewardFX>(includeInactive: true).Count;
}
