using System.Text.RegularExpressions;
using HundredDays.Game.Core;

namespace HundredDays.Game.Story;

/// <summary>
/// The fixed texts of the chapter format, read from the string table under <c>story.format</c>.
/// Markers are matched by plain containment, so no marker may contain another.
/// </summary>
public sealed class ChapterFormat
{
    public readonly string replaceFrom;
    public readonly string replaceTo;
    public readonly string sectionSeparator;
    public readonly string choiceSeparator;
    public readonly string fieldSeparator;
    public readonly string rewardSeparator;

    /// <summary>The number pattern; a value is the first match that parses as an int.</summary>
    public readonly Regex number;
    public readonly string negativeMarker;
    public readonly string hgMarker;
    public readonly string mlMarker;
    public readonly string qsMarker;

    public ChapterFormat(
        string replaceFrom,
        string replaceTo,
        string sectionSeparator,
        string choiceSeparator,
        string fieldSeparator,
        string rewardSeparator,
        string numberPattern,
        string negativeMarker,
        string hgMarker,
        string mlMarker,
        string qsMarker)
    {
        this.replaceFrom = replaceFrom;
        this.replaceTo = replaceTo;
        this.sectionSeparator = sectionSeparator;
        this.choiceSeparator = choiceSeparator;
        this.fieldSeparator = fieldSeparator;
        this.rewardSeparator = rewardSeparator;
        this.negativeMarker = negativeMarker;
        this.hgMarker = hgMarker;
        this.mlMarker = mlMarker;
        this.qsMarker = qsMarker;
        number = new Regex(numberPattern, RegexOptions.CultureInvariant);
    }

    private static ChapterFormat? shared;

    /// <summary>The format of the shipped string table, built once.</summary>
    public static ChapterFormat Shared => shared ??= FromTable(StringTable.Shared);

    public static ChapterFormat FromTable(StringTable table) => new(
        table["story.format.replaceFrom"],
        table["story.format.replaceTo"],
        table["story.format.section"],
        table["story.format.choice"],
        table["story.format.field"],
        table["story.format.reward"],
        table["story.format.number"],
        table["story.format.negative"],
        table["story.format.hg"],
        table["story.format.ml"],
        table["story.format.qs"]);

    /// <summary>The stats whose markers <paramref name="text"/> contains.</summary>
    public StoryStat StatsNamedIn(string text)
    {
        var stats = StoryStat.None;
        if (Contains(text, hgMarker))
        {
            stats |= StoryStat.hg;
        }

        if (Contains(text, mlMarker))
        {
            stats |= StoryStat.ml;
        }

        if (Contains(text, qsMarker))
        {
            stats |= StoryStat.qs;
        }

        return stats;
    }

    public bool IsNegative(string text) => Contains(text, negativeMarker);

    // An empty marker would match every text; it names nothing instead.
    private static bool Contains(string text, string marker) =>
        marker.Length > 0 && text.Contains(marker, StringComparison.Ordinal);
}
