using System.Globalization;
using System.Text.RegularExpressions;

namespace HundredDays.Engine.Storage;

/// <summary>
/// Rolling copies of the store in <see cref="Folder"/>, taken by its writer thread with SQLite's
/// online backup: at most one every <see cref="Interval"/> while there is new progress, and one when
/// the store closes with progress not copied yet. The newest <see cref="Keep"/> stay; a store found
/// damaged at open starts from the newest of them that reads back whole.
/// </summary>
public sealed partial record StoreBackups(string Folder)
{
    public const int DefaultKeep = 5;

    public static readonly TimeSpan DefaultInterval = TimeSpan.FromMinutes(5);

    private const string Stem = "prefs-";
    private const string KeptStem = "prefs-before-import-";
    private const string Extension = ".db";
    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    /// <summary>How many rolling copies stay; the oldest beyond them are removed. 0 takes none.</summary>
    public int Keep { get; init; } = DefaultKeep;

    /// <summary>The least time between two copies taken during play.</summary>
    public TimeSpan Interval { get; init; } = DefaultInterval;

    /// <summary>Copies that would grow past this many pages fail as they do on a full disk; for tests.</summary>
    internal int? PageLimit { get; init; }

    /// <summary>The rolling copies in the folder, oldest first, by the time in their names.</summary>
    public IReadOnlyList<string> Rolling() => List(RollingName());

    /// <summary>
    /// Where the next rolling copy goes: named by the time, numbered after the copies of that second
    /// already there (never reusing the number of one rotated away), so names sort as copies were taken.
    /// </summary>
    internal string NextRolling(DateTimeOffset now)
    {
        var stamp = Stamp(now);
        var last = 0;
        foreach (var path in Rolling())
        {
            var match = RollingName().Match(Path.GetFileName(path));
            if (match.Groups[1].Value == stamp)
            {
                last = Math.Max(last, Number(match));
            }
        }

        return last == 0 ? Path.Combine(Folder, Stem + stamp + Extension) : Numbered(Stem, stamp, last + 1);
    }

    /// <summary>Where the save an import replaces is kept; these are never rotated away.</summary>
    public string NextKept(DateTimeOffset now) => Free(KeptStem, now);

    /// <summary>Removes the oldest rolling copies beyond <see cref="Keep"/> and any copy left half-written.</summary>
    internal void Rotate()
    {
        var rolling = Rolling();
        for (var i = 0; i < rolling.Count - Keep; i++)
        {
            File.Delete(rolling[i]);
        }

        foreach (var partial in Directory.EnumerateFiles(Folder, Stem + "*" + Extension + PartialSuffix))
        {
            File.Delete(partial);
        }
    }

    internal const string PartialSuffix = ".partial";

    private string Free(string stem, DateTimeOffset now)
    {
        var stamp = Stamp(now);
        var path = Path.Combine(Folder, stem + stamp + Extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Numbered(stem, stamp, n);
        }

        return path;
    }

    private static string Stamp(DateTimeOffset now) => now.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);

    private string Numbered(string stem, string stamp, int n) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{stem}{stamp}-{n}{Extension}"));

    private static int Number(Match match) =>
        match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 1;

    private List<string> List(Regex pattern)
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        var found = new List<(string Stamp, int N, string Path)>();
        foreach (var path in Directory.EnumerateFiles(Folder, Stem + "*" + Extension))
        {
            var match = pattern.Match(Path.GetFileName(path));
            if (match.Success)
            {
                found.Add((match.Groups[1].Value, Number(match), path));
            }
        }

        return [.. found.OrderBy(f => f.Stamp, StringComparer.Ordinal).ThenBy(f => f.N).Select(f => f.Path)];
    }

    [GeneratedRegex(@"^prefs-(\d{8}T\d{6}Z)(?:-(\d{1,6}))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex RollingName();
}
