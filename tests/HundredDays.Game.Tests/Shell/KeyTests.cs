/*
 * Presses keys in a started game and checks that each does what a click on its button would do in
 * the current mode, and nothing when that button is covered or on another screen. The blocked
 * cases take a Snapshot of mode, popups, money and experience, press the key, step the host and
 * compare the two strings. For the tutorial, the one uncovered button is the exception and its key
 * must still act.
 */
using HundredDays.Engine.Input;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Shell;

/// <summary>Keys click their buttons exactly as a click would: where the button can be clicked, and never through what covers it.</summary>
public class KeyTests
{
    // Each row: the mode buttons clicked first, the key, and the popup it opens or the mode it leaves the game in.
    public static TheoryData<string, Key, string> Presses => new()
    {
        { "", Key.Digit2, "mode Live" },
        { "", Key.Digit3, "mode AI" },
        { "LiveButton", Key.Digit1, "mode Main" },
        { "", Key.U, "UpgradePanel" },
        { "LiveButton", Key.U, "LiveUpgradePanel" },
        { "AIBtn", Key.U, "PrinterPanel" },
        { "", Key.S, "StoryPanel" },
        { "", Key.W, "ClothingPanel" },
        { "", Key.Tab, "StatsPanel" },
        { "LiveButton", Key.Tab, "StatsPanel" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_clicks_its_button(string before, Key key, string expected)
    {
        var game = PlayedGame.Start();
        // An empty string gives no entries, so such a row starts from the mode the game opens in.
        foreach (var control in before.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            game.Click(control);
        }

        game.Host.Press(key);

        if (expected.StartsWith("mode ", StringComparison.Ordinal))
        {
            // The text after the five characters of "mode " is the enum name, so "mode Live"
            // parses as GameStatus.Live. A misspelt name throws here.
            Assert.Equal(Enum.Parse<GameStatus>(expected[5..]), GameManager.gameStatus);
        }
        else
        {
            Assert.True(game.Find(expected).activeSelf, $"{key} should open {expected}");
        }
    }

    // Each key in a mode where, without anything over the screen, it would change something.
    public static TheoryData<string, Key> Blocked => new()
    {
        { "LiveButton", Key.Digit1 },
        { "", Key.Digit2 },
        { "", Key.Digit3 },
        { "", Key.U },
        { "", Key.S },
        { "", Key.W },
        { "", Key.Tab },
        { "", Key.Space },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void No_key_acts_through_an_open_popup(string before, Key key)
    {
        var game = Started(before);
        game.Click("SettingsButton");
        // Taken after the popup opened, so the open settings panel belongs to the expected state
        // and closing it would also fail.
        var snapshot = Snapshot(game);

        game.Host.Press(key);
        // Two fixed steps give an effect that comes after the key press time to show in the
        // snapshot.
        game.Host.StepFixed(2);

        Assert.Equal(snapshot, Snapshot(game));
        Assert.True(game.Find("SettingsPanel").activeSelf);
    }

    [Theory]
    [MemberData(nameof(Blocked))]
    public void No_key_acts_through_a_dimming_over_the_whole_screen(string before, Key key)
    {
        var game = Started(before);
        // This cover is a plain panel of 1080 by 1920 and not a popup, so keys must be stopped by
        // what lies over the button and not by a list of open popups.
        game.Find("Overlay").Panel("Dimming", 0f, 0f, 1080f, 1920f);
        game.Host.Step();
        var snapshot = Snapshot(game);

        game.Host.Press(key);
        game.Host.StepFixed(2);

        Assert.Equal(snapshot, Snapshot(game));
    }

    [Fact]
    public void Under_the_tutorials_dimming_only_the_key_of_the_button_in_its_hole_acts()
    {
        var t = Tutorial.Support.TutorialGame.OnDay(2);
        Assert.Equal("MainUpgradeButton", t.Highlighted);
        var snapshot = Snapshot(t.Game);

        // Digit1 is left out because it leads to the main mode, where the game already is, and U
        // because its button is the highlighted one.
        foreach (var key in new[] { Key.Digit2, Key.Digit3, Key.S, Key.W, Key.Tab, Key.Space, Key.Enter })
        {
            t.Host.Press(key);
        }

        t.Host.StepFixed(2);
        Assert.Equal(snapshot, Snapshot(t.Game));

        t.Host.Press(Key.U);

        Assert.True(t.Find("UpgradePanel").activeSelf);
        // The key counts as the click the tutorial was waiting for, so the highlight moves on to
        // the next button.
        Assert.Equal("UpgradeNormalButton", t.Highlighted);
    }

    /// <summary>
    /// Takes a single control name or an empty string; unlike the loop in A_key_clicks_its_button,
    /// it does not split a list at commas.
    /// </summary>
    private static PlayedGame Started(string before)
    {
        var game = PlayedGame.Start();
        if (before.Length > 0)
        {
            game.Click(before);
        }

        return game;
    }

    [Fact]
    public void A_key_whose_button_is_on_another_mode_screen_does_nothing()
    {
        var game = PlayedGame.Start();
        game.Click("LiveButton");

        // Both keys open their popups from the main screen, so the live mode alone makes them do
        // nothing here.
        game.Host.Press(Key.S);
        game.Host.Press(Key.W);

        Assert.False(game.Find("StoryPanel").activeSelf);
        Assert.False(game.Find("ClothingPanel").activeSelf);
        Assert.Equal(GameStatus.Live, GameManager.gameStatus);
    }

    /// <summary>What a stray key could change: the mode, every registered popup's visibility, the money and the experience.</summary>
    private static string Snapshot(PlayedGame game) =>
        $"{GameManager.gameStatus} {GameData.money} {GameData.experience} " +
        string.Join(",", game.Controls.Names.Order(StringComparer.Ordinal).Where(n => n.EndsWith("Panel", StringComparison.Ordinal)).Select(n => $"{n}={game.Controls[n].activeSelf}"));
}
