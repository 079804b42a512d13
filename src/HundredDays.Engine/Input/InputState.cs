using System.Numerics;
using System.Text;

namespace HundredDays.Engine.Input;

/// <summary>
/// The pointers, keys and typed text of the current frame. A backend (the window, a test host, a
/// replayed script) reports events in the order they happened with <see cref="SetPointer"/>,
/// <see cref="SetKey"/> and <see cref="AddText"/> before each frame; the host then calls
/// <see cref="BeginFrame"/>, which turns them into this frame's touches, key presses and text.
/// <para>
/// No press is lost, however quickly it comes: each finger has a queue of reported presses and
/// releases. A frame shows at most one touch per finger, so a press that is released before the
/// frame begins now and ends on the next frame, and a second press that came in the same frame
/// begins on the frame after that. Presses of a key queue the same way, one press a frame.
/// Moves between two presses or releases collapse into the last one.
/// </para>
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // By finger id, so the mouse (finger 0) comes first; walked by index, which allocates nothing.
    private readonly SortedList<int, Finger> fingers = [];
    private readonly List<Touch> touches = [];
    private readonly List<int> idle = [];
    // Fingers that have lifted, kept for the next press: a tap a frame would otherwise make one each time.
    private readonly Stack<Finger> spare = new();
    private readonly bool[] down = new bool[KeyCount];
    private readonly int[] pendingPresses = new int[KeyCount];
    private readonly bool[] pressedThisFrame = new bool[KeyCount];
    private readonly StringBuilder pendingText = new();
    private float pendingWheel;

    public int touchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Wheel movement this frame, positive away from the player (scrolls content down).</summary>
    public float scrollDelta { get; private set; }

    /// <summary>The last known pointer position, even when no button is down (the mouse hovering).</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>
    /// The characters typed since the last frame, in order, as the keyboard layout and input method
    /// made them; empty when nothing was typed. Editing keys (Backspace, Enter) come as keys, not here.
    /// </summary>
    public string inputString { get; private set; } = string.Empty;

    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => down[(int)key];

    /// <summary>Whether a press of <paramref name="key"/> counts this frame (one press a frame; more wait their turn).</summary>
    public bool GetKeyDown(Key key) => pressedThisFrame[(int)key];

    /// <summary>Reports that finger <paramref name="fingerId"/> is down or up at <paramref name="position"/>, in the order things happened.</summary>
    public void SetPointer(int fingerId, Vector2 position, bool isDown)
    {
        if (fingerId == 0)
        {
            pointerPosition = position;
        }

        if (!fingers.TryGetValue(fingerId, out var finger))
        {
            if (!isDown)
            {
                return;
            }

            finger = spare.Count > 0 ? spare.Pop() : new Finger();
            fingers[fingerId] = finger;
        }

        if (isDown == finger.ReportedDown)
        {
            finger.Report(PointerEvent.Move, position);
            return;
        }

        finger.ReportedDown = isDown;
        finger.Report(isDown ? PointerEvent.Down : PointerEvent.Up, position);
    }

    /// <summary>Reports a key going down or up; every down that follows an up is a press of its own.</summary>
    public void SetKey(Key key, bool isDown)
    {
        var k = (int)key;
        if (isDown && !down[k])
        {
            pendingPresses[k]++;
        }

        down[k] = isDown;
    }

    /// <summary>Reports typed characters (from the window's text events).</summary>
    public void AddText(ReadOnlySpan<char> text) => pendingText.Append(text);

    public void AddScroll(float delta) => pendingWheel += delta;

    /// <summary>Turns what was reported since the last frame into this frame's touches, key presses and text.</summary>
    public void BeginFrame()
    {
        touches.Clear();
        idle.Clear();
        for (var i = 0; i < fingers.Count; i++)
        {
            var id = fingers.GetKeyAtIndex(i);
            if (fingers.GetValueAtIndex(i).Next() is { } touch)
            {
                touches.Add(touch with { fingerId = id });
            }
            else
            {
                idle.Add(id);
            }
        }

        foreach (var id in idle)
        {
            if (fingers.Remove(id, out var lifted))
            {
                lifted.Reset();
                spare.Push(lifted);
            }
        }

        for (var k = 0; k < KeyCount; k++)
        {
            pressedThisFrame[k] = pendingPresses[k] > 0;
            if (pressedThisFrame[k])
            {
                pendingPresses[k]--;
            }
        }

        inputString = pendingText.Length == 0 ? string.Empty : pendingText.ToString();
        pendingText.Clear();
        scrollDelta = pendingWheel;
        pendingWheel = 0f;
    }

    private enum PointerEvent
    {
        Move,
        Down,
        Up,
    }

    private sealed class Finger
    {
        private readonly Queue<(PointerEvent Kind, Vector2 At)> pending = new();
        private (PointerEvent Kind, Vector2 At)? lastMove;
        private bool touching;
        private Vector2 position;
        private Vector2 lastPosition;

        /// <summary>Down or up as last reported, which the frames may not have caught up with yet.</summary>
        public bool ReportedDown { get; set; }

        /// <summary>As new, for another press; an idle finger has nothing pending and is not touching.</summary>
        public void Reset()
        {
            pending.Clear();
            lastMove = null;
            touching = false;
            position = lastPosition = Vector2.Zero;
            ReportedDown = false;
        }

        public void Report(PointerEvent kind, Vector2 at)
        {
            if (kind == PointerEvent.Move)
            {
                lastMove = (kind, at);
                return;
            }

            if (lastMove is { } move)
            {
                pending.Enqueue(move);
                lastMove = null;
            }

            pending.Enqueue((kind, at));
        }

        /// <summary>This frame's touch of the finger, or null when it has nothing more to show.</summary>
        public Touch? Next()
        {
            if (!touching)
            {
                while (pending.TryDequeue(out var e))
                {
                    position = e.At;
                    if (e.Kind == PointerEvent.Down)
                    {
                        touching = true;
                        lastPosition = position;
                        return new Touch(0, position, TouchPhase.Began, Vector2.Zero);
                    }
                }

                // Released and caught up: only a move still pending keeps the finger listed.
                if (lastMove is { } hover)
                {
                    position = hover.At;
                    lastMove = null;
                }

                return null;
            }

            var phase = TouchPhase.Stationary;
            while (pending.TryDequeue(out var e))
            {
                position = e.At;
                if (e.Kind == PointerEvent.Up)
                {
                    touching = false;
                    phase = TouchPhase.Ended;
                    break;
                }
            }

            if (phase != TouchPhase.Ended && lastMove is { } move)
            {
                position = move.At;
                lastMove = null;
            }

            if (phase == TouchPhase.Stationary && position != lastPosition)
            {
                phase = TouchPhase.Moved;
            }

            var delta = position - lastPosition;
            lastPosition = position;
            return new Touch(0, position, phase, delta);
        }
    }
}
