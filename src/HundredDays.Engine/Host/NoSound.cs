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
}
