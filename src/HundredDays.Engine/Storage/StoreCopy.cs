using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace HundredDays.Engine.Storage;

/// <summary>
/// A copy of the store in one file: a backup, or a save exported to move to another machine. It is
/// the store's own SQLite file as SQLite's online backup makes it, without a log beside it, marked
/// in its header with <see cref="ApplicationId"/> and the <see cref="FormatVersion"/> it was written
/// in. <see cref="Read"/> checks a copy completely before anything of it is used.
/// </summary>
public static class StoreCopy
{
    /// <summary>"HDAY": the header's application id of every copy the store writes.</summary>
    public const int ApplicationId = 0x48444159;

    /// <summary>The layout of the copy's rows; a copy from a later layout is refused, not guessed at.</summary>
    public const int FormatVersion = 1;

    /// <summary>Far above any save (a few hundred rows take a few pages); a bigger file is not one.</summary>
    public const long MaxBytes = 16L << 20;

    private const int HeaderBytes = 100;

    /// <summary>
    /// Every value of the copy at <paramref name="path"/>, after checking that it is whole, ours,
    /// of a format this build reads, undamaged, of our table and with every row readable.
    /// </summary>
    /// <exception cref="StoreCopyException">Saying what is wrong with the file, one reason per kind of fault.</exception>
    public static Dictionary<string, PreferenceValue> Read(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var header = Header(path, out var length);
        CheckHeader(header, length);
        return ReadRows(path);
    }

    /// <summary>Marks a fresh copy as ours and makes it one file: its log is folded in and the log mode switched off.</summary>
    internal static void Mark(SqliteConnection copy)
    {
        Run(copy, "PRAGMA journal_mode = DELETE;");
        Run(copy, string.Create(CultureInfo.InvariantCulture, $"PRAGMA application_id = {ApplicationId};"));
        Run(copy, string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {FormatVersion};"));
    }

    private static byte[] Header(string path, out long length)
    {
        if (Directory.Exists(path))
        {
            throw new StoreCopyException($"{path} is a folder, not a save file");
        }

        FileInfo info = new(path);
        if (!info.Exists)
        {
            throw new StoreCopyException($"there is no file at {path}");
        }

        length = info.Length;
        if (length > MaxBytes)
        {
            throw new StoreCopyException($"the file is {length} bytes, far more than a save ever holds: it is not a Hundred Days save");
        }

        var header = new byte[HeaderBytes];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreCopyException($"the file cannot be read: {e.Message}");
        }

        // A file that starts as SQLite's do but ends before its header is a copy cut short.
        var magic = SqliteMagic;
        if (read is > 0 and < HeaderBytes && header.AsSpan(0, Math.Min(read, magic.Length)).SequenceEqual(magic[..Math.Min(read, magic.Length)]))
        {
            throw new StoreCopyException(string.Create(CultureInfo.InvariantCulture, $"the file is cut short: it ends after {read} bytes, inside its header"));
        }

        return read < HeaderBytes ? [] : header;
    }

    private static ReadOnlySpan<byte> SqliteMagic => "SQLite format 3\0"u8;

    private static void CheckHeader(byte[] header, long length)
    {
        if (header.Length < HeaderBytes || !header.AsSpan(0, 16).SequenceEqual(SqliteMagic))
        {
            throw new StoreCopyException("the file is not a Hundred Days save: it is not a SQLite database at all");
        }

        var applicationId = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(68));
        if (applicationId != ApplicationId)
        {
            throw new StoreCopyException(string.Create(
                CultureInfo.InvariantCulture,
                $"the file was made by another program: it is a SQLite database, but not a Hundred Days save (application id {applicationId:X8})"));
        }

        var version = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(60));
        if (version > FormatVersion)
        {
            throw new StoreCopyException(string.Create(
                CultureInfo.InvariantCulture,
                $"the file comes from a newer version of Hundred Days (save format {version}; this version reads format {FormatVersion} and older). Update the game, then import it"));
        }

        if (version < 1)
        {
            throw new StoreCopyException(string.Create(CultureInfo.InvariantCulture, $"the file has no save format this version knows (format {version})"));
        }

        // The header's own count of pages is good when the change counter beside it agrees.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16)) is var p && p == 1 ? 65536 : p;
        var pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        var counted = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92));
        var expected = (long)pageSize * pages;
        if (counted && pages > 0 && length < expected)
        {
            throw new StoreCopyException(string.Create(CultureInfo.InvariantCulture, $"the file is cut short: it holds {length} of its {expected} bytes"));
        }

        if (header[18] == 2 || header[19] == 2)
        {
            throw new StoreCopyException("the file is a save still in use (its changes are in a log beside it), not a copy: export it from the game instead");
        }
    }

    private static Dictionary<string, PreferenceValue> ReadRows(string path)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        try
        {
            using var db = new SqliteConnection(connectionString);
            db.Open();
            var check = SqlitePreferences.Scalar(db, "PRAGMA integrity_check(1);");
            if (check != "ok")
            {
                throw new StoreCopyException($"the file is damaged: {check}");
            }

            if (SqlitePreferences.SchemaProblem(db) is { } schema)
            {
                throw new StoreCopyException($"the file is not a Hundred Days save: {schema}");
            }

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            if (SqlitePreferences.Scalar(db, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs';") == "0")
            {
                throw new StoreCopyException("the file holds no saved game: its table of values is missing");
            }

            using var command = db.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetValue(0) as string;
                if (key is null || SqlitePreferences.Decode(reader.GetValue(1), reader.GetValue(2)) is not { } value)
                {
                    throw new StoreCopyException($"the file holds a value that is not a number or text as the game writes them, under '{key}'");
                }

                values[key] = value;
            }

            return values;
        }
        catch (SqliteException e)
        {
            throw new StoreCopyException($"the file is damaged: {e.Message}");
        }
    }

    private static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/// <summary>A store copy that cannot be used, with the reason in words the player can act on.</summary>
public sealed class StoreCopyException(string message) : Exception(message);
