using System.Numerics;

namespace HundredDays.Engine.Input;

/// <summary>
/// The pointers and keys of the current frame. A backend (the window, a test host, a replayed script)
/// reports what is down with <see cref="SetPointer"/> and <see cref="SetKey"/> before each frame; the host
/// then calls <see cref="BeginFrame"/>, which works out phases: a finger that went down and up between
/// two frames still shows as one began touch, then ended on the next frame.
/// </summary>
public sealed class InputState
{
    // By finger id, so the mouse (finger 0) comes first; walked by index, which allocates nothing.
    private readonly SortedList<int, PointerTrack> pointers = [];
    private readonly List<Touch> touches = [];
    private readonly List<int> gone = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressedSinceFrame = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private float pendingWheel;

    public int touchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Wheel movement this frame, positive away from the player (scrolls content down).</summary>
    public float scrollDelta { get; private set; }

    /// <summary>The last known pointer position, even when no button is down (the mouse hovering).</summary>
    public Vector2 pointerPosition { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => down.Contains(key);

    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);

    /// <summary>Reports whether finger <paramref name="fingerId"/> is down, and where.</summary>
    public void SetPointer(int fingerId, Vector2 position, bool isDown)
    {
        if (fingerId == 0)
        {
            pointerPosition = position;
        }

        if (!pointers.TryGetValue(fingerId, out var track))
        {
            if (!isDown)
            {
                return;
            }

            track = new PointerTrack();
            pointers[fingerId] = track;
        }

        if (isDown && !track.Down)
        {
            track.PressedSinceFrame = true;
        }

        if (!isDown && track.Down)
        {
            track.ReleasedSinceFrame = true;
        }

        track.Down = isDown;
        track.Position = position;
    }

    public void SetKey(Key key, bool isDown)
    {
        if (isDown && down.Add(key))
        {
            pressedSinceFrame.Add(key);
        }
        else if (!isDown)
        {
            down.Remove(key);
        }
    }

    public void AddScroll(float delta) => pendingWheel += delta;

    /// <summary>Turns what was reported since the last frame into this frame's touches and key presses.</summary>
    public void BeginFrame()
    {
        touches.Clear();
        gone.Clear();
        for (var i = 0; i < pointers.Count; i++)
        {
            var id = pointers.GetKeyAtIndex(i);
            var t = pointers.GetValueAtIndex(i);
            TouchPhase phase;
            if (t.Ended)
            {
                // The second frame of a tap that began and ended between two frames.
                touches.Add(new Touch(id, t.Position, TouchPhase.Ended, Vector2.Zero));
                gone.Add(id);
                continue;
            }

            if (t.PressedSinceFrame)
            {
                phase = TouchPhase.Began;
                t.Started = true;
                if (t.ReleasedSinceFrame || !t.Down)
                {
                    t.Ended = true; // a tap within one frame: began now, ended next frame
                }
            }
            else if (!t.Down)
            {
                phase = TouchPhase.Ended;
                gone.Add(id);
            }
            else
            {
                phase = t.Position == t.LastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            }

            var delta = t.Started && phase != TouchPhase.Began ? t.Position - t.LastPosition : Vector2.Zero;
            touches.Add(new Touch(id, t.Position, phase, delta));
            t.LastPosition = t.Position;
            t.PressedSinceFrame = false;
            t.ReleasedSinceFrame = false;
        }

        foreach (var id in gone)
        {
            var t = pointers[id];
            if (t.Ended && t.PressedSinceFrame)
            {
                // Pressed again while the tap before was ending: that press begins next frame.
                pointers[id] = new PointerTrack
                {
                    Down = t.Down,
                    PressedSinceFrame = true,
                    ReleasedSinceFrame = t.ReleasedSinceFrame,
                    Position = t.Position,
                    LastPosition = t.Position,
                };
            }
            else
            {
                pointers.Remove(id);
            }
        }

        pressedThisFrame.Clear();
        pressedThisFrame.UnionWith(pressedSinceFrame);
        pressedSinceFrame.Clear();
        scrollDelta = pendingWheel;
        pendingWheel = 0f;
    }

    private sealed class PointerTrack
    {
        public bool Down { get; set; }

        public bool Started { get; set; }

        public bool Ended { get; set; }

        public bool PressedSinceFrame { get; set; }

        public bool ReleasedSinceFrame { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 LastPosition { get; set; }
    }
}
