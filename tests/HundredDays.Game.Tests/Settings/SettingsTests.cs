/*
 * Clicks the music and sound switches of a started game and compares four things that must agree:
 * the stored setting, the knob's position, the label and the muting of the sound. A click changes
 * the setting at once while the knob slides over time, so the tests step the host by chosen
 * amounts to look during and after a slide. The on side is at x = -50 and the off side at x = 50.
 */
using System.Numerics;
using HundredDays.Game.Core;
using HundredDays.Game.Settings;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Settings;

/// <summary>The two switches of the settings panel, driven through their buttons in the real scene.</summary>
public class SettingsTests
{
    [Theory]
    [InlineData(true, true, -50f, -50f, "On", "On")]
    [InlineData(false, true, 50f, -50f, "Off", "On")]
    [InlineData(false, false, 50f, 50f, "Off", "Off")]
    public void Opening_lays_the_knobs_out_from_the_stored_settings(bool music, bool sound, float musicX, float soundX, string musicLabel, string soundLabel)
    {
        // The settings go into the preferences as 1 or 0 before the game starts, so the panel has
        // to read them and not react to a change.
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.musicOn, music ? 1 : 0);
            prefs.SetInt(keys.soundOn, sound ? 1 : 0);
        });

        game.Click("SettingsButton");
        var panel = Panel(game);

        Assert.Equal((musicX, soundX), (panel.musicButton!.localPosition.X, panel.AudioButton!.localPosition.X));
        Assert.Equal((musicLabel, soundLabel), (panel.musicText!.text, panel.audioText!.text));
    }

    [Fact]
    public void Switching_music_off_slides_its_knob_mutes_music_and_leaves_the_sound_switch_alone()
    {
        var game = PlayedGame.Start();
        game.Click("SettingsButton");
        var panel = Panel(game);

        game.Click("MusicSwitch");
        game.Host.StepSeconds(0.1f);
        // After 0.1 s the knob must have left -50 without reaching 50, which shows that it slides
        // and does not jump. The further 0.15 s is enough to finish.
        Assert.InRange(panel.musicButton!.localPosition.X, -45f, 45f);
        game.Host.StepSeconds(0.15f);

        Assert.False(GameData.musicOn);
        Assert.Equal(50f, panel.musicButton.localPosition.X, 3);
        Assert.Equal("Off", panel.musicText!.text);
        Assert.True(game.Sound.MusicMuted);
        Assert.Equal(-50f, panel.AudioButton!.localPosition.X, 3);
        Assert.False(game.Sound.EffectsMuted);

        // Both switches now move within the same step and in opposite directions: sound goes off
        // while music comes back on.
        game.Click("AudioSwitch");
        game.Click("MusicSwitch");
        game.Host.StepSeconds(0.3f);
        Assert.Equal((-50f, 50f), (panel.musicButton.localPosition.X, panel.AudioButton.localPosition.X));
        Assert.Equal((false, true), (game.Sound.MusicMuted, game.Sound.EffectsMuted));
        Assert.Equal(("On", "Off"), (panel.musicText.text, panel.audioText!.text));
    }

    /// <summary>Clicks on one switch, the seconds stepped after each; the knob must end on the side the stored setting says.</summary>
    [Theory]
    [InlineData("MusicSwitch", 0.1f, 0.3f)] // back before the slide is half done
    [InlineData("MusicSwitch", 0.02f, 0.3f)] // back at once
    [InlineData("MusicSwitch", 0.1f, 0.05f, 0.3f)] // three clicks inside one slide: ends off
    [InlineData("AudioSwitch", 0.1f, 0.3f)]
    [InlineData("AudioSwitch", 0.15f, 0.02f, 0.3f)]
    public void Clicks_inside_one_slide_leave_the_knob_on_the_side_of_the_stored_setting(string control, params float[] stepsAfterClicks)
    {
        var game = PlayedGame.Start();
        game.Click("SettingsButton");
        game.Host.StepSeconds(0.5f);
        var panel = Panel(game);
        var music = control == "MusicSwitch";
        var knob = music ? panel.musicButton! : panel.AudioButton!;

        foreach (var seconds in stepsAfterClicks)
        {
            // Each entry is one click followed by that many seconds, so all but the last wait can
            // end in mid-slide.
            game.Click(control);
            game.Host.StepSeconds(seconds);
        }

        var on = music ? GameData.musicOn : GameData.soundOn;
        // The game starts with the setting on, so an even number of clicks ends on and an odd
        // number off: three clicks leave it off.
        Assert.Equal(stepsAfterClicks.Length % 2 == 0, on);
        Assert.Equal(on ? SettingPanel.OnX : -SettingPanel.OnX, knob.localPosition.X, 3);
        Assert.Equal(on ? "On" : "Off", (music ? panel.musicText! : panel.audioText!).text);
        Assert.Equal(!on, music ? game.Sound.MusicMuted : game.Sound.EffectsMuted);
        // The knob of the switch that was not clicked must still be on its on side.
        Assert.Equal(SettingPanel.OnX, (music ? panel.AudioButton! : panel.musicButton!).localPosition.X, 3);
    }

    [Fact]
    public void A_knob_left_in_the_middle_goes_to_the_side_of_the_new_setting()
    {
        var game = PlayedGame.Start();
        game.Click("SettingsButton");
        var panel = Panel(game);
        // From the middle, the knob's position does not tell which side it came from, so the
        // direction must follow the new setting.
        panel.musicButton!.localPosition = Vector3.Zero;

        game.Click("MusicSwitch");
        // Half a slide plus 0.02 s has to be enough, since only half the distance is left to
        // travel.
        game.Host.StepSeconds(SettingPanel.SlideSeconds / 2f + 0.02f);

        Assert.Equal(-SettingPanel.OnX, panel.musicButton.localPosition.X, 3);
        Assert.Equal("Off", panel.musicText!.text);
    }

    [Theory]
    [InlineData("MusicSwitch", "MusicIcon", "icon-music", "icon-musicoff")]
    [InlineData("AudioSwitch", "AudioIcon", "icon-sound", "icon-soundoff")]
    public void A_switched_off_setting_shows_its_icon_struck_through(string control, string icon, string onSprite, string offSprite)
    {
        var game = PlayedGame.Start();
        game.Click("SettingsButton");
        var image = game.Get<HundredDays.Engine.Ui.Image>(icon);
        Assert.Equal(onSprite, image.sprite!.Name);

        // The sprite is compared right after each click, without stepping through the slide, so
        // the icon follows the setting and not the knob.
        game.Click(control);
        Assert.Equal(offSprite, image.sprite!.Name);
        game.Click(control);
        Assert.Equal(onSprite, image.sprite!.Name);
    }

    /// <summary>
    /// Call this only after the settings button was clicked: a popup's components are created the
    /// first time it opens, and before that the result would be null.
    /// </summary>
    private static SettingPanel Panel(PlayedGame game) => game.Find("SettingsPanel").GetComponentInChildren<SettingPanel>()!;
}
