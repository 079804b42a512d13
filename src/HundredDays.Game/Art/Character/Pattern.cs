/*
 * Turns a pattern kind and two colours into a paint that works out the colour of cloth at any
 * point. Fabric returns a closure that shades the base colour from top to bottom, asks Coverage
 * how strongly the motif shows at that point, and blends the motif over the cloth. Coverage in
 * turn uses Band for stripes and checks and Cell for the motifs that repeat in staggered rows.
 * Nothing is remembered between points, so each answer must follow from the coordinates alone.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>Fabric patterns as paints: a base colour with a motif in a second colour.</summary>
internal enum PatternKind
{
    Plain,
    StripesH,
    StripesV,
    Dots,
    Check,
    Stars,
    Hearts,
    Flowers,
    Sparkles,
    Denim,
    Knit,
}

internal static class Pattern
{
    /// <summary>
    /// Centred on the origin because Cell gives positions measured from the middle of a cell. They
    /// are built once, since Coverage runs for every point painted.
    /// </summary>
    private static readonly Shape StarMotif = Sdf.Star(0, 0, 11, 4.6f, 5);
    private static readonly Shape HeartMotif = Sdf.Heart(0, 0, 20);
    private static readonly Shape FlowerMotif = Shape.Union(Enumerable.Range(0, 5).Select(i =>
        Sdf.Circle(MathF.Cos((i * MathF.PI * 0.4f) - (MathF.PI / 2)) * 7.5f, MathF.Sin((i * MathF.PI * 0.4f) - (MathF.PI / 2)) * 7.5f, 6f)));

    /// <summary>
    /// The fabric paint. The motif is laid out in a grid that is offset every other row, so that it
    /// reads as printed cloth rather than a table.
    /// </summary>
    public static Paint Fabric(PatternKind kind, ColorF baseColor, ColorF motif, float light = 0.12f, float top = 300, float bottom = 900)
    {
        var lit = Colors.Shade(baseColor, light);
        var dim = Colors.Shade(baseColor, -0.10f);
        return Paint.Custom((x, y) =>
        {
            // Points above top keep the lit colour and points below bottom the dim one. The two
            // must differ, as their difference is the divisor.
            var t = Math.Clamp((y - top) / (bottom - top), 0f, 1f);
            var c = ColorF.Lerp(lit, dim, t);
            var m = Coverage(kind, x, y, out var motifColorShift);
            if (m <= 0f)
            {
                return c;
            }

            var mc = motifColorShift == 0 ? motif : Colors.Shade(motif, motifColorShift);
            // The motif takes the cloth's alpha, so blending changes the colour but not the
            // opacity; the motif's own alpha only weakens the print.
            return ColorF.Lerp(c, mc with { A = c.A }, m * motif.A);
        });
    }

    private static float Coverage(PatternKind kind, float x, float y, out float shift)
    {
        shift = 0f;
        switch (kind)
        {
            case PatternKind.StripesH:
                return Band(y, 30, 11);
            case PatternKind.StripesV:
                return Band(x, 34, 9);
            case PatternKind.Check:
                {
                    var a = Band(x, 40, 14);
                    var b = Band(y, 40, 14);
                    // Hairlines run midway between the broad bands, hence the offset of half a
                    // period. A lone band gives 0.55, a crossing 1 and a hairline 0.5.
                    var fine = MathF.Max(Band(x + 20, 40, 1.6f), Band(y + 20, 40, 1.6f)) * 0.5f;
                    return MathF.Max(MathF.Max(a, b) * 0.55f, MathF.Max(a * b, fine));
                }

            case PatternKind.Dots:
                {
                    var (lx, ly) = Cell(x, y, 38, 34);
                    return Math.Clamp(7.5f - MathF.Sqrt((lx * lx) + (ly * ly)) + 0.5f, 0f, 1f);
                }

            case PatternKind.Stars:
                {
                    var (lx, ly) = Cell(x, y, 52, 48);
                    // Half coverage falls on the outline, with a ramp one unit wide across it.
                    return Math.Clamp(0.5f - StarMotif.Distance(lx, ly), 0f, 1f);
                }

            case PatternKind.Hearts:
                {
                    var (lx, ly) = Cell(x, y, 50, 46);
                    return Math.Clamp(0.5f - HeartMotif.Distance(lx, ly), 0f, 1f);
                }

            case PatternKind.Flowers:
                {
                    var (lx, ly) = Cell(x, y, 56, 50);
                    var centre = 3.6f - MathF.Sqrt((lx * lx) + (ly * ly));
                    // The centre is tested before the petals, which reach to 1.5 units from the
                    // middle (7.5 - 6) and would otherwise cover it. It uses a shifted motif
                    // colour.
                    if (centre > -0.5f)
                    {
                        shift = 0.55f;
                        return Math.Clamp(centre + 0.5f, 0f, 1f);
                    }

                    return Math.Clamp(0.5f - FlowerMotif.Distance(lx, ly), 0f, 1f);
                }

            case PatternKind.Sparkles:
                {
                    var cx = (int)MathF.Floor(x / 34);
                    var cy = (int)MathF.Floor(y / 34);
                    // The hash depends only on the cell and a fixed number, so all points of a
                    // cell agree on whether it has a sparkle and where. Only hashes with both low
                    // bits clear give one.
                    var h = Noise.Hash(cx, cy, 77);
                    if ((h & 3) != 0)
                    {
                        return 0f;
                    }

                    var ox = (cx * 34) + 8 + ((h >> 4) % 18);
                    var oy = (cy * 34) + 8 + ((h >> 10) % 18);
                    var dx = MathF.Abs(x - ox);
                    var dy = MathF.Abs(y - oy);
                    // The smaller sum makes a four-armed star: 10 units along an axis gives 3.5
                    // and full coverage, while (7, 7) gives 9.45 and none.
                    var star = MathF.Min((dx * 0.35f) + dy, dx + (dy * 0.35f));
                    return Math.Clamp(4.5f - star, 0f, 1f);
                }

            case PatternKind.Denim:
                {
                    var twill = MathF.Sin((x + y) * 0.9f) * 0.5f;
                    var grain = (Noise.Value(x * 0.08f, y * 0.6f, 5) - 0.5f) * 0.6f;
                    // The sign of the weave picks a shift up or down in shade, and its size sets
                    // the coverage.
                    shift = twill + grain > 0 ? 0.1f : -0.1f;
                    return MathF.Abs(twill + grain) * 0.5f;
                }

            case PatternKind.Knit:
                {
                    // Distance from the middle of a 14-unit column, 0 to 0.5. It moves the line
                    // below up by as much as 4.8 units at the column's edges, which forms the V of
                    // a stitch.
                    var col = MathF.Abs(((x / 14) % 1 + 1) % 1 - 0.5f);
                    var v = MathF.Abs(((((y / 12) + (col * 0.8f)) % 1) + 1) % 1 - 0.5f);
                    shift = -0.12f;
                    return Math.Clamp((0.22f - v) * 6f, 0f, 1f) * 0.5f;
                }

            default:
                return 0f;
        }
    }

    /// <summary>Anti-aliased band of width w repeating every period units.</summary>
    private static float Band(float v, float period, float w)
    {
        // The second remainder keeps negative coordinates in step: v = -3 with period 30 gives 27,
        // so d is 3, as it is for v = 3.
        var m = ((v % period) + period) % period;
        var d = MathF.Min(m, period - m);
        return Math.Clamp((w * 0.5f) - d + 0.5f, 0f, 1f);
    }

    /// <summary>Position within the motif cell, with every other row shifted by half a cell.</summary>
    private static (float X, float Y) Cell(float x, float y, float w, float h)
    {
        var row = MathF.Floor(y / h);
        // Floor and the bit test also alternate correctly above zero height: row -1 counts as odd.
        // With 38 x 34 cells, (0, 0) is a cell corner, but x = 0 in the next row is a cell's
        // middle.
        var shifted = x + (((int)row & 1) == 0 ? 0 : w * 0.5f);
        var lx = (((shifted % w) + w) % w) - (w * 0.5f);
        var ly = (((y % h) + h) % h) - (h * 0.5f);
        return (lx, ly);
    }
}
