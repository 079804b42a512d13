using System.Globalization;
using HundredDays.Game.Core;

namespace HundredDays.Game.Stats;

/// <summary>
/// The keys of the statistics, the journal and the volumes, from the "keys" section of the string
/// table. None of them is a key that starting over clears, so they all survive it.
/// </summary>
public sealed class StatKeys
{
    private readonly string tapsPrefix;

    // Asked for at every tap: built once, so a tap allocates nothing for its key.
    private readonly string[] taps;
    private readonly string chapterReadPrefix;
    private readonly string journalFormat;

    public StatKeys(StringTable table)
    {
        string Key(string name) => table["keys." + name];

        musicVolume = Key("musicVolume");
        soundVolume = Key("soundVolume");
        playSeconds = Key("statsPlaySeconds");
        moneyEarned = Key("statsMoneyEarned");
        moneySpent = Key("statsMoneySpent");
        tapsPrefix = Key("statsTapsPrefix");
        chapterReadPrefix = Key("statsChapterReadPrefix");
        journalFormat = Key("journalFormat");
        taps = [.. Enum.GetValues<GameStatus>().Select(mode => tapsPrefix + mode)];
    }

    public static StatKeys Shared { get; } = new(StringTable.Shared);

    public string musicVolume { get; }

    public string soundVolume { get; }

    /// <summary>Whole seconds played over every run.</summary>
    public string playSeconds { get; }

    public string moneyEarned { get; }

    public string moneySpent { get; }

    /// <summary>Taps of the play area made in <paramref name="mode"/>.</summary>
    public string Taps(GameStatus mode) => (int)mode >= 0 && (int)mode < taps.Length ? taps[(int)mode] : tapsPrefix + mode;

    /// <summary>Set once chapter <paramref name="chapter"/> has been read to its end, in any run.</summary>
    public string ChapterRead(int chapter) => chapterReadPrefix + chapter.ToString(CultureInfo.InvariantCulture);

    /// <summary>The choice last taken after section <paramref name="section"/> of chapter <paramref name="chapter"/>.</summary>
    public string Journal(int chapter, int section) => string.Format(CultureInfo.InvariantCulture, journalFormat, chapter, section);

    /// <summary>Every key of a single value, for checks over them all.</summary>
    public IEnumerable<string> Singles => [musicVolume, soundVolume, playSeconds, moneyEarned, moneySpent, .. Enum.GetValues<GameStatus>().Select(Taps)];
}
