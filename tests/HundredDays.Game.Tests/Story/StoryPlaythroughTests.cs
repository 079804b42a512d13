using System.Globalization;
using System.Text;
using HundredDays.Engine.Host;
using HundredDays.Engine.Testing;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;
using HundredDays.Game.Tests.Core.Support;
using Xunit.Abstractions;

namespace HundredDays.Game.Tests.Story;

/// <summary>
/// Plays the hundred days through the game itself: the real state on a fresh store, the real UI
/// manager granting +1 to each stat on every level change and picking the ending at level 100. Chapters
/// are read the way the reader reads them: only choices whose requirement the stats meet right now
/// can be taken, a reward counts only while the chapter is unread, and collecting the end marks it read.
/// </summary>
public sealed class StoryPlaythroughTests(ITestOutputHelper output)
{
    private const int lastDay = 99;

    public enum Start
    {
        NewGame,
        AfterReset,
    }

    /// <summary>A way of choosing: the index of the choice taken among those on offer.</summary>
    private delegate int Pick(IReadOnlyList<StoryChoice> offered);

    /// <summary>When a chapter is read: the day, given the day it opened.</summary>
    private sealed record ReadingOrder(string name, Func<int, int> day);

    private sealed record Outcome(int hg, int ml, int qs, int ending, int refused);

    private static readonly ReadingOrder[] orders =
    [
        new("on its day", opens => opens),
        .. new[] { 1, 3, 7, 15, 30 }.Select(late => new ReadingOrder($"{late} days late", opens => Math.Min(opens + late, lastDay))),
        // chapters pile up and are read together whenever the player gets round to the list
        .. new[] { 5, 10, 25 }.Select(every => new ReadingOrder($"every {every} days", opens => Math.Min(((opens + every - 1) / every) * every, lastDay))),
        new("all on day 99", _ => lastDay),
    ];

    // A focused player takes the most of one stat; among equals a reader going top down takes the
    // first, one going bottom up the last. The modest one takes whatever changes least.
    private static readonly Dictionary<string, Pick> readers = new()
    {
        ["craft"] = offered => Best(offered, r => r.ml, fromTop: true),
        ["craft, bottom up"] = offered => Best(offered, r => r.ml, fromTop: false),
        ["spark"] = offered => Best(offered, r => r.qs, fromTop: true),
        ["spark, bottom up"] = offered => Best(offered, r => r.qs, fromTop: false),
        ["heart"] = offered => Best(offered, r => r.hg, fromTop: true),
        ["heart, bottom up"] = offered => Best(offered, r => r.hg, fromTop: false),
        ["modest"] = offered => Best(offered, Change, fromTop: true),
        ["modest, bottom up"] = offered => Best(offered, Change, fromTop: false),
        // keeps the three stats level: lifts the lowest, then the sum
        ["balanced"] = offered => Best(offered, r => (Math.Min(GameData.hg + r.hg, Math.Min(GameData.ml + r.ml, GameData.qs + r.qs)) * 1000) + r.hg + r.ml + r.qs, fromTop: true),
    };

    public static TheoryData<string, int> Endings => new()
    {
        { "craft", 1 },
        { "craft, bottom up", 1 },
        { "spark", 2 },
        { "spark, bottom up", 2 },
        { "heart", 3 },
        { "heart, bottom up", 3 },
        { "modest", 4 },
        { "modest, bottom up", 4 },
        { "balanced", 0 },
    };

