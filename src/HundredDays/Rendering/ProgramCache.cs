using System.Text;
using HundredDays.Engine.Storage;

namespace HundredDays.Rendering;

/// <summary>
/// The linked shader programs as the driver hands them back, kept between runs so a start loads
/// them instead of compiling GLSL (the driver's first compile of a run costs more than ten
/// milliseconds before the first frame). Each program is filed under its name with a key made
/// of the driver's name and version and the program's sources, so a new driver or an edited
/// shader simply misses and is compiled again. The file is only ever a speed-up: one that is
/// missing, unreadable or damaged reads as empty, and the driver itself refuses a program it did
/// not make (the caller then compiles from source).
/// </summary>
internal sealed class ProgramCache
{
    public const string FileName = "shaders.bin";

    private const int Version = 1;
    private const int MaxEntries = 64;
    private const int MaxProgramBytes = 16 << 20;
    private static readonly byte[] Magic = "HDSC"u8.ToArray();

    // Filled on the main thread and written out on a worker.
    private readonly object gate = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    private bool changed;

    private ProgramCache(string? path) => Path = path;

    /// <summary>Where the cache lives, or null when it has nowhere to.</summary>
    public string? Path { get; }

    /// <summary>Whether a program was filed since the cache was read, so it is worth writing.</summary>
    public bool Changed
    {
        get
        {
            lock (gate)
            {
                return changed;
            }
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return entries.Count;
            }
        }
    }

    /// <summary>A cache that reads and writes nothing.</summary>
    public static ProgramCache None => new(null);

    /// <summary>
    /// The cache file in the user's cache folder: $XDG_CACHE_HOME/hundred-days when that is an
    /// absolute path, else ~/.cache/hundred-days; null with no home to put it in.
    /// </summary>
    public static string? DefaultPath(Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, "hundred-days", FileName);
        }

        var home = environment("HOME");
        return string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home) ? null : System.IO.Path.Combine(home, ".cache", "hundred-days", FileName);
    }

    /// <summary>Reads the cache at <paramref name="path"/>; anything short of a whole, well-formed file reads as empty.</summary>
    public static ProgramCache Load(string? path)
    {
        var cache = new ProgramCache(path);
        if (path is null)
        {
            return cache;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != Version)
            {
                return cache;
            }

            var count = reader.ReadInt32();
            if (count is < 0 or > MaxEntries)
            {
                return cache;
            }

            var read = new Dictionary<string, Entry>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var key = reader.ReadString();
                var format = reader.ReadUInt32();
                var length = reader.ReadInt32();
                if (length is <= 0 or > MaxProgramBytes)
                {
                    return cache;
                }

                var binary = reader.ReadBytes(length);
                if (binary.Length != length)
                {
                    return cache;
                }

                read[name] = new Entry(key, format, binary);
            }

            if (reader.BaseStream.Position != reader.BaseStream.Length)
            {
                return cache;
            }

            foreach (var (name, entry) in read)
            {
                cache.entries[name] = entry;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or DecoderFallbackException or ArgumentException)
        {
            cache.entries.Clear();
        }

        return cache;
    }

    /// <summary>
    /// The key a program is filed under: the driver that made it and the sources it was made from,
    /// whole (a few kilobytes; a hash would load the cryptography library on the way to the first frame).
    /// </summary>
    public static string Key(string driver, string vertexSource, string fragmentSource) =>
        string.Join('\0', driver, vertexSource, fragmentSource);

    /// <summary>The program filed as <paramref name="name"/>, when it was made under the same <paramref name="key"/>.</summary>
    public bool TryGet(string name, string key, out uint format, out byte[] binary)
    {
        lock (gate)
        {
            if (entries.TryGetValue(name, out var entry) && entry.Key == key)
            {
                (format, binary) = (entry.Format, entry.Binary);
                return true;
            }
        }

        (format, binary) = (0, []);
        return false;
    }

    /// <summary>Files a program, replacing whatever was filed under its name.</summary>
    public void Put(string name, string key, uint format, byte[] binary)
    {
        ArgumentOutOfRangeException.ThrowIfZero(binary.Length);
        lock (gate)
        {
            if (entries.TryGetValue(name, out var old) && old.Key == key && old.Format == format && old.Binary.AsSpan().SequenceEqual(binary))
            {
                return;
            }

            entries[name] = new Entry(key, format, binary);
            changed = true;
        }
    }

    /// <summary>
    /// Writes the cache whole to a file beside it, then puts that in its place, so a reader (another
    /// copy of the game starting) finds the old file or the new one, never half of one.
    /// </summary>
    public void Save()
    {
        if (Path is null || System.IO.Path.GetDirectoryName(Path) is not { } folder)
        {
            return;
        }

        KeyValuePair<string, Entry>[] snapshot;
        lock (gate)
        {
            snapshot = [.. entries];
            changed = false;
        }

        var temporary = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            PrivateFiles.CreateFolder(folder);
            using (var stream = PrivateFiles.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(snapshot.Length);
                foreach (var (name, entry) in snapshot)
                {
                    writer.Write(name);
                    writer.Write(entry.Key);
                    writer.Write(entry.Format);
                    writer.Write(entry.Binary.Length);
                    writer.Write(entry.Binary);
                }
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch
        {
            lock (gate)
            {
                changed = true;
            }

            throw;
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    private sealed record Entry(string Key, uint Format, byte[] Binary);
}
