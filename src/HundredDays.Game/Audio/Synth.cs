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

    public static int Samples(double seconds, int rate = SampleRate) => (int)Math.Round(seconds * rate);

    /// <summary>A sine with its second and third harmonics mixed in by the given weights: a soft bell or flute.</summary>
    public static float Tone(float phase, float h2, float h3)
    {
        // The harmonics come from the one sine and cosine by the multiple-angle identities, which
        // is exact and saves two of the three sines on every sample of every note.
        var (s, c) = MathF.SinCos(phase * Tau);
        return s + (h2 * 2 * s * c) + (h3 * s * (3 - (4 * s * s)));
    }

    /// <summary>A triangle wave from its first odd harmonics; rounder than the ideal shape and free of aliasing.</summary>
    public static float Triangle(float phase)
    {
        var s = MathF.Sin(phase * Tau);
        var s2 = s * s;
        var sin3 = s * (3 - (4 * s2));
        var sin5 = s * (5 - (20 * s2) + (16 * s2 * s2));
        return 0.81f * (s - (sin3 / 9f) + (sin5 / 25f));
    }

    /// <summary>A mellow sawtooth from six harmonics.</summary>
    public static float Saw(float phase)
    {
        // sin(k p) by the recurrence sin(k p) = 2 cos(p) sin((k - 1) p) - sin((k - 2) p).
        var (s1, c1) = MathF.SinCos(phase * Tau);
        var twoCos = 2 * c1;
        var previous = 0f;
        var current = s1;
        var sum = s1;
        for (var k = 2; k <= 6; k++)
        {
            var next = (twoCos * current) - previous;
            previous = current;
            current = next;
            sum += current / k;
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
    public static void LowPass(float[] buffer, float cutoff, int rate = SampleRate)
    {
        var k = 1f - MathF.Exp(-Tau * cutoff / rate);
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

        return Scale(buffer, max > 0 ? peak / max : 1f);
    }

    /// <summary>
    /// How loud a clip sounds, in dB below full scale: the RMS of its loudest 100 ms, as a
    /// momentary meter reads it. The RMS of the whole clip would rate a chime that rings out
    /// longer as quieter, although its strike is just as loud.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> buffer, int rate = SampleRate)
    {
        var window = Math.Clamp(rate / 10, 1, Math.Max(buffer.Length, 1));
        double sum = 0;
        for (var i = 0; i < Math.Min(window, buffer.Length); i++)
        {
            sum += buffer[i] * buffer[i];
        }

        var best = sum;
        for (var i = window; i < buffer.Length; i++)
        {
            sum += (buffer[i] * buffer[i]) - (buffer[i - window] * buffer[i - window]);
            best = Math.Max(best, sum);
        }

        return Decibels(Math.Sqrt(Math.Max(best, 0) / window));
    }

    /// <summary>The RMS of the whole buffer in dB below full scale, the measure for a steady track.</summary>
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        double sum = 0;
        foreach (var v in buffer)
        {
            sum += v * v;
        }

        return Decibels(Math.Sqrt(sum / Math.Max(buffer.Length, 1)));
    }

    /// <summary>Scales the buffer so that <see cref="Loudness"/> reads <paramref name="db"/>.</summary>
    public static float[] ToLoudness(float[] buffer, float db, int rate = SampleRate) =>
        Scale(buffer, MathF.Pow(10, (db - Loudness(buffer, rate)) / 20));

    /// <summary>
    /// Fades the last <paramref name="seconds"/> along a half cosine, so that a ringing sound dies
    /// away into silence by the end of the clip instead of being cut while still audible.
    /// </summary>
    public static float[] RingOut(float[] buffer, float seconds)
    {
        var n = Math.Min(buffer.Length, Samples(seconds));
        for (var i = 0; i < n; i++)
        {
            var k = 0.5f + (0.5f * MathF.Cos(MathF.PI * (i + 1) / n));
            buffer[buffer.Length - n + i] *= k;
        }

        return buffer;
    }

    private static float[] Scale(float[] buffer, float k)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }

        return buffer;
    }

    private static float Decibels(double rms) => rms > 0 ? (float)(20 * Math.Log10(rms)) : -120f;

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
