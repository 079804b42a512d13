/*
 * Judges a save that is to be imported, before anything is replaced. The check walks the keys in
 * order, finds the rule for each one, first by exact name and then by pattern, and stops at the
 * first value of the wrong kind or out of range. Nothing is repaired or changed: the answer is a
 * sentence about the fault, or null. The tables are built once, from the key names and limits the
 * game itself uses, so a limit changed there changes what may be imported.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Game.Stats;

namespace HundredDays.Game.Saves;

/// <summary>
/// What a save may hold, key by key: the kind of value the game reads there and the range loading
/// keeps it in. A save to import must need no repair at all; keys the game does not know (a later
/// feature's) are carried over as they are.
/// </summary>
public static class SaveRules
{
    /// <summary>Why <paramref name="values"/> cannot be imported as they are, naming the first key at fault; null when every value is fine.</summary>
    public static string? Problem(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Ordinal order makes the key that is named the same on every run, whatever order the
        // dictionary yields. Only keys that are present are looked at, so a missing key is no
        // fault and an empty save passes.
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            if (RuleOf(key) is { } rule && rule.Problem(key, value) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    /// <summary>
    /// The exact name wins over the patterns, and among those the first match decides. Null means
    /// no rule applies, and the caller then lets the value through unchecked.
    /// </summary>
    private static Rule? RuleOf(string key)
    {
        if (Fields.TryGetValue(key, out var rule))
        {
            return rule;
        }

        foreach (var (pattern, patternRule) in Patterns)
        {
            if (pattern.IsMatch(key))
            {
                return patternRule;
            }
        }

        return null;
    }

    /// <summary>
    /// These shared rules must stay above Fields and Patterns: static initializers run in textual
    /// order, and the builders would otherwise store null rules.
    /// </summary>
    private static readonly Rule Stat = Rule.Int(-GameData.statLimit, GameData.statLimit);
    /// <summary>
    /// The range lets every int pass, but the kind is still checked, so a text or a float under
    /// such a key is refused.
    /// </summary>
    private static readonly Rule AnyInt = Rule.Int(int.MinValue, int.MaxValue);
    private static readonly Rule Counter = Rule.Int(0, GameData.counterLimit);
    private static readonly Rule Level = Rule.Int(0, GameData.upgradeLevelLimit);
    private static readonly Rule Bonus = Rule.Float(0f, GameData.bonusLimit);

    private static readonly Dictionary<string, Rule> Fields = BuildFields();

    private static readonly (Regex Pattern, Rule Rule)[] Patterns = BuildPatterns();

    private static Dictionary<string, Rule> BuildFields()
    {
        var k = GameData.Keys;
        var s = StatKeys.Shared;
        var fields = new Dictionary<string, Rule>(StringComparer.Ordinal)
        {
            [k.hg] = Stat,
            [k.ml] = Stat,
            [k.qs] = Stat,
            [k.sceneId] = AnyInt,
            [k.clothingId] = AnyInt,
            [k.money] = Rule.Float(0f, GameData.moneyLimit),
            [k.experience] = Rule.Float(0f, GameData.experienceLimit),
            [k.workLevel] = Level,
            [k.liveLevel] = Level,
            [k.videoMoneyCount] = Rule.Int(0, GameData.videoMoneyDailyLimit),
            [k.autoClickLevel] = Rule.Int(0, GameData.autoLevelMax),
            [k.autoLiveLevel] = Rule.Int(0, GameData.autoLevelMax),
            [k.musicOn] = AnyInt,
            [k.soundOn] = AnyInt,
            [k.mainTapPower] = Rule.Int(1, GameData.tapPowerMax),
            [k.liveTapPower] = Rule.Int(1, GameData.tapPowerMax),
            [k.productBonus] = Bonus,
            [k.assistantBonus] = Bonus,
            [k.deviceBonus] = Bonus,
            [k.printerIndex] = Rule.Int(-1, PrinterTable.Count - 1),
            [k.piggyBank] = Rule.Int(0, GameData.piggyBankCap),
            [k.lastPlayDate] = Rule.Text(),
            [k.firstLoading] = AnyInt,
            [k.tutorialDone] = AnyInt,
            [s.musicVolume] = Rule.Float(0f, 1f),
            [s.soundVolume] = Rule.Float(0f, 1f),
            [s.playSeconds] = Rule.Int(0, int.MaxValue),
            [s.moneyEarned] = Rule.Float(0f, float.MaxValue),
            [s.moneySpent] = Rule.Float(0f, float.MaxValue),
        };
        // One tap counter for each game mode, so a mode added to the enum is covered without a
        // change here.
        foreach (var mode in Enum.GetValues<GameStatus>())
        {
            fields[s.Taps(mode)] = Rule.Int(0, int.MaxValue);
        }

        return fields;
    }

    private static (Regex, Rule)[] BuildPatterns()
    {
        var k = GameData.Keys;
        var s = StatKeys.Shared;
        // Stands in for the number inside a key until Numbered swaps it for digits. It must not
        // occur in a key's fixed part, since every occurrence is replaced.
        const int anyNumber = 12345;
        var endings = string.Join('|', new[] { k.hg, k.ml, k.qs }.Select(Regex.Escape));
        // The enum's member names are part of the stored keys. Renaming a member leaves the old
        // keys without a rule, and they then pass unchecked.
        var flags = string.Join('|', Enum.GetNames<BuyType>().Select(Regex.Escape));
        return
        [
            // The ending snapshots first: they begin like the ending's own purchase flag.
            (Whole(Regex.Escape(BuyType.StoryEnd.ToString()) + @"\d+(?:" + endings + ")"), Stat),
            (Numbered(k.PicturesDone(anyNumber), anyNumber), Counter),
            (Numbered(k.CellsRevealed(anyNumber), anyNumber), Counter),
            (Numbered(k.ChapterSection(anyNumber), anyNumber), Counter),
            (Numbered(s.ChapterRead(anyNumber), anyNumber), AnyInt),
            (Numbered(s.Journal(anyNumber, anyNumber), anyNumber), Rule.Int(0, 99)),
            (Whole("(?:" + flags + @")\d+"), AnyInt),
        ];
    }

    /// <summary>A key built with <paramref name="number"/> in it, as a pattern taking any number there.</summary>
    private static Regex Numbered(string key, int number) =>
        Whole(Regex.Escape(key).Replace(number.ToString(CultureInfo.InvariantCulture), @"\d+", StringComparison.Ordinal));

    /// <summary>
    /// The anchors keep a pattern from matching inside a longer key: "StoryEnd3" fits the purchase
    /// flags, while "StoryEnd3" followed by a stat's key fits only the snapshots.
    /// </summary>
    private static Regex Whole(string pattern) => new("^" + pattern + "$", RegexOptions.CultureInvariant);

    private sealed record Rule(PreferenceKind Kind, double Min, double Max)
    {
        public static Rule Int(int min, int max) => new(PreferenceKind.Int, min, max);

        public static Rule Float(float min, float max) => new(PreferenceKind.Float, min, max);

        /// <summary>
        /// The zero bounds are never compared, because a text passes on its kind alone.
        /// </summary>
        public static Rule Text() => new(PreferenceKind.Text, 0, 0);

        public string? Problem(string key, PreferenceValue value)
        {
            // Kinds are not converted: a whole 500 under a Float key is refused although 500 may
            // lie in its range. This also ensures that the value read below is of the rule's own
            // kind.
            if (value.Kind != Kind)
            {
                return $"'{key}' holds {Name(value.Kind)} where the game keeps {Name(Kind)}";
            }

            var number = Kind switch
            {
                PreferenceKind.Int => value.Int,
                PreferenceKind.Float => (double)value.Float,
                _ => double.NaN,
            };
            // Both bounds are included. A float that is NaN fails both comparisons and is refused,
            // even where the range reaches up to float.MaxValue.
            if (Kind == PreferenceKind.Text || (number >= Min && number <= Max))
            {
                return null;
            }

            return string.Create(
                CultureInfo.InvariantCulture,
                $"'{key}' is {(Kind == PreferenceKind.Int ? value.Int.ToString(CultureInfo.InvariantCulture) : value.Float.ToString(CultureInfo.InvariantCulture))}, outside the game's range of {Min} to {Max}");
        }

        private static string Name(PreferenceKind kind) => kind switch
        {
            PreferenceKind.Int => "a whole number",
            PreferenceKind.Float => "a number",
            _ => "a text",
        };
    }
}
