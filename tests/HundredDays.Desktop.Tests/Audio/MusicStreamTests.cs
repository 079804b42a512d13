using HundredDays.Audio;
using HundredDays.Engine.Audio;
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
    // requests that end inside the clip, across its end, and longer than the whole clip; the
    // packed clip's blocks (16 samples) end inside the requests too
    [InlineData(7, false)]
    [InlineData(64, false)]
    [InlineData(250, false)]
    [InlineData(7, true)]
    [InlineData(250, true)]
    public void A_looping_track_goes_round_without_a_gap(int request, bool packed)
    {
        var clip = Enumerable.Range(0, 100).Select(i => (short)((i + 1) * 300)).ToArray();
        using var music = new MusicStream(MusicStream.DefaultRate);
        if (packed)
        {
            music.Play(new SoundClip("music", MusicStream.DefaultRate, CompressedPcm.Encode(clip, blockSize: 16)), loops: true);
        }
        else
        {
            music.Play(clip, MusicStream.DefaultRate, loops: true);
        }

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
