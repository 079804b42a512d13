/*
 * Checks what the printer shop's rows say and offer, and when a change of printer brings up the
 * new-printer popup. A row's look follows from the current printer index, the purchase flags and
 * the count of finished pictures, which Write or a test's own callback puts into the preferences
 * before the game loads them. The tests then open the shop, read a row through Item, and change
 * printer by video, by the use button or by finishing a picture. After a change the number of
 * cover cells shows that the panel was rebuilt, since the grid's size depends on the printer.
 */
using HundredDays.Engine.Storage;
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Ai.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>The printer shop's rows and the new-printer popup.</summary>
public class PrinterShopTests
{
    /// <summary>
    /// Starting states for the row test; Write turns each into preferences.
    /// </summary>
    public enum Seed
    {
        FirstDay,
        Row0Unflagged,
        CurrentFinishedUnowned,
        OwnedUnfinished,
        OwnedFinished,
    }

    // Row, then what it shows: the state text's table entry ("locked" is filled with the name before)
    // and which button.
    [Theory]
    [InlineData(Seed.FirstDay, 0, "inUse", false, false)]
    [InlineData(Seed.FirstDay, 1, "locked", true, false)]
    [InlineData(Seed.FirstDay, 6, "locked", true, false)]
    [InlineData(Seed.Row0Unflagged, 0, "available", false, true)]
    [InlineData(Seed.CurrentFinishedUnowned, 4, "inUse", false, false)]
    [InlineData(Seed.OwnedUnfinished, 2, "available", false, true)]
    [InlineData(Seed.OwnedFinished, 2, "finished", false, false)]
    public void A_row_shows_in_use_locked_available_or_finished_from_the_game_state(Seed seed, int row, string state, bool get, bool equip)
    {
        var ai = AiGame.Start((prefs, keys) => Write(prefs, keys, seed));

        ai.Click(AiFeature.ShopButton);
        var item = Item(ai, row);

        // Only a locked row reads the name at row - 1, so row 0 must not be listed as locked. The
        // [..^1] drops the last letter of that name, as the shop's text does.
        var expected = state == "locked"
            ? string.Format(GameTexts.Invariant, GameTexts.Ui("ai.shop.locked"), PrinterTable.printerNames[row - 1][..^1])
            : GameTexts.Ui("ai.shop." + state);
        Assert.Equal(expected, item.curText!.text);
        Assert.Equal(PrinterTable.printerNames[row], item.nameText!.text);
        Assert.Equal(get, item.getButton!.activeSelf);
        Assert.Equal(equip, item.equipButton!.activeSelf);
    }

