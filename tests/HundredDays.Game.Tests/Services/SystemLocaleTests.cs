/*
 * Feeds SystemLocale.From a dictionary in place of the environment and compares the language and
 * region it derives.
 */
using HundredDays.Game.Services;

namespace HundredDays.Game.Tests.Services;

public class SystemLocaleTests
{
    /// <summary>
    /// "de_AT.UTF-8@euro" loses everything from the dot on and becomes de-AT with region AT. "fi"
    /// names no region, so only the region falls back to US.
    /// </summary>
    [Theory]
    [InlineData(null, null, "en_GB.UTF-8", "en-GB", "GB")]
    [InlineData("de_AT.UTF-8@euro", null, "en_GB.UTF-8", "de-AT", "AT")] // LC_ALL wins
    [InlineData(null, "pt_BR", "en_GB.UTF-8", "pt-BR", "BR")] // then the messages' locale
    [InlineData("C", "POSIX", "fr_CA.utf8", "fr-CA", "CA")] // "C" declares nothing
    [InlineData(null, null, "fi", "fi", "US")]
    [InlineData(null, null, "C.UTF-8", "en-US", "US")]
    [InlineData(null, null, null, "en-US", "US")]
    [InlineData(null, null, "123_?", "en-US", "US")]
    public void Language_and_region_come_from_the_first_locale_variable_that_declares_one(string? all, string? messages, string? lang, string language, string region)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(new SystemLocale(language, region), SystemLocale.From(n => env.GetValueOrDefault(n)));
    }
}
