using HundredDays.Engine.Audio;

namespace HundredDays.Audio;

/// <summary>
/// Stands in for the sound device until it is opened, which happens once the first frame is up
/// (opening a device through a sound server can take tens of milliseconds, and the first sounds
/// are only made after that frame anyway). It keeps the music asked for, the mute switches and the volumes,
/// and hands them to the device when it comes; effects asked for before then are not played.
/// </summary>
internal sealed class LateAudioBackend : IAudioBackend
{
    private IAudioBackend? device;
    private (SoundClip Clip, bool Loop)? music;
    private bool musicMuted;
    private bool effectsMuted;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    public void Attach(IAudioBackend backend)
    {
        device = backend;
        backend.SetMusicMuted(musicMuted);
        backend.SetEffectsMuted(effectsMuted);
        backend.SetMusicVolume(musicVolume);
        backend.SetEffectsVolume(effectsVolume);
        if (music is { } m)
        {
            backend.PlayMusic(m.Clip, m.Loop);
        }
    }

    public void PlayEffect(SoundClip clip) => device?.PlayEffect(clip);

    public void PlayMusic(SoundClip clip, bool loop)
    {
        music = (clip, loop);
        device?.PlayMusic(clip, loop);
    }

    public void StopMusic()
    {
        music = null;
        device?.StopMusic();
    }

    public void SetMusicMuted(bool muted)
    {
        musicMuted = muted;
        device?.SetMusicMuted(muted);
    }

    public void SetEffectsMuted(bool muted)
    {
        effectsMuted = muted;
        device?.SetEffectsMuted(muted);
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        device?.SetMusicVolume(volume);
    }

    public void SetEffectsVolume(float volume)
    {
        effectsVolume = volume;
        device?.SetEffectsVolume(volume);
    }

    public void Update() => device?.Update();
}
