/*
 * Follows the two volumes from the preferences to the sound that plays and the percentage on the
 * panel, and from a touch on a slider back to the preferences. Volume and on/off switch are stored
 * under separate keys, so muting must not change the volume.
 */
using System.Numerics;
using HundredDays.Game.Core;
using HundredDays.Game.Stats;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Settings;

/// <summary>The volume sliders under the switches: their own keys, applied at start, and the switches untouched.</summary>
public class VolumeTests
{
    private static readonly StatKeys Keys = StatKeys.Shared;

    /// <summary>
    /// Volumes are held to 0 to 1: 5 plays at 1 and -1 at 0. NaN counts as full volume, while a
    /// stored 0 stays silent.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.6f, 0.3f, 0.6f, "30%", "60%")]
    [InlineData(float.NaN, 5f, 1f, 1f, "100%", "100%")]
    [InlineData(-1f, 0f, 0f, 0f, "0%", "0%")]
    public void The_stored_volumes_are_played_at_from_the_start_and_shown_on_the_sliders(float music, float sound, float musicPlayed, float soundPlayed, string musicShown, string soundShown)
    {
        var game = PlayedGame.Start((prefs, _) =>
        {
            prefs.SetFloat(Keys.musicVolume, music);
            prefs.SetFloat(Keys.soundVolume, sound);
        });

        Assert.Equal((musicPlayed, soundPlayed), (game.Sound.MusicVolume, game.Sound.EffectsVolume));
        game.Click("SettingsButton");
        Assert.Equal((musicShown, soundShown), (game.Text("MusicVolumeText"), game.Text("AudioVolumeText")));
    }

    [Fact]
    public void A_game_that_never_set_a_volume_plays_at_full_volume()
    {
        var game = PlayedGame.Start();

        Assert.Equal((1f, 1f), (game.Sound.MusicVolume, game.Sound.EffectsVolume));
        // Full volume is a default on reading; starting the game does not write it.
        Assert.False(game.Game.Prefs.HasKey(Keys.musicVolume));
    }

    [Fact]
    public void A_slider_stores_and_plays_its_volume_and_the_switches_keep_their_behaviour()
    {
        var game = PlayedGame.Start();
        game.Click("SettingsButton");
        var track = game.Find("MusicVolume").transform.worldRect;

        // A touch a quarter of the way along the track means 0.25, shown as "25%".
        game.Host.Touch(new Vector2(track.X + (track.Width / 4f), track.Center.Y));

        Assert.Equal(0.25f, game.Game.Prefs.GetFloat(Keys.musicVolume), 3);
        Assert.Equal(0.25f, game.Sound.MusicVolume, 3);
        Assert.Equal("25%", game.Text("MusicVolumeText"));
        Assert.Equal(1f, game.Sound.EffectsVolume);

        game.Click("MusicSwitch");
        Assert.True(game.Sound.MusicMuted);
        // The -1 default tells a stored 0 from a key that was never written.
        Assert.Equal((false, 0), (GameData.musicOn, game.Game.Prefs.GetInt(GameData.Keys.musicOn, -1)));
        game.Click("MusicSwitch");
        Assert.False(game.Sound.MusicMuted);
        // Unmuting brings back 0.25, so the switch did not overwrite the volume.
        Assert.Equal(0.25f, game.Sound.MusicVolume, 3);
        Assert.Equal(1, game.Game.Prefs.GetInt(GameData.Keys.musicOn, -1));
    }
}
