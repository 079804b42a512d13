/*
 * Opens the endings list by its buttons and compares its rows with the endings stored in GameData.
 * Endings are reached either by showing the story end or by buying one at price 0, and the rows
 * are then read from the panel's children in order.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>The endings list, opened from the chapter list: locks until an ending is reached, then its first stats.</summary>
public sealed class EndingsListTests
{
    [Fact]
    public void With_no_ending_reached_the_five_rows_show_locks_numbered_1_to_5()
    {
        var story = StoryScreens.AtDay(1);

        OpenEndings(story);

        var rows = Rows(story);
        // Indexes run from 0 while the lock texts count from 1.
        Assert.Equal([0, 1, 2, 3, 4], rows.Select(r => r.index));
        Assert.Equal(Enumerable.Range(1, 5).Select(n => GameTexts.Format("storyScreens.endingLock", n)), rows.Select(r => r.lockTxt!.text));
        Assert.All(rows, r => Assert.True(r.lockTxt!.gameObject.activeInHierarchy));
        Assert.All(rows, r => Assert.False(r.unlock!.activeSelf));
    }

    [Fact]
    public void A_reached_ending_keeps_the_stats_it_was_first_reached_with_through_a_fresh_start()
    {
        var story = StoryScreens.AtDay(1, (prefs, keys) =>
        {
            prefs.SetInt(keys.hg, 50);
            prefs.SetInt(keys.ml, 120);
            prefs.SetInt(keys.qs, 130);
        });
        // Showing the story end with 50, 120 and 130 reaches ending 2 and records those stats.
        story.Game.Ui.ShowStoryEnd();
        story.Game.Ui.CloseStoryEnd();
        // Moves the stats to 55, 125 and 110, so the second purchase of ending 2 would leave
        // visible traces if it overwrote the first record.
        GameData.ApplyReward(new StatReward(qs: -20, ml: 5, hg: 5, money: 0));
        GameData.Buy(2, BuyType.StoryEnd, 0);
        GameData.ResetAll();

        OpenEndings(story);

        var row = Rows(story)[2];
        Assert.True(row.unlock!.activeInHierarchy);
        Assert.False(row.lockTxt!.gameObject.activeSelf);
        Assert.Equal(GameData.endingTitles[2], row.titleTxt!.text);
        Assert.Equal(GameData.endingTexts[2], row.msgTxt!.text);
        Assert.Equal(("50", "120", "130"), (row.hgText!.text, row.mlText!.text, row.qsText!.text));
        Assert.All(Rows(story).Where(r => r.index != 2), r => Assert.True(r.lockTxt!.gameObject.activeSelf));
    }

    [Fact]
    public void A_row_redraws_each_time_the_list_is_shown()
    {
        var story = StoryScreens.AtDay(1);
        // Draws row 4 locked first; the purchase happens while the panel is closed, so only a
        // redraw on showing can unlock it.
        OpenEndings(story);
        story.Game.Click("EndingsPanelClose");

        GameData.Buy(4, BuyType.StoryEnd, 0);
        story.Game.Click("EndingsButton");

        Assert.True(Rows(story)[4].unlock!.activeInHierarchy);
        Assert.True(story.Game.Find("EndingsPanel").activeSelf);
    }

    private static void OpenEndings(StoryScreens story)
    {
        story.OpenList();
        story.Game.Click("EndingsButton");
        story.Game.Host.Step();
    }

    /// <summary>
    /// Inactive children are included so that hidden rows cannot shift the positions the tests
    /// index by.
    /// </summary>
    private static StoryEndItem[] Rows(StoryScreens story) =>
        [.. story.Game.Find("EndingsPanel").GetComponentsInChildren<StoryEndItem>(includeInactive: true)];
}
