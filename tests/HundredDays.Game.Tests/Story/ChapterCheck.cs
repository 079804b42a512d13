using System.Text.RegularExpressions;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>
/// Finds the slips in a chapter text that the chapter format reads quietly into something else: a
/// blank line in a choice block fails the whole block, a separator line with a stray space turns the
/// choices into prose, any hyphen in a reward part makes it a loss, and a stat name in the wrong case
/// names no stat at all. The parser keeps reading them its way; this check keeps them out of the files.
/// </summary>
internal static class ChapterCheck
{
    private static readonly Regex dashesOnly = new(@"^\s*-{2,}\s*$");
    private static readonly Regex word = new(@"\p{L}+");

    public static IReadOnlyList<string> Problems(string text, ChapterFormat format)
    {
        var problems = new List<string>();
        var replaced = ChapterParser.Replace(text, format);
        var separatorLine = format.sectionSeparator.Trim('\n');
        var lines = replaced.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] != separatorLine && dashesOnly.IsMatch(lines[i]))
            {
                problems.Add($"line {i + 1} '{lines[i]}' is not exactly '{separatorLine}', so it separates nothing");
            }
        }

        var chapter = ChapterText.Parse(text, format);
        for (var b = 0; b < chapter.optionBlocks.Count; b++)
        {
            foreach (var choice in ChapterParser.SplitChoices(chapter.optionBlocks[b], format))
            {
                CheckChoice(choice, b, format, problems);
            }
        }

        return problems;
    }

    private static void CheckChoice(string choice, int block, ChapterFormat format, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(choice))
        {
            problems.Add($"choice block {block + 1} holds a blank line, which fails the whole block");
            return;
        }

        var fields = ChapterParser.SplitFields(choice, format);
        if (fields.Length < ChapterParser.minFields)
        {
            problems.Add($"'{choice}' has no '{format.fieldSeparator}' before a reward, which fails the whole block");
            return;
        }

        if (fields[1] != StoryContent.nothing)
        {
            foreach (var part in fields[1].Split(format.rewardSeparator))
            {
                var trimmed = part.Trim();
                // the sign is the one place a hyphen may stand: anywhere else it still turns the part into a loss
                var sign = trimmed.StartsWith(format.negativeMarker, StringComparison.Ordinal) ? format.negativeMarker.Length : 0;
                if (trimmed.IndexOf(format.negativeMarker, sign, StringComparison.Ordinal) >= 0)
                {
                    problems.Add($"reward '{part}' in '{choice}' has a '{format.negativeMarker}' that is not its sign, so it reads as a loss");
                }

                CheckNames(part, "reward", choice, format, problems);
            }
        }

        if (fields.Length > ChapterParser.minFields)
        {
            CheckNames(fields[2], "requirement", choice, format, problems);
        }
    }

    private static void CheckNames(string text, string what, string choice, ChapterFormat format, List<string> problems)
    {
        var markers = new[] { format.hgMarker, format.mlMarker, format.qsMarker };
        foreach (Match m in word.Matches(text))
        {
            var near = markers.FirstOrDefault(s => string.Equals(s, m.Value, StringComparison.OrdinalIgnoreCase));
            if (near is not null && near != m.Value)
            {
                problems.Add($"{what} '{text}' in '{choice}' writes '{m.Value}', which names no stat: write '{near}'");
            }
        }

        if (format.StatsNamedIn(text) == StoryStat.None || ChapterParser.ParseValue(text, format) == 0)
        {
            problems.Add($"{what} '{text}' in '{choice}' needs a number and a stat, or it counts for nothing");
        }
    }
}
