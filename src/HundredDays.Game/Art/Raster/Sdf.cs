/*
 * Builds shapes as functions that give the distance from a point to an edge: negative inside, zero
 * on the edge, positive outside. Each factory works out its constants once, captures them in a
 * lambda and pairs that with a bounding box. Star and RegularPolygon only compute corners and pass
 * them to Polygon, Rect goes through RoundRect, and Heart joins circles and a polygon. Coordinates
 * have y pointing down, so angles in radians grow clockwise on screen.
 */
namespace HundredDays.Game.Art.Raster;

/// <summary>Signed-distance primitives; every one returns a <see cref="Shape"/> with a tight box.</summary>
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r, new Box(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        // Nearly equal radii take the circle path, which gives a true distance instead of an
        // estimate.
        if (MathF.Abs(rx - ry) < 1e-3f)
        {
            return Circle(cx, cy, rx);
        }

        return new(
            (x, y) =>
            {
                // Distance estimate scaled by the gradient; exact enough near the edge.
                var px = (x - cx) / rx;
                var py = (y - cy) / ry;
                var k0 = MathF.Sqrt((px * px) + (py * py));
                var qx = (x - cx) / (rx * rx);
                var qy = (y - cy) / (ry * ry);
                var k1 = MathF.Sqrt((qx * qx) + (qy * qy));
                // At the centre the gradient vanishes and the quotient would be 0 / 0, so the
                // shorter radius stands in as the depth. Elsewhere, with rx = 11 and a point 22 to
                // the right of the centre, k0 is 2 and k1 is 22 / 121, which gives 11.
                return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
            },
            new Box(cx - rx, cy - ry, cx + rx, cy + ry));
    }

    public static Shape Rect(float x0, float y0, float x1, float y1) => RoundRect(x0, y0, x1, y1, 0);

    public static Shape RoundRect(float x0, float y0, float x1, float y1, float r)
    {
        var cx = (x0 + x1) * 0.5f;
        var cy = (y0 + y1) * 0.5f;
        // Half-size of the inner core left after taking r off each side; the final "- r" grows it
        // back with round corners. Keep r at or below half the shorter side, or hx or hy turns
        // negative.
        var hx = ((x1 - x0) * 0.5f) - r;
        var hy = ((y1 - y0) * 0.5f) - r;
        return new(
            (x, y) =>
            {
                var qx = MathF.Abs(x - cx) - hx;
                var qy = MathF.Abs(y - cy) - hy;
                var ox = MathF.Max(qx, 0);
                var oy = MathF.Max(qy, 0);
                // The root measures points beyond the core and the Min term those within it. For a
                // box 128 x 48 with r = 20 the core is 44 x 4, so the centre gives 0 - 4 - 20 =
                // -24, the distance to the long edges.
                return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
            },
            new Box(x0, y0, x1, y1));
    }

    /// <summary>A stroke from a to b with round caps whose radius runs from ra to rb.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float ra, float rb)
    {
        var dx = bx - ax;
        var dy = by - ay;
        // The floor lets a and b coincide: h is then 0 and the shape is a circle of radius ra.
        var len2 = MathF.Max((dx * dx) + (dy * dy), 1e-6f);
        var r = MathF.Max(ra, rb);
        return new(
            (x, y) =>
            {
                var px = x - ax;
                var py = y - ay;
                // Position along the segment of the point nearest to (x, y); clamping it to 0..1
                // is what makes the round caps.
                var h = Math.Clamp(((px * dx) + (py * dy)) / len2, 0f, 1f);
                var ex = px - (dx * h);
                var ey = py - (dy * h);
                return MathF.Sqrt((ex * ex) + (ey * ey)) - (ra + ((rb - ra) * h));
            },
            new Box(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r));
    }

    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => Capsule(ax, ay, bx, by, r, r);

    /// <summary>A closed polygon given as x, y pairs, either winding.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var n = xy.Length / 2;
        // The lambda runs later, so it keeps its own copy in case the caller changes the array.
        var pts = (float[])xy.Clone();
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, pts[2 * i]);
            maxX = MathF.Max(maxX, pts[2 * i]);
            minY = MathF.Min(minY, pts[(2 * i) + 1]);
            maxY = MathF.Max(maxY, pts[(2 * i) + 1]);
        }

        return new(
            (x, y) =>
            {
                var d = float.MaxValue;
                var inside = false;
                for (int i = 0, j = n - 1; i < n; j = i, i++)
                {
                    var vix = pts[2 * i];
                    var viy = pts[(2 * i) + 1];
                    var vjx = pts[2 * j];
                    var vjy = pts[(2 * j) + 1];
                    var ex = vjx - vix;
                    var ey = vjy - viy;
                    var wx = x - vix;
                    var wy = y - viy;
                    // The floor guards against a repeated corner, whose edge has no length.
                    var h = Math.Clamp(((wx * ex) + (wy * ey)) / MathF.Max((ex * ex) + (ey * ey), 1e-9f), 0f, 1f);
                    var bx = wx - (ex * h);
                    var by = wy - (ey * h);
                    d = MathF.Min(d, (bx * bx) + (by * by));
                    // Even-odd test: each edge crossed by a ray to the right flips inside, which
                    // is why winding does not matter. The first condition also rules out level
                    // edges, so ey is not zero in the division.
                    if ((viy > y) != (vjy > y) && x < (ex * (y - viy) / ey) + vix)
                    {
                        inside = !inside;
                    }
                }

                var dist = MathF.Sqrt(d);
                return inside ? -dist : dist;
            },
            new Box(minX, minY, maxX, maxY));
    }

    /// <summary>A regular star with <paramref name="points"/> tips, first tip straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = 0)
    {
        // Two corners per tip and two floats per corner: 5 tips need 10 corners, 36 degrees apart,
        // and 20 floats.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var a = rotation - (MathF.PI / 2) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + (MathF.Cos(a) * r);
            xy[(2 * i) + 1] = cy + (MathF.Sin(a) * r);
        }

        return Polygon(xy);
    }

    /// <summary>
    /// The corners lie on the circle of radius r, the first straight up, so 4 sides without
    /// rotation give a diamond.
    /// </summary>
    public static Shape RegularPolygon(float cx, float cy, float r, int sides, float rotation = 0)
    {
        var xy = new float[sides * 2];
        for (var i = 0; i < sides; i++)
        {
            var a = rotation - (MathF.PI / 2) + (i * 2 * MathF.PI / sides);
            xy[2 * i] = cx + (MathF.Cos(a) * r);
            xy[(2 * i) + 1] = cy + (MathF.Sin(a) * r);
        }

        return Polygon(xy);
    }

    /// <summary>A heart of about <paramref name="size"/> width centred on (cx, cy), point down.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        // The proportions all scale with size. The lobes reach 0.22 + 0.29 = 0.51 of it to each
        // side and overlap in the middle, as the radius exceeds the offset.
        var r = size * 0.29f;
        var lobes = Circle(cx - (size * 0.22f), cy - (size * 0.12f), r).Union(Circle(cx + (size * 0.22f), cy - (size * 0.12f), r));
        var tip = Polygon(
            cx - (size * 0.47f), cy - (size * 0.03f),
            cx + (size * 0.47f), cy - (size * 0.03f),
            cx, cy + (size * 0.48f));
        return lobes.SmoothUnion(tip, size * 0.06f);
    }

    /// <summary>A ring of radius r and half-thickness t, kept between two angles (radians, 0 = right, clockwise with y down).</summary>
    public static Shape Arc(float cx, float cy, float r, float t, float from, float to)
    {
        // Angles are compared with the middle of the arc, so from must not exceed to; otherwise
        // half is negative and only the two end dots remain.
        var mid = (from + to) * 0.5f;
        var half = (to - from) * 0.5f;
        var ax = cx + (MathF.Cos(from) * r);
        var ay = cy + (MathF.Sin(from) * r);
        var bx = cx + (MathF.Cos(to) * r);
        var by = cy + (MathF.Sin(to) * r);
        return new(
            (x, y) =>
            {
                var px = x - cx;
                var py = y - cy;
                var ang = MathF.Atan2(py, px) - mid;
                // Wraps the difference into -pi..pi, since Atan2 jumps at the left. With mid at
                // 0.5 pi, a point at -0.9 pi differs by -1.4 pi, which becomes 0.6 pi.
                ang = ang - (MathF.Round(ang / (2 * MathF.PI)) * 2 * MathF.PI);
                if (MathF.Abs(ang) <= half)
                {
                    return MathF.Abs(MathF.Sqrt((px * px) + (py * py)) - r) - t;
                }

                // Outside the angular range the nearest part is one of the end points, which gives
                // the stroke round ends.
                var da = MathF.Sqrt(((x - ax) * (x - ax)) + ((y - ay) * (y - ay)));
                var db = MathF.Sqrt(((x - bx) * (x - bx)) + ((y - by) * (y - by)));
                return MathF.Min(da, db) - t;
            },
            new Box(cx - r - t, cy - r - t, cx + r + t, cy + r + t));
    }

    public static Shape Ring(float cx, float cy, float r, float t) => Circle(cx, cy, r).Outline(t);

    /// <summary>A wavy band: everything below y = baseY + amp * sin(x * freq + phase).</summary>
    public static Shape Wave(float baseY, float amp, float freq, float phase, float x0, float x1, float bottom) =>
        new((x, y) => (baseY + (amp * MathF.Sin((x * freq) + phase)) - y) / MathF.Sqrt(1 + (amp * amp * freq * freq * 0.5f)),
            new Box(x0, baseY - amp, x1, bottom));
}
