using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Story;

/// <summary>The made-up names the game shows outside the chapters: printers and sponsors.</summary>
public sealed class NamesContentTests
{
    [Fact]
    public void Each_printer_name_ends_in_a_mark_that_falls_away_whole_in_the_locked_text()
    {
        // The shop's locked row names the printer before it with its last character dropped, so that
        // character is a mark after the name, never a letter of it.
        var names = StringTable.Shared.List("ui.printerNames");

        Assert.All(names, name =>
        {
            var shown = name[..^1];
            Assert.False(char.IsLetterOrDigit(name[^1]), $"'{name}' would lose a letter");
            Assert.True(shown.Length > 0 && char.IsLetter(shown[^1]), $"'{name}' leaves '{shown}'");
        });
        Assert.Equal(names.Count, names.Select(n => n[..^1]).Distinct().Count());
    }

    [Fact]
    public void Every_sponsor_has_its_own_name_and_a_line()
    {
        var sponsors = StringTable.Shared.List("ui.sponsorBreak.sponsors").Select(s => s.Split(": ", 2)).ToArray();

        Assert.All(sponsors, s => Assert.True(s.Length == 2 && s[0].Length > 0 && s[1].Length > 0, string.Join(": ", s)));
        Assert.Equal(sponsors.Length, sponsors.Select(s => s[0]).Distinct().Count());
    }
}
