using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Live mode's income upgrade: what one more level (for money) and ten more (for a sponsor
/// break) do to the base money of a tap, before merch, gear, team and triple income, and what the
/// next level costs.
/// </summary>
public sealed class LiveUpgradePanel : Component
{
    public Text? normalTitleText;
    public Text? normaMsglText;
    public Text? normaMsg1lText;
    public Text? upgradeCostText;
    public Text? videoTitleText;
    public Text? videoMsglText;
    public Text? videoMsg1lText;

    public void Refresh()
    {
        var level = (long)GameData.liveLevel;
        LiveText.Set(normalTitleText, GameTexts.Format("live.upgrade.normalTitle", LiveText.Shown(level + 1)));
        LiveText.Set(videoTitleText, GameTexts.Format("live.upgrade.videoTitle", LiveText.Shown(level + 10)));
        LiveText.Set(normaMsglText, GameTexts.Format("live.upgrade.liveNow", LiveText.Decimal(GameData.LiveBaseIncomeAt(0))));
        LiveText.Set(normaMsg1lText, GameTexts.Format("live.upgrade.liveNext", LiveText.Decimal(GameData.LiveBaseIncomeAt(1))));
        LiveText.Set(videoMsglText, GameTexts.Format("live.upgrade.liveNow", LiveText.Decimal(GameData.LiveBaseIncomeAt(0))));
        LiveText.Set(videoMsg1lText, GameTexts.Format("live.upgrade.liveNext", LiveText.Decimal(GameData.LiveBaseIncomeAt(10))));
        LiveText.Set(upgradeCostText, LiveText.Amount(GameData.LiveUpgradeCost()));
    }

    protected override void Awake() => GameData.LiveLevelChanged.Add(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameData.LiveLevelChanged.Remove(Refresh);
}
