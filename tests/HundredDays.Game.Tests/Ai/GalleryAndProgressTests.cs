/*
 * Follows finished pictures through the AI mode: into the gallery, from one printer to the next,
 * and to the point where nothing is left to print. Most tests seed the preferences in the
 * AiGame.Start callback, so that the game loads a given state, then act through named controls and
 * compare the panel with GameData. The per-printer counters PicturesDone and CellsRevealed decide
 * which picture is on the sheet and how much of it is uncovered. The last two tests check what
 * stays behind: listeners after a destroy, and painted pixels after a picture has gone.
 */
using HundredDays.Engine.Ui;
using HundredDays.Game.Ai;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Ai.Support;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>The gallery of finished pictures, the mode's way through every printer, and what it shows with nothing left to print.</summary>
public class GalleryAndProgressTests
{
    [Fact]
    public void The_gallery_holds_the_finished_pictures_printer_by_printer_and_shows_one_large()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            // Counts, not indices: 2 puts pictures 0 and 1 of printer 0 in the gallery, and 1 puts
            // picture 0 of printer 1 after them.
            prefs.SetInt(keys.PicturesDone(0), 2);
            prefs.SetInt(keys.PicturesDone(1), 1);
        });

        ai.Click("GalleryButton");
        ai.Host.Step();

        var thumbs = ai.Panel.picParent!.Children.Select(c => c.gameObject.GetComponent<Image>()!).ToList();
        Assert.Equal(
            [ai.Panel.thumbnails[0].contents[0], ai.Panel.thumbnails[0].contents[1], ai.Panel.thumbnails[1].contents[0]],
            thumbs.Select(t => t.sprite));
        Assert.False(ai.Panel.galleryEmptyNote!.activeSelf);

        ai.Host.Click(thumbs[1].gameObject);
        Assert.True(ai.Shown("ShowPicPanel"));
        // The second thumbnail stands for picture 1 of printer 0, and the large view takes its
        // sprite from the panel's full pictures, not from the thumbnails.
        Assert.Same(ai.Picture(0, 1), ai.Panel.showPicPanelImage!.sprite);
        Assert.Contains("effect:click", ai.Game.Sound.Log);

        // Opened again, it is built afresh rather than added to.
        ai.Click("ShowPicClose");
        ai.Click("GalleryClose");
        ai.Click("GalleryButton");
        ai.Host.Step();
        // A gallery that kept its old children would count 6 here.
        Assert.Equal(3, ai.Panel.picParent.childCount);
    }

    [Fact]
    public void An_empty_gallery_says_where_pictures_will_go()
    {
        var ai = AiGame.Start();

        ai.Click("GalleryButton");

        Assert.Equal(0, ai.Panel.picParent!.childCount);
        Assert.True(ai.Panel.galleryEmptyNote!.activeSelf);
    }

    // A printer with no picture left in its list, or no printer at all, is shown as nothing to print on.
    [Theory]
    [InlineData(6, 12)]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    public void With_no_picture_left_the_picture_is_off_and_prints_are_ignored(int printerIndex, int done)
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.printerIndex, printerIndex);
            // With index -1 there is no printer whose counter could be seeded.
            if (printerIndex >= 0)
            {
                prefs.SetInt(keys.PicturesDone(printerIndex), done);
            }
        });

        // Both ways to print are tried, the direct call and a touch; neither may add to the piggy
        // bank, which otherwise gains 1 a print.
        ai.Print(3);
        ai.Host.Touch(PlayedGame.PlayArea);

        Assert.False(ai.Panel.pic!.gameObject.activeSelf);
        Assert.False(ai.Panel.printer!.gameObject.activeSelf);
        Assert.True(ai.Panel.allDoneNote!.activeSelf);
        Assert.Equal(0, GameData.piggyBank);
        Assert.False(ai.Shown(AiFeature.RewardPanel));
    }

    [Fact]
    public void The_picture_comes_back_when_a_printer_with_pictures_left_is_chosen()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            // Printer 6 has all its 12 pictures done, so the game starts with the sheet off;
            // printer 2 is owned and has 7 cells of a picture revealed.
            prefs.SetInt(keys.printerIndex, 6);
            prefs.SetInt(keys.PicturesDone(6), 12);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 2), 1);
            prefs.SetInt(keys.CellsRevealed(2), 7);
        });
        Assert.False(ai.Panel.pic!.gameObject.activeSelf);

        ai.Click(AiFeature.ShopButton);
        ai.Click("PrinterUse2");

        Assert.True(ai.Panel.pic.gameObject.activeSelf);
        Assert.False(ai.Panel.allDoneNote!.activeSelf);
        // The sheet resumes from printer 2's own counter, so the next print makes 8 and not 1.
        Assert.Equal(7, ai.Panel.revealedCells);
        ai.Print();
        Assert.Equal(8, GameData.CellsRevealed(2));
    }

    [Fact]
    public void Starting_over_on_the_AI_screen_shows_printer_0_again_and_its_kept_counters()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.printerIndex, 3);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, 3), 1);
            prefs.SetInt(keys.CellsRevealed(0), 20);
            prefs.SetInt(keys.piggyBank, 300);
        });
        // Printer 3's grid has 900 cells and printer 0's has 64, so the cell count tells which
        // printer the panel is built for.
        Assert.Equal(900, ai.Panel.coverCells.Count);

        ai.Game.Ui.ResetGame();
        ai.Host.Step();

        Assert.Equal(64, ai.Panel.coverCells.Count);
        // The reset empties the piggy bank and goes back to printer 0, but leaves that printer's
        // 20 revealed cells; the next print therefore counts 21.
        Assert.Equal(20, ai.Panel.revealedCells);
        Assert.Equal("$0", ai.Text(ai.Panel.pigText));
        ai.Print();
        Assert.Equal(21, GameData.CellsRevealed(0));
        // Shows that the print after the reset did not go to the printer that was current before.
        Assert.Equal(0, GameData.CellsRevealed(3));
    }

    [Fact]
    public void A_player_collects_all_94_pictures_through_the_seven_printers()
    {
        var ai = AiGame.Start();
        var collected = 0;
        var announced = new List<int>();
        // Ends when the current printer has no picture left. Collecting a printer's last picture
        // moves printerIndex on, so the loop itself never changes printer; only after printer 6
        // does the index stay.
        while (GameData.printerIndex >= 0 && ai.Panel.HasPicture(GameData.printerIndex))
        {
            var printer = GameData.printerIndex;
            Assert.Same(ai.Picture(printer, GameData.PicturesDone(printer)), ai.Panel.pic!.sprite);
            // Filling every cell does not open the reward; it takes one print more, so each
            // picture costs its cell count plus one.
            ai.Print(PrinterTable.CellsPerPicture(printer));
            Assert.False(ai.Shown(AiFeature.RewardPanel));
            ai.Print();
            Assert.True(ai.Shown(AiFeature.RewardPanel));
            ai.Click("PicRewardCollect");
            collected++;
            // Only the collection that finishes a printer brings the popup, and it is closed
            // before printing goes on.
            if (ai.Shown("NewPrinter"))
            {
                announced.Add(GameData.printerIndex);
                ai.Click("NewPrinterClose");
            }
        }

        Assert.Equal(94, collected);
        // Printer 0 is current from the start and so is not announced.
        Assert.Equal([1, 2, 3, 4, 5, 6], announced);
        Assert.Equal(6, GameData.printerIndex);
        Assert.All(Enumerable.Range(0, PrinterTable.Count), p => Assert.Equal(PrinterTable.picturesPerPrinter[p], GameData.PicturesDone(p)));
        Assert.False(ai.Panel.pic!.gameObject.activeSelf);
        Assert.True(ai.Panel.allDoneNote!.activeSelf);
        // 3 pictures at 200, 24 at 500 and 67 at 600 make up the 94; with the 500 at the start
        // that is 53,300.
        Assert.Equal(500f + (3 * 200) + (24 * 500) + (67 * 600), GameData.money);
        Assert.Equal(GameData.piggyBankCap, GameData.piggyBank);

        ai.Click("GalleryButton");
        ai.Host.Step();
        Assert.Equal(94, ai.Panel.picParent!.childCount);
    }

    [Fact]
    public void Destroying_the_mode_leaves_no_listener_on_the_game_state()
    {
        var ai = AiGame.Start();
        ai.Click(AiFeature.ShopButton);
        // The shop is destroyed before the mode's root, so that its own listeners are checked
        // separately.
        Listeners.AssertReleasedOnDestroy(ai.Host, ai.Game.Find("PrinterPanel"));

        Listeners.AssertReleasedOnDestroy(ai.Host, ai.Game.Find(AiFeature.Root));
    }

    [Fact]
    public void Printing_picture_after_picture_keeps_the_pixels_of_only_the_large_pictures_on_show()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.PicturesDone(0), 1);
            // All 64 cells are revealed already, so the first picture in the loop below needs a
            // single print and the second needs 65.
            prefs.SetInt(keys.CellsRevealed(0), 64);
        });

        // One finished picture opened large from the gallery, as the window would draw it.
        ai.Click("GalleryButton");
        ai.Host.Step();
        ai.Host.Click(ai.Panel.picParent!.Children.First().gameObject);
        // Reading Image is what paints a sprite; without these reads nothing would be drawn and
        // the check at the end would prove nothing.
        _ = ai.Panel.showPicPanelImage!.sprite!.Image;
        ai.Click("ShowPicClose");
        ai.Click("GalleryClose");

        // The sheet's picture is drawn, printed to the end and collected, then the next one.
        for (var picture = 1; picture <= 2; picture++)
        {
            _ = ai.Panel.pic!.sprite!.Image;
            // The limit of 1000 makes a reward that never opens fail the assertion below instead
            // of looping for ever.
            for (var taps = 0; taps < 1000 && !ai.Shown(AiFeature.RewardPanel); taps++)
            {
                ai.Print();
                ai.Host.Step();
            }

            Assert.True(ai.Shown(AiFeature.RewardPanel));
            ai.Panel.GetNormalReward();
            ai.Host.Step();
        }

        // The sheet, the reward panel and the large gallery view each hold on to one sprite, even
        // while their panel is closed.
        var onShow = new[] { ai.Panel.pic!.sprite, ai.Panel.rewardPic!.sprite, ai.Panel.showPicPanelImage.sprite };
        var drawn = ai.Panel.pics.SelectMany(c => c.contents).Where(s => s.IsDrawn).ToList();
        Assert.All(drawn, s => Assert.Contains(s, onShow));
        // It was painted in the first round of the loop and has since left both the sheet and the
        // reward panel.
        Assert.False(ai.Picture(0, 1).IsDrawn);

        // A forgotten picture opened again is drawn again, the same size.
        Assert.Equal((GameArt.PictureWidth, GameArt.PictureHeight), (ai.Picture(0, 1).Image.Width, ai.Picture(0, 1).Image.Height));
    }
}
