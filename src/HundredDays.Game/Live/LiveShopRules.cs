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
    /// Click sound, then either the sponsor break whose reward buys the item, or the money price.
    /// An item that is owned or still locked is refused before anything is asked or taken: a press
    /// that reaches a button left over from an older redraw must not pay twice.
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
        }
        else if (BuyForMoney(id, type, add, cost) == MoneyPurchase.MoneyShort)
        {
            ui?.ShowMessage(GameTexts.Ui("messages.moneyShort"));
        }
    }

    /// <summary>The money price of an open item: it takes strictly more money than the item costs.</summary>
    public static MoneyPurchase BuyForMoney(int id, BuyType type, float add, int cost)
    {
        if (StateOf(id, type) != ChainState.Open)
        {
            return MoneyPurchase.Refused;
        }

        if (!(GameData.money > cost))
        {
            return MoneyPurchase.MoneyShort;
        }

        GameData.AddMoney(-cost);
        GameData.Buy(id, type, add);
        return MoneyPurchase.Bought;
    }
}

/// <summary>How a money purchase ended.</summary>
internal enum MoneyPurchase
{
    Refused,
    MoneyShort,
    Bought,
}
