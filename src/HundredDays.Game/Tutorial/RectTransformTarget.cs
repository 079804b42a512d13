using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Game.Tutorial;

/// <summary>A hole over a widget: its rectangle on the canvas, taken again as the widget moves or scales.</summary>
public sealed class RectTransformTarget : HighlightTarget
{
    private RectF rect;

    public RectTransformTarget(RectTransform rectTransform, bool autoUpdate)
        : base(autoUpdate)
    {
        this.rectTransform = rectTransform;
        rect = Compute();
    }

    public RectTransform rectTransform { get; }

    public override RectF GetRect() => rect;

    public override void UpdateRect()
    {
        var next = Compute();
        if (next != rect)
        {
            rect = next;
            RaiseChanged();
        }
    }

    private RectF Compute() => HighlightGeometry.LocalToWorldRect(rectTransform, rectTransform.rect);
}
