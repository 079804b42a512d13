using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// A hole over something drawn outside the widgets (a sprite renderer): its world box, seen through
/// the fade image's canvas. Without that canvas or its camera there is nothing to see it through,
/// and the hole is empty.
/// </summary>
public sealed class RendererTarget : HighlightTarget
{
    private RectF rect;

    public RendererTarget(Renderer renderer, TutorialFadeImage fadeImage, bool autoUpdate)
        : base(autoUpdate)
    {
        this.renderer = renderer;
        this.fadeImage = fadeImage;
        rect = ComputeRect();
    }

    public Renderer renderer { get; }

    public TutorialFadeImage fadeImage { get; }

    public override RectF GetRect() => rect;

    public override void UpdateRect()
    {
        var next = ComputeRect();
        if (next != rect)
        {
            rect = next;
            RaiseChanged();
        }
    }

    public RectF ComputeRect()
    {
        if (fadeImage is null || fadeImage.IsDestroyed || fadeImage.canvas is not { } canvas || canvas.worldCamera is not { } camera)
        {
            return default;
        }

        var bounds = renderer.bounds;
        var a = new Vector2(bounds.min.X, bounds.min.Y);
        var b = new Vector2(bounds.max.X, bounds.max.Y);
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay)
        {
            a = RectTransformUtility.WorldToScreenPoint(camera, bounds.min);
            b = RectTransformUtility.WorldToScreenPoint(camera, bounds.max);
        }

        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
