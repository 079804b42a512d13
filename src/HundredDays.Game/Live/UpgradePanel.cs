using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Main mode's work upgrade: what one more level (for money) and ten more (for a sponsor break)
/// do to the experience of a work tap, and what the next level costs.
/// </summary>
public sealed class UpgradePanel : Component
{
    public Text? normalTitleText;
    public Text? normaMsglText;
    public Text? normaMsg2lText;
    public Text? upgradeCostText;
    public Text? videoTitleText;
    public Text? videoMsglText;
    public Text? videoMsg2lText;

    public void Refresh()
    {
        var level = (long)GameData.workLevel;
        LiveText.Set(normalTitleText, GameTexts.Format("live.upgrade.normalTitle", LiveText.Shown(level + 1)));
        LiveText.Set(videoTitleText, GameTexts.Format("live.upgrade.videoTitle", LiveText.Shown(level + 10)));
        LiveText.Set(normaMsglText, GameTexts.Format("live.upgrade.workNow", LiveText.Decimal(GameData.WorkExpAt(0))));
        LiveText.Set(normaMsg2lText, GameTexts.Format("live.upgrade.workNext", LiveText.Decimal(GameData.WorkExpAt(1))));
        LiveText.Set(videoMsglText, GameTexts.Format("live.upgrade.workNow", LiveText.Decimal(GameData.WorkExpAt(0))));
        LiveText.Set(videoMsg2lText, GameTexts.Format("live.upgrade.workNext", LiveText.Decimal(GameData.WorkExpAt(10))));
        LiveText.Set(upgradeCostText, LiveText.Amount(GameData.WorkUpgradeCost()));
    }

    protected override void Awake() => GameData.WorkLevelChanged.Add(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameData.WorkLevelChanged.Remove(Refresh);
}
