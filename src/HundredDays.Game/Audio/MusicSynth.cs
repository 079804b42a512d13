namespace HundredDays.Game.Audio;

/// <summary>
/// The music: a gentle, bouncy loop in C major at 100 beats a minute, 56 bars (2 min 14 s) in seven
/// sections of eight bars. The tune starts on the first beat; the sections change the chords, the
/// instrument that carries the tune, the accompaniment and the drums, and one quiet break drops the
/// drums altogether, so the loop takes a while to come round. Every note is written into the buffer
/// modulo its length, so tails that run past the end come back in at the start, and the echo is
/// circular too: the loop has no seam.
/// </summary>
internal static class MusicSynth
{
    /// <summary>
    /// The music is made at half the effects' rate: its voices are soft and lie well below 11 kHz,
    /// and the long loop stays at half the memory.
    /// </summary>
    public const int SampleRate = 22050;

    public const float Bpm = 100;

    /// <summary>RMS of the whole loop in dB below full scale, about 8 dB under the effects.</summary>
    public const float Loudness = -23.5f;

    private static readonly Dictionary<string, int[]> ChordNotes = new()
    {
        ["C"] = [60, 64, 67],
        ["G"] = [55, 59, 62],
        ["Am"] = [57, 60, 64],
        ["F"] = [53, 57, 60],
        ["Em"] = [52, 55, 59],
        ["Dm"] = [50, 53, 57],
    };

    // The tunes, two bars per row, as (beat within the two bars, midi note, beats long).
    private static readonly (float Beat, int Note, float Length)[][] TuneA =
    [
        [(0, 76, 1), (1, 79, 1), (2, 84, 1.5f), (3.5f, 83, 0.5f), (4, 79, 2), (6, 76, 1), (7, 74, 1)],
        [(0, 72, 1), (1, 74, 1), (2, 76, 1.5f), (3.5f, 79, 0.5f), (4, 81, 1), (5, 79, 1), (6, 77, 2)],
        [(0, 76, 0.5f), (0.5f, 77, 0.5f), (1, 79, 1), (2, 81, 1), (3, 79, 1), (4, 76, 1.5f), (5.5f, 74, 0.5f), (6, 72, 2)],
        [(0, 74, 1), (1, 76, 1), (2, 77, 1), (3, 81, 1), (4, 79, 3)],
    ];

    // The same opening, with an answer that comes home to C.
    private static readonly (float Beat, int Note, float Length)[][] TuneA2 =
    [
        TuneA[0],
        TuneA[1],
        [(0, 79, 1), (1, 76, 0.5f), (1.5f, 77, 0.5f), (2, 79, 1), (3, 84, 1), (4, 83, 1.5f), (5.5f, 81, 0.5f), (6, 79, 2)],
        [(0, 81, 1), (1, 79, 0.5f), (1.5f, 77, 0.5f), (2, 76, 1), (3, 74, 1), (4, 72, 3)],
    ];

    // A lower, longer-breathed tune for the flute.
    private static readonly (float Beat, int Note, float Length)[][] TuneB =
    [
        [(0, 69, 1.5f), (1.5f, 72, 0.5f), (2, 77, 1), (3, 76, 1), (4, 74, 2), (6, 71, 1), (7, 74, 1)],
        [(0, 76, 1.5f), (1.5f, 74, 0.5f), (2, 71, 1), (3, 67, 1), (4, 69, 3), (7, 72, 1)],
        [(0, 77, 1), (1, 76, 1), (2, 77, 1), (3, 81, 1), (4, 79, 2), (6, 77, 1), (7, 74, 1)],
        [(0, 76, 2), (2, 74, 1), (3, 72, 1), (4, 72, 3)],
    ];

    // The last phrase of the closing section turns to G, which leads back to the start.
    private static readonly (float Beat, int Note, float Length)[][] TuneB2 =
    [
        TuneB[0],
        TuneB[1],
        TuneB[2],
        [(0, 76, 2), (2, 74, 1), (3, 72, 1), (4, 71, 2), (6, 74, 2)],
    ];

    // High, slow bells over the break.
    private static readonly (float Beat, int Note, float Length)[][] TuneC =
    [
        [(0, 88, 3), (3, 84, 1), (4, 81, 4)],
        [(0, 84, 2), (2, 83, 1), (3, 79, 1), (4, 79, 4)],
        [(0, 88, 2), (2, 91, 1), (3, 88, 1), (4, 89, 2), (6, 84, 2)],
        [(0, 86, 2), (2, 84, 1), (3, 81, 1), (4, 83, 4)],
    ];

