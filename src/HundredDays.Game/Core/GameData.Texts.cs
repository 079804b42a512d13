using System.Globalization;

namespace HundredDays.Game.Core;

public static partial class GameData
{
    /// <summary>Title i - 1 belongs to chapter i; the count is the number of chapters.</summary>
    public static FixedList<string> chapterTitles = FixedList<string>.Empty;

    /// <summary>By ending id, 0 to 4.</summary>
    public static FixedList<string> endingTitles = FixedList<string>.Empty;

    public static FixedList<string> endingTexts = FixedList<string>.Empty;

    private static string amountFormat = "{0}";
    private static string decimalFormat = "0.##";
    private static string largeMoneyFormat = "{0}{1:0000}";

    /// <summary>
    /// How numbers are written for the player: the separators of thousands and decimals. The game
    /// itself has no culture data (it runs with invariant globalization); the program hands in the
    /// player's, and until then, and in tests, numbers are written the invariant way.
    /// </summary>
    public static CultureInfo culture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>Writes the player's numbers with <paramref name="numbers"/> from now on.</summary>
    public static void UseCulture(CultureInfo numbers) => culture = numbers;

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
        amountFormat = table["formats.amount"];
        decimalFormat = table["formats.decimal"];
        largeMoneyFormat = table["formats.largeMoney"];
    }

    /// <summary>
    /// The text of a money label: the plain amount with its decimals below 10000; from 10000 up
    /// the whole amount built from w = floor(money / 10000) and the rest r below it. The large-money
    /// format gets w, r and the whole amount w x 10000 + r, so it can group the digits of the whole
    /// in the player's way ("$997,000") while the amount stays exactly the two integers' digits.
    /// </summary>
    public static string FormatMoney(float money)
    {
        if (money < 10000f)
        {
            return string.Format(culture, amountFormat, FormatDecimal(money));
        }

        // 64-bit: a 32-bit w x 10000 would wrap past two billion and print a nonsense rest.
        var w = (long)Math.Floor(money / 10000.0);
        var r = (long)Math.Floor(money - (w * 10000.0));
        return string.Format(culture, largeMoneyFormat, w, r, (w * 10000L) + r);
    }

    /// <summary>A number in the shared decimal format, e.g. an income of 1.2, with the player's separators.</summary>
    public static string FormatDecimal(float value) => value.ToString(decimalFormat, culture);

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
