using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Benchmarks.Tweening;

/// <summary>The tween engine's share of a frame with many endless pulses; a whole cover grid fading at once is the worst case the game meets.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private TweenRunner runner = null!;

    [Params(100, 900)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = new TestHost();
        for (var i = 0; i < Count; i++)
        {
            host.Create($"cell {i}").transform.DOScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }

        // One frame, so that the tweens made before it are under way.
        host.Step();
        runner = Tweens.Of(host.Host);
    }

    [Benchmark]
    public void Update_all_once() => runner.Update(1f / 60f);
}
