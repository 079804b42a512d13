using HundredDays.Engine.Audio;

namespace HundredDays.Engine.Testing;

/// <summary>
/// Remembers what it was asked to play, in order, as short lines ("effect click", "music theme loop",
/// "stop music", "mute music", "unmute effects"), so tests can assert on the sequence.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    /// <summary>The clip of the last <see cref="PlayMusic"/> that no <see cref="StopMusic"/> followed.</summary>
    public SoundClip? Music { get; private set; }

    public bool MusicMuted { get; private set; }

    public bool EffectsMuted { get; private set; }

    public int UpdateCount { get; private set; }

    public void PlayEffect(SoundClip clip) => calls.Add($"effect {clip.Name}");

    public void PlayMusic(SoundClip clip, bool loop)
    {
        Music = clip;
        calls.Add(loop ? $"music {clip.Name} loop" : $"music {clip.Name}");
    }

    public void StopMusic()
    {
        Music = null;
        calls.Add("stop music");
    }

    public void SetMusicMuted(bool muted)
    {
        MusicMuted = muted;
        calls.Add(muted ? "mute music" : "unmute music");
    }

    public void SetEffectsMuted(bool muted)
    {
        EffectsMuted = muted;
        calls.Add(muted ? "mute effects" : "unmute effects");
    }

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    public void SetMusicVolume(float volume)
    {
        MusicVolume = volume;
        calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"music volume {volume:0.##}"));
    }

    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = volume;
        calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"effects volume {volume:0.##}"));
    }

    public void Update() => UpdateCount++;

    public void Clear() => calls.Clear();
}
