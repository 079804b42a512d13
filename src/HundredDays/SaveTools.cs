/*
 * Handles the two command-line runs that copy the save out or replace it, and turns each outcome
 * into an exit code. Run picks the job and makes its path absolute; Export and Import do their
 * checks that need no store first, then pass their work to WithStore, which opens the store, runs
 * the work and disposes the store afterwards. Codes are 0 for done, 2 for a refusal through Refuse
 * and 3 when the save is locked.
 */
using HundredDays.Configuration;
using HundredDays.Engine.Storage;
using HundredDays.Game.Saves;
using Microsoft.Extensions.Logging;

namespace HundredDays;

/// <summary>
/// --export-save and --import-save: runs on the save that open no window. Both hold the data
/// folder's lock like the game does, so they never run beside a game on the same folder.
/// </summary>
internal static class SaveTools
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The exit code when one was asked for, else null (open the window).</summary>
    public static int? Run(LaunchOptions options, string dataDir, ILoggerFactory logs)
    {
        // Export is tested first, so when both options are given only the export runs and the
        // import is ignored.
        if (options.ExportSave is { } export)
        {
            return Export(options, dataDir, Path.GetFullPath(export), logs);
        }

        if (options.ImportSave is { } import)
        {
            return Import(options, dataDir, Path.GetFullPath(import), logs);
        }

        return null;
    }

    private static int Export(LaunchOptions options, string dataDir, string target, ILoggerFactory logs)
    {
        // Checked before the store opens, so a target that names the live save file is refused
        // without touching it.
        if (Same(target, Path.Combine(dataDir, SqlitePreferences.FileName)))
        {
            return Refuse($"the export cannot go over the save itself ({target})");
        }

        if (FileKind.NotAFile(target) is { } notAFile)
        {
            return Refuse($"cannot export to {notAFile}");
        }

        return WithStore(options, dataDir, logs, store =>
        {
            try
            {
                Diagnostics.OutputFile.CreateFolderOf(target);
                // Wait wraps a failed backup in an AggregateException, which is why the catch
                // lists that type and the message comes from GetBaseException.
                store.BackupTo(target).Wait();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or AggregateException)
            {
                return Refuse($"the save could not be exported: {e.GetBaseException().Message}");
            }

            Console.Out.WriteLine($"hundred-days: the save ({store.Count} values) was exported to {target}");
            return 0;
        });
    }

    private static int Import(LaunchOptions options, string dataDir, string source, ILoggerFactory logs)
    {
        // The file is checked whole before the save is opened: a bad file touches nothing.
        Dictionary<string, PreferenceValue> values;
        try
        {
            values = SaveTransfer.Check(source);
        }
        catch (StoreCopyException e)
        {
            return Refuse($"{source} cannot be imported: {e.Message}. Nothing was changed");
        }

        var transfer = new SaveTransfer(dataDir, TimeProvider.System);
        return WithStore(options, dataDir, logs, store =>
        {
            // The current save is copied aside before ReplaceAll. If that copy fails the import
            // stops here, so the old values are not replaced without a backup.
            var kept = transfer.Backups.NextKept(TimeProvider.System.GetUtcNow());
            try
            {
                store.BackupTo(kept).Wait();
            }
            catch (AggregateException e)
            {
                return Refuse($"the save in use could not be kept before the import ({e.GetBaseException().Message}); nothing was changed");
            }

            store.ReplaceAll(values);
            // The values are already replaced in the store by now, so a false result cannot claim
            // that nothing changed; the message names the kept backup instead.
            if (!store.Flush(Patience))
            {
                return Refuse($"the imported save could not be written yet; the save before it is kept as {kept}");
            }

            Console.Out.WriteLine($"hundred-days: imported {source} ({values.Count} values); the save it replaced is kept as {kept}");
            return 0;
        });
    }

    private static int WithStore(LaunchOptions options, string dataDir, ILoggerFactory logs, Func<SqlitePreferences, int> work)
    {
        SqlitePreferences store;
        try
        {
            // Only the lock exception is caught here; any other failure to open goes up to the
            // caller of Run.
            store = SqlitePreferences.InFolder(dataDir, TimeProvider.System, logs.CreateLogger("storage"), options.StoreOptions(dataDir));
        }
        catch (PreferencesLockedException e)
        {
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 3;
        }

        using (store)
        {
            return work(store);
        }
    }

    /// <summary>
    /// Both sides are made absolute first, so a relative and a full spelling of one path match.
    /// </summary>
    private static bool Same(string a, string b) => string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"hundred-days: {message}");
        return 2;
    }
}
