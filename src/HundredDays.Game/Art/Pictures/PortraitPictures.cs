using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    private static readonly ColorF[] SkinTones =
    [
        Colors.Hex(0xFFE0CC), Colors.Hex(0xF2C6A0), Colors.Hex(0xD9A57A), Colors.Hex(0xB07A52), Colors.Hex(0x8A5A3C), Colors.Hex(0xFFD6C2),
    ];

    private static readonly ColorF[] HairTones =
    [
        Colors.Hex(0x3B2A2A), Colors.Hex(0x8A5A3A), Colors.Hex(0xE8C078), Colors.Hex(0xD9604E), Colors.Hex(0x5B4A8E), Colors.Hex(0x2A2238), Colors.Hex(0xF29CB8),
    ];

    /// <summary>Portraits: twelve people, each with a skin tone, hair style and colour, clothes and a backdrop of their own.</summary>
    private static void Portrait(Surface s, int index, GameRandom rng)
    {
        var skin = SkinTones[(index * 5) % SkinTones.Length];
        var hair = HairTones[(index * 3) % HairTones.Length];
        var style = index % 6;
        var backHue = (index * 0.083f) + 0.05f;
        var back = Colors.Hsl(backHue, 0.55f, 0.82f);
        var shirt = Colors.Hsl(backHue + 0.45f, 0.55f, 0.6f);
        var ink = Colors.Hex(0x3B2D52);
        s.FillAll(Paint.Radial(250, 300, 520, Colors.Shade(back, 0.3f), Colors.Shade(back, -0.12f)));

        // A framed backdrop: arch, circle or stripes.
        switch ((index / 6) + (index % 3))
        {
            case 0:
            case 3:
                s.Fill(Sdf.Circle(250, 330, 210), Colors.Shade(back, 0.2f));
                break;
            case 1:
                s.Fill(Sdf.RoundRect(70, 90, 430, 760, 180), Colors.Shade(back, 0.2f));
                break;
            default:
                for (var i = 0; i < 8; i++)
                {
                    s.Fill(Sdf.Rect(i * 70, 0, (i * 70) + 30, H), Colors.Alpha(ColorF.White, 0.25f));
                }

                break;
        }

        const float cx = 250;
        const float cy = 330;

        // Hair behind the head.
        var backHair = style switch
        {
            1 => Sdf.RoundRect(120, 200, 380, 470, 80),
            2 => Sdf.RoundRect(110, 220, 390, 640, 100),
            4 => Shape.Union(Enumerable.Range(0, 12).Select(i => Sdf.Circle(cx + (MathF.Cos(i * 0.5236f) * 140), cy - 20 + (MathF.Sin(i * 0.5236f) * 130), 70))),
            5 => Sdf.Capsule(cx + 120, cy - 60, cx + 170, cy + 200, 40, 24),
            _ => Sdf.Circle(cx, cy - 10, 0.1f),
        };
        s.Fill(backHair, Paint.Vertical(150, Colors.Shade(hair, 0.15f), 640, Colors.Shade(hair, -0.2f)));

        // Shoulders and neck.
        var shoulders = Sdf.Ellipse(cx, 770, 230, 220);
        s.Fill(shoulders, Paint.Vertical(560, Colors.Shade(shirt, 0.15f), H, Colors.Shade(shirt, -0.15f)));
        s.Fill(Sdf.RoundRect(cx - 40, 420, cx + 40, 560, 30), Colors.Shade(skin, -0.12f));
        s.Fill(Sdf.Ellipse(cx, 560, 60, 34).Intersect(shoulders), Colors.Shade(skin, -0.05f));
        switch (index % 4)
        {
            case 0:
                s.Fill(Sdf.Polygon(cx - 70, 560, cx, 620, cx - 20, 660).Offset(4).Union(Sdf.Polygon(cx + 70, 560, cx, 620, cx + 20, 660).Offset(4)), ColorF.White);
                break;
            case 1:
                s.Fill(Sdf.Arc(cx, 520, 60, 4, MathF.PI * 0.2f, MathF.PI * 0.8f), Colors.Hex(0xFFE27A));
                break;
            case 2:
                s.Fill(Sdf.RoundRect(cx - 90, 540, cx + 90, 590, 25), Colors.Hsl(backHue + 0.1f, 0.6f, 0.7f));
                break;
        }

        // Ears, face, features.
        s.Fill(Sdf.Ellipse(cx - 118, cy + 20, 20, 30).Union(Sdf.Ellipse(cx + 118, cy + 20, 20, 30)), skin);
        var face = Sdf.Ellipse(cx, cy, 120, 135).SmoothUnion(Sdf.Ellipse(cx, cy + 70, 80, 80), 30);
        s.Fill(face, Paint.Vertical(cy - 135, Colors.Shade(skin, 0.12f), cy + 150, Colors.Shade(skin, -0.05f)));
        var eyeShape = index % 3;
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 50);
            var ey = cy + 10;
            s.Fill(Sdf.Ellipse(cx + (side * 72), cy + 62, 26, 14), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.4f), 10);
            if (eyeShape == 2)
            {
                s.Fill(Sdf.Arc(ex, ey + 8, 16, 4, MathF.PI * 1.15f, MathF.PI * 1.85f), ink);
            }
            else
            {
                s.Fill(Sdf.Ellipse(ex, ey, eyeShape == 0 ? 15 : 12, eyeShape == 0 ? 20 : 14), ink);
                s.Fill(Sdf.Circle(ex - 5, ey - 6, 5), ColorF.White);
            }

            s.Fill(Sdf.Capsule(ex - 18, ey - 38 + (side * (index % 2)), ex + 18, ey - 40 - (side * (index % 2)), 4), Colors.Shade(hair, -0.1f));
        }

        if (index % 5 == 1)
        {
            var frame = Sdf.RoundRect(cx - 90, cy - 14, cx - 14, cy + 38, 16).Outline(4).Union(Sdf.RoundRect(cx + 14, cy - 14, cx + 90, cy + 38, 16).Outline(4)).Union(Sdf.Capsule(cx - 14, cy + 4, cx + 14, cy + 4, 3));
            s.Fill(frame, Colors.Hsl(backHue + 0.6f, 0.5f, 0.4f));
        }

        s.Fill(Sdf.Capsule(cx - 2, cy + 50, cx + 4, cy + 56, 3), Colors.Shade(skin, -0.2f));
        var smile = index % 4 == 3
            ? Sdf.Ellipse(cx, cy + 92, 18, 12).Intersect(Sdf.Rect(cx - 20, cy + 90, cx + 20, cy + 110))
            : Sdf.Arc(cx, cy + 78, 20, 3.5f, MathF.PI * 0.2f, MathF.PI * 0.8f);
        s.Fill(smile, Colors.Hex(0xC94E66));

        // Hair in front.
        var hairColor = Paint.Vertical(150, Colors.Shade(hair, 0.2f), 450, Colors.Shade(hair, -0.1f));
        var top = Sdf.Ellipse(cx, cy - 60, 136, 100).Intersect(Sdf.Rect(0, 0, W, cy - 60));
        switch (style)
        {
            case 0:
                s.Fill(top.Union(Sdf.Ellipse(cx - 60, cy - 86, 90, 40)), hairColor);
                break;
            case 1:
                s.Fill(top.SmoothUnion(Sdf.RoundRect(cx - 130, cy - 110, cx + 130, cy - 60, 20), 20).Union(Sdf.RoundRect(cx - 136, cy - 100, cx - 96, cy + 140, 20)).Union(Sdf.RoundRect(cx + 96, cy - 100, cx + 136, cy + 140, 20)), hairColor);
                break;
            case 2:
                s.Fill(top.Union(Sdf.Capsule(cx - 124, cy - 60, cx - 118, cy + 200, 26, 18)).Union(Sdf.Capsule(cx + 124, cy - 60, cx + 118, cy + 200, 26, 18)).Union(Sdf.Ellipse(cx + 40, cy - 90, 110, 40)), hairColor);
                break;
            case 3:
                s.Fill(top.Union(Sdf.Circle(cx, cy - 190, 62)), hairColor);
                s.Fill(Sdf.RoundRect(cx - 50, cy - 140, cx + 50, cy - 124, 8), Colors.Hsl(backHue + 0.5f, 0.6f, 0.65f));
                break;
            case 4:
                s.Fill(Shape.Union(Enumerable.Range(0, 7).Select(i => Sdf.Circle(cx - 120 + (i * 40), cy - 110 - (MathF.Sin(i * 0.52f) * 30), 42))), hairColor);
                break;
            default:
                s.Fill(top.Union(Sdf.Ellipse(cx + 30, cy - 92, 110, 36)), hairColor);
                s.Fill(Sdf.Circle(cx + 124, cy - 70, 18), Colors.Hsl(backHue + 0.5f, 0.6f, 0.65f));
                break;
        }

        s.Fill(Sdf.Arc(cx, cy - 30, 120, 6, MathF.PI * 1.2f, MathF.PI * 1.45f), Colors.Alpha(ColorF.White, 0.3f), 3);

        for (var i = 0; i < 6; i++)
        {
            s.Fill(Sdf.Star(rng.Range(20f, 480f), rng.Range(20f, 300f), rng.Range(8f, 16f), 3, 4), ColorF.White, 1, 0.6f);
        }
    }
}
