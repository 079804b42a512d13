using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Audio;
using HundredDays.Game.Audio;

namespace HundredDays.Benchmarks.Art;

/// <summary>
/// What decoding the packed music loop costs, per sample (each operation is one sample): the
/// blocks straight through, and the feed the audio callback reads, in requests of a callback's size.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MusicDecodeBenchmarks
{
    // The first 512 blocks of the loop (of some 720), so the count is a constant.
    private const int Blocks = 512;
    private const int Samples = Blocks * CompressedPcm.DefaultBlockSize;

    private readonly short[] block = new short[CompressedPcm.DefaultBlockSize];
    private readonly ClipFeed feed = new();
    private SoundClip music = null!;

    [GlobalSetup]
    public void Setup() => music = new GameSounds().Music;

    [Benchmark(OperationsPerInvoke = Samples, Description = "music: decode blocks, per sample")]
    public int DecodeBlocks()
    {
        var sum = 0;
        for (var b = 0; b < Blocks; b++)
        {
            sum += music.Packed!.DecodeBlock(b, block);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Samples, Description = "music: feed in 1024-sample requests, per sample")]
    public int Feed()
    {
        feed.Start(music, loops: true);
        var sum = 0;
        while (sum < Samples)
        {
            sum += feed.Next(Math.Min(1024, Samples - sum)).Length;
        }

        return sum;
    }
}
