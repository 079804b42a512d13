using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Base of the groups that place their children. Sizes are measured on demand from the children as they
/// are, so a size fitter on the same object reads the group's total whatever the component order. Children
/// that are switched off, or carry a <see cref="LayoutElement"/> that ignores layout, are passed over.
/// Placed children are anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<RectTransform> children = [];
    private readonly List<RectTransform> placed = [];

    public RectOffset padding { get; set; }

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public float minWidth => Calculate(0).Min;

    public float minHeight => Calculate(1).Min;

    public float preferredWidth => Calculate(0).Preferred;

    public float preferredHeight => Calculate(1).Preferred;

    public float flexibleWidth => Calculate(0).Flexible;

    public float flexibleHeight => Calculate(1).Flexible;

    /// <summary>The children that take part, in child order; the list is reused from call to call.</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            var list = children;
            list.Clear();
            foreach (var child in transform.Children)
            {
                var go = child.gameObject;
                if (go.activeSelf && !go.IsDestroying && go.GetComponent<LayoutElement>() is not { enabled: true, ignoreLayout: true })
                {
                    list.Add(child);
                }
            }

            return list;
        }
    }

    public void SetLayoutSize()
    {
    }

    public void SetLayoutPositions()
    {
        // A copy: measuring sizes while arranging refills the other list.
        placed.Clear();
        placed.AddRange(rectChildren);
        foreach (var child in placed)
        {
            AnchorTopLeft(child);
        }

        Arrange(placed);
    }

    /// <summary>Places the children now, without waiting for the frame's layout pass.</summary>
    public void SetLayoutHorizontal() => SetLayoutPositions();

    public void SetLayoutVertical() => SetLayoutPositions();

    /// <summary>Minimum, preferred and flexible size of the group along an axis (0 = x, 1 = y).</summary>
    protected abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    protected abstract void Arrange(IReadOnlyList<RectTransform> children);

    /// <summary>Where content of <paramref name="required"/> size (padding excluded) starts along an axis, by the alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var surplus = Size(axis) - (required + pad);
        return (axis == 0 ? padding.left : padding.top) + (surplus * Alignment(axis));
    }

    /// <summary>The alignment as a share of free space before the content: from the left, or from the top.</summary>
    protected float Alignment(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.FromTop();

    protected float Size(int axis) => axis == 0 ? transform.size.X : transform.size.Y;

    protected static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.size.X : child.size.Y;

    /// <summary>
    /// Puts a child <paramref name="pos"/> in from the group's left edge (x) or top edge (y), with the
    /// given size, or its own size when none is given.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var s = size ?? SizeOf(child, axis);
        var delta = child.sizeDelta;
        var p = child.anchoredPosition;
        if (axis == 0)
        {
            child.sizeDelta = delta with { X = s };
            child.anchoredPosition = p with { X = pos + (s * child.pivot.X) };
        }
        else
        {
            child.sizeDelta = delta with { Y = s };
            child.anchoredPosition = p with { Y = -pos - (s * (1f - child.pivot.Y)) };
        }
    }

    private static void AnchorTopLeft(RectTransform child)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.anchorMin == topLeft && child.anchorMax == topLeft)
        {
            return;
        }

        var size = child.size;
        child.anchorMin = topLeft;
        child.anchorMax = topLeft;
        child.sizeDelta = size;
    }
}
