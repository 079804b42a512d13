using HundredDays.Engine.Audio;

namespace HundredDays.Engine.Host;

/// <summary>The sound manager of a host that was given none: it remembers the mute switches and plays nothing.</summary>
internal sealed class NoSound : ISoundManager
{
    public bool MusicMuted { get; private set; }

    public bool EffectsMuted { get; private set; }

    public void PlayEffect(string name)
    {
    }

    public void PlayEffectGroup(string groupName)
    {
    }

    public void PlayMusic(string name)
    {
    }

    public void StopMusic()
    {
    }

    public void MuteMusic(bool muted) => MusicMuted = muted;

    public void MuteEffects(bool muted) => EffectsMuted = muted;

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void SetEffectsVolume(float volume) => EffectsVolume = volume;
}
