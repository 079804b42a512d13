using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>What a pointer handler learns of the event.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; init; }

    /// <summary>The pointer in canvas units.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame, in canvas units.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>The handler object that took the press, if any.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object the press first hit, top-most.</summary>
    public GameObject? pointerCurrentRaycast { get; set; }

    public bool dragging { get; set; }

    /// <summary>Wheel movement, for scroll handlers.</summary>
    public float scrollDelta { get; set; }
}
