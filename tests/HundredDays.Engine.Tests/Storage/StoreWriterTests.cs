/*
 * Tests how SqlitePreferences moves batches from memory to the file: when they become visible,
 * what happens while the file is locked, and how the write-ahead log is kept small. Each test
 * works on a real database in its own temp folder. CountRows and WalBytes look at the files from
 * outside the store, while Hold plays another program by leaving a transaction open on a second
 * connection. Tests that reopen the file close the first store beforehand, because a store still
 * open would lock the second one out.
 */
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>The writer thread: batches kept whole and in order, a file someone else holds, a log that stays small.</summary>
public sealed class StoreWriterTests : IDisposable
{
    /// <summary>
    /// Delays of 20 ms keep retries and idle checkpoints quick enough for a test to wait for them.
    /// </summary>
    private static readonly SqliteStoreOptions Quick = new()
    {
        RetryDelay = TimeSpan.FromMilliseconds(20),
        IdleCheckpointDelay = TimeSpan.FromMilliseconds(20),
        OpenBusySeconds = 1,
    };

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Sets_read_back_at_once_and_reach_the_file_only_with_their_batch()
    {
        using var store = new SqlitePreferences(folder.Db, options: Quick);
        store.SetInt("money", 1);
        Assert.Equal(1, store.GetInt("money"));
        // No Commit came before this, yet the row is in the file afterwards: Flush saves the open
        // batch too.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(1L, CountRows("money"));

        store.SetInt("money", 2);
        store.SetInt("experience", 3);
        Assert.Equal(2, store.GetInt("money"));
        // The store already answers with the new values, but a separate connection must not see
        // them before the batch is committed.
        Assert.Equal(0L, CountRows("experience"));

        store.Commit();
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(1L, CountRows("experience"));
        Assert.Equal(0L, store.PendingBatches);
    }

    public static TheoryData<string> Holders => ["write lock on the log", "reserved lock on a rollback journal"];

    [Theory]
    [MemberData(nameof(Holders))]
    public void While_another_program_holds_the_file_batches_wait_and_are_saved_in_order_after(string holder)
    {
        using (var first = new SqlitePreferences(folder.Db))
        {
            first.SetInt("money", 0);
        }

        if (holder.Contains("rollback", StringComparison.Ordinal))
        {
            // The journal mode can change only while no other connection has the file open, so the
            // first store is closed by now.
            Sql(folder.Db, "PRAGMA journal_mode = DELETE;");
        }

        var log = new RecordingLogger();
        // BEGIN IMMEDIATE takes the write lock at once but still lets readers in, in both journal
        // modes. That is why the store below can open and read while its writes have to wait.
        using var other = Hold(folder.Db, "BEGIN IMMEDIATE; UPDATE prefs SET value = 0 WHERE key = 'money';");
        using var store = new SqlitePreferences(folder.Db, logger: log, options: Quick);
        Assert.Equal(0, store.GetInt("money"));

        // Play goes on while the other program holds the lock: every action is one batch.
        for (var i = 1; i <= 30; i++)
        {
            store.SetInt("money", i);
            store.SetInt($"step{i}", i);
            store.Commit();
        }

        // The lock is still held, so Flush must give up after its three seconds and say so rather
        // than wait on.
        Assert.False(store.Flush(TimeSpan.FromSeconds(3)));
        Assert.True(store.SaveBlocked);
        Assert.True(store.PendingBatches > 0);
        // The blocked save is to be logged once, not again for each retry.
        Assert.Single(log.Entries, e => e.Message.Contains("cannot be saved", StringComparison.Ordinal));

        other.Rollback();
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.False(store.SaveBlocked);
        // The store must be closed before the file is opened again. The using statement disposes
        // it a second time at the end of the test, so Dispose has to allow that.
        store.Dispose();

        using var reopened = new SqlitePreferences(folder.Db);
        Assert.Equal(30, reopened.GetInt("money"));
        // The value of money shows only that the last batch won; the separate step keys show that
        // none of the 30 was lost.
        Assert.All(Enumerable.Range(1, 30), i => Assert.Equal(i, reopened.GetInt($"step{i}")));
    }

    [Fact]
    public void A_program_that_keeps_even_readers_out_stops_the_start_with_a_clear_message()
    {
        using (var first = new SqlitePreferences(folder.Db))
        {
            first.SetInt("money", 7);
        }

        // In WAL mode an exclusive transaction still lets readers in. Only with a rollback journal
        // does BEGIN EXCLUSIVE keep them out, which this test needs.
        Sql(folder.Db, "PRAGMA journal_mode = DELETE;");
        using var other = Hold(folder.Db, "BEGIN EXCLUSIVE;");

        var refused = Assert.Throws<PreferencesLockedException>(() => new SqlitePreferences(folder.Db, options: Quick));

        Assert.Contains("locked by another program", refused.Message, StringComparison.Ordinal);
        other.Rollback();
        // The refused constructor must have let go of whatever it took, or this second try on the
        // same path would fail.
        using var store = new SqlitePreferences(folder.Db, options: Quick);
        Assert.Equal(7, store.GetInt("money"));
    }

