using HundredDays.Engine.Timing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace HundredDays.Engine.Storage;

/// <summary>
/// The game's preference store: one SQLite file in WAL mode. Reads and sets work on a copy in
/// memory, so the caller never waits for the disk; <see cref="Commit"/> hands the sets since the
/// last one, as a batch, to a writer thread that saves each batch in one transaction, in order.
/// A kill loses at most the last batches, never part of one. While another program holds the
/// file or the disk is full, the batches wait and are retried (<see cref="SaveBlocked"/>); closing
/// the store saves what is queued. The writer folds the log into the database when it is idle
/// and keeps it under <see cref="JournalSizeLimit"/>. A damaged or foreign file is moved aside
/// and a fresh store starts (<see cref="RecoveredFrom"/>), from the newest good backup when there
/// is one (<see cref="RestoredFrom"/>); a second process on the same file is refused with
/// <see cref="PreferencesLockedException"/>. With <see cref="SqliteStoreOptions.Backups"/> the
/// writer also keeps rolling copies of the file, and <see cref="BackupTo"/> queues one on demand.
/// </summary>
/// <remarks>One thread uses a store; the writer thread it owns is the only other.</remarks>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>The log is cut back to this size once it has been folded into the database.</summary>
    public const long JournalSizeLimit = 4L << 20;

    /// <summary>The pragmas the writer's connection runs before its first batch; the benchmarks' raw store uses the same.</summary>
    public static readonly IReadOnlyList<string> Pragmas =
    [
        "PRAGMA journal_mode = WAL;",
        "PRAGMA synchronous = NORMAL;",
        $"PRAGMA journal_size_limit = {JournalSizeLimit};",
        // Checkpoints run on the writer thread, never on the caller's, so the default stays.
        "PRAGMA wal_autocheckpoint = 500;",
    ];

    public const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;";

    public const string UpsertSql =
        "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Batches are merged into one transaction only while the writer is behind; each stays whole.
    private const int MaxBatchesPerTransaction = 256;

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly ILogger logger;
    private readonly TimeProvider time;
    private readonly SqliteStoreOptions options;
    private readonly StoreLock storeLock;
    private readonly SqliteConnection connection;
    private readonly Thread writer;

    // Guards everything below it; the writer holds it only to take and return batches, never while writing.
    private readonly object gate = new();
    private readonly Queue<Batch> queue = new();
    private readonly Stack<Batch> spare = new();
    private long closedBatches;
    private long savedBatches;
    private bool stopping;
    private bool walDirty;
    private long idleCheckpoints;
    private long longestLagTicks;

    // Rolling copies: whether a batch was saved since the last one, and when one was last tried.
    private bool unbacked;
    private long lastBackupAt;
    private long backupsTaken;
    private long backupAttempts;

    private Batch open = new();
    private volatile bool saveBlocked;
    private volatile bool crashed;
    private bool disposed;

    // The writer's own; only its thread touches them after the constructor.
    private SqliteCommand? upsert;
    private SqliteCommand? remove;
    private SqliteCommand? begin;
    private SqliteCommand? commit;
    private SqliteCommand? rollback;
    private bool setUp;
    private long rawWrites;
    private string? failure;
    private string? backupFailure;
    private volatile string? backupProblem;

    /// <param name="path">The database file; its folder is created when missing.</param>
    /// <param name="time">Stamps the name of a damaged file that is moved aside, and times how long batches wait.</param>
    /// <param name="logger">One-line diagnostics: open, recovery, skipped rows, failures, close.</param>
    /// <param name="options">How long the writer waits and retries; the defaults suit the game.</param>
    public SqlitePreferences(string path, TimeProvider? time = null, ILogger? logger = null, SqliteStoreOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        DatabasePath = Path.GetFullPath(path);
        this.logger = logger ?? NullLogger.Instance;
        this.time = time ?? SystemLocalDate.MachineTime;
        this.options = options ?? new SqliteStoreOptions();
        if (Directory.Exists(DatabasePath))
        {
            throw new IOException($"The preference store '{DatabasePath}' is a folder, not a file. Move it out of the way and start again.");
        }

        PrivateFiles.CreateFolder(Path.GetDirectoryName(DatabasePath)!);

        // The lock comes first: a damaged file is only ever moved while no one else has it open.
        storeLock = StoreLock.Acquire(DatabasePath);
        try
        {
            PrivateFiles.Touch(DatabasePath);
            var connectionString = ConnectionString(SqliteOpenMode.ReadWrite, this.options.OpenBusySeconds);
            if (!TryOpen(connectionString, out connection!, out values!, out var damage))
            {
                RecoveredFrom = DamagedStoreFiles.MoveAside(DatabasePath, this.time);
                StorageLog.Recovered(this.logger, RecoveredFrom, damage);
                PrivateFiles.Touch(DatabasePath);
                if (!TryOpen(connectionString, out connection!, out values!, out damage))
                {
                    throw new InvalidOperationException($"A fresh preference store at '{DatabasePath}' could not be created: {damage}");
                }
            }

            connection.DefaultTimeout = Math.Max(1, this.options.BusySeconds);
            if (RecoveredFrom is not null && this.options.Backups is { } backups)
            {
                RestoreNewest(backups);
            }
        }
        catch
        {
            connection?.Dispose();
            storeLock.Dispose();
            throw;
        }

        lastBackupAt = this.time.GetTimestamp();
        writer = new Thread(RunWriter) { IsBackground = true, Name = "prefs writer" };
        writer.Start();
        StorageLog.Opened(this.logger, DatabasePath, values.Count);
        if (RestoredFrom is not null)
        {
            // The restored values are the first batch of the fresh file.
            Commit();
        }
    }

    /// <summary>Opens <see cref="FileName"/> inside <paramref name="folder"/>.</summary>
    public static SqlitePreferences InFolder(string folder, TimeProvider? time = null, ILogger? logger = null, SqliteStoreOptions? options = null) =>
        new(Path.Combine(folder, FileName), time, logger, options);

    public string DatabasePath { get; }

    /// <summary>
    /// Where the previous file went when it was damaged or not ours and was moved aside at open;
    /// null when it opened normally. The game tells the player when this is set.
    /// </summary>
    public string? RecoveredFrom { get; }

    /// <summary>The backup the store started from after its file was moved aside; null when none was used.</summary>
    public string? RestoredFrom { get; private set; }

    /// <summary>Why the latest rolling copy failed (a full disk, a folder that cannot be written); null once one succeeds.</summary>
    public string? BackupProblem => backupProblem;

    /// <summary>Rolling copies taken since the store opened.</summary>
    public long BackupsTaken => Interlocked.Read(ref backupsTaken);

    /// <summary>Every value as it reads now, sets of the open batch included. The caller's thread only.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values
    {
        get
        {
            ThrowIfDisposed();
            return values;
        }
    }

    public int Count
    {
        get
        {
            ThrowIfDisposed();
            return values.Count;
        }
    }

    public bool SaveBlocked => saveBlocked;

    /// <summary>Closed batches not yet in the file.</summary>
    public long PendingBatches
    {
        get
        {
            lock (gate)
            {
                return closedBatches - savedBatches;
            }
        }
    }

    /// <summary>The longest time a batch waited between being closed and being in the file.</summary>
    public TimeSpan LongestLag
    {
        get
        {
            lock (gate)
            {
                return TimeSpan.FromSeconds(longestLagTicks / (double)time.TimestampFrequency);
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.Text, out var v) ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (values.Remove(key))
        {
            open.Changes[key] = null;
        }
    }

    public void Commit()
    {
        ThrowIfDisposed();
        if (open.Changes.Count == 0)
        {
            return;
        }

        var closed = open;
        closed.ClosedAt = time.GetTimestamp();
        lock (gate)
        {
            queue.Enqueue(closed);
            closedBatches++;
            open = spare.Count > 0 ? spare.Pop() : new Batch();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Closes the current batch and queues a copy of the store as it stands after it, written by the
    /// writer with SQLite's online backup to <paramref name="path"/> (a half-written copy never
    /// takes its place). The task completes when the copy is there, or faults with
    /// <see cref="IOException"/> saying why not; its continuations never run on the writer.
    /// </summary>
    public Task BackupTo(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ThrowIfDisposed();
        Commit();
        var copy = new Batch { CopyTo = Path.GetFullPath(path), Done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously) };
        lock (gate)
        {
            queue.Enqueue(copy);
            closedBatches++;
            Monitor.PulseAll(gate);
        }

        return copy.Done.Task;
    }

    /// <summary>
    /// Makes <paramref name="replacement"/> the whole content of the store, as one batch: every key
    /// it lacks is deleted. The next rolling copy is taken as soon as the batch is saved.
    /// </summary>
    public void ReplaceAll(IReadOnlyDictionary<string, PreferenceValue> replacement)
    {
        ArgumentNullException.ThrowIfNull(replacement);
        ThrowIfDisposed();
        Commit();
        foreach (var key in values.Keys)
        {
            if (!replacement.ContainsKey(key))
            {
                open.Changes[key] = null;
            }
        }

        values.Clear();
        foreach (var (key, value) in replacement)
        {
            values[key] = value;
            open.Changes[key] = value;
        }

        lock (gate)
        {
            lastBackupAt = long.MinValue;
        }

        Commit();
    }

    /// <summary>
    /// Closes the current batch and waits until every closed batch is in the file, at most
    /// <paramref name="limit"/>; false when some are still waiting. For exits and tests, never a frame.
    /// </summary>
    public bool Flush(TimeSpan limit)
    {
        Commit();
        var until = time.GetTimestamp() + (long)(limit.TotalSeconds * time.TimestampFrequency);
        lock (gate)
        {
            var target = closedBatches;
            while (savedBatches < target && !crashed)
            {
                var left = until - time.GetTimestamp();
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds(left / (double)time.TimestampFrequency));
            }

            return savedBatches >= target;
        }
    }

    /// <summary>Waits until the idle writer has folded the log into the database after the last save; for tests.</summary>
    internal bool WaitForIdleCheckpoint(TimeSpan limit)
    {
        var until = time.GetTimestamp() + (long)(limit.TotalSeconds * time.TimestampFrequency);
        lock (gate)
        {
            var seen = idleCheckpoints;
            while (idleCheckpoints == seen || walDirty || queue.Count > 0)
            {
                var left = until - time.GetTimestamp();
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds(left / (double)time.TimestampFrequency));
            }

            return true;
        }
    }

    /// <summary>Waits until the writer has tried <paramref name="attempts"/> rolling copies since the store opened; for tests.</summary>
    internal bool WaitForBackupAttempts(long attempts, TimeSpan limit)
    {
        var until = time.GetTimestamp() + (long)(limit.TotalSeconds * time.TimestampFrequency);
        lock (gate)
        {
            while (backupAttempts < attempts)
            {
                var left = until - time.GetTimestamp();
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds(left / (double)time.TimestampFrequency));
            }

            return true;
        }
    }

    /// <summary>Saves what is queued (within <see cref="SqliteStoreOptions.CloseLimit"/>), folds the log into the database and releases the lock.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        if (!Flush(options.CloseLimit))
        {
            StorageLog.LostAtClose(logger, PendingBatches);
        }

        disposed = true;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        writer.Join();
        connection.Dispose();
        storeLock.Dispose();
        StorageLog.Closed(logger, DatabasePath);
    }

    private string ConnectionString(SqliteOpenMode mode, int timeoutSeconds) => new SqliteConnectionStringBuilder
    {
        DataSource = DatabasePath,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose and block moving it aside.
        Pooling = false,
        DefaultTimeout = Math.Max(1, timeoutSeconds),
    }.ToString();

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        values[key] = value;
        open.Changes[key] = value;
    }

    // ---- the writer thread ----

    private void RunWriter()
    {
        var taken = new List<Batch>(MaxBatchesPerTransaction);
        var merged = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
        while (true)
        {
            var idle = false;
            var checkpoint = false;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                {
                    var wait = IdleWait();
                    if (wait is null)
                    {
                        Monitor.Wait(gate);
                    }
                    else if (!Monitor.Wait(gate, wait.Value) && queue.Count == 0)
                    {
                        idle = true;
                        checkpoint = walDirty && !saveBlocked;
                        break;
                    }
                }

                if (!idle && queue.Count == 0)
                {
                    break;
                }

                foreach (var b in queue)
                {
                    if (idle || taken.Count == MaxBatchesPerTransaction)
                    {
                        break;
                    }

                    // A copy is taken alone, after every batch before it is in the file.
                    if (b.CopyTo is not null)
                    {
                        if (taken.Count == 0)
                        {
                            taken.Add(b);
                        }

                        break;
                    }

                    taken.Add(b);
                }
            }

            if (idle)
            {
                if (RollingBackupDue())
                {
                    RollingBackup();
                }

                if (checkpoint)
                {
                    Checkpoint("TRUNCATE");
                    lock (gate)
                    {
                        idleCheckpoints++;
                        Monitor.PulseAll(gate);
                    }
                }

                continue;
            }

            if (taken[0].CopyTo is { } copyTo)
            {
                // Done before it counts as saved, so whoever flushed finds the task finished.
                if (Copy(copyTo, out var copyProblem))
                {
                    taken[0].Done?.TrySetResult();
                }
                else
                {
                    taken[0].Done?.TrySetException(new IOException(copyProblem));
                }

                lock (gate)
                {
                    queue.Dequeue();
                    savedBatches++;
                    Monitor.PulseAll(gate);
                }

                taken.Clear();
                continue;
            }

            merged.Clear();
            foreach (var b in taken)
            {
                foreach (var (key, value) in b.Changes)
                {
                    merged[key] = value;
                }
            }

            var saved = TrySave(merged);
            if (crashed)
            {
                return;
            }

            if (!saved)
            {
                taken.Clear();
                lock (gate)
                {
                    // Closing has already waited as long as it will: what is left stays unsaved.
                    if (stopping)
                    {
                        break;
                    }

                    Monitor.Wait(gate, options.RetryDelay);
                }

                continue;
            }

            var now = time.GetTimestamp();
            bool backupNow;
            lock (gate)
            {
                foreach (var b in taken)
                {
                    queue.Dequeue();
                    longestLagTicks = Math.Max(longestLagTicks, now - b.ClosedAt);
                    b.Changes.Clear();
                    spare.Push(b);
                }

                // Whether a copy is due is decided on the clock of the save, before anyone waiting sees it saved.
                unbacked = true;
                backupNow = RollingBackupDue();
                savedBatches += taken.Count;
                walDirty = true;
                Monitor.PulseAll(gate);
            }

            taken.Clear();
            if (backupNow)
            {
                RollingBackup();
            }
        }

        if (setUp && !crashed)
        {
            // A clean close keeps a copy of the progress made since the last one.
            if (unbacked && options.Backups is { Keep: > 0 })
            {
                RollingBackup();
            }

            Checkpoint("TRUNCATE");
        }

        upsert?.Dispose();
        remove?.Dispose();
        begin?.Dispose();
        commit?.Dispose();
        rollback?.Dispose();
    }

    /// <summary>One transaction with every change; false, with the reason logged once, when the file would not take it.</summary>
    private bool TrySave(Dictionary<string, PreferenceValue?> changes)
    {
        var inTransaction = false;
        try
        {
            SetUp();
            Raw(begin!);
            inTransaction = true;
            foreach (var (key, value) in changes)
            {
                if (value is { } v)
                {
                    upsert!.Parameters[0].Value = key;
                    upsert.Parameters[1].Value = (int)v.Kind;
                    upsert.Parameters[2].Value = v.Kind switch
                    {
                        PreferenceKind.Int => v.Int,
                        // SQLite keeps NaN as NULL; a NULL float reads back as NaN.
                        PreferenceKind.Float => float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float,
                        _ => v.Text!,
                    };
                    Raw(upsert);
                }
                else
                {
                    remove!.Parameters[0].Value = key;
                    Raw(remove);
                }
            }

            Raw(commit!);
            inTransaction = false;
            if (saveBlocked)
            {
                saveBlocked = false;
                failure = null;
                StorageLog.SavingAgain(logger);
            }

            return true;
        }
        catch (SqliteException ex) when (!crashed)
        {
            if (inTransaction)
            {
                TryRollback();
            }

            var reason = ex.SqliteErrorCode is SqliteBusy or SqliteLocked ? "another program holds the file" : ex.Message;
            if (failure != reason)
            {
                failure = reason;
                StorageLog.CannotSave(logger, reason);
            }

            saveBlocked = true;
            return false;
        }
        catch (WriterStopped)
        {
            return false;
        }
    }

    /// <summary>How long the idle writer may sleep before it has something to do; null until woken.</summary>
    private TimeSpan? IdleWait()
    {
        TimeSpan? wait = walDirty && !saveBlocked ? options.IdleCheckpointDelay : null;
        if (unbacked && options.Backups is { Keep: > 0 } backups)
        {
            var elapsed = lastBackupAt == long.MinValue ? backups.Interval : time.GetElapsedTime(lastBackupAt);
            var left = backups.Interval - elapsed;
            left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
            wait = wait is { } w && w < left ? w : left;
        }

        return wait;
    }

    private bool RollingBackupDue()
    {
        if (crashed || options.Backups is not { Keep: > 0 } backups)
        {
            return false;
        }

        lock (gate)
        {
            return unbacked && (lastBackupAt == long.MinValue || time.GetElapsedTime(lastBackupAt) >= backups.Interval);
        }
    }

    /// <summary>A copy into the rolling backups, then the oldest beyond those kept go. A failure is logged once per reason and play goes on.</summary>
    private void RollingBackup()
    {
        var backups = options.Backups!;
        lock (gate)
        {
            // Tried, whatever comes of it: a folder that cannot be written is tried again an interval later, not at once.
            lastBackupAt = time.GetTimestamp();
            unbacked = false;
        }

        string? problem;
        try
        {
            PrivateFiles.CreateFolder(backups.Folder);
            if (Copy(backups.NextRolling(time.GetUtcNow()), out problem))
            {
                backups.Rotate();
                Interlocked.Increment(ref backupsTaken);
                backupProblem = null;
                backupFailure = null;
                Attempted(copied: true);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        backupProblem = problem;
        if (backupFailure != problem)
        {
            backupFailure = problem;
            StorageLog.BackupFailed(logger, problem ?? "unknown");
        }

        Attempted(copied: false);
    }

    private void Attempted(bool copied)
    {
        lock (gate)
        {
            // What was not copied is copied with the next try.
            unbacked |= !copied;
            backupAttempts++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// SQLite's online backup of the store into a file beside <paramref name="path"/>, marked as a
    /// store copy, then moved into its place; false, with the reason, when any step fails.
    /// </summary>
    private bool Copy(string path, out string? problem)
    {
        var partial = path + StoreBackups.PartialSuffix;
        try
        {
            SetUp();
            PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
            File.Delete(partial);
            PrivateFiles.Touch(partial);
            using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = partial, Pooling = false }.ToString()))
            {
                copy.Open();
                if (options.Backups?.PageLimit is { } pages)
                {
                    Run(copy, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {pages};"));
                }

                connection.BackupDatabase(copy);
                StoreCopy.Mark(copy);
            }

            File.Move(partial, path, overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: {e.Message}";
            TryDelete(partial);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next rotation to remove.
        }
    }

    /// <summary>After a damaged file was moved aside: the values of the newest rolling copy that reads back whole.</summary>
    private void RestoreNewest(StoreBackups backups)
    {
        var rolling = backups.Rolling();
        for (var i = rolling.Count - 1; i >= 0; i--)
        {
            try
            {
                var copy = StoreCopy.Read(rolling[i]);
                foreach (var (key, value) in copy)
                {
                    values[key] = value;
                    open.Changes[key] = value;
                }

                RestoredFrom = rolling[i];
                StorageLog.Restored(logger, rolling[i], copy.Count);
                return;
            }
            catch (StoreCopyException e)
            {
                StorageLog.BackupUnusable(logger, rolling[i], e.Message);
            }
        }
    }

    private void SetUp()
    {
        if (setUp)
        {
            return;
        }

        foreach (var pragma in Pragmas)
        {
            Run(connection, pragma);
        }

        Run(connection, CreateTable);
        begin = Prepare("BEGIN IMMEDIATE;");
        commit = Prepare("COMMIT;");
        rollback = Prepare("ROLLBACK;");
        upsert = Prepare(UpsertSql, "$key", "$kind", "$value");
        remove = Prepare("DELETE FROM prefs WHERE key = $key;", "$key");
        setUp = true;
    }

    private void Raw(SqliteCommand command)
    {
        if (options.RawWriteGate is { } gateAsk && !gateAsk(++rawWrites))
        {
            // As if the process had died here: nothing more reaches the file, the open transaction
            // is never committed, and whoever waits for the writer stops waiting.
            crashed = true;
            lock (gate)
            {
                Monitor.PulseAll(gate);
            }

            throw new WriterStopped();
        }

        command.ExecuteNonQuery();
    }

    private void TryRollback()
    {
        try
        {
            rollback!.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // SQLite already rolled back (a full disk or an I/O error does); nothing is left open.
        }
    }

    private void Checkpoint(string mode)
    {
        lock (gate)
        {
            walDirty = false;
        }

        try
        {
            Run(connection, $"PRAGMA wal_checkpoint({mode});");
        }
        catch (SqliteException ex)
        {
            // The log stays as it is and is folded in later; nothing in it is lost.
            StorageLog.CheckpointFailed(logger, ex.Message);
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    // ---- opening ----

    private bool TryOpen(
        string connectionString,
        out SqliteConnection? opened,
        out Dictionary<string, PreferenceValue>? loaded,
        out string damage)
    {
        opened = null;
        loaded = null;
        if (HeaderProblem(DatabasePath) is { } header)
        {
            damage = header;
            return false;
        }

        opened = new SqliteConnection(connectionString);
        damage = "";
        var stage = "open";
        try
        {
            opened.Open();

            // Only reads here: a file that fails is moved aside as it was, and a program holding
            // the write lock does not stop the game from starting (the writer waits for it).
            stage = "integrity";
            var check = Scalar(opened, "PRAGMA quick_check;");
            if (check != "ok")
            {
                damage = $"integrity check: {check}";
            }
            else if (SchemaProblem(opened) is { } problem)
            {
                damage = problem;
            }
            else
            {
                stage = "load";
                loaded = Load(opened);
                return true;
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            damage = $"{stage}: {ex.Message}";
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            opened.Dispose();
            throw PreferencesLockedException.HeldByAnotherProgram(DatabasePath, ex);
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        opened.Dispose();
        opened = null;
        return false;
    }

    /// <summary>
    /// Checked before SQLite sees the file: given a file that is not a database but a log beside
    /// it, SQLite would fold or delete that log on close, and the log is part of what we keep.
    /// </summary>
    private static string? HeaderProblem(string path)
    {
        var header = new byte[100];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        if (read == 0)
        {
            // SQLite treats an empty file as a new database.
            return null;
        }

        var pageSize = header[16] << 8 | header[17];
        var validPageSize = pageSize == 1 || (pageSize >= 512 && (pageSize & (pageSize - 1)) == 0);
        return read == header.Length && header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8) && validPageSize
            ? null
            : "not a database: the file header is not SQLite's";
    }

    /// <summary>
    /// Why the file is not one of ours, or null when it is ours or still empty. Ours holds exactly
    /// one object, the prefs table as <see cref="CreateTable"/> makes it: a table with other
    /// columns, another key, a trigger, an index or anything beside it is someone else's.
    /// </summary>
    internal static string? SchemaProblem(SqliteConnection db)
    {
        var objects = Rows(db, "SELECT type, name FROM sqlite_schema ORDER BY type, name;");
        if (objects.Count == 0)
        {
            return null;
        }

        if (objects.Count != 1 || objects[0] != "table prefs")
        {
            return $"schema: not ours ({string.Join(", ", objects)})";
        }

        var columns = Rows(db, "SELECT name, upper(type), \"notnull\", pk FROM pragma_table_info('prefs') ORDER BY cid;");
        string[] ours = ["key TEXT 1 1", "kind INTEGER 1 0", "value  0 0"];
        if (!columns.SequenceEqual(ours))
        {
            return $"schema: the prefs table is not ours ({string.Join(", ", columns)})";
        }

        return Scalar(db, "SELECT wr FROM pragma_table_list('prefs') WHERE schema = 'main';") == "1"
            ? null
            : "schema: the prefs table has row ids";
    }

    private Dictionary<string, PreferenceValue> Load(SqliteConnection db)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (Scalar(db, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs';") == "0")
        {
            return result;
        }

        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                continue;
            }

            if (Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
            {
                result[key] = value;
            }
            else
            {
                // A row we did not write this way; the rest of the store is still good.
                StorageLog.SkippedRow(logger, key);
            }
        }

        return result;
    }

    internal static PreferenceValue? Decode(object kind, object stored) => (kind, stored) switch
    {
        ((long)PreferenceKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)n),
        ((long)PreferenceKind.Float, double d) => PreferenceValue.Of((float)d),
        ((long)PreferenceKind.Float, long n) => PreferenceValue.Of((float)n),
        ((long)PreferenceKind.Float, DBNull) => PreferenceValue.Of(float.NaN),
        ((long)PreferenceKind.Text, string s) => PreferenceValue.Of(s),
        _ => null,
    };

    private static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static string Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private static List<string> Rows(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            var fields = new string[reader.FieldCount];
            for (var i = 0; i < fields.Length; i++)
            {
                fields[i] = Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            }

            rows.Add(string.Join(' ', fields));
        }

        return rows;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>The sets of one game action, by key; null marks a delete.</summary>
    private sealed class Batch
    {
        public readonly Dictionary<string, PreferenceValue?> Changes = new(StringComparer.Ordinal);

        public long ClosedAt;

        /// <summary>Set on a copy request, which holds no changes: where the copy goes and who waits for it.</summary>
        public string? CopyTo;

        public TaskCompletionSource? Done;
    }

    private sealed class WriterStopped : Exception;
}
