using System.Numerics;
using HundredDays.Engine.Rendering;

namespace HundredDays.Engine.Scene;

/// <summary>
/// Where an object sits: a rectangle inside its parent's rectangle, in canvas units with x to the right and
/// y up. The anchors pick a reference area of the parent (as fractions of it), <see cref="sizeDelta"/> adds
/// to that area's size, the pivot is the point of the own rectangle that <see cref="anchoredPosition"/>
/// places relative to the anchors. <see cref="localPosition"/> is the pivot relative to the parent's pivot.
/// Scale applies around the pivot; there is no rotation.
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<RectTransform> children = [];
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private float z;

    public RectTransform? parent { get; private set; }

    public int childCount => children.Count;

    public ReadOnlyListView<RectTransform> Children => new(children);

    internal List<RectTransform> ChildList => children;

    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }

    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }

    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; }

    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>The size of the own rectangle.</summary>
    public Vector2 size
    {
        get
        {
            var p = ParentSize;
            return new Vector2(
                (p.X * (anchorMaxValue.X - anchorMinValue.X)) + sizeDelta.X,
                (p.Y * (anchorMaxValue.Y - anchorMinValue.Y)) + sizeDelta.Y);
        }
    }

    /// <summary>The own rectangle relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var s = size;
            return new RectF(-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot relative to the parent's pivot, in the parent's units.</summary>
    public Vector3 localPosition
    {
        get
        {
            var a = AnchorReference();
            return new Vector3(a.X + anchoredPosition.X, a.Y + anchoredPosition.Y, z);
        }

        set
        {
            var a = AnchorReference();
            anchoredPosition = new Vector2(value.X - a.X, value.Y - a.Y);
            z = value.Z;
        }
    }

    /// <summary>The pivot in canvas (world) units.</summary>
    public Vector3 position
    {
        get
        {
            if (parent is null)
            {
                return localPosition;
            }

            var pp = parent.position;
            var ps = parent.lossyScale;
            var lp = localPosition;
            return new Vector3(pp.X + (ps.X * lp.X), pp.Y + (ps.Y * lp.Y), pp.Z + (ps.Z * lp.Z));
        }

        set
        {
            if (parent is null)
            {
                localPosition = value;
                return;
            }

            var pp = parent.position;
            var ps = parent.lossyScale;
            localPosition = new Vector3(
                ps.X == 0f ? 0f : (value.X - pp.X) / ps.X,
                ps.Y == 0f ? 0f : (value.Y - pp.Y) / ps.Y,
                ps.Z == 0f ? 0f : (value.Z - pp.Z) / ps.Z);
        }
    }

    /// <summary>The overall scale from this object to the canvas.</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    /// <summary>The own rectangle in canvas (world) units.</summary>
    public RectF worldRect
    {
        get
        {
            var p = position;
            var s = lossyScale;
            var r = rect;
            return new RectF(p.X + (s.X * r.X), p.Y + (s.Y * r.Y), s.X * r.Width, s.Y * r.Height);
        }
    }

    /// <summary>Bottom-left corner relative to the anchor area's bottom-left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (pivotValue * sizeDelta);
        set => SetOffsets(value, offsetMax);
    }

    /// <summary>Top-right corner relative to the anchor area's top-right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + ((Vector2.One - pivotValue) * sizeDelta);
        set => SetOffsets(offsetMin, value);
    }

    public RectTransform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.Scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            gameObject.Scene?.MoveRoot(gameObject, index);
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (last among its children). With
    /// <paramref name="worldPositionStays"/> the object keeps its place on the canvas.
    /// </summary>
    public void SetParent(RectTransform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent)
        {
            return;
        }

        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{gameObject.name} cannot become a child of its own descendant");
            }
        }

        var world = position;
        var wasActive = gameObject.activeInHierarchy;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            gameObject.Scene?.RemoveRoot(gameObject);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            gameObject.MoveToScene(newParent.gameObject.Scene);
        }
        else
        {
            gameObject.Scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = world;
        }

        gameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>Stretches this rectangle over its parent's, with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        pivotValue = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Whether <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(RectTransform other)
    {
        for (var p = this; p is not null; p = p.parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 ParentSize => parent?.size ?? Vector2.Zero;

    private Vector2 ParentPivot => parent?.pivot ?? Vector2.Zero;

    /// <summary>Where <see cref="anchoredPosition"/> is measured from, relative to the parent's pivot.</summary>
    private Vector2 AnchorReference()
    {
        var ps = ParentSize;
        var pp = ParentPivot;
        var fx = anchorMinValue.X + ((anchorMaxValue.X - anchorMinValue.X) * pivotValue.X);
        var fy = anchorMinValue.Y + ((anchorMaxValue.Y - anchorMinValue.Y) * pivotValue.Y);
        return new Vector2((fx - pp.X) * ps.X, (fy - pp.Y) * ps.Y);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + (pivotValue * sizeDelta);
    }

    internal void DetachForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
    }
}
