namespace HundredDays.Engine.Storage;

/// <summary>
/// Moves a damaged database and its companion files out of the way under one timestamped name, so
/// nothing the player had is deleted and the set can still be opened together for a look later.
/// </summary>
internal static class DamagedStoreFiles
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Moves <paramref name="databasePath"/> aside; returns where the database went.</summary>
    public static string MoveAside(string databasePath, TimeProvider time)
    {
        var directory = Path.GetDirectoryName(databasePath) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(databasePath);
        var extension = Path.GetExtension(databasePath);
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);

        var target = Path.Combine(directory, $"{stem}.damaged-{stamp}{extension}");
        for (var n = 2; Taken(target); n++)
        {
            target = Path.Combine(directory, $"{stem}.damaged-{stamp}-{n}{extension}");
        }

        foreach (var suffix in Companions)
        {
            if (File.Exists(databasePath + suffix))
            {
                File.Move(databasePath + suffix, target + suffix);
            }
        }

        File.Move(databasePath, target);
        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || Companions.Any(suffix => File.Exists(target + suffix));
}
