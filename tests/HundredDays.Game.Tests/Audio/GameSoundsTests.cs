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
    [InlineData("reward", 0.3, 1.2)]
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

    [Fact]
    public void The_music_loops_for_at_least_thirty_seconds_without_a_seam()
    {
        var music = sounds.Music;
        var s = music.Samples;
        Assert.Equal(StringTable.Shared["sounds.music"], music.Name);
        Assert.True(music.Seconds >= 30, $"{music.Seconds:F1} s");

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
