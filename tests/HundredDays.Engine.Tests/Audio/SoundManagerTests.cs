/*
 * Drives SoundManager against a recording backend and a recording logger, and compares the exact
 * list of calls and log lines it leaves. Requests go by name through the sound library, which is
 * filled with a few tiny clips and groups first. Several tests set the library's Loading flag by
 * hand: while it is up, a music track without a clip waits, and Update starts it once the clip is
 * there. Order matters in these tests, since the flag must be up before the request and a clip's
 * arrival has no effect until the next Update.
 */
using HundredDays.Engine.Audio;
using HundredDays.Engine.Logging;
using HundredDays.Engine.Randomness;
using HundredDays.Engine.Testing;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the calls, log and library start afresh every
    /// time.
    /// </summary>
    private readonly RecordingAudioBackend backend = new();
    private readonly RecordingLogger log = new();
    private readonly SoundLibrary library = new();
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        library.AddRange([Clip("click"), Clip("theme"), Clip("other-theme")]);
        library.AddGroup("voice", [Clip("voice-a"), Clip("voice-b"), Clip("voice-c")]);
        // A group that exists but holds no clips, for the case where a known name still has
        // nothing to play.
        library.AddGroup("silence", []);
        // The fixed seed keeps the picks from a group the same on each run.
        sound = new SoundManager(backend, library, new GameRandom(7), log);
    }

    private static SoundClip Clip(string name) => new(name, 22050, new float[10]);

    [Fact]
    public void Effects_and_music_reach_the_backend_by_name()
    {
        sound.PlayEffect("click");
        sound.PlayMusic("theme");
        sound.PlayEffect("click");

        Assert.Equal(["effect click", "music theme loop", "effect click"], backend.Calls);
        Assert.Equal("theme", sound.CurrentMusic);
    }

    [Fact]
    public void Asking_again_for_the_track_that_plays_does_not_restart_it()
    {
        sound.PlayMusic("theme");
        sound.PlayMusic("theme");
        sound.PlayMusic("other-theme");
        sound.StopMusic();
        // Nothing plays any more, so this second stop must not reach the backend; after a stop the
        // same track counts as new and starts again.
        sound.StopMusic();
        sound.PlayMusic("theme");

        Assert.Equal(["music theme loop", "music other-theme loop", "stop music", "music theme loop"], backend.Calls);
    }

    [Fact]
    public void A_group_plays_one_of_its_clips_and_over_many_plays_each_of_them()
    {
        for (var i = 0; i < 60; i++)
        {
            sound.PlayEffectGroup("voice");
        }

        Assert.Equal(60, backend.Calls.Count);
        // Sorted before comparing, because the order in which the random picks first appear does
        // not matter.
        Assert.Equal(["effect voice-a", "effect voice-b", "effect voice-c"], backend.Calls.Distinct().Order());
    }

    [Fact]
    public void Volumes_reach_the_backend_kept_between_silent_and_full_and_leave_the_mute_switches_alone()
    {
        sound.MuteMusic(true);
        sound.SetMusicVolume(0.25f);
        sound.SetEffectsVolume(7f);
        // NaN passes through an ordinary clamp unchanged, so it needs its own handling; the
        // expected result is full volume.
        sound.SetMusicVolume(float.NaN);

        Assert.Equal(["mute music", "music volume 0.25", "effects volume 1", "music volume 1"], backend.Calls);
        Assert.True(sound.MusicMuted);
        Assert.Equal(1f, sound.EffectsVolume);
    }

    [Fact]
    public void Muted_effects_are_not_started_and_muted_music_keeps_its_track()
    {
        sound.MuteEffects(true);
        sound.MuteMusic(true);
        sound.PlayEffect("click");
        sound.PlayEffectGroup("voice");
        // Muted music still starts at the backend, so unmuting needs no new play call, whereas the
        // effects asked for while muted are dropped and not played later.
        sound.PlayMusic("theme");
        sound.MuteMusic(false);
        sound.MuteEffects(false);
        sound.PlayEffect("click");

        Assert.Equal(
            ["mute effects", "mute music", "music theme loop", "unmute music", "unmute effects", "effect click"],
            backend.Calls);
        Assert.False(sound.MusicMuted);
        Assert.Equal("theme", sound.CurrentMusic);
    }

    [Fact]
    public void Every_sound_played_writes_one_debug_line_with_its_channel_and_a_muted_one_none()
    {
        sound.PlayEffect("click");
        sound.PlayEffectGroup("voice");
        sound.PlayMusic("theme");
        sound.PlayMusic("theme");
        sound.MuteEffects(true);
        sound.PlayEffect("click");

        // Six calls leave three lines: asking again for the playing theme starts nothing, and
        // neither the mute nor the muted click writes one.
        Assert.Equal(3, log.Lines.Count);
        Assert.Equal("Debug: sound: played click on effects", log.Lines[0]);
        // A group's line gives both the group and the clip picked from it.
        Assert.Matches("^Debug: sound: played voice/voice-[abc] on effects$", log.Lines[1]);
        Assert.Equal("Debug: sound: played theme on music", log.Lines[2]);
    }

    [Fact]
    public void Unknown_names_play_nothing_and_are_logged_once_each()
    {
        sound.PlayEffect("nope");
        sound.PlayEffect("nope");
        sound.PlayEffectGroup("nope");
        sound.PlayMusic("missing-track");
        sound.PlayEffectGroup("silence");

        Assert.Empty(backend.Calls);
        Assert.Null(sound.CurrentMusic);
        // Five requests leave three warnings, so a game that asks for a missing sound every frame
        // does not flood the log.
        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.StartsWith("Warning: sound: no ", l, StringComparison.Ordinal));
    }

    [Fact]
    public void Music_asked_for_while_the_clips_are_still_coming_starts_when_its_clip_arrives()
    {
        library.Loading = true;
        sound.PlayMusic("late-theme");
        sound.PlayEffect("late-click");
        // Nothing has arrived yet, so this update must neither play nor give up the waiting track.
        sound.Update();
        Assert.Empty(backend.Calls);

        library.Add(Clip("late-theme"));
        sound.Update();
        // A second update shows that the waiting track was cleared when it started and does not
        // start twice. Loading is still up, so the start depends on the clip alone.
        sound.Update();

        Assert.Equal(["music late-theme loop"], backend.Calls);
        // Only warnings and worse are ruled out, since the track that starts may write its debug
        // line.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Names_still_missing_when_loading_ends_are_reported_then()
    {
        library.Loading = true;
        sound.PlayMusic("never-made");
        sound.PlayEffect("nope");
        library.Loading = false;
        // The first update after loading ends is where the waiting track is given up: it is no
        // longer pending, and its name is reported.
        sound.Update();
        sound.PlayEffect("nope");

        Assert.Empty(backend.Calls);
        Assert.Null(sound.PendingMusic);
        // One line for each missing name, although nope was asked for both during and after
        // loading.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Stopping_the_music_also_forgets_a_track_that_was_waiting_for_its_clip()
    {
        library.Loading = true;
        sound.PlayMusic("late-theme");
        sound.StopMusic();
        library.Add(Clip("late-theme"));
        sound.Update();

        // Nothing was playing, so the stop itself leaves no call either.
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void Asking_again_for_the_track_that_plays_forgets_a_track_that_was_waiting_for_its_clip()
    {
        sound.PlayMusic("theme");
        library.Loading = true;
        sound.PlayMusic("late-theme");
        // The theme never stopped while late-theme waited, so this call restarts nothing, but it
        // must drop the waiting track or the update below would replace the theme.
        sound.PlayMusic("theme");
        library.Add(Clip("late-theme"));
        sound.Update();

        Assert.Equal(["music theme loop"], backend.Calls);
        Assert.Equal("theme", sound.CurrentMusic);
    }
}
