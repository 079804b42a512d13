/*
 * Checks what the preference store does with a file it cannot use: it moves the file aside under a
 * time-stamped name, logs a warning and starts empty. Each theory case builds one kind of damage
 * in a temporary folder, opens the store on it, and compares the moved bytes with those read
 * beforehand. A fixed clock makes the moved file's name predictable. The remaining tests mark the
 * limits of recovery: missing, empty and well-formed files open without it, and a folder at the
 * path is refused.
 */
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    private static readonly FixedTime Time = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    private readonly TempFolder folder = new();

    /// <summary>
    /// The stamp is the fixed clock's time in UTC, so this has to change together with Time.
    /// </summary>
    private string MovedName => folder.File("prefs.damaged-20260304T050607Z.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name needs a matching case in Damage, which does nothing for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "not a database", "corrupt pages", "truncated", "foreign prefs table", "index in the way",
        "right columns without a key", "a trigger that refuses writes", "a table beside ours", "an index on ours",
        "right columns with row ids", "a view named prefs", "another key column",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        Damage(damage);
        // Taken before the store opens, because opening moves the file and puts a new one in its
        // place.
        var original = File.ReadAllBytes(folder.Db);
        var log = new RecordingLogger();

        using (var store = new SqlitePreferences(folder.Db, Time, log))
        {
            Assert.Equal(MovedName, store.RecoveredFrom);
            Assert.Equal(original, File.ReadAllBytes(MovedName));
            Assert.Equal(0, store.Count);
            Assert.Contains(log.Entries, l => l.Level == LogLevel.Warning && l.Message.Contains(MovedName, StringComparison.Ordinal));
            store.SetInt("money", 500);
        }

        // A second open proves that the replacement is a sound store: it needs no recovery, holds
        // the value written after the first one, and leaves the kept file alone.
        using var reopened = new SqlitePreferences(folder.Db, Time);
        Assert.Null(reopened.RecoveredFrom);
        Assert.Equal(500, reopened.GetInt("money"));
        Assert.Equal(original, File.ReadAllBytes(MovedName));
    }

    /// <summary>
    /// SQLite finds these two files by the database's name. Left behind, the old log would sit
    /// beside the new database as if it were its own; moved along under the same suffixes, they
    /// stay with the data they belong to.
    /// </summary>
    [Fact]
    public void The_log_and_shared_memory_files_move_with_the_database()
    {
        File.WriteAllText(folder.Db, "not a database");
        File.WriteAllText(folder.Db + "-wal", "old log");
        File.WriteAllText(folder.Db + "-shm", "old index");

        using var store = new SqlitePreferences(folder.Db, Time);

        Assert.Equal("old log", File.ReadAllText(MovedName + "-wal"));
        Assert.Equal("old index", File.ReadAllText(MovedName + "-shm"));
        store.SetString("date", "today");
        Assert.Equal("not a database", File.ReadAllText(MovedName));
    }

    [Fact]
    public void A_second_recovery_in_the_same_second_keeps_the_first_file()
    {
        File.WriteAllText(folder.Db, "first damage");
        // Opening and closing once performs the first recovery and leaves a fresh database, which
        // the next line overwrites with new damage.
        new SqlitePreferences(folder.Db, Time).Dispose();
        File.WriteAllText(folder.Db, "second damage");

        using var store = new SqlitePreferences(folder.Db, Time);

        // The clock has not moved, so the plain name is taken and the second file gets the suffix
        // -2 instead of overwriting the first.
        Assert.Equal(folder.File("prefs.damaged-20260304T050607Z-2.db"), store.RecoveredFrom);
        Assert.Equal("first damage", File.ReadAllText(MovedName));
        Assert.Equal("second damage", File.ReadAllText(store.RecoveredFrom!));
    }

    [Theory]
    [InlineData("missing file")]
    [InlineData("empty file")]
    [InlineData("missing folder")]
    public void A_new_or_empty_store_opens_without_recovery(string start)
    {
        // Neither a nor b exists, so the store has to create both levels of folder itself.
        var path = start == "missing folder" ? Path.Combine(folder.Path, "a", "b", "prefs.db") : folder.Db;
        if (start == "empty file")
        {
            // A file of zero bytes is a valid empty database to SQLite, so it counts as new and
            // not as damaged.
            File.WriteAllBytes(path, []);
        }

        using var store = new SqlitePreferences(path, Time);

        Assert.Null(store.RecoveredFrom);
        store.SetFloat("money", 1.5f);
        Assert.Equal(1.5f, store.GetFloat("money"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*", SearchOption.AllDirectories));
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(folder.Db, string.Concat(Enumerable.Repeat("a saved game from somewhere else\n", 200)));
                break;
            case "corrupt pages":
                FillStore();
                // OpenWrite keeps the existing content, so only the bytes written over change.
                using (var file = File.OpenWrite(folder.Db))
                {
                    // Page 1 (header and schema) stays intact; the table's pages turn to noise.
                    file.Position = 4096;
                    // A repeatable pattern, starting 11, 48, 85, written from byte 4096 up to the
                    // last 4096 bytes. The file must be longer than 8192 bytes or the count turns
                    // negative, which is why the store is filled first.
                    var noise = Enumerable.Range(0, (int)file.Length - 8192).Select(i => (byte)(i * 37 + 11)).ToArray();
                    file.Write(noise);
                }

                break;
            case "truncated":
                FillStore();
                using (var file = File.OpenWrite(folder.Db))
                {
                    // The extra 100 bytes make the cut fall inside a page: a file of 40960 bytes
                    // would end at 20580, a little past its fifth page.
                    file.SetLength(file.Length / 2 + 100);
                }

                break;
            case "foreign prefs table":
                RawSql("CREATE TABLE prefs (name TEXT, score INTEGER); INSERT INTO prefs VALUES ('someone', 3);");
                break;
            case "index in the way":
                // Tables and indexes share one namespace in SQLite, so an index called prefs
                // blocks the creation of a table with that name.
                RawSql("CREATE TABLE other (x); CREATE INDEX prefs ON other (x);");
                break;
            case "right columns without a key":
                // The columns match, but without a key nothing stops two rows from holding the
                // same preference.
                RawSql("CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, value); INSERT INTO prefs VALUES ('money', 2, 1e6);");
                break;
            case "a trigger that refuses writes":
                // This file reads normally and would fail only on a later update, so it has to be
                // recognised from its schema when it is opened.
                RawSql(SqlitePreferences.CreateTable + "INSERT INTO prefs VALUES ('money', 2, 9000.0);" +
                    "CREATE TRIGGER no_writes BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'read only'); END;");
                break;
            case "a table beside ours":
                // The prefs table is exactly right here; the additional table alone makes the file
                // count as foreign.
                RawSql(SqlitePreferences.CreateTable + "CREATE TABLE scores (name TEXT);");
                break;
            case "an index on ours":
                RawSql(SqlitePreferences.CreateTable + "CREATE INDEX by_kind ON prefs (kind);");
                break;
            case "right columns with row ids":
                // Differs from the last case in having the right key but no WITHOUT ROWID.
                RawSql("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value);");
                break;
            case "a view named prefs":
                // A select on the view returns plausible rows, but a plain view cannot be written
                // to.
                RawSql("CREATE VIEW prefs AS SELECT 'money' AS key, 2 AS kind, 1.0 AS value;");
                break;
            case "another key column":
                // With kind as the key the table could hold only one preference of each type.
                RawSql("CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL PRIMARY KEY, value) WITHOUT ROWID;");
                break;
        }
    }

    [Fact]
    public void A_store_of_our_own_making_opens_as_it_is()
    {
        // The counterpart to the damages: the store's own CREATE TABLE text with rows in it is
        // accepted. Kind 2 reads back as a float and kind 1 as an int.
        RawSql(SqlitePreferences.CreateTable + "INSERT INTO prefs VALUES ('money', 2, 9000.0), ('workLevel', 1, 3);");

        using var store = new SqlitePreferences(folder.Db, Time);

        Assert.Null(store.RecoveredFrom);
        Assert.Equal(9000f, store.GetFloat("money"));
        Assert.Equal(3, store.GetInt("workLevel"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_refused_with_a_clear_message()
    {
        Directory.CreateDirectory(folder.Db);

        var refused = Assert.Throws<IOException>(() => new SqlitePreferences(folder.Db, Time));

        Assert.Contains("is a folder, not a file", refused.Message, StringComparison.Ordinal);
        // The folder must still be there, neither moved aside nor replaced like a damaged file.
        Assert.True(Directory.Exists(folder.Db));
    }

    private void FillStore()
    {
        // Disposing the store before returning releases the file, so the caller can then damage it
        // directly.
        using var store = new SqlitePreferences(folder.Db, Time);
        for (var i = 0; i < 400; i++)
        {
            store.SetString($"Chapter{i}", new string((char)('a' + i % 26), 60));
        }
    }

    private void RawSql(string sql)
    {
        // Pooling is off so that disposing really closes the file; a pooled connection would keep
        // it open while the store tries to move it.
        using var db = new SqliteConnection($"Data Source={folder.Db};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
