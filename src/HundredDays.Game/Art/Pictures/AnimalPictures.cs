using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    private enum Ears
    {
        Pointed,
        Round,
        Long,
        Floppy,
        Tufts,
        Fluffy,
        None,
    }

    private sealed record Critter(ColorF Fur, ColorF Belly, Ears Ears, ColorF Inner, bool Beak, bool Snout, bool Patches, bool Whiskers, bool TopEyes, ColorF Back, ColorF Motif);

    private static readonly Critter[] Critters =
    [
        new(Colors.Hex(0xFFB36B), Colors.Hex(0xFFF1E0), Ears.Pointed, Colors.Hex(0xFF9DB8), false, false, false, true, false, Colors.Hex(0xBFE3F7), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xB07A55), Colors.Hex(0xE8C9A8), Ears.Round, Colors.Hex(0xE8C9A8), false, false, false, false, false, Colors.Hex(0xFFE3A8), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xFFFFFF), Colors.Hex(0xFFF1F4), Ears.Long, Colors.Hex(0xFFB8CC), false, false, false, false, false, Colors.Hex(0xC6AEF0), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xFF8A4C), Colors.Hex(0xFFFFFF), Ears.Pointed, Colors.Hex(0x5B3A3A), false, false, false, false, false, Colors.Hex(0x9ED8B6), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xFFFFFF), Colors.Hex(0xFFFFFF), Ears.Round, Colors.Hex(0x3B3550), false, false, true, false, false, Colors.Hex(0xA6DBA0), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0x9E7AB8), Colors.Hex(0xF2E4D2), Ears.Tufts, Colors.Hex(0x7A5C8E), true, false, false, false, false, Colors.Hex(0x2E3A6E), Colors.Hex(0xFFF2C4)),
        new(Colors.Hex(0x3B4A78), Colors.Hex(0xFFFFFF), Ears.None, Colors.Hex(0x3B4A78), true, false, false, false, false, Colors.Hex(0xA8E6FF), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0x7ACB6E), Colors.Hex(0xD8F2B8), Ears.None, Colors.Hex(0x7ACB6E), false, false, false, false, true, Colors.Hex(0xFFD3E2), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xFFB3C7), Colors.Hex(0xFFD3DE), Ears.Pointed, Colors.Hex(0xFF8FA8), false, true, false, false, false, Colors.Hex(0xFFF1B8), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xFFE066), Colors.Hex(0xFFF4B0), Ears.None, Colors.Hex(0xFFC92E), true, false, false, false, false, Colors.Hex(0x8ED8F0), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xF2D2A8), Colors.Hex(0xFFF4E4), Ears.Floppy, Colors.Hex(0xA8734F), false, false, false, false, false, Colors.Hex(0xFF9DB8), Colors.Hex(0xFFFFFF)),
        new(Colors.Hex(0xA8A6BC), Colors.Hex(0xE8E6F2), Ears.Fluffy, Colors.Hex(0xF2E8F2), false, false, false, false, false, Colors.Hex(0x9AE0C6), Colors.Hex(0xFFFFFF)),
    ];

    /// <summary>Animals: one friendly face per picture, each species with its own ears, markings and colours.</summary>
    private static void Animal(Surface s, int index, GameRandom rng)
    {
        var a = Critters[index % Critters.Length];
        s.FillAll(Gradient(0, H, Colors.Shade(a.Back, 0.3f), a.Back, Colors.Shade(a.Back, -0.1f)));
        var motif = index % 3;
        for (var i = 0; i < 22; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(0f, H);
            var r = rng.Range(10f, 22f);
            var shape = motif switch
            {
                0 => Sdf.Heart(x, y, r * 1.6f),
                1 => Sdf.Star(x, y, r, r * 0.45f, 5, rng.Range(0f, 1f)),
                _ => Sdf.Circle(x, y, r * 0.7f),
            };
            s.Fill(shape, a.Motif, 1, 0.35f);
        }

        const float cx = 250;
        const float cy = 360;
        var ink = Colors.Hex(0x3B2D52);
        var furShade = Colors.Shade(a.Fur, -0.15f);

        // Body and belly.
        var body = Sdf.Ellipse(cx, 700, 205, 210);
        s.Shadow(body, 0, -6, 20, 0.15f);
        s.Fill(body, Paint.Vertical(560, a.Fur, 750, furShade));
        s.Fill(Sdf.Ellipse(cx, 730, 110, 140), a.Belly);

        // Ears behind the head.
        foreach (var side in new[] { -1f, 1f })
        {
            switch (a.Ears)
            {
                case Ears.Pointed:
                    s.Fill(Sdf.Polygon(cx + (side * 150), cy - 60, cx + (side * 130), cy - 200, cx + (side * 40), cy - 120).Offset(12), a.Fur);
                    s.Fill(Sdf.Polygon(cx + (side * 136), cy - 80, cx + (side * 124), cy - 170, cx + (side * 70), cy - 118).Offset(4), a.Inner);
                    break;
                case Ears.Round:
                    s.Fill(Sdf.Circle(cx + (side * 120), cy - 120, 56), a.Fur);
                    s.Fill(Sdf.Circle(cx + (side * 120), cy - 120, 32), a.Inner);
                    break;
                case Ears.Long:
                    s.Fill(Sdf.Ellipse(cx + (side * 62), cy - 230, 42, 130), a.Fur);
                    s.Fill(Sdf.Ellipse(cx + (side * 62), cy - 222, 22, 100), a.Inner);
                    break;
                case Ears.Floppy:
                    break;
                case Ears.Tufts:
                    s.Fill(Sdf.Polygon(cx + (side * 130), cy - 70, cx + (side * 150), cy - 180, cx + (side * 60), cy - 130).Offset(8), a.Inner);
                    break;
                case Ears.Fluffy:
                    s.Fill(Sdf.Circle(cx + (side * 150), cy - 70, 84), a.Fur);
                    s.Fill(Sdf.Circle(cx + (side * 150), cy - 70, 52), a.Inner);
                    break;
            }
        }

        var head = Sdf.Ellipse(cx, cy, 170, 150);
        if (a.TopEyes)
        {
            head = head.SmoothUnion(Sdf.Circle(cx - 80, cy - 130, 56).Union(Sdf.Circle(cx + 80, cy - 130, 56)), 20);
        }

        s.Shadow(head, 0, 10, 16, 0.25f);
        s.Fill(head, Paint.Radial(cx - 50, cy - 80, 260, Colors.Shade(a.Fur, 0.2f), furShade));

        if (a.Ears == Ears.Floppy)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var ear = Sdf.Ellipse(cx + (side * 160), cy - 10, 46, 100);
                s.Fill(ear, Paint.Vertical(cy - 110, Colors.Shade(a.Inner, 0.1f), cy + 90, Colors.Shade(a.Inner, -0.15f)));
            }
        }

        if (a.Belly != a.Fur)
        {
            // Face mask: cheeks for the fox, a face disc for the penguin and owl, a muzzle for others.
            var mask = a.Beak || a.Ears == Ears.None
                ? Sdf.Ellipse(cx - 60, cy + 10, 80, 100).Union(Sdf.Ellipse(cx + 60, cy + 10, 80, 100))
                : Sdf.Ellipse(cx, cy + 70, 100, 70);
            s.Fill(mask.Intersect(head), a.Belly);
        }

        var eyeY = a.TopEyes ? cy - 130 : cy - 10;
        var eyeDx = a.TopEyes ? 80f : 62f;
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * eyeDx);
            if (a.Patches)
            {
                s.Fill(Sdf.Ellipse(ex + (side * 6), eyeY + 6, 40, 50), Colors.Hex(0x3B3550));
            }

            if (a.Beak && a.Ears == Ears.Tufts && a.Fur != Colors.Hex(0xFFE066))
            {
                s.Fill(Sdf.Circle(ex, eyeY, 46), Colors.Hex(0xFFF6E0));
                s.Fill(Sdf.Ring(ex, eyeY, 46, 4), Colors.Hex(0xFFC24B));
            }

            if (a.TopEyes)
            {
                s.Fill(Sdf.Circle(ex, eyeY, 34), ColorF.White);
            }

            s.Fill(Sdf.Ellipse(ex, eyeY, 20, 25), ink);
            s.Fill(Sdf.Circle(ex - 7, eyeY - 9, 8), ColorF.White);
            s.Fill(Sdf.Circle(ex + 7, eyeY + 9, 3.5f), Colors.Alpha(ColorF.White, 0.8f));
            s.Fill(Sdf.Ellipse(cx + (side * 105), cy + 60, 28, 16), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.55f), 8);
        }

        if (a.Beak)
        {
            var beak = Sdf.Polygon(cx - 26, cy + 30, cx + 26, cy + 30, cx, cy + 70).Offset(6);
            s.Fill(beak, Paint.Vertical(cy + 24, Colors.Hex(0xFFC24B), cy + 76, Colors.Hex(0xFF9A3A)));
        }
        else if (a.Snout)
        {
            s.Fill(Sdf.Ellipse(cx, cy + 60, 52, 36), Colors.Shade(a.Fur, -0.1f));
            s.Fill(Sdf.Ellipse(cx - 16, cy + 60, 8, 12).Union(Sdf.Ellipse(cx + 16, cy + 60, 8, 12)), Colors.Shade(a.Fur, -0.45f));
        }
        else
        {
            var noseColor = a.Ears == Ears.Fluffy ? Colors.Hex(0x4A4258) : ink;
            var nose = a.Ears == Ears.Fluffy ? Sdf.Ellipse(cx, cy + 40, 30, 40) : Sdf.Ellipse(cx, cy + 44, 18, 12);
            s.Fill(nose, noseColor);
            s.Fill(Sdf.Arc(cx - 16, cy + 62, 16, 3.5f, MathF.PI * 0.1f, MathF.PI * 0.9f).Union(Sdf.Arc(cx + 16, cy + 62, 16, 3.5f, MathF.PI * 0.1f, MathF.PI * 0.9f)), ink);
        }

        if (a.Whiskers)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = -1; i <= 1; i++)
                {
                    s.Fill(Sdf.Capsule(cx + (side * 70), cy + 60 + (i * 12), cx + (side * 160), cy + 50 + (i * 24), 2.2f, 1f), Colors.Alpha(ink, 0.7f));
                }
            }
        }

        if (a.Fur == Colors.Hex(0xFFE066))
        {
            // The chick's downy crest.
            s.Fill(Sdf.Capsule(cx, cy - 150, cx - 10, cy - 200, 10, 4).Union(Sdf.Capsule(cx, cy - 150, cx + 20, cy - 196, 8, 3)), a.Fur);
        }

        // A little accessory for each, so that the same species never repeats exactly.
        var acc = Colors.Hsl(rng.Range(0f, 1f), 0.7f, 0.65f);
        switch (index % 4)
        {
            case 0:
                s.Fill(Sdf.Polygon(cx, 560, cx - 60, 530, cx - 60, 590).Offset(6).Union(Sdf.Polygon(cx, 560, cx + 60, 530, cx + 60, 590).Offset(6)), acc);
                s.Fill(Sdf.Circle(cx, 560, 16), Colors.Shade(acc, -0.15f));
                break;
            case 1:
                s.Fill(Sdf.Arc(cx, 420, 150, 14, MathF.PI * 0.25f, MathF.PI * 0.75f), acc);
                s.Fill(Sdf.Circle(cx, 580, 18), Colors.Hex(0xFFC24B));
                break;
            case 2:
                s.Fill(Sdf.Star(cx + 150, cy - 175, 34, 15, 5), Colors.Hex(0xFFE27A));
                break;
            default:
                // Pinned on the chest, where no ear or eye can be behind it.
                Flower(s, cx + 120, 590, 70, 6, acc, Colors.Hex(0xFFE27A));
                break;
        }
    }
}
