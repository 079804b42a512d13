/*
 * Tests the copies a preference store makes of itself and how a damaged store recovers from them.
 * Open builds a store with backup settings and a clock the tests move by hand; Save writes one
 * value and waits until it has been flushed, so each call forms a batch of its own. The copies are
 * then listed through StoreBackups, oldest first, and read with StoreCopy. Further tests cover
 * failing copies, copies on request, and replacing the whole content.
 */
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>Rolling copies taken by the writer, copies on demand, and a damaged store starting from the newest good copy.</summary>
public sealed class StoreBackupTests : IDisposable
{
    /// <summary>
    /// Upper limit for waiting on the writer; the waits return true when the work is done in time,
    /// so it costs this long only on failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();
    private readonly SteppedTime time = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    private string BackupFolder => folder.File("backups");

    /// <summary>
    /// With the default interval of zero, a copy is due after each batch. Opening on the same
    /// folder again finds the copies of earlier stores, which the restore tests depend on.
    /// </summary>
    private SqlitePreferences Open(int keep = 3, TimeSpan? interval = null, RecordingLogger? log = null, string? backupFolder = null, int? pageLimit = null) =>
        new(folder.Db, time, log, new SqliteStoreOptions
        {
            Backups = new StoreBackups(backupFolder ?? BackupFolder) { Keep = keep, Interval = interval ?? TimeSpan.Zero, PageLimit = pageLimit },
        });

    private static void Save(SqlitePreferences store, string key, int value)
    {
        store.SetInt(key, value);
        // Without the flush, several values could fall into one batch and share a single copy, and
        // the expected counts would no longer hold.
        Assert.True(store.Flush(Patience));
    }

    [Fact]
    public void Rolling_copies_keep_the_newest_and_each_holds_the_progress_of_its_moment()
    {
        using (var store = Open(keep: 3))
        {
            for (var day = 1; day <= 5; day++)
            {
                Save(store, "day", day);
            }
        }

        // Five copies in one second: numbered in the order they were taken, the two oldest gone.
        var rolling = new StoreBackups(BackupFolder).Rolling();
        // The first copy has no number and the later ones run from -2 to -5. Keeping three leaves
        // -3, -4 and -5, which hold days 3, 4 and 5.
        Assert.Equal(["prefs-20260304T050607Z-3.db", "prefs-20260304T050607Z-4.db", "prefs-20260304T050607Z-5.db"], rolling.Select(Path.GetFileName));
        Assert.Equal([3, 4, 5], rolling.Select(r => StoreCopy.Read(r)["day"].Int));
        // No unfinished copy may be left under its temporary name.
        Assert.Empty(Directory.GetFiles(BackupFolder, "*.partial"));
    }

    [Fact]
    public void During_play_a_copy_waits_for_the_interval_and_a_clean_close_copies_what_is_left()
    {
        using (var store = Open(interval: TimeSpan.FromMinutes(5)))
        {
            // Minute 0 and minute 4 are inside the five-minute interval, so neither save is
            // copied. The save at minute 5 is, with day 3 and the stamp 051107.
            Save(store, "day", 1);
            time.Advance(TimeSpan.FromMinutes(4));
            Save(store, "day", 2);
            time.Advance(TimeSpan.FromMinutes(1));
            Save(store, "day", 3);
            // The copy has to be finished before the clock moves on, or it could carry the stamp
            // of the following minute.
            Assert.True(store.WaitForBackupAttempts(1, Patience));
            time.Advance(TimeSpan.FromMinutes(1));
            // Only one minute after the last copy, so this save is not due; closing the store
            // copies it, stamped 051207.
            Save(store, "day", 4);
        }

        var rolling = new StoreBackups(BackupFolder).Rolling();
        Assert.Equal(["prefs-20260304T051107Z.db", "prefs-20260304T051207Z.db"], rolling.Select(Path.GetFileName));
        Assert.Equal([3, 4], rolling.Select(r => StoreCopy.Read(r)["day"].Int));

        // Nothing new was played: closing again copies nothing.
        Open(interval: TimeSpan.FromMinutes(5)).Dispose();
        Assert.Equal(2, new StoreBackups(BackupFolder).Rolling().Count);
    }

    [Fact]
    public void A_damaged_save_starts_again_from_the_newest_copy_that_reads_back_whole()
    {
        using (var store = Open(keep: 5))
        {
            Save(store, "money", 700);
            Save(store, "money", 900);
        }

        var rolling = new StoreBackups(BackupFolder).Rolling();
        // The newest copy, holding 900, is cut to 1000 bytes. Its beginning is still intact, so it
        // must be read in full to be rejected, and the one before it with 700 is used.
        File.WriteAllBytes(rolling[^1], File.ReadAllBytes(rolling[^1])[..1000]);
        File.WriteAllText(folder.Db, "scribbled over");

        using (var store = Open(keep: 5))
        {
            Assert.NotNull(store.RecoveredFrom);
            Assert.Equal(rolling[^2], store.RestoredFrom);
            Assert.Equal(700, store.GetInt("money"));
        }

        // Opened without backup settings, which shows that the restored value was written into the
        // database itself.
        using var reopened = new SqlitePreferences(folder.Db, time);
        Assert.Null(reopened.RecoveredFrom);
        Assert.Equal(700, reopened.GetInt("money"));
    }

    [Fact]
    public void Without_a_good_copy_a_damaged_save_starts_fresh()
    {
        Directory.CreateDirectory(BackupFolder);
        // Named like a rolling copy so that the search considers it, but its content is no
        // database.
        File.WriteAllText(Path.Combine(BackupFolder, "prefs-20260101T000000Z.db"), "not a copy");
        File.WriteAllText(folder.Db, "scribbled over");

        using var store = Open();

        Assert.NotNull(store.RecoveredFrom);
        Assert.Null(store.RestoredFrom);
        Assert.Equal(0, store.Count);
    }

