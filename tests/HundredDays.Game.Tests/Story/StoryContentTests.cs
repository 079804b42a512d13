using System.Globalization;
using System.Text.RegularExpressions;
using HundredDays.Engine.Rendering;
using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

public sealed class StoryContentTests
{
    // The words a writer uses in a choice line, read here independently of the parser so that a
    // misspelt stat (which the parser would silently read as nothing) is caught.
    private const string stat = "(?:Heart|Craft|Spark)";
    private static readonly Regex rewardPart = new($@"^(?<sign>[+-])(?<n>\d+) (?<stat>{stat})(?: and (?<stat>{stat}))*$");
    private static readonly Regex requirement = new($@"^(?<stat>{stat})(?: and (?<stat>{stat}))* (?<n>\d+)$");

    private static readonly StringTable table = StringTable.Shared;

    [Fact]
    public void Tables_hold_34_titles_and_5_endings_with_real_texts()
    {
        Assert.Equal(34, StoryContent.titles.Count);
        Assert.All(StoryContent.titles, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(34, StoryContent.titles.Distinct().Count());

        Assert.Equal(EndingRule.endingCount, table.List("story.endingTitles").Count);
        var texts = table.List("story.endingTexts");
        Assert.Equal(EndingRule.endingCount, texts.Count);
        Assert.All(texts, t => Assert.True(t.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 120, t));
    }

    [Fact]
    public void Stat_names_and_markers_are_set_and_no_marker_hides_inside_another()
    {
        var markers = new[] { "hg", "ml", "qs" }.Select(s => table["story.format." + s]).Append(table["story.format.negative"]).ToArray();

        Assert.All(new[] { "hg", "ml", "qs" }, s => Assert.False(string.IsNullOrWhiteSpace(table["story.statNames." + s])));
        for (var i = 0; i < markers.Length; i++)
        {
            for (var j = 0; j < markers.Length; j++)
            {
                Assert.True(i == j || !markers[i].Contains(markers[j], StringComparison.Ordinal), $"'{markers[j]}' is inside '{markers[i]}'");
            }
        }
    }

    [Fact]
    public void Every_chapter_has_3_to_6_sections_each_typed_in_well_under_a_minute()
    {
        Assert.All(StoryContent.Chapters.Select((text, i) => (text, chapter: i + 1)), c =>
        {
            Assert.InRange(c.text.sections.Count, 3, 6);
            // the chapters end with prose, closed by the continue button
            Assert.Equal(c.text.sections.Count - 1, c.text.optionBlocks.Count);
            Assert.All(c.text.sections, s =>
            {
                Assert.False(string.IsNullOrWhiteSpace(s), $"chapter {c.chapter} has an empty section");
                // typed at ten characters a second
                Assert.InRange(s.Length / 10.0, 20, 50);
            });
        });
    }

    [Fact]
    public void Every_block_parses_with_one_to_three_choices()
    {
        Assert.All(StoryContent.Blocks(), b =>
        {
            Assert.True(b.parsed.ok, $"chapter {b.chapter} block {b.block} breaks at choice {b.parsed.failedChoice}");
            Assert.InRange(b.parsed.choiceCount, 1, StoryContent.buttonCount);
        });
    }

    [Fact]
    public void Every_reward_and_requirement_means_what_its_words_say()
    {
        var format = ChapterFormat.Shared;
        var choices = StoryContent.Chapters
            .SelectMany((text, i) => text.optionBlocks.SelectMany(b => ChapterParser.SplitChoices(b, format)).Select(c => (chapter: i + 1, c)));

        Assert.All(choices, x =>
        {
            var fields = ChapterParser.SplitFields(x.c, format);
            Assert.InRange(fields.Length, 2, 3);
            Assert.False(string.IsNullOrWhiteSpace(fields[0]), $"chapter {x.chapter}: '{x.c}' has no label");

            var expected = ReadReward(fields[1], x.chapter);
            var reward = ChapterParser.ParseReward(fields[1], format);
            Assert.Equal(expected, (reward.hg, reward.ml, reward.qs));
            // a single choice never swings a stat far: endings come from a way of playing
            Assert.All(new[] { reward.hg, reward.ml, reward.qs }, v => Assert.InRange(v, -2, 2));

            if (fields.Length == 3)
            {
                var m = requirement.Match(fields[2]);
                Assert.True(m.Success, $"chapter {x.chapter}: requirement '{fields[2]}'");
                var need = ChapterParser.ParseRequirement(fields[2], format);
                Assert.Equal(int.Parse(m.Groups["n"].Value), need.value);
                Assert.Equal(StatsOf(m.Groups["stat"].Captures), need.stats);
            }
        });
    }

    [Fact]
    public void Every_shipped_chapter_passes_the_content_check()
    {
        var problems = Enumerable.Range(1, StoryContent.titles.Count)
            .SelectMany(c => ChapterCheck.Problems(ChapterSource.Load(c)!, ChapterFormat.Shared).Select(p => $"chapter {c}: {p}"))
            .ToArray();

        Assert.True(problems.Length == 0, string.Join('\n', problems));
    }

    // Each trap next to the same text written correctly, so the check is shown to catch the slip and
    // nothing else. The comment says what the reader would make of the slip.
    [Theory]
    // the block fails: no choices and no continue button
    [InlineData("A.\n---\nGo | +1 Craft\nStay | nothing\n---\nB.", "A.\n---\n\nGo | +1 Craft\nStay | nothing\n---\nB.", "blank line")]
    [InlineData("A.\n---\nGo | +1 Craft\nStay | nothing\n---\nB.", "A.\n---\nGo | +1 Craft\n\nStay | nothing\n---\nB.", "blank line")]
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n---\nGo | +1 Craft\n\n---\nB.", "blank line")]
    // a line break after a last choice at the end of the file is a blank choice too
    [InlineData("A.\n---\nGo | +1 Craft", "A.\n---\nGo | +1 Craft\n", "blank line")]
    // the choices are typed out as prose
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n--- \nGo | +1 Craft\n---\nB.", "not exactly '---'")]
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n---\nGo | +1 Craft\n ---\nB.", "not exactly '---'")]
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n----\nGo | +1 Craft\n---\nB.", "not exactly '---'")]
    // a gain becomes a loss
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n---\nGo | +1 well-earned Craft\n---\nB.", "not its sign")]
    [InlineData("A.\n---\nGo | +2 Spark, -1 Craft\n---\nB.", "A.\n---\nGo | +2 Spark -1 Craft\n---\nB.", "not its sign")]
    // a reward of nothing, a requirement every stat meets
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n---\nGo | +1 craft\n---\nB.", "names no stat")]
    [InlineData("A.\n---\nGo | +1 Craft | Craft 40\n---\nB.", "A.\n---\nGo | +1 Craft | craft 40\n---\nB.", "names no stat")]
    [InlineData("A.\n---\nGo | +1 Heart and Spark\n---\nB.", "A.\n---\nGo | +1 Heart and SPARK\n---\nB.", "names no stat")]
    // a choice without its reward field fails the block
    [InlineData("A.\n---\nGo | +1 Craft\n---\nB.", "A.\n---\nGo +1 Craft\n---\nB.", "no ' | '")]
    public void The_content_check_rejects_each_slip_the_format_reads_quietly(string clean, string slipped, string problem)
    {
        var format = ChapterFormat.Shared;

        Assert.Empty(ChapterCheck.Problems(clean, format));
        Assert.Contains(ChapterCheck.Problems(slipped, format), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_choice_label_with_its_requirement_fits_one_line_of_a_button()
    {
        // A choice button on the 1080-wide canvas is 1000 units wide; inset 36 units each side, its
        // bold 34-unit label has 928 units. A choice the stats do not yet allow shows, after its
        // label, what it needs of every stat still short, " (needs Craft 42)" each.
        const float fontSize = 34f;
        const float room = 1000f - (2 * 36f);
        var format = ChapterFormat.Shared;
        var names = new[] { (StoryStat.hg, "hg"), (StoryStat.ml, "ml"), (StoryStat.qs, "qs") };
        var labels = StoryContent.Chapters
            .SelectMany(text => text.optionBlocks.SelectMany(b => ChapterParser.ParseBlock(b, StoryContent.buttonCount, format).choices))
            .Select(c => c.label + string.Concat(names
                .Where(n => c.requirement is { } need && need.Names(n.Item1))
                .Select(n => string.Format(CultureInfo.InvariantCulture, table["ui.storyScreens.requirement." + n.Item2], c.requirement!.Value.value))));

        Assert.All(labels, label => Assert.True(
            ApproximateFontMetrics.Instance.MeasureWidth(label, fontSize, bold: true) <= room,
            $"'{label}' is {ApproximateFontMetrics.Instance.MeasureWidth(label, fontSize, bold: true):0} units wide"));
    }

    [Fact]
    public void Every_chapter_offers_at_least_one_choice_that_changes_something()
    {
        Assert.All(StoryContent.Chapters.Select((text, i) => (text, chapter: i + 1)), c => Assert.True(
            c.text.optionBlocks.Any(b =>
            {
                var choices = ChapterParser.ParseBlock(b, StoryContent.buttonCount).choices;
                return choices.Count > 1 && choices.Select(x => x.reward).Distinct().Count() > 1;
            }),
            $"chapter {c.chapter} has no choice between different outcomes"));
    }

    private static (int hg, int ml, int qs) ReadReward(string text, int chapter)
    {
        if (text == StoryContent.nothing)
        {
            return (0, 0, 0);
        }

        var (hg, ml, qs) = (0, 0, 0);
        foreach (var part in text.Split(',').Select(p => p.Trim()))
        {
            var m = rewardPart.Match(part);
            Assert.True(m.Success, $"chapter {chapter}: reward part '{part}'");
            var v = int.Parse(m.Groups["n"].Value) * (m.Groups["sign"].Value == "-" ? -1 : 1);
            var stats = StatsOf(m.Groups["stat"].Captures);
            hg += stats.HasFlag(StoryStat.hg) ? v : 0;
            ml += stats.HasFlag(StoryStat.ml) ? v : 0;
            qs += stats.HasFlag(StoryStat.qs) ? v : 0;
        }

        return (hg, ml, qs);
    }

    private static StoryStat StatsOf(CaptureCollection names) => names.Aggregate(StoryStat.None, (all, n) => all | n.Value switch
    {
        "Heart" => StoryStat.hg,
        "Craft" => StoryStat.ml,
        _ => StoryStat.qs,
    });
}
