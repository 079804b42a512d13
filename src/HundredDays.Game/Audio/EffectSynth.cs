namespace HundredDays.Game.Audio;

/// <summary>The short interface sounds: bright, soft-edged and in the key of the music (C major).</summary>
internal static class EffectSynth
{
    /// <summary>A soft wooden pop: a falling sine blip over a tiny filtered tick.</summary>
    public static float[] Click()
    {
        var n = Synth.Samples(0.06);
        var b = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var f = 620 + (900 * MathF.Exp(-t / 0.008f));
            phase += f / Synth.SampleRate;
            b[i] = (Synth.Tone(phase, 0.2f, 0) * Synth.Envelope(t, 0.06f, 0.001f, 0.012f)) + (Synth.Noise(i, 1) * 0.25f * MathF.Exp(-t / 0.002f));
        }

        return Finish(b);
    }

    /// <summary>Two bright coin notes, B5 then E6, with a shimmer.</summary>
    public static float[] Purchase()
    {
        var b = new float[Synth.Samples(0.55)];
        Bell(b, 0, Synth.Midi(83), 0.12f, 0.7f);
        Bell(b, 0.07f, Synth.Midi(88), 0.45f, 1f);
        Shimmer(b, 0.07f, 0.4f, 7);
        return Finish(b);
    }

    /// <summary>A rising sparkle arpeggio: C5 E5 G5 C6 E6.</summary>
    public static float[] Reward()
    {
        var b = new float[Synth.Samples(0.9)];
        var notes = new[] { 72, 76, 79, 84, 88 };
        for (var k = 0; k < notes.Length; k++)
        {
            Bell(b, k * 0.06f, Synth.Midi(notes[k]), k == notes.Length - 1 ? 0.7f : 0.25f, 0.8f);
        }

        Shimmer(b, 0.2f, 0.65f, 11);
        return Finish(b);
    }

    /// <summary>A quick swish of filtered noise that lands on a warm two-note chime.</summary>
    public static float[] Equip()
    {
        var b = new float[Synth.Samples(0.5)];
        Swish(b, 0, 0.16f, 1200, 5000, 3);
        Bell(b, 0.12f, Synth.Midi(79), 0.35f, 0.7f);
        Bell(b, 0.12f, Synth.Midi(84), 0.35f, 0.5f);
        return Finish(b);
    }

    /// <summary>A fabric flutter: a soft rising swish and a round bloop.</summary>
    public static float[] Change()
    {
        var b = new float[Synth.Samples(0.38)];
        Swish(b, 0, 0.22f, 700, 3500, 5);
        var phase = 0f;
        var start = Synth.Samples(0.1);
        for (var i = start; i < b.Length; i++)
        {
            var t = (float)(i - start) / Synth.SampleRate;
            var f = Synth.Midi(67) * (1 + (0.5f * MathF.Min(1, t / 0.08f)));
            phase += f / Synth.SampleRate;
            b[i] += 0.6f * Synth.Tone(phase, 0.1f, 0) * Synth.Envelope(t, 0.28f, 0.01f, 0.08f);
        }

        return Finish(b);
    }

    /// <summary>A light mechanical zip and tick of the print head, short enough to repeat quickly.</summary>
    public static float[] Print()
    {
        var n = Synth.Samples(0.13);
        var b = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var buzz = MathF.Sin(t * 2 * MathF.PI * 95) > 0 ? 1f : -1f;
            var zip = Synth.Noise(i, 9) * 0.4f * Synth.Envelope(t, 0.08f, 0.004f, 0.03f) * (0.6f + (0.4f * buzz));
            phase += 1900f / Synth.SampleRate;
            var tick = MathF.Sin(phase * 2 * MathF.PI) * Synth.Envelope(t - 0.075f, 0.05f, 0.001f, 0.01f);
            b[i] = zip + (0.5f * tick);
        }

        Synth.LowPass(b, 4200);
        return Finish(b);
    }

    private static float[] Finish(float[] b) => Synth.Edges(Synth.Normalize(b, 0.85f));

    private static void Bell(float[] b, float at, float freq, float decay, float gain)
    {
        var start = Synth.Samples(at);
        var length = (b.Length - start) / (float)Synth.SampleRate;
        var phase = 0f;
        var phase2 = 0f;
        for (var i = start; i < b.Length; i++)
        {
            var t = (float)(i - start) / Synth.SampleRate;
            phase += freq / Synth.SampleRate;
            phase2 += freq * 2.76f / Synth.SampleRate;
            var body = Synth.Tone(phase, 0.25f, 0.08f);
            var ping = MathF.Sin(phase2 * 2 * MathF.PI) * 0.3f * MathF.Exp(-t / (decay * 0.25f));
            b[i] += gain * (body + ping) * Synth.Envelope(t, length, 0.002f, decay);
        }
    }

    private static void Shimmer(float[] b, float at, float length, int seed)
    {
        var start = Synth.Samples(at);
        var end = Math.Min(b.Length, start + Synth.Samples(length));
        var hp = 0f;
        for (var i = start; i < end; i++)
        {
            var t = (float)(i - start) / Synth.SampleRate;
            var n = Synth.Noise(i, seed);
            hp += (n - hp) * 0.2f;
            var high = n - hp;
            var sparkle = 0.5f + (0.5f * MathF.Sin(t * 2 * MathF.PI * 22));
            b[i] += high * 0.12f * sparkle * Synth.Envelope(t, length, 0.02f, length * 0.4f);
        }
    }

    private static void Swish(float[] b, float at, float length, float from, float to, int seed)
    {
        var start = Synth.Samples(at);
        var end = Math.Min(b.Length, start + Synth.Samples(length));
        var y = 0f;
        for (var i = start; i < end; i++)
        {
            var t = (float)(i - start) / Synth.SampleRate;
            var cutoff = from + ((to - from) * (t / length));
            var k = 1f - MathF.Exp(-2 * MathF.PI * cutoff / Synth.SampleRate);
            y += (Synth.Noise(i, seed) - y) * k;
            var shape = MathF.Sin(MathF.PI * t / length);
            b[i] += y * 0.8f * shape * shape;
        }
    }
}
