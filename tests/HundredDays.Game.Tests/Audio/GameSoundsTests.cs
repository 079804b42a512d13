using System.Security.Cryptography;
using HundredDays.Engine.Audio;
using HundredDays.Game.Audio;
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Audio;

public class GameSoundsTests(SoundsFixture fixture) : IClassFixture<SoundsFixture>
{
    private readonly GameSounds sounds = fixture.Sounds;

    // Longest allowed length per effect: the print and the click repeat fast, so they are kept short.
    [Theory]
    [InlineData("click", 0.02, 0.1)]
    [InlineData("print", 0.05, 0.2)]
    [InlineData("purchase", 0.2, 1.0)]
    [InlineData("reward", 0.3, 1.4)]
    [InlineData("equip", 0.2, 1.0)]
    [InlineData("change", 0.15, 1.0)]
    public void Effects_are_named_from_the_string_table_and_sized_for_their_use(string key, double min, double max)
    {
        var clip = sounds.Effect(StringTable.Shared[$"sounds.{key}"]);

        Assert.InRange(clip.Seconds, min, max);
    }

    [Fact]
    public void Every_clip_is_audible_and_never_clips()
    {
        Assert.All(sounds.All, clip =>
        {
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.False(clip.Samples.Any(float.IsNaN), clip.Name);
            Assert.InRange(peak, 0.3f, 1.0f);
        });
    }

    [Fact]
    public void The_voice_group_holds_several_different_short_lines()
    {
        Assert.Equal(StringTable.Shared["sounds.voice"], sounds.VoiceGroupName);
        Assert.True(sounds.VoiceGroup.Count >= 4);
        Assert.All(sounds.VoiceGroup, v => Assert.InRange(v.Seconds, 0.3, 2.0));
        Assert.Equal(sounds.VoiceGroup.Count, sounds.VoiceGroup.Select(v => Hash(v)).Distinct().Count());
        Assert.Equal(sounds.VoiceGroup.Count, sounds.VoiceGroup.Select(v => v.Name).Distinct().Count());
    }

    // Loudness is the RMS of a clip's loudest 100 ms, in dB below full scale. The chimes that
    // reward the player sit on top, the print sound that plays on every tap lowest.
    [Theory]
    [InlineData("purchase", -15.0, -13.0)]
    [InlineData("reward", -15.0, -13.0)]
    [InlineData("equip", -15.0, -13.0)]
    [InlineData("click", -17.0, -15.0)]
    [InlineData("change", -17.0, -15.0)]
    [InlineData("print", -21.5, -18.5)]
    public void Effects_are_balanced_by_loudness_not_by_peak(string key, double low, double high)
    {
        var clip = sounds.Effect(StringTable.Shared[$"sounds.{key}"]);

        Assert.InRange(Loudness(clip), low, high);
    }

    [Fact]
    public void Voice_lines_are_as_loud_as_each_other_and_under_the_chimes()
    {
        var chimes = Loudness(sounds.Effect(StringTable.Shared["sounds.purchase"]));

        Assert.All(sounds.VoiceGroup, v => Assert.InRange(Loudness(v), chimes - 2.5, chimes - 0.5));
    }

    [Fact]
    public void The_music_sits_about_eight_decibels_under_the_effects()
    {
        var effects = sounds.Effects.Average(Loudness);
        var music = Decibels(Rms(sounds.Music.Samples, 0, sounds.Music.Samples.Length));

        Assert.InRange(effects - music, 6.5, 9.5);
    }

    [Fact]
    public void Every_clip_has_died_away_before_it_ends()
    {
        // The last 20 ms hold the final fade; what is cut there must already be below -40 dBFS.
        Assert.All(sounds.Effects.Concat(sounds.VoiceGroup), clip =>
        {
            var tail = clip.Samples.AsSpan(clip.Samples.Length - (clip.SampleRate / 50));
            var peak = 0f;
            foreach (var v in tail)
            {
                peak = MathF.Max(peak, MathF.Abs(v));
            }

            Assert.True(Decibels(peak) < -40, $"{clip.Name} is cut at {Decibels(peak):F1} dBFS");
        });
    }

    [Fact]
    public void No_sample_jumps_off_the_curve_of_its_neighbours()
    {
        // A cut shows as one sample far off the line through the two before it, against how far
        // samples stray from that line in the few milliseconds around it. Noisy sounds stray by up
        // to about three times their local level; a cut in a smooth tone strays by more than ten.
        // The music is read around its loop, so the seam is checked too.
        Assert.All(sounds.All, clip =>
        {
            var (ratio, at) = WorstJump(clip.Samples, clip.SampleRate, wrap: clip == sounds.Music);
            Assert.True(ratio < 6, $"{clip.Name} jumps at {at * 1000.0 / clip.SampleRate:F1} ms ({ratio:F1} times its neighbourhood)");
        });
    }

