using System.Collections;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Core;

/// <summary>
/// The game scene's controller: owns the play mode, turns touches into taps, runs the timed loops
/// and offers the upgrade and bonus actions the panels' buttons call. It changes the game state
/// only through <see cref="GameData"/> and reaches the panels through the UI manager.
/// Touches and automatic taps only queue work; the fixed-step loop carries out at most one Main and
/// one Live tap per step, so the touch rate never outruns the simulation.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The current play mode, one for the program; every panel reads it.</summary>
    public static GameStatus gameStatus;

    /// <summary>The scene's UI manager, found when the manager is created.</summary>
    public UIManager? uiManager;
    public int pendingMainTaps;
    public int pendingLiveTaps;
    public int workTapsSinceVoice;

    // What the manager calls on the panels: the UI manager itself, or in a scene without one, any
    // other component that offers the same outlets.
    private IUiManager? outlets;
    private Action? upgradeVideoReward;
    private Action? autoClickReward;
    private Action? doubleClickReward;
    private Coroutine? tripleRun;
    private Coroutine? autoPrintRun;

    internal IUiManager? Outlets => outlets;

    // ---- actions bound to the panels' buttons ----

    public void ToStatus(int status) => gameStatus = (GameStatus)status;

    /// <summary>One level of the current mode's upgrade, paid with money.</summary>
    public void upgradeNormal()
    {
        switch (gameStatus)
        {
            case GameStatus.Live when GameData.money >= GameData.LiveUpgradeCost():
                GameData.AddLiveLevel(1);
                break;
            case GameStatus.Main when GameData.money >= GameData.WorkUpgradeCost():
                GameData.AddWorkLevel(1);
                break;
            case GameStatus.Live:
            case GameStatus.Main:
                ShowMessage(StringTable.Shared["ui.messages.moneyShort"]);
                break;
            case GameStatus.AI:
            default:
                break;
        }
    }

    /// <summary>Ten free levels of the current mode's upgrade after a video.</summary>
    public void upgradeVideo() => ShowVideo(upgradeVideoReward ??= () =>
    {
        switch (gameStatus)
        {
            case GameStatus.Live:
                GameData.AddLiveLevel(10);
                break;
            case GameStatus.Main:
                GameData.AddWorkLevel(10);
                break;
            case GameStatus.AI:
            default:
                break;
        }
    });

    /// <summary>One more automatic level of the current mode after a video, up to the cap.</summary>
    public void UpgradeAutoClick() => ShowVideo(autoClickReward ??= () =>
    {
        if (gameStatus == GameStatus.Live && GameData.autoLiveLevel < GameData.autoLevelMax)
        {
            GameData.AddAutoLiveLevel();
        }
        else if (gameStatus == GameStatus.Main && GameData.autoClickLevel < GameData.autoLevelMax)
        {
            GameData.AddAutoClickLevel();
        }
    });

    /// <summary>One more tap power of the current mode after a video, up to the cap.</summary>
    public void UpgradeDoubleClick() => ShowVideo(doubleClickReward ??= () =>
    {
        if (gameStatus == GameStatus.Live && GameData.liveTapPower < GameData.tapPowerMax)
        {
            GameData.AddLiveTapPower();
        }
        else if (gameStatus == GameStatus.Main && GameData.mainTapPower < GameData.tapPowerMax)
        {
            GameData.AddMainTapPower();
        }
    });

    public void TripleMoneyClick()
    {
        if (GameData.tripleSecondsLeft > 0)
        {
            return;
        }

        ShowVideo(StartTripleTimer);
    }

    public void AutoPrinterClick()
    {
        if (GameData.autoPrintsLeft > 0)
        {
            return;
        }

        ShowVideo(StartAutoPrinter);
    }

    /// <summary>Flips the music; it does not force it on.</summary>
    public void SetMusicOn() => GameData.ToggleMusic();

    public void SetAudioOn() => GameData.ToggleSound();

    // ---- taps ----

    /// <summary>One queued work tap; dropped when the money does not cover it.</summary>
    public void WorkTap()
    {
        if (GameData.WorkCost() > GameData.money)
        {
            if (gameStatus == GameStatus.Main)
            {
                outlets?.mainPanel?.OnWorkRefused();
            }

            return;
        }

        GameData.DoWork();
        if (gameStatus != GameStatus.Main)
        {
            return;
        }

        outlets?.mainPanel?.OnWorkTap();
        outlets?.mainClickTip?.SetActive(false);

        var r = Random.Range(20, 50);
        if (workTapsSinceVoice > r)
        {
            workTapsSinceVoice = 0;
            if (StringTable.Shared.TryGet("sounds.voice", out var voice))
            {
                Sound.PlayEffectGroup(voice);
            }
        }
    }

    public void LiveTap()
    {
        GameData.EarnLive();
        if (gameStatus != GameStatus.Live)
        {
            return;
        }

        outlets?.livePanel?.OnLiveIncome();
        outlets?.liveClickTip?.SetActive(false);
    }

    public void PrintTap()
    {
        if (gameStatus == GameStatus.AI)
        {
            outlets?.aiPanel?.OnPrintTap();
        }
    }

    /// <summary>Reward of the triple-income video. A second grant restarts the period instead of running two clocks.</summary>
    public void StartTripleTimer()
    {
        StopCoroutine(tripleRun);
        tripleRun = StartCoroutine(tripleTimer());
    }

    /// <summary>Reward of the auto-print video. A second grant restarts the run instead of printing twice as fast.</summary>
    public void StartAutoPrinter()
    {
        StopCoroutine(autoPrintRun);
        autoPrintRun = StartCoroutine(autoPrinterTimer());
    }

    // ---- lifecycle ----

    protected override void Awake()
    {
        pendingMainTaps = 0;
        pendingLiveTaps = 0;
        workTapsSinceVoice = 0;
        FindUiManager();
        GameData.Sound ??= Sound;
        GameData.Log = Host.Log;
        GameData.Load();
        gameStatus = GameStatus.Main;
        StartCoroutine(CheckClick());
        StartCoroutine(CheckAutoClick());
        StartCoroutine(CheckAutoLive());
    }

    protected override void Start()
    {
        // The UI manager may have been built after this component in the same scene.
        if (outlets is null)
        {
            FindUiManager();
        }
    }

    protected override void Update()
    {
        if (Input.touchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began || Host.EventSystem.IsPointerOverGameObject(touch.fingerId))
        {
            return;
        }

        switch (gameStatus)
        {
            case GameStatus.AI:
                PrintTap();
                break;
            case GameStatus.Live:
                pendingLiveTaps += GameData.liveTapPower;
                break;
            case GameStatus.Main:
            default:
                workTapsSinceVoice++;
                pendingMainTaps += GameData.mainTapPower;
                break;
        }

        GameData.CountTap(gameStatus);
    }

    // ---- timed loops ----

    private IEnumerator CheckClick()
    {
        var first = true;
        while (true)
        {
            if (!first)
            {
                GameData.playSeconds += Time.fixedDeltaTime;
            }

            first = false;
            if (pendingMainTaps > 0)
            {
                pendingMainTaps--;
                WorkTap();
            }

            if (pendingLiveTaps > 0)
            {
                pendingLiveTaps--;
                LiveTap();
            }

            yield return WaitForFixedUpdate.Instance;
        }
    }

    private IEnumerator CheckAutoClick()
    {
        while (true)
        {
            var interval = GameData.AutoClickInterval();
            if (interval > 0f)
            {
                yield return new WaitForSeconds(interval);
                pendingMainTaps++;
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator CheckAutoLive()
    {
        while (true)
        {
            var interval = GameData.AutoLiveInterval();
            if (interval > 0f)
            {
                yield return new WaitForSeconds(interval);
                GameData.EarnLive();
                if (gameStatus == GameStatus.Live)
                {
                    outlets?.livePanel?.OnLiveIncome();
                }
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator tripleTimer()
    {
        GameData.tripleSecondsLeft = GameData.tripleSeconds;
        outlets?.livePanel?.RefreshTriplePanel();
        while (GameData.tripleSecondsLeft > 0)
        {
            yield return new WaitForSeconds(1f);
            GameData.TickTriple();
        }

        outlets?.livePanel?.RefreshTriplePanel();
        tripleRun = null;
    }

    private IEnumerator autoPrinterTimer()
    {
        GameData.autoPrintsLeft = GameData.autoPrintCount;
        while (GameData.autoPrintsLeft >= 0)
        {
            var printer = GameData.printerIndex;
            if (printer < 0 || printer >= PrinterTable.Count)
            {
                // Every printer is finished: nothing left to print on, so the run ends here.
                GameData.EndAutoPrint();
                break;
            }

            yield return new WaitForSeconds(PrinterTable.autoPrintInterval[printer]);
            GameData.TickAutoPrint();
            outlets?.aiPanel?.OnPrintTap();
        }

        autoPrintRun = null;
    }

    private void ShowVideo(Action reward) => RewardedVideoService.Instance?.ShowRewardedVideo(reward);

    private void ShowMessage(string text) => outlets?.ShowMessage(text);

    private void FindUiManager()
    {
        uiManager = gameObject.Scene?.FindFirstObjectOfType<UIManager>();
        outlets = uiManager ?? gameObject.Scene?.FindFirstObjectOfType<IUiManager>();
    }
}
