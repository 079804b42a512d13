using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The tap power of the current mode, one panel for both: how many taps a touch counts now and
/// after the next level, and the sponsor-break button that buys it, gone at the top. In AI mode,
/// which has no tap power, it changes nothing.
/// </summary>
public sealed class DoubleClickPanel : Component
{
    public GameObject? button;
    public Text? doubleLevelCurrentText;
    public Text? doubleLevelNextText;

    /// <summary>Shown in the button's place once the top power is reached.</summary>
    public GameObject? maxNote;

    public void Refresh()
    {
        switch (GameManager.gameStatus)
        {
            case GameStatus.Main:
                Show(GameData.mainTapPower, "live.double.mainNext");
                break;
            case GameStatus.Live:
                Show(GameData.liveTapPower, "live.double.liveNext");
                break;
            case GameStatus.AI:
            default:
                break;
        }
    }

    private void Show(int power, string nextFormat)
    {
        button?.SetActive(power < GameData.tapPowerMax);
        LiveText.Set(doubleLevelNextText, GameTexts.Format(nextFormat, LiveText.Shown((long)power + 1)));
        LiveText.Set(doubleLevelCurrentText, GameTexts.Format("live.double.current", LiveText.Shown((long)power)));
        maxNote?.SetActive(button is { activeSelf: false });
    }

    protected override void Awake()
    {
        GameData.MainTapPowerChanged.Add(Refresh);
        GameData.LiveTapPowerChanged.Add(Refresh);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        GameData.MainTapPowerChanged.Remove(Refresh);
        GameData.LiveTapPowerChanged.Remove(Refresh);
    }
}
