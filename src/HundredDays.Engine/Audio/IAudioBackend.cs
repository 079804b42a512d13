namespace HundredDays.Engine.Audio;

/// <summary>
/// What plays sound: SDL's audio device in the window, nothing when there is no device, a
/// recorder in tests. The sound manager decides what to play; a backend only plays it.
/// </summary>
public interface IAudioBackend
{
    void PlayEffect(SoundClip clip);

    /// <summary>Starts <paramref name="clip"/> as the music track, replacing any track that plays.</summary>
    void PlayMusic(SoundClip clip, bool loop);

    void StopMusic();

    void SetMusicMuted(bool muted);

    void SetEffectsMuted(bool muted);

    /// <summary>The music's loudness, 0 to 1, for when it is not muted.</summary>
    void SetMusicVolume(float volume);

    void SetEffectsVolume(float volume);

    /// <summary>Called once a frame so that streamed music keeps playing.</summary>
    void Update();
}