    // A skipping tune for the plucked lead.
    private static readonly (float Beat, int Note, float Length)[][] TuneD =
    [
        [(0, 74, 0.5f), (0.5f, 77, 0.5f), (1, 81, 1), (2, 79, 0.5f), (2.5f, 77, 0.5f), (3, 74, 1), (4, 71, 1), (5, 74, 1), (6, 79, 2)],
        [(0, 76, 1), (1, 79, 1), (2, 84, 1), (3, 79, 1), (4, 81, 1.5f), (5.5f, 79, 0.5f), (6, 76, 2)],
        [(0, 74, 0.5f), (0.5f, 77, 0.5f), (1, 81, 1), (2, 84, 1), (3, 81, 1), (4, 83, 2), (6, 86, 2)],
        [(0, 83, 1), (1, 79, 1), (2, 76, 1), (3, 79, 1), (4, 81, 3)],
    ];

    /// <summary>The loop, section by section.</summary>
    private static readonly Section[] Sections =
    [
        new("C G Am F C G F G", TuneA, Voice.Bell, Groove.Light, Arp.Rolling),
        new("C G Am F C G F C", TuneA2, Voice.Bell, Groove.Full, Arp.Rolling, Doubled: true),
        new("F G Em Am F G C C", TuneB, Voice.Flute, Groove.Full, Arp.Offbeat),
        new("Am F C G Am F Dm G", TuneC, Voice.Bell, Groove.None, Arp.None),
        new("C G Am F C G F G", TuneA, Voice.Pluck, Groove.Full, Arp.Offbeat, Counter: true),
        new("Dm G C Am Dm G Em Am", TuneD, Voice.Pluck, Groove.Skip, Arp.Rolling),
        new("F G Em Am F G C G", TuneB2, Voice.Flute, Groove.Full, Arp.Rolling, Doubled: true),
    ];

    public const int BarsPerSection = 8;

    public static int Bars => Sections.Length * BarsPerSection;

