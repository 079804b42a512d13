/*
 * Paints one of three flower scenes, chosen by the remainder of index by 3. Each scene fills the
 * background first and then layers stems, blossoms and foreground in painting order, with rng
 * adding small shifts. Most positions are fixed, so parts that meet, such as stems and vase, have
 * to be moved together.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>Flowers: a single great daisy, tulips in a vase, a sunflower field at golden hour.</summary>
    private static void Flowers(Surface s, int index, GameRandom rng)
    {
        switch (index % 3)
        {
            case 0:
                {
                    s.FillAll(Gradient(0, H, Colors.Hex(0xFFE0EC), Colors.Hex(0xFFC2D6)));
                    Dots(s, rng, 40, Colors.Hex(0xFFFFFF), 4, 14, 0.5f);
                    s.Fill(Sdf.Capsule(250, 400, 236, 760, 12, 16), Colors.Hex(0x5FB072));
                    // The box is taller than the leaf and only trims its right end at x = 240,
                    // where it meets the stem.
                    s.Fill(Sdf.Ellipse(180, 560, 70, 26).Intersect(Sdf.Rect(100, 530, 240, 590)), Colors.Hex(0x6CBF78));
                    s.Fill(Sdf.Ellipse(310, 640, 80, 28), Colors.Hex(0x5FB072));
                    Flower(s, 250, 330, 230, 14, Colors.Hex(0xFFFFFF), Colors.Hex(0xFFC24B), 0.1f);
                    Flower(s, 100, 150, 80, 8, Colors.Hex(0xFF9DB8), Colors.Hex(0xFFE27A));
                    Flower(s, 420, 600, 90, 9, Colors.Hex(0xB9A4F4), Colors.Hex(0xFFE27A), 0.3f);
                    break;
                }

            case 1:
                {
                    s.FillAll(Gradient(0, H, Colors.Hex(0xE4F4FF), Colors.Hex(0xFFF4E4)));
                    s.Fill(Sdf.Rect(0, 560, W, H), Colors.Hex(0xE8C9A8));
                    var colors = new[] { Colors.Hex(0xFF6F8A), Colors.Hex(0xFFC24B), Colors.Hex(0xB47CF0), Colors.Hex(0xFF9D7A), Colors.Hex(0xFF8FC0) };
                    // The heads stand 60 apart, alternately higher and lower, while the stems
                    // converge on x 222 to 278 at y 480. The vase, painted after the loop, hides
                    // those ends. The colour array has one entry per pass, so more tulips need
                    // more colours.
                    for (var i = 0; i < 5; i++)
                    {
                        var x = 130 + (i * 60);
                        var y = 200 + ((i % 2) * 60) + rng.Range(-20f, 20f);
                        s.Fill(Sdf.Capsule(x, y + 40, 250 + ((i - 2) * 14), 480, 5), Colors.Hex(0x4E9A5E));
                        s.Fill(Sdf.Capsule(x + 16, y + 160, x - 20 + (i * 8), y + 80, 3, 16), Colors.Hex(0x6CBF78));
                        // The box cuts the top off the oval, and the polygon puts two petal tips
                        // with a notch between them in its place.
                        var tulip = Sdf.Ellipse(x, y, 36, 46).Intersect(Sdf.Rect(x - 40, y - 20, x + 40, y + 50))
                            .Union(Sdf.Polygon(x - 36, y, x - 22, y - 52, x, y - 20, x + 22, y - 52, x + 36, y));
                        var c = colors[i];
                        s.Fill(tulip, Paint.Vertical(y - 50, Colors.Shade(c, 0.2f), y + 46, Colors.Shade(c, -0.15f)));
                        s.Fill(Sdf.Capsule(x, y - 10, x, y + 36, 1.5f, 4), Colors.Alpha(Colors.Shade(c, -0.4f), 0.4f));
                    }

                    var vase = Sdf.Polygon(170, 460, 330, 460, 350, 640, 150, 640).Offset(14);
                    // The shadow has to come before the vase's own fill, which then covers the
                    // part behind it.
                    s.Shadow(vase, 10, 12, 18, 0.3f);
                    s.Fill(vase, Paint.Linear(150, 0, Colors.Hex(0x9FD3F5), 350, 0, Colors.Hex(0x5E9ED6)));
                    s.Fill(Sdf.Capsule(190, 500, 196, 610, 8), Colors.Alpha(ColorF.White, 0.45f));
                    s.Fill(Sdf.Capsule(160, 560, 340, 560, 8).Intersect(vase), Colors.Alpha(ColorF.White, 0.7f));
                    break;
                }

            default:
                {
                    s.FillAll(Gradient(0, 460, Colors.Hex(0x8AA4E8), Colors.Hex(0xFFB38A), Colors.Hex(0xFFE0A0)));
                    Glow(s, 340, 330, 240, Colors.Hex(0xFFF0C0), 0.8f);
                    s.Fill(Sdf.Circle(340, 340, 60), Colors.Hex(0xFFF4D0));
                    s.Fill(Sdf.Wave(420, 18, 0.02f, 0, 0, W, H), Paint.Vertical(420, Colors.Hex(0x7AB86E), H, Colors.Hex(0x3E7A4E)));
                    for (var row = 0; row < 5; row++)
                    {
                        // Squared terms give perspective: y runs 440, 492, 588, 728, 912 and r
                        // runs 26, 35, 62, 107, 170. Far rows are painted first, so nearer flowers
                        // overlap them.
                        var y = 440 + (row * row * 22) + (row * 30);
                        var r = 26 + (row * row * 9);
                        // Odd rows start r further right, nearly half of the 2.2 * r spacing, so
                        // blossoms fall between those of the row behind.
                        for (var x = -20f + ((row % 2) * r); x < W + r; x += r * 2.2f)
                        {
                            var fx = x + rng.Range(-10f, 10f);
                            s.Fill(Sdf.Capsule(fx, y, fx, y + (r * 2), r * 0.1f), Colors.Hex(0x3E7A4E));
                            Flower(s, fx, y, r * 2, 12, Colors.Hex(0xFFC92E), Colors.Hex(0x7A4A2A), rng.Range(0f, 1f));
                        }
                    }

                    break;
                }
        }
    }
}
