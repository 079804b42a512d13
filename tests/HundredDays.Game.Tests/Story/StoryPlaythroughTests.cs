using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>
/// Plays the whole story the way a player would: each chapter read once at the level that opens
/// it, with every stat at (level - 1) from the level-up rewards plus what earlier choices gave, and
/// only the choices whose requirement is met. At level 100 the level-ups have given 99.
/// </summary>
public sealed class StoryPlaythroughTests
{
    private const int lastLevel = 100;

    private delegate int Strategy(IReadOnlyList<StoryChoice> offered, (int hg, int ml, int qs) stats);

    private static readonly Dictionary<string, Strategy> strategies = new()
    {
        ["heart"] = (offered, _) => Best(offered, r => r.hg),
        ["craft"] = (offered, _) => Best(offered, r => r.ml),
        ["spark"] = (offered, _) => Best(offered, r => r.qs),
        // takes whatever changes least: keeps its head down all the way
        ["modest"] = (offered, _) => Best(offered, r => -(Math.Abs(r.hg) + Math.Abs(r.ml) + Math.Abs(r.qs))),
        // keeps the three stats level: lifts the lowest, then the sum
        ["balanced"] = (offered, s) => Best(offered, r =>
            (Math.Min(s.hg + r.hg, Math.Min(s.ml + r.ml, s.qs + r.qs)) * 1000) + r.hg + r.ml + r.qs),
    };

    public static TheoryData<string, int> Endings => new()
    {
        { "craft", 1 },
        { "spark", 2 },
        { "heart", 3 },
        { "modest", 4 },
        { "balanced", 0 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_way_of_playing_reaches_its_own_ending(string strategy, int ending)
    {
        var (hg, ml, qs) = Play(strategies[strategy]);

        Assert.True(EndingRule.Pick(hg, ml, qs) == ending, $"{strategy} ends at hg {hg}, ml {ml}, qs {qs}: ending {EndingRule.Pick(hg, ml, qs)}");
    }

    [Fact]
    public void Requirements_hold_back_choices_from_players_who_have_not_earned_them()
    {
        // the modest player never grows a stat far enough to open a gated choice
        var refused = 0;
        Play(strategies["modest"], offered => refused += offered);

        Assert.True(refused > 0);
    }

    private static (int hg, int ml, int qs) Play(Strategy strategy, Action<int>? onRefused = null)
    {
        var gained = (hg: 0, ml: 0, qs: 0);
        for (var chapter = 1; chapter <= StoryContent.Chapters.Count; chapter++)
        {
            var fromLevels = GameData.ChapterUnlockLevel(chapter) - 1;
            foreach (var block in StoryContent.Chapters[chapter - 1].optionBlocks)
            {
                var stats = (hg: fromLevels + gained.hg, ml: fromLevels + gained.ml, qs: fromLevels + gained.qs);
                var all = ChapterParser.ParseBlock(block, StoryContent.buttonCount).choices;
                var offered = all.Where(c => c.IsAvailable(stats.hg, stats.ml, stats.qs)).ToList();
                onRefused?.Invoke(all.Count - offered.Count);

                var reward = offered[strategy(offered, stats)].reward;
                gained = (gained.hg + reward.hg, gained.ml + reward.ml, gained.qs + reward.qs);
            }
        }

        var end = lastLevel - 1;
        return (end + gained.hg, end + gained.ml, end + gained.qs);
    }

    // The first of the best, as a player reading top to bottom would take it.
    private static int Best(IReadOnlyList<StoryChoice> offered, Func<StatReward, int> score)
    {
        var best = 0;
        for (var i = 1; i < offered.Count; i++)
        {
            if (score(offered[i].reward) > score(offered[best].reward))
            {
                best = i;
            }
        }

        return best;
    }
}
