using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// A chapter row: the number with a tick once read, the title, and at the right one of three
/// buttons in the same place (read, read again after a video, or the lock with the day it opens).
/// The buttons play their own click, so they are plain buttons.
/// </summary>
internal static class ChapterItemTemplate
{
    public const float Width = 960f;
    public const float Height = 150f;
    private const float ActionX = 300f;
    private const float ActionWidth = 330f;
    private const float ActionHeight = 112f;

    public static GameObject Build(GameObject parent, GameArt art)
    {
        var p = art.Palette;
        var root = parent.Decor("ChapterItem", 0f, 0f, Width, Height, art.Ui.PanelLight).gameObject;
        var item = root.AddComponent<ChapterItem>();

        var badge = root.Decor("Number", -405f, 0f, 96f, 96f, art.Ui.Circle, p.Panel).gameObject;
        item.numberText = badge.Line("NumberText", 0f, 0f, 90f, 80f, string.Empty, 40, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.hasReadImage = root.Decor("HasReadImage", -370f, 38f, 58f, 58f, art.Icon(IconKind.Check)).gameObject;

        item.title = root.Text("Title", -110f, 0f, 470f, 132f, string.Empty, 38, TextAnchor.MiddleLeft, p.TextDark, bold: true);

        var read = root.Button("ReadButton", ActionX, 0f, ActionWidth, ActionHeight, art.Ui.ButtonGood, null, item.Read);
        read.gameObject.Decor("Icon", -100f, 4f, 64f, 64f, art.Icon(IconKind.Story));
        read.gameObject.Line("Text", 36f, 0f, 190f, 80f, GameTexts.Ui("storyScreens.read"), 40, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.readBtn = read.gameObject;

        var again = root.Button("ReLoadButton", ActionX, 0f, ActionWidth, ActionHeight, art.Ui.ButtonNormal, null, item.reLoad);
        again.gameObject.Decor("Icon", -118f, 4f, 60f, 60f, art.Icon(IconKind.Video));
        again.gameObject.Line("Text", 30f, 0f, 236f, 80f, GameTexts.Ui("storyScreens.reLoad"), 34, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.reLoadBtn = again.gameObject;

        var locked = root.Button("LockButton", ActionX, 0f, ActionWidth, ActionHeight, art.Ui.ButtonDisabled, null, item.LockClick);
        locked.gameObject.Decor("Icon", -128f, 4f, 56f, 56f, art.Icon(IconKind.Lock));
        item.lockText = locked.gameObject.Line("LockText", 28f, 0f, 250f, 80f, string.Empty, 30, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.lockBtn = locked.gameObject;
        return root;
    }
}
