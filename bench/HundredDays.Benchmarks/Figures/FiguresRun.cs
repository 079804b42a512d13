using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using Microsoft.Data.Sqlite;

namespace HundredDays.Benchmarks.Figures;

/// <summary>
/// The speed figures, each as ours / raw / ratio in one run, side by side with a raw baseline:
/// the store (our store as the game calls it, against a raw Microsoft.Data.Sqlite store with the
/// same pragmas), the frames of the real game scene while the store backs itself up after every
/// save (against the same frames without backups), allocation per frame on the real game scene, and the whole story on the real
/// scene with SQLite (against the same run over the in-memory store). Other rows (start-up, frame
/// pacing, memory) come from the window's own runs in bench/figures.sh.
/// Run: dotnet run -c Release --project bench/HundredDays.Benchmarks -- figures
/// </summary>
internal static class FiguresRun
{
    private static readonly GameArt Art = new();

    public static void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("hd-figures-").FullName;
        try
        {
            Store(folder);
            Backups(folder);
            Allocation();
            Story(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Row(string figure, string ours, string raw, string ratio, string goal) =>
        Console.WriteLine($"{figure,-44} | {ours,14} | {raw,14} | {ratio,7} | {goal}");

    private static string F(double v, string format = "0.0") => v.ToString(format, CultureInfo.InvariantCulture);

    // ---- the store ----

    private static void Store(string folder)
    {
        const int Actions = 20_000;
        Console.WriteLine($"{"figure",-44} | {"ours",14} | {"raw",14} | {"ratio",7} | goal");

        // One game action: money, experience and a stat, as a level-up tap writes them.
        var ours = new double[Actions];
        var oursPath = Path.Combine(folder, "ours", SqlitePreferences.FileName);
        TimeSpan lag;
        long wal = 0;
        using (var store = new SqlitePreferences(oursPath))
        {
            for (var i = 0; i < Actions; i++)
            {
                var t = Stopwatch.GetTimestamp();
                store.SetFloat("money", i * 1.5f);
                store.SetFloat("experience", i);
                store.SetInt("hg", i / 30);
                store.Commit();
                ours[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                if (i % 1000 == 0)
                {
                    wal = Math.Max(wal, WalBytes(oursPath));
                }
            }

            store.Flush(TimeSpan.FromSeconds(30));
            lag = store.LongestLag;
        }

        var raw = new double[Actions];
        var rawPath = Path.Combine(folder, "raw.db");
        using (var db = new SqliteConnection($"Data Source={rawPath};Pooling=False"))
        {
            db.Open();
            foreach (var sql in SqlitePreferences.Pragmas.Append(SqlitePreferences.CreateTable))
            {
                using var c = db.CreateCommand();
                c.CommandText = sql;
                c.ExecuteNonQuery();
            }

            using var begin = Command(db, "BEGIN IMMEDIATE;");
            using var commit = Command(db, "COMMIT;");
            using var upsert = Command(db, SqlitePreferences.UpsertSql, "$key", "$kind", "$value");
            for (var i = 0; i < Actions; i++)
            {
                var t = Stopwatch.GetTimestamp();
                begin.ExecuteNonQuery();
                Upsert(upsert, "money", 2, (double)(i * 1.5f));
                Upsert(upsert, "experience", 2, (double)i);
                Upsert(upsert, "hg", 1, i / 30);
                commit.ExecuteNonQuery();
                raw[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
            }
        }

        Array.Sort(ours);
        Array.Sort(raw);
        var oursP50 = ours[Actions / 2];
        var rawP50 = raw[Actions / 2];
        Row("store: main-thread time per action, p50", $"{F(oursP50, "0.00")} µs", $"{F(rawP50, "0.00")} µs", F(oursP50 / rawP50, "0.00"), "the frame never waits on the disk");
        Row("store: main-thread time per action, max", $"{F(ours[^1], "0.0")} µs", $"{F(raw[^1], "0.0")} µs", F(ours[^1] / raw[^1], "0.00"), "0 frames > 25 ms");
        Row("store: longest an action waits for the file", $"{F(lag.TotalMilliseconds, "0.00")} ms", "0 (on the caller)", "-", "reported");
        Row("store: largest log under back-to-back writes", $"{F(wal / 1024.0, "0")} KiB", "-", "-", "<= 4096 KiB");
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params string[] parameters)
    {
        var c = db.CreateCommand();
        c.CommandText = sql;
        foreach (var p in parameters)
        {
            c.Parameters.Add(new SqliteParameter { ParameterName = p });
        }

        c.Prepare();
        return c;
    }

    private static void Upsert(SqliteCommand upsert, string key, int kind, object value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = value;
        upsert.ExecuteNonQuery();
    }

    private static long WalBytes(string db) => File.Exists(db + "-wal") ? new FileInfo(db + "-wal").Length : 0;

    // ---- backups ----

    /// <summary>
    /// Tapping frames of the real game scene over a save of a few hundred keys, timed on the main
    /// thread: once with a rolling backup after every save the writer makes (far more often than
    /// the game's few minutes), once without. The copies run on the writer, so the frames match.
    /// </summary>
    private static void Backups(string folder)
    {
        // The first run pays for the JIT; then each kind once, the one with backups first.
        TappingFrames(Path.Combine(folder, "warm"), backups: true, out _);
        var with = TappingFrames(Path.Combine(folder, "backed-up"), backups: true, out var taken);
        var without = TappingFrames(Path.Combine(folder, "plain"), backups: false, out _);
        Row("frame while backing up after every save, p50", $"{F(with[with.Length / 2], "0.000")} ms", $"{F(without[without.Length / 2], "0.000")} ms", F(with[with.Length / 2] / without[without.Length / 2], "0.00"), "backups never slow a frame");
        Row("frame while backing up after every save, p99", $"{F(with[with.Length * 99 / 100], "0.000")} ms", $"{F(without[without.Length * 99 / 100], "0.000")} ms", F(with[with.Length * 99 / 100] / without[without.Length * 99 / 100], "0.00"), "about the same as without");
        Row("frame while backing up after every save, max", $"{F(with[^1], "0.000")} ms", $"{F(without[^1], "0.000")} ms", F(with[^1] / without[^1], "0.00"), "well under a frame (16.7 ms)");
        Row("backups taken during those frames", $"{taken}", "0", "-", "reported");
    }

    private static double[] TappingFrames(string folder, bool backups, out long taken)
    {
        const int Frames = 3000;
        var options = new SqliteStoreOptions { Backups = backups ? new StoreBackups(Path.Combine(folder, "backups")) { Interval = TimeSpan.Zero } : null };
        var times = new double[Frames];
        using (var store = SqlitePreferences.InFolder(folder, options: options))
        {
            for (var i = 0; i < 400; i++)
            {
                store.SetInt(GameData.Keys.ChapterSection(i), i % 7);
            }

            var host = Scene(store, new HostOptions { RandomSeed = 3 });
            GameData.money = 1e9f;
            var point = KeyboardShortcuts.PlayAreaPoint;
            for (var i = 0; i < 120; i++)
            {
                Tap(host, point, i);
            }

            for (var i = 0; i < Frames; i++)
            {
                var t = Stopwatch.GetTimestamp();
                Tap(host, point, i);
                times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }

            store.Flush(TimeSpan.FromSeconds(60));
            taken = store.BackupsTaken;
        }

        Array.Sort(times);
        return times;
    }

    // ---- allocation ----

    private static void Allocation()
    {
        var host = Scene(new MemoryPreferences(), new HostOptions { RandomSeed = 3 });
        GameData.money = 1e9f;
        host.Step(120);

        const int Frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var idle = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;

        var point = KeyboardShortcuts.PlayAreaPoint;
        for (var i = 0; i < 120; i++)
        {
            Tap(host, point, i);
        }

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            Tap(host, point, i);
        }

        var tapping = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Row("allocation per frame, idle (game scene)", $"{F(idle, "0")} B", "-", "-", "0 B");
        Row("allocation per frame, tapping", $"{F(tapping, "0")} B", "-", "-", "<= 1024 B");
    }

    /// <summary>A press on even frames and its release on odd ones, then the frame.</summary>
    internal static void Tap(TestHost host, Vector2 point, int frame)
    {
        if (frame % 2 == 0)
        {
            host.PointerDown(point);
        }
        else
        {
            host.PointerUp(point);
        }

        host.Step();
    }

    // ---- the whole story ----

    private static void Story(string folder)
    {
        // The first run pays for the JIT; the second is the one compared.
        StoryRun(new MemoryPreferences(), out _);
        var memory = StoryRun(new MemoryPreferences(), out _);
        double sqlite;
        TimeSpan lag;
        using (var store = new SqlitePreferences(Path.Combine(folder, "story", SqlitePreferences.FileName)))
        {
            sqlite = StoryRun(store, out _);
            store.Flush(TimeSpan.FromSeconds(60));
            lag = store.LongestLag;
        }

        Row("whole story, real scene, SQLite (game-s/s)", F(sqlite, "0"), F(memory, "0") + " (memory)", F(sqlite / memory, "0.00"), ">= 1000");
        Row("whole story: longest an action waits for the file", $"{F(lag.TotalMilliseconds, "0.0")} ms", "-", "-", "reported");
    }

    /// <summary>
    /// A hundred days at the top tap rate on the real game scene: one work tap on every fixed step
    /// (the queue of taps kept full, as a finger at tap power 10 keeps it, plus a real touch every
    /// other frame), in frames of a second (fifty fixed steps) with no draw list, as a headless run
    /// goes. Returns game seconds per wall-clock second.
    /// </summary>
    private static double StoryRun(IPreferences prefs, out int frames)
    {
        var host = Scene(prefs, new HostOptions { RandomSeed = 3, MaxFrameSeconds = 1, BuildDrawList = false });
        host.FramesPerSecond = 1;
        var manager = host.Host.Scenes.FindFirstObjectOfType<GameManager>()!;
        GameData.money = 1e9f;
        GameData.mainTapPower = GameData.tapPowerMax;
        GameData.autoClickLevel = GameData.autoLevelMax;
        var point = KeyboardShortcuts.PlayAreaPoint;
        var start = host.Host.Time.timeAsDouble;
        var watch = Stopwatch.StartNew();
        frames = 0;
        while (GameData.PlayerLevel() < 100)
        {
            manager.pendingMainTaps = Math.Max(manager.pendingMainTaps, 50);
            Tap(host, point, frames++);
        }

        return (host.Host.Time.timeAsDouble - start) / watch.Elapsed.TotalSeconds;
    }

    /// <summary>The real game scene over <paramref name="prefs"/>, past its intro and tutorial, one frame in.</summary>
    internal static TestHost Scene(IPreferences prefs, HostOptions options)
    {
        GameData.ClearListeners();
        GameData.Install(prefs, new FixedLocalDate(new DateOnly(2026, 1, 1)));
        prefs.SetInt(GameData.Keys.firstLoading, 1);
        prefs.SetInt(GameData.Keys.tutorialDone, 1);
        var host = new TestHost(options);
        host.Host.Services.Set(new Game.Services.AdSettings { SponsorBreakSeconds = 0f });
        var first = GameBootstrap.Install(host.Host, prefs, new FixedLocalDate(new DateOnly(2026, 1, 1)), Art);
        host.Host.Scenes.LoadScene(first);
        host.Step();
        return host;
    }
}
