using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui.Building;

/// <summary>
/// Short calls for building screens in code. Every placed object is given by its centre (x, y) relative to
/// its parent's centre and its size (w, h), in canvas units of the 1080 x 1920 reference with y up, so a
/// full-screen panel is <c>Panel("bg", 0, 0, 1080, 1920)</c> and one in the top half is <c>(0, 480, 1080, 960)</c>.
/// Each call returns the new widget; the overloads on a component build under that component's object.
/// </summary>
public static class UiBuilder
{
    /// <summary>A new root object with a canvas over the whole reference area.</summary>
    public static Canvas Canvas(this Scene.Scene scene, string name = "Canvas")
    {
        var go = new GameObject(name, scene);
        var canvas = go.AddComponent<Canvas>();
        canvas.FitToReference();
        return canvas;
    }

    /// <summary>An empty object placed by its centre and size.</summary>
    public static RectTransform Node(this GameObject parent, string name, float x, float y, float w, float h) =>
        Place(parent.AddChild(name), x, y, w, h).transform;

    /// <summary>An empty object stretched over its parent, less the insets.</summary>
    public static RectTransform Fill(this GameObject parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var t = parent.AddChild(name).transform;
        t.Stretch(left, bottom, right, top);
        return t;
    }

    /// <summary>An image: the sprite (nine-sliced if it has borders), or a plain rectangle of the colour.</summary>
    public static Image Panel(this GameObject parent, string name, float x, float y, float w, float h, Sprite? sprite = null, ColorF? color = null)
    {
        var image = Place(parent.AddChild(name), x, y, w, h).AddComponent<Image>();
        image.sprite = sprite;
        image.type = sprite is { IsSliced: true } ? Image.Type.Sliced : Image.Type.Simple;
        image.color = color ?? ColorF.White;
        return image;
    }

    /// <summary>A text label. Labels let pointers through to what is under them.</summary>
    public static Text Label(this GameObject parent, string name, float x, float y, float w, float h, string text, int fontSize = 40, TextAnchor alignment = TextAnchor.MiddleCenter, ColorF? color = null)
    {
        var label = Place(parent.AddChild(name), x, y, w, h).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? ColorF.White;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button on an image, with an optional label child named "Text" that fills it.</summary>
    public static Button Button(this GameObject parent, string name, float x, float y, float w, float h, Sprite? sprite = null, string? label = null, Action? onClick = null, int fontSize = 40, ColorF? color = null)
    {
        var image = parent.Panel(name, x, y, w, h, sprite, color);
        var button = image.gameObject.AddComponent<Button>();
        if (label is not null)
        {
            var text = image.gameObject.Label("Text", 0f, 0f, w, h, label, fontSize);
            text.transform.Stretch();
        }

        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>
    /// A one-line text field on a plain box of <paramref name="background"/>: children "Text" (left
    /// aligned, inset by <paramref name="padding"/>), "Placeholder" over it, and a thin "Caret" in the text.
    /// </summary>
    public static InputField InputField(this GameObject parent, string name, float x, float y, float w, float h, string placeholder, int fontSize = 40, ColorF? background = null, ColorF? textColor = null, float padding = 24f)
    {
        var box = parent.Panel(name, x, y, w, h, color: background ?? ColorF.White);
        var field = box.gameObject.AddComponent<InputField>();
        var ink = textColor ?? new ColorF(0.1f, 0.1f, 0.1f, 1f);
        var text = box.gameObject.Label("Text", 0f, 0f, w, h, string.Empty, fontSize, TextAnchor.MiddleLeft, ink);
        text.transform.Stretch(padding, 0f, padding, 0f);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var hint = box.gameObject.Label("Placeholder", 0f, 0f, w, h, placeholder, fontSize, TextAnchor.MiddleLeft, ink.WithAlpha(ink.A * 0.45f));
        hint.transform.Stretch(padding, 0f, padding, 0f);
        hint.horizontalOverflow = HorizontalWrapMode.Overflow;
        var caret = text.gameObject.Panel("Caret", 0f, 0f, MathF.Max(3f, fontSize / 12f), fontSize * 1.15f, color: ink);
        caret.raycastTarget = false;
        field.textComponent = text;
        field.placeholder = hint;
        field.caret = caret;
        return field;
    }

    /// <summary>
    /// A scroll view: the view object, a "Viewport" child that clips and takes the drags, and in it a
    /// "Content" child across the viewport's width, anchored to its top, <paramref name="contentHeight"/> high
    /// (give it a layout group and a size fitter to grow with what is put in it).
    /// </summary>
    public static ScrollRect ScrollView(this GameObject parent, string name, float x, float y, float w, float h, float contentHeight = 0f, bool vertical = true, bool horizontal = false)
    {
        var view = Place(parent.AddChild(name), x, y, w, h);
        var scroll = view.AddComponent<ScrollRect>();
        var viewport = view.Fill("Viewport");
        viewport.gameObject.AddComponent<RectMask>();
        viewport.gameObject.AddComponent<Image>().color = ColorF.Clear; // takes the drags over empty space
        var content = viewport.gameObject.AddChild("Content").transform;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, contentHeight);
        content.anchoredPosition = Vector2.Zero;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.vertical = vertical;
        scroll.horizontal = horizontal;
        return scroll;
    }

    public static ScrollRect ScrollView(this Component parent, string name, float x, float y, float w, float h, float contentHeight = 0f, bool vertical = true, bool horizontal = false) =>
        parent.gameObject.ScrollView(name, x, y, w, h, contentHeight, vertical, horizontal);

    public static RectTransform Node(this Component parent, string name, float x, float y, float w, float h) =>
        parent.gameObject.Node(name, x, y, w, h);

    public static RectTransform Fill(this Component parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        parent.gameObject.Fill(name, left, bottom, right, top);

    public static Image Panel(this Component parent, string name, float x, float y, float w, float h, Sprite? sprite = null, ColorF? color = null) =>
        parent.gameObject.Panel(name, x, y, w, h, sprite, color);

    public static Text Label(this Component parent, string name, float x, float y, float w, float h, string text, int fontSize = 40, TextAnchor alignment = TextAnchor.MiddleCenter, ColorF? color = null) =>
        parent.gameObject.Label(name, x, y, w, h, text, fontSize, alignment, color);

    public static Button Button(this Component parent, string name, float x, float y, float w, float h, Sprite? sprite = null, string? label = null, Action? onClick = null, int fontSize = 40, ColorF? color = null) =>
        parent.gameObject.Button(name, x, y, w, h, sprite, label, onClick, fontSize, color);

    /// <summary>Places <paramref name="go"/> by its centre relative to the parent's centre.</summary>
    public static GameObject Place(GameObject go, float x, float y, float w, float h)
    {
        var t = go.transform;
        t.anchorMin = new Vector2(0.5f, 0.5f);
        t.anchorMax = new Vector2(0.5f, 0.5f);
        t.pivot = new Vector2(0.5f, 0.5f);
        t.sizeDelta = new Vector2(w, h);
        t.anchoredPosition = new Vector2(x, y);
        return go;
    }
}
