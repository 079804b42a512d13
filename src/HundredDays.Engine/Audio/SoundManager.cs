using HundredDays.Engine.Randomness;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace HundredDays.Engine.Audio;

/// <summary>
/// Effects and groups by name, one looping music track, and a mute switch per channel, over a
/// backend that may be silent. Muting music keeps the track running silently so that unmuting
/// brings it back where it would be; a muted effect is simply not started. While the library is
/// still loading, effects that are not there yet are skipped quietly and a music track asked
/// for starts as soon as it arrives.
/// </summary>
public sealed class SoundManager : ISoundManager
{
    private readonly IAudioBackend backend;
    private readonly SoundLibrary library;
    private readonly GameRandom random;
    private readonly ILogger logger;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public SoundManager(IAudioBackend backend, SoundLibrary library, GameRandom random, ILogger? logger = null)
    {
        this.backend = backend;
        this.library = library;
        this.random = random;
        this.logger = logger ?? NullLogger.Instance;
    }

    /// <summary>The channel names of the debug line each played sound writes.</summary>
    public const string EffectsChannel = "effects";
    public const string MusicChannel = "music";

    public bool MusicMuted { get; private set; }

    public bool EffectsMuted { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    /// <summary>The name of the music track that is playing (muted or not), or null.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>A track asked for before the library had it; started by <see cref="Update"/> when it arrives.</summary>
    public string? PendingMusic { get; private set; }

    public void PlayEffect(string name)
    {
        if (EffectsMuted)
        {
            return;
        }

        if (library.TryGetClip(name, out var clip))
        {
            backend.PlayEffect(clip);
            SoundLog.Played(logger, name, EffectsChannel);
        }
        else
        {
            ReportMissing("effect", name);
        }
    }

    public void PlayEffectGroup(string groupName)
    {
        if (EffectsMuted)
        {
            return;
        }

        if (!library.TryGetGroup(groupName, out var members))
        {
            ReportMissing("effect group", groupName);
            return;
        }

        if (members.Count > 0)
        {
            var clip = members[random.Range(0, members.Count)];
            backend.PlayEffect(clip);
            if (logger.IsEnabled(LogLevel.Debug))
            {
                SoundLog.Played(logger, groupName + "/" + clip.Name, EffectsChannel);
            }
        }
    }

    /// <summary>
    /// Starts the track, looping; asking again for the track that already plays keeps it going (and
    /// drops any track still waiting for its clip, since this is the latest wish).
    /// </summary>
    public void PlayMusic(string name)
    {
        if (CurrentMusic == name)
        {
            PendingMusic = null;
            return;
        }

        if (!library.TryGetClip(name, out var clip))
        {
            if (library.Loading)
            {
                PendingMusic = name;
            }
            else
            {
                ReportMissing("music", name);
            }

            return;
        }

        PendingMusic = null;
        CurrentMusic = name;
        backend.PlayMusic(clip, loop: true);
        SoundLog.Played(logger, name, MusicChannel);
    }

    public void StopMusic()
    {
        PendingMusic = null;
        if (CurrentMusic is null)
        {
            return;
        }

        CurrentMusic = null;
        backend.StopMusic();
    }

    public void MuteMusic(bool muted)
    {
        MusicMuted = muted;
        backend.SetMusicMuted(muted);
    }

    public void MuteEffects(bool muted)
    {
        EffectsMuted = muted;
        backend.SetEffectsMuted(muted);
    }

    public void SetMusicVolume(float volume)
    {
        MusicVolume = Volume(volume);
        backend.SetMusicVolume(MusicVolume);
    }

    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = Volume(volume);
        backend.SetEffectsVolume(EffectsVolume);
    }

    /// <summary>Once a frame: starts a track that has arrived and keeps streamed music fed.</summary>
    public void Update()
    {
        if (PendingMusic is { } wanted && library.TryGetClip(wanted, out _))
        {
            PlayMusic(wanted);
        }
        else if (PendingMusic is { } missing && !library.Loading)
        {
            PendingMusic = null;
            ReportMissing("music", missing);
        }

        backend.Update();
    }

    private static float Volume(float volume) => float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);

    private void ReportMissing(string kind, string name)
    {
        if (library.Loading)
        {
            return;
        }

        // Once per name: a missing click sound would otherwise fill the log at every tap.
        if (reportedMissing.Add(kind + "\n" + name))
        {
            logger.LogWarning("sound: no {Kind} named {Name}", kind, name);
        }
    }
}
