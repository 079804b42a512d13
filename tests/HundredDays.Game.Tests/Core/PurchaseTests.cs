/*
 * Checks GameData.Buy and the ownership flags, bonuses, selections and ending snapshots that
 * depend on it. A first purchase stores the flag, applies the effect of its kind and ends with
 * ItemBought; a repeated one only fires ItemBought. FreshGame and GameEventRecorder can write to
 * the same list, which puts sounds and events in one sequence whose order can be compared.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class PurchaseTests
{
    private const string Sound = "effect:purchase";

    /// <summary>
    /// Kinds that change what is in use fire their own events before the sound, and ItemBought
    /// comes last in each row. The ids for clothing, scene and printer differ from the starting
    /// selection, so a missing selection would be noticed.
    /// </summary>
    public static TheoryData<BuyType, int, string[]> FirstPurchases() => new()
    {
        { BuyType.LiveProduct, 3, [Sound, "ItemBought(LiveProduct)"] },
        { BuyType.LiveAssistant, 1, [Sound, "ItemBought(LiveAssistant)"] },
        { BuyType.LiveDeviceChair, 2, [Sound, "ItemBought(LiveDeviceChair)"] },
        { BuyType.LiveDevicePhone, 2, [Sound, "ItemBought(LiveDevicePhone)"] },
        { BuyType.LiveDeviceOther, 2, [Sound, "ItemBought(LiveDeviceOther)"] },
        { BuyType.OnlineReward, 4, [Sound, "ItemBought(OnlineReward)"] },
        { BuyType.Clothing, 5, ["AppearanceChanged(Clothing)", Sound, "ItemBought(Clothing)"] },
        { BuyType.Scene, 9, ["AppearanceChanged(Scene)", Sound, "ItemBought(Scene)"] },
        { BuyType.Printer, 4, ["PrinterChanged", "PrinterOwnedChanged", Sound, "ItemBought(Printer)"] },
        { BuyType.Chapter, 7, ["ItemBought(Chapter)"] }, // a chapter is recorded without a sound
        { BuyType.StoryEnd, 2, [Sound, "ItemBought(StoryEnd)"] },
    };

    [Theory]
    [MemberData(nameof(FirstPurchases))]
    public void Buy_sets_the_flag_before_any_listener_hears_and_fires_in_order(BuyType type, int id, string[] expected)
    {
        var log = new List<string>();
        var game = FreshGame.Start(log: log);
        using var recorder = new GameEventRecorder(log);
        // Runs at each event, including those fired before ItemBought, so a listener can rely on
        // IsBought from the first one on.
        recorder.OnEvent = _ => Assert.True(GameData.IsBought(id, type));

        GameData.Buy(id, type, 0.5f);

        Assert.Equal(expected, log);
        Assert.Equal(1, game.Prefs.GetInt(game.Keys.PurchaseFlag(type, id)));
    }

    [Theory]
    [MemberData(nameof(FirstPurchases))]
    public void Buying_an_owned_item_again_only_fires_ItemBought(BuyType type, int id, string[] _)
    {
        var log = new List<string>();
        var game = FreshGame.Start(log: log);
        GameData.Buy(id, type, 0.5f);
        // Moves the selections away from the bought ids. A second Buy that selected the item again
        // would then change the snapshot, where otherwise it would go unseen.
        GameData.SetPrinter(0);
        GameData.SelectAppearance(3, BuyType.Clothing);
        GameData.SelectAppearance(3, BuyType.Scene);
        var before = Snapshot();
        // Equal write counts show that the repeated purchase stores nothing, which the snapshot of
        // fields alone could not prove.
        var writes = game.Prefs.WriteCount;
        using var recorder = new GameEventRecorder(log);
        log.Clear();

        GameData.Buy(id, type, 0.5f);

        Assert.Equal([$"ItemBought({type})"], log);
        Assert.Equal(writes, game.Prefs.WriteCount);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(BuyType.LiveProduct, 0.5f, 0f, 0f)]
    [InlineData(BuyType.LiveAssistant, 0f, 0.2f, 0f)]
    [InlineData(BuyType.LiveDeviceChair, 0f, 0f, 0.3f)]
    public void A_live_purchase_adds_its_bonus_to_the_sum_of_its_kind(BuyType type, float product, float assistant, float device)
    {
        var game = FreshGame.Start();

        // Only one of the three amounts is nonzero in each row, so their sum is simply that row's
        // bonus.
        GameData.Buy(1, type, product + assistant + device);

        Assert.Equal((product, assistant, device), (GameData.productBonus, GameData.assistantBonus, GameData.deviceBonus));
        Assert.Equal(product, game.Prefs.GetFloat(game.Keys.productBonus));
        Assert.Equal(assistant, game.Prefs.GetFloat(game.Keys.assistantBonus));
        Assert.Equal(device, game.Prefs.GetFloat(game.Keys.deviceBonus));
    }

    [Fact]
    public void The_three_device_kinds_share_one_bonus_but_keep_separate_flags()
    {
        FreshGame.Start();

        // The same id is bought in three kinds: the flags differ by kind, while the bonus adds up
        // to 3 × 0.3 = 0.9, compared to five places because of float rounding.
        GameData.Buy(2, BuyType.LiveDevicePhone, 0.3f);
        GameData.Buy(2, BuyType.LiveDeviceChair, 0.3f);
        GameData.Buy(2, BuyType.LiveDeviceOther, 0.3f);

        Assert.Equal(0.9f, GameData.deviceBonus, 5);
        Assert.True(GameData.IsBought(2, BuyType.LiveDeviceChair));
        Assert.False(GameData.IsBought(2, BuyType.LiveProduct));
    }

    [Fact]
    public void Bought_clothing_scene_and_printer_are_selected_at_once()
    {
        var game = FreshGame.Start();

        GameData.Buy(5, BuyType.Clothing, 0f);
        GameData.Buy(9, BuyType.Scene, 0f);
        GameData.Buy(4, BuyType.Printer, 0f);

        Assert.Equal((5, 9, 4), (GameData.clothingId, GameData.sceneId, GameData.printerIndex));
        Assert.Equal(
            (5, 9, 4),
            (game.Prefs.GetInt(game.Keys.clothingId), game.Prefs.GetInt(game.Keys.sceneId), game.Prefs.GetInt(game.Keys.printerIndex)));
    }

    [Fact]
    public void An_ending_keeps_the_stats_of_the_first_time_it_is_reached()
    {
        var game = FreshGame.Start();
        GameData.ApplyReward(new StatReward(qs: -3, ml: 5, hg: 120, money: 0));

        GameData.Buy(2, BuyType.StoryEnd, 0f);
        // Changes the stats between the two purchases. If the second Buy took a new snapshot, the
        // stored values would no longer be 120, 5 and -3.
        GameData.ApplyReward(new StatReward(qs: 50, ml: 50, hg: 50, money: 0));
        GameData.Buy(2, BuyType.StoryEnd, 0f);

        var k = game.Keys;
        Assert.Equal(
            (120, 5, -3),
            (game.Prefs.GetInt(k.EndingSnapshot(2, k.hg)), game.Prefs.GetInt(k.EndingSnapshot(2, k.ml)), game.Prefs.GetInt(k.EndingSnapshot(2, k.qs))));
        Assert.Equal(120, GameData.EndingStat(2, k.hg));
    }

    /// <summary>
    /// Ownership is a test for equality with 1, not for a nonzero value, so 2 and -1 count as not
    /// owned.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_flag_of_exactly_one_counts_as_owned(int stored, bool owned)
    {
        FreshGame.Start((prefs, keys) => prefs.SetInt(keys.PurchaseFlag(BuyType.LiveProduct, 3), stored));

        Assert.Equal(owned, GameData.IsBought(3, BuyType.LiveProduct));
    }

    [Fact]
    public void A_flag_holding_two_is_bought_for_real_with_its_effect()
    {
        var game = FreshGame.Start((prefs, keys) => prefs.SetInt(keys.PurchaseFlag(BuyType.LiveProduct, 3), 2));

        // Since 2 does not count as owned, this takes the full path of a first purchase: the flag
        // is overwritten with 1, and the bonus and the sound follow.
        GameData.Buy(3, BuyType.LiveProduct, 0.5f);

        Assert.Equal(1, game.Prefs.GetInt(game.Keys.PurchaseFlag(BuyType.LiveProduct, 3)));
        Assert.Equal(0.5f, GameData.productBonus);
        Assert.Equal(["effect:purchase"], game.Sound.Log);
    }

    [Fact]
    public void SelectAppearance_of_another_kind_changes_nothing_but_still_fires()
    {
        FreshGame.Start();
        using var recorder = new GameEventRecorder();

        GameData.SelectAppearance(4, BuyType.LiveProduct);

        // Both ids keep their starting value of 3, because only Clothing and Scene are stored.
        // Listeners still get the event and must look at the kind it carries.
        Assert.Equal((3, 3), (GameData.sceneId, GameData.clothingId));
        Assert.Equal(["AppearanceChanged(LiveProduct)"], recorder.Log);
    }

    /// <summary>
    /// Gathers the fields a purchase can alter into one tuple, which compares by value. Ownership
    /// flags are not part of it. An effect added to Buy needs its field here, or the repeat test
    /// will not see it change.
    /// </summary>
    private static (float, float, float, int, int, int, int, int, int) Snapshot() =>
        (GameData.productBonus, GameData.assistantBonus, GameData.deviceBonus, GameData.clothingId, GameData.sceneId,
         GameData.printerIndex, GameData.hg, GameData.ml, GameData.qs);
}
