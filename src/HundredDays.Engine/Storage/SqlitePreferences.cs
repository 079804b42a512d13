using HundredDays.Engine.Timing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace HundredDays.Engine.Storage;

/// <summary>
/// The game's preference store: one SQLite file in WAL mode. Every set is its own committed upsert
/// before it returns, so killing the process at any moment loses nothing that was acknowledged;
/// reads come from a copy loaded at open. Checkpoints run on a background connection, never on
/// the caller's. A damaged file is moved aside and a fresh store starts (see
/// <see cref="RecoveredFrom"/>). A second process on the same file is refused with
/// <see cref="PreferencesLockedException"/>.
/// </summary>
/// <remarks>Like the game itself, one thread uses a store; only the checkpointer runs beside it.</remarks>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";

    public static readonly TimeSpan DefaultCheckpointInterval = TimeSpan.FromMilliseconds(250);

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly ILogger logger;
    private readonly StoreLock storeLock;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand remove;
    private readonly WalCheckpointer checkpointer;
    private bool disposed;

    /// <param name="path">The database file; its folder is created when missing.</param>
    /// <param name="time">Stamps the name of a damaged file that is moved aside.</param>
    /// <param name="logger">One-line diagnostics: open, recovery, skipped rows, failures, close.</param>
    /// <param name="checkpointInterval">How often the background checkpoint runs.</param>
    public SqlitePreferences(string path, TimeProvider? time = null, ILogger? logger = null, TimeSpan? checkpointInterval = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        DatabasePath = Path.GetFullPath(path);
        this.logger = logger ?? NullLogger.Instance;
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);

        // The lock comes first: a damaged file is only ever moved while no one else has it open.
        storeLock = StoreLock.Acquire(DatabasePath);
        try
        {
            var connectionString = ConnectionString(SqliteOpenMode.ReadWriteCreate);
            if (!TryOpen(connectionString, out connection!, out values!, out var damage))
            {
                RecoveredFrom = DamagedStoreFiles.MoveAside(DatabasePath, time ?? SystemLocalDate.MachineTime);
                StorageLog.Recovered(this.logger, RecoveredFrom, damage);
                if (!TryOpen(connectionString, out connection!, out values!, out damage))
                {
                    throw new InvalidOperationException($"A fresh preference store at '{DatabasePath}' could not be created: {damage}");
                }
            }

            upsert = Prepare(
                "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
                "$key", "$kind", "$value");
            remove = Prepare("DELETE FROM prefs WHERE key = $key;", "$key");
            checkpointer = new WalCheckpointer(
                ConnectionString(SqliteOpenMode.ReadWrite),
                checkpointInterval ?? DefaultCheckpointInterval,
                this.logger);
        }
        catch
        {
            connection?.Dispose();
            storeLock.Dispose();
            throw;
        }

        StorageLog.Opened(this.logger, DatabasePath, values.Count);
    }

    /// <summary>Opens <see cref="FileName"/> inside <paramref name="folder"/>.</summary>
    public static SqlitePreferences InFolder(string folder, TimeProvider? time = null, ILogger? logger = null) =>
        new(Path.Combine(folder, FileName), time, logger);

    public string DatabasePath { get; }

    /// <summary>
    /// Where the previous file went when it was damaged and moved aside at open; null when it
    /// opened normally. The game tells the player when this is set.
    /// </summary>
    public string? RecoveredFrom { get; }

    public int Count
    {
        get
        {
            ThrowIfDisposed();
            return values.Count;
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
        remove.Parameters[0].Value = key;
        Execute(remove, key);
        values.Remove(key);
    }

    /// <summary>Stops the checkpointer, folds the log into the database and releases the lock.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        checkpointer.Dispose();
        try
        {
            using var truncate = connection.CreateCommand();
            truncate.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
            truncate.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            // Everything is committed already; the log is folded in at the next open.
            StorageLog.CheckpointFailed(logger, ex.Message);
        }

        upsert.Dispose();
        remove.Dispose();
        connection.Dispose();
        storeLock.Dispose();
        StorageLog.Closed(logger, DatabasePath);
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = DatabasePath,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose and block moving it aside.
        Pooling = false,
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
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)value.Kind;
        upsert.Parameters[2].Value = value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            // SQLite keeps NaN as NULL; a NULL float reads back as NaN.
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text!,
        };
        Execute(upsert, key);

        // The copy changes only after the row is committed, so it never runs ahead of the file.
        values[key] = value;
    }

    private void Execute(SqliteCommand command, string key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            StorageLog.WriteFailed(logger, key, ex.Message);
            throw;
        }

        checkpointer.NoteWrite();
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

            // Look before changing anything, so that a file that fails is moved aside as it was
            // (apart from SQLite's own folding in of a valid log beside it).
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
                stage = "setup";
                Run(opened, "PRAGMA journal_mode = WAL;");
                Run(opened, "PRAGMA synchronous = NORMAL;");
                // Checkpoints belong to the background connection and to close, not to a write.
                Run(opened, "PRAGMA wal_autocheckpoint = 0;");
                Run(opened, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;");

                stage = "load";
                loaded = Load(opened);
                return true;
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            damage = $"{stage}: {ex.Message}";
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

    /// <summary>Why the file's prefs table is not ours, or null when it is ours or not there yet.</summary>
    private static string? SchemaProblem(SqliteConnection db)
    {
        var type = Scalar(db, "SELECT type FROM sqlite_schema WHERE name = 'prefs' COLLATE NOCASE;");
        if (type == "")
        {
            return null;
        }

        if (type != "table")
        {
            return $"schema: prefs is a {type}";
        }

        using var command = db.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs');";
        using var reader = command.ExecuteReader();
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }

        return columns.SetEquals(["key", "kind", "value"]) ? null : "schema: the prefs table has other columns";
    }

    private Dictionary<string, PreferenceValue> Load(SqliteConnection db)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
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

    private static PreferenceValue? Decode(object kind, object stored) => (kind, stored) switch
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

    private static string Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
