using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    private static readonly (ColorF Top, ColorF Low, ColorF Build, ColorF Light, bool Night)[] CityMoods =
    [
        (Colors.Hex(0x7EC8F0), Colors.Hex(0xE8F6FA), Colors.Hex(0x8E9AC8), Colors.Hex(0xFFFFFF), false),
        (Colors.Hex(0x1C1A4A), Colors.Hex(0x6A4C9E), Colors.Hex(0x2E2A5E), Colors.Hex(0xFFE08A), true),
        (Colors.Hex(0x6A4C9E), Colors.Hex(0xFFB07A), Colors.Hex(0x6A3E6E), Colors.Hex(0xFFE8B0), false),
    ];

    /// <summary>Cities: skylines by day, night and dusk, with a river, a bridge, a tower or a wheel.</summary>
    private static void City(Surface s, int index, GameRandom rng)
    {
        var layout = index / 3;
        var baseMood = CityMoods[index % 3];

        // Each layout leans the mood towards its own hue, so that two days or two nights differ.
        var tint = Colors.Hsl(0.08f + (layout * 0.19f), 0.6f, 0.6f);
        var mood = baseMood with
        {
            Top = Colors.Mix(baseMood.Top, tint, 0.18f),
            Low = Colors.Mix(baseMood.Low, tint, 0.3f),
            Build = Colors.Mix(baseMood.Build, tint, 0.35f),
        };
        s.FillAll(Gradient(0, 520, mood.Top, mood.Low));
        if (mood.Night)
        {
            for (var i = 0; i < 60; i++)
            {
                var r = rng.Range(0.8f, 2.4f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, 360f), r), ColorF.White, r, rng.Range(0.4f, 1f));
            }

            s.Fill(Sdf.Circle(380 - (layout * 50), 120, 36), Colors.Hex(0xFFF2C4), 2);
            Glow(s, 380 - (layout * 50), 120, 110, Colors.Hex(0xFFF2C4), 0.3f);
        }
        else
        {
            var sun = baseMood.Top == CityMoods[2].Top ? Colors.Hex(0xFFE0A0) : Colors.Hex(0xFFFBE6);
            Glow(s, 120 + (layout * 60), 200, 180, sun, 0.6f);
            s.Fill(Sdf.Circle(120 + (layout * 60), 200, 46), sun);
        }

        var horizon = new[] { 540f, 520f, 500f, 560f, 600f }[layout];

        // Landmark behind the skyline, by layout.
        switch (layout)
        {
            case 0:
                {
                    var tower = Sdf.Polygon(250, 120, 270, 420, 230, 420).Offset(4).Union(Sdf.RoundRect(226, 220, 274, 250, 12));
                    s.Fill(tower, Colors.Shade(mood.Build, -0.1f));
                    s.Fill(Sdf.Circle(250, 116, 6), Colors.Hex(0xFF6F8A), 4);
                    break;
                }

            case 2:
                {
                    var wheel = Sdf.Ring(150, 300, 120, 5);
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4;
                        wheel = wheel.Union(Sdf.Capsule(150, 300, 150 + (MathF.Cos(a) * 120), 300 + (MathF.Sin(a) * 120), 2.5f));
                        var cabin = Sdf.RoundRect(150 + (MathF.Cos(a) * 120) - 12, 300 + (MathF.Sin(a) * 120) - 6, 150 + (MathF.Cos(a) * 120) + 12, 300 + (MathF.Sin(a) * 120) + 18, 6);
                        s.Fill(cabin, Colors.Hsl(i / 8f, 0.7f, 0.7f));
                    }

                    s.Fill(wheel, Colors.Shade(mood.Build, 0.3f));
                    s.Fill(Sdf.Capsule(150, 300, 100, 520, 5).Union(Sdf.Capsule(150, 300, 200, 520, 5)), Colors.Shade(mood.Build, 0.1f));
                    break;
                }

            case 4:
                {
                    var dome = Sdf.Circle(330, 400, 80).Intersect(Sdf.Rect(240, 300, 420, 400)).Union(Sdf.Rect(262, 400, 398, 500));
                    s.Fill(dome, Colors.Shade(mood.Build, 0.05f));
                    s.Fill(Sdf.Capsule(330, 320, 330, 280, 4), Colors.Shade(mood.Build, 0.05f));
                    break;
                }
        }

        // Two rows of buildings, far and near.
        for (var layer = 0; layer < 2; layer++)
        {
            var x = -10f;
            var c = layer == 0 ? Colors.Mix(mood.Build, mood.Low, 0.35f) : mood.Build;
            while (x < W)
            {
                var w = rng.Range(50f, 100f);
                var top = horizon - (layer == 0 ? rng.Range(140f, 300f) : rng.Range(60f, 200f));
                var roof = rng.Range(0, 4);
                var b = Sdf.Rect(x, top, x + w, horizon + 2);
                if (roof == 0)
                {
                    b = b.Union(Sdf.Polygon(x, top, x + w, top, x + (w / 2), top - 40));
                }
                else if (roof == 1)
                {
                    b = b.Union(Sdf.Circle(x + (w / 2), top, w / 2).Intersect(Sdf.Rect(x, top - (w / 2), x + w, top)));
                }

                var bc = Colors.Shade(c, rng.Range(-0.1f, 0.1f));
                s.Fill(b, Paint.Vertical(top, Colors.Shade(bc, 0.1f), horizon, Colors.Shade(bc, -0.1f)));
                for (var wy = top + 16; wy < horizon - 14; wy += 26)
                {
                    for (var wx = x + 10; wx < x + w - 14; wx += 20)
                    {
                        var lit = rng.Value() < (mood.Night ? 0.5f : 0.25f);
                        var wc = lit ? mood.Light : Colors.Shade(bc, mood.Night ? -0.2f : 0.25f);
                        s.Fill(Sdf.RoundRect(wx, wy, wx + 10, wy + 14, 2), wc, 0, layer == 0 ? 0.5f : 0.9f);
                    }
                }

                x += w + rng.Range(0f, 10f);
            }
        }

        // The ground: a street, a river with boats, a park, a bridge, or a plaza in the snow.
        switch (layout)
        {
            case 1:
            case 3:
                {
                    s.Fill(Sdf.Rect(0, horizon, W, H), Gradient(horizon, H, Colors.Mix(mood.Low, mood.Build, 0.4f), Colors.Shade(mood.Top, -0.1f)));
                    for (var i = 0; i < 40; i++)
                    {
                        var y = rng.Range(horizon + 10, H);
                        var x = rng.Range(0f, W);
                        s.Fill(Sdf.Capsule(x, y, x + rng.Range(10f, 50f), y, 1.6f), mood.Night ? mood.Light : ColorF.White, 0.5f, 0.5f);
                    }

                    if (layout == 3)
                    {
                        var deck = Sdf.Rect(0, horizon + 60, W, horizon + 76);
                        s.Fill(deck, Colors.Hex(0xE0506A));
                        for (var i = 0; i < 4; i++)
                        {
                            var px = 60 + (i * 130);
                            s.Fill(Sdf.Arc(px + 65, horizon + 130, 80, 6, MathF.PI * 1.05f, MathF.PI * 1.95f), Colors.Hex(0xE0506A));
                            s.Fill(Sdf.Rect(px - 4, horizon + 76, px + 4, H), Colors.Shade(Colors.Hex(0xE0506A), -0.2f));
                        }
                    }
                    else
                    {
                        foreach (var (bx, by, k) in new[] { (120f, horizon + 70, 0.8f), (360f, horizon + 120, 1.1f) })
                        {
                            var hull = Sdf.Polygon(bx - (60 * k), by, bx + (60 * k), by, bx + (44 * k), by + (22 * k), bx - (44 * k), by + (22 * k));
                            s.Fill(Sdf.Polygon(bx, by - (70 * k), bx, by - (6 * k), bx + (44 * k), by - (6 * k)), ColorF.White);
                            s.Fill(Sdf.Capsule(bx, by, bx, by - (72 * k), 2 * k), Colors.Shade(mood.Build, -0.3f));
                            s.Fill(hull, Colors.Hex(0xE0506A));
                        }
                    }

                    break;
                }

            case 2:
                {
                    s.Fill(Sdf.Wave(horizon + 10, 16, 0.02f, index, 0, W, H), Paint.Vertical(horizon, Colors.Mix(Colors.Hex(0x7ACB6E), mood.Build, 0.3f), H, Colors.Mix(Colors.Hex(0x3E7A4E), mood.Build, 0.3f)));
                    for (var i = 0; i < 5; i++)
                    {
                        var tx = 40 + (i * 105) + rng.Range(-15f, 15f);
                        var ty = horizon + 120 + (i % 2 * 60);
                        s.Fill(Sdf.Capsule(tx, ty, tx, ty - 60, 6), Colors.Hex(0x6B4A3A));
                        s.Fill(Sdf.Circle(tx, ty - 90, 46).Union(Sdf.Circle(tx - 30, ty - 70, 30)).Union(Sdf.Circle(tx + 30, ty - 70, 30)), Colors.Mix(Colors.Hex(0x5FB072), mood.Build, 0.35f));
                    }

                    break;
                }

            default:
                {
                    s.Fill(Sdf.Rect(0, horizon, W, H), Paint.Vertical(horizon, Colors.Shade(mood.Build, -0.1f), H, Colors.Shade(mood.Build, -0.35f)));
                    if (layout == 0)
                    {
                        s.Fill(Sdf.Polygon(200, horizon, 300, horizon, 420, H, 80, H), Colors.Alpha(Colors.Shade(mood.Build, 0.3f), 0.5f));
                        for (var i = 0; i < 5; i++)
                        {
                            var y = horizon + 20 + (i * i * 12) + (i * 10);
                            s.Fill(Sdf.RoundRect(244 - (i * 6), y, 256 + (i * 6), y + 8 + (i * 4), 3), Colors.Alpha(ColorF.White, 0.7f));
                        }
                    }
                    else
                    {
                        // A plaza with a round fountain.
                        s.Fill(Sdf.Ellipse(250, horizon + 110, 150, 40), Colors.Shade(mood.Build, 0.25f));
                        s.Fill(Sdf.Ellipse(250, horizon + 104, 126, 30), Colors.Hex(0x8ED8F0));
                        s.Fill(Sdf.Capsule(250, horizon + 100, 250, horizon + 30, 8), Colors.Shade(mood.Build, 0.35f));
                        s.Fill(Sdf.Arc(220, horizon + 40, 30, 3, MathF.PI * 1.0f, MathF.PI * 1.6f).Union(Sdf.Arc(280, horizon + 40, 30, 3, MathF.PI * 1.4f, MathF.PI * 2.0f)), Colors.Alpha(ColorF.White, 0.8f));
                    }

                    foreach (var lx in new[] { 40f, 460f })
                    {
                        s.Fill(Sdf.Capsule(lx, horizon + 120, lx, horizon - 40, 4), Colors.Shade(mood.Build, -0.4f));
                        Glow(s, lx, horizon - 44, 70, Colors.Hex(0xFFE4A8), mood.Night ? 0.6f : 0.3f);
                        s.Fill(Sdf.Circle(lx, horizon - 44, 10), Colors.Hex(0xFFF2C4));
                    }

                    break;
                }
        }

        // Weather for some: snow on the plazas, rain on one of the streets.
        if (layout == 4)
        {
            for (var i = 0; i < 120; i++)
            {
                var r = rng.Range(1.5f, 4.5f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), ColorF.White, r * 0.5f, 0.85f);
            }
        }
        else if (index == 3)
        {
            for (var i = 0; i < 90; i++)
            {
                var x = rng.Range(0f, W);
                var y = rng.Range(0f, H);
                s.Fill(Sdf.Capsule(x, y, x - 6, y + 26, 1.2f), Colors.Alpha(ColorF.White, 0.55f));
            }
        }
    }
}
