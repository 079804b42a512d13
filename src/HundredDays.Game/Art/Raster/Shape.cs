namespace HundredDays.Game.Art.Raster;

/// <summary>
/// A filled region given by its signed distance (negative inside, in drawing units) and a box
/// outside which the distance is known to be positive. Distances need only be exact near the
/// edge, where they decide the anti-aliased coverage.
/// </summary>
public readonly record struct Shape(Func<float, float, float> Distance, Box Bounds)
{
    public Shape Translate(float dx, float dy)
    {
        var d = Distance;
        return new Shape((x, y) => d(x - dx, y - dy), Bounds.Move(dx, dy));
    }

    /// <summary>Grows (positive) or shrinks the region by <paramref name="r"/>.</summary>
    public Shape Offset(float r)
    {
        var d = Distance;
        return new Shape((x, y) => d(x, y) - r, r > 0 ? Bounds.Grow(r) : Bounds);
    }

    /// <summary>A band of half-width <paramref name="w"/> along the edge.</summary>
    public Shape Outline(float w)
    {
        var d = Distance;
        return new Shape((x, y) => MathF.Abs(d(x, y)) - w, Bounds.Grow(w));
    }

    public Shape Union(Shape o)
    {
        var a = Distance;
        var b = o.Distance;
        return new Shape((x, y) => MathF.Min(a(x, y), b(x, y)), Bounds.Union(o.Bounds));
    }

    /// <summary>A union whose seam is rounded over <paramref name="k"/> units, for soft organic joins.</summary>
    public Shape SmoothUnion(Shape o, float k)
    {
        var a = Distance;
        var b = o.Distance;
        return new Shape(
            (x, y) =>
            {
                var da = a(x, y);
                var db = b(x, y);
                var h = Math.Clamp(0.5f + (0.5f * (db - da) / k), 0f, 1f);
                return (db * (1 - h)) + (da * h) - (k * h * (1 - h));
            },
            Bounds.Union(o.Bounds).Grow(k));
    }

    public Shape Intersect(Shape o)
    {
        var a = Distance;
        var b = o.Distance;
        return new Shape((x, y) => MathF.Max(a(x, y), b(x, y)), Bounds.Intersect(o.Bounds));
    }

    public Shape Subtract(Shape o)
    {
        var a = Distance;
        var b = o.Distance;
        return new Shape((x, y) => MathF.Max(a(x, y), -b(x, y)), Bounds);
    }

    public static Shape Union(IEnumerable<Shape> shapes)
    {
        Shape? acc = null;
        foreach (var s in shapes)
        {
            acc = acc is { } a ? a.Union(s) : s;
        }

        return acc ?? new Shape((_, _) => 1e6f, new Box(0, 0, 0, 0));
    }
}
