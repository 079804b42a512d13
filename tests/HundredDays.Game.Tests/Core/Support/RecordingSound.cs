/*
 * Keeps requests and settings apart: play and stop calls become text entries in Log, while mutes
 * and volumes only update properties. A list passed in is used as it is, so sounds fall in order
 * among whatever other recorders write there.
 */
using HundredDays.Engine.Audio;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>A sound manager that plays nothing and writes what it was asked into a shared log.</summary>
internal sealed class RecordingSound(List<string>? log = null) : ISoundManager
{
    public List<string> Log { get; } = log ?? [];

    public bool MusicMuted { get; private set; }

    public bool EffectsMuted { get; private set; }

    public void PlayEffect(string name) => Log.Add("effect:" + name);

    public void PlayEffectGroup(string groupName) => Log.Add("group:" + groupName);

    public void PlayMusic(string name) => Log.Add("music:" + name);

    public void StopMusic() => Log.Add("stop music");

    /// <summary>
    /// Leaves no log entry; tests read the flag instead.
    /// </summary>
    public void MuteMusic(bool muted) => MusicMuted = muted;

    public void MuteEffects(bool muted) => EffectsMuted = muted;

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void SetEffectsVolume(float volume) => EffectsVolume = volume;
}
