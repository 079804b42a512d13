namespace HundredDays.Engine.Audio;

/// <summary>
/// What the game asks of sound: effects and groups by name, one music track, mute per channel.
/// An unknown name is logged and ignored; sound never stops the game.
/// </summary>
public interface ISoundManager
{
    void PlayEffect(string name);

    /// <summary>Plays one clip of the group, chosen at random.</summary>
    void PlayEffectGroup(string groupName);

    void PlayMusic(string name);

    void StopMusic();

    bool MusicMuted { get; }

    bool EffectsMuted { get; }

    void MuteMusic(bool muted);

    void MuteEffects(bool muted);

    /// <summary>Loudness of the music, 0 (silent) to 1 (full); a muted channel stays silent whatever its volume.</summary>
    float MusicVolume { get; }

    float EffectsVolume { get; }

    void SetMusicVolume(float volume);

    void SetEffectsVolume(float volume);
}
