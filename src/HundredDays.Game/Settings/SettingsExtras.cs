/*
 * Builds the parts of the settings panel that SettingsFeature places under and between its
 * switches. VolumeRow only lays out a slider and hands it back, and VolumeSettings gives it its
 * value and listens to it. SaveRows and MoreRows add pairs of buttons whose targets are other
 * components and popups; MoreRows also builds the key legend popup, with its rows read from the
 * string table by Legend.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Saves;
using HundredDays.Game.Shell;
using HundredDays.Game.Stats;

namespace HundredDays.Game.Settings;

/// <summary>
/// The settings beyond the two switches: a volume slider under each switch, the save's export and
/// import with a note of what they did, and the ways to the statistics and to the key legend.
/// </summary>
internal static class SettingsExtras
{
    /// <summary>
    /// Names the legend popup and also starts the name of its close button.
    /// </summary>
    public const string KeysPanelName = "KeysPanel";
    public const float SliderWidth = 380f;
    public const float ButtonWidth = 390f;
    public const float ButtonHeight = 116f;

    /// <summary>The slider row under a switch: a caption, the slider and its percentage.</summary>
    public static (Slider Slider, Text Value) VolumeRow(GameSceneContext ctx, GameObject rows, string name)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var row = rows.AddChild(name + "VolumeRow");
        UiBuilder.Place(row, 0f, 0f, 800f, 76f);
        row.Line("Caption", -230f, 0f, 240f, 60f, GameTexts.Ui("volume.caption"), 32, TextAnchor.MiddleLeft, p.TextMuted, bold: true);
        var track = row.Panel(name + "Volume", 50f, 0f, SliderWidth, 40f, art.Ui.Bar);
        var slider = track.gameObject.AddComponent<Slider>();
        // The fill is 12 narrower than the track, 368 against 380, which leaves a margin of 6 at
        // each end.
        var fill = track.gameObject.Decor("Fill", 0f, 0f, SliderWidth - 12f, 28f, SceneKit.FillStrip(art), p.Gold);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        slider.fill = fill;
        slider.handle = track.gameObject.Decor("Handle", 0f, 0f, 68f, 68f, art.Ui.Knob).transform;
        // Empty until VolumeSettings writes the percentage, which it does when it wakes and again
        // whenever the slider moves.
        var value = row.Line(name + "VolumeText", 340f, 0f, 120f, 60f, string.Empty, 32, TextAnchor.MiddleRight, p.Gold, bold: true);
        ctx.Controls.Add(track.gameObject);
        return (slider, value);
    }

    /// <summary>Export and import side by side at <paramref name="y"/>, the note under them; returns the note.</summary>
    public static Text SaveRows(GameSceneContext ctx, GameObject panel, float y)
    {
        var art = ctx.Art;
        // Looked up at each click, not while building, so SaveActions may join the overlay layer
        // after these rows are made. It must be there by the time either button is clicked.
        SaveActions Actions() => ctx.Layer(CanvasLayer.Overlay).GetComponent<SaveActions>()!;
        // The two buttons are centred at -207 and 207; with a width of 390 each, that leaves a gap
        // of 24 between them.
        ctx.Controls.Add(IconButton(panel, "ExportButton", -(ButtonWidth / 2f) - 12f, y, art.Ui.ButtonNormal, IconKind.SaveExport, GameTexts.Ui("saves.export"), art, () => Actions().Export()));
        ctx.Controls.Add(IconButton(panel, "ImportButton", (ButtonWidth / 2f) + 12f, y, art.Ui.ButtonNormal, IconKind.SaveImport, GameTexts.Ui("saves.import"), art, () => Actions().OfferImport()));
        // The note opens with the general hint; the text object is returned so that a caller can
        // change it.
        var note = panel.Text("SaveNote", 0f, y - 118f, 820f, 100f, GameTexts.Ui("saves.hint"), 28, TextAnchor.MiddleCenter, art.Palette.TextMuted);
        ctx.Controls.Add(note.gameObject);
        return note;
    }

    /// <summary>The statistics and the key legend side by side at <paramref name="y"/>.</summary>
    public static void MoreRows(GameSceneContext ctx, GameObject panel, float y)
    {
        var art = ctx.Art;
        var legend = KeyLegend(ctx);
        // The statistics page is found by name only when clicked, so it may be registered after
        // the settings are built. The legend below is made here and can be captured directly.
        ctx.Controls.Add(IconButton(panel, "StatsButton", -(ButtonWidth / 2f) - 12f, y, art.Ui.ButtonNormal, IconKind.Chart, GameTexts.Ui("stats.button"), art, () => ctx.Controls[StatsFeature.PageName].SetActive(true)));
        ctx.Controls.Add(IconButton(panel, "KeysButton", (ButtonWidth / 2f) + 12f, y, art.Ui.ButtonNormal, IconKind.Keyboard, GameTexts.Ui("keys.button"), art, () => legend.SetActive(true)));
    }

    private static GameObject IconButton(GameObject panel, string name, float x, float y, Sprite sprite, IconKind icon, string caption, GameArt art, Action onClick)
    {
        // No caption goes to ClickButton, because the text is drawn separately below to leave room
        // for the icon.
        var button = panel.ClickButton(name, x, y, ButtonWidth, ButtonHeight, sprite, null, onClick);
        button.gameObject.Decor("Icon", -(ButtonWidth / 2f) + 56f, 2f, 72f, 72f, art.Icon(icon));
        // Shifted right to clear the icon: the icon ends at -103 and the text box, 260 wide around
        // 36, begins at -94.
        button.gameObject.Line("Text", 36f, 0f, ButtonWidth - 130f, 80f, caption, 38, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        return button.gameObject;
    }

    /// <summary>What every key does, one row a key, in the order a player meets them.</summary>
    private static GameObject KeyLegend(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var entries = Legend();
        const float rowHeight = 84f;
        // The panel grows with the list: 300 for the title and margins plus 94 a row, so 8 entries
        // give 1052.
        var height = 300f + (entries.Count * (rowHeight + 10f));
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(KeysPanelName, SceneKit.PopupStandard, height, art, out var popup).gameObject;
        panel.Line("Title", 0f, (height / 2f) - 90f, 640f, 90f, GameTexts.Ui("keys.title"), 56, TextAnchor.MiddleCenter, p.Text, bold: true);
        var close = panel.CloseButton(SceneKit.PopupStandard, height, art, () => popup.SetActive(false));
        // Gives the close button a name of its own, "KeysPanelClose", before it is added to the
        // controls below, so it can be told from those of other panels.
        close.gameObject.name = KeysPanelName + "Close";

        var rows = panel.AddChild("Rows");
        // Uses the same 94 a row as the panel height above; change the row height or the spacing
        // in both places, and in the column's spacing.
        UiBuilder.Place(rows, 0f, -40f, 860f, entries.Count * (rowHeight + 10f));
        var column = rows.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 10f;
        for (var i = 0; i < entries.Count; i++)
        {
            var row = rows.Decor("KeyRow" + i, 0f, 0f, 860f, rowHeight, art.Ui.PanelDark).gameObject;
            var chip = row.Decor("Key", -300f, 0f, 220f, 64f, art.Ui.PanelLight).gameObject;
            chip.Line("Text", 0f, 0f, 200f, 56f, entries[i].Keys, 32, TextAnchor.MiddleCenter, p.TextDark, bold: true);
            row.Line("What", 120f, 0f, 560f, 70f, entries[i].What, 32, TextAnchor.MiddleLeft, p.Text);
        }

        ctx.Popups.Add(popup, () => popup.SetActive(false));
        ctx.Controls.Add(close);
        return ctx.Controls.Add(popup);
    }

    /// <summary>
    /// Each line is cut at its first bar only, so "A | B | C" gives the keys "A" and the text "B |
    /// C". A line with no bar is kept whole as the keys, with an empty explanation.
    /// </summary>
    private static List<(string Keys, string What)> Legend() =>
        [.. Core.StringTable.Shared.List("ui.keys.legend").Select(line => line.Split('|', 2) is [var keys, var what] ? (keys.Trim(), what.Trim()) : (line, string.Empty))];
}
