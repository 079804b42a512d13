using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Shell;

/// <summary>
/// The pieces the game's screens share, on top of the widget builder: decorations that let touches
/// through, bars with a fill, buttons that click, and popups on a rounded panel over a dimmed screen.
/// Positions are centres relative to the parent's centre, in canvas units with y up.
/// </summary>
internal static class SceneKit
{
    /// <summary>An image that is only looked at: touches pass through it to the play area.</summary>
    public static Image Decor(this GameObject parent, string name, float x, float y, float w, float h, Sprite? sprite = null, ColorF? color = null)
    {
        var image = parent.Panel(name, x, y, w, h, sprite, color);
        image.raycastTarget = false;
        return image;
    }

    public static Text Text(this GameObject parent, string name, float x, float y, float w, float h, string text, int size, TextAnchor align = TextAnchor.MiddleCenter, ColorF? color = null, bool bold = false)
    {
        var label = parent.Label(name, x, y, w, h, text, size, align, color);
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// <summary>A label that keeps to one line; a text too wide for the box is drawn smaller rather than wrapped or cut.</summary>
    public static Text Line(this GameObject parent, string name, float x, float y, float w, float h, string text, int size, TextAnchor align = TextAnchor.MiddleCenter, ColorF? color = null, bool bold = false)
    {
        var label = parent.Text(name, x, y, w, h, text, size, align, color, bold);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        var fit = label.gameObject.AddComponent<ShrinkToFit>();
        fit.maxSize = size;
        fit.minSize = Math.Max(16, size * 3 / 5);
        return label;
    }

    /// <summary>A one-line label over a soft shadow of itself, for text that floats over the scene.</summary>
    public static Text ShadowedLine(this GameObject parent, string name, float x, float y, float w, float h, int size, ColorF color, bool bold = false)
    {
        var offset = MathF.Max(2f, size / 14f);
        var shadow = parent.Line(name + "Shadow", x + offset, y - offset, w, h, string.Empty, size, TextAnchor.MiddleCenter, new ColorF(0.16f, 0.1f, 0.22f, 0.55f), bold);
        var label = parent.Line(name, x, y, w, h, string.Empty, size, TextAnchor.MiddleCenter, color, bold);
        shadow.gameObject.AddComponent<TextShadow>().source = label;
        return label;
    }

    /// <summary>A rounded bar with a horizontal fill inside it; returns the fill.</summary>
    public static Image Bar(this GameObject parent, string name, float x, float y, float w, float h, GameArt art, ColorF fillColor)
    {
        var back = parent.Decor(name, x, y, w, h, art.Ui.Bar);
        var inset = MathF.Min(6f, h / 6f);
        var fill = back.gameObject.Decor("Fill", 0f, 0f, w - (2 * inset), h - (2 * inset), FillStrip(art), fillColor);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// The middle columns of the bar fill: the same gloss from top to bottom, so a fill cut to any
    /// length keeps its shape instead of stretching its rounded ends into points.
    /// </summary>
    public static Sprite FillStrip(GameArt art)
    {
        var fill = art.Ui.BarFill;
        var x = fill.Region.X + (fill.Region.Width / 4);
        return new Sprite(fill.Name + "-strip", fill.Image, new RectInt(x, fill.Region.Y, fill.Region.Width / 2, fill.Region.Height));
    }

    /// <summary>A button that plays the click sound before its action.</summary>
    public static Button ClickButton(this GameObject parent, string name, float x, float y, float w, float h, Sprite sprite, string? label, Action? onClick, int size = 44)
    {
        var button = parent.Button(name, x, y, w, h, sprite, label, null, size);
        var click = button.gameObject.AddComponent<ClickSound>();
        button.onClick.AddListener(click.Click);
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        var text = button.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null)
        {
            text.fontStyle = FontStyle.Bold;
        }

        return button;
    }

    /// <summary>The widths every popup panel shares: dialogs, panels with rows or cards, and sheets of lists.</summary>
    public const float PopupNarrow = 880f;
    public const float PopupStandard = 960f;
    public const float PopupWide = 1040f;

    /// <summary>The shared width a popup asked to be <paramref name="width"/> wide gets: the first one it fits in.</summary>
    public static float PopupWidth(float width) => width <= PopupNarrow ? PopupNarrow : width <= PopupStandard ? PopupStandard : PopupWide;

    /// <summary>
    /// A popup: a full-screen shade that swallows touches, with a rounded panel in the middle, one of
    /// the shared widths wide (the one <paramref name="w"/> fits in). It grows in and fades out
    /// (<see cref="PopupMotion"/>); with a <see cref="CloseButton"/> a touch on the shade closes it too.
    /// The popup starts switched off; returns the panel.
    /// </summary>
    public static Image Popup(this GameObject parent, string name, float w, float h, GameArt art, out GameObject popup)
    {
        var shade = parent.Panel(name, 0f, 0f, 1080f, 1920f, art.Ui.Shade);
        popup = shade.gameObject;
        var panel = popup.Panel("Panel", 0f, 0f, PopupWidth(w), h, art.Ui.Panel);
        PopupMotion.Attach(popup, panel.transform);
        popup.SetActive(false);
        return panel;
    }

    /// <summary>A touch on the shade of the popup around <paramref name="inside"/> runs <paramref name="close"/>.</summary>
    public static void ClosesOnBackdrop(this GameObject inside, Action close)
    {
        for (var at = inside; at is not null; at = at.parent)
        {
            if (at.GetComponent<PopupMotion>() is not null)
            {
                (at.GetComponent<BackdropClose>() ?? at.AddComponent<BackdropClose>()).close = close;
                return;
            }
        }
    }

    /// <summary>Width and height of an entry in a side column of a mode screen.</summary>
    public const float SideEntrySize = 150f;

    /// <summary>
    /// An entry of a side column or an action bar: a square icon button with a short caption under the
    /// icon. The holder's layout group places it; the click sound plays before <paramref name="onClick"/>.
    /// </summary>
    public static Button EntryButton(this GameObject holder, string name, Sprite icon, string caption, GameArt art, Action? onClick, float size = SideEntrySize)
    {
        var button = holder.ClickButton(name, 0f, 0f, size, size, art.Ui.ButtonNormal, null, onClick);
        button.gameObject.Decor("Icon", 0f, size * 0.12f, size * 0.56f, size * 0.56f, icon);
        button.gameObject.Line("Caption", 0f, -size * 0.33f, size - 10f, size * 0.26f, caption, (int)(size * 0.18f), TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        return button;
    }

    /// <summary>
    /// A round close button in the top-right corner of a popup panel; a touch on the popup's shade
    /// does the same. The corner is the panel's own, so a panel widened to a shared width keeps it.
    /// </summary>
    public static Button CloseButton(this GameObject panel, float panelW, float panelH, GameArt art, Action onClick)
    {
        var size = panel.transform.sizeDelta;
        var w = size.X > 0f ? size.X : panelW;
        var h = size.Y > 0f ? size.Y : panelH;
        var button = panel.ClickButton("Close", (w / 2f) - 70f, (h / 2f) - 70f, 96f, 96f, art.Ui.ButtonAccent, null, onClick);
        button.gameObject.Decor("Icon", 0f, 0f, 60f, 60f, art.Icon(IconKind.Close));
        panel.ClosesOnBackdrop(button.onClick.Invoke);
        return button;
    }
}
