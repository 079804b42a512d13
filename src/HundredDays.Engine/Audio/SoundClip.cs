namespace HundredDays.Engine.Audio;

/// <summary>
/// A mono clip, kept as 16-bit samples: what a sound device plays, at half the memory of floats.
/// Made from float samples from -1 to 1; louder ones are clamped and a sample that is not a number
/// is silence. A long clip (the music loop, some three million samples) may be kept packed
/// instead (<see cref="CompressedPcm"/>), losslessly, for well under half the memory; it plays
/// through a <see cref="ClipFeed"/>, which decodes it a block at a time.
/// </summary>
public sealed class SoundClip
{
    private readonly short[]? pcm;

    public SoundClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, ToPcm(samples))
    {
    }

    public SoundClip(string name, int sampleRate, short[] pcm)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.pcm = pcm;
    }

    public SoundClip(string name, int sampleRate, CompressedPcm packed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Packed = packed;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>
    /// The samples, full scale at ±32767: the clip's own array when it keeps plain samples, a
    /// new decoded copy on each call when it is packed (for tools and tests; playback reads a
    /// packed clip through a <see cref="ClipFeed"/>).
    /// </summary>
    public short[] Pcm => pcm ?? Packed!.Decode();

    /// <summary>The packed samples, or null when the clip keeps them plain.</summary>
    public CompressedPcm? Packed { get; }

    public int Length => pcm?.Length ?? Packed!.Length;

    /// <summary>The samples as floats from -1 to 1, for looking at a clip: a new copy on each call.</summary>
    public float[] Samples => Array.ConvertAll(Pcm, s => s / 32767f);

    public double Seconds => (double)Length / SampleRate;

    /// <summary>What the clip's samples take in memory, packed or plain.</summary>
    public long Bytes => pcm is null ? Packed!.Bytes : pcm.Length * (long)sizeof(short);

    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = ToPcm(samples[i]);
        }

        return pcm;
    }
}
