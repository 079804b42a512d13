using HundredDays.Audio;
using static SDL.SDL3;

namespace HundredDays.Desktop.Tests.Audio;

/// <summary>The music stream read the way the audio device reads it, without a device: in requests of any size.</summary>
public class MusicStreamTests
{
    private static unsafe float[] Read(MusicStream music, int total, int request)
    {
        var read = new float[total];
        fixed (float* into = read)
        {
            for (var at = 0; at < total;)
            {
                var bytes = SDL_GetAudioStreamData(music.Stream, (nint)(into + at), Math.Min(request, total - at) * sizeof(float));
                if (bytes <= 0)
                {
                    break;
                }

                at += bytes / sizeof(float);
            }
        }

        return read;
    }

    [Theory]
    // requests that end inside the clip, across its end, and longer than the whole clip
    [InlineData(7)]
    [InlineData(64)]
    [InlineData(250)]
    public void A_looping_track_goes_round_without_a_gap(int request)
    {
        var clip = Enumerable.Range(0, 100).Select(i => (short)((i + 1) * 300)).ToArray();
        using var music = new MusicStream(MusicStream.DefaultRate);
        music.Play(clip, MusicStream.DefaultRate, loops: true);

        var heard = Read(music, 1000, request);

        // 16-bit samples come out as floats of full scale 32768.
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => clip[i % 100] / 32768f), heard);
    }

    [Fact]
    public void A_track_that_does_not_loop_ends_and_a_stopped_one_is_silent()
    {
        var clip = Enumerable.Repeat((short)16384, 100).ToArray();
        using var music = new MusicStream(MusicStream.DefaultRate);
        music.Play(clip, MusicStream.DefaultRate, loops: false);

        Assert.Equal(Enumerable.Repeat(0.5f, 100).Concat(new float[50]), Read(music, 150, 64));

        music.Play(clip, MusicStream.DefaultRate, loops: true);
        music.Stop();
        Assert.All(Read(music, 50, 64), s => Assert.Equal(0f, s));
    }
}
