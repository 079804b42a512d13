/*
 * Turns a position into a colour. The factories reduce solid, linear, radial and callback paints
 * to one set of fields, and At picks the formula by kind. Division happens once, in the factories,
 * so At only multiplies by inv for each sample.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Game.Art.Raster;

/// <summary>What fills a shape: one colour, a linear or radial blend, or a function of position.</summary>
public readonly struct Paint
{
    private readonly int kind;
    private readonly ColorF a;
    private readonly ColorF b;
    private readonly float x0;
    private readonly float y0;
    private readonly float dx;
    private readonly float dy;
    /// <summary>
    /// One over the squared length for a linear blend, but one over the radius for a radial one.
    /// </summary>
    private readonly float inv;
    private readonly Func<float, float, ColorF>? fn;

    private Paint(int kind, ColorF a, ColorF b, float x0, float y0, float dx, float dy, float inv, Func<float, float, ColorF>? fn)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.x0 = x0;
        this.y0 = y0;
        this.dx = dx;
        this.dy = dy;
        this.inv = inv;
        this.fn = fn;
    }

    public static implicit operator Paint(ColorF c) => Solid(c);

    public static Paint Solid(ColorF c) => new(0, c, c, 0, 0, 0, 0, 0, null);

    /// <summary>Blends from <paramref name="from"/> at (x0, y0) to <paramref name="to"/> at (x1, y1), clamped beyond.</summary>
    public static Paint Linear(float x0, float y0, ColorF from, float x1, float y1, ColorF to)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        // The floor keeps inv finite when both ends coincide; dx and dy are then zero, so At
        // returns the from colour.
        return new(1, from, to, x0, y0, dx, dy, 1f / MathF.Max((dx * dx) + (dy * dy), 1e-6f), null);
    }

    public static Paint Vertical(float y0, ColorF top, float y1, ColorF bottom) => Linear(0, y0, top, 0, y1, bottom);

    public static Paint Radial(float cx, float cy, float r, ColorF inner, ColorF outer) =>
        new(2, inner, outer, cx, cy, 0, 0, 1f / MathF.Max(r, 1e-6f), null);

    public static Paint Custom(Func<float, float, ColorF> f) => new(3, default, default, 0, 0, 0, 0, 0, f);

    public bool IsSolid => kind == 0;

    public ColorF At(float x, float y)
    {
        switch (kind)
        {
            case 0:
                return a;
            case 1:
                {
                    // Projects the point onto the blend's axis. From x = 136 to 264, dx is 128 and
                    // inv is 1/16384, so x = 200 gives 64 * 128 / 16384 = 0.5.
                    var t = Math.Clamp((((x - x0) * dx) + ((y - y0) * dy)) * inv, 0f, 1f);
                    return ColorF.Lerp(a, b, t);
                }

            case 2:
                {
                    var ex = x - x0;
                    var ey = y - y0;
                    var t = Math.Clamp(MathF.Sqrt((ex * ex) + (ey * ey)) * inv, 0f, 1f);
                    return ColorF.Lerp(a, b, t);
                }

            default:
                return fn!(x, y);
        }
    }
}
