/*
 * Draws a background by its id and holds the helpers that the scenes share. Draw seeds one random
 * generator, runs the chosen scene and then darkens the edges of the finished picture. The helpers
 * paint straight onto the surface in the order they are called and keep no state of their own.
 * Those that need chance, Tree and Stars, take the scene's generator and so move its sequence on.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The twelve backgrounds, 540 x 960. Each is a place drawn in soft gradients and rounded shapes,
/// with the floor or ground from about two thirds down, where the figure stands. They are shown
/// scaled up behind the Main panel, so detail stays large and edges stay soft.
/// </summary>
internal static partial class ScenePainter
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// Float copies of the size, so that scene arithmetic such as W / 2 or W * W / 8 / 60 isn't
    /// done in whole numbers.
    /// </summary>
    private const float W = Width;
    private const float H = Height;

    /// <summary>
    /// The same id and seed repeat the same random sequence. Ids run from 1 to 12; another value
    /// throws before anything is painted.
    /// </summary>
    public static void Draw(Surface s, int id, int seed)
    {
        var rng = new GameRandom((seed * 977) + id);
        switch (id)
        {
            case 1: Cafe(s, rng); break;
            case 2: Park(s, rng); break;
            case 3: Room(s, rng); break;
            case 4: Studio(s, rng); break;
            case 5: CityNight(s, rng); break;
            case 6: Beach(s, rng); break;
            case 7: Library(s, rng); break;
            case 8: Rooftop(s, rng); break;
            case 9: Winter(s, rng); break;
            case 10: Stage(s, rng); break;
            case 11: Blossom(s, rng); break;
            case 12: Aquarium(s, rng); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, null);
        }

        // A gentle vignette ties every scene to the dark interface around it.
        s.Fill(Sdf.Rect(0, 0, W, H), Paint.Custom((x, y) =>
        {
            // Distance is measured from (270, 432), a little above the middle. The tint stays at
            // zero until the squared distance passes 0.35, then grows to at most 0.3, a cap that
            // all four corners reach.
            var dx = (x - (W / 2)) / (W * 0.75f);
            var dy = (y - (H * 0.45f)) / (H * 0.7f);
            var v = Math.Clamp(((dx * dx) + (dy * dy) - 0.35f) * 0.6f, 0f, 0.3f);
            return new ColorF(0.16f, 0.09f, 0.2f, v);
        }));
    }

    /// <summary>A vertical blend through evenly spaced colour stops between y0 and y1.</summary>
    private static Paint Gradient(float y0, float y1, params ColorF[] stops) => Paint.Custom((_, y) =>
    {
        var t = Math.Clamp((y - y0) / (y1 - y0), 0f, 1f) * (stops.Length - 1);
        // The cap at Length - 2 keeps i + 1 valid at and below y1, where the blend is wholly the
        // last stop. At least two stops are needed, and y0 and y1 must differ. With four stops
        // over 0 to 640, y = 480 gives t = 2.25: a quarter of the way from the third stop to the
        // fourth.
        var i = Math.Min((int)t, stops.Length - 2);
        return ColorF.Lerp(stops[i], stops[i + 1], t - i);
    });

    /// <summary>
    /// Fills the whole surface, with the last stop continuing below y1, so it belongs at the start
    /// of a scene.
    /// </summary>
    private static void Sky(Surface s, float y1, params ColorF[] stops) => s.FillAll(Gradient(0, y1, stops));

    private static void Cloud(Surface s, float x, float y, float k, ColorF c, float opacity = 0.9f)
    {
        var cloud = Sdf.Ellipse(x, y, 70 * k, 26 * k)
            .SmoothUnion(Sdf.Circle(x - (28 * k), y - (14 * k), 30 * k), 12 * k)
            .SmoothUnion(Sdf.Circle(x + (16 * k), y - (24 * k), 38 * k), 12 * k);
        s.Fill(cloud, Paint.Vertical(y - (60 * k), c, y + (26 * k), Colors.Shade(c, -0.12f)), 4 * k, opacity);
    }

    /// <summary>
    /// The light is a small disc with a very wide soft edge: r = 200 gives a disc of 70 softened by
    /// 180.
    /// </summary>
    private static void Glow(Surface s, float x, float y, float r, ColorF c, float opacity = 0.5f) =>
        s.Fill(Sdf.Circle(x, y, r * 0.35f), c, r * 0.9f, opacity);

    /// <summary>A round tree: trunk and a canopy of overlapping soft balls, lit from the upper left.</summary>
    private static void Tree(Surface s, float x, float ground, float k, ColorF leaf, GameRandom rng, ColorF? blossom = null)
    {
        var trunk = Sdf.Capsule(x, ground, x + (4 * k), ground - (150 * k), 14 * k, 9 * k);
        s.Fill(trunk, Paint.Linear(x - (14 * k), 0, Colors.Hex(0x8A5E4A), x + (14 * k), 0, Colors.Hex(0x5E3E3A)));
        // The canopy's centre ball reaches down to 120k above the ground, so it hides the top of
        // the trunk at 150k.
        var cy = ground - (190 * k);
        var balls = new List<Shape>();
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f;
            balls.Add(Sdf.Circle(x + (MathF.Cos(a) * 50 * k), cy + (MathF.Sin(a) * 38 * k), (52 + rng.Range(0, 18)) * k));
        }

        var canopy = Shape.Union(balls).SmoothUnion(Sdf.Circle(x, cy, 70 * k), 20 * k);
        s.Fill(canopy, Paint.Radial(x - (40 * k), cy - (50 * k), 160 * k, Colors.Shade(leaf, 0.25f), Colors.Shade(leaf, -0.25f)));
        // Without a blossom colour this is skipped, and so are its four random draws per fleck.
        // Adding or removing the colour therefore changes whatever random the scene draws next.
        if (blossom is { } b)
        {
            for (var i = 0; i < 26; i++)
            {
                var a = rng.Range(0f, MathF.PI * 2);
                var d = rng.Range(0f, 100f) * k;
                s.Fill(Sdf.Circle(x + (MathF.Cos(a) * d), cy + (MathF.Sin(a) * d * 0.8f), rng.Range(8f, 16f) * k), Colors.Shade(b, rng.Range(-0.1f, 0.3f)), 1.5f * k, 0.9f);
            }
        }
    }

    /// <summary>A window with a frame, a sill and what is seen through it.</summary>
    private static void Window(Surface s, float x0, float y0, float x1, float y1, Action<Surface> view, ColorF frame)
    {
        var pane = Sdf.RoundRect(x0, y0, x1, y1, 14);
        s.Shadow(pane, 0, 10, 16, 0.25f);
        s.Fill(pane.Offset(10), frame);
        // The view gets the whole surface, not one clipped to the pane, so the callback must keep
        // to the pane itself. It runs after the frame's backing and before the bars, sill and
        // glint that lie over it.
        view(s);
        var midX = (x0 + x1) / 2;
        var midY = (y0 + y1) / 2;
        s.Fill(Sdf.Rect(midX - 5, y0, midX + 5, y1).Union(Sdf.Rect(x0, midY - 5, x1, midY + 5)), frame);
        s.Fill(Sdf.RoundRect(x0 - 24, y1 + 4, x1 + 24, y1 + 22, 8), Colors.Shade(frame, -0.1f));
        s.Fill(Sdf.Polygon(x0 + 20, y0 + 10, x0 + 60, y0 + 10, x0 + 20, y0 + 70), Colors.Alpha(ColorF.White, 0.25f));
    }

    private static void Floor(Surface s, float y, ColorF top, ColorF bottom) =>
        s.Fill(Sdf.Rect(0, y, W, H), Paint.Vertical(y, top, H, bottom));

    /// <summary>Wooden planks running away from the viewer.</summary>
    private static void Planks(Surface s, float y, ColorF wood)
    {
        Floor(s, y, Colors.Shade(wood, 0.08f), Colors.Shade(wood, -0.2f));
        // Seams are 48 apart at the back and 130 apart at the bottom edge, spreading from the
        // middle; the outer ones leave the picture.
        for (var i = -6; i <= 6; i++)
        {
            var xTop = (W / 2) + (i * 48);
            var xBottom = (W / 2) + (i * 130);
            s.Fill(Sdf.Capsule(xTop, y, xBottom, H, 1.2f, 2.5f), Colors.Alpha(Colors.Shade(wood, -0.4f), 0.35f));
        }

        s.Fill(Sdf.Rect(0, y, W, y + 10), Colors.Alpha(Colors.Shade(wood, -0.4f), 0.35f), 6);
    }

    private static void Plant(Surface s, float x, float baseY, float k, ColorF pot)
    {
        var leafColor = Colors.Hex(0x5FB98B);
        for (var i = 0; i < 7; i++)
        {
            // Leaves fan out about 65 degrees to each side of straight up, with lengths cycling
            // through 70, 88 and 106 times k. The pot, painted afterwards, covers their roots.
            var a = -MathF.PI / 2 + ((i - 3) * 0.38f);
            var len = (70 + ((i % 3) * 18)) * k;
            var tipX = x + (MathF.Cos(a) * len);
            var tipY = baseY - (40 * k) + (MathF.Sin(a) * len);
            var leaf = Sdf.Capsule(x, baseY - (40 * k), tipX, tipY, 4 * k, 14 * k);
            s.Fill(leaf, Paint.Linear(x, baseY, Colors.Shade(leafColor, -0.2f), tipX, tipY, Colors.Shade(leafColor, 0.2f)));
        }

        var potShape = Sdf.Polygon(x - (36 * k), baseY - (50 * k), x + (36 * k), baseY - (50 * k), x + (26 * k), baseY, x - (26 * k), baseY).Offset(3 * k);
        s.Shadow(potShape, 4 * k, 6 * k, 8 * k, 0.25f);
        s.Fill(potShape, Paint.Vertical(baseY - (50 * k), Colors.Shade(pot, 0.15f), baseY, Colors.Shade(pot, -0.15f)));
        s.Fill(Sdf.RoundRect(x - (40 * k), baseY - (56 * k), x + (40 * k), baseY - (42 * k), 5 * k), Colors.Shade(pot, 0.1f));
    }

    private static void Stars(Surface s, GameRandom rng, int count, float y1, ColorF c)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(0f, y1);
            var r = rng.Range(1.2f, 3.2f);
            s.Fill(Sdf.Circle(x, y, r), c, r, rng.Range(0.5f, 1f));
            // Only stars from the top 0.3 of the size range get the four-pointed sparkle.
            if (r > 2.9f)
            {
                s.Fill(Sdf.Star(x, y, r * 4, r * 0.6f, 4), c, 1, 0.7f);
            }
        }
    }
}
