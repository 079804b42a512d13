using System.Globalization;
using HundredDays.Game.Core;

namespace HundredDays.Game.Story;

/// <summary>
/// Reads the parts of a chapter text: choice blocks, choices, rewards and requirements. Nothing here
/// throws on a bad text; a block that cannot be read reports which choice broke.
/// </summary>
public static class ChapterParser
{
    /// <summary>A choice needs a label and a reward; a requirement is optional.</summary>
    public const int minFields = 2;

    public static string Replace(string text, ChapterFormat format) =>
        format.replaceFrom.Length == 0 ? text : text.Replace(format.replaceFrom, format.replaceTo, StringComparison.Ordinal);

    public static string[] SplitChoices(string block, ChapterFormat format) => block.Split(format.choiceSeparator);

    public static string[] SplitFields(string choice, ChapterFormat format) => choice.Split(format.fieldSeparator);

    public static ChoiceBlock ParseBlock(string block, int buttonCount) => ParseBlock(block, buttonCount, ChapterFormat.Shared);

    /// <summary>
    /// Parses the first <paramref name="buttonCount"/> choices of a block; choices beyond the buttons
    /// are never shown and so cannot make the block fail.
    /// </summary>
    public static ChoiceBlock ParseBlock(string block, int buttonCount, ChapterFormat format)
    {
        var texts = SplitChoices(block, format);
        var shown = Math.Min(texts.Length, Math.Max(buttonCount, 0));
        var choices = new List<StoryChoice>(shown);
        for (var j = 0; j < shown; j++)
        {
            var choice = ParseChoice(texts[j], format);
            if (choice is null)
            {
                return ChoiceBlock.Failed(texts.Length, j);
            }

            choices.Add(choice);
        }

        return ChoiceBlock.Parsed(choices, texts.Length);
    }

    /// <summary>The choice, or null when it has fewer than two fields.</summary>
    public static StoryChoice? ParseChoice(string choice, ChapterFormat format)
    {
        var fields = SplitFields(choice, format);
        if (fields.Length < minFields)
        {
            return null;
        }

        StoryRequirement? requirement = fields.Length > minFields ? ParseRequirement(fields[2], format) : null;
        return new StoryChoice(fields[0], ParseReward(fields[1], format), requirement);
    }

    public static StatReward ParseReward(string text) => ParseReward(text, ChapterFormat.Shared);

    /// <summary>
    /// Sums the parts of a reward. Each part's value goes to every stat it names, so "+1 for two
    /// stats" is written once; the negative marker anywhere in a part turns it into a loss. A sum
    /// stops at the ends of int instead of wrapping.
    /// </summary>
    public static StatReward ParseReward(string text, ChapterFormat format)
    {
        var reward = default(StatReward);
        foreach (var part in text.Split(format.rewardSeparator))
        {
            var v = ParseValue(part, format);
            if (format.IsNegative(part))
            {
                v = v == int.MinValue ? int.MaxValue : -v;
            }

            var stats = format.StatsNamedIn(part);
            if ((stats & StoryStat.hg) != 0)
            {
                reward.hg = GameData.SaturatedAdd(reward.hg, v);
            }

            if ((stats & StoryStat.ml) != 0)
            {
                reward.ml = GameData.SaturatedAdd(reward.ml, v);
            }

            if ((stats & StoryStat.qs) != 0)
            {
                reward.qs = GameData.SaturatedAdd(reward.qs, v);
            }
        }

        return reward;
    }

    /// <summary>One minimum for every stat named; the negative marker means nothing here.</summary>
    public static StoryRequirement ParseRequirement(string text, ChapterFormat format) =>
        new(ParseValue(text, format), format.StatsNamedIn(text));

    /// <summary>The first match of the number pattern as an int; 0 when none matches or it does not fit.</summary>
    public static int ParseValue(string text, ChapterFormat format)
    {
        var match = format.number.Match(text);
        return match.Success && int.TryParse(match.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }
}
