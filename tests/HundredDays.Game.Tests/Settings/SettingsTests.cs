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
        Assert.InRange(panel.musicButton!.localPosition.X, -45f, 45f);
        game.Host.StepSeconds(0.15f);

        Assert.False(GameData.musicOn);
        Assert.Equal(50f, panel.musicButton.localPosition.X, 3);
        Assert.Equal("Off", panel.musicText!.text);
        Assert.True(game.Sound.MusicMuted);
        Assert.Equal(-50f, panel.AudioButton!.localPosition.X, 3);
        Assert.False(game.Sound.EffectsMuted);

        game.Click("AudioSwitch");
        game.Click("MusicSwitch");
        game.Host.StepSeconds(0.3f);
        Assert.Equal((-50f, 50f), (panel.musicButton.localPosition.X, panel.AudioButton.localPosition.X));
        Assert.Equal((false, true), (game.Sound.MusicMuted, game.Sound.EffectsMuted));
        Assert.Equal(("On", "Off"), (panel.musicText.text, panel.audioText!.text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knob_left_in_the_middle_stays_there_while_label_and_sound_follow(bool musicOnBefore)
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetInt(keys.musicOn, musicOnBefore ? 1 : 0));
        game.Click("SettingsButton");
        var panel = Panel(game);
        panel.musicButton!.localPosition = Vector3.Zero;

        game.Click("MusicSwitch");
        game.Host.StepSeconds(0.3f);

        Assert.Equal(0f, panel.musicButton.localPosition.X);
        Assert.Equal(musicOnBefore ? "Off" : "On", panel.musicText!.text);
        Assert.Equal(musicOnBefore, game.Sound.MusicMuted);
    }

    private static SettingPanel Panel(PlayedGame game) => game.Find("SettingsPanel").GetComponentInChildren<SettingPanel>()!;
}
