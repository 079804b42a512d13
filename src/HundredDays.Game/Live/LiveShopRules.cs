using HundredDays.Engine.Scene;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>Where an item of a chain stands: the one before it is not owned yet, it can be bought, or it is owned.</summary>
public enum ChainState
{
    Locked,
    Open,
    Bought,
}

/// <summary>The chain rule and the purchase that merch and gear share.</summary>
internal static class LiveShopRules
{
    public static ChainState StateOf(int id, BuyType type)
    {
        if (GameData.IsBought(id, type))
        {
            return ChainState.Bought;
        }

        return id == 1 || GameData.IsBought(id - 1, type) ? ChainState.Open : ChainState.Locked;
    }

    /// <summary>
    /// Click sound, then either the sponsor break whose reward buys the item, or the money price,
    /// which takes strictly more money than it costs. An item that is owned or still locked is
    /// refused before anything is asked or taken: a press that reaches a button left over from an
    /// older redraw must not pay twice.
    /// </summary>
    public static void Buy(Component item, int id, BuyType type, float add, int cost, bool isVideo, Action onVideoReward, UIManager? ui)
    {
        item.Sound.PlayEffect(GameTexts.Sound("click"));
        if (StateOf(id, type) != ChainState.Open)
        {
            return;
        }

        if (isVideo)
        {
            RewardedVideoService.Instance?.ShowRewardedVideo(onVideoReward);
            return;
        }

        if (GameData.money > cost)
        {
            GameData.AddMoney(-cost);
            GameData.Buy(id, type, add);
        }
        else
        {
            ui?.ShowMessage(GameTexts.Ui("messages.moneyShort"));
        }
    }
}
