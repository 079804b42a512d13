namespace HundredDays.Game.Audio;

/// <summary>
/// The music: a gentle, bouncy loop in C major at 100 beats a minute, 16 bars (38.4 s) of pad,
/// bass, plucked arpeggios, a bell melody and soft drums. Every note is written into the buffer
/// modulo its length, so tails that run past the end come back in at the start, and the echo is
/// circular too: the loop has no seam.
/// </summary>
internal static class MusicSynth
{
    public const float Bpm = 100;
    public const int Bars = 16;

    private static readonly int[][] Chords =
    [
        [60, 64, 67], // C
        [55, 59, 62], // G
        [57, 60, 64], // Am
        [53, 57, 60], // F
    ];

    // The melody, two bars per row, as (beat within the two bars, midi note, beats long); 0 = rest.
    private static readonly (float Beat, int Note, float Length)[][] Tune =
    [
        [(0, 76, 1), (1, 79, 1), (2, 84, 1.5f), (3.5f, 83, 0.5f), (4, 79, 2), (6, 76, 1), (7, 74, 1)],
        [(0, 72, 1), (1, 74, 1), (2, 76, 1.5f), (3.5f, 79, 0.5f), (4, 81, 1), (5, 79, 1), (6, 77, 2)],
        [(0, 76, 0.5f), (0.5f, 77, 0.5f), (1, 79, 1), (2, 81, 1), (3, 79, 1), (4, 76, 1.5f), (5.5f, 74, 0.5f), (6, 72, 2)],
        [(0, 74, 1), (1, 76, 1), (2, 77, 1), (3, 81, 1), (4, 79, 3), (7, 0, 1)],
    ];

    public static float[] Render()
    {
        var beat = 60f / Bpm;
        var total = Synth.Samples(Bars * 4 * beat);
        var mix = new float[total];
        var notes = new List<NoteSpec>();
        void Note(float at, float length, float freq, float gain, Voice voice) => notes.Add(new NoteSpec(at, length, freq, gain, voice));

        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % 4];
            var barStart = bar * 4 * beat;
            var lift = bar >= 8 ? 1f : 0.8f;

            foreach (var n in chord)
            {
                Note(barStart, 4 * beat, Synth.Midi(n), 0.05f * lift, Voice.Pad);
            }

            Note(barStart, 1.8f * beat, Synth.Midi(chord[0] - 12), 0.22f, Voice.Bass);
            Note(barStart + (2 * beat), 1.5f * beat, Synth.Midi(chord[0] - 12), 0.18f, Voice.Bass);
            Note(barStart + (3.5f * beat), 0.5f * beat, Synth.Midi(chord[2] - 12), 0.14f, Voice.Bass);

