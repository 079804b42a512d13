using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HundredDays.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace HundredDays.Audio;

/// <summary>
/// The music track as an SDL audio stream that asks for samples when it runs low: SDL's audio
/// thread calls back for exactly what it is about to play, and the callback wraps to the start of
/// the clip in the middle of a request, so a loop goes round without a gap or a click however slow
/// a frame is. A packed clip is decoded there a block at a time into one reused buffer, so the
/// callback allocates nothing. The feed is only touched with the stream locked.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    public const int DefaultRate = 44100;

    private readonly GCHandle self;
    private readonly ClipFeed feed = new();

    public MusicStream(int rate)
    {
        // 16-bit in, as the clips keep their samples; whoever reads the stream gets floats (a
        // device that it is bound to sets its own output format).
        var format = Mono(rate);
        var output = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = rate };
        Stream = SDL_CreateAudioStream(&format, &output);
        self = GCHandle.Alloc(this);
        SDL_SetAudioStreamGetCallback(Stream, &Feed, GCHandle.ToIntPtr(self));
    }

    public SDL_AudioStream* Stream { get; }

    /// <summary>The format a clip's samples go into a stream with: 16-bit mono at <paramref name="rate"/>.</summary>
    public static SDL_AudioSpec Mono(int rate) => new() { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = rate };

    /// <summary>Replaces whatever plays with <paramref name="clip"/>, from its start.</summary>
    public void Play(short[] clip, int rate, bool loops) => Play(new SoundClip("music", rate, clip), loops);

    /// <summary>Replaces whatever plays with <paramref name="clip"/>, plain or packed, from its start.</summary>
    public void Play(SoundClip clip, bool loops)
    {
        SDL_LockAudioStream(Stream);
        try
        {
            SDL_ClearAudioStream(Stream);
            var format = Mono(clip.SampleRate);
            SDL_SetAudioStreamFormat(Stream, &format, null);
            feed.Start(clip, loops);
        }
        finally
        {
            SDL_UnlockAudioStream(Stream);
        }
    }

    public void Stop() => Play([], DefaultRate, loops: false);

    public void SetGain(float gain) => SDL_SetAudioStreamGain(Stream, gain);

    public void Dispose()
    {
        SDL_DestroyAudioStream(Stream);
        self.Free();
    }

    /// <summary>Runs on SDL's audio thread (or whoever reads the stream), with the stream locked.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional > 0 && GCHandle.FromIntPtr(userdata).Target is MusicStream music)
        {
            // The amount asked for is in the stream's input format: 16-bit samples.
            music.Fill(stream, additional / sizeof(short));
        }
    }

    private void Fill(SDL_AudioStream* stream, int wanted)
    {
        // The feed wraps a loop itself and hands out at most a block at a time.
        while (wanted > 0)
        {
            var run = feed.Next(wanted);
            if (run.IsEmpty)
            {
                return;
            }

            fixed (short* from = run)
            {
                SDL_PutAudioStreamData(stream, (nint)from, run.Length * sizeof(short));
            }

            wanted -= run.Length;
        }
    }
}
