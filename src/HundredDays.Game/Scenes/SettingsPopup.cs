/*
 * Builds the settings popup: two switch rows, a divider and the button that leads to starting
 * over. Each row hands its knob and label to the SettingPanel component, while a tap goes straight
 * to the game manager's toggle. Nothing is reset here; the button only brings up the confirmation,
 * which therefore has to be built before this popup.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Startup;
using HundredDays.Game.Ui;

namespace HundredDays.Game.Scenes;

/// <summary>
/// Settings: the music and sound switches, each a track with a sliding knob that calls the game
/// manager's toggle, and the way to start over, behind a confirmation.
/// </summary>
internal static class SettingsPopup
{
    public const float Width = 920f;
    public const float Height = 980f;

    /// <summary>The track of a switch; its knob slides between -50 and +50 inside it.</summary>
    public const float TrackWidth = 210f;

    public static GameObject Build(GameObject canvas, GameArt art, GameManager manager, PopupStack popups, GameObject confirm)
    {
        var p = art.Palette;
        var panelImage = canvas.Popup("SettingsPanel", Width, Height, art, out var popup);
        var panel = panelImage.gameObject;
        var settings = panel.AddComponent<SettingPanel>();
        panel.Line("Title", 0f, 400f, 700f, 90f, GameTexts.Ui("settings.title"), 58, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.CloseButton(Width, Height, art, () => popup.SetActive(false));

        (settings.musicButton, settings.musicText) = SwitchRow(panel, "Music", 200f, IconKind.Music, GameTexts.Ui("settings.music"), manager.SetMusicOn, art);
        (settings.AudioButton, settings.audioText) = SwitchRow(panel, "Audio", 20f, IconKind.Sound, GameTexts.Ui("settings.sound"), manager.SetAudioOn, art);

        panel.Decor("Divider", 0f, -120f, 780f, 6f, null, p.PanelDark);
        panel.ClickButton("ResetButton", 0f, -250f, 600f, 124f, art.Ui.ButtonAccent, GameTexts.Ui("settings.reset"), () =>
        {
            confirm.SetActive(true);
            // Moved to the end of its siblings so that it is drawn over the settings, which stay
            // open behind it.
            confirm.transform.SetAsLastSibling();
        });
        panel.Line("ResetNote", 0f, -370f, 800f, 60f, GameTexts.Ui("settings.resetNote"), 32, TextAnchor.MiddleCenter, p.TextMuted);

        popups.Add(popup, () => popup.SetActive(false));
        return popup;
    }

    /// <summary>
    /// The name prefixes the row's objects: "Music" gives MusicRow, MusicSwitch, MusicButton and
    /// MusicText.
    /// </summary>
    private static (RectTransform Knob, Text Label) SwitchRow(GameObject panel, string name, float y, IconKind icon, string caption, Action toggle, GameArt art)
    {
        var row = panel.AddChild(name + "Row");
        Engine.Ui.Building.UiBuilder.Place(row, 0f, y, 800f, 130f);
        row.Decor("Icon", -340f, 0f, 90f, 90f, art.Icon(icon));
        row.Line("Caption", -130f, 0f, 300f, 80f, caption, 44, TextAnchor.MiddleLeft, art.Palette.Text, bold: true);
        // The click handler sits on the whole track, not on the knob, which is only decoration
        // despite its "Button" name.
        var track = row.ClickButton(name + "Switch", 150f, 0f, TrackWidth, 104f, art.Ui.Track, null, toggle);
        // Starts at the left end. At 96 wide and centred on -50 it covers -98 to -2, inside the
        // track's half width of 105.
        var knob = track.gameObject.Decor(name + "Button", -50f, 0f, 96f, 96f, art.Ui.Knob);
        var tint = track.gameObject.AddComponent<SwitchTint>();
        tint.knob = knob.transform;
        tint.track = track.targetGraphic as Image;
        tint.onColor = art.Palette.Good;
        tint.offColor = art.Palette.PanelDark;
        // Empty at first; the row's caller passes it to the SettingPanel as the switch's text.
        var label = row.Line(name + "Text", 330f, 0f, 140f, 70f, string.Empty, 40, TextAnchor.MiddleLeft, art.Palette.Gold, bold: true);
        return (knob.transform, label);
    }
}
