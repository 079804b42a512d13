/*
 * Builds the chapter list on the shared story sheet and gives StoryPanel the scroll area, its
 * content and the scene's controls. The endings screen is passed in, so it has to be built before
 * this one.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>The chapter list: a sheet of chapter rows, with the way to the endings under them.</summary>
internal static class ChapterListScreen
{
    public const string Name = "StoryPanel";

    public static StoryPanel Build(GameSceneContext ctx, GameObject endings)
    {
        var art = ctx.Art;
        var root = StorySheet.Build(ctx, Name, GameTexts.Ui("storyScreens.listTitle"), 40f, 1540f, 14f, out var scroll, out var close);
        var panel = root.AddComponent<StoryPanel>();
        panel.chapterParent = scroll.content;
        panel.listScroll = scroll;
        panel.controls = ctx.Controls;

        // The root's first child must be the sheet, because the button is placed from the sheet's
        // centre, 90 units above its bottom edge.
        var sheet = root.transform.GetChild(0).gameObject;
        // Opening the endings leaves the list active underneath, so closing them brings the player
        // back to it.
        var endingsButton = sheet.ClickButton("EndingsButton", 0f, -(StorySheet.Height / 2f) + 90f, 560f, 116f, art.Ui.ButtonAccent, null, () => endings.SetActive(true));
        endingsButton.gameObject.Decor("Icon", -200f, 4f, 72f, 72f, art.Icon(IconKind.Experience));
        endingsButton.gameObject.Line("Text", 40f, 0f, 380f, 90f, GameTexts.Ui("storyScreens.endingsButton"), 44, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);

        ctx.Popups.Add(root, () => root.SetActive(false));
        ctx.Controls.Add(endingsButton);
        ctx.Controls.Add(close);
        ctx.Controls.Add(root);
        return panel;
    }
}
