using HundredDays.Engine.Randomness;

namespace HundredDays.Game.Audio;

/// <summary>
/// Cheerful babble for the character's voice lines: a few sung syllables from a buzzing source
/// shaped by vowel formants, with a rising, bouncy pitch. Not words in any language, just tone.
/// </summary>
internal static class VoiceSynth
{
    // Formant frequencies of five vowels for a light, high voice: a, e, i, o, u.
    private static readonly (float F1, float F2, float F3)[] Vowels =
    [
        (850, 1250, 2850), (560, 2100, 2900), (330, 2700, 3300), (520, 950, 2750), (380, 900, 2650),
    ];

    /// <summary>Loudness of every line (see <see cref="Synth.Loudness"/>), a little under the chimes.</summary>
    public const float LineLoudness = -15f;

    // How long the vowel filters keep ringing after a syllable's source stops: long enough that
    // the ring has died away (their bandwidths give time constants of 2 to 4 ms).
    private const float Ring = 0.04f;

    public static float[] Babble(int variant)
    {
        var rng = new GameRandom(4000 + variant);
        var syllables = 3 + (variant % 4);
        var baseF0 = 330f + (variant * 14);
        var plan = new List<(int Start, int Length, float Pitch, int Vowel, bool Plosive)>();
        var cursor = Synth.Samples(0.01);
        for (var k = 0; k < syllables; k++)
        {
            var len = Synth.Samples(rng.Range(0.08f, 0.14f) + (k == syllables - 1 ? 0.08f : 0));
            var rise = k == syllables - 1 ? 1.25f : 1f + (0.12f * MathF.Sin((k * 1.7f) + variant));
            plan.Add((cursor, len, baseF0 * rise * rng.Range(0.95f, 1.08f), rng.Range(0, Vowels.Length), rng.Value() < 0.5f));
            cursor += len + Synth.Samples(rng.Range(0.015f, 0.04f));
        }

        var output = new float[cursor + Synth.Samples(0.05)];
        foreach (var (start, length, pitch, vowel, plosive) in plan)
        {
            // The source is silent after the syllable, and the filters run on through it, so each
            // syllable ends as its resonance decays rather than where the buffer stops.
            var span = Math.Min(length + Synth.Samples(Ring), output.Length - start);
            var source = new float[span];
            var phase = 0f;
            var seconds = length / (float)Synth.SampleRate;
            for (var i = 0; i < length; i++)
            {
                var t = (float)i / Synth.SampleRate;
                // Each syllable glides up a little and carries a light vibrato.
                var f = pitch * (1 + (0.08f * (t / seconds))) * (1 + (0.015f * MathF.Sin(t * 2 * MathF.PI * 6)));
                phase += f / Synth.SampleRate;
                var amp = Synth.Envelope(t, seconds, 0.015f, seconds * 0.9f);
                source[i] = (Synth.Saw(phase) + (0.08f * Synth.Noise(start + i, variant))) * amp;
                if (plosive && t < 0.012f)
                {
                    source[i] += Synth.Noise(start + i, variant + 50) * 0.6f * (1 - (t / 0.012f));
                }
            }

            var (f1, f2, f3) = Vowels[vowel];
            var target = output.AsSpan(start, span);
            Synth.Resonate(source, target, f1, 90, 1.0f);
            Synth.Resonate(source, target, f2, 120, 0.7f);
            Synth.Resonate(source, target, f3, 180, 0.35f);
        }

        Synth.LowPass(output, 6000);
        return Synth.Edges(Synth.ToLoudness(output, LineLoudness));
    }
}
