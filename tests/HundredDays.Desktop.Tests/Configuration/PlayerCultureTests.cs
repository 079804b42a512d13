/*
 * Checks the two steps that decide how numbers are written: PlayerCulture.Locale picks a locale
 * name from environment variables, and PlayerCulture.ForLocale turns such a name into a format for
 * numbers. The first takes its lookup as a delegate, so the cases do not depend on the machine's
 * locale.
 */
using HundredDays.Configuration;

namespace HundredDays.Desktop.Tests.Configuration;

public class PlayerCultureTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de_DE.UTF-8")]
    [InlineData("en_GB.UTF-8", "fr_FR.UTF-8", null, "fr_FR.UTF-8")] // LC_NUMERIC is the numbers' own
    [InlineData("en_GB.UTF-8", "fr_FR.UTF-8", "de_DE", "de_DE")] // LC_ALL overrides both
    [InlineData("en_GB.UTF-8", "", "", "en_GB.UTF-8")] // empty ones are passed over
    [InlineData(null, null, null, null)]
    public void The_locale_comes_from_LC_ALL_then_LC_NUMERIC_then_LANG(string? lang, string? numeric, string? all, string? expected)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_NUMERIC"] = numeric, ["LC_ALL"] = all };

        Assert.Equal(expected, PlayerCulture.Locale(k => env.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData("en_US.UTF-8", "1,234,567.5")]
    [InlineData("de_DE.UTF-8", "1.234.567,5")]
    [InlineData("de_AT@euro", "1.234.567,5")]
    [InlineData("fr_FR", "1\u00A0234\u00A0567,5")]
    [InlineData("de_CH.UTF-8", "1\u2019234\u2019567.5")] // a region that writes numbers unlike its language
    [InlineData("es_MX.UTF-8", "1,234,567.5")]
    [InlineData("hi_IN", "12,34,567.5")]
    [InlineData("C.UTF-8", "1,234,567.5")]
    [InlineData("POSIX", "1,234,567.5")]
    [InlineData("xx_YY", "1,234,567.5")] // unknown: the invariant way
    [InlineData(null, "1,234,567.5")]
    public void A_locale_writes_thousands_and_decimals_its_own_way(string? locale, string written) =>
        Assert.Equal(written, 1234567.5.ToString("#,0.##", PlayerCulture.ForLocale(locale)));
}
