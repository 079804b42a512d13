using System.Globalization;
using System.Text;

namespace HundredDays.Game.Core;

public static partial class GameData
{
    /// <summary>Title i - 1 belongs to chapter i; the count is the number of chapters.</summary>
    public static FixedList<string> chapterTitles = FixedList<string>.Empty;

    /// <summary>By ending id, 0 to 4.</summary>
    public static FixedList<string> endingTitles = FixedList<string>.Empty;

    public static FixedList<string> endingTexts = FixedList<string>.Empty;

    private static CompositeFormat amountFormat = CompositeFormat.Parse("{0}");
    private static string decimalFormat = "0.##";
    private static CompositeFormat largeMoneyFormat = CompositeFormat.Parse("{0}{1:0000}");

    // Money labels and gain effects ask for the same few texts over and over (two money labels on
    // every tap, the same gain on each), so the last texts made are kept and handed out again.
    private static int textsVersion;
    [ThreadStatic]
    private static TextMemo<int>? moneyTexts;
    [ThreadStatic]
    private static TextMemo<int>? decimalTexts;

    /// <summary>
    /// How numbers are written for the player: the separators of thousands and decimals. The game
    /// itself has no culture data (it runs with invariant globalization); the program hands in the
    /// player's, and until then, and in tests, numbers are written the invariant way.
    /// </summary>
    public static CultureInfo culture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>Writes the player's numbers with <paramref name="numbers"/> from now on.</summary>
    public static void UseCulture(CultureInfo numbers)
    {
        culture = numbers;
        textsVersion++;
    }

    static GameData() => UseTexts(StringTable.Shared);

    /// <summary>
    /// Builds the fixed text tables from <paramref name="table"/>. Story lists that the table lacks
    /// stay empty rather than failing start-up; tests hand in a table of their own.
    /// </summary>
    internal static void UseTexts(StringTable table)
    {
        chapterTitles = ListOrEmpty(table, "story.chapterTitles");
        endingTitles = ListOrEmpty(table, "story.endingTitles");
        endingTexts = ListOrEmpty(table, "story.endingTexts");
        amountFormat = CompositeFormat.Parse(table["formats.amount"]);
        decimalFormat = table["formats.decimal"];
        largeMoneyFormat = CompositeFormat.Parse(table["formats.largeMoney"]);
        textsVersion++;
    }

    /// <summary>
    /// The text of a money label: the plain amount with its decimals below 10000; from 10000 up
    /// the whole amount built from w = floor(money / 10000) and the rest r below it. The large-money
    /// format gets w, r and the whole amount w x 10000 + r, so it can group the digits of the whole
    /// in the player's way ("$997,000") while the amount stays exactly the two integers' digits.
    /// </summary>
    public static string FormatMoney(float money)
    {
        var memo = moneyTexts ??= new TextMemo<int>(2);
        if (memo.TryGet(BitConverter.SingleToInt32Bits(money), textsVersion, out var known))
        {
            return known;
        }

        string text;
        if (money < 10000f)
        {
            text = string.Format(culture, amountFormat, FormatDecimal(money));
        }
        else
        {
            // 64-bit: a 32-bit w x 10000 would wrap past two billion and print a nonsense rest.
            var w = (long)Math.Floor(money / 10000.0);
            var r = (long)Math.Floor(money - (w * 10000.0));
            text = string.Format(culture, largeMoneyFormat, w, r, (w * 10000L) + r);
        }

        memo.Add(BitConverter.SingleToInt32Bits(money), textsVersion, text);
        return text;
    }

    /// <summary>A number in the shared decimal format, e.g. an income of 1.2, with the player's separators.</summary>
    public static string FormatDecimal(float value)
    {
        var memo = decimalTexts ??= new TextMemo<int>(8);
        if (memo.TryGet(BitConverter.SingleToInt32Bits(value), textsVersion, out var known))
        {
            return known;
        }

        var text = value.ToString(decimalFormat, culture);
        memo.Add(BitConverter.SingleToInt32Bits(value), textsVersion, text);
        return text;
    }

    private static FixedList<string> ListOrEmpty(StringTable table, string path)
    {
        try
        {
            return new FixedList<string>(table.List(path));
        }
        catch (KeyNotFoundException)
        {
            return FixedList<string>.Empty;
        }
    }
}
