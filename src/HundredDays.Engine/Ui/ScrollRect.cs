using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A scroll view: <see cref="content"/> moves behind <see cref="viewport"/> (give the viewport a
/// <see cref="RectMask"/> to clip it) by dragging, by the mouse wheel and, after a drag is let go, by
/// inertia that dies down with the frame time. Normalised positions run from 0 at the bottom (or left) end
/// of the content to 1 at its top (or right) end. Clamped, the content always covers the viewport along the
/// axes that scroll; content shorter than the viewport sits at its top (or left) edge.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutController
{
    public enum MovementType
    {
        Unrestricted,
        Clamped,
    }

    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;

    public RectTransform? content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle when unset.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Clamped;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed that a coasting content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step. A positive step moves the view towards the bottom end.</summary>
    public float scrollSensitivity { get; set; } = 80f;

    /// <summary>The coasting speed of the content in its parent's units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Runs with the normalised position whenever the content has moved.</summary>
    public UiEvent<Vector2> onValueChanged { get; set; } = new();

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform View => viewport ?? transform;

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null || !isActiveAndEnabled)
        {
            return;
        }

        velocity = Vector2.Zero;
        dragging = true;
        pointerStart = e.position;
        contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null)
        {
            return;
        }

        var scale = ParentScale();
        var delta = (e.position - pointerStart) / scale;
        var target = contentStart + delta;
        if (!horizontal)
        {
            target.X = content.anchoredPosition.X;
        }

        if (!vertical)
        {
            target.Y = content.anchoredPosition.Y;
        }

        Move(target);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content is null || !isActiveAndEnabled || e.scrollDelta == 0f)
        {
            return;
        }

        var amount = e.scrollDelta * scrollSensitivity;
        var scale = ParentScale();
        var p = content.anchoredPosition;
        if (vertical)
        {
            Move(p with { Y = p.Y + (amount / scale.Y) });
        }
        else if (horizontal)
        {
            Move(p with { X = p.X - (amount / scale.X) });
        }
    }

    public void SetLayoutSize()
    {
    }

    /// <summary>Keeps the content inside its bounds after the sizes of the frame are known.</summary>
    public void SetLayoutPositions()
    {
        if (content is not null)
        {
            Move(content.anchoredPosition);
        }
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        var position = content.anchoredPosition;
        if (dt > 0f)
        {
            if (dragging && inertia)
            {
                var measured = (position - previousPosition) / dt;
                velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
            }
            else if (!dragging && velocity != Vector2.Zero)
            {
                Coast(position, dt);
            }
        }

        previousPosition = content.anchoredPosition;
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    private void Coast(Vector2 position, float dt)
    {
        if (!inertia)
        {
            velocity = Vector2.Zero;
            return;
        }

        var v = velocity * MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(v.X) < 1f)
        {
            v.X = 0f;
        }

        if (MathF.Abs(v.Y) < 1f)
        {
            v.Y = 0f;
        }

        var target = position + (v * dt);
        var reached = Move(target);
        // Coasting into an end stops there.
        if (MathF.Abs(reached.X - target.X) > 1e-3f)
        {
            v.X = 0f;
        }

        if (MathF.Abs(reached.Y - target.Y) > 1e-3f)
        {
            v.Y = 0f;
        }

        velocity = v;
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0f;
        }

        var (view, box) = (View.worldRect, content.worldRect);
        var hidden = Length(box, axis) - Length(view, axis);
        var viewMin = Min(view, axis);
        var contentMin = Min(box, axis);
        if (hidden <= 1e-3f)
        {
            return viewMin > contentMin + 1e-3f ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || float.IsNaN(value))
        {
            return;
        }

        if (movementType == MovementType.Clamped)
        {
            value = Math.Clamp(value, 0f, 1f);
        }

        var (view, box) = (View.worldRect, content.worldRect);
        var hidden = Length(box, axis) - Length(view, axis);
        var worldShift = Min(view, axis) - (value * hidden) - Min(box, axis);
        var shift = worldShift / (axis == 0 ? ParentScale().X : ParentScale().Y);
        var p = content.anchoredPosition;
        Move(axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift });
    }

    /// <summary>Puts the content at <paramref name="target"/>, clamped if need be; returns where it ended up.</summary>
    private Vector2 Move(Vector2 target)
    {
        var c = content!;
        var before = c.anchoredPosition;
        c.anchoredPosition = target;
        if (movementType == MovementType.Clamped)
        {
            var shift = ClampShift(View.worldRect, c.worldRect) / ParentScale();
            c.anchoredPosition = target + new Vector2(horizontal ? shift.X : 0f, vertical ? shift.Y : 0f);
        }

        var after = c.anchoredPosition;
        if (Vector2.DistanceSquared(before, after) > 1e-8f)
        {
            onValueChanged.Invoke(normalizedPosition);
        }

        return after;
    }

    /// <summary>How far, in canvas units, the content must move to cover the view.</summary>
    private static Vector2 ClampShift(RectF view, RectF box)
    {
        float dx, dy;
        if (box.Width <= view.Width)
        {
            dx = view.X - box.X;
        }
        else
        {
            dx = box.X > view.X ? view.X - box.X : box.XMax < view.XMax ? view.XMax - box.XMax : 0f;
        }

        if (box.Height <= view.Height)
        {
            dy = view.YMax - box.YMax;
        }
        else
        {
            dy = box.Y > view.Y ? view.Y - box.Y : box.YMax < view.YMax ? view.YMax - box.YMax : 0f;
        }

        return new Vector2(dx, dy);
    }

    private Vector2 ParentScale()
    {
        var s = content?.parent?.lossyScale ?? Vector3.One;
        return new Vector2(MathF.Abs(s.X) > 1e-6f ? s.X : 1f, MathF.Abs(s.Y) > 1e-6f ? s.Y : 1f);
    }

    private static float Length(RectF r, int axis) => axis == 0 ? r.Width : r.Height;

    private static float Min(RectF r, int axis) => axis == 0 ? r.X : r.Y;
}
