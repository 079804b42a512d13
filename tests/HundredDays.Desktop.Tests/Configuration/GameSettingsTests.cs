/*
 * Exercises the binding of AdSettings and LoginSettings from configuration keys. The helpers Bind
 * and Login build an in-memory configuration from key and value pairs and hand it to GameSettings.
 * Most expectations compare against a freshly constructed settings object, so a setting left out
 * is checked against whatever the default is at the time.
 */
using HundredDays.Configuration;
using HundredDays.Game.Services;
using Microsoft.Extensions.Configuration;

namespace HundredDays.Desktop.Tests.Configuration;

public class GameSettingsTests
{
    private static AdSettings Bind(params (string Key, string Value)[] values) =>
        GameSettings.Ads(new ConfigurationBuilder()
            .AddInMemoryCollection(values.Select(v => KeyValuePair.Create(v.Key, (string?)v.Value)))
            .Build());

    [Fact]
    public void Ad_ids_and_key_come_from_settings_and_what_is_left_out_keeps_its_default()
    {
        var defaults = new AdSettings();

        // The explicit "0" must arrive as zero seconds and not be treated as a missing value.
        var bound = Bind(("Ads:AppId", "app-1"), ("Ads:AppKey", "key-2"), ("Ads:SponsorBreakSeconds", "0"));

        Assert.Equal(("app-1", "key-2", 0f), (bound.AppId, bound.AppKey, bound.SponsorBreakSeconds));
        Assert.Equal((defaults.PlacementId, defaults.FillRate), (bound.PlacementId, bound.FillRate));
    }

    [Theory]
    [InlineData("-3", "1.5", 0f, 1f)]
    [InlineData("2.5", "-0.1", 2.5f, 0f)]
    public void Out_of_range_durations_and_fill_rates_are_brought_into_range(string seconds, string fill, float expectedSeconds, float expectedFill)
    {
        // Values are clamped, not refused: -3 seconds becomes 0 and a fill rate of 1.5 becomes 1,
        // while 2.5 seconds is in range and passes unchanged.
        var bound = Bind(("Ads:SponsorBreakSeconds", seconds), ("Ads:FillRate", fill));

        Assert.Equal((expectedSeconds, expectedFill), (bound.SponsorBreakSeconds, bound.FillRate));
    }

    [Fact]
    public void Login_settings_come_from_settings_and_default_to_the_build_and_the_system()
    {
        var defaults = new LoginSettings();
        Assert.Equal(("hundred-days-desktop", "profile.basic"), (defaults.ClientId, defaults.Scope));
        Assert.False(string.IsNullOrEmpty(defaults.ClientToken));
        // Comparing with the current system locale keeps this true on a machine with any language
        // and region.
        Assert.Equal(SystemLocale.Current, new SystemLocale(defaults.Language, defaults.Region));

        var bound = Login(("Login:ClientId", "client-7"), ("Login:Region", "NZ"));

        Assert.Equal(("client-7", "NZ"), (bound.ClientId, bound.Region));
        Assert.Equal((defaults.ClientToken, defaults.Scope, defaults.Language), (bound.ClientToken, bound.Scope, bound.Language));
        // The token must stay out of ToString, so printing the settings does not reveal it.
        Assert.DoesNotContain(defaults.ClientToken, bound.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Login:ClientId")]
    [InlineData("Login:Scope")]
    public void A_blank_login_setting_is_refused(string key)
    {
        // A single space already counts as blank, and the message has to name the full key,
        // section included.
        var e = Assert.Throws<OptionException>(() => Login((key, " ")));

        Assert.Contains(key, e.Message, StringComparison.Ordinal);
    }

    private static LoginSettings Login(params (string Key, string Value)[] values) =>
        GameSettings.Login(new ConfigurationBuilder()
            .AddInMemoryCollection(values.Select(v => KeyValuePair.Create(v.Key, (string?)v.Value)))
            .Build());
}
