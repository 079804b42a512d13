using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    private sealed record Sky(ColorF Top, ColorF Mid, ColorF Low, ColorF Sun, bool Night, ColorF Land);

    private static readonly Sky[] Skies =
    [
        new(Colors.Hex(0x9AB4F0), Colors.Hex(0xFFC2D6), Colors.Hex(0xFFE6C4), Colors.Hex(0xFFF4D0), false, Colors.Hex(0x8E7AB8)),
        new(Colors.Hex(0x6FBCF0), Colors.Hex(0xA8DCF7), Colors.Hex(0xE6F6FA), Colors.Hex(0xFFFBE6), false, Colors.Hex(0x5FA86E)),
        new(Colors.Hex(0x5E6AC8), Colors.Hex(0xE07A9E), Colors.Hex(0xFFB07A), Colors.Hex(0xFFE8A0), false, Colors.Hex(0x6A3E6E)),
        new(Colors.Hex(0x141C44), Colors.Hex(0x2E3A7A), Colors.Hex(0x4E5AA0), Colors.Hex(0xFFF2C4), true, Colors.Hex(0x1E2650)),
        new(Colors.Hex(0x0E2440), Colors.Hex(0x1E6A6E), Colors.Hex(0x5EE0A8), Colors.Hex(0xE6FFF4), true, Colors.Hex(0x0E2A3A)),
        new(Colors.Hex(0xB8C6D8), Colors.Hex(0xD8E0E8), Colors.Hex(0xF0F2F4), Colors.Hex(0xFFFFFF), false, Colors.Hex(0x7A8AA0)),
        new(Colors.Hex(0x8AB0E0), Colors.Hex(0xF2C89A), Colors.Hex(0xFFE2B0), Colors.Hex(0xFFF0C8), false, Colors.Hex(0xC9703E)),
        new(Colors.Hex(0xA8C4F0), Colors.Hex(0xD8E4F8), Colors.Hex(0xF4F8FF), Colors.Hex(0xFFFFFF), false, Colors.Hex(0xE8F0FA)),
        new(Colors.Hex(0x36C0E0), Colors.Hex(0x8EE0F0), Colors.Hex(0xE0FAF0), Colors.Hex(0xFFFFE0), false, Colors.Hex(0x2EA87A)),
        new(Colors.Hex(0x3A2E6E), Colors.Hex(0xB04E8E), Colors.Hex(0xFF8A6E), Colors.Hex(0xFFD08A), false, Colors.Hex(0x3A1E4E)),
        new(Colors.Hex(0xF0A8C8), Colors.Hex(0xF8D0E0), Colors.Hex(0xFFF0E8), Colors.Hex(0xFFFFFF), false, Colors.Hex(0xA878B8)),
        new(Colors.Hex(0x2A1E5E), Colors.Hex(0x6A3E9E), Colors.Hex(0xC06EB0), Colors.Hex(0xFFE0F0), true, Colors.Hex(0x2A1A48)),
    ];

    /// <summary>A ridge line from value noise: everything below it is inside.</summary>
    private static Shape Ridge(float baseY, float amp, float freq, int seed, float sharp = 1f)
    {
        float Y(float x)
        {
            var n = Noise.Fbm(x * freq, 0.5f, seed, 4);
            var peak = 1 - MathF.Abs((n * 2) - 1);
            return baseY - (amp * ((n * (1 - sharp)) + (peak * sharp)));
        }

        return new Shape(
            (x, y) =>
            {
                var r = Y(x);
                var slope = (Y(x + 1) - Y(x - 1)) * 0.5f;
                return (r - y) / MathF.Sqrt(1 + (slope * slope));
            },
            new Box(0, baseY - amp, W, H));
    }

    /// <summary>Landscapes: twelve skies over mountains and lakes, hills, dunes or a coast.</summary>
    private static void Landscape(Surface s, int index, GameRandom rng)
    {
        var sky = Skies[index % Skies.Length];
        var seed = rng.Range(0, 1 << 20);
        s.FillAll(Gradient(0, 470, sky.Top, sky.Mid, sky.Low));
        var sunX = rng.Range(120f, 380f);
        var sunY = rng.Range(160f, 300f);
        if (sky.Night)
        {
            for (var i = 0; i < 90; i++)
            {
                var r = rng.Range(0.8f, 2.6f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, 420f), r), ColorF.White, r, rng.Range(0.4f, 1f));
            }

            if (index % Skies.Length == 4)
            {
                for (var i = 0; i < 3; i++)
                {
                    s.Fill(Sdf.Wave(180 + (i * 60), 40, 0.012f + (i * 0.003f), i * 1.7f, 0, W, 260 + (i * 60)).Intersect(Sdf.Rect(0, 0, W, 300 + (i * 60))), Colors.Alpha(Colors.Hex(0x6EF0B8), 0.22f), 30);
                }
            }

            Glow(s, sunX, sunY, 120, sky.Sun, 0.35f);
            s.Fill(Sdf.Circle(sunX, sunY, 40).Subtract(Sdf.Circle(sunX + 18, sunY - 12, 36)), sky.Sun);
        }
        else
        {
            Glow(s, sunX, sunY, 200, sky.Sun, 0.6f);
            s.Fill(Sdf.Circle(sunX, sunY, 48), sky.Sun);
            for (var i = 0; i < 3; i++)
            {
                var y = rng.Range(80f, 320f);
                var x = rng.Range(0f, W);
                s.Fill(Sdf.Capsule(x - 80, y, x + 80, y, 16).SmoothUnion(Sdf.Circle(x - 10, y - 14, 26), 10), Colors.Alpha(ColorF.White, 0.75f), 6);
            }
        }

        var land = sky.Land;
        switch (index % 4)
        {
            case 0:
                {
                    // Mountains over a mirror lake.
                    var far = Ridge(420, 200, 0.006f, seed, 0.8f);
                    s.Fill(far, Colors.Mix(land, sky.Mid, 0.55f));
                    s.Fill(far.Intersect(Sdf.Rect(0, 0, W, 300)), Colors.Alpha(ColorF.White, 0.7f), 6);
                    var near = Ridge(470, 130, 0.01f, seed + 1, 0.6f);
                    s.Fill(near, Colors.Mix(land, sky.Mid, 0.25f));
                    s.Fill(Sdf.Rect(0, 470, W, H), Gradient(470, H, Colors.Mix(sky.Low, land, 0.2f), Colors.Mix(sky.Mid, land, 0.2f), sky.Top));
                    for (var i = 0; i < 18; i++)
                    {
                        var y = rng.Range(490f, 740f);
                        var x = rng.Range(0f, W);
                        s.Fill(Sdf.Capsule(x, y, x + rng.Range(20f, 80f), y, 1.5f), Colors.Alpha(ColorF.White, 0.45f));
                    }

                    s.Fill(Sdf.Ellipse(sunX, 470 + (470 - sunY) * 0.5f, 30, 8), Colors.Alpha(sky.Sun, 0.5f), 8);
                    break;
                }

            case 1:
                {
                    // Rolling hills with round trees.
                    for (var l = 0; l < 3; l++)
                    {
                        var baseY = 440 + (l * 90);
                        var hill = Sdf.Wave(baseY, 40 - (l * 6), 0.01f + (l * 0.004f), index + (l * 2), 0, W, H);
                        s.Fill(hill, Paint.Vertical(baseY - 40, Colors.Mix(Colors.Shade(land, 0.2f - (l * 0.15f)), sky.Mid, 0.4f - (l * 0.15f)), H, Colors.Shade(land, -0.1f - (l * 0.1f))));
                        for (var t = 0; t < 3 + l; t++)
                        {
                            var tx = rng.Range(20f, 480f);
                            var ty = baseY + 10 + (MathF.Sin((tx * (0.01f + (l * 0.004f))) + index + (l * 2)) * (40 - (l * 6)));
                            var k = 0.5f + (l * 0.3f);
                            s.Fill(Sdf.Capsule(tx, ty, tx, ty - (40 * k), 5 * k), Colors.Hex(0x6B4A3A));
                            s.Fill(Sdf.Circle(tx, ty - (60 * k), 30 * k), Colors.Shade(land, -0.15f + (l * 0.05f)));
                        }
                    }

                    break;
                }

            case 2:
                {
                    // Dunes or snowfields in long soft curves.
                    for (var l = 0; l < 4; l++)
                    {
                        var baseY = 430 + (l * 80);
                        var dune = Sdf.Wave(baseY, 50, 0.008f + (l * 0.002f), (index * 0.7f) + (l * 1.9f), 0, W, H);
                        s.Fill(dune, Paint.Linear(0, baseY - 50, Colors.Shade(Colors.Mix(land, sky.Low, 0.5f), 0.2f - (l * 0.05f)), W, baseY + 100, Colors.Shade(land, -0.05f * l)));
                    }

                    s.Fill(Sdf.Capsule(380, 700, 380, 560, 16).Union(Sdf.Capsule(380, 630, 340, 600, 10)).Union(Sdf.Capsule(340, 600, 340, 570, 10)).Union(Sdf.Capsule(380, 610, 420, 590, 10)).Union(Sdf.Capsule(420, 590, 420, 560, 10)), Colors.Hex(0x3E8A5E));
                    break;
                }

            default:
                {
                    // A coast: cliffs, the sea and a lighthouse.
                    s.Fill(Sdf.Rect(0, 460, W, H), Gradient(460, H, Colors.Mix(sky.Low, Colors.Hex(0x3E9ED6), 0.5f), Colors.Hex(0x2E6EA8)));
                    for (var i = 0; i < 16; i++)
                    {
                        var y = rng.Range(470f, 740f);
                        var x = rng.Range(0f, W);
                        s.Fill(Sdf.Capsule(x, y, x + 40, y, 2), Colors.Alpha(ColorF.White, 0.5f));
                    }

                    var cliff = Sdf.Polygon(0, 380, 140, 360, 220, 420, 260, 560, 300, H, 0, H).Offset(10);
                    s.Fill(cliff, Paint.Linear(0, 380, Colors.Shade(land, 0.1f), 300, H, Colors.Shade(land, -0.3f)));
                    s.Fill(Sdf.Polygon(0, 376, 140, 356, 226, 418, 0, 420).Offset(8), Colors.Shade(Colors.Hex(0x7ACB6E), -0.1f));
                    var tower = Sdf.Polygon(104, 370, 136, 370, 130, 220, 110, 220).Offset(2);
                    s.Fill(tower, ColorF.White);
                    s.Fill(Sdf.Rect(100, 260, 140, 280).Intersect(tower).Union(Sdf.Rect(100, 320, 140, 340).Intersect(tower)), Colors.Hex(0xE0506A));
                    s.Fill(Sdf.RoundRect(106, 196, 134, 222, 4), Colors.Hex(0xFFE27A));
                    s.Fill(Sdf.Polygon(102, 198, 138, 198, 120, 176), Colors.Hex(0xE0506A));
                    s.Fill(Sdf.Polygon(120, 208, 500, 150, 500, 270), Colors.Alpha(Colors.Hex(0xFFF6C0), 0.25f), 10);
                    break;
                }
        }
    }
}
