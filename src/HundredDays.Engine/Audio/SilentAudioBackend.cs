namespace HundredDays.Engine.Audio;

/// <summary>Plays nothing: the backend when there is no audio device, and the default headless.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void PlayEffect(SoundClip clip)
    {
    }

    public void PlayMusic(SoundClip clip, bool loop)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicMuted(bool muted)
    {
    }

    public void SetEffectsMuted(bool muted)
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void SetEffectsVolume(float volume)
    {
    }

    public void Update()
    {
    }
}
