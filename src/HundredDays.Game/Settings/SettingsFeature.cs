/*
 * Build lays out the settings popup and connects it to the parts that act on it. The switch rows
 * call the manager's toggles, SettingPanel then follows the stored settings through the knobs,
 * labels and icons assigned here, and VolumeSettings does the same for the sliders. The reset
 * button opens a second popup, and only its confirmation reaches ResetGame. Last, the popup and
 * its entry in the bottom bar are registered with the context.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Settings;

/// <summary>
/// Settings: the music and sound switches, each a track with a sliding knob that calls the game
/// manager's toggle, with its volume slider under it; the save's export and import, the statistics
/// and the key legend; and the way to start over, behind a confirmation; opened from the bottom
/// bar's gear, which is always shown.
/// </summary>
public static class SettingsFeature
{
    public const float Width = SceneKit.PopupStandard;
    public const float Height = 1600f;

    /// <summary>The track of a switch; its knob slides between -50 and +50 inside it.</summary>
    public const float TrackWidth = 210f;

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var manager = ctx.Manager;
        var panelImage = ctx.Layer(CanvasLayer.Popups).Popup("SettingsPanel", Width, Height, art, out var popup);
        var panel = panelImage.gameObject;
        // SettingPanel skips null fields, so a knob, label, icon or sprite left unassigned below
        // raises no error but is not kept up to date.
        var settings = panel.AddComponent<SettingPanel>();
        panel.Line("Title", 0f, 700f, 700f, 90f, GameTexts.Ui("settings.title"), 58, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.CloseButton(Width, Height, art, () => popup.SetActive(false));

        var rows = panel.AddChild("Switches");
        // The four rows need 130 + 76 + 130 + 76 and three gaps of 20, 472 in all, so they just
        // fit the height of 480. Another row needs more room here and a lower divider.
        UiBuilder.Place(rows, 0f, 390f, 800f, 480f);
        var stack = rows.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.MiddleCenter;
        stack.spacing = 20f;
        // This component sits on the overlay layer, not in the popup; only its sliders and
        // percentage labels are in the rows below. The layout group stacks rows as children, so
        // the order of the next calls puts each slider under its switch.
        var volume = VolumeSettings.Build(ctx);
        (settings.musicButton, settings.musicText, settings.musicIcon) = SwitchRow(ctx, rows, "Music", IconKind.Music, GameTexts.Ui("settings.music"), manager.SetMusicOn);
        (volume.musicSlider, volume.musicValue) = SettingsExtras.VolumeRow(ctx, rows, "Music");
        (settings.AudioButton, settings.audioText, settings.audioIcon) = SwitchRow(ctx, rows, "Audio", IconKind.Sound, GameTexts.Ui("settings.sound"), manager.SetAudioOn);
        (volume.soundSlider, volume.soundValue) = SettingsExtras.VolumeRow(ctx, rows, "Audio");
        settings.musicOnSprite = art.Icon(IconKind.Music);
        settings.musicOffSprite = art.Icon(IconKind.MusicOff);
        settings.soundOnSprite = art.Icon(IconKind.Sound);
        settings.soundOffSprite = art.Icon(IconKind.SoundOff);

        // The confirmation has hidden itself by the time this runs; the settings close next, so
        // both popups are hidden before the game is reset.
        var confirm = ResetConfirmPopup.Build(ctx, () =>
        {
            popup.SetActive(false);
            ctx.Ui.ResetGame();
        });

        panel.Decor("SaveDivider", 0f, 120f, 780f, 6f, null, p.PanelDark);
        SettingsExtras.SaveRows(ctx, panel, 30f);
        SettingsExtras.MoreRows(ctx, panel, -230f);

        panel.Decor("Divider", 0f, -350f, 780f, 6f, null, p.PanelDark);
        ctx.Controls.Add(panel.ClickButton("ResetButton", 0f, -470f, 600f, 124f, art.Ui.ButtonAccent, GameTexts.Ui("settings.reset"), () => confirm.SetActive(true)));
        panel.Line("ResetNote", 0f, -590f, 800f, 60f, GameTexts.Ui("settings.resetNote"), 32, TextAnchor.MiddleCenter, p.TextMuted);
        ctx.Popups.Add(popup, () => popup.SetActive(false));
        ctx.Controls.Add(popup);
        // The fixed group keeps the entry apart from the mode buttons that the tutorial reveals.
        ctx.Controls.Add(ctx.Bar.AddEntry("SettingsButton", IconKind.Settings, GameTexts.Ui("modes.settings"), () => popup.SetActive(true), BarGroup.Always, BottomBar.SettingsOrder));
    }

    /// <summary>
    /// Builds one switch and returns the parts SettingPanel needs to move, relabel and redraw. The
    /// click only calls the toggle; nothing here moves the knob.
    /// </summary>
    private static (RectTransform Knob, Text Label, Image Icon) SwitchRow(GameSceneContext ctx, GameObject rows, string name, IconKind icon, string caption, Action toggle)
    {
        var art = ctx.Art;
        var row = rows.AddChild(name + "Row");
        UiBuilder.Place(row, 0f, 0f, 800f, 130f);
        var iconImage = row.Decor(name + "Icon", -340f, 0f, 90f, 90f, art.Icon(icon));
        row.Line("Caption", -130f, 0f, 300f, 80f, caption, 44, TextAnchor.MiddleLeft, art.Palette.Text, bold: true);
        var track = row.ClickButton(name + "Switch", 150f, 0f, TrackWidth, 104f, art.Ui.Track, null, toggle);
        // Starts on the "on" side, the same -50 as SettingPanel.OnX, until the panel places it. At
        // 96 wide it reaches 98 from the centre on either side, inside the track's 105.
        var knob = track.gameObject.Decor(name + "Button", -50f, 0f, 96f, 96f, art.Ui.Knob);
        var tint = track.gameObject.AddComponent<SwitchTint>();
        tint.knob = knob.transform;
        tint.track = track.targetGraphic as Image;
        tint.onColor = art.Palette.Good;
        tint.offColor = art.Palette.PanelDark;
        // Left empty because SettingPanel writes the on or off text from the stored setting.
        var label = row.Line(name + "Text", 330f, 0f, 140f, 70f, string.Empty, 40, TextAnchor.MiddleLeft, art.Palette.Gold, bold: true);
        ctx.Controls.Add(track);
        return (knob.transform, label, iconImage);
    }
}
