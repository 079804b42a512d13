using System.Numerics;
using HundredDays.Engine.Input;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Turns touches into pointer events on widgets. A hit test walks the visible scene in drawing order and
/// takes the last widget under the point, so the top-most one wins; clippers and raycast filters can veto a
/// hit. A click is a press and a release over the same handler object without a drag in between.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far a pressed pointer moves, in canvas units, before it counts as a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly Func<ReadOnlyListView<Scene.Scene>> scenes;
    private readonly Dictionary<int, PointerState> states = [];
    private readonly Dictionary<int, bool> overUi = [];
    private readonly List<RectF> clipStack = [];
    private readonly List<GameObject> hits = [];

    private readonly Action afterEvent;

    /// <param name="scenes">The scenes to hit-test, in drawing order.</param>
    /// <param name="afterEvent">Called after each touch's events and the wheel's: each is one game action for the store.</param>
    internal EventSystem(Func<ReadOnlyListView<Scene.Scene>> scenes, Action afterEvent)
    {
        this.scenes = scenes;
        this.afterEvent = afterEvent;
    }

    /// <summary>Whether the pointer of <paramref name="fingerId"/> is over a widget that takes hits, this frame.</summary>
    public bool IsPointerOverGameObject(int fingerId = 0) =>
        overUi.TryGetValue(fingerId, out var over) ? over : fingerId == 0 && lastPointer is { } p && Raycast(p) is not null;

    /// <summary>The top-most object whose widget takes a hit at <paramref name="point"/>, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        CollectHits(point);
        return hits.Count > 0 ? hits[^1] : null;
    }

    /// <summary>Every object hit at <paramref name="point"/>, top-most first.</summary>
    public List<GameObject> RaycastAll(Vector2 point)
    {
        CollectHits(point);
        var result = new List<GameObject>(hits);
        result.Reverse();
        return result;
    }

    private Vector2? lastPointer;

    /// <summary>
    /// Clicks <paramref name="target"/> as a press and release at its centre would, when the hit test
    /// there reaches it: nothing over it (a popup's shade, a dimming) takes the touch first. For keys
    /// that stand for a click. False, and nothing done, when the target cannot be clicked there.
    /// </summary>
    public bool ClickThroughHitTest(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || !target.activeInHierarchy)
        {
            return false;
        }

        var point = target.transform.worldRect.Center;
        var hit = Raycast(point);
        if (FindUpObject<IPointerClickHandler>(hit) != target)
        {
            return false;
        }

        var e = new PointerEventData { pointerId = -1, position = point, pressPosition = point, pointerPress = target, pointerCurrentRaycast = hit };
        foreach (var h in target.GetComponents<IPointerClickHandler>())
        {
            h.OnPointerClick(e);
        }

        afterEvent();
        return true;
    }

    /// <summary>Processes this frame's touches and wheel; the host calls it once a frame.</summary>
    internal void Process(InputState input)
    {
        overUi.Clear();
        lastPointer = input.pointerPosition;
        for (var i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            var hit = Raycast(touch.position);
            overUi[touch.fingerId] = hit is not null;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(touch, hit);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    Release(touch, hit);
                    break;
                case TouchPhase.Stationary:
                    break;
            }

            afterEvent();
        }

        if (input.scrollDelta != 0f)
        {
            var hit = Raycast(input.pointerPosition);
            var handler = FindUp<IScrollHandler>(hit);
            handler?.OnScroll(new PointerEventData { pointerId = 0, position = input.pointerPosition, scrollDelta = input.scrollDelta });
            afterEvent();
        }
    }

    private void Press(Touch touch, GameObject? hit)
    {
        var e = new PointerEventData
        {
            pointerId = touch.fingerId,
            position = touch.position,
            pressPosition = touch.position,
            pointerCurrentRaycast = hit,
        };
        var down = FindUpObject<IPointerDownHandler>(hit);
        var click = FindUpObject<IPointerClickHandler>(hit);
        e.pointerPress = click ?? down;
        var drag = FindUpObject<IDragHandler>(hit) ?? FindUpObject<IBeginDragHandler>(hit);
        states[touch.fingerId] = new PointerState(e, drag);
        if (down is not null)
        {
            foreach (var h in down.GetComponents<IPointerDownHandler>())
            {
                h.OnPointerDown(e);
            }
        }
    }

    private void Move(Touch touch)
    {
        if (!states.TryGetValue(touch.fingerId, out var s))
        {
            return;
        }

        s.Data.position = touch.position;
        s.Data.delta = touch.deltaPosition;
        if (s.DragTarget is null || s.DragTarget.IsDestroyed)
        {
            return;
        }

        if (!s.Data.dragging && Vector2.Distance(touch.position, s.Data.pressPosition) >= DragThreshold)
        {
            s.Data.dragging = true;
            foreach (var h in s.DragTarget.GetComponents<IBeginDragHandler>())
            {
                h.OnBeginDrag(s.Data);
            }
        }

        if (s.Data.dragging)
        {
            foreach (var h in s.DragTarget.GetComponents<IDragHandler>())
            {
                h.OnDrag(s.Data);
            }
        }
    }

    private void Release(Touch touch, GameObject? hit)
    {
        if (!states.Remove(touch.fingerId, out var s))
        {
            return;
        }

        var e = s.Data;
        e.position = touch.position;
        var press = e.pointerPress;
        if (press is not null && !press.IsDestroyed)
        {
            foreach (var h in press.GetComponents<IPointerUpHandler>())
            {
                h.OnPointerUp(e);
            }
        }

        if (e.dragging && s.DragTarget is { IsDestroyed: false } target)
        {
            foreach (var h in target.GetComponents<IEndDragHandler>())
            {
                h.OnEndDrag(e);
            }
        }
        else if (press is not null && !press.IsDestroyed && press.activeInHierarchy && FindUpObject<IPointerClickHandler>(hit) == press)
        {
            foreach (var h in press.GetComponents<IPointerClickHandler>())
            {
                h.OnPointerClick(e);
            }
        }
    }

    private static T? FindUp<T>(GameObject? go)
        where T : class => FindUpObject<T>(go)?.GetComponents<T>().FirstOrDefault();

    private static GameObject? FindUpObject<T>(GameObject? go)
        where T : class
    {
        for (var o = go; o is not null; o = o.parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T && c.enabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    /// <summary>Fills <see cref="hits"/> with the objects hit at the point, in drawing order (top-most last).</summary>
    private void CollectHits(Vector2 point)
    {
        hits.Clear();
        clipStack.Clear();
        foreach (var scene in scenes())
        {
            foreach (var root in scene.RootObjects)
            {
                Visit(root, point);
            }
        }
    }

    private void Visit(GameObject go, Vector2 point)
    {
        // Clips only narrow further down the tree, so a point outside the clip misses the whole subtree.
        if (!go.activeSelf || go.IsDestroyed || (clipStack.Count > 0 && !clipStack[^1].Contains(point)))
        {
            return;
        }

        IClipper? clipper = null;
        var hit = false;
        foreach (var c in go.Components)
        {
            if (!c.enabled)
            {
                continue;
            }

            if (!hit && c is IRaycastTarget t && t.raycastTarget && t.ContainsPoint(point) && PassesFilters(go, point))
            {
                hits.Add(go);
                hit = true;
            }

            if (c is IClipper clip && clip.ClipsChildren)
            {
                clipper = clip;
            }
        }

        if (clipper is not null)
        {
            var r = clipper.ClipRect;
            clipStack.Add(clipStack.Count > 0 ? clipStack[^1].Intersect(r) : r);
        }

        foreach (var child in go.transform.Children)
        {
            Visit(child.gameObject, point);
        }

        if (clipper is not null)
        {
            clipStack.RemoveAt(clipStack.Count - 1);
        }
    }

    private static bool PassesFilters(GameObject go, Vector2 point)
    {
        for (var o = go; o is not null; o = o.parent)
        {
            foreach (var c in o.Components)
            {
                if (c.enabled && c is ICanvasRaycastFilter f && !f.IsRaycastLocationValid(point, Camera.Main))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private readonly record struct PointerState(PointerEventData Data, GameObject? DragTarget);
}
