namespace HundredDays.Game.Audio;

/// <summary>
/// The short interface sounds: bright, soft-edged and in the key of the music (C major). They are
/// balanced by loudness rather than by peak: the chimes that reward the player sit on top, the
/// clicks a little below, and the print sound, heard on every tap, lowest.
/// </summary>
internal static class EffectSynth
{
    /// <summary>Loudness (see <see cref="Synth.Loudness"/>) of the reward chimes: purchase, reward, equip.</summary>
    public const float ChimeLoudness = -14f;

    /// <summary>Loudness of the interface sounds: click and change.</summary>
    public const float InterfaceLoudness = -16f;

    public const float PrintLoudness = -20f;

    /// <summary>A soft wooden pop: a falling sine blip over a tiny filtered tick.</summary>
    public static float[] Click()
    {
        var n = Synth.Samples(0.08);
        var b = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var f = 620 + (900 * MathF.Exp(-t / 0.008f));
            phase += f / Synth.SampleRate;
            b[i] = (Synth.Tone(phase, 0.2f, 0) * Synth.Envelope(t, 0.08f, 0.001f, 0.011f)) + (Synth.Noise(i, 1) * 0.25f * MathF.Exp(-t / 0.002f));
        }

        return Finish(b, InterfaceLoudness, 0.02f);
    }

    /// <summary>Two bright coin notes, B5 then E6, with a shimmer, ringing out.</summary>
    public static float[] Purchase()
    {
        var b = new float[Synth.Samples(0.85)];
        Bell(b, 0, Synth.Midi(83), 0.1f, 0.7f);
        Bell(b, 0.07f, Synth.Midi(88), 0.2f, 1f);
        Shimmer(b, 0.07f, 0.4f, 7);
        return Finish(b, ChimeLoudness, 0.3f);
    }

    /// <summary>A rising sparkle arpeggio, C5 E5 G5 C6 E6, whose last note rings out.</summary>
    public static float[] Reward()
    {
        var b = new float[Synth.Samples(1.25)];
        var notes = new[] { 72, 76, 79, 84, 88 };
        for (var k = 0; k < notes.Length; k++)
        {
            Bell(b, k * 0.06f, Synth.Midi(notes[k]), k == notes.Length - 1 ? 0.3f : 0.16f, 0.8f);
        }

        Shimmer(b, 0.2f, 0.65f, 11);
        return Finish(b, ChimeLoudness, 0.4f);
    }

    /// <summary>A quick swish of filtered noise that lands on a warm two-note chime.</summary>
    public static float[] Equip()
    {
        var b = new float[Synth.Samples(0.8)];
        Swish(b, 0, 0.16f, 1200, 5000, 3);
        Bell(b, 0.12f, Synth.Midi(79), 0.18f, 0.7f);
        Bell(b, 0.12f, Synth.Midi(84), 0.18f, 0.5f);
        return Finish(b, ChimeLoudness, 0.3f);
    }

    /// <summary>A fabric flutter: a soft rising swish and a round bloop.</summary>
    public static float[] Change()
    {
        var b = new float[Synth.Samples(0.42)];
        Swish(b, 0, 0.22f, 700, 3500, 5);
        var phase = 0f;
        var start = Synth.Samples(0.1);
        for (var i = start; i < b.Length; i++)
        {
            var t = (float)(i - start) / Synth.SampleRate;
            var f = Synth.Midi(67) * (1 + (0.5f * MathF.Min(1, t / 0.08f)));
            phase += f / Synth.SampleRate;
            b[i] += 0.6f * Synth.Tone(phase, 0.1f, 0) * Synth.Envelope(t, 0.32f, 0.01f, 0.06f);
        }

        return Finish(b, InterfaceLoudness, 0.1f);
    }

    /// <summary>
    /// The print head's soft patter: a muffled paper rustle and a rounded tick. It plays on every
    /// tap, so it is kept dark, short and quiet, with nothing sharp to tire the ear.
    /// </summary>
    public static float[] Print()
    {
        var n = Synth.Samples(0.14);
        var b = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            // The carriage's flutter is a gentle sine on the rustle, not a buzz.
            var flutter = 0.75f + (0.25f * MathF.Sin(t * 2 * MathF.PI * 70));
            var rustle = Synth.Noise(i, 9) * 0.35f * Synth.Envelope(t, 0.12f, 0.012f, 0.03f) * flutter;
            phase += 880f / Synth.SampleRate;
            var tick = Synth.Tone(phase, 0.15f, 0) * Synth.Envelope(t - 0.065f, 0.06f, 0.003f, 0.01f);
            b[i] = rustle + (0.45f * tick);
        }

        // Two passes of the low-pass round the rustle off more steeply than one.
        Synth.LowPass(b, 1800);
        Synth.LowPass(b, 2400);
        return Finish(b, PrintLoudness, 0.035f);
    }

    private static float[] Finish(float[] b, float loudness, float ringOut) =>
        Synth.Edges(Synth.ToLoudness(Synth.RingOut(b, ringOut), loudness));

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
