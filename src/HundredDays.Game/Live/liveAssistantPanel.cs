using HundredDays.Engine.Scene;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The team: one helper on show at a time, browsed with the arrows, each hired for a sponsor
/// break and each adding the same share to the multiplier of the whole income. Each helper's first
/// child is the mark that says it is hired.
/// </summary>
public sealed class liveAssistantPanel : Component
{
    public GameObject[] assistants = [];
    public GameObject? left;
    public GameObject? right;
    public GameObject? getBtn;
    public GameObject? getedBtn;
    public int currentAssistant;

    private Action? reward;

    public void Refresh(BuyType type)
    {
        if (type != BuyType.LiveAssistant)
        {
            return;
        }

        left?.SetActive(true);
        right?.SetActive(true);
        if (currentAssistant == 0)
        {
            left?.SetActive(false);
        }
        else if (currentAssistant == assistants.Length - 1)
        {
            right?.SetActive(false);
        }

        for (var i = 0; i < assistants.Length; i++)
        {
            if (i != currentAssistant)
            {
                assistants[i].SetActive(false);
                continue;
            }

            assistants[i].SetActive(true);
            var hired = GameData.IsBought(i, BuyType.LiveAssistant);
            assistants[i].children.FirstOrDefault()?.SetActive(hired);
            getBtn?.SetActive(!hired);
            getedBtn?.SetActive(hired);
        }
    }

    public void leftClick()
    {
        Sound.PlayEffect(GameTexts.Sound("click"));
        currentAssistant = Math.Max(currentAssistant - 1, 0);
        Refresh(BuyType.LiveAssistant);
    }

    public void rightClick()
    {
        Sound.PlayEffect(GameTexts.Sound("click"));
        currentAssistant = Math.Min(currentAssistant + 1, assistants.Length - 1);
        Refresh(BuyType.LiveAssistant);
    }

    /// <summary>Hires the helper on show after a sponsor break; the one on show when the reward arrives is the one hired.</summary>
    public void GetAssistant() => RewardedVideoService.Instance?.ShowRewardedVideo(reward ??= OnVideoReward);

    public void OnVideoReward() => GameData.Buy(currentAssistant, BuyType.LiveAssistant, LiveCatalog.AssistantBonus);

    protected override void Awake()
    {
        currentAssistant = 0;
        GameData.ItemBought.Add(Refresh);
    }

    protected override void OnEnable() => Refresh(BuyType.LiveAssistant);

    protected override void OnDestroy() => GameData.ItemBought.Remove(Refresh);
}
