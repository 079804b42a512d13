using BenchmarkDotNet.Attributes;
using HundredDays.Game.Audio;

namespace HundredDays.Benchmarks.Art;

/// <summary>How long synthesizing every sound at start-up takes.</summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    [Benchmark(Description = "all effects, voices and the music")]
    public int Synthesize() => new GameSounds().Music.Samples.Length;
}
