using HundredDays.Engine.Rendering;

namespace HundredDays.Engine.Ui;

/// <summary>A component that clips its object's descendants to a rectangle, for drawing and for hits.</summary>
public interface IClipper
{
    bool ClipsChildren { get; }

    RectF ClipRect { get; }
}
