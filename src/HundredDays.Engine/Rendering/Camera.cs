using System.Numerics;

namespace HundredDays.Engine.Rendering;

/// <summary>
/// The view of the canvas. The game draws one screen-space canvas, so the camera maps canvas units to
/// screen points one to one; the window's backend scales the whole picture afterwards.
/// </summary>
public sealed class Camera
{
    public static Camera Main { get; } = new();

    public Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y);

    public Vector3 ScreenToWorldPoint(Vector2 screen) => new(screen.X, screen.Y, 0f);
}
