/*
 * Lets a test place a GameObject as a plain rectangle, with anchors and pivot at zero: Box(10, 20,
 * 30, 40) spans 10 to 40 across and 20 to 60 up.
 */
using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tests.Support;

internal static class Fixtures
{
    /// <summary>Places a rectangle by its bottom-left corner in parent-corner coordinates.</summary>
    public static GameObject Box(this GameObject go, float x, float y, float w, float h)
    {
        var t = go.transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.pivot = Vector2.Zero;
        t.sizeDelta = new Vector2(w, h);
        t.anchoredPosition = new Vector2(x, y);
        return go;
    }
}
