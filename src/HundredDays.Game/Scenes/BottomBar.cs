using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Ui;

namespace HundredDays.Game.Scenes;

/// <summary>
/// The bottom bar: five slots of icon buttons with a caption. The mode buttons fill the slots from
/// the left, the settings entry sits in the last one; the other slots are kept for the entries that
/// later screens add.
/// </summary>
internal static class BottomBar
{
    public const int Slots = 5;
    public const float SlotWidth = 206f;
    public const float Height = 200f;

    public static GameObject Build(GameObject canvas, GameArt art, out ModeBar modes)
    {
        var bar = canvas.Decor("BottomBar", 0f, -860f, 1080f, Height, art.Ui.PanelDark).gameObject;

        // The bar swallows touches so that a near miss of a button is not a work tap.
        bar.GetComponent<Image>()!.raycastTarget = true;
        modes = bar.AddComponent<ModeBar>();
        modes.selectedSprite = art.Ui.ButtonAccent;
        return bar;
    }

    /// <summary>Slot centre x of slot <paramref name="index"/> (0 = leftmost).</summary>
    public static float SlotX(int index) => (index - ((Slots - 1) / 2f)) * (SlotWidth + 6f);

    public static Button Entry(GameObject bar, string name, int slot, IconKind icon, string caption, GameArt art, Action? onClick)
    {
        var button = bar.ClickButton(name, SlotX(slot), 4f, SlotWidth, 172f, art.Ui.ButtonNormal, null, onClick);
        button.gameObject.Decor("Icon", 0f, 22f, 92f, 92f, art.Icon(icon));
        button.gameObject.Line("Caption", 0f, -54f, SlotWidth - 12f, 44f, caption, 30, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        return button;
    }
}
