using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HundredDays.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace HundredDays.Audio;

/// <summary>
/// Plays clips on one audio device through SDL3 audio streams, which SDL mixes: a few effect
/// voices so the same click can overlap itself, and one music stream that SDL's audio thread asks
/// for more samples as it needs them, so a loop wraps without a gap whatever the frame rate does.
/// Muting a channel sets its gain to nothing; muted effects are not started at all.
/// </summary>
internal sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    public const int Voices = 8;

    private readonly SDL_AudioDeviceID device;
    private readonly SDL_AudioStream*[] voices = new SDL_AudioStream*[Voices];
    private readonly SDL_AudioStream* musicStream;
    private readonly MusicFeed feed = new();
    private readonly GCHandle feedHandle;
    private int nextVoice;
    private bool effectsMuted;

    private SdlAudioBackend(SDL_AudioDeviceID device)
    {
        this.device = device;
        var spec = Mono(MusicFeed.DefaultRate);
        for (var i = 0; i < Voices; i++)
        {
            voices[i] = SDL_CreateAudioStream(&spec, &spec);
            SDL_BindAudioStream(device, voices[i]);
        }

        musicStream = SDL_CreateAudioStream(&spec, &spec);
        feedHandle = GCHandle.Alloc(feed);
        SDL_SetAudioStreamGetCallback(musicStream, &FeedMusic, GCHandle.ToIntPtr(feedHandle));
        SDL_BindAudioStream(device, musicStream);
    }

    /// <summary>
    /// Opens the default playback device, or returns null when there is none (a normal state: the
    /// caller runs silent). Without an ALSA card or a sound server the device is not even tried,
    /// since trying only fills stderr with the sound libraries' complaints.
    /// </summary>
    public static SdlAudioBackend? TryOpen(ILogger logger, Func<string, string?> environment)
    {
        if (!LooksLikeThereIsAudio(environment))
        {
            logger.LogInformation("audio: no audio device found; running silent");
            return null;
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            logger.LogInformation("audio: no audio driver could start ({Error}); running silent", SDL_GetError());
            return null;
        }

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            logger.LogInformation("audio: the audio device could not be opened ({Error}); running silent", SDL_GetError());
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        logger.LogInformation("audio: playing on the audio device through {Driver}", SDL_GetCurrentAudioDriver());
        return new SdlAudioBackend(device);
    }

    public void PlayEffect(SoundClip clip)
    {
        if (effectsMuted || clip.Samples.Length == 0)
        {
            return;
        }

        // The voices take turns: the oldest sound is the one cut if all of them are still playing.
        var voice = voices[nextVoice];
        nextVoice = (nextVoice + 1) % Voices;
        SDL_ClearAudioStream(voice);
        var spec = Mono(clip.SampleRate);
        SDL_SetAudioStreamFormat(voice, &spec, null);
        fixed (float* samples = clip.Samples)
        {
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Samples.Length * sizeof(float));
        }
    }

    public void PlayMusic(SoundClip clip, bool loop)
    {
        SDL_LockAudioStream(musicStream);
        try
        {
            SDL_ClearAudioStream(musicStream);
            var spec = Mono(clip.SampleRate);
            SDL_SetAudioStreamFormat(musicStream, &spec, null);
            feed.Start(clip.Samples, loop);
        }
        finally
        {
            SDL_UnlockAudioStream(musicStream);
        }
    }

    public void StopMusic()
    {
        SDL_LockAudioStream(musicStream);
        try
        {
            feed.Start([], loops: false);
            SDL_ClearAudioStream(musicStream);
        }
        finally
        {
            SDL_UnlockAudioStream(musicStream);
        }
    }

    public void SetMusicMuted(bool muted)
    {
        SDL_SetAudioStreamGain(musicStream, muted ? 0f : 1f);
    }

    public void SetEffectsMuted(bool muted)
    {
        effectsMuted = muted;
        foreach (var voice in voices)
        {
            SDL_SetAudioStreamGain(voice, muted ? 0f : 1f);
            if (muted)
            {
                SDL_ClearAudioStream(voice);
            }
        }
    }

    /// <summary>Nothing to do a frame: SDL's audio thread pulls the music and mixes the voices.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
        // Closing the device first stops the callback before the feed it reads goes away.
        SDL_CloseAudioDevice(device);
        foreach (var voice in voices)
        {
            SDL_DestroyAudioStream(voice);
        }

        SDL_DestroyAudioStream(musicStream);
        feedHandle.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SDL_AudioSpec Mono(int rate) => new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = rate };

    /// <summary>Runs on SDL's audio thread, with the stream locked, whenever the music stream runs low.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FeedMusic(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(userdata).Target is MusicFeed feed && additional > 0)
        {
            feed.Fill(stream, additional / sizeof(float));
        }
    }

    private static bool LooksLikeThereIsAudio(Func<string, string?> environment)
    {
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>The music's samples and where the next ones come from; touched only with the stream locked.</summary>
    private sealed class MusicFeed
    {
        public const int DefaultRate = 44100;

        private float[] samples = [];
        private bool loop;
        private int position;

        public void Start(float[] clip, bool loops)
        {
            samples = clip;
            loop = loops;
            position = 0;
        }

        public void Fill(SDL_AudioStream* stream, int wanted)
        {
            while (wanted > 0 && samples.Length > 0)
            {
                if (position >= samples.Length)
                {
                    if (!loop)
                    {
                        return;
                    }

                    position = 0;
                }

                var n = Math.Min(wanted, samples.Length - position);
                fixed (float* from = &samples[position])
                {
                    SDL_PutAudioStreamData(stream, (nint)from, n * sizeof(float));
                }

                position += n;
                wanted -= n;
            }
        }
    }
}
