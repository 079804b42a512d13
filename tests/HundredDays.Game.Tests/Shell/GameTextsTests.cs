/*
 * Compares GameTexts.Format, which reuses its last text for a format, with a fresh string.Format
 * over the same table entry.
 */
using System.Globalization;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Tests.Shell;

public class GameTextsTests
{
    // Each format keeps its last text; a repeat must give the same text, a change a new one.
    [Fact]
    public void Formats_follow_their_values_when_they_repeat_and_change()
    {
        // Covers a repeat, a change and a return to 1 after 2 has replaced it as the last text.
        int[] days = [1, 1, 2, 1, 100];
        Assert.Equal(days.Select(d => Expected("main.day", d)), days.Select(d => GameTexts.Format("main.day", d)));

        (string Done, int Need)[] progress = [("1", 10), ("1", 10), ("1", 20), ("2.5", 20), ("1", 10)];
        // One step changes only Need and the next only Done, so both values must be compared
        // before a text is reused.
        Assert.Equal(
            progress.Select(p => Expected("main.experience", p.Done, p.Need)),
            progress.Select(p => GameTexts.Format("main.experience", p.Done, p.Need)));
    }

    [Fact]
    public void A_repeated_value_gives_back_the_same_text() =>
        Assert.Same(GameTexts.Format("main.daysLeft", 42), GameTexts.Format("main.daysLeft", 42));

    private static string Expected(string path, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, StringTable.Shared["ui." + path], args);
}
