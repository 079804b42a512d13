using HundredDays.Engine.Rendering;

namespace HundredDays.Game.Tutorial;

/// <summary>A hole over a rectangle that its owner sets; it follows nothing by itself.</summary>
public sealed class ScreenRectTarget(RectF rect, bool autoUpdate) : HighlightTarget(autoUpdate)
{
    public RectF rect { get; private set; } = rect;

    public override RectF GetRect() => rect;

    public override void UpdateRect()
    {
    }

    public void SetRect(RectF r)
    {
        if (r == rect)
        {
            return;
        }

        rect = r;
        RaiseChanged();
    }
}
