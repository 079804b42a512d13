using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Services;

namespace HundredDays.Benchmarks.Core;

/// <summary>
/// A headless game scene for measuring: the game manager, the video service and a UI manager whose
/// panels do as little as a real one's bookkeeping (they read the values they would show).
/// </summary>
internal sealed class BenchGameScene
{
    public static readonly Vector2 OpenGround = new(540f, 600f);

    public BenchGameScene(IPreferences prefs)
    {
        Prefs = prefs;
        GameData.Install(prefs, new FixedLocalDate(new DateOnly(2026, 1, 1)));
        Host = new TestHost(new HostOptions { RandomSeed = 3 });
        Host.Host.Services.Set(new AdSettings { SponsorBreakSeconds = 0f });
        var root = Host.Create("Game");
        Ui = root.AddComponent<QuietUi>();
        root.AddComponent<RewardedVideoService>();
        Manager = root.AddComponent<GameManager>();
        Host.Step();
    }

    public IPreferences Prefs { get; }

    public TestHost Host { get; }

    public QuietUi Ui { get; }

    public GameManager Manager { get; }

    /// <summary>A touch that begins and is counted, with no time passing.</summary>
    public void Touch()
    {
        Host.PointerDown(OpenGround);
        Host.Frame(0);
        Host.PointerUp(OpenGround);
    }

    internal sealed class QuietUi : Component, IUiManager, IMainPanel, ILivePanel, IAIPanel
    {
        public float Shown { get; private set; }

        public IMainPanel? mainPanel => this;

        public ILivePanel? livePanel => this;

        public IAIPanel? aiPanel => this;

        public GameObject? mainClickTip { get; private set; }

        public GameObject? liveClickTip { get; private set; }

        public void ShowMessage(string text)
        {
        }

        public void OnWorkTap() => Shown += GameData.WorkExp();

        public void OnLiveIncome() => Shown += GameData.LiveIncome();

        public void RefreshTriplePanel() => Shown += GameData.tripleSecondsLeft;

        public void OnPrintTap() => Shown += GameData.CellsRevealed(GameData.printerIndex);

        protected override void Awake()
        {
            mainClickTip = gameObject.AddChild("mainClickTip");
            liveClickTip = gameObject.AddChild("liveClickTip");
            GameData.MoneyChanged.Add(Redraw);
            GameData.PlayerLevelChanged.Add(OnLevel);
        }

        protected override void OnDestroy()
        {
            GameData.MoneyChanged.Remove(Redraw);
            GameData.PlayerLevelChanged.Remove(OnLevel);
        }

        private void Redraw() => Shown += GameData.money;

        // As the real UI manager does: every change of level gives one of each stat.
        private void OnLevel() => GameData.ApplyReward(new StatReward(1, 1, 1, 0));
    }
}
