using HundredDays.Engine.Content;
using HundredDays.Engine.Input;
using HundredDays.Game.Core;
using HundredDays.Game.Stats;
using HundredDays.Game.Tests.Reliability;
using HundredDays.Game.Tests.Shell.Support;
using HundredDays.Game.Tests.Story;

namespace HundredDays.Game.Tests.Stats;

/// <summary>The statistics and the journal, counted from the game state's events as a player plays, and kept through a start over and a restart.</summary>
public class StatsTests
{
    private static readonly StatKeys Keys = StatKeys.Shared;

    [Fact]
    public void Taps_money_and_play_time_are_counted_as_played_and_outlive_a_start_over()
    {
        var game = PlayedGame.Start();
        var money = GameData.money;
        for (var i = 0; i < 3; i++)
        {
            game.TapPlayArea();
        }

        var spent = money - GameData.money;
        game.Click("LiveButton");
        money = GameData.money;
        game.TapPlayArea();
        game.TapPlayArea();
        var earned = GameData.money - money;
        game.Click("AIBtn");
        game.TapPlayArea();
        game.Host.StepSeconds(3f);

        GameData.ResetAll();
        game.Host.Step();

        var s = Statistics.Read();
        Assert.Equal((3, 2, 1), (s.mainTaps, s.liveTaps, s.aiTaps));
        Assert.Equal(3 * GameData.workCostBase, spent);
        Assert.Equal(spent, s.moneySpent);
        Assert.Equal(earned, s.moneyEarned, 4);
        Assert.InRange(s.playSeconds, 3, 4);
    }

    [Fact]
    public void The_counts_go_on_from_where_they_were_after_a_restart()
    {
        var folder = StoredGame.NewFolder((_, _) => { });
        using (var first = StoredGame.Open(folder))
        {
            TapPlayArea(first);
            first.Host.StepSeconds(2f);
        }

        using (var second = StoredGame.Open(folder))
        {
            TapPlayArea(second);
            second.Host.StepSeconds(1.5f);
        }

        var (taps, seconds, spent) = StoredGame.Read(folder, store => (store.GetInt(Keys.Taps(GameStatus.Main)), store.GetInt(Keys.playSeconds), store.GetFloat(Keys.moneySpent)));
        Assert.Equal(2, taps);
        Assert.InRange(seconds, 3, 4);
        Assert.Equal(2 * GameData.workCostBase, spent);
    }

    [Fact]
    public void A_chapter_read_to_its_end_and_its_choices_go_into_the_journal_which_outlives_a_start_over()
    {
        var text = StoryScreens.Chapter("Morning.", new[] { "Stay in | hg+1", "Go out | ml+1" }, "Noon.", new[] { "Eat | qs+1", "Read | hg+1", "Sleep | ml+1" }, "Night.");
        var story = StoryScreens.AtDay(2);
        story.Open(text);
        story.Choose(1);
        story.Choose(2);
        story.Continue();
        story.Game.Click("CollectButton");

        GameData.ResetAll();

        var journal = Journal.Read(TextResources.Default, c => c == 1 ? text : null);
        var chapter = Assert.Single(journal);
        Assert.Equal((1, GameData.chapterTitles[0]), (chapter.chapter, chapter.title));
        Assert.Equal(["Go out", "Sleep"], chapter.choices);
        Assert.False(GameData.IsBought(1, BuyType.Chapter));
        Assert.Equal(1, Statistics.Read().chaptersRead);
    }

    [Fact]
    public void Reading_a_chapter_again_records_the_choices_of_the_latest_reading()
    {
        var text = StoryScreens.Chapter("Morning.", new[] { "Stay in | hg+1", "Go out | ml+1" }, "Night.");
        var story = StoryScreens.AtDay(2);
        story.Open(text);
        story.Choose(0);
        GameData.ResetChapterSection(1);
        story.Open(text);
        story.Choose(1);

        Assert.Equal(["Go out"], Journal.Read(TextResources.Default, c => c == 1 ? text : null).Single().choices);
    }

    [Fact]
    public void The_statistics_page_shows_the_figures_when_it_opens()
    {
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetInt(Keys.playSeconds, 3725);
            prefs.SetInt(Keys.Taps(GameStatus.Live), 12345);
            prefs.SetFloat(Keys.moneyEarned, 2500f);
            prefs.SetInt(keys.PicturesDone(0), 3);
            prefs.SetInt(keys.PicturesDone(2), 1);
            prefs.SetInt(keys.PurchaseFlag(BuyType.StoryEnd, 2), 1);
        });

        game.Host.Press(Key.Tab);

        Assert.Equal("1 h 02 min", game.Text("PlayTimeText"));
        Assert.Equal("12,345", game.Text("LiveTapsText"));
        Assert.Equal(GameData.FormatMoney(2500f), game.Text("EarnedText"));
        Assert.Equal("4", game.Text("PicturesText"));
        Assert.Equal("0 of 34", game.Text("ChaptersText"));
        Assert.Equal("1 of 5", game.Text("EndingsText"));
    }

    [Theory]
    [InlineData(0, "0 min 00 s")]
    [InlineData(59, "0 min 59 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(int.MaxValue, "596523 h 14 min")]
    public void Play_time_reads_in_minutes_then_hours(int seconds, string shown) =>
        Assert.Equal(shown, StatsView.PlayTime(seconds));

    private static void TapPlayArea(StoredGame game)
    {
        game.Host.PointerDown(PlayedGame.PlayArea);
        game.Host.StepFixed();
        game.Host.PointerUp(PlayedGame.PlayArea);
        game.Host.StepFixed();
    }
}
