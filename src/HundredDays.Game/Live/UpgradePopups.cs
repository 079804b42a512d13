/*
 * Builds the upgrade popups and connects their labels and buttons. In each, the component that
 * writes the texts sits on the popup root, while its labels live on the inner panel. Work and Live
 * share Cards, which returns the labels as tuples that they unpack into their component's fields.
 * UpgradePanel and LiveUpgradePanel then fill those labels in Refresh, on enable and on each
 * change of their level, so the texts that depend on a level are built empty here.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The four upgrade panels. The work and income panels set the normal way (one level for money)
/// beside the sponsor-break way (ten levels); the automatic-tap and tap-power panels are shared by
/// both modes. Their buttons call the game manager, which acts on the current mode.
/// </summary>
internal static class UpgradePopups
{
    public const float Width = 960f;
    public const float Height = 960f;
    /// <summary>
    /// Two cards and the gap of 30 make 890, inside the 960 wide panel.
    /// </summary>
    private const float CardWidth = 430f;
    private const float CardHeight = 660f;

    public sealed record Popups(GameObject Work, GameObject Live, GameObject Auto, GameObject Power);

    public static Popups Build(GameSceneContext ctx) => new(Work(ctx), Live(ctx), Auto(ctx), Power(ctx));

    private static GameObject Work(GameSceneContext ctx)
    {
        var panel = LiveFeature.Popup(ctx, "UpgradePanel", Width, Height, GameTexts.Ui("live.upgrade.workTitle"), "UpgradeCloseButton", out var popup);
        var c = popup.AddComponent<UpgradePanel>();
        // The prefix keeps object names apart between the two popups, giving "UpgradeNormalButton"
        // here and "LiveUpgradeNormalButton" in Live. The tuples are unpacked by position, so
        // their order must match the fields; the video cost is discarded because it is null.
        var (normal, video) = Cards(ctx, panel, "Upgrade");
        (c.normalTitleText, c.normaMsglText, c.normaMsg2lText, c.upgradeCostText) = normal;
        (c.videoTitleText, c.videoMsglText, c.videoMsg2lText, _) = video;
        return popup;
    }

    /// <summary>
    /// Wired like Work, but for the income level: LiveUpgradePanel listens to LiveLevelChanged,
    /// where UpgradePanel listens to WorkLevelChanged.
    /// </summary>
    private static GameObject Live(GameSceneContext ctx)
    {
        var panel = LiveFeature.Popup(ctx, "LiveUpgradePanel", Width, Height, GameTexts.Ui("live.upgrade.liveTitle"), "LiveUpgradeCloseButton", out var popup);
        var c = popup.AddComponent<LiveUpgradePanel>();
        var (normal, video) = Cards(ctx, panel, "LiveUpgrade");
        (c.normalTitleText, c.normaMsglText, c.normaMsg1lText, c.upgradeCostText) = normal;
        (c.videoTitleText, c.videoMsglText, c.videoMsg1lText, _) = video;
        return popup;
    }

    /// <summary>The normal card with its buy button and the video card with its watch button, side by side.</summary>
    private static ((Text Title, Text Now, Text Next, Text Cost) Normal, (Text Title, Text Now, Text Next, Text? Cost) Video) Cards(GameSceneContext ctx, GameObject panel, string prefix)
    {
        var art = ctx.Art;
        var row = panel.AddChild("Cards");
        UiBuilder.Place(row, 0f, -50f, (2 * CardWidth) + 30f, CardHeight);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.spacing = 30f;

        var normal = Card(row, prefix + "Normal", "live.upgrade.normalNote", IconKind.Upgrade, art);
        // The manager's action is bound while the popup is built, so the context's Manager must be
        // set before Build runs.
        var buy = normal.Card.ClickButton(prefix + "NormalButton", 0f, -230f, 360f, 124f, art.Ui.ButtonGood, null, ctx.Manager.upgradeNormal);
        // The cost is the caption of the buy button itself, and Refresh rewrites it for each new
        // level.
        var cost = buy.gameObject.Line(prefix + "Cost", 0f, 0f, 320f, 100f, string.Empty, 50, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        ctx.Controls.Add(buy);

        var video = Card(row, prefix + "Video", "live.upgrade.videoNote", IconKind.Video, art);
        ctx.Controls.Add(LiveFeature.IconButton(video.Card, prefix + "VideoButton", 0f, -230f, 360f, 124f, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.upgrade.watch"), 46, art, ctx.Manager.upgradeVideo));
        // The video card has no cost label, since a sponsor break pays for it.
        return ((normal.Title, normal.Now, normal.Next, cost), (video.Title, video.Now, video.Next, null));
    }

    /// <summary>
    /// Builds one card and returns the three labels that change with the level. The note is fixed
    /// text, read here from its key. The card's own position stays 0, 0 because the row's layout
    /// places it.
    /// </summary>
    private static (GameObject Card, Text Title, Text Now, Text Next) Card(GameObject row, string name, string note, IconKind icon, GameArt art)
    {
        var p = art.Palette;
        var card = row.Decor(name + "Card", 0f, 0f, CardWidth, CardHeight, art.Ui.PanelDark).gameObject;
        card.Line("Note", 0f, 275f, CardWidth - 40f, 50f, GameTexts.Ui(note), 34, TextAnchor.MiddleCenter, p.TextMuted);
        var title = card.Line(name + "Title", 0f, 205f, CardWidth - 40f, 80f, string.Empty, 54, TextAnchor.MiddleCenter, p.Gold, bold: true);
        card.Decor("Icon", 0f, 85f, 130f, 130f, art.Icon(icon));
        var now = card.Line(name + "Now", 0f, -30f, CardWidth - 40f, 56f, string.Empty, 38, TextAnchor.MiddleCenter, p.Text);
        var next = card.Line(name + "Next", 0f, -92f, CardWidth - 40f, 56f, string.Empty, 38, TextAnchor.MiddleCenter, p.Good, bold: true);
        return (card, title, now, next);
    }

    private static GameObject Auto(GameSceneContext ctx)
    {
        var art = ctx.Art;
        // The title is passed empty because AutoClickPanel receives the label and supplies its
        // text.
        var panel = LiveFeature.Popup(ctx, "AutoClickPanel", 860f, 820f, string.Empty, "AutoClickCloseButton", out var popup);
        var c = popup.AddComponent<AutoClickPanel>();
        // Relies on LiveFeature.Popup naming its heading "Title" on the inner panel; if that name
        // changes, this line throws while the popup is built.
        c.titleText = panel.Find("Title")!.GetComponent<Text>();
        panel.Decor("Icon", 0f, 180f, 170f, 170f, art.Icon(IconKind.AutoTap));
        c.mgsText = panel.Line("IntervalText", 0f, 30f, 760f, 64f, string.Empty, 46, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        c.mgs2Text = panel.Line("NextIntervalText", 0f, -45f, 760f, 56f, string.Empty, 40, TextAnchor.MiddleCenter, art.Palette.Good, bold: true);
        panel.Line("Note", 0f, -130f, 760f, 50f, GameTexts.Ui("live.auto.note"), 32, TextAnchor.MiddleCenter, art.Palette.TextMuted);
        // Centred on the same spot as the button below. AutoClickPanel holds both, so the note can
        // take the button's place at the highest level.
        c.maxNote = panel.Line("MaxNote", 0f, -280f, 600f, 80f, GameTexts.Ui("live.auto.max"), 44, TextAnchor.MiddleCenter, art.Palette.Gold, bold: true).gameObject;
        var button = LiveFeature.IconButton(panel, "AutoClickButton", 0f, -280f, 440f, 124f, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.auto.watch"), 46, art, ctx.Manager.UpgradeAutoClick);
        c.button = ctx.Controls.Add(button.gameObject);
        return popup;
    }

    /// <summary>
    /// Same layout as Auto, but the title is fixed text, so DoubleClickPanel gets no title label.
    /// </summary>
    private static GameObject Power(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var panel = LiveFeature.Popup(ctx, "DoubleClickPanel", 860f, 820f, GameTexts.Ui("live.double.title"), "DoubleClickCloseButton", out var popup);
        var c = popup.AddComponent<DoubleClickPanel>();
        panel.Decor("Icon", 0f, 180f, 170f, 170f, art.Icon(IconKind.TapPower));
        c.doubleLevelCurrentText = panel.Line("CurrentPowerText", 0f, 30f, 760f, 64f, string.Empty, 46, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        c.doubleLevelNextText = panel.Line("NextPowerText", 0f, -45f, 760f, 56f, string.Empty, 40, TextAnchor.MiddleCenter, art.Palette.Good, bold: true);
        panel.Line("Note", 0f, -130f, 760f, 50f, GameTexts.Ui("live.double.note"), 32, TextAnchor.MiddleCenter, art.Palette.TextMuted);
        // Shares its spot with the watch button, as in Auto, and both go to the component so that
        // they can take turns.
        c.maxNote = panel.Line("MaxNote", 0f, -280f, 600f, 80f, GameTexts.Ui("live.double.max"), 44, TextAnchor.MiddleCenter, art.Palette.Gold, bold: true).gameObject;
        var button = LiveFeature.IconButton(panel, "DoubleClickButton", 0f, -280f, 440f, 124f, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.double.watch"), 46, art, ctx.Manager.UpgradeDoubleClick);
        // Registers the button and keeps the returned object for DoubleClickPanel.
        c.button = ctx.Controls.Add(button.gameObject);
        return popup;
    }
}
