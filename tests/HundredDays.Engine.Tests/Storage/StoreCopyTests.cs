/*
 * Checks that StoreCopy.Read gives back what a backup holds and refuses files that are not a
 * whole, current save. A good copy comes from MakeCopy, which fills a real store and has it back
 * itself up to the copy path. MakeBad usually starts from such a copy and then spoils it in one
 * way, by cutting bytes, overwriting pages or running SQL. The theory reads the bytes before and
 * after the refusal, so a reader that changed the file would fail as well as one that gave the
 * wrong reason.
 */
using HundredDays.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>Reading a copy of the store back: whole copies read key for key, every kind of bad file is refused with its own reason and left as it was.</summary>
public sealed class StoreCopyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// folder and no spoiled copy reaches another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Copy => folder.File("copy.db");

    [Fact]
    public void A_copy_reads_back_key_for_key_with_every_kind_of_value()
    {
        // Values at the edges: NaN is unequal to itself under ==, so the comparison below passes
        // only if PreferenceValue equality accepts it. The tick needs text beyond ASCII to
        // survive, and the empty string must not come back as a missing key.
        var written = new Dictionary<string, PreferenceValue>
        {
            ["money"] = PreferenceValue.Of(1234.5f),
            ["nothing"] = PreferenceValue.Of(float.NaN),
            ["workLevel"] = PreferenceValue.Of(int.MinValue),
            ["lastPlayDate"] = PreferenceValue.Of("2026-03-14 ✓"),
            ["empty"] = PreferenceValue.Of(string.Empty),
        };
        MakeCopy(written);

        var read = StoreCopy.Read(Copy);

        // Comparing the key sets catches extra keys, which the loop over the written ones would
        // not notice. Both are sorted because a dictionary promises no order.
        Assert.Equal(written.Keys.Order(), read.Keys.Order());
        foreach (var (key, value) in written)
        {
            Assert.Equal(value, read[key]);
        }
    }

    /// <summary>
    /// Each row pairs a case name that MakeBad switches on with a fragment of the expected message.
    /// Some fragments depend on numbers used there: the 40 bytes kept, and user_version 2.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "there is no file" },
        { "a folder", "is a folder, not a save file" },
        { "empty", "not a SQLite database at all" },
        { "another program's text", "not a SQLite database at all" },
        { "cut inside its header", "cut short: it ends after 40 bytes" },
        { "cut short", "cut short: it holds" },
        { "another program's database", "made by another program" },
        { "a newer version", "newer version of Hundred Days (save format 2" },
        { "no version", "no save format this version knows" },
        { "still in use", "still in use" },
        { "damaged pages", "is damaged" },
        { "another table in it", "not a Hundred Days save: schema" },
        { "a value of the wrong kind", "not a number or text as the game writes them, under 'money'" },
        { "no table at all", "holds no saved game" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_own_reason_and_left_untouched(string bad, string reason)
    {
        var path = MakeBad(bad);
        // File.Exists is false for a folder as well as for a missing path, so both give null and
        // skip the byte comparison.
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;

        var refused = Assert.Throws<StoreCopyException>(() => StoreCopy.Read(path));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        if (before is not null)
        {
            Assert.Equal(before, File.ReadAllBytes(path));
        }

        Assert.False(File.Exists(path + "-wal") && bad != "still in use");
    }

    private string MakeBad(string bad)
    {
        switch (bad)
        {
            case "missing":
                return Copy;
            case "a folder":
                Directory.CreateDirectory(Copy);
                return Copy;
            case "empty":
                // SQLite itself opens a zero-length file as an empty database, so this refusal
                // cannot be left to SQLite.
                File.WriteAllBytes(Copy, []);
                return Copy;
            case "another program's text":
                File.WriteAllText(Copy, """{ "money": 1e9, "format": "not ours" }""");
                return Copy;
            case "cut inside its header":
                MakeCopy(Many());
                // A SQLite header is 100 bytes long, so 40 bytes end inside it.
                File.WriteAllBytes(Copy, File.ReadAllBytes(Copy)[..40]);
                return Copy;
            case "cut short":
                MakeCopy(Many());
                // Half of the file still holds the whole header, so the file looks like SQLite and
                // only its length gives it away.
                File.WriteAllBytes(Copy, File.ReadAllBytes(Copy)[..(int)(new FileInfo(Copy).Length / 2)]);
                return Copy;
            case "another program's database":
                Sql(Copy, "CREATE TABLE scores (name TEXT, score INTEGER); INSERT INTO scores VALUES ('sam', 3);");
                return Copy;
            case "a newer version":
                MakeCopy(Many());
                Sql(Copy, "PRAGMA user_version = 2;");
                return Copy;
            case "no version":
                MakeCopy(Many());
                Sql(Copy, "PRAGMA user_version = 0;");
                return Copy;
            case "still in use":
                MakeCopy(Many());
                // WAL mode is recorded in the database header, so it outlasts the connection that
                // set it.
                Sql(Copy, "PRAGMA journal_mode = WAL;");
                return Copy;
            case "damaged pages":
                MakeCopy(Many());
                using (var file = File.OpenWrite(Copy))
                {
                    // The header and schema page stay whole; the rows' pages turn to noise.
                    file.Position = 4096;
                    // The noise is the same on every run (11, 48, 85 and so on, wrapping at 256).
                    // It fills the file exactly to its old length, so the copy is damaged but not
                    // short.
                    file.Write(Enumerable.Range(0, (int)file.Length - 4096).Select(i => (byte)((i * 37) + 11)).ToArray());
                }

                return Copy;
            case "another table in it":
                MakeCopy(Many());
                Sql(Copy, "CREATE TABLE scores (name TEXT);");
                return Copy;
            case "a value of the wrong kind":
                MakeCopy(Many());
                Sql(Copy, "UPDATE prefs SET value = x'00ff' WHERE key = 'money';");
                return Copy;
            case "no table at all":
                MakeCopy(Many());
                // Dropping the table leaves user_version as it was, so the version check still
                // passes and the missing table is what gets reported.
                Sql(Copy, "DROP TABLE prefs;");
                return Copy;
            default:
                throw new ArgumentOutOfRangeException(nameof(bad), bad, null);
        }
    }

    /// <summary>
    /// The 300 long values, about 12,000 characters, spread the table over several pages, which the
    /// cut and the damaged cases need.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Many()
    {
        var values = new Dictionary<string, PreferenceValue> { ["money"] = PreferenceValue.Of(500f) };
        for (var i = 0; i < 300; i++)
        {
            values["Chapter" + i] = PreferenceValue.Of(new string((char)('a' + (i % 26)), 40));
        }

        return values;
    }

    private void MakeCopy(Dictionary<string, PreferenceValue> values)
    {
        using var store = new SqlitePreferences(folder.File("source/prefs.db"));
        store.ReplaceAll(values);
        var copied = store.BackupTo(Copy);
        // The backup must be finished by the time Flush returns; the next line checks this without
        // waiting on the task.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.True(copied.IsCompletedSuccessfully);
    }

    private static void Sql(string db, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the test reads its bytes.
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
