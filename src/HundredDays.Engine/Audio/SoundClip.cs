namespace HundredDays.Engine.Audio;

/// <summary>
/// A mono clip, kept as 16-bit samples: what a sound device plays, at half the memory of floats
/// (the music loop alone is some three million samples). Made from float samples from -1 to 1;
/// louder ones are clamped and a sample that is not a number is silence.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, ToPcm(samples))
    {
    }

    public SoundClip(string name, int sampleRate, short[] pcm)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Pcm = pcm;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The samples, full scale at ±32767.</summary>
    public short[] Pcm { get; }

    public int Length => Pcm.Length;

    /// <summary>The samples as floats from -1 to 1, for looking at a clip: a new copy on each call.</summary>
    public float[] Samples => Array.ConvertAll(Pcm, s => s / 32767f);

    public double Seconds => (double)Pcm.Length / SampleRate;

    /// <summary>What the clip's samples take in memory.</summary>
    public long Bytes => Pcm.Length * (long)sizeof(short);

    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = ToPcm(samples[i]);
        }

        return pcm;
    }
}