    public static float[] Render()
    {
        var beat = 60f / Bpm;
        var total = Samples(Bars * 4 * beat);
        var mix = new float[total];
        var notes = new List<NoteEvent>();
        void Note(float at, float length, float freq, float gain, Voice voice) => notes.Add(new NoteEvent(at, length, freq, gain, voice));

        for (var si = 0; si < Sections.Length; si++)
        {
            var section = Sections[si];
            var chords = section.Chords.Split(' ');
            var sectionStart = si * BarsPerSection * 4 * beat;
            for (var bar = 0; bar < BarsPerSection; bar++)
            {
                var chord = ChordNotes[chords[bar]];
                var barStart = sectionStart + (bar * 4 * beat);
                var quiet = section.Groove == Groove.None;
                var padGain = quiet ? 0.065f : 0.045f;

                foreach (var n in chord)
                {
                    Note(barStart, 4 * beat, Synth.Midi(n), padGain, Voice.Pad);
                }

                Bass(Note, section.Groove, barStart, beat, chord);
                Arpeggio(Note, section.Arp, barStart, beat, chord);
                Drums(Note, section.Groove, barStart, beat, bar);

                if (section.Counter)
                {
                    // Long bell tones on the chord's third, an octave up, under the plucked tune.
                    Note(barStart, 3.5f * beat, Synth.Midi(chord[1] + 12), 0.06f, Voice.Bell);
                }
            }

            for (var phrase = 0; phrase < BarsPerSection / 2; phrase++)
            {
                var phraseStart = sectionStart + (phrase * 8 * beat);
                foreach (var (b, note, len) in section.Tune[phrase])
                {
                    var gain = section.Lead switch { Voice.Flute => 0.14f, Voice.Pluck => 0.2f, _ => 0.16f };
                    Note(phraseStart + (b * beat), len * beat, Synth.Midi(note), gain, section.Lead);
                    if (section.Doubled)
                    {
                        // A soft flute an octave below thickens the tune the second time round.
                        Note(phraseStart + (b * beat), len * beat, Synth.Midi(note - 12), 0.06f, Voice.Flute);
                    }
                }
            }
        }

        // Notes are drawn side by side in batches, each into its own buffer, then added into the loop.
        const int batch = 64;
        for (var first = 0; first < notes.Count; first += batch)
        {
            var count = Math.Min(batch, notes.Count - first);
            var rendered = new (int Start, float[] Samples)[count];
            var offset = first;
            Parallel.For(0, count, k => rendered[k] = RenderNote(notes[offset + k]));
            foreach (var (start, samples) in rendered)
            {
                // Up to the end of the loop, then what is left comes back in at the start.
                var at = start % mix.Length;
                var head = Math.Min(samples.Length, mix.Length - at);
                for (var i = 0; i < head; i++)
                {
                    mix[at + i] += samples[i];
                }

                for (var i = head; i < samples.Length; i++)
                {
                    mix[(i - head) % mix.Length] += samples[i];
                }
            }
        }

        Echo(mix, Samples(beat * 0.75f), 0.28f);
        var scale = MathF.Pow(10, (Loudness - Synth.Rms(mix)) / 20);
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] *= scale;
        }

        return mix;
    }

    private static int Samples(double seconds) => Synth.Samples(seconds, SampleRate);

    private static void Bass(Action<float, float, float, float, Voice> note, Groove groove, float barStart, float beat, int[] chord)
    {
        var root = Synth.Midi(chord[0] - 12);
        var fifth = Synth.Midi(chord[2] - 12);
        switch (groove)
        {
            case Groove.None:
                note(barStart, 3.8f * beat, root, 0.2f, Voice.Bass);
                break;
            case Groove.Skip:
                note(barStart, 1.4f * beat, root, 0.22f, Voice.Bass);
                note(barStart + (1.5f * beat), 0.9f * beat, fifth, 0.15f, Voice.Bass);
                note(barStart + (2.5f * beat), 1.4f * beat, root, 0.18f, Voice.Bass);
                break;
            default:
                note(barStart, 1.8f * beat, root, 0.22f, Voice.Bass);
                note(barStart + (2 * beat), 1.5f * beat, root, 0.18f, Voice.Bass);
                note(barStart + (3.5f * beat), 0.5f * beat, fifth, 0.14f, Voice.Bass);
                break;
        }
    }

    private static void Arpeggio(Action<float, float, float, float, Voice> note, Arp arp, float barStart, float beat, int[] chord)
    {
        switch (arp)
        {
            case Arp.Rolling:
                {
                    // Eighths, up and down through the chord an octave higher.
                    int[] order = [0, 1, 2, 1, 0, 2, 1, 2];
                    for (var e = 0; e < 8; e++)
                    {
                        note(barStart + (e * beat / 2), beat * 0.9f, Synth.Midi(chord[order[e]] + 12), 0.065f, Voice.Pluck);
                    }

                    break;
                }

            case Arp.Offbeat:
                // Chords on the off-beats, the upper two notes together.
                for (var b = 0; b < 4; b++)
                {
                    foreach (var n in chord.Skip(1))
                    {
                        note(barStart + ((b + 0.5f) * beat), beat * 0.4f, Synth.Midi(n + 12), 0.05f, Voice.Pluck);
                    }
                }

                break;
        }
    }

    private static void Drums(Action<float, float, float, float, Voice> note, Groove groove, float barStart, float beat, int bar)
    {
        for (var b = 0; b < 4; b++)
        {
            var at = barStart + (b * beat);
            switch (groove)
            {
                case Groove.None:
                    // Only a hush of shaker on the beat, and none in the last bar before the tune returns.
                    if (bar < BarsPerSection - 1)
                    {
                        note(at, 0.08f, 0, 0.03f, Voice.Shaker);
                    }

                    break;
                case Groove.Light:
                    if (b % 2 == 0)
                    {
                        note(at, 0.3f, 0, 0.24f, Voice.Kick);
                    }
                    else
                    {
                        note(at, 0.2f, 0, 0.1f, Voice.Snap);
                    }

                    note(at + (beat / 2), 0.08f, 0, 0.045f, Voice.Shaker);
                    break;
                case Groove.Skip:
                    if (b == 0 || b == 2)
                    {
                        note(at, 0.3f, 0, 0.24f, Voice.Kick);
                    }

                    if (b == 1)
                    {
                        note(at + (beat / 2), 0.3f, 0, 0.18f, Voice.Kick);
                    }

                    if (b == 3)
                    {
                        note(at, 0.2f, 0, 0.12f, Voice.Snap);
                    }

                    note(at + (beat / 2), 0.08f, 0, 0.05f, Voice.Shaker);
                    break;
                default:
                    if (b % 2 == 0)
                    {
                        note(at, 0.3f, 0, 0.26f, Voice.Kick);
                    }
                    else
                    {
                        note(at, 0.2f, 0, 0.12f, Voice.Snap);
                    }

                    note(at + (beat / 2), 0.08f, 0, 0.05f, Voice.Shaker);
                    note(at + (beat / 4), 0.05f, 0, 0.025f, Voice.Shaker);
                    break;
            }
        }
    }

    private enum Voice
    {
        Pad,
        Bass,
        Pluck,
        Bell,
        Flute,
        Kick,
        Snap,
        Shaker,
    }

    private enum Groove
    {
        None,
        Light,
        Full,
        Skip,
    }

    private enum Arp
    {
        None,
        Rolling,
        Offbeat,
    }

    /// <param name="Chords">The chord of each of the eight bars.</param>
    /// <param name="Tune">Four two-bar phrases.</param>
    /// <param name="Doubled">The tune is doubled an octave below by a soft flute.</param>
    /// <param name="Counter">Long bell tones play under the tune.</param>
    private sealed record Section(string Chords, (float Beat, int Note, float Length)[][] Tune, Voice Lead, Groove Groove, Arp Arp, bool Doubled = false, bool Counter = false);

    private readonly record struct NoteEvent(float At, float Length, float Freq, float Gain, Voice Voice);

    private static (int Start, float[] Samples) RenderNote(NoteEvent note)
    {
        const int rate = SampleRate;
        var (at, length, freq, gain, voice) = note;
        var start = Samples(at);
        var tail = voice switch { Voice.Pad => 0.6f, Voice.Bell => 0.8f, Voice.Flute => 0.3f, Voice.Pluck => 0.3f, _ => 0.05f };
        var seconds = length + tail;
        var n = Samples(seconds);
        var phase = 0f;
        var noiseLp = 0f;
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            float v;
            switch (voice)
            {
                case Voice.Pad:
                    {
                        phase += freq * (1 + (0.002f * MathF.Sin(t * 2 * MathF.PI * 0.7f))) / rate;
                        var env = MathF.Min(1, t / 0.35f) * (t > length ? MathF.Exp(-(t - length) / 0.2f) : 1f);
                        v = Synth.Triangle(phase) * env;
                        break;
                    }

                case Voice.Bass:
                    phase += freq / rate;
                    v = Synth.Tone(phase, 0.3f, 0.1f) * Synth.Envelope(t, seconds, 0.01f, 0.5f) * (t > length ? MathF.Exp(-(t - length) / 0.02f) : 1f);
                    break;
                case Voice.Pluck:
                    phase += freq / rate;
                    v = Synth.Tone(phase, 0.4f * MathF.Exp(-t / 0.05f), 0.15f * MathF.Exp(-t / 0.03f)) * Synth.Envelope(t, seconds, 0.003f, 0.18f);
                    break;
                case Voice.Bell:
                    phase += freq * (1 + (0.004f * MathF.Sin(t * 2 * MathF.PI * 5) * MathF.Min(1, t / 0.3f))) / rate;
                    v = (Synth.Tone(phase, 0.15f, 0.05f) + (0.2f * MathF.Sin(phase * 2 * MathF.PI * 4.01f) * MathF.Exp(-t / 0.08f)))
                        * Synth.Envelope(t, seconds, 0.006f, 0.9f) * (t > length ? MathF.Exp(-(t - length) / 0.25f) : 1f);
                    break;
                case Voice.Flute:
                    {
                        // A breathy sine: slow attack, a vibrato that grows into the note, a little air.
                        var vibrato = 0.006f * MathF.Sin(t * 2 * MathF.PI * 5.2f) * MathF.Min(1, t / 0.4f);
                        phase += freq * (1 + vibrato) / rate;
                        noiseLp += (Synth.Noise(start + i, 45) - noiseLp) * 0.2f;
                        var env = MathF.Min(1, t / 0.06f) * (t > length ? MathF.Exp(-(t - length) / 0.06f) : 1f) * Synth.Envelope(t, seconds, 0, 0);
                        v = (Synth.Tone(phase, 0.12f, 0.04f) + (0.05f * noiseLp)) * env;
                        break;
                    }

                case Voice.Kick:
                    {
                        var f = 48 + (110 * MathF.Exp(-t / 0.03f));
                        phase += f / rate;
                        v = MathF.Sin(phase * 2 * MathF.PI) * Synth.Envelope(t, seconds, 0.002f, 0.09f);
                        break;
                    }

                case Voice.Snap:
                    noiseLp += (Synth.Noise(start + i, 21) - noiseLp) * 0.5f;
                    v = noiseLp * Synth.Envelope(t, seconds, 0.001f, 0.045f);
                    break;
                default:
                    {
                        var nz = Synth.Noise(start + i, 33);
                        noiseLp += (nz - noiseLp) * 0.6f;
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
                var from = i < delay ? i - delay + n : i - delay;
                wet[i] = (dry[from] + wet[from]) * feedback;
            }
        }

        var lp = 0f;
        for (var i = 0; i < 2 * n; i++)
        {
            // Darken the echo; the second lap gives the filter a settled state at the seam.
            var k = i < n ? i : i - n;
            lp += (wet[k] - lp) * 0.4f;
            if (i >= n)
            {
                mix[k] = dry[k] + lp;
            }
        }
    }
}
