/*
 * Assembles three objects in the game scene: a counter that records figures, a page that shows
 * them and a journal popup. Build creates the counter first, then the journal, then the page,
 * because the page's button needs the journal object to open. The counter and the page never call
 * each other: StatsCounter writes to the stored preferences, and StatsView reads them back through
 * Statistics each time it is enabled. Both popups are opened and closed by switching them active
 * or inactive, so they are built once and reused.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;

namespace HundredDays.Game.Stats;

/// <summary>
/// The statistics: the counter that keeps them while the game is played, the statistics page (from
/// the settings or a key) and the journal of the choices taken, chapter by chapter.
/// </summary>
public static class StatsFeature
{
    public const string CounterName = "StatsCounter";
    public const string PageName = "StatsPanel";
    public const string JournalName = "JournalPanel";
    public const float Width = 880f;
    public const float Height = 1420f;
    /// <summary>
    /// Leaves 50 units free on each side of the 880 wide page.
    /// </summary>
    public const float RowWidth = 780f;

    public static GameObject Build(GameSceneContext ctx)
    {
        // The counter sits on its own object outside the page, since a child of the page would
        // stop adding play time while the page is closed.
        var counter = ctx.Layer(CanvasLayer.Overlay).AddChild(CounterName);
        counter.AddComponent<StatsCounter>();
        ctx.Controls.Add(counter);

        var journal = BuildJournal(ctx);
        var page = BuildPage(ctx, journal);
        // The shortcut component must already be on the canvas at this point; without one the page
        // is still built, only no key is tied to it.
        if (ctx.Canvas.GetComponent<KeyboardShortcuts>() is { } keys)
        {
            keys.statsPage = page;
        }

        return page;
    }

    private static GameObject BuildPage(GameSceneContext ctx, GameObject journal)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(PageName, Width, Height, art, out var popup).gameObject;
        // The labels are assigned further down; StatsView skips any label that is still null, so
        // an early refresh does no harm.
        var view = panel.AddComponent<StatsView>();
        panel.Line("Title", -30f, (Height / 2f) - 90f, 600f, 90f, GameTexts.Ui("stats.title"), 56, TextAnchor.MiddleCenter, p.Text, bold: true);
        var close = panel.CloseButton(Width, Height, art, () => popup.SetActive(false));
        close.gameObject.name = PageName + "Close";

        var rows = panel.AddChild("Rows");
        // Nine rows of 104 with eight gaps of 12 take 1032 of the 1040 units, so a tenth row needs
        // a taller area or smaller rows.
        UiBuilder.Place(rows, 0f, 30f, RowWidth, 1040f);
        var column = rows.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 12f;
        view.playTime = Row(rows, "PlayTime", IconKind.Timer, "stats.playTime", art);
        view.mainTaps = Row(rows, "MainTaps", IconKind.ModeMain, "stats.mainTaps", art);
        view.liveTaps = Row(rows, "LiveTaps", IconKind.ModeLive, "stats.liveTaps", art);
        view.aiTaps = Row(rows, "AiTaps", IconKind.ModeAi, "stats.aiTaps", art);
        view.earned = Row(rows, "Earned", IconKind.Money, "stats.earned", art);
        view.spent = Row(rows, "Spent", IconKind.Money, "stats.spent", art);
        view.pictures = Row(rows, "Pictures", IconKind.Gallery, "stats.pictures", art);
        view.chapters = Row(rows, "Chapters", IconKind.Story, "stats.chapters", art);
        view.endings = Row(rows, "Endings", IconKind.Experience, "stats.endings", art);

        var journalButton = panel.ClickButton("JournalButton", 0f, -(Height / 2f) + 110f, 560f, 116f, art.Ui.ButtonAccent, null, () => journal.SetActive(true));
        journalButton.gameObject.Decor("Icon", -200f, 4f, 72f, 72f, art.Icon(IconKind.Story));
        journalButton.gameObject.Line("Text", 40f, 0f, 380f, 90f, GameTexts.Ui("stats.journal"), 44, TextAnchor.MiddleCenter, p.Text, bold: true);

        ctx.Popups.Add(popup, () => popup.SetActive(false));
        ctx.Controls.Add(close);
        ctx.Controls.Add(journalButton);
        return ctx.Controls.Add(popup);
    }

    /// <summary>A figure's row: its icon and caption on the left, the figure on the right.</summary>
    private static Text Row(GameObject rows, string name, IconKind icon, string caption, GameArt art)
    {
        var p = art.Palette;
        // Position 0, 0 is only a start, as the column's layout group stacks the rows.
        var row = rows.Decor(name + "Row", 0f, 0f, RowWidth, 104f, art.Ui.PanelDark).gameObject;
        row.Decor("Icon", -(RowWidth / 2f) + 56f, 0f, 64f, 64f, art.Icon(icon));
        row.Line("Caption", -110f, 0f, 360f, 70f, GameTexts.Ui(caption), 36, TextAnchor.MiddleLeft, p.TextMuted, bold: true);
        // Starts empty and is returned so that the view can fill it on refresh.
        return row.Line(name + "Text", 190f, 0f, 360f, 70f, string.Empty, 38, TextAnchor.MiddleRight, p.Text, bold: true);
    }

    private static GameObject BuildJournal(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var root = StorySheet.Build(ctx, JournalName, GameTexts.Ui("stats.journalTitle"), -40f, 1680f, 20f, out var scroll, out var close);
        var view = root.AddComponent<JournalView>();
        view.list = scroll.content;
        view.art = art;
        // Relies on the sheet being the root's first child; the empty-journal text goes there, not
        // on the root.
        var sheet = root.transform.GetChild(0).gameObject;
        view.empty = sheet.Text("Empty", 0f, 300f, 820f, 200f, GameTexts.Ui("stats.journalEmpty"), 40, TextAnchor.MiddleCenter, art.Palette.TextMuted).gameObject;
        ctx.Popups.Add(root, () => root.SetActive(false));
        ctx.Controls.Add(close);
        return ctx.Controls.Add(root);
    }
}