    [Fact]
    public void The_music_is_kept_packed_and_plays_every_sample_as_synthesized()
    {
        var music = sounds.Music;
        var rendered = SoundClip.ToPcm(MusicSynth.Render());

        Assert.NotNull(music.Packed);
        Assert.Equal(music.Packed.Bytes, music.Bytes);
        Assert.True(music.Bytes < rendered.Length * sizeof(short), $"{music.Bytes} bytes packed");
        Assert.Equal(rendered, music.Pcm);

        // As the audio callback reads it, in requests that do not line up with the blocks, once
        // round and on into the start again.
        var feed = new ClipFeed();
        feed.Start(music, loops: true);
        var heard = new short[rendered.Length + 5000];
        for (var at = 0; at < heard.Length;)
        {
            var run = feed.Next(Math.Min(941, heard.Length - at));
            run.CopyTo(heard.AsSpan(at));
            at += run.Length;
        }

        Assert.Equal([.. rendered, .. rendered[..5000]], heard);
    }

    [Fact]
    public void The_music_loops_without_a_seam_and_plays_two_minutes_before_it_repeats()
    {
        var music = sounds.Music;
        var s = music.Samples;
        Assert.Equal(StringTable.Shared["sounds.music"], music.Name);
        Assert.True(music.Seconds >= 120, $"{music.Seconds:F1} s");

        // The step from the last sample back to the first is no bigger than the steps inside the track.
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
        {
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        }

        Array.Sort(steps);
        var typicalLarge = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLarge, $"seam step {MathF.Abs(s[0] - s[^1]):F4} against {typicalLarge:F4}");

        // And the loop is not made smooth by fading out and in: both ends are as loud as the middle.
        var window = music.SampleRate / 10;
        var whole = Rms(s, 0, s.Length);
        Assert.True(Rms(s, 0, window) > 0.3f * whole, "the track fades in");
        Assert.True(Rms(s, s.Length - window, window) > 0.3f * whole, "the track fades out");

        // Shifted round by any whole number of bars, the loop differs from itself: no shorter
        // stretch repeats, as a one-chord-cycle loop copied several times over would.
        var bar = (int)Math.Round(music.SampleRate * 4 * 60.0 / 100);
        for (var shift = bar; shift < s.Length - (bar / 2); shift += bar)
        {
            double diff = 0;
            for (var i = 0; i < s.Length; i += 3)
            {
                var d = s[i] - s[(i + shift) % s.Length];
                diff += d * d;
            }

            var rel = Math.Sqrt(diff / (s.Length / 3.0)) / whole;
            Assert.True(rel > 0.5, $"the loop nearly repeats after {shift / (double)music.SampleRate:F1} s ({rel:F2})");
        }
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        var again = new GameSounds();

        Assert.Equal(sounds.All.Select(Hash), again.All.Select(Hash));
    }

    [Fact]
    public void The_library_finds_every_name_the_game_plays()
    {
        var library = new SoundLibrary();
        sounds.AddTo(library);

        foreach (var key in new[] { "click", "purchase", "reward", "equip", "change", "print", "music" })
        {
            Assert.True(library.TryGetClip(StringTable.Shared[$"sounds.{key}"], out _), key);
        }

        Assert.True(library.TryGetGroup(StringTable.Shared["sounds.voice"], out var voices));
        Assert.Equal(sounds.VoiceGroup.Count, voices.Count);
    }

    private static double Loudness(SoundClip clip)
    {
        var s = clip.Samples;
        var window = Math.Min(s.Length, clip.SampleRate / 10);
        double best = 0;
        for (var start = 0; start + window <= s.Length; start += window / 10)
        {
            best = Math.Max(best, Rms(s, start, window));
        }

        return Decibels((float)best);
    }

    private static (double Ratio, int At) WorstJump(float[] s, int rate, bool wrap)
    {
        var n = s.Length;
        float At(int i) => wrap ? s[((i % n) + n) % n] : s[Math.Clamp(i, 0, n - 1)];
        var d2 = new double[n];
        for (var i = 0; i < n; i++)
        {
            var d = At(i + 1) - (2 * At(i)) + At(i - 1);
            d2[i] = d * d;
        }

        var h = rate / 400;
        double sum = 0;
        for (var i = -h; i <= h; i++)
        {
            sum += d2[((i % n) + n) % n];
        }

        var worst = (Ratio: 0.0, At: 0);
        for (var i = 0; i < n; i++)
        {
            // Near silence the neighbourhood says nothing; the sum slides along with i.
            var local = Math.Sqrt(sum / ((2 * h) + 1));
            if (local > 1e-5)
            {
                var ratio = Math.Sqrt(d2[i]) / local;
                if (ratio > worst.Ratio && (wrap || (i > h && i < n - h)))
                {
                    worst = (ratio, i);
                }
            }

            sum += d2[(i + h + 1) % n] - d2[((i - h) % n + n) % n];
        }

        return worst;
    }

    private static double Decibels(float amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : -120;

    private static float Rms(float[] s, int start, int count)
    {
        double sum = 0;
        for (var i = start; i < start + count; i++)
        {
            sum += s[i] * s[i];
        }

        return (float)Math.Sqrt(sum / count);
    }

    private static string Hash(SoundClip clip)
    {
        var bytes = new byte[clip.Samples.Length * 4];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
