/*
 * Times single preference writes against a SQLite store and a memory store, both built once in
 * Setup and fed from one shared counter.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using HundredDays.Engine.Storage;

namespace HundredDays.Benchmarks.Storage;

/// <summary>One preference write on the SQLite store against the in-memory floor.</summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class PreferenceWriteBenchmarks
{
    private string folder = "";
    private SqlitePreferences sqlite = null!;
    private MemoryPreferences memory = null!;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "hd-bench-prefs-" + Guid.NewGuid().ToString("N"));
        sqlite = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        memory = new MemoryPreferences();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the delete, because the store's database file lies in this folder.
        sqlite.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A new value each time, as the game writes money or experience after every tap.
    [Benchmark(Baseline = true)]
    public void Memory_SetFloat() => memory.SetFloat("money", n++);

    [Benchmark]
    public void Sqlite_SetFloat() => sqlite.SetFloat("money", n++);

    /// <summary>
    /// Even n takes the first string and odd n the second, so consecutive calls alternate; the low
    /// bit keeps alternating even when n overflows.
    /// </summary>
    [Benchmark]
    public void Sqlite_SetString() => sqlite.SetString("lastPlayDate", (n++ & 1) == 0 ? "2026-12-30" : "2026-12-31");

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
    }
}
