/*
 * Checks the GameData methods that change the saved state: what they charge, what they store, and
 * which events they fire in which order. Each test starts a FreshGame, optionally with prefs
 * filled in before loading, and creates a GameEventRecorder only afterwards, so that its log
 * covers just the call under test. Where order matters, the recorder's OnEvent callback reads the
 * prefs at the moment an event fires, which shows whether a value was stored before its listeners
 * ran.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class MutatorTests
{
    [Fact]
    public void DoWork_pays_before_experience_is_stored_and_levels_after()
    {
        var game = FreshGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 9f));
        using var recorder = new GameEventRecorder();
        var seen = new List<(string, float Money, float Experience)>();
        // Reads the stored values rather than the fields, so each entry shows what a listener
        // would find in the prefs at that moment. The first event still sees 9 experience, the
        // second sees 10, the point where level 2 begins.
        recorder.OnEvent = name => seen.Add((name, game.Prefs.GetFloat(game.Keys.money), game.Prefs.GetFloat(game.Keys.experience)));

        GameData.DoWork();

        Assert.Equal([("MoneyChanged", 498f, 9f), ("PlayerLevelChanged", 498f, 10f)], seen);
        Assert.Equal(2, GameData.PlayerLevel());
    }

    [Theory]
    [InlineData(0f, 0, 0)] // 1 experience, still level 1
    [InlineData(9.5f, 400, 1)] // +41 crosses two levels in one tap: one event
    public void DoWork_fires_the_level_event_once_per_change(float experience, int workLevel, int levelEvents)
    {
        FreshGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.experience, experience);
            prefs.SetInt(keys.workLevel, workLevel);
        });
        using var recorder = new GameEventRecorder();

        GameData.DoWork();

        Assert.Equal(levelEvents, recorder.Log.Count(e => e == "PlayerLevelChanged"));
    }

    [Fact]
    public void DoWork_does_not_check_the_money()
    {
        FreshGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 1f));

        // The tap costs 2 whatever is held, so 1 becomes -1. The check for enough money belongs to
        // the caller, as the manager's loop does it before working off a queued tap.
        GameData.DoWork();

        Assert.Equal(-1f, GameData.money);
    }

    /// <summary>
    /// Only n = 1 is charged, 100 at level 0, with the money event before the level event. Larger
    /// steps add all their levels but leave the money alone and fire no MoneyChanged.
    /// </summary>
    [Theory]
    [InlineData(false, 1, -100f, new[] { "MoneyChanged", "WorkLevelChanged" })]
    [InlineData(false, 10, 0f, new[] { "WorkLevelChanged" })]
    [InlineData(false, 20, 0f, new[] { "WorkLevelChanged" })]
    [InlineData(true, 1, -100f, new[] { "MoneyChanged", "LiveLevelChanged" })]
    [InlineData(true, 10, 0f, new[] { "LiveLevelChanged" })]
    public void A_single_upgrade_level_is_paid_and_a_batch_is_free(bool live, int n, float moneyDelta, string[] events)
    {
        var game = FreshGame.Start();
        using var recorder = new GameEventRecorder();

        if (live)
        {
            GameData.AddLiveLevel(n);
        }
        else
        {
            GameData.AddWorkLevel(n);
        }

        Assert.Equal(events, recorder.Log);
        Assert.Equal(500f + moneyDelta, GameData.money);
        Assert.Equal(n, live ? GameData.liveLevel : GameData.workLevel);
        Assert.Equal(n, game.Prefs.GetInt(live ? game.Keys.liveLevel : game.Keys.workLevel));
    }

    [Fact]
    public void A_paid_upgrade_is_charged_at_the_level_it_starts_from()
    {
        FreshGame.Start((prefs, keys) => prefs.SetInt(keys.workLevel, 4));

        GameData.AddWorkLevel(1);

        // The price grows with the level: a step from level 4 costs 300, against 100 from level 0.
        // Charging after the raise would use the price of level 5.
        Assert.Equal(500f - 300f, GameData.money);
    }

    /// <summary>
    /// Each row holds the method, the field and the event name. The field name is also used to find
    /// the StorageKeys property, so the two must be spelled alike or the reflection below finds
    /// null.
    /// </summary>
    public static TheoryData<string, string, string> OneStepRaises() => new()
    {
        { nameof(GameData.AddAutoClickLevel), nameof(GameData.autoClickLevel), "AutoClickLevelChanged" },
        { nameof(GameData.AddAutoLiveLevel), nameof(GameData.autoLiveLevel), "AutoLiveLevelChanged" },
        { nameof(GameData.AddMainTapPower), nameof(GameData.mainTapPower), "MainTapPowerChanged" },
        { nameof(GameData.AddLiveTapPower), nameof(GameData.liveTapPower), "LiveTapPowerChanged" },
    };

    [Theory]
    [MemberData(nameof(OneStepRaises))]
    public void A_one_step_raise_stores_its_own_field_and_fires_its_own_event(string operation, string field, string evt)
    {
        var game = FreshGame.Start();
        var key = (string)typeof(StorageKeys).GetProperty(field)!.GetValue(game.Keys)!;
        // A fresh game may have nothing stored under this key yet, so the field's current value
        // serves as the fallback.
        var before = game.Prefs.GetInt(key, (int)typeof(GameData).GetField(field)!.GetValue(null)!);
        using var recorder = new GameEventRecorder();
        // Starts at -1, which no raise can produce here, so a missing event cannot pass for a
        // stored value.
        var storedAtEvent = -1;
        recorder.OnEvent = _ => storedAtEvent = game.Prefs.GetInt(key);

        typeof(GameData).GetMethod(operation)!.Invoke(null, null);

        Assert.Equal([evt], recorder.Log);
        Assert.Equal(before + 1, storedAtEvent);
        Assert.Equal(before + 1, (int)typeof(GameData).GetField(field)!.GetValue(null)!);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(180, 179)]
    public void TickTriple_counts_down_to_zero_and_always_fires(int before, int after)
    {
        var game = FreshGame.Start();
        GameData.tripleSecondsLeft = before;
        using var recorder = new GameEventRecorder();
        // The countdown is not saved: the write count must be the same after the tick. The event
        // still fires at 0, where the value stays put instead of going negative.
        var writes = game.Prefs.WriteCount;

        GameData.TickTriple();

        Assert.Equal(after, GameData.tripleSecondsLeft);
        Assert.Equal(["TripleTick"], recorder.Log);
        Assert.Equal(writes, game.Prefs.WriteCount);
    }

    [Fact]
    public void TickAutoPrint_goes_below_zero_to_end_a_run()
    {
        FreshGame.Start();
        using var recorder = new GameEventRecorder();

        // Unlike the triple countdown, this one has no floor at zero. Zero still allows one more
        // print, and -1 is the value that marks the run as over.
        GameData.TickAutoPrint();

        Assert.Equal(-1, GameData.autoPrintsLeft);
        Assert.Equal(["AutoPrintTick"], recorder.Log);
    }

    /// <summary>
    /// The cap is 1000: 999 gains one, while 1000 stays as it is. The amount is stored each time,
    /// but no event announces it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, 1000)]
    [InlineData(1000, 1000)]
    public void The_piggy_bank_fills_up_to_its_cap_quietly(int before, int after)
    {
        var game = FreshGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, before));
        using var recorder = new GameEventRecorder();

        GameData.AddPiggyBank();

        Assert.Equal(after, GameData.piggyBank);
        Assert.Equal(after, game.Prefs.GetInt(game.Keys.piggyBank));
        Assert.Empty(recorder.Log);
    }

    [Fact]
    public void Emptying_the_piggy_bank_stores_zero_and_fires()
    {
        var game = FreshGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, 640));
        using var recorder = new GameEventRecorder();

        GameData.EmptyPiggyBank();

        // The fallback of -1 tells a stored zero from a key that was removed or never written.
        Assert.Equal(0, game.Prefs.GetInt(game.Keys.piggyBank, -1));
        Assert.Equal(["PiggyBankChanged"], recorder.Log);
    }

    [Fact]
    public void Per_printer_and_per_chapter_counters_are_kept_apart()
    {
        FreshGame.Start();

        GameData.RevealCell(2);
        GameData.RevealCell(2);
        GameData.RevealCell(3);
        GameData.AdvanceChapterSection(12);
        GameData.AdvanceChapterSection(12);
        GameData.AdvanceChapterSection(1);
        GameData.CountVideoMoney();

        Assert.Equal((0, 2, 1), (GameData.CellsRevealed(1), GameData.CellsRevealed(2), GameData.CellsRevealed(3)));
        // Chapters 1, 2 and 12 share digits, so a mix-up between their keys would show here:
        // chapter 2 stays at 0 although chapter 12 moved twice.
        Assert.Equal((1, 2, 0), (GameData.ChapterSection(1), GameData.ChapterSection(12), GameData.ChapterSection(2)));
        Assert.Equal(1, GameData.videoMoneyCount);

        GameData.ResetChapterSection(12);
        Assert.Equal(0, GameData.ChapterSection(12));
    }

    /// <summary>
    /// In the first row printer 0 goes from 2 to 3 pictures and is full, printer 1 is full at 12,
    /// so printer 2 is next. The search skips nothing for being unowned. With every printer full
    /// the index becomes -1 and no ownership event follows, except on printer 6, which keeps itself
    /// even when earlier printers have pictures left.
    /// </summary>
    public static TheoryData<string, int, bool, int, string[]> Finishes() => new()
    {
        // printers' pictures done "a,b,c,..." (missing: 0), current printer, last picture?, next printer, events
        { "2,12,0", 0, true, 2, ["PrinterChanged", "PrinterOwnedChanged"] }, // unowned printers count
        { "2,12,0", 0, false, 0, ["PrinterChanged", "PrinterOwnedChanged"] },
        { "3,11,0", 1, true, 2, ["PrinterChanged", "PrinterOwnedChanged"] },
        { "3,12,12,15,20,20,12", 5, true, -1, ["PrinterChanged"] },
        { "0,0,0,0,0,0,11", 6, true, 6, ["PrinterChanged", "PrinterOwnedChanged"] }, // the last printer stays
        { "3,12,12,15,20,20,12", 6, true, 6, ["PrinterChanged", "PrinterOwnedChanged"] },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void FinishPicture_counts_the_picture_and_moves_to_the_first_printer_with_pictures_left(
        string done, int current, bool last, int next, string[] events)
    {
        var counts = done.Split(',').Select(int.Parse).ToArray();
        var game = FreshGame.Start((prefs, keys) =>
        {
            for (var p = 0; p < counts.Length; p++)
            {
                prefs.SetInt(keys.PicturesDone(p), counts[p]);
            }

            // A nonzero count of revealed cells makes the reset to 0 visible after the picture is
            // finished.
            prefs.SetInt(keys.CellsRevealed(current), 64);
            prefs.SetInt(keys.printerIndex, current);
        });
        using var recorder = new GameEventRecorder();
        // Runs at each event and requires the new index to be stored already. The fallback is -99
        // because -1 is a real result here.
        recorder.OnEvent = _ => Assert.Equal(next, game.Prefs.GetInt(game.Keys.printerIndex, -99));

        GameData.FinishPicture(last);

        Assert.Equal(counts[current] + 1, GameData.PicturesDone(current));
        Assert.Equal(0, GameData.CellsRevealed(current));
        Assert.Equal(next, GameData.printerIndex);
        Assert.Equal(events, recorder.Log);
        // An index of -1 names no printer, so there is no ownership to check.
        if (next >= 0)
        {
            Assert.True(GameData.IsBought(next, BuyType.Printer));
        }
    }

    [Fact]
    public void FinishPicture_on_an_owned_next_printer_does_not_claim_it_again()
    {
        FreshGame.Start((prefs, keys) =>
        {
            // Finishing the third picture fills printer 0 and moves on to printer 1. Its flag is
            // already 1, so only the change of printer is announced.
            prefs.SetInt(keys.PicturesDone(0), 2);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 1), 1);
        });
        using var recorder = new GameEventRecorder();

        GameData.FinishPicture(true);

        Assert.Equal(1, GameData.printerIndex);
        Assert.Equal(["PrinterChanged"], recorder.Log);
    }
}
