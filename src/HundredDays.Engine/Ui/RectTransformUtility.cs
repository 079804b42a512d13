using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Conversions between screen points, world (canvas) points and rectangles. The canvas is drawn as a
/// screen overlay, so without a camera a screen point is a world point; nothing rotates, so a point always
/// lands on a rectangle's plane.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The world point under <paramref name="screenPoint"/> on the plane of <paramref name="rect"/>.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        var p = cam?.ScreenToWorldPoint(screenPoint) ?? new Vector3(screenPoint, 0f);
        worldPoint = new Vector3(p.X, p.Y, rect.position.Z);
        return float.IsFinite(p.X) && float.IsFinite(p.Y);
    }

    /// <summary>The point in <paramref name="rect"/>'s own units relative to its pivot.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world))
        {
            return false;
        }

        var pos = rect.position;
        var scale = rect.lossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        localPoint = new Vector2((world.X - pos.X) / scale.X, (world.Y - pos.Y) / scale.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world) && rect.worldRect.Contains(new Vector2(world.X, world.Y));

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) => cam?.WorldToScreenPoint(worldPoint) ?? new Vector2(worldPoint.X, worldPoint.Y);

    /// <summary>
    /// A rectangle given in <paramref name="t"/>'s own units (relative to its pivot) in world units:
    /// placed from the world position and scaled by the overall scale.
    /// </summary>
    public static RectF LocalToWorldRect(RectTransform t, RectF local)
    {
        var p = t.position;
        var s = t.lossyScale;
        return new RectF(p.X + (s.X * local.X), p.Y + (s.Y * local.Y), s.X * local.Width, s.Y * local.Height);
    }
}
