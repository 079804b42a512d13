using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;

namespace HundredDays.Game.Startup;

/// <summary>
/// The look of the login scene and the name dialog: soft shapes in the game's colours, drawn from
/// the few small pictures of <see cref="LoginSprites"/>, so the first screen is up before any of the
/// game's art is drawn.
/// </summary>
internal static class LoginLook
{
    public static Palette Colors => Palette.Default;

    /// <summary>How far a button's shadow reaches below its face.</summary>
    public const float ShadowDrop = 12f;

    /// <summary>A box with soft corners in <paramref name="color"/>; it lets touches through.</summary>
    public static Image Rounded(this GameObject parent, string name, float x, float y, float w, float h, ColorF color)
    {
        var box = parent.Panel(name, x, y, w, h, LoginSprites.Box, color);
        box.raycastTarget = false;
        return box;
    }

    /// <summary>
    /// A button: a clear hit box named <paramref name="name"/> holding a darker shadow, the face
    /// (which shows the pressed and disabled looks) and a bold caption, all with soft corners.
    /// </summary>
    public static Button FlatButton(this GameObject parent, string name, float x, float y, float w, float h, ColorF face, string caption, Action? onClick, int size = 48)
    {
        var hit = parent.Panel(name, x, y, w, h, color: ColorF.Clear);
        var button = hit.gameObject.AddComponent<Button>();
        hit.gameObject.Rounded("Shadow", 0f, -ShadowDrop, w, h, Darker(face));
        var top = hit.gameObject.Rounded("Face", 0f, 0f, w, h, face);
        var text = top.gameObject.Label("Text", 0f, 0f, w, h, caption, size, TextAnchor.MiddleCenter, Colors.Text);
        text.fontStyle = FontStyle.Bold;
        button.targetGraphic = top;
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }

    public static Text Caption(this GameObject parent, string name, float x, float y, float w, float h, string text, int size, ColorF color, bool bold = false)
    {
        var label = parent.Label(name, x, y, w, h, text, size, TextAnchor.MiddleCenter, color);
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    public static ColorF Darker(ColorF c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
}