            // Arpeggio in eighths, up and down through the chord an octave higher.
            int[] order = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var e = 0; e < 8; e++)
            {
                Note(barStart + (e * beat / 2), beat * 0.9f, Synth.Midi(chord[order[e]] + 12), 0.07f * lift, Voice.Pluck);
            }

            // Drums: kick on 1 and 3, a soft snap on 2 and 4, shaker on the off-beats.
            for (var b = 0; b < 4; b++)
            {
                var at = barStart + (b * beat);
                if (b % 2 == 0)
                {
                    Note(at, 0.3f, 0, 0.26f, Voice.Kick);
                }
                else if (bar > 0)
                {
                    Note(at, 0.2f, 0, 0.12f, Voice.Snap);
                }

                Note(at + (beat / 2), 0.08f, 0, 0.05f, Voice.Shaker);
            }
        }

        // The melody plays in bars 5 to 16, so the loop opens with a little space.
        for (var phrase = 2; phrase < Bars / 2; phrase++)
        {
            var phraseStart = phrase * 8 * beat;
            foreach (var (b, note, len) in Tune[phrase % Tune.Length])
            {
                if (note > 0)
                {
                    Note(phraseStart + (b * beat), len * beat, Synth.Midi(note), 0.16f, Voice.Bell);
                }
            }
        }

        // Notes are drawn side by side in batches, each into its own buffer, then added into the loop.
        const int batch = 48;
        for (var first = 0; first < notes.Count; first += batch)
        {
            var count = Math.Min(batch, notes.Count - first);
            var rendered = new (int Start, float[] Samples)[count];
            var offset = first;
            Parallel.For(0, count, k => rendered[k] = RenderNote(notes[offset + k]));
            foreach (var (start, samples) in rendered)
            {
                for (var i = 0; i < samples.Length; i++)
                {
                    mix[(start + i) % mix.Length] += samples[i];
                }
            }
        }

        Echo(mix, Synth.Samples(beat * 0.75f), 0.28f);
        return Synth.Normalize(mix, 0.8f);
    }

    private enum Voice
    {
        Pad,
        Bass,
        Pluck,
        Bell,
        Kick,
        Snap,
        Shaker,
    }

    private readonly record struct NoteSpec(float At, float Length, float Freq, float Gain, Voice Voice);

    private static (int Start, float[] Samples) RenderNote(NoteSpec note)
    {
        var (at, length, freq, gain, voice) = note;
        var start = Synth.Samples(at);
        var tail = voice switch { Voice.Pad => 0.6f, Voice.Bell => 0.8f, Voice.Pluck => 0.3f, _ => 0.05f };
        var n = Synth.Samples(length + tail);
        var seconds = length + tail;
        var phase = 0f;
        var noiseLp = 0f;
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Synth.SampleRate;
            float v;
            switch (voice)
            {
                case Voice.Pad:
                    {
                        phase += freq * (1 + (0.002f * MathF.Sin(t * 2 * MathF.PI * 0.7f))) / Synth.SampleRate;
                        var env = MathF.Min(1, t / 0.35f) * (t > length ? MathF.Exp(-(t - length) / 0.2f) : 1f);
                        v = Synth.Triangle(phase) * env;
                        break;
                    }

                case Voice.Bass:
                    phase += freq / Synth.SampleRate;
                    v = Synth.Tone(phase, 0.3f, 0.1f) * Synth.Envelope(t, seconds, 0.01f, 0.5f) * (t > length ? MathF.Exp(-(t - length) / 0.02f) : 1f);
                    break;
                case Voice.Pluck:
                    phase += freq / Synth.SampleRate;
                    v = Synth.Tone(phase, 0.4f * MathF.Exp(-t / 0.05f), 0.15f * MathF.Exp(-t / 0.03f)) * Synth.Envelope(t, seconds, 0.003f, 0.18f);
                    break;
                case Voice.Bell:
                    phase += freq * (1 + (0.004f * MathF.Sin(t * 2 * MathF.PI * 5) * MathF.Min(1, t / 0.3f))) / Synth.SampleRate;
                    v = (Synth.Tone(phase, 0.15f, 0.05f) + (0.2f * MathF.Sin(phase * 2 * MathF.PI * 4.01f) * MathF.Exp(-t / 0.08f)))
                        * Synth.Envelope(t, seconds, 0.006f, 0.9f) * (t > length ? MathF.Exp(-(t - length) / 0.25f) : 1f);
                    break;
                case Voice.Kick:
                    {
                        var f = 48 + (110 * MathF.Exp(-t / 0.03f));
                        phase += f / Synth.SampleRate;
                        v = MathF.Sin(phase * 2 * MathF.PI) * Synth.Envelope(t, seconds, 0.002f, 0.09f);
                        break;
                    }

                case Voice.Snap:
                    noiseLp += (Synth.Noise(start + i, 21) - noiseLp) * 0.35f;
                    v = noiseLp * Synth.Envelope(t, seconds, 0.001f, 0.045f);
                    break;
                default:
                    {
                        var nz = Synth.Noise(start + i, 33);
                        noiseLp += (nz - noiseLp) * 0.5f;
                        v = (nz - noiseLp) * Synth.Envelope(t, seconds, 0.004f, 0.02f);
                        break;
                    }
            }

            output[i] = v * gain;
        }

        return (start, output);
    }

    /// <summary>A feedback echo run around the loop until its tail has died away, so it wraps cleanly.</summary>
    private static void Echo(float[] mix, int delay, float feedback)
    {
        var dry = (float[])mix.Clone();
        var wet = new float[mix.Length];
        var n = mix.Length;

        // Each lap adds one more repeat; after a few laps the remaining repeats are inaudible.
        for (var lap = 0; lap < 4; lap++)
        {
            for (var i = 0; i < n; i++)
            {
                var from = (i - delay + n) % n;
                wet[i] = (dry[from] + wet[from]) * feedback;
            }
        }

        var lp = 0f;
        for (var i = 0; i < 2 * n; i++)
        {
            // Darken the echo; the second lap gives the filter a settled state at the seam.
            var k = i % n;
            lp += (wet[k] - lp) * 0.25f;
            if (i >= n)
            {
                mix[k] = dry[k] + lp;
            }
        }
    }
}
