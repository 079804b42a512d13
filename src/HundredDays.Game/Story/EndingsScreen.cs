/*
 * Lays out the endings list and reads no stored progress while doing so. Build takes the sheet and
 * its scroll view from StorySheet, has Row add one row per ending to the scroll content, then
 * registers the sheet as a popup and a control. Row creates empty labels and hands them to the
 * row's StoryEndItem, whose Refresh fills them and swaps the lock for the Unlock block when the
 * row is shown. Heights come from the nested layouts that Column adds, so nothing here measures
 * text.
 */
using System.Globalization;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The endings list: five rows, one per ending. A reached ending's row grows with its text; a
/// locked one is a single line with its number.
/// </summary>
internal static class EndingsScreen
{
    public const string Name = "EndingsPanel";
    private const float RowWidth = 960f;
    private const float InnerWidth = 890f;

    public static GameObject Build(GameSceneContext ctx)
    {
        var root = StorySheet.Build(ctx, Name, GameTexts.Ui("storyScreens.endingsTitle"), -40f, 1680f, 20f, out var scroll, out var close);
        for (var e = 0; e < EndingRule.endingCount; e++)
        {
            Row(scroll.content!.gameObject, e, ctx.Art);
        }

        ctx.Popups.Add(root, () => root.SetActive(false));
        ctx.Controls.Add(close);
        ctx.Controls.Add(root);
        return root;
    }

    private static void Row(GameObject rows, int index, GameArt art)
    {
        var p = art.Palette;
        // Names and shown numbers count from 1, while item.index stays zero-based for GameData:
        // index 0 is the row StoryEndItem1.
        var row = rows.Decor("StoryEndItem" + (index + 1).ToString(CultureInfo.InvariantCulture), 0f, 0f, RowWidth, 140f, art.Ui.PanelLight).gameObject;
        Column(row, 16f, new RectOffset(0, 0, 28, 28));
        var item = row.AddComponent<StoryEndItem>();
        item.index = index;

        item.lockTxt = row.Line("LockTxt", 0f, 0f, InnerWidth, 84f, string.Empty, 40, TextAnchor.MiddleCenter, p.PanelDark, bold: true);
        // The icon is a child of the lock label, so Refresh hides both with one switch; its centre
        // lies at -445 + 40 = -405, near the row's left edge.
        item.lockTxt.gameObject.Decor("Icon", -(InnerWidth / 2f) + 40f, 0f, 64f, 64f, art.Icon(IconKind.Lock));

        var unlock = row.AddChild("Unlock");
        UiBuilder.Place(unlock, 0f, 0f, InnerWidth, 100f);
        Column(unlock, 14f, default);
        item.unlock = unlock;
        // The number depends only on the index, so it is written once here and Refresh leaves it
        // alone.
        unlock.Line("Number", 0f, 0f, InnerWidth, 40f, GameTexts.Format("storyScreens.endingNumber", index + 1), 30, TextAnchor.MiddleCenter, p.Panel, bold: true);
        item.titleTxt = unlock.Line("TitleTxt", 0f, 0f, InnerWidth, 70f, string.Empty, 48, TextAnchor.MiddleCenter, p.TextDark, bold: true);
        item.msgTxt = unlock.Text("MsgTxt", 0f, 0f, InnerWidth, 100f, string.Empty, 35, TextAnchor.UpperLeft, p.TextDark);
        // The message's fitted height feeds Unlock's column, which in turn feeds the row's, so a
        // long ending text pushes the stats down instead of covering them.
        item.msgTxt.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        unlock.Line("StatsCaption", 0f, 0f, InnerWidth, 50f, GameTexts.Ui("storyScreens.endingStats"), 32, TextAnchor.MiddleCenter, p.Panel, bold: true);

        var stats = unlock.AddChild("Stats");
        UiBuilder.Place(stats, 0f, 0f, InnerWidth, 96f);
        var line = stats.AddComponent<HorizontalLayoutGroup>();
        line.childAlignment = TextAnchor.MiddleCenter;
        line.spacing = 16f;
        item.hgText = Stat(stats, "hg", "EndingHg", IconKind.StatHg, art);
        item.mlText = Stat(stats, "ml", "EndingMl", IconKind.StatMl, art);
        item.qsText = Stat(stats, "qs", "EndingQs", IconKind.StatQs, art);
    }

    /// <summary>Stacks the children from the top and grows with them.</summary>
    private static void Column(GameObject node, float spacing, RectOffset padding)
    {
        var column = node.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = spacing;
        column.padding = padding;
        node.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
    }

    /// <summary>
    /// Returns only the value label, for Refresh to fill; the icon and the stat's name are fixed.
    /// The value label takes the plain name and its chip the same name plus "Chip", as in EndingHg
    /// inside EndingHgChip.
    /// </summary>
    private static Text Stat(GameObject row, string stat, string name, IconKind icon, GameArt art)
    {
        var chip = row.Decor(name + "Chip", 0f, 0f, 280f, 92f, art.Ui.PanelDark).gameObject;
        chip.Decor("Icon", -96f, 0f, 60f, 60f, art.Icon(icon));
        chip.Line("Name", 10f, 18f, 150f, 40f, GameTexts.StatName(stat), 28, TextAnchor.MiddleLeft, art.Palette.TextMuted);
        return chip.Line(name, 10f, -20f, 150f, 46f, string.Empty, 38, TextAnchor.MiddleLeft, art.Palette.Text, bold: true);
    }
}