    [Fact]
    public void Closing_saves_every_batch_still_queued()
    {
        using (var store = new SqlitePreferences(folder.Db))
        {
            for (var i = 0; i < 2000; i++)
            {
                store.SetInt("k" + (i % 50), i);
                store.Commit();
            }

            // Left without a Commit on purpose: closing must save the open batch as well as the
            // queued ones.
            store.SetString("last", "not yet committed");
        }

        using var reopened = new SqlitePreferences(folder.Db);
        // The last write is i = 1999, and 1999 % 50 is 49, so k49 holds the newest value only if
        // the batches were applied in order.
        Assert.Equal(1999, reopened.GetInt("k49"));
        Assert.Equal("not yet committed", reopened.GetString("last"));
    }

    public static TheoryData<string> Patterns => ["a new key each time", "the same few keys over and over"];

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_million_writes_back_to_back_keep_the_log_under_its_limit(string pattern)
    {
        const int Writes = 1_000_000;
        var largest = 0L;
        using (var store = new SqlitePreferences(folder.Db, options: Quick))
        {
            for (var i = 0; i < Writes; i++)
            {
                // New keys make the table grow, while the eight repeated keys rewrite the same
                // rows; the log has to stay small under both loads.
                store.SetInt(pattern.StartsWith("a new", StringComparison.Ordinal) ? $"key{i}" : $"key{i % 8}", i);
                store.Commit();
                // The log is measured every 5,000 writes, 200 times in all, and once more after
                // the flush.
                if (i % 5000 == 0)
                {
                    largest = Math.Max(largest, WalBytes());
                }
            }

            Assert.True(store.Flush(TimeSpan.FromSeconds(60)));
            largest = Math.Max(largest, WalBytes());
        }

        Assert.True(largest <= SqlitePreferences.JournalSizeLimit, $"the log reached {largest} bytes");
        Assert.True(WalBytes() == 0, "closing folds the log in");
    }

    [Fact]
    public void An_idle_writer_folds_the_log_into_the_database()
    {
        using var store = new SqlitePreferences(folder.Db, options: Quick);
        for (var i = 0; i < 100; i++)
        {
            store.SetInt($"key{i}", i);
            store.Commit();
        }

        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.True(WalBytes() > 0);

        // Flushed batches are in the log at first. Nothing more is written from here on, so the
        // writer goes idle and its checkpoint must bring the log down to zero bytes.
        Assert.True(store.WaitForIdleCheckpoint(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, WalBytes());
    }

    [Fact]
    public void The_save_folder_and_its_files_are_the_players_alone()
    {
        // File.GetUnixFileMode is not supported on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The "new" folder does not exist yet, so the store has to create it and its mode can be
        // checked too.
        var path = Path.Combine(folder.Path, "new", "prefs.db");
        using (var store = new SqlitePreferences(path))
        {
            store.SetInt("money", 1);
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
            // Checked while the store is open, because SQLite normally removes the -wal and -shm
            // files when the last connection closes.
            foreach (var file in new[] { path, path + "-wal", path + "-shm", path + ".lock" })
            {
                Assert.True(PrivateFiles.FileMode == File.GetUnixFileMode(file), $"{file}: {File.GetUnixFileMode(file)}");
            }
        }
    }

    /// <summary>
    /// A missing log counts as zero bytes, since SQLite may either empty the file or delete it.
    /// </summary>
    private long WalBytes() => File.Exists(folder.Db + "-wal") ? new FileInfo(folder.Db + "-wal").Length : 0;

    /// <summary>
    /// Counts rows over a read-only connection of its own, which sees committed data only; the
    /// result is 1 or 0 for a key stored once or not at all.
    /// </summary>
    private long CountRows(string key)
    {
        using var db = new SqliteConnection($"Data Source={folder.Db};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs WHERE key = $key;";
        command.Parameters.AddWithValue("$key", key);
        return (long)command.ExecuteScalar()!;
    }

    private static void Sql(string db, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Leaves the connection open so that the transaction begun by the SQL keeps its lock. The
    /// returned Holder owns the connection and closes it.
    /// </summary>
    private static Holder Hold(string db, string sql)
    {
        var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return new Holder(connection);
    }

    /// <summary>Another program's connection, in the middle of a transaction until rolled back.</summary>
    private sealed class Holder(SqliteConnection connection) : IDisposable
    {
        /// <summary>
        /// SQLite reports an error for a ROLLBACK outside a transaction, so this flag lets Dispose
        /// follow an explicit Rollback without sending a second one.
        /// </summary>
        private bool open = true;

        public void Rollback()
        {
            if (open)
            {
                open = false;
                using var command = connection.CreateCommand();
                command.CommandText = "ROLLBACK;";
                command.ExecuteNonQuery();
            }
        }

        public void Dispose()
        {
            Rollback();
            connection.Dispose();
        }
    }
}
