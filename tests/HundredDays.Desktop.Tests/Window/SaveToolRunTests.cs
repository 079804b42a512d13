/*
 * Starts the program with its export and import switches on temporary data folders, then checks
 * the exit code, the printed text and the files left behind. Seeded builds a save folder and
 * closes its store before the program opens it; Bad builds a file that an import must refuse, with
 * Sql for changes made straight in the database. Refusals are expected to end with code 2, and a
 * save held by another copy with code 3.
 */
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>--export-save and --import-save: runs without a window that write or check a save file and exit.</summary>
[Collection(WindowCollection.Name)]
public class SaveToolRunTests
{
    [Fact]
    public void An_export_from_the_command_line_imports_into_another_folder_key_for_key()
    {
        var from = Seeded(p =>
        {
            p.SetFloat("money", 98765f);
            p.SetFloat("experience", 4000f);
            p.SetInt("Clothing7", 1);
            p.SetString("lastPlayDate", "2026-03-14");
        });
        var file = Path.Combine(Directory.CreateTempSubdirectory("hd-moved-").FullName, "moved.db");

        var export = WindowRun.Start("save-export", ["--export-save", file], from);

        Assert.True(export.ExitCode == 0, export.ToString());
        Assert.Contains(file, export.Stdout, StringComparison.Ordinal);
        Assert.False(File.Exists(export.ScreenshotPath), "no window was opened");
        // The target starts with different money and without the clothing or the date, so equal
        // values afterwards can only come from the import.
        var into = Seeded(p => p.SetFloat("money", 1f));

        var import = WindowRun.Start("save-import", ["--import-save", file], into);

        Assert.True(import.ExitCode == 0, import.ToString());
        using (var source = SqlitePreferences.InFolder(from))
        using (var target = SqlitePreferences.InFolder(into))
        {
            Assert.Equal(source.Values, target.Values);
        }

        // The import must first set aside the save it replaces: the one backup holds the target's
        // old $1, not the imported $98,765.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(into, "backups"), "prefs-before-import-*.db"));
        Assert.Equal(1f, StoreCopy.Read(kept)["money"].Float);
        Assert.Contains(Path.GetFileName(kept), import.Stdout, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first string picks the case in Bad, the second is a piece of the reason expected on
    /// stderr.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "cut short", "the file is cut short" },
        { "another program's", "made by another program" },
        { "from a newer game", "newer version of Hundred Days" },
        { "money out of range", "'money' is -40, outside" },
        { "not there", "there is no file" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_exit_code_2_and_its_reason_and_the_save_is_untouched(string bad, string reason)
    {
        var data = Seeded(p => p.SetFloat("money", 321f));
        // Taken before the run so that the save can be compared byte for byte, not just by its
        // values.
        var save = File.ReadAllBytes(Path.Combine(data, SqlitePreferences.FileName));
        var file = Bad(bad);

        var run = WindowRun.Start("save-import-refused", ["--import-save", file], data);

        Assert.True(run.ExitCode == 2, $"{bad}: {run}");
        Assert.Contains(reason, run.Stderr, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", run.Stderr, StringComparison.Ordinal);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, SqlitePreferences.FileName)));
        // A refusal comes before any backup is taken, so not even the folder appears.
        Assert.False(Directory.Exists(Path.Combine(data, "backups")));
    }

    /// <summary>
    /// SAVE and LOCKED are placeholders: the real paths lie in temporary folders that exist only
    /// once the test runs, which swaps them in.
    /// </summary>
    public static TheoryData<string[], int, string> Refused => new()
    {
        { ["--export-save", "a.db", "--import-save", "b.db"], 2, "cannot be given together" },
        { ["--export-save", "/tmp"], 2, "/tmp is a folder" },
        { ["--export-save", "SAVE"], 2, "over the save itself" },
        { ["--export-save", "LOCKED"], 3, "already open in another copy" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_export_that_cannot_be_done_says_why(string[] args, int code, string reason)
    {
        var data = Seeded(_ => { });
        var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("hd-out-").FullName, "out.db");
        // Holding the lock file with no sharing plays the part of a second running copy until the
        // test ends. This must come before the next statement, which replaces the word LOCKED in
        // the arguments. For the other rows it is null, which using accepts.
        using var held = args.Contains("LOCKED") ? new FileStream(Path.Combine(data, "hundred-days.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) : null;
        args = [.. args.Select(a => a switch { "SAVE" => Path.Combine(data, SqlitePreferences.FileName), "LOCKED" => elsewhere, _ => a })];

        var run = WindowRun.Start("save-export-refused", args, data);

        Assert.True(run.ExitCode == code, run.ToString());
        Assert.Contains(reason, run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(elsewhere));
    }

    /// <summary>
    /// The two flags are set before the caller's seed, so a seed may override them. The store is
    /// disposed as the method returns, leaving the folder free for the program.
    /// </summary>
    private static string Seeded(Action<SqlitePreferences> seed)
    {
        var data = Directory.CreateTempSubdirectory("hd-tool-").FullName;
        using var prefs = SqlitePreferences.InFolder(data);
        prefs.SetInt("firstLoading", 1);
        prefs.SetInt("tutorialDone", 1);
        seed(prefs);
        return data;
    }

    /// <summary>
    /// Returns the path of a file spoilt in the named way; for "not there" the path is returned but
    /// nothing is created. The cases under default start from a real backup, so only the one chosen
    /// fault sets them apart from a good save.
    /// </summary>
    private static string Bad(string bad)
    {
        var folder = Directory.CreateTempSubdirectory("hd-bad-").FullName;
        var file = Path.Combine(folder, "bad.db");
        switch (bad)
        {
            case "not there":
                break;
            case "another program's":
                Sql(file, "CREATE TABLE scores (name TEXT);");
                break;
            default:
                using (var store = SqlitePreferences.InFolder(Path.Combine(folder, "source")))
                {
                    store.SetFloat("money", bad == "money out of range" ? -40f : 10f);
                    // 300 notes of 40 characters are 12,000 characters of text, so the file is
                    // well over the 5000 bytes kept by the "cut short" case and the cut loses real
                    // content.
                    for (var i = 0; i < 300; i++)
                    {
                        store.SetString("note" + i, new string('n', 40));
                    }

                    // Waits for the copy to finish, since the store is closed and the file altered
                    // right after.
                    store.BackupTo(file).Wait();
                }

                if (bad == "cut short")
                {
                    File.WriteAllBytes(file, File.ReadAllBytes(file)[..5000]);
                }
                else if (bad == "from a newer game")
                {
                    Sql(file, "PRAGMA user_version = 9;");
                }

                break;
        }

        return file;
    }

    private static void Sql(string db, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so the program finds
        // no handle left on it.
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
