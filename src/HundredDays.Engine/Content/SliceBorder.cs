/*
 * Holds four edge widths; when all are zero, as by default, Sprite.IsSliced is false.
 */
namespace HundredDays.Engine.Content;

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorder All(int n) => new(n, n, n, n);

    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
