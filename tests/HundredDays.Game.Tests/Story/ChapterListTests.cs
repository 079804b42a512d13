using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>The chapter list in the real scene: which rows are locked, open or read, and where each button leads.</summary>
public sealed class ChapterListTests
{
    // The state of a row: L locked, O open and unread, R read.
    [Theory]
    [InlineData(1, "LLLLLLL")]
    [InlineData(2, "OLLLLLL")]
    [InlineData(5, "OLLLLLL")]
    [InlineData(6, "OOLLLLL")]
    [InlineData(21, "OOOOOOL")]
    public void Rows_open_at_their_unlock_day(int day, string first7)
    {
        var story = StoryScreens.AtDay(day);

        story.OpenList();

        Assert.Equal(first7, Rows(story, 7));
        Assert.Equal(GameData.chapterTitles.Count, story.List.chapterParent!.childCount);
        Assert.Equal(ChapterItem.UnlockText(2), story.Row(1).lockText!.text);
        Assert.Equal(ChapterItem.UnlockText(90), story.Row(34).lockText!.text);
        Assert.True(story.Row(34).lockBtn!.activeSelf);
    }

    [Fact]
    public void The_rows_are_made_once_and_the_read_buttons_are_registered_in_chapter_order()
    {
        var story = StoryScreens.AtDay(21);
        story.OpenList();
        var first = story.Row(1);
        story.Game.Click("StoryPanelClose");
        story.OpenList();

        Assert.Equal(34, story.List.chapterParent!.childCount);
        Assert.Same(first, story.Row(1));
        Assert.Same(first.readBtn, story.Game.Controls[StoryPanel.ReadButtonName]);
        for (var c = 1; c <= 34; c++)
        {
            Assert.Same(story.Row(c).readBtn, story.Game.Controls[StoryPanel.ReadButtonName + c]);
            Assert.Equal(c, story.Row(c).chapterID);
            Assert.Equal(GameData.chapterTitles[c - 1], story.Row(c).title!.text);
        }
    }

    [Fact]
    public void Opening_the_list_takes_the_new_chapter_tip_away_and_the_tip_opens_it_too()
    {
        var story = StoryScreens.AtDay(1, (prefs, keys) => prefs.SetFloat(keys.experience, 9f));
        story.Game.TapPlayArea();
        var tip = story.Game.Main.newChapterTip!;
        Assert.True(tip.activeSelf, "day 2 opens chapter 1");

        story.Game.Click("NewChapterTip");

        Assert.True(story.List.gameObject.activeSelf);
        Assert.False(tip.activeSelf);
        Assert.Same(tip, story.List.newChapterTip);
        Assert.Equal(500f - 2f, GameData.money);
    }

    [Fact]
    public void Collecting_a_chapter_marks_its_row_read_at_once()
    {
        var story = StoryScreens.AtDay(2);
        story.OpenList();
        story.Open(StoryScreens.Chapter("Only a page."));

        story.Continue();
        story.Game.Click("CollectButton");

        Assert.Equal("R", Rows(story, 1));
        Assert.True(story.Row(1).hasReadImage!.activeSelf);
        Assert.True(story.Row(1).reLoadBtn!.activeSelf);
        Assert.False(story.Row(1).readBtn!.activeSelf);
    }

    [Fact]
    public void Read_resumes_at_the_stored_section_in_place_of_the_list()
    {
        var story = StoryScreens.AtDay(2, (prefs, keys) => prefs.SetInt(keys.ChapterSection(1), 2));
        story.OpenList();

        story.Game.Click("ReadButton1");
        story.Reader.SkipChapter();

        var third = ChapterText.Parse(ChapterSource.Load(1)!).sections[2];
        Assert.Equal(third, story.Reader.chapterText!.text);
        Assert.True(story.Reader.gameObject.activeSelf);
        Assert.False(story.List.gameObject.activeSelf);
        Assert.Contains("effect:click", story.Game.Sound.Log);
    }

    [Fact]
    public void Read_again_after_the_video_starts_from_the_first_section_over_the_list()
    {
        var story = StoryScreens.AtDay(2, (prefs, keys) =>
        {
            prefs.SetInt(keys.PurchaseFlag(BuyType.Chapter, 1), 1);
            prefs.SetInt(keys.ChapterSection(1), 3);
        });
        story.OpenList();

        story.Row(1).reLoad();
        story.Game.Host.Step();
        Assert.False(story.Reader.gameObject.activeSelf, "nothing until the video has been watched");
        story.WatchVideo();

        Assert.Equal(0, GameData.ChapterSection(1));
        Assert.True(story.Reader.gameObject.activeSelf);
        Assert.True(story.List.gameObject.activeSelf);
        story.Reader.SkipChapter();
        Assert.Equal(ChapterText.Parse(ChapterSource.Load(1)!).sections[0], story.Reader.chapterText!.text);
    }

    // Day 40 opens chapters 1 to 12.
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(40, 0, 1)]
    [InlineData(40, 10, 11)]
    [InlineData(40, 12, 12)]
    public void The_list_opens_at_the_chapter_to_read_next(int day, int readUpTo, int shown)
    {
        var story = StoryScreens.AtDay(day, (prefs, keys) =>
        {
            for (var c = 1; c <= readUpTo; c++)
            {
                prefs.SetInt(keys.PurchaseFlag(BuyType.Chapter, c), 1);
            }
        });

        story.OpenList();

        var view = story.List.listScroll!.viewport!.worldRect;
        var row = story.Row(shown).transform.worldRect;
        Assert.True(row.Y >= view.Y && row.YMax <= view.YMax, $"row {shown} at {row} is inside the list's view {view}");
        if (shown > 1)
        {
            Assert.True(story.Row(1).transform.worldRect.Y > view.YMax, "the first rows are scrolled past");
        }
    }

    [Fact]
    public void A_locked_row_tells_the_day_it_opens()
    {
        var story = StoryScreens.AtDay(2);
        story.OpenList();

        story.Game.Host.Click(story.Row(6).lockBtn!);

        Assert.Equal(ChapterItem.UnlockText(21), story.Game.Text("MessagePopup"));
        Assert.Contains("opens on day 21", story.Game.Text("MessagePopup"), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_level_up_and_a_fresh_start_redraw_the_rows()
    {
        var story = StoryScreens.AtDay(5, (prefs, keys) =>
        {
            prefs.SetFloat(keys.experience, StoryScreens.ExperienceFor(6) - 1f);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Chapter, 1), 1);
        });
        story.OpenList();
        Assert.Equal("RL", Rows(story, 2));

        GameData.DoWork();
        Assert.Equal("RO", Rows(story, 2));

        GameData.ResetAll();
        Assert.Equal("LL", Rows(story, 2));
    }

    private static string Rows(StoryScreens story, int count) => string.Concat(Enumerable.Range(1, count).Select(c =>
    {
        var row = story.Row(c);
        var shown = (row.lockBtn!.activeSelf, row.readBtn!.activeSelf, row.reLoadBtn!.activeSelf, row.hasReadImage!.activeSelf);
        return shown switch
        {
            (true, false, false, false) => 'L',
            (false, true, false, false) => 'O',
            (false, false, true, true) => 'R',
            _ => '?',
        };
    }));
}