    public static TheoryData<string> Failures => ["folder that cannot be made", "full disk"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_copy_that_cannot_be_written_is_logged_once_and_saving_goes_on(string failure)
    {
        var log = new RecordingLogger();
        var blocker = folder.File("a-file");
        File.WriteAllText(blocker, "in the way");
        // Two ways to fail: a page limit of 1 leaves the copy too little room, and a backup folder
        // below an ordinary file cannot be created.
        using (var store = failure == "full disk" ? Open(log: log, pageLimit: 1) : Open(log: log, backupFolder: Path.Combine(blocker, "backups")))
        {
            for (var day = 1; day <= 3; day++)
            {
                Save(store, "day", day);
            }

            // Three attempts show that the store keeps trying after a failure, although the log
            // below gets only one warning.
            Assert.True(store.WaitForBackupAttempts(3, Patience));
            Assert.NotNull(store.BackupProblem);
            Assert.Equal(0, store.BackupsTaken);
        }

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("backup failed", StringComparison.Ordinal));
        using var reopened = new SqlitePreferences(folder.Db, time);
        Assert.Equal(3, reopened.GetInt("day"));
        // A failed copy leaves no partial file behind; the folder may exist, but it must be empty.
        Assert.True(!Directory.Exists(BackupFolder) || Directory.GetFiles(BackupFolder).Length == 0);
    }

    [Fact]
    public void A_copy_on_demand_holds_every_batch_before_it_and_none_after_as_one_marked_file()
    {
        var export = folder.File("out/save.db");
        using var store = Open(keep: 0);
        store.SetInt("day", 1);
        // Not awaited: the request takes its place between the two writes, so the copy holds day 1
        // although day 2 is set right afterwards.
        var copied = store.BackupTo(export);
        store.SetInt("day", 2);
        Assert.True(store.Flush(Patience));

        // The flush waits for the later write, and the copy comes before that in order, so its
        // task has finished by now.
        Assert.True(copied.IsCompletedSuccessfully);
        Assert.Equal(1, StoreCopy.Read(export)["day"].Int);
        Assert.Equal(["save.db"], Directory.GetFiles(folder.File("out")).Select(Path.GetFileName));
        using var db = new SqliteConnection($"Data Source={export};Mode=ReadOnly;Pooling=False");
        db.Open();
        // The application id in the file marks it as a copy made by this store.
        Assert.Equal(StoreCopy.ApplicationId.ToString(System.Globalization.CultureInfo.InvariantCulture), SqlitePreferences.Scalar(db, "PRAGMA application_id;"));
        // Delete mode needs no log file beside the database, so the copy can be moved around as a
        // single file.
        Assert.Equal("delete", SqlitePreferences.Scalar(db, "PRAGMA journal_mode;"));
    }

    [Fact]
    public void A_copy_that_cannot_be_made_faults_its_task_and_the_store_goes_on()
    {
        var blocker = folder.File("a-file");
        File.WriteAllText(blocker, "in the way");
        using var store = Open(keep: 0);

        var copied = store.BackupTo(Path.Combine(blocker, "save.db"));
        Save(store, "day", 5);

        // The failure arrives through the task and not as an exception from BackupTo, and the save
        // made after it still succeeds. The task wraps its error in an AggregateException, hence
        // InnerException.
        Assert.True(copied.IsFaulted);
        Assert.IsType<IOException>(copied.Exception!.InnerException);
        Assert.Equal(5, store.GetInt("day"));
    }

    [Fact]
    public void Replacing_everything_deletes_what_the_replacement_lacks_and_copies_the_result_at_once()
    {
        // The clock never advances, so the one-hour interval cannot cause a copy; the one counted
        // below comes from ReplaceAll.
        using (var store = Open(interval: TimeSpan.FromHours(1)))
        {
            Save(store, "old", 1);
            Save(store, "day", 1);
            store.ReplaceAll(new Dictionary<string, PreferenceValue> { ["day"] = PreferenceValue.Of(40), ["name"] = PreferenceValue.Of("Sam") });
            // Checked before the flush: the replacement is visible to readers at once, without
            // waiting for the file.
            Assert.False(store.HasKey("old"));
            Assert.True(store.Flush(Patience));
            Assert.True(store.WaitForBackupAttempts(1, Patience));
            Assert.Equal(1, store.BackupsTaken);
        }

        using var reopened = new SqlitePreferences(folder.Db, time);
        Assert.Equal(["day", "name"], reopened.Values.Keys.Order());
        Assert.Equal(40, reopened.GetInt("day"));
        // Single also shows that closing the store added no second copy of the same content.
        Assert.Equal(40, StoreCopy.Read(new StoreBackups(BackupFolder).Rolling().Single())["day"].Int);
    }

    /// <summary>A clock that moves only when told, for the writer's intervals and the copies' names.</summary>
    private sealed class SteppedTime(DateTimeOffset start) : TimeProvider
    {
        /// <summary>
        /// Changed and read through Interlocked, because the store's writer may read the clock
        /// while a test advances it.
        /// </summary>
        private long ticks;

        public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

        public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(Interlocked.Read(ref ticks));

        /// <summary>
        /// Elapsed time is measured with timestamps, not with GetUtcNow, so both must come from the
        /// same counter for intervals to follow Advance.
        /// </summary>
        public override long GetTimestamp() => Interlocked.Read(ref ticks);

        /// <summary>
        /// Has to match the unit of the counter: TimeSpan ticks, 10,000,000 to the second. With
        /// another frequency five minutes of Advance would measure as some other span.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    }
}
