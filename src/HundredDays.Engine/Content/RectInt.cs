namespace HundredDays.Engine.Content;

/// <summary>An integer rectangle in pixel space, y down.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
