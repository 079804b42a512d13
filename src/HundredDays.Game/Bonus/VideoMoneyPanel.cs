using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// Money for a rewarded video, up to the daily limit; each claim of the day pays 500 more than the
/// one before. The labels are drawn when the panel opens and after a claim, not on a timer, so a
/// new day that begins while it is open shows the next time it opens.
/// </summary>
public sealed class VideoMoneyPanel : Component
{
    public Text? moneyText;
    public Text? videoCountText;
    public UIManager? uiManager;

    private Action? videoReward;

    /// <summary>
    /// Claims made today as the labels show them: a stored count below 0 or above the limit reads as
    /// the nearest end, and the amount follows it, so a damaged save never shows a negative claim.
    /// </summary>
    public static int ClaimsShown => Math.Clamp(GameData.videoMoneyCount, 0, GameData.videoMoneyDailyLimit);

    public void Refresh()
    {
        if (moneyText is not null)
        {
            moneyText.text = GameTexts.Format("bonus.videoMoney.amount", NextAmount());
        }

        if (videoCountText is not null)
        {
            videoCountText.text = GameTexts.Format("bonus.videoMoney.count", ClaimsShown, GameData.videoMoneyDailyLimit);
        }
    }

    public void GetVideoMoney()
    {
        if (GameData.videoMoneyCount < GameData.videoMoneyDailyLimit)
        {
            RewardedVideoService.Instance?.ShowRewardedVideo(videoReward ??= OnVideoReward);
        }
        else
        {
            uiManager?.ShowMessage(GameTexts.Format("bonus.videoMoney.limit", GameData.videoMoneyDailyLimit));
        }
    }

    public void OnVideoReward()
    {
        var reward = new StatReward { money = NextAmount() };
        if (uiManager is not null)
        {
            uiManager.ShowReward(reward);
        }
        else
        {
            GameData.ApplyReward(reward);
        }

        GameData.CountVideoMoney();
        Refresh();
        gameObject.SetActive(false);
    }

    /// <summary>The next claim's money: <c>VideoMoneyAmount</c>, or for a count out of range the amount of the count shown.</summary>
    private static int NextAmount() => GameData.videoMoneyCount == ClaimsShown
        ? GameData.VideoMoneyAmount()
        : GameData.videoMoneyBase + (GameData.videoMoneyStep * ClaimsShown);

    protected override void Awake() => uiManager = FindFirstObjectOfType<UIManager>();

    protected override void OnEnable() => Refresh();
}
