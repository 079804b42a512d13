namespace HundredDays.Engine.Audio;

/// <summary>
/// Hands out the samples of the clip that plays, in order, as runs of samples that lie next to
/// each other, and goes back to the start of a loop the sample after its last, so it comes round
/// without a gap. A packed clip is decoded a block at a time into one buffer that is kept from
/// clip to clip, so reading allocates nothing: it is what an audio callback reads the music from.
/// Not safe across threads; the caller holds its own lock.
/// </summary>
public sealed class ClipFeed
{
    private short[] buffer = [];
    private short[]? plain;
    private CompressedPcm? packed;
    private bool loop;
    private int length;
    private int decodedBlock = -1;

    /// <summary>The next sample to hand out.</summary>
    public int Position { get; private set; }

    /// <summary>Plays <paramref name="clip"/> from its start (nothing when null); the only call that may allocate.</summary>
    public void Start(SoundClip? clip, bool loops)
    {
        packed = clip?.Packed;
        plain = clip is null || packed is not null ? null : clip.Pcm;
        if (packed is not null && buffer.Length < packed.BlockSize)
        {
            buffer = new short[packed.BlockSize];
        }

        length = clip?.Length ?? 0;
        loop = loops;
        Position = 0;
        decodedBlock = -1;
    }

    /// <summary>
    /// Up to <paramref name="max"/> samples that follow; fewer where a block or the clip ends, and
    /// none once a clip that does not loop has ended (or nothing plays). The run is valid until the
    /// next call.
    /// </summary>
    public ReadOnlySpan<short> Next(int max)
    {
        if (max <= 0 || length == 0)
        {
            return default;
        }

        if (Position >= length)
        {
            if (!loop)
            {
                return default;
            }

            Position = 0;
        }

        ReadOnlySpan<short> run;
        if (packed is null)
        {
            run = plain.AsSpan(Position, Math.Min(max, length - Position));
        }
        else
        {
            var block = Position / packed.BlockSize;
            if (block != decodedBlock)
            {
                packed.DecodeBlock(block, buffer);
                decodedBlock = block;
            }

            var from = Position - (block * packed.BlockSize);
            var end = Math.Min(packed.BlockSize, length - (block * packed.BlockSize));
            run = buffer.AsSpan(from, Math.Min(max, end - from));
        }

        Position += run.Length;
        return run;
    }
}
