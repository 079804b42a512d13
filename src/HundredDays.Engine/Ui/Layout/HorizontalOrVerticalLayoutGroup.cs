/*
 * Measures and places children along one main axis, chosen by the subclass, and lines them up
 * across the other. ChildSizes gives each child's minimum, preferred and flexible size under the
 * control and expand flags; Calculate combines these into the group's own sizes, and SetAlongAxis
 * uses the same figures to hand each child a slot. A controlled child is resized to its slot,
 * while any other keeps its size and is aligned inside it.
 */
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Children in a row or a column, <see cref="spacing"/> apart, inside the padding. By default the
/// children keep their own sizes and the group only places them; the control flags let it size them
/// from what they prefer, and the expand flags share out space that is left over.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    public bool childControlWidth { get; set; }

    public bool childControlHeight { get; set; }

    public bool childForceExpandWidth { get; set; }

    public bool childForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var along = axis == MainAxis;
        float min = pad, preferred = pad, flexible = 0f;
        var children = rectChildren;
        foreach (var child in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            if (along)
            {
                // Along the main axis sizes add up, each with a gap after it; the surplus last gap
                // comes off below. Padding of 20, children of 50 and 70 and a spacing of 10 give
                // 20 + 60 + 80 - 10 = 150.
                min += cMin + spacing;
                preferred += cPref + spacing;
                flexible += cFlex;
            }
            else
            {
                // Across the main axis the largest child decides.
                min = MathF.Max(min, cMin + pad);
                preferred = MathF.Max(preferred, cPref + pad);
                flexible = MathF.Max(flexible, cFlex);
            }
        }

        if (along && children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }

        return (min, MathF.Max(min, preferred), flexible);
    }

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        // Widths go first because a child's preferred height can depend on its width, as a
        // flexible grid's does.
        SetAlongAxis(children, 0);
        SetAlongAxis(children, 1);
    }

    private void SetAlongAxis(IReadOnlyList<RectTransform> children, int axis)
    {
        var size = Size(axis);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var align = Alignment(axis);
        if (axis != MainAxis)
        {
            var inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (min, pref, flex) = ChildSizes(child, axis);
                // A flexible child may fill the whole inner size, another stops at its preferred
                // size: with 180 inside, a child preferring 120 gets 180 or 120. Math.Clamp throws
                // if its bounds cross, so the flexible bound is raised to min, and pref must not
                // be below min.
                var space = Math.Clamp(inner, min, flex > 0f ? MathF.Max(min, size) : pref);
                var start = StartOffset(axis, space);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, space);
                }
                else
                {
                    SetChildAlongAxis(child, axis, start + ((space - SizeOf(child, axis)) * align));
                }
            }

            return;
        }

        // These totals include the padding, so they compare directly with the full size of the
        // group.
        var (totalMin, totalPref, totalFlex) = Calculate(axis);
        var pos = axis == 0 ? padding.left : padding.top;
        var perFlexible = 0f;
        var surplus = size - totalPref;
        if (surplus > 0f)
        {
            if (totalFlex <= 0f)
            {
                // With nobody to take the spare space, the alignment shifts the whole row or
                // column instead. When there is no surplus, placing starts at the leading padding
                // whatever the alignment.
                pos = StartOffset(axis, totalPref - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else
            {
                // Spare space is shared by flexible weight: 100 left over between weights 1 and 3
                // gives 25 and 75.
                perFlexible = surplus / totalFlex;
            }
        }

        // Short of the preferred total, children shrink from preferred towards minimum together.
        var lerp = totalMin < totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, pref, flex) = ChildSizes(child, axis);
            // Only one adjustment acts at a time, since a surplus means lerp is 1. With totals of
            // 100 and 200 and a size of 150, lerp is 0.5, so a child of 40 to 100 gets 70. Below
            // the total minimum children stay at their minimum and run past the end.
            var childSize = min + ((pref - min) * lerp) + (flex * perFlexible);
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                SetChildAlongAxis(child, axis, pos + ((childSize - SizeOf(child, axis)) * align));
            }

            // Advances by the slot, not by the child's own size, so an uncontrolled child in an
            // expanded slot leaves the rest of it empty.
            pos += childSize + spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float min, pref, flex;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes keep the slot of an uncontrolled child from
            // shrinking below the child.
            min = pref = SizeOf(child, axis);
            flex = 0f;
        }

        if (expand)
        {
            // Expanding guarantees a weight of at least 1 but keeps a larger one, so a child
            // asking for 2 still gets twice the share.
            flex = MathF.Max(flex, 1f);
        }

        return (min, pref, flex);
    }
}
