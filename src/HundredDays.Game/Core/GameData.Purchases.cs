namespace HundredDays.Game.Core;

public static partial class GameData
{
    /// <summary>True only when the item's flag holds exactly 1.</summary>
    public static bool IsBought(int id, BuyType type) => preferences.GetInt(Keys.PurchaseFlag(type, id), 0) == 1;

    /// <summary>
    /// Records a purchase and applies its effect; the price is the caller's business. Buying an
    /// owned item again changes nothing but still tells the listeners. Selections fire before
    /// <c>ItemBought</c>, so every listener finds the flag already set.
    /// </summary>
    public static void Buy(int id, BuyType type, float bonus)
    {
        if (IsBought(id, type))
        {
            ItemBought.Invoke(type);
            return;
        }

        preferences.SetInt(Keys.PurchaseFlag(type, id), 1);
        switch (type)
        {
            case BuyType.LiveProduct:
                productBonus += bonus;
                preferences.SetFloat(Keys.productBonus, productBonus);
                break;
            case BuyType.LiveAssistant:
                assistantBonus += bonus;
                preferences.SetFloat(Keys.assistantBonus, assistantBonus);
                break;
            case BuyType.LiveDeviceChair:
            case BuyType.LiveDevicePhone:
            case BuyType.LiveDeviceOther:
                deviceBonus += bonus;
                preferences.SetFloat(Keys.deviceBonus, deviceBonus);
                break;
            case BuyType.Clothing:
            case BuyType.Scene:
                SelectAppearance(id, type);
                break;
            case BuyType.Printer:
                SetPrinter(id);
                PrinterOwnedChanged.Invoke();
                break;
            case BuyType.Chapter:
                // A read chapter is recorded quietly: no purchase sound.
                ItemBought.Invoke(type);
                return;
            case BuyType.StoryEnd:
                preferences.SetInt(Keys.EndingSnapshot(id, Keys.hg), hg);
                preferences.SetInt(Keys.EndingSnapshot(id, Keys.ml), ml);
                preferences.SetInt(Keys.EndingSnapshot(id, Keys.qs), qs);
                break;
            case BuyType.OnlineReward:
            default:
                break;
        }

        if (StringTable.Shared.TryGet("sounds.purchase", out var purchaseSound))
        {
            Sound?.PlayEffect(purchaseSound);
        }

        ItemBought.Invoke(type);
    }

    /// <summary>Wears a clothing or shows a scene; any other type only fires the event.</summary>
    public static void SelectAppearance(int id, BuyType type)
    {
        if (type == BuyType.Scene)
        {
            sceneId = id;
            preferences.SetInt(Keys.sceneId, sceneId);
        }
        else if (type == BuyType.Clothing)
        {
            clothingId = id;
            preferences.SetInt(Keys.clothingId, clothingId);
        }

        AppearanceChanged.Invoke(type);
    }

    /// <summary>Makes a printer current; its callers offer only owned, unfinished printers.</summary>
    public static void SetPrinter(int index)
    {
        printerIndex = index;
        preferences.SetInt(Keys.printerIndex, printerIndex);
        PrinterChanged.Invoke();
    }

    /// <summary>The stat that ending <paramref name="ending"/> recorded when first reached; <paramref name="statKey"/> is a key of hg, ml or qs.</summary>
    public static int EndingStat(int ending, string statKey) => Math.Clamp(preferences.GetInt(Keys.EndingSnapshot(ending, statKey), 0), -statLimit, statLimit);
}
