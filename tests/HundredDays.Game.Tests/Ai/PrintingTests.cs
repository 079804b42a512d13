/*
 * Prints cell by cell and checks everything a print moves: the cover cells, the head, the paper,
 * the counters, the reward panel and the tap hint. A print reveals the next cell in row order,
 * adds 1 to CellsRevealed and to the piggy bank, and places head and paper by the column and row
 * reached. When all cells are revealed the next print opens the reward instead, and prints do
 * nothing until it is collected. Fades and the hint depend on time, so the tests step the host's
 * clock between prints.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Ai.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>Printing a picture on the AI screen: the cover cells, the head and the paper, the reward panel, the tap hint.</summary>
public class PrintingTests
{
    // Printer 0 has 8 x 8 cells of 62.5 x 93.75 over its 500 x 750 picture.
    [Theory]
    [InlineData(0, -165f, -250f)]
    [InlineData(1, -165f, -187.5f)]
    [InlineData(7, -165f, 187.5f)]
    [InlineData(8, -71.25f, -250f)]
    [InlineData(63, 491.25f, 187.5f)]
    [InlineData(64, 585f, -250f)]
    public void Each_print_on_printer_0_fades_one_cell_steps_the_head_and_raises_the_paper_a_row_at_a_time(int prints, float picY, float headX)
    {
        var ai = AiGame.Start();

        // After n prints the paper is at -165 + 93.75 × (n / 8) and the head at -250 + 62.5 × (n %
        // 8). For 63 that is row 7, column 7: 491.25 and 187.5. For 64 the row is 8 and the column
        // 0, so the head is back at the left.
        ai.Print(prints);
        // Longer than the 0.2 s a fade takes outside a run, so the last cell is fully clear when
        // it is read.
        ai.Host.StepSeconds(0.3f);

        Assert.Equal(picY, ai.Panel.pic!.transform.localPosition.Y, 3);
        Assert.Equal(headX, ai.Panel.printer!.localPosition.X, 3);
        Assert.Equal(AIPanel.HeadY, ai.Panel.printer.localPosition.Y, 3);
        Assert.Equal(prints, ai.Panel.revealedCells);
        Assert.Equal(prints, GameData.CellsRevealed(0));
        Assert.Equal(prints, GameData.piggyBank);
        var cover = ai.Cover();
        Assert.Equal(64, cover.Length);
        Assert.All(cover[..prints], a => Assert.Equal(0f, a));
        Assert.All(cover[prints..], a => Assert.Equal(1f, a));
        Assert.All(ai.Panel.coverCells[..prints], c => Assert.Equal(ColorF.Clear, c.color));
        // Holds for 64 prints too: a full picture alone does not open the reward.
        Assert.False(ai.Panel.picReward!.activeSelf);
    }

    // The same, with the pictures painted ahead (inline here) as the window has it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_65th_print_opens_the_reward_panel_reveals_nothing_and_later_prints_wait_for_the_collection(bool paintAhead)
    {
        var ai = AiGame.Start(drawing: paintAhead ? new PictureDrawing { Ahead = true, Painter = job => job() } : null);
        ai.Print(64);

        ai.Print();
        Assert.True(ai.Shown(AiFeature.RewardPanel));
        Assert.Equal("+$200", ai.Text(ai.Panel.rewardText));
        Assert.Same(ai.Picture(0, 0), ai.Panel.rewardPic!.sprite);

        // Neither direct prints nor a touch may get past the open panel, or the cells and the
        // piggy bank would rise above 64.
        ai.Print(5);
        ai.Host.Touch(Shell.Support.PlayedGame.PlayArea);
        Assert.Equal(64, GameData.CellsRevealed(0));
        Assert.Equal(64, GameData.piggyBank);

        ai.Click("PicRewardCollect");
        Assert.False(ai.Shown(AiFeature.RewardPanel));
        // The 500 at the start plus the 200 shown on the panel.
        Assert.Equal(700f, GameData.money);
        Assert.Equal(1, GameData.PicturesDone(0));
        Assert.Equal(0, GameData.CellsRevealed(0));
        Assert.Same(ai.Picture(0, 1), ai.Panel.pic!.sprite);
        Assert.Equal(0, ai.Panel.revealedCells);
        Assert.All(ai.Cover(), a => Assert.Equal(1f, a));
        // The text counts from 1, so with one picture done the sheet holds the second.
        Assert.Equal("Picture 2 of 3", ai.Text(ai.Panel.pictureCountText));
        Assert.Equal("$700", ai.Game.Text("AiMoneyText"));
    }

    // A run fades each cell over the printer's interval; outside it, and on its last two steps, 0.2 s.
    [Theory]
    [InlineData(0, 0, 0.2f)]
    [InlineData(0, 10, 0.6f)]
    [InlineData(5, 0, 0.2f)]
    [InlineData(5, 150, 0.25f)]
    [InlineData(5, -1, 0.2f)]
    [InlineData(2, 1, 0.3f)]
    public void A_cell_fades_over_the_run_interval_during_a_run_and_0_2_s_otherwise(int printerIndex, int autoPrintsLeft, float fade)
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.printerIndex, printerIndex);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Printer, printerIndex), 1);
        });
        // Set after the start, straight on the counter, so the fade can be tested without a run's
        // own prints. One print left still uses the printer's interval, 0.3 s for printer 2, while
        // 0 and -1 give 0.2 s.
        GameData.autoPrintsLeft = autoPrintsLeft;
        var cell = ai.Panel.coverCells[0];

        ai.Print();
        // Brackets the end of the fade: 0.02 s before it some cover must remain, and 0.02 s after
        // it none.
        ai.Host.Frame(fade - 0.02f);
        Assert.True(cell.color.A > 0f, "still fading");
        ai.Host.Frame(0.04f);
        Assert.Equal(ColorF.Clear, cell.color);
        Assert.Equal(0f, ai.Cover()[0]);
    }

    [Fact]
    public void A_half_printed_picture_comes_back_half_printed_after_a_restart()
    {
        var ai = AiGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.printerIndex, 3);
            prefs.SetInt(keys.PicturesDone(3), 4);
            prefs.SetInt(keys.CellsRevealed(3), 451);
        });

        Assert.Equal(900, ai.Panel.coverCells.Count);
        Assert.Equal(451, ai.Panel.revealedCells);
        Assert.Same(ai.Picture(3, 4), ai.Panel.pic!.sprite);
        var cover = ai.Cover();
        Assert.Equal(451, cover.Count(a => a == 0f));
        // Cells 0 to 450 are revealed, so 451 is the first one still covered and the next to be
        // printed.
        Assert.Equal(1f, cover[451]);

        // Row 15, column 1: 25 units up per row, 16.67 across per cell.
        Assert.Equal((750f / 30f * 15f) - 165f, ai.Panel.pic.transform.localPosition.Y, 3);
        Assert.Equal((500f / 30f) - 250f, ai.Panel.printer!.localPosition.X, 3);
    }

    [Fact]
    public void The_cover_of_900_cells_is_drawn_as_one_quad_while_each_cell_is_its_own_object_in_the_grid()
    {
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.printerIndex, 4));
        // With 30 columns, 31 prints fill row 0 and one cell of row 1, which leaves cell 31 at row
        // 1, column 1.
        ai.Print(31);
        ai.Host.Step();

        var commands = ai.Host.Host.DrawList.Commands;
        // Single fails on no quad as well as on several, so cells drawn one by one would be
        // noticed.
        var quad = Assert.Single(commands, c => c.Kind == DrawKind.Quad && c.OwnerName == "Picture");
        Assert.Equal(CoverGrid.ShaderName, quad.Material!.ShaderName);
        Assert.Equal(30, quad.Material.GetInt("_Columns"));
        Assert.Equal(30, quad.Material.GetInt("_Rows"));
        Assert.DoesNotContain(commands, c => c.OwnerName == "Cell");

        // The grid lays the cells out row by row from the top-left of the picture.
        var picture = ai.Panel.pic!.transform.worldRect;
        var cell31 = ai.Panel.coverCells[31].transform.worldRect;
        // One cell to the right of the picture's left edge, and below, one row of 750 / 30 = 25
        // down from its top.
        Assert.Equal(picture.X + (500f / 30f), cell31.X, 2);
        Assert.Equal(picture.YMax - 25f, cell31.YMax, 2);
        Assert.Equal(500f / 30f, cell31.Width, 2);
        // Cells that took raycasts would stand between a touch and what lies under them.
        Assert.All(ai.Panel.coverCells, c => Assert.False(c.raycastTarget));
    }

    [Fact]
    public void The_tap_hint_shows_after_five_seconds_without_a_print_and_prints_elsewhere_leave_it_alone()
    {
        var ai = AiGame.Start();
        var tip = ai.Panel.CilckTip!;
        ai.Host.StepSeconds(5.1f);
        Assert.True(tip.activeSelf);

        ai.Print();
        Assert.False(tip.activeSelf);
        Assert.Contains("effect:print", ai.Game.Sound.Log);
        ai.Host.StepSeconds(4.8f);
        Assert.False(tip.activeSelf);
        ai.Print();
        // 9.6 s have passed since the first print but only 4.8 s since the second; the 0.4 s below
        // bring that to 5.2 s, past the limit of five.
        ai.Host.StepSeconds(4.8f);
        Assert.False(tip.activeSelf, "the second print started the wait again");
        ai.Host.StepSeconds(0.4f);
        Assert.True(tip.activeSelf);

        // An auto-print step while the Work screen is up prints silently and keeps the hint.
        ai.Click("MainButton");
        // Drops the sounds of the earlier prints, which would otherwise fail the check for
        // silence.
        ai.Game.Sound.Log.Clear();
        ai.Panel.OnPrintTap();
        Assert.True(tip.activeSelf);
        Assert.DoesNotContain("effect:print", ai.Game.Sound.Log);
        // The silent print still counts: two on the AI screen and this one.
        Assert.Equal(3, GameData.CellsRevealed(0));
    }

    [Fact]
    public void A_touch_on_the_play_area_prints_and_a_touch_on_a_button_does_not()
    {
        var ai = AiGame.Start();

        ai.Host.Touch(Shell.Support.PlayedGame.PlayArea);
        // The button takes the touch, so the count stays at the one print from the play area.
        ai.Click("PigButton");

        Assert.Equal(1, GameData.CellsRevealed(0));
        // Money and experience keep their starting values: a touch on this screen only prints.
        Assert.Equal(500f, GameData.money);
        Assert.Equal(0f, GameData.experience);
    }

    [Fact]
    public void The_mode_buttons_show_exactly_one_mode_screen_and_set_the_mode()
    {
        var ai = AiGame.Start();
        // The status is static while the screens are objects, so both are checked, before and
        // after the switch.
        Assert.Equal(GameStatus.AI, GameManager.gameStatus);
        Assert.True(ai.Panel.gameObject.activeSelf);
        Assert.False(ai.Game.Main.gameObject.activeSelf);

        ai.Click("MainButton");
        Assert.Equal(GameStatus.Main, GameManager.gameStatus);
        Assert.False(ai.Panel.gameObject.activeSelf);
        Assert.True(ai.Game.Main.gameObject.activeSelf);
    }
}
