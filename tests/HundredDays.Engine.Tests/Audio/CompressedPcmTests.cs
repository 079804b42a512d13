using HundredDays.Engine.Audio;

namespace HundredDays.Engine.Tests.Audio;

public class CompressedPcmTests
{
    private const int Block = CompressedPcm.DefaultBlockSize;

    public static TheoryData<string> Inputs => ["silence", "full-scale square", "alternating extremes", "white noise", "sine, not whole blocks", "one sample", "empty", "quiet then a spike"];

    private static short[] Input(string name) => name switch
    {
        "silence" => new short[3 * Block],
        "full-scale square" => [.. Enumerable.Range(0, 2 * Block).Select(i => i / 50 % 2 == 0 ? short.MaxValue : short.MinValue)],
        "alternating extremes" => [.. Enumerable.Range(0, 2 * Block).Select(i => i % 2 == 0 ? short.MaxValue : short.MinValue)],
        "white noise" => Noise(2 * Block, seed: 3),
        "sine, not whole blocks" => [.. Enumerable.Range(0, (2 * Block) + 123).Select(i => (short)Math.Round(20000 * Math.Sin(i * 0.031)))],
        "one sample" => [-1234],
        "empty" => [],
        // A block coded for near silence meets a sample far outside it: the long code, not a run of a million bits.
        "quiet then a spike" => [.. Enumerable.Range(0, Block).Select(i => i == 2000 ? short.MinValue : (short)(i % 3))],
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static short[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, length).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1))];
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Decoding_gives_back_every_sample_exactly(string input)
    {
        var pcm = Input(input);

        var packed = CompressedPcm.Encode(pcm);

        Assert.Equal(pcm.Length, packed.Length);
        Assert.Equal((pcm.Length + Block - 1) / Block, packed.BlockCount);
        Assert.Equal(pcm, packed.Decode());
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Each_block_decodes_on_its_own_in_any_order(string input)
    {
        var pcm = Input(input);
        var packed = CompressedPcm.Encode(pcm, blockSize: 1000);
        var into = new short[1000 + 1];

        // Backwards, each into a buffer full of a marker, so a block that leaned on the one
        // before it, or wrote past its end, shows.
        for (var b = packed.BlockCount - 1; b >= 0; b--)
        {
            Array.Fill(into, (short)0x5A5A);
            var count = packed.DecodeBlock(b, into);

            var expected = pcm.AsSpan(b * 1000, Math.Min(1000, pcm.Length - (b * 1000)));
            Assert.Equal(expected.Length, count);
            Assert.Equal(expected.ToArray(), into[..count]);
            Assert.All(into[count..], s => Assert.Equal(0x5A5A, s));
        }
    }

    [Theory]
    // Silence takes the shortest Rice code, one bit a sample; a smooth tone a few bits; what no
    // predictor follows is kept plain, with a header a block and the index over its samples.
    [InlineData("silence", 0.0625, 0.065)]
    [InlineData("sine, not whole blocks", 0.1, 0.4)]
    [InlineData("alternating extremes", 1.0, 1.002)]
    [InlineData("white noise", 1.0, 1.002)]
    public void The_packed_size_follows_what_the_samples_hold(string input, double low, double high)
    {
        var pcm = Input(input);

        var clip = new SoundClip("t", 22050, CompressedPcm.Encode(pcm));

        Assert.InRange(clip.Bytes / (pcm.Length * 2.0), low, high);
        Assert.Equal(clip.Packed!.Bytes, clip.Bytes);
    }

    [Fact]
    public void A_packed_clip_reads_like_a_plain_one_and_hands_out_copies()
    {
        var pcm = Input("sine, not whole blocks");
        var plain = new SoundClip("t", 22050, pcm);
        var packed = new SoundClip("t", 22050, CompressedPcm.Encode(pcm));

        Assert.Equal(plain.Length, packed.Length);
        Assert.Equal(plain.Seconds, packed.Seconds);
        Assert.Equal(plain.Samples, packed.Samples);
        Assert.Equal(pcm.Length * 2L, plain.Bytes);
        Assert.Same(pcm, plain.Pcm);

        packed.Pcm[0] = 999;
        Assert.Equal(pcm[0], packed.Pcm[0]);
    }
}
