using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Game.Tutorial;

public static class HighlightGeometry
{
    /// <summary>
    /// <paramref name="r"/>, given in <paramref name="t"/>'s own units around its pivot, on the
    /// canvas: placed from t's world position and scaled by its overall scale. Nothing here rotates.
    /// </summary>
    public static RectF LocalToWorldRect(RectTransform t, RectF r)
    {
        var position = t.position;
        var scale = t.lossyScale;
        return new RectF(position.X + (scale.X * r.X), position.Y + (scale.Y * r.Y), scale.X * r.Width, scale.Y * r.Height);
    }
}
