using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// The root of a screen's widgets: a portrait rectangle of the reference resolution, bottom-left at the
/// origin, which the window letterboxes. Widgets lay themselves out in these units whatever the window size.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;

    public const float ReferenceHeight = 1920f;

    public static Vector2 referenceResolution => new(ReferenceWidth, ReferenceHeight);

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public Camera? worldCamera { get; set; } = Camera.Main;

    /// <summary>Puts the object's rectangle over the whole reference area.</summary>
    public void FitToReference()
    {
        var t = transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.pivot = Vector2.Zero;
        t.sizeDelta = referenceResolution;
        t.anchoredPosition = Vector2.Zero;
        t.localScale = Vector3.One;
    }

    protected override void Awake() => FitToReference();
}
