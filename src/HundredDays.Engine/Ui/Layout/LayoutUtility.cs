using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>Reads the sizes an object's widgets ask for, and sets a rectangle's size whatever its anchors.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rt) => Get(rt, e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rt) => Get(rt, e => e.minHeight, 0f);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetMinWidth(rt), Get(rt, e => e.preferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetMinHeight(rt), Get(rt, e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, e => e.flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, e => e.flexibleHeight, 0f);

    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);

    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);

    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    /// <summary>Sets the rectangle's size along one axis (0 = x, 1 = y), keeping its anchors and pivot.</summary>
    public static void SetSize(RectTransform rt, int axis, float size)
    {
        var current = rt.size;
        var delta = rt.sizeDelta;
        rt.sizeDelta = axis == 0
            ? delta with { X = size - (current.X - delta.X) }
            : delta with { Y = size - (current.Y - delta.Y) };
    }

    public static void SetSize(RectTransform rt, float width, float height)
    {
        SetSize(rt, 0, width);
        SetSize(rt, 1, height);
    }

    /// <summary>
    /// A layout element component's own value wins where it gives one; otherwise the largest that the
    /// object's other widgets ask for; otherwise <paramref name="fallback"/>.
    /// </summary>
    private static float Get(RectTransform rt, Func<ILayoutElement, float> read, float fallback)
    {
        var best = -1f;
        foreach (var c in rt.gameObject.Components)
        {
            if (!c.enabled || c is not ILayoutElement e)
            {
                continue;
            }

            var v = read(e);
            if (c is LayoutElement)
            {
                if (v >= 0f)
                {
                    return v;
                }

                continue;
            }

            best = MathF.Max(best, v);
        }

        return best >= 0f ? best : fallback;
    }
}
