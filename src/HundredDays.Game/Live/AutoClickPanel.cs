using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The automatic taps of the current mode, one panel for both: the interval now and after the
/// next level, and the sponsor-break button that buys it, gone at the top level. It shows the mode
/// that was current when it last drew; in AI mode it keeps what it showed.
/// </summary>
public sealed class AutoClickPanel : Component
{
    public Text? titleText;
    public Text? mgsText;
    public Text? mgs2Text;
    public GameObject? button;

    /// <summary>Shown in the button's place once the top level is reached.</summary>
    public GameObject? maxNote;

    public void Refresh()
    {
        button?.SetActive(true);
        switch (GameManager.gameStatus)
        {
            case GameStatus.Main:
                button?.SetActive(GameData.autoClickLevel < GameData.autoLevelMax);
                LiveText.Set(titleText, GameTexts.Ui("live.auto.mainTitle"));
                LiveText.Set(mgsText, Interval(GameData.AutoClickInterval()));
                LiveText.Set(mgs2Text, GameTexts.Format("live.auto.next", LiveText.Decimal(GameData.NextAutoClickInterval())));
                break;
            case GameStatus.Live:
                button?.SetActive(GameData.autoLiveLevel < GameData.autoLevelMax);
                LiveText.Set(titleText, GameTexts.Ui("live.auto.liveTitle"));
                LiveText.Set(mgsText, Interval(GameData.AutoLiveInterval()));
                LiveText.Set(mgs2Text, GameTexts.Format("live.auto.next", LiveText.Decimal(GameData.NextAutoLiveInterval())));
                break;
            case GameStatus.AI:
            default:
                break;
        }

        maxNote?.SetActive(button is { activeSelf: false });
    }

    // An interval of 0 means no automatic taps yet, which "every 0 s" would misstate.
    private static string Interval(float seconds) =>
        seconds > 0f ? GameTexts.Format("live.auto.interval", LiveText.Decimal(seconds)) : GameTexts.Ui("live.auto.off");

    protected override void Awake()
    {
        GameData.AutoClickLevelChanged.Add(Refresh);
        GameData.AutoLiveLevelChanged.Add(Refresh);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        GameData.AutoClickLevelChanged.Remove(Refresh);
        GameData.AutoLiveLevelChanged.Remove(Refresh);
    }
}
