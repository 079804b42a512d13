/*
 * Builds the popup for the ending and hands its empty texts, the stat values and the popup itself
 * to the UI manager, which holds them as its storyEnd fields. The ending's text sits in a masked
 * viewport and scrolls vertically when it is taller than the page. The close button and the popup
 * stack share one way of closing.
 */
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Ui;

namespace HundredDays.Game.Scenes;

/// <summary>The hundredth day: the ending reached, its text and the stats that led there.</summary>
internal static class StoryEndPopup
{
    public const float Width = 960f;
    public const float Height = 1380f;

    public static GameObject Build(GameObject canvas, GameArt art, UIManager ui, PopupStack popups)
    {
        var p = art.Palette;
        var panel = canvas.Popup("StoryEndTip", Width, Height, art, out var popup).gameObject;
        panel.Line("Heading", 0f, 600f, 860f, 60f, GameTexts.Ui("storyEnd.heading"), 38, TextAnchor.MiddleCenter, p.TextMuted);
        ui.storyEndTitle = panel.Text("StoryEndTitle", 0f, 500f, 860f, 130f, string.Empty, 58, TextAnchor.MiddleCenter, p.Gold, bold: true);

        // Endings run long: the text scrolls inside its page.
        var page = panel.Decor("Page", 0f, 60f, 880f, 700f, art.Ui.PanelLight).gameObject;
        var viewport = page.Panel("Viewport", 0f, 0f, 820f, 650f, null, ColorF.Clear);
        viewport.gameObject.AddComponent<RectMask>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        ui.storyEndMsg = viewport.gameObject.Text("StoryEndMsg", 0f, 0f, 820f, 650f, string.Empty, 35, TextAnchor.UpperLeft, p.TextDark);
        // The text is pinned to the viewport's top edge and stretched to its width, so a size of 0
        // across means the full 820. With the pivot at the top, extra height grows downwards; a
        // centred pivot would push the first lines out above the page.
        var content = ui.storyEndMsg.transform;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 650f);
        content.anchoredPosition = Vector2.Zero;
        // Sets the height from the text itself, replacing the 650 given above, which is what gives
        // the scroll its length.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.horizontal = false;

        var stats = panel.AddChild("Stats");
        Engine.Ui.Building.UiBuilder.Place(stats, 0f, -400f, 880f, 120f);
        ui.storyEndhg = StatChip(stats, "hg", -296f, IconKind.StatHg, art);
        ui.storyEndml = StatChip(stats, "ml", 0f, IconKind.StatMl, art);
        ui.storyEndqs = StatChip(stats, "qs", 296f, IconKind.StatQs, art);

        void Close()
        {
            ui.CloseStoryEnd();
            // 1 is the top, so the next ending shown starts at its first line and not where the
            // last reader stopped.
            scroll.verticalNormalizedPosition = 1f;
        }

        panel.ClickButton("CloseButton", 0f, -580f, 460f, 120f, art.Ui.ButtonGood, GameTexts.Ui("storyEnd.close"), Close);
        popups.Add(popup, Close);
        ui.storyEndTip = popup;
        return popup;
    }

    /// <summary>
    /// Returns only the value's text, left empty for the UI manager; the icon and the stat's name
    /// are fixed here.
    /// </summary>
    private static Text StatChip(GameObject row, string stat, float x, IconKind icon, GameArt art)
    {
        var chip = row.Decor(stat, x, 0f, 280f, 110f, art.Ui.PanelDark).gameObject;
        chip.Decor("Icon", -96f, 0f, 64f, 64f, art.Icon(icon));
        chip.Line("Name", 10f, 22f, 150f, 44f, GameTexts.StatName(stat), 30, TextAnchor.MiddleLeft, art.Palette.TextMuted);
        var value = chip.Line("StoryEnd" + stat, 10f, -22f, 150f, 50f, string.Empty, 42, TextAnchor.MiddleLeft, art.Palette.Text, bold: true);
        return value;
    }
}
