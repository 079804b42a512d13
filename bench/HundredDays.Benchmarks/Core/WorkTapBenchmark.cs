using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;

namespace HundredDays.Benchmarks.Core;

/// <summary>
/// One work tap from touch to stored state — input, the fixed step, DoWork with its two writes
/// and its events — against the floor of those two raw preference writes. The Ratio column is
/// the cost of everything around the writes.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class WorkTapBenchmark
{
    private readonly List<IDisposable> stores = [];
    private readonly List<string> folders = [];
    private BenchGameScene scene = null!;
    private IPreferences raw = null!;
    private float value;

    /// <summary>The in-memory store shows the game's own overhead; SQLite is the store the game ships with.</summary>
    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        scene = new BenchGameScene(Open());
        GameData.money = 1e12f;
        raw = Open();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.Manager.gameObject.Destroy();
        scene.Host.Step();
        foreach (var store in stores)
        {
            store.Dispose();
        }

        foreach (var folder in folders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark(Baseline = true, Description = "two raw preference writes")]
    public void RawWrites()
    {
        value += 1f;
        raw.SetFloat("money", value);
        raw.SetFloat("experience", value);
    }

    [Benchmark(Description = "one work tap end to end")]
    public void WorkTap()
    {
        scene.Touch();
        scene.Host.StepFixed();
    }

    private IPreferences Open()
    {
        if (Store != "sqlite")
        {
            return new MemoryPreferences();
        }

        var folder = Path.Combine(Path.GetTempPath(), "hd-bench-" + Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        stores.Add(store);
        return store;
    }
}
