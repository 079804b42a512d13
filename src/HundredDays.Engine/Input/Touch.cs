using System.Numerics;

namespace HundredDays.Engine.Input;

/// <summary>One finger on the screen, in canvas units (x right, y up). The mouse is finger 0.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase, Vector2 deltaPosition);
