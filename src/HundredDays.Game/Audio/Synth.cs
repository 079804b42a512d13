namespace HundredDays.Game.Audio;

/// <summary>
/// The building blocks of the generated sounds: oscillators, envelopes, a one-pole filter and a
/// noise source, all plain functions over float buffers. Nothing here allocates per sample.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    private const float Tau = MathF.PI * 2;

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A sine with its second and third harmonics mixed in by the given weights: a soft bell or flute.</summary>
    public static float Tone(float phase, float h2, float h3) =>
        MathF.Sin(phase * Tau) + (h2 * MathF.Sin(phase * Tau * 2)) + (h3 * MathF.Sin(phase * Tau * 3));

    /// <summary>A triangle wave from its first odd harmonics; rounder than the ideal shape and free of aliasing.</summary>
    public static float Triangle(float phase)
    {
        var p = phase * Tau;
        return 0.81f * (MathF.Sin(p) - (MathF.Sin(3 * p) / 9f) + (MathF.Sin(5 * p) / 25f));
    }

    /// <summary>A mellow sawtooth from six harmonics.</summary>
    public static float Saw(float phase)
    {
        var p = phase * Tau;
        var sum = 0f;
        for (var k = 1; k <= 6; k++)
        {
            sum += MathF.Sin(k * p) / k;
        }

        return sum * 0.55f;
    }

    /// <summary>Attack, then exponential decay with the given time constant, and a short release at the end.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        if (t < 0 || t >= length)
        {
            return 0f;
        }

        var a = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
        var d = decay > 0 ? MathF.Exp(-(t - MathF.Min(t, attack)) / decay) : 1f;
        var release = MathF.Min(1f, (length - t) / 0.01f);
        return a * d * release;
    }

    /// <summary>Deterministic white noise for sample index i.</summary>
    public static float Noise(int i, int seed)
    {
        unchecked
        {
            var h = (uint)(i * 0x27D4EB2D) ^ (uint)(seed * 0x165667B1);
            h ^= h >> 15;
            h *= 0x85EBCA77u;
            h ^= h >> 13;
            return ((h & 0xFFFF) / 32767.5f) - 1f;
        }
    }

    /// <summary>Filters the buffer in place with a one-pole low-pass at <paramref name="cutoff"/> Hz.</summary>
    public static void LowPass(float[] buffer, float cutoff)
    {
        var k = 1f - MathF.Exp(-Tau * cutoff / SampleRate);
        var y = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += (buffer[i] - y) * k;
            buffer[i] = y;
        }
    }

    /// <summary>A two-pole resonator at <paramref name="freq"/> with the given bandwidth, for vowel formants.</summary>
    public static void Resonate(ReadOnlySpan<float> input, Span<float> output, float freq, float bandwidth, float gain)
    {
        var r = MathF.Exp(-MathF.PI * bandwidth / SampleRate);
        var c1 = 2 * r * MathF.Cos(Tau * freq / SampleRate);
        var c2 = -r * r;
        float y1 = 0, y2 = 0;
        var norm = (1 - r) * gain;
        for (var i = 0; i < input.Length; i++)
        {
            var y = (input[i] * norm) + (c1 * y1) + (c2 * y2);
            y2 = y1;
            y1 = y;
            output[i] += y;
        }
    }

    /// <summary>Scales the buffer so that its peak is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        if (max > 0)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }

        return buffer;
    }

    /// <summary>Fades the first and last few milliseconds so that a clip starts and stops without a click.</summary>
    public static float[] Edges(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var fi = Math.Min(buffer.Length, Samples(fadeIn));
        var fo = Math.Min(buffer.Length, Samples(fadeOut));
        for (var i = 0; i < fi; i++)
        {
            buffer[i] *= (float)i / fi;
        }

        for (var i = 0; i < fo; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / fo;
        }

        return buffer;
    }
}
