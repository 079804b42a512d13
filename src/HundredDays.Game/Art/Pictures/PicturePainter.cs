using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The printers' pictures, 500 x 750 units. Each printer has a theme: flowers, animals,
/// landscapes, cities, space, patterns and portraits. Within a theme the index picks the
/// subject, the layout and the palette, and the seed the small details, so no two are alike.
/// Shapes are large and clear, since the picture is revealed a cell at a time.
/// </summary>
internal static partial class PicturePainter
{
    public const float W = 500;
    public const float H = 750;

    public static void Draw(Surface s, int printer, int index, int seed)
    {
        var rng = new GameRandom((seed * 7919) + (printer * 613) + (index * 31) + 1);
        switch (printer)
        {
            case 0: Flowers(s, index, rng); break;
            case 1: Animal(s, index, rng); break;
            case 2: Landscape(s, index, rng); break;
            case 3: City(s, index, rng); break;
            case 4: Space(s, index, rng); break;
            case 5: Abstract(s, index, rng); break;
            case 6: Portrait(s, index, rng); break;
            default: throw new ArgumentOutOfRangeException(nameof(printer), printer, null);
        }
    }

    private static Paint Gradient(float y0, float y1, params ColorF[] stops) => Paint.Custom((_, y) =>
    {
        var t = Math.Clamp((y - y0) / (y1 - y0), 0f, 1f) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return ColorF.Lerp(stops[i], stops[i + 1], t - i);
    });

    private static Shape Whole => Sdf.Rect(0, 0, W, H);

    private static void Glow(Surface s, float x, float y, float r, ColorF c, float opacity = 0.5f) =>
        s.Fill(Sdf.Circle(x, y, r * 0.35f), c, r * 0.9f, opacity);

    /// <summary>A flower head of <paramref name="petals"/> soft petals around a round centre.</summary>
    private static void Flower(Surface s, float x, float y, float r, int petals, ColorF petal, ColorF centre, float turn = 0)
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < petals; i++)
        {
            var a = turn + (i * MathF.PI * 2 / petals);
            shapes.Add(Sdf.Capsule(x + (MathF.Cos(a) * r * 0.25f), y + (MathF.Sin(a) * r * 0.25f), x + (MathF.Cos(a) * r * 0.72f), y + (MathF.Sin(a) * r * 0.72f), r * 0.12f, r * 0.28f));
        }

        var head = Shape.Union(shapes);
        s.Shadow(head, 0, r * 0.06f, r * 0.1f, 0.25f);
        s.Fill(head, Paint.Radial(x, y, r, Colors.Shade(petal, -0.15f), Colors.Shade(petal, 0.25f)));
        s.Fill(Sdf.Circle(x, y, r * 0.26f), Paint.Radial(x - (r * 0.08f), y - (r * 0.08f), r * 0.3f, Colors.Shade(centre, 0.3f), Colors.Shade(centre, -0.2f)));
    }

    /// <summary>A pointed leaf from (x0, y0) to (x1, y1): two circles' overlap, <paramref name="width"/> of its length wide.</summary>
    private static Shape Leaf(float x0, float y0, float x1, float y1, float width)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var half = len / 2;
        var w = half * width * 2;

        // Circles through both tips whose overlap is w wide: r = (half^2 + (w/2)^2) / w, offset r - w/2.
        var r = ((half * half) + (w * w / 4)) / w;
        var off = r - (w / 2);
        var nx = -dy / len;
        var ny = dx / len;
        var mx = (x0 + x1) / 2;
        var my = (y0 + y1) / 2;
        return Sdf.Circle(mx + (nx * off), my + (ny * off), r).Intersect(Sdf.Circle(mx - (nx * off), my - (ny * off), r));
    }

    private static void Dots(Surface s, GameRandom rng, int count, ColorF c, float rMin, float rMax, float opacity = 0.5f)
    {
        for (var i = 0; i < count; i++)
        {
            var r = rng.Range(rMin, rMax);
            s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), c, r * 0.3f, opacity);
        }
    }
}
