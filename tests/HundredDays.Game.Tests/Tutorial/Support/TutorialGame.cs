using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Tests.Tutorial.Support;

/// <summary>
/// The real game scene with the tutorial running (its done flag not set), and short ways to what
/// it shows: the groups, the dimming and the one button it waits for.
/// </summary>
internal sealed class TutorialGame
{
    /// <summary>The groups and hints the steps show and hide, by their object names.</summary>
    public static readonly string[] Groups =
        ["main_left", "MainSideLeft", "main_right", "MainSideRight", "main_bottom", "live_bottom", "MainClickTip", "LiveClickTip"];

    private TutorialGame(PlayedGame game, RecordingLogger log)
    {
        Game = game;
        Log = log;
        Manager = game.Find(TutorialFeature.ManagerName).GetComponent<TutorialManager>()!;
        Fade = game.Find(TutorialFeature.FadeName).GetComponent<TutorialFadeImage>()!;
    }

    public PlayedGame Game { get; }

    public RecordingLogger Log { get; }

    public TutorialManager Manager { get; }

    public TutorialFadeImage Fade { get; }

    public TestHost Host => Game.Host;

    /// <summary>Experience at which player level <paramref name="level"/> begins.</summary>
    public static float ExperienceOf(int level) => (10f * (level - 1)) + (10f * (level - 1) * (level - 2));

    public static TutorialGame Start(Action<MemoryPreferences, StorageKeys>? seed = null)
    {
        var log = new RecordingLogger();
        return new TutorialGame(PlayedGame.Start(seed, tutorial: true, log: log), log);
    }

    /// <summary>A game that starts on day <paramref name="level"/> with the given work and Live levels.</summary>
    public static TutorialGame OnDay(int level, int workLevel = 0, int liveLevel = 0, float money = 500f) => Start((prefs, keys) =>
    {
        prefs.SetFloat(keys.experience, ExperienceOf(level));
        prefs.SetInt(keys.workLevel, workLevel);
        prefs.SetInt(keys.liveLevel, liveLevel);
        prefs.SetFloat(keys.money, money);
    });

    public void Click(string name) => Game.Click(name);

    public UIManager Ui() => Game.Ui;

    public GameObject Find(string name) => Game.Find(name);

    /// <summary>The groups of <see cref="Groups"/> that are shown, in that order.</summary>
    public string Shown => string.Join(",", Groups.Where(g => Find(g).activeSelf));

    /// <summary>The button the dimming has its hole over, or null when the screen is not dimmed.</summary>
    public string? Highlighted
    {
        get
        {
            if (!Fade.gameObject.activeSelf)
            {
                return null;
            }

            var target = Assert.Single(Fade.targets);
            return Assert.IsType<RectTransformTarget>(target).rectTransform.name;
        }
    }

    public bool DoneStored => GameData.Preferences.GetInt(GameData.Keys.tutorialDone, 0) == 1;

    /// <summary>Work taps on the play area until the day is <paramref name="level"/>; fails if money runs out first.</summary>
    public void WorkUntilDay(int level)
    {
        for (var taps = 0; GameData.PlayerLevel() < level; taps++)
        {
            Assert.True(taps < 500 && GameData.money >= GameData.WorkCost(), $"day {level} out of reach: {GameData.money} money, day {GameData.PlayerLevel()}");
            Game.TapPlayArea();
        }
    }

    /// <summary>Live taps on the play area until the money reaches <paramref name="money"/>.</summary>
    public void StreamUntil(float money)
    {
        for (var taps = 0; GameData.money < money; taps++)
        {
            Assert.True(taps < 500, "the Live taps earn nothing");
            Game.TapPlayArea();
        }
    }
}
