using System.Globalization;

namespace HundredDays.Configuration;

/// <summary>
/// The player's way of writing numbers, from the locale in the environment (LC_ALL, then
/// LC_NUMERIC, then LANG, the order the C library reads them in). The program runs with invariant
/// globalization, so it needs no ICU data on the machine; the separators come from a short table of
/// our own by language, with the regions that write numbers differently from their language. A
/// locale the table does not know, and C or POSIX, write numbers the invariant way ("1,234.5").
/// </summary>
internal static class PlayerCulture
{
    private const string NoBreakSpace = "\u00A0";

    private static readonly Numbers CommaPoint = new(",", ".");
    private static readonly Numbers PointComma = new(".", ",");
    private static readonly Numbers SpaceComma = new(NoBreakSpace, ",");
    private static readonly Numbers ApostrophePoint = new("\u2019", ".");
    private static readonly Numbers Indian = new(",", ".", [3, 2]);

    /// <summary>The languages that write numbers each way; a region that writes them unlike its language is named with it.</summary>
    private static readonly (Numbers Numbers, string[] Locales)[] Table =
    [
        (CommaPoint, ["en", "ja", "zh", "ko", "th", "he", "ms", "ga", "cy", "es_MX", "es_US"]),
        (PointComma, ["de", "es", "it", "nl", "pt", "id", "da", "tr", "el", "ro", "hr", "sl", "sr", "is", "vi"]),
        (SpaceComma, ["fr", "ru", "uk", "pl", "cs", "sk", "sv", "fi", "nb", "nn", "no", "hu", "bg", "lt", "lv", "et", "be", "kk", "pt_PT"]),
        (ApostrophePoint, ["de_CH", "de_LI", "it_CH"]),
        (Indian, ["hi", "en_IN"]),
    ];

    private static readonly Dictionary<string, Numbers> ByLocale = Table
        .SelectMany(row => row.Locales.Select(locale => (locale, row.Numbers)))
        .ToDictionary(e => e.locale, e => e.Numbers, StringComparer.OrdinalIgnoreCase);

    /// <summary>The locale the environment names for numbers, or null when it names none.</summary>
    public static string? Locale(Func<string, string?> environment)
    {
        foreach (var name in (string[])["LC_ALL", "LC_NUMERIC", "LANG"])
        {
            if (environment(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return null;
    }

    public static CultureInfo FromEnvironment(Func<string, string?> environment) => ForLocale(Locale(environment));

    /// <summary>A culture that writes numbers as <paramref name="locale"/> ("de_DE.UTF-8", "fr_CA@euro") does.</summary>
    public static CultureInfo ForLocale(string? locale)
    {
        var name = locale ?? string.Empty;
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }

        name = name.Replace('-', '_');
        var language = name.Split('_')[0];
        if (!ByLocale.TryGetValue(name, out var numbers) && !ByLocale.TryGetValue(language, out numbers))
        {
            return CultureInfo.InvariantCulture;
        }

        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var format = culture.NumberFormat;
        format.NumberGroupSeparator = numbers.Group;
        format.NumberDecimalSeparator = numbers.Decimal;
        format.NumberGroupSizes = numbers.GroupSizes ?? [3];
        return CultureInfo.ReadOnly(culture);
    }

    private sealed record Numbers(string Group, string Decimal, int[]? GroupSizes = null);
}
