using HundredDays.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace HundredDays.Audio;

/// <summary>
/// Plays clips on one audio device through SDL3 audio streams, which SDL mixes: a few effect
/// voices so the same click can overlap itself, and one music stream that SDL's audio thread asks
/// for more samples as it needs them, so a loop wraps without a gap whatever the frame rate does.
/// Muting a channel sets its gain to nothing; muted effects are not started at all. A channel's
/// volume sets its gain when it is not muted, squared, so the slider's middle sounds about half as loud.
/// </summary>
internal sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    public const int Voices = 8;

    private readonly SDL_AudioDeviceID device;
    private readonly SDL_AudioStream*[] voices = new SDL_AudioStream*[Voices];
    private readonly MusicStream music = new(MusicStream.DefaultRate);
    private int nextVoice;
    private bool effectsMuted;
    private bool musicMuted;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    private SdlAudioBackend(SDL_AudioDeviceID device)
    {
        this.device = device;
        var format = MusicStream.Mono(MusicStream.DefaultRate);
        for (var i = 0; i < Voices; i++)
        {
            voices[i] = SDL_CreateAudioStream(&format, &format);
            SDL_BindAudioStream(device, voices[i]);
        }

        SDL_BindAudioStream(device, music.Stream);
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
        if (effectsMuted || clip.Length == 0)
        {
            return;
        }

        // The voices take turns: the oldest sound is the one cut if all of them are still playing.
        var voice = voices[nextVoice];
        nextVoice = (nextVoice + 1) % Voices;
        SDL_ClearAudioStream(voice);
        var format = MusicStream.Mono(clip.SampleRate);
        SDL_SetAudioStreamFormat(voice, &format, null);
        fixed (short* samples = clip.Pcm)
        {
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Length * sizeof(short));
        }
    }

    public void PlayMusic(SoundClip clip, bool loop) => music.Play(clip, loop);

    public void StopMusic() => music.Stop();

    public void SetMusicMuted(bool muted)
    {
        musicMuted = muted;
        music.SetGain(musicMuted ? 0f : Gain(musicVolume));
    }

    public void SetEffectsMuted(bool muted)
    {
        effectsMuted = muted;
        foreach (var voice in voices)
        {
            SDL_SetAudioStreamGain(voice, muted ? 0f : Gain(effectsVolume));
            if (muted)
            {
                SDL_ClearAudioStream(voice);
            }
        }
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        music.SetGain(musicMuted ? 0f : Gain(musicVolume));
    }

    public void SetEffectsVolume(float volume)
    {
        effectsVolume = volume;
        foreach (var voice in voices)
        {
            SDL_SetAudioStreamGain(voice, effectsMuted ? 0f : Gain(effectsVolume));
        }
    }

    private static float Gain(float volume) => volume * volume;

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

        music.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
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
}