    public static TheoryData<string, string> FocusedReaders => new()
    {
        { "craft", "ml" },
        { "craft, bottom up", "ml" },
        { "spark", "qs" },
        { "spark, bottom up", "qs" },
        { "heart", "hg" },
        { "heart, bottom up", "hg" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_way_of_playing_reaches_its_own_ending_whenever_the_chapters_are_read(string reader, int ending)
    {
        var table = new StringBuilder();
        var wrong = new List<string>();
        foreach (var start in Enum.GetValues<Start>())
        {
            foreach (var order in orders)
            {
                var o = Play(readers[reader], order, start);
                var row = string.Create(CultureInfo.InvariantCulture, $"{reader,-18} {start,-10} {order.name,-14} hg {o.hg} ml {o.ml} qs {o.qs} ending {o.ending}");
                table.AppendLine(row);
                if (o.ending != ending)
                {
                    wrong.Add(row);
                }
            }
        }

        output.WriteLine(table.ToString());
        Assert.True(wrong.Count == 0, $"expected ending {ending}:\n{string.Join('\n', wrong)}");
    }

    [Theory]
    [MemberData(nameof(FocusedReaders))]
    public void A_focused_players_own_stat_is_the_same_whenever_the_chapters_are_read(string reader, string stat)
    {
        // The windows of the endings are a few points wide, so reading late must not buy extra points:
        // a gated choice gives its stat only where the focused player always meets the gate on time.
        foreach (var start in Enum.GetValues<Start>())
        {
            var values = orders.Select(order => Play(readers[reader], order, start)).Select(o => stat switch
            {
                "hg" => o.hg,
                "ml" => o.ml,
                _ => o.qs,
            }).Distinct().ToArray();

            Assert.True(values.Length == 1, $"{reader} after {start}: {stat} ends at {string.Join(", ", values)}");
        }
    }

    [Fact]
    public void Reading_every_chapter_again_on_day_99_changes_no_stat()
    {
        var once = Play(readers["craft"], orders[0], Start.NewGame);
        // the second time round the player takes whatever gives most Spark: none of it may count
        var twice = Play(readers["craft"], orders[0], Start.NewGame, readAgain: readers["spark"]);

        Assert.Equal(once, twice);
    }

    [Fact]
    public void Requirements_hold_back_choices_from_players_who_have_not_earned_them_yet()
    {
        var onTime = Play(readers["modest"], orders[0], Start.NewGame);
        var late = Play(readers["modest"], orders[^1], Start.NewGame);

        Assert.True(onTime.refused > 0);
        // ninety-eight days of level-ups open more of them, though never the ones a focused player needs
        Assert.True(late.refused < onTime.refused, $"on time {onTime.refused}, late {late.refused}");
    }

    [Theory]
    [InlineData("hg", 3)]
    [InlineData("ml", 1)]
    [InlineData("qs", 2)]
    [InlineData("modest", 4)]
    public void No_way_of_breaking_ties_carries_a_player_into_another_ending(string plays, int ending)
    {
        // Every block adds the range of what a player may get from the choices that are equally good to
        // them; whatever they pick among those, every corner of the ranges must keep the ending. Gates
        // only take choices away, and none stands in front of a choice these players rely on.
        var lo = new int[3];
        var hi = new int[3];
        foreach (var block in StoryContent.Chapters.SelectMany(c => c.optionBlocks))
        {
            var choices = ChapterParser.ParseBlock(block, StoryContent.buttonCount).choices.Select(c => c.reward).ToArray();
            Func<StatReward, int> score = plays switch
            {
                "hg" => r => r.hg,
                "ml" => r => r.ml,
                "qs" => r => r.qs,
                _ => Change,
            };
            var ties = choices.Where(r => score(r) == choices.Max(score)).ToArray();
            for (var s = 0; s < 3; s++)
            {
                lo[s] += ties.Min(r => Stat(r, s));
                hi[s] += ties.Max(r => Stat(r, s));
            }
        }

        // the level-ups give 99 on a new game and 100 after a reset
        var wrong = (from start in new[] { 99, 100 }
                     from hg in Enumerable.Range(lo[0], hi[0] - lo[0] + 1)
                     from ml in Enumerable.Range(lo[1], hi[1] - lo[1] + 1)
                     from qs in Enumerable.Range(lo[2], hi[2] - lo[2] + 1)
                     where EndingRule.Pick(start + hg, start + ml, start + qs) != ending
                     select $"hg {start + hg} ml {start + ml} qs {start + qs}").ToArray();
        Assert.True(wrong.Length == 0, $"{plays}: gains from {string.Join('/', lo)} to {string.Join('/', hi)}, e.g. {wrong.FirstOrDefault()}");
    }

    private static Outcome Play(Pick pick, ReadingOrder order, Start start, Pick? readAgain = null)
    {
        var game = FreshGame.Start();
        var host = new TestHost(new HostOptions { Sound = game.Sound });
        var ui = host.Create("UI").AddComponent<UIManager>();
        host.Step();
        if (start == Start.AfterReset)
        {
            GameData.ResetAll();
        }

        var chapters = Enumerable.Range(1, StoryContent.Chapters.Count)
            .ToLookup(c => order.day(GameData.ChapterUnlockLevel(c)));
        var refused = 0;
        for (var day = 1; day <= lastDay; day++)
        {
            Assert.Equal(day, GameData.PlayerLevel());
            foreach (var chapter in chapters[day])
            {
                Assert.True(GameData.ChapterUnlockLevel(chapter) <= day, $"chapter {chapter} is still locked on day {day}");
                refused += Read(ui, chapter, pick);
            }

            if (day == lastDay && readAgain is not null)
            {
                foreach (var chapter in Enumerable.Range(1, StoryContent.Chapters.Count))
                {
                    Read(ui, chapter, readAgain);
                }
            }

            NextDay();
        }

        var endings = Enumerable.Range(0, EndingRule.endingCount).Where(e => GameData.IsBought(e, BuyType.StoryEnd)).ToArray();
        Assert.Single(endings);
        return new Outcome(GameData.hg, GameData.ml, GameData.qs, endings[0], refused);
    }

    /// <summary>Reads a chapter through; returns how many choices were shown but could not be taken.</summary>
    private static int Read(UIManager ui, int chapter, Pick pick)
    {
        var refused = 0;
        foreach (var block in StoryContent.Chapters[chapter - 1].optionBlocks)
        {
            var shown = ChapterParser.ParseBlock(block, StoryContent.buttonCount).choices;
            var offered = shown.Where(c => c.IsAvailable(GameData.hg, GameData.ml, GameData.qs)).ToList();
            refused += shown.Count - offered.Count;
            var taken = offered[pick(offered)];
            if (!GameData.IsBought(chapter, BuyType.Chapter))
            {
                ui.ShowReward(taken.reward);
            }
        }

        // collecting the chapter's money marks it read
        GameData.Buy(chapter, BuyType.Chapter, 0);
        return refused;
    }

    /// <summary>One work tap that just reaches the next level, so the level-up reward runs as in play.</summary>
    private static void NextDay()
    {
        var level = GameData.PlayerLevel();
        GameData.experience = (10f * level * level) - GameData.WorkExp();
        GameData.DoWork();
    }

    private static int Stat(StatReward r, int s) => s switch
    {
        0 => r.hg,
        1 => r.ml,
        _ => r.qs,
    };

    private static int Change(StatReward r) => -(Math.Abs(r.hg) + Math.Abs(r.ml) + Math.Abs(r.qs));

    private static int Best(IReadOnlyList<StoryChoice> offered, Func<StatReward, int> score, bool fromTop)
    {
        var best = 0;
        for (var i = 1; i < offered.Count; i++)
        {
            var s = score(offered[i].reward);
            var b = score(offered[best].reward);
            if (s > b || (!fromTop && s == b))
            {
                best = i;
            }
        }

        return best;
    }
}
