/*
 * Plays auto-print runs in a started game: a run begins through the offer and its video, or
 * directly with StartAutoPrinter, and the host's clock is then stepped. Each print lowers the
 * static GameData.autoPrintsLeft and reveals one cell, and the panel turns the number left into
 * the countdown text. The counter is static, so the tests that preset it do so after AiGame.Start.
 */
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Ai.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>The auto-print offer and the countdown of a run, which counts prints as seconds.</summary>
public class AutoPrintTests
{
    [Fact]
    public void A_run_offered_and_watched_prints_by_itself_and_counts_down_from_4_59()
    {
        var ai = AiGame.Start();

        ai.Click("AutoPrintButton");
        Assert.True(ai.Shown("AutoPrintPanel"));
        ai.Click("AutoPrintVideo");
        Assert.False(ai.Shown("AutoPrintPanel"));
        ai.WatchVideo();

        // Printer 0 prints every 0.6 s: the first step leaves 299 prints.
        ai.Host.StepSeconds(0.3f);
        // The first print falls between 0.3 s and 0.5 s after the start, so nothing is counted
        // yet.
        Assert.Equal(300, GameData.autoPrintsLeft);
        ai.Host.StepSeconds(0.2f);
        Assert.Equal(299, GameData.autoPrintsLeft);
        Assert.Equal(1, GameData.CellsRevealed(0));
        Assert.True(ai.Panel.autoTimer!.activeSelf);
        Assert.Equal("04:59", ai.Text(ai.Panel.autoTimerText));
        Assert.False(ai.Panel.autoBtn!.interactable);

        // While it runs the button offers nothing.
        ai.Panel.AutoButtonClick();
        Assert.False(ai.Shown("AutoPrintPanel"));

        // Ten intervals of 0.6 s fit into 6.05 s: 1 + 10 cells, and 300 - 11 = 289 prints left, or
        // 4:49.
        ai.Host.StepSeconds(6.05f);
        Assert.Equal(11, GameData.CellsRevealed(0));
        Assert.Equal("04:49", ai.Text(ai.Panel.autoTimerText));
    }

    [Theory]
    [InlineData(299, "04:59", true)]
    [InlineData(61, "01:01", true)]
    [InlineData(1, "00:01", true)]
    [InlineData(0, null, false)]
    [InlineData(-1, null, false)]
    public void The_countdown_shows_minutes_and_seconds_of_the_prints_left_and_goes_at_0(int left, string? text, bool shown)
    {
        var ai = AiGame.Start();
        // One more than the expected value, because the tick takes one off before the panel shows
        // it: 62 becomes 61, shown as 01:01.
        GameData.autoPrintsLeft = left + 1;

        GameData.TickAutoPrint();

        Assert.Equal(shown, ai.Panel.autoTimer!.activeSelf);
        Assert.Equal(!shown, ai.Panel.autoBtn!.interactable);
        if (text is not null)
        {
            Assert.Equal(text, ai.Text(ai.Panel.autoTimerText));
        }
    }

    [Fact]
    public void A_run_goes_on_printing_on_another_screen_and_the_countdown_is_right_on_coming_back()
    {
        var ai = AiGame.Start();
        ai.Game.Manager.StartAutoPrinter();
        ai.Click("MainButton");

        ai.Host.StepSeconds(3.05f);
        // The first print plus four intervals of 0.6 s; the sixth would come after 3.3 s at the
        // earliest.
        Assert.Equal(5, GameData.CellsRevealed(0));

        ai.Click(AiFeature.ModeButton);
        Assert.Equal("04:55", ai.Text(ai.Panel.autoTimerText));
        Assert.True(ai.Panel.autoTimer!.activeSelf);
        Assert.Equal(-250f + (5 * 62.5f), ai.Panel.printer!.localPosition.X, 3);
    }

    [Fact]
    public void The_end_of_a_run_frees_the_button_although_one_more_print_follows()
    {
        var ai = AiGame.Start();
        ai.Game.Manager.StartAutoPrinter();
        ai.Host.StepSeconds(0.65f);
        // Cuts the run short after its first print, so the next one brings the counter to 0.
        GameData.autoPrintsLeft = 1;

        ai.Host.StepSeconds(0.6f);
        Assert.Equal(0, GameData.autoPrintsLeft);
        Assert.False(ai.Panel.autoTimer!.activeSelf);
        Assert.True(ai.Panel.autoBtn!.interactable);
        ai.Host.StepSeconds(0.6f);
        // The run ends at -1 and not at 0, hence a third cell with the button already free.
        Assert.Equal(-1, GameData.autoPrintsLeft);
        Assert.Equal(3, GameData.CellsRevealed(0));

        ai.Click("AutoPrintButton");
        Assert.True(ai.Shown("AutoPrintPanel"));
    }
}
