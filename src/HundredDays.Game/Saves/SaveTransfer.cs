using System.Globalization;
using HundredDays.Engine.Storage;

namespace HundredDays.Game.Saves;

/// <summary>
/// Moving a save in and out of the data folder. An export is a store copy written by the store's
/// writer into the folder's <see cref="ExportsFolder"/> (or a file given on the command line); an
/// import is checked whole (the file, then every value's range) before anything is replaced, and
/// the save it replaces is kept among the backups first.
/// </summary>
public sealed class SaveTransfer
{
    public const string ExportsFolderName = "exports";
    public const string BackupsFolderName = "backups";
    public const string ExportExtension = ".db";

    private readonly TimeProvider time;

    public SaveTransfer(string dataFolder, TimeProvider time)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
        this.time = time;
        Backups = new StoreBackups(Path.Combine(DataFolder, BackupsFolderName));
    }

    public string DataFolder { get; }

    /// <summary>Where exports from the game go, and where the game looks for a save to import.</summary>
    public string ExportsFolder => Path.Combine(DataFolder, ExportsFolderName);

    public StoreBackups Backups { get; }

    /// <summary>Said once by the next game scene, then cleared: what an import did, across the scene it rebuilt.</summary>
    public string? PendingNotice { get; set; }

    /// <summary>A path as the player reads it: under their home folder it starts with "~".</summary>
    public static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }

    /// <summary>The name a new export gets: the game's name and the time.</summary>
    public string NextExportPath()
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(ExportsFolder, $"hundred-days-{stamp}{ExportExtension}");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(ExportsFolder, string.Create(CultureInfo.InvariantCulture, $"hundred-days-{stamp}-{n}{ExportExtension}"));
        }

        return path;
    }

    /// <summary>The save file in the exports folder written last, or null when there is none.</summary>
    public string? NewestImport()
    {
        if (!Directory.Exists(ExportsFolder))
        {
            return null;
        }

        return new DirectoryInfo(ExportsFolder).EnumerateFiles("*" + ExportExtension)
            .Where(f => f.Extension == ExportExtension)
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .ThenByDescending(f => f.Name, StringComparer.Ordinal)
            .FirstOrDefault()?.FullName;
    }

    /// <summary>Copies the live store to <paramref name="path"/> once every action before now is saved.</summary>
    public static Task Export(SqlitePreferences store, string path) => store.BackupTo(path);

    /// <summary>
    /// The values of the save at <paramref name="path"/> when it can be imported as it is.
    /// </summary>
    /// <exception cref="StoreCopyException">What is wrong with the file or with one of its values.</exception>
    public static Dictionary<string, PreferenceValue> Check(string path)
    {
        var values = StoreCopy.Read(path);
        if (SaveRules.Problem(values) is { } problem)
        {
            throw new StoreCopyException($"a value is out of range: {problem}");
        }

        return values;
    }

    /// <summary>
    /// Keeps the live save among the backups, then makes <paramref name="values"/> the whole save.
    /// Returns where the replaced save was kept; nothing is replaced when it could not be kept.
    /// </summary>
    /// <exception cref="IOException">The replaced save could not be kept (the disk is full, the folder cannot be written).</exception>
    public async Task<string> Import(SqlitePreferences store, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        ArgumentNullException.ThrowIfNull(store);
        var kept = Backups.NextKept(time.GetUtcNow());
        await store.BackupTo(kept);
        store.ReplaceAll(values);
        return kept;
    }
}
