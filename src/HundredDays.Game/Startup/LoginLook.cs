using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;

namespace HundredDays.Game.Startup;

/// <summary>
/// The look of the login scene and the name dialog: flat shapes in the game's colours, with no
/// picture to generate, so the first screen is up before any art is drawn.
/// </summary>
internal static class LoginLook
{
    public static Palette Colors => Palette.Default;

    /// <summary>How far a button's shadow reaches below its face.</summary>
    public const float ShadowDrop = 12f;

    /// <summary>
    /// A flat button: a clear hit box named <paramref name="name"/> holding a darker shadow, the face
    /// (which shows the pressed and disabled looks) and a bold caption.
    /// </summary>
    public static Button FlatButton(this GameObject parent, string name, float x, float y, float w, float h, ColorF face, string caption, Action? onClick, int size = 48)
    {
        var hit = parent.Panel(name, x, y, w, h, color: ColorF.Clear);
        var button = hit.gameObject.AddComponent<Button>();
        hit.gameObject.Panel("Shadow", 0f, -ShadowDrop, w, h, color: Darker(face)).raycastTarget = false;
        var top = hit.gameObject.Panel("Face", 0f, 0f, w, h, color: face);
        top.raycastTarget = false;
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
