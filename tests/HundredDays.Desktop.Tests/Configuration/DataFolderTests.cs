/*
 * Pins how DataFolder.Resolve chooses the save folder from a configured value and an environment
 * lookup. The lookup is passed in as a delegate, so each case supplies its own variables instead
 * of depending on the machine's.
 */
using HundredDays.Configuration;

namespace HundredDays.Desktop.Tests.Configuration;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/p", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/hundred-days")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/hundred-days")]
    // an empty or relative XDG_DATA_HOME is ignored
    [InlineData(null, "", "/home/p", "/home/p/.local/share/hundred-days")]
    [InlineData(null, "relative/dir", "/home/p", "/home/p/.local/share/hundred-days")]
    [InlineData("~/games/hd", null, "/home/p", "/home/p/games/hd")]
    public void The_configured_folder_wins_then_xdg_then_home(string? configured, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(configured, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_relative_configured_folder_is_made_absolute()
    {
        // The lookup answers null for every name. The absolute prefix is not fixed here, so only
        // rootedness and the ending are compared.
        var resolved = DataFolder.Resolve("saves", _ => null);

        Assert.True(Path.IsPathRooted(resolved));
        Assert.EndsWith("saves", resolved, StringComparison.Ordinal);
    }
}