    [Fact]
    public void The_locked_text_names_the_printer_before_without_its_last_letter()
    {
        var ai = AiGame.Start();
        ai.Click(AiFeature.ShopButton);

        // Starts at 1 because row 0 has no printer before it to name.
        for (var row = 1; row < PrinterTable.Count; row++)
        {
            var before = PrinterTable.printerNames[row - 1];
            var text = Item(ai, row).curText!.text;
            Assert.Contains(before[..^1], text, StringComparison.Ordinal);
            // Catches a text that names the row's own printer instead of the one before.
            Assert.DoesNotContain(PrinterTable.printerNames[row], text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_count_of_printer_1_after_four_pictures_reads_4_of_12()
    {
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.PicturesDone(1), 4));
        ai.Click(AiFeature.ShopButton);

        Assert.Equal("4 / 12 pictures", Item(ai, 1).countText!.text);
    }

    [Fact]
    public void A_video_unlock_of_printer_3_makes_it_current_announces_it_and_leaves_1_and_2_locked()
    {
        var ai = AiGame.Start();
        ai.Click(AiFeature.ShopButton);

        ai.Click("PrinterUnlock3");
        ai.WatchVideo();

        // The unlock takes effect for printer 3 alone and at once: owned, current, and its first
        // picture on a grid of 900 cells.
        Assert.Equal(3, GameData.printerIndex);
        Assert.True(GameData.IsBought(3, BuyType.Printer));
        Assert.False(ai.Shown("PrinterPanel"), "the shop closes for the announcement");
        Assert.True(ai.Shown("NewPrinter"));
        Assert.Equal(PrinterTable.printerNames[3], ai.Text(ai.Panel.newPrinterText));
        Assert.Same(ai.Panel.printers[3], ai.Panel.newPrinterPic!.sprite);
        Assert.Equal(900, ai.Panel.coverCells.Count);
        Assert.Same(ai.Picture(3, 0), ai.Panel.pic!.sprite);

        ai.Click("NewPrinterClose");
        ai.Click(AiFeature.ShopButton);
        // Owning printer 3 does not open the rows below it; 1 and 2 still offer the unlock button.
        Assert.True(Item(ai, 1).getButton!.activeSelf);
        Assert.True(Item(ai, 2).getButton!.activeSelf);
        Assert.Equal(GameTexts.Ui("ai.shop.inUse"), Item(ai, 3).curText!.text);
        Assert.Equal(GameTexts.Ui("ai.shop.available"), Item(ai, 0).curText!.text);
    }

    [Fact]
    public void Using_an_owned_printer_switches_the_picture_and_redraws_every_row()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 2), 1);
            // Gives printer 2 a half-printed picture, so the switch must bring back its 40
            // revealed cells and not start at 0.
            prefs.SetInt(keys.CellsRevealed(2), 40);
        });
        ai.Click(AiFeature.ShopButton);

        ai.Click("PrinterUse2");

        Assert.Equal(2, GameData.printerIndex);
        Assert.Contains("effect:equip", ai.Game.Sound.Log);
        Assert.Equal(400, ai.Panel.coverCells.Count);
        Assert.Equal(40, ai.Panel.revealedCells);
        Assert.Equal(GameTexts.Ui("ai.shop.inUse"), Item(ai, 2).curText!.text);
        // Row 0 was in use when the shop opened, so its use button proves that rows other than the
        // pressed one were redrawn.
        Assert.True(Item(ai, 0).equipButton!.activeSelf);
        Assert.False(ai.Shown("NewPrinter"), "an owned printer is not announced");
    }

    // Collecting the last picture of printer 0 moves to the first unfinished printer; an unowned one is announced.
    [Theory]
    [InlineData(false, 0, 1, true)]
    [InlineData(true, 0, 1, false)]
    [InlineData(false, 12, 2, true)]
    public void Finishing_printer_0_moves_on_and_announces_a_printer_gained(bool ownsNext, int printer1Done, int next, bool announced)
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.PicturesDone(0), 2);
            prefs.SetInt(keys.CellsRevealed(0), 64);
            // With 12 pictures done printer 1 is finished, so the move skips it and lands on
            // printer 2.
            prefs.SetInt(keys.PicturesDone(1), printer1Done);
            if (ownsNext)
            {
                prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, next), 1);
            }
        });
        // All 64 cells are revealed, so this print opens the reward for printer 0's third and last
        // picture.
        ai.Print();
        // Opened by hand so that the test can see whether the change closes it: an announcement
        // does, a move to an owned printer leaves it open.
        ai.Panel.printerPanel!.SetActive(true);

        ai.Panel.GetNormalReward();

        Assert.Equal(next, GameData.printerIndex);
        Assert.Equal(3, GameData.PicturesDone(0));
        Assert.Equal(announced, ai.Shown("NewPrinter"));
        Assert.Equal(!announced, ai.Panel.printerPanel.activeSelf);
        Assert.Equal(PrinterTable.CellsPerPicture(next), ai.Panel.coverCells.Count);
    }

    [Fact]
    public void A_change_to_printer_0_is_never_announced()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            // Starts on printer 2, because the change to 0 must be a real one; the 64 cells at the
            // end show that the panel followed it although no popup came.
            prefs.SetInt(keys.printerIndex, 2);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 2), 1);
        });

        GameData.Buy(0, BuyType.Printer, 0);

        Assert.Equal(0, GameData.printerIndex);
        Assert.False(ai.Shown("NewPrinter"));
        Assert.Equal(64, ai.Panel.coverCells.Count);
    }

    /// <summary>
    /// Finds a row by its object name, counted from 0; each caller opens the shop first.
    /// </summary>
    private static PrinterItem Item(AiGame ai, int row) => ai.Game.Find("PrinterRow" + row).GetComponent<PrinterItem>()!;

    /// <summary>
    /// Runs inside the AiGame.Start callback. Keys a seed leaves out keep their defaults, so
    /// FirstDay writes nothing.
    /// </summary>
    private static void Write(MemoryPreferences prefs, StorageKeys keys, Seed seed)
    {
        switch (seed)
        {
            case Seed.Row0Unflagged:
                // Makes printer 1 current and leaves printer 0 without a flag: row 0 has to be
                // available even so.
                prefs.SetInt(keys.printerIndex, 1);
                prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 1), 1);
                break;
            case Seed.CurrentFinishedUnowned:
                // Printer 4 is current, finished and without a purchase flag, which shows that
                // being in use wins over both finished and locked.
                prefs.SetInt(keys.printerIndex, 4);
                prefs.SetInt(keys.PicturesDone(4), 20);
                break;
            case Seed.OwnedUnfinished:
                prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 2), 1);
                // One short of printer 2's 12 pictures; the next seed writes 12, and that single
                // picture turns available into finished.
                prefs.SetInt(keys.PicturesDone(2), 11);
                break;
            case Seed.OwnedFinished:
                prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 2), 1);
                prefs.SetInt(keys.PicturesDone(2), 12);
                break;
            case Seed.FirstDay:
            default:
                break;
        }
    }
}
