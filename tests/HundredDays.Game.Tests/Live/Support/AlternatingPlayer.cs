using System.Globalization;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using GameScene = HundredDays.Game.Tests.Core.Support.GameScene;

namespace HundredDays.Game.Tests.Live.Support;

/// <summary>
/// A player who alternates the two modes for an hour, on the game manager and the game state
/// themselves: four touches a second, a minute in Live, then a minute in Main (cut short when the
/// money for work runs out), starting in Main because the Live button comes with day 3. Half of
/// what a stream earns is kept for the shop and half for work. In Live the player buys whatever
/// pays back fastest (the next money item of each chain or an income level) as soon as the shop
/// half covers it; in Main a work level is bought while a work tap would still cost no more than
/// a stream tap pays. A player who watches sponsor breaks (five seconds each, no tapping) hires
/// the team on the first visit to Live and takes every free item as soon as its chain reaches it;
/// the other never does. No triple income, no automatic taps and no tap power: the curve is the
/// shop's own.
/// </summary>
internal sealed class AlternatingPlayer
{
    public const float TapSeconds = 0.25f;
    public const float BlockSeconds = 60f;
    public const float VideoSeconds = 5f;
    public const int LiveFromDay = 3;

    private readonly GameScene scene = new();
    private readonly bool videos;
    private float shopMoney;
    private float workMoney;
    private float lastPurchase;
    private bool hired;

    public AlternatingPlayer(bool watchesVideos)
    {
        videos = watchesVideos;
        workMoney = GameData.money;
    }

    /// <summary>Seconds played.</summary>
    public float Time { get; private set; }

    /// <summary>Every shop item and helper in the order they were bought, with the income a tap paid right after.</summary>
    public List<(float Minute, string Item, float Income)> Purchases { get; } = [];

    /// <summary>Every five minutes: income per tap, day, the money a work tap costs, and the income level.</summary>
    public List<(int Minute, float Income, int Day, float WorkCost, int LiveLevel)> Curve { get; } = [];

    /// <summary>The longest time between two Live purchases (shop items or income levels), in seconds.</summary>
    public float LongestWait { get; private set; }

    public void Play(float minutes)
    {
        var live = false;
        var blockEnd = BlockSeconds;
        while (Time < minutes * 60f)
        {
            if (Curve.Count <= (int)(Time / 300f))
            {
                Curve.Add(((int)(Time / 60f), GameData.LiveIncome(), GameData.PlayerLevel(), GameData.WorkCost(), GameData.liveLevel));
            }

            if (Time >= blockEnd && (live || GameData.PlayerLevel() >= LiveFromDay))
            {
                live = !live;
                blockEnd = Time + BlockSeconds;
            }

            scene.Manager.ToStatus((int)(live ? GameStatus.Live : GameStatus.Main));
            if (live)
            {
                StreamTap();
            }
            else if (!WorkTap() && GameData.PlayerLevel() >= LiveFromDay)
            {
                blockEnd = Time;
            }

            Time += TapSeconds;
        }

        Curve.Add(((int)(Time / 60f), GameData.LiveIncome(), GameData.PlayerLevel(), GameData.WorkCost(), GameData.liveLevel));
    }

    private void StreamTap()
    {
        if (videos)
        {
            WatchForFreeItems();
        }

        var before = GameData.money;
        scene.Manager.LiveTap();
        var earned = GameData.money - before;
        shopMoney += earned / 2f;
        workMoney += earned / 2f;

        var best = Best();
        if (best is null || shopMoney < best.Value.Cost)
        {
            return;
        }

        before = GameData.money;
        if (best.Value.Item is { } item)
        {
            if (LiveShopRules.BuyForMoney(item.Id, item.Type, item.Add, item.Cost) != MoneyPurchase.Bought)
            {
                return;
            }

            Record(Name(item));
        }
        else
        {
            scene.Manager.upgradeNormal();
        }

        shopMoney -= before - GameData.money;
        LongestWait = Math.Max(LongestWait, Time - lastPurchase);
        lastPurchase = Time;
    }

    private bool WorkTap()
    {
        if (workMoney < GameData.WorkCost())
        {
            return false;
        }

        var before = GameData.money;
        scene.Manager.WorkTap();
        workMoney -= before - GameData.money;
        if (GameData.workCostBase + (GameData.workCostStep * (GameData.workLevel + 1)) <= GameData.LiveIncome() && workMoney >= GameData.WorkUpgradeCost())
        {
            before = GameData.money;
            scene.Manager.upgradeNormal();
            workMoney -= before - GameData.money;
        }

        return true;
    }

    private void WatchForFreeItems()
    {
        if (!hired)
        {
            hired = true;
            for (var i = 0; i < LiveCatalog.Assistants.Count; i++)
            {
                Time += VideoSeconds;
                GameData.Buy(i, BuyType.LiveAssistant, LiveCatalog.AssistantBonus);
                Record(LiveCatalog.Assistants[i].ToString());
            }
        }

        foreach (var item in NextOfEachChain().Where(i => i.IsVideo))
        {
            Time += VideoSeconds;
            GameData.Buy(item.Id, item.Type, item.Add);
            Record(Name(item));
        }
    }

    /// <summary>The purchase that adds the most income per unit of money: a shop item, or an income level (no item).</summary>
    private (LiveShopItem? Item, float Cost)? Best()
    {
        var multiplier = 1f + GameData.assistantBonus + GameData.deviceBonus;
        var baseIncome = GameData.productBonus + GameData.LiveBaseIncomeAt(0);
        (LiveShopItem? Item, float Cost, float Ratio)? best = (null, GameData.LiveUpgradeCost(), GameData.liveIncomeStep * multiplier / GameData.LiveUpgradeCost());
        foreach (var item in NextOfEachChain().Where(i => !i.IsVideo))
        {
            var gain = item.Type == BuyType.LiveProduct ? item.Add * multiplier : baseIncome * item.Add;
            if (gain / item.Cost > best.Value.Ratio)
            {
                best = (item, item.Cost, gain / item.Cost);
            }
        }

        return (best.Value.Item, best.Value.Cost);
    }

    private static IEnumerable<LiveShopItem> NextOfEachChain() =>
        LiveCatalog.Chains.GroupBy(i => i.Type).Select(chain => chain.FirstOrDefault(i => !GameData.IsBought(i.Id, i.Type))).OfType<LiveShopItem>();

    private void Record(string item) => Purchases.Add((Time / 60f, item, GameData.LiveIncome()));

    private static string Name(LiveShopItem item) => item.Type switch
    {
        BuyType.LiveProduct => "product ",
        BuyType.LiveDeviceChair => "chair ",
        BuyType.LiveDevicePhone => "phone ",
        _ => "gadget ",
    } + item.Id.ToString(CultureInfo.InvariantCulture);
}
