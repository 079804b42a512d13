using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>Clips the object's descendants to its rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component, IClipper
{
    public bool ClipsChildren => isActiveAndEnabled;

    public RectF ClipRect => transform.worldRect;
}
