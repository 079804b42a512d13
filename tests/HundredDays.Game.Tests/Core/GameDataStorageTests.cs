/*
 * Checks what GameData reads from and writes to the preferences on first load, reload, a change of
 * day, a settings toggle, a reset and a reward. FreshGame.Start supplies the preferences, the keys
 * and a date the test can move, and can store values before the game loads. GameData is static, so
 * a test proves that something was stored by overwriting the field and calling Load, or by reading
 * the key itself. GameEventRecorder logs the events fired, and its callback samples the state at
 * that moment.
 */
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class GameDataStorageTests
{
    [Fact]
    public void First_load_on_empty_storage_gives_the_first_day_and_writes_only_the_daily_reset()
    {
        var game = FreshGame.Start();

        Assert.Equal(500f, GameData.money);
        Assert.Equal(3, GameData.sceneId);
        Assert.Equal(3, GameData.clothingId);
        Assert.Equal(1, GameData.mainTapPower);
        Assert.Equal(1, GameData.liveTapPower);
        Assert.True(GameData.musicOn);
        Assert.True(GameData.soundOn);
        // The ints are converted to float so that one list can hold both kinds of field.
        Assert.All(
            new float[]
            {
                GameData.experience, GameData.workLevel, GameData.liveLevel, GameData.autoClickLevel,
                GameData.autoLiveLevel, GameData.productBonus, GameData.assistantBonus, GameData.deviceBonus,
                GameData.printerIndex, GameData.piggyBank, GameData.hg, GameData.ml, GameData.qs, GameData.videoMoneyCount,
            },
            v => Assert.Equal(0f, v));

        // The defaults live in memory only: the daily reset writes the claim count and the date,
        // and no other key appears.
        Assert.Equal(2, game.Prefs.Values.Count);
        Assert.Equal(PreferenceValue.Of(0), game.Prefs.Values[game.Keys.videoMoneyCount]);
        Assert.Equal(PreferenceKind.Text, game.Prefs.Values[game.Keys.lastPlayDate].Kind);
        Assert.Equal(GameData.lastPlayDate, game.Prefs.GetString(game.Keys.lastPlayDate));
    }

    [Fact]
    public void Load_reads_back_what_was_stored_and_clears_the_unstored_counters()
    {
        var game = FreshGame.Start();
        GameData.AddMoney(1234.5f);
        GameData.AddWorkLevel(10);
        GameData.Buy(2, BuyType.LiveProduct, 0.5f);
        GameData.ApplyReward(new StatReward(qs: 1, ml: 2, hg: 3, money: 0));
        GameData.tripleSecondsLeft = 50;
        GameData.autoPrintsLeft = 20;
        GameData.playSeconds = 9f;
        // Earned while the triple time is running, with the product bonus of 0.5 bought above: (1
        // + 0.5) x 3 = 4.5.
        GameData.EarnLive();

        // These three are spoilt in memory only, so the right values can come back only from the
        // preferences.
        GameData.money = 0;
        GameData.workLevel = 0;
        GameData.productBonus = 0;
        GameData.Load();

        // 500 to start with plus 1234.5 added is 1734.5, before the live income.
        Assert.Equal(1734.5f + (3 * 1.5f), GameData.money, 3); // the live income was tripled
        Assert.Equal(10, GameData.workLevel);
        Assert.Equal(0.5f, GameData.productBonus);
        Assert.Equal((1, 2, 3), (GameData.qs, GameData.ml, GameData.hg));
        // These counters belong to the running session, so Load sets them to zero instead of
        // reading them back.
        Assert.Equal((0, 0, 0f, 0), (GameData.tripleSecondsLeft, GameData.autoPrintsLeft, GameData.playSeconds, GameData.liveTapCount));
    }

    /// <summary>
    /// Any difference in the date clears the seven claims, whether the day is later or earlier; the
    /// same day keeps them.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)] // a clock set back is another day too
    [InlineData(365, 0)]
    public void Daily_reset_keeps_video_claims_only_on_the_same_day(int daysLater, int claimsAfter)
    {
        var game = FreshGame.Start();
        for (var i = 0; i < 7; i++)
        {
            GameData.CountVideoMoney();
        }

        // The day is compared during Load, so the date must be moved before Load is called.
        game.Date.Today = FreshGame.Day.AddDays(daysLater);
        GameData.Load();

        Assert.Equal(claimsAfter, GameData.videoMoneyCount);
        // The count must be cleared in the preferences as well as in memory, or the next load
        // would bring the old claims back.
        Assert.Equal(claimsAfter, game.Prefs.GetInt(game.Keys.videoMoneyCount));
        Assert.Equal(game.Prefs.GetString(game.Keys.lastPlayDate), GameData.lastPlayDate);
        // On another day the stored date moves on too, so that a second load on that day does not
        // clear the claims again.
        Assert.Equal(daysLater == 0, GameData.lastPlayDate == FreshGame.Day.ToString("yyyy-MM-dd", null));
    }

    /// <summary>
    /// A missing key means on, but a stored value other than 1 means off, including 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_setting_is_on_only_when_its_stored_int_is_one(int? stored, bool on)
    {
        FreshGame.Start((prefs, keys) =>
        {
            // Null fails this pattern, so in that row the keys stay absent and the defaults apply.
            if (stored is int v)
            {
                prefs.SetInt(keys.musicOn, v);
                prefs.SetInt(keys.soundOn, v);
            }
        });

        Assert.Equal(on, GameData.musicOn);
        Assert.Equal(on, GameData.soundOn);
    }

    [Fact]
    public void Toggling_a_setting_stores_one_or_zero_before_it_tells_the_settings_panel()
    {
        var game = FreshGame.Start();
        using var recorder = new GameEventRecorder();
        var storedAtEvent = new List<int>();
        // Reads the preference at the moment the event fires. The fallback of -1 would reveal an
        // event fired before the first write.
        recorder.OnEvent = _ => storedAtEvent.Add(game.Prefs.GetInt(game.Keys.musicOn, -1));

        GameData.ToggleMusic();
        GameData.ToggleMusic();
        GameData.ToggleSound();

        // The third entry comes from the sound toggle, where the music setting is still 1 from the
        // second.
        Assert.Equal([0, 1, 1], storedAtEvent);
        Assert.Equal(0, game.Prefs.GetInt(game.Keys.soundOn, -1));
        Assert.Equal(["SettingsChanged", "SettingsChanged", "SettingsChanged"], recorder.Log);
    }

    /// <summary>
    /// Each row stores a single key, so a failure names the key at fault. Neighbouring ids mark the
    /// edges of what a reset clears: chapter 34 is cleared but 35 kept, live assistant 2 cleared
    /// but 3 kept, printer 5 cleared but 6 kept. Cleared keys are set to their first-day value and
    /// not removed, which is 3 for the scene and 1 for the tap power.
    /// </summary>
    public static TheoryData<string, int?, int?> ResetKeys()
    {
        // The rows are built before the test body starts its game, so the key names come from the
        // static GameData.Keys.
        var k = GameData.Keys;
        return new TheoryData<string, int?, int?>
        {
            // key, value before, value after (null: absent)
            { k.PurchaseFlag(BuyType.Printer, 6), 1, 1 },
            { k.PurchaseFlag(BuyType.Printer, 5), 1, 0 },
            { k.PurchaseFlag(BuyType.Printer, 0), 1, 0 },
            { k.PurchaseFlag(BuyType.OnlineReward, 0), 1, 1 },
            { k.PurchaseFlag(BuyType.OnlineReward, 4), 1, 1 },
            { k.PurchaseFlag(BuyType.StoryEnd, 2), 1, 1 },
            { k.EndingSnapshot(2, k.hg), 120, 120 },
            { k.PicturesDone(0), 3, 3 },
            { k.PicturesDone(6), 5, 5 },
            { k.CellsRevealed(3), 40, 40 },
            { k.PurchaseFlag(BuyType.Clothing, 0), 1, 0 },
            { k.PurchaseFlag(BuyType.Clothing, 11), 1, 0 },
            { k.PurchaseFlag(BuyType.Clothing, 12), 1, 0 }, // the wardrobe sells ids 1 to 12: the last is taken back too
            { k.PurchaseFlag(BuyType.Clothing, 13), 1, 1 },
            { k.PurchaseFlag(BuyType.Scene, 11), 1, 0 },
            { k.PurchaseFlag(BuyType.Scene, 12), 1, 0 },
            { k.PurchaseFlag(BuyType.Scene, 13), 1, 1 },
            { k.PurchaseFlag(BuyType.LiveAssistant, 2), 1, 0 },
            { k.PurchaseFlag(BuyType.LiveAssistant, 3), 1, 1 },
            { k.PurchaseFlag(BuyType.LiveDeviceChair, 0), 1, 1 },
            { k.PurchaseFlag(BuyType.LiveDeviceChair, 5), 1, 0 },
            { k.PurchaseFlag(BuyType.LiveDevicePhone, 1), 1, 0 },
            { k.PurchaseFlag(BuyType.LiveDeviceOther, 6), 1, 1 },
            { k.PurchaseFlag(BuyType.LiveProduct, 0), 1, 1 },
            { k.PurchaseFlag(BuyType.LiveProduct, 9), 1, 0 },
            { k.PurchaseFlag(BuyType.Chapter, 1), 1, 0 },
            { k.PurchaseFlag(BuyType.Chapter, 34), 1, 0 },
            { k.PurchaseFlag(BuyType.Chapter, 35), 1, 1 },
            { k.ChapterSection(34), 4, 0 },
            { k.PurchaseFlag(BuyType.Clothing, 5), null, null }, // a reset creates no key
            { k.ChapterSection(7), null, null },
            { k.musicOn, 0, 0 },
            { k.soundOn, 0, 0 },
            { k.hg, 30, 0 },
            { k.workLevel, 12, 0 },
            { k.sceneId, 8, 3 },
            { k.mainTapPower, 6, 1 },
            { k.printerIndex, 4, 0 },
            { k.videoMoneyCount, 5, 0 },
        };
    }

    [Theory]
    [MemberData(nameof(ResetKeys))]
    public void ResetAll_clears_progress_and_keeps_settings_rewards_endings_and_picture_counters(string key, int? before, int? after)
    {
        var game = FreshGame.Start((prefs, _) =>
        {
            if (before is int v)
            {
                prefs.SetInt(key, v);
            }
        });

        GameData.ResetAll();

        // HasKey tells an absent key from one holding 0, which matters for the rows where a reset
        // must not create a key.
        Assert.Equal(after, game.Prefs.HasKey(key) ? game.Prefs.GetInt(key, -999) : null);
    }

    [Fact]
    public void ResetAll_returns_the_record_to_the_first_day_keeps_the_date_and_fires_money_then_level()
    {
        var game = FreshGame.Start();
        GameData.AddMoney(10_000f);
        GameData.experience = 500f;
        GameData.Buy(1, BuyType.LiveDeviceOther, 0.4f);
        GameData.tripleSecondsLeft = 120;
        GameData.autoPrintsLeft = 33;
        // Music is switched off, away from its default, so that a reset that touched the setting
        // would be noticed.
        GameData.ToggleMusic();
        var date = GameData.lastPlayDate;
        // The recorder starts only now, so the events of the preparation above stay out of its
        // log.
        using var recorder = new GameEventRecorder();
        var moneyAtEvent = new List<float>();
        recorder.OnEvent = _ => moneyAtEvent.Add(GameData.money);

        GameData.ResetAll();

        Assert.Equal(["MoneyChanged", "PlayerLevelChanged"], recorder.Log);
        // The balance is already 500 when the first event fires, so listeners redraw from the
        // reset amount and not from the old 10500.
        Assert.Equal([500f, 500f], moneyAtEvent);
        Assert.Equal(0f, GameData.deviceBonus);
        Assert.Equal(0f, GameData.experience);
        Assert.Equal(0, GameData.tripleSecondsLeft);
        Assert.Equal(0, GameData.autoPrintsLeft);
        Assert.False(GameData.musicOn);
        Assert.Equal(date, game.Prefs.GetString(game.Keys.lastPlayDate));
    }

    [Fact]
    public void ApplyReward_with_nothing_in_it_writes_and_fires_nothing()
    {
        var game = FreshGame.Start();
        using var recorder = new GameEventRecorder();
        // Counted after the start, because the first load makes writes of its own.
        var writes = game.Prefs.WriteCount;

        GameData.ApplyReward(default);

        Assert.Equal(writes, game.Prefs.WriteCount);
        Assert.Empty(recorder.Log);
    }

    /// <summary>
    /// The parts may be negative and are added as they are, without stopping at a floor. A money
    /// part of 0 fires nothing, while a loss of 40 fires once just as a gain does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 250, 1)]
    [InlineData(3, -2, 5, 0, 0)]
    [InlineData(-1, 1, -1, -40, 1)]
    public void ApplyReward_adds_each_part_and_only_money_fires(int qs, int ml, int hg, int money, int moneyEvents)
    {
        var game = FreshGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.qs, 10);
            prefs.SetInt(keys.ml, 10);
            prefs.SetInt(keys.hg, 10);
        });
        using var recorder = new GameEventRecorder();

        GameData.ApplyReward(new StatReward(qs, ml, hg, money));

        Assert.Equal((10 + qs, 10 + ml, 10 + hg), (GameData.qs, GameData.ml, GameData.hg));
        Assert.Equal(
            (10 + qs, 10 + ml, 10 + hg),
            (game.Prefs.GetInt(game.Keys.qs), game.Prefs.GetInt(game.Keys.ml), game.Prefs.GetInt(game.Keys.hg)));
        // The fallback equals the starting balance, so the check also holds in the row without
        // money, where the key may never have been written.
        Assert.Equal(500f + money, game.Prefs.GetFloat(game.Keys.money, 500f));
        Assert.Equal(Enumerable.Repeat("MoneyChanged", moneyEvents), recorder.Log);
    }
}
