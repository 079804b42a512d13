/*
 * Runs the shared preference contract against a real database file and adds what only the SQLite
 * store promises. Each test has its own temporary folder, with the store opened in the
 * constructor. Only one store may hold the file at a time, so Reopen, and the tests that touch the
 * file directly, close the current store first. The added tests cover the log at closing, the
 * lock, unreadable rows and use after closing.
 */
using HundredDays.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HundredDays.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : PreferencesContract
{
    private readonly TempFolder folder = new();
    private SqlitePreferences store;

    public SqlitePreferencesTests() => store = new SqlitePreferences(folder.Db);

    protected override IPreferences Store => store;

    protected override IPreferences Reopen()
    {
        // Must come before the new store is built, which would otherwise be refused because the
        // file is still held.
        store.Dispose();
        store = new SqlitePreferences(folder.Db);
        return store;
    }

    public override void Dispose()
    {
        // The store goes first, so that its file is closed when the folder is cleaned up.
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Closing_folds_the_log_into_the_database_file()
    {
        for (var i = 0; i < 50; i++)
        {
            store.SetInt($"Printer{i}", i);
        }

        store.Dispose();

        var wal = folder.Db + "-wal";
        // Either outcome means the log holds no writes that the database file lacks.
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0);
        // The database file on its own, without any log beside it, holds every write.
        var copy = folder.File("copy.db");
        File.Copy(folder.Db, copy);
        using var db = new SqliteConnection($"Data Source={copy};Pooling=False");
        db.Open();
        using var count = db.CreateCommand();
        count.CommandText = "SELECT count(*) FROM prefs;";
        // SQLite returns counts as 64-bit integers, hence 50L.
        Assert.Equal(50L, count.ExecuteScalar());
    }

    [Fact]
    public void A_second_store_on_the_same_file_is_refused_until_the_first_closes()
    {
        store.SetInt("money", 500);

        var refused = Assert.Throws<PreferencesLockedException>(() => new SqlitePreferences(folder.Db));
        Assert.Contains(folder.Db, refused.Message, StringComparison.Ordinal);
        Assert.Contains("already open in another process", refused.Message, StringComparison.Ordinal);
        // The refused attempt must not disturb the store that holds the file.
        Assert.Equal(500, store.GetInt("money"));

        Assert.Equal(500, Reopen().GetInt("money"));
    }

    [Fact]
    public void A_row_of_an_unknown_shape_is_skipped_and_the_rest_loads()
    {
        store.SetInt("good", 1);
        store.Dispose();
        using (var db = new SqliteConnection($"Data Source={folder.Db};Pooling=False"))
        {
            db.Open();
            using var insert = db.CreateCommand();
            // Three rows the schema accepts but the store cannot interpret: a kind it does not
            // know, text under the int kind, and 5000000000, which exceeds the largest int,
            // 2147483647.
            insert.CommandText =
                "INSERT INTO prefs (key, kind, value) VALUES ('unknown kind', 9, 1), ('int as text', 1, 'x'), ('too big', 1, 5000000000);";
            insert.ExecuteNonQuery();
        }

        store = new SqlitePreferences(folder.Db);

        Assert.Null(store.RecoveredFrom);
        Assert.Equal(1, store.GetInt("good"));
        Assert.False(store.HasKey("unknown kind"));
        Assert.False(store.HasKey("int as text"));
        Assert.False(store.HasKey("too big"));
        // A skipped row must not block its key: the new value is written and found again at the
        // next open.
        store.SetInt("too big", 3);
        Assert.Equal(3, Reopen().GetInt("too big"));
    }

    [Fact]
    public void A_closed_store_refuses_use()
    {
        store.Dispose();
        // Closing twice is allowed, which the tests that close the store themselves rely on when
        // Dispose runs again.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("k", 1));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("k"));
    }
}
