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
public class WorkTapBenchmark
{
    private BenchGameScene scene = null!;
    private MemoryPreferences raw = null!;
    private float value;

    [GlobalSetup]
    public void Setup()
    {
        scene = new BenchGameScene(new MemoryPreferences());
        GameData.money = 1e12f;
        raw = new MemoryPreferences();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Manager.gameObject.Destroy();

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
}
