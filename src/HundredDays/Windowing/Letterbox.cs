using System.Numerics;
using HundredDays.Engine.Rendering;

namespace HundredDays.Windowing;

/// <summary>
/// Fits the portrait canvas (x right, y up) into the window (x right, y down) at the largest scale
/// that shows all of it, centred, with bars on the sides that are left over.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth = ReferenceWidth, float canvasHeight = ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window: nothing is visible and nothing can be hit.
            return new Letterbox(0f, 0f, 0f, canvasWidth, canvasHeight);
        }

        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        return new Letterbox(
            scale,
            (windowWidth - (canvasWidth * scale)) / 2f,
            (windowHeight - (canvasHeight * scale)) / 2f,
            canvasWidth,
            canvasHeight);
    }

    /// <summary>The canvas area in window coordinates: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) Viewport => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + ((CanvasHeight - canvas.Y) * Scale));

    /// <summary>The window point as a canvas point; points on the bars fall outside 0..width, 0..height.</summary>
    public Vector2 ToCanvas(Vector2 window) =>
        Scale <= 0f ? new Vector2(-1f, -1f) : new((window.X - OffsetX) / Scale, CanvasHeight - ((window.Y - OffsetY) / Scale));

    /// <summary>A canvas rectangle (bottom-left corner) as a window rectangle (top-left corner).</summary>
    public (float X, float Y, float Width, float Height) ToWindow(RectF rect) =>
        (OffsetX + (rect.X * Scale), OffsetY + ((CanvasHeight - rect.YMax) * Scale), rect.Width * Scale, rect.Height * Scale);

    public bool IsOnCanvas(Vector2 window)
    {
        var c = ToCanvas(window);
        return c.X >= 0f && c.X <= CanvasWidth && c.Y >= 0f && c.Y <= CanvasHeight;
    }
}
