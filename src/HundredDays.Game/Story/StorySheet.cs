using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The frame the chapter list and the endings list share: a sheet over the whole screen, bottom bar
/// included, with a title, a close button and a scrolling column that its rows are put in.
/// </summary>
internal static class StorySheet
{
    public const float Width = 1040f;
    public const float Height = 1860f;
    public const float ListWidth = 980f;

    /// <summary>Builds the sheet, switched off, and returns its root (the dimmed screen); the rows go in <paramref name="scroll"/>'s content.</summary>
    public static GameObject Build(GameSceneContext ctx, string name, string title, float listY, float listHeight, float spacing, out ScrollRect scroll, out Button close)
    {
        var art = ctx.Art;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(name, Width, Height, art, out var root).gameObject;
        panel.Line("Title", 0f, (Height / 2f) - 80f, 760f, 90f, title, 58, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        close = panel.CloseButton(Width, Height, art, () => root.SetActive(false));
        close.gameObject.name = name + "Close";

        scroll = panel.ScrollView("List", 0f, listY, ListWidth, listHeight);
        scroll.horizontal = false;
        var list = scroll.content!;
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = spacing;
        column.padding = new RectOffset(0, 0, 6, 24);
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return root;
    }
}
