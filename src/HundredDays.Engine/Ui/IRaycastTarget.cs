using System.Numerics;

namespace HundredDays.Engine.Ui;

/// <summary>A drawn widget that pointers can hit (an image or a text with its raycast target on).</summary>
public interface IRaycastTarget
{
    /// <summary>Whether the widget takes part in hit tests at all.</summary>
    bool raycastTarget { get; }

    /// <summary>Whether <paramref name="canvasPoint"/> lies on the widget (its rectangle, before filters).</summary>
    bool ContainsPoint(Vector2 canvasPoint);
}

/// <summary>
/// A per-widget veto on hits: the event system asks every filter on the hit object and its ancestors;
/// a false answer lets the pointer through to what lies below.
/// </summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Rendering.Camera? eventCamera);
}
