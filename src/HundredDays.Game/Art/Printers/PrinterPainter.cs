using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The seven printers, 400 x 400: friendly desktop machines with a face on the front panel. Each
/// is an upgrade on the one before: it is bigger and keeps every part of the last while adding
/// one — a deeper paper stack, a control dial, a screen and wheels, a scanner lid and aerial, a
/// window onto its inks, and at the top a gold trim and crest. A sheet of its theme comes out of
/// the tray.
/// </summary>
internal static class PrinterPainter
{
    public const int Size = 400;

    private static readonly ColorF Ink = Colors.Hex(0x3B2D52);
    private static readonly ColorF Gold = Colors.Hex(0xF7BE45);

    private sealed record Look(ColorF Body, ColorF Accent, float Width, float Height, float Round, ColorF SheetA, ColorF SheetB);

    private static readonly Look[] Looks =
    [
        new(Colors.Hex(0xB7A4EE), Colors.Hex(0xFF9DB8), 210, 120, 40, Colors.Hex(0xFFC8DC), Colors.Hex(0x8ED8BE)),
        new(Colors.Hex(0x8ED8BE), Colors.Hex(0xFFC24B), 236, 134, 40, Colors.Hex(0xFFE3A8), Colors.Hex(0xFF9D7A)),
        new(Colors.Hex(0xFFB38A), Colors.Hex(0x6FB4FF), 260, 144, 34, Colors.Hex(0x9FD3F5), Colors.Hex(0x7ACB84)),
        new(Colors.Hex(0x7FB8F0), Colors.Hex(0xFFE27A), 284, 152, 32, Colors.Hex(0x4A3A7A), Colors.Hex(0xFFE08A)),
        new(Colors.Hex(0x6E62B8), Colors.Hex(0x7EE0FF), 300, 160, 30, Colors.Hex(0x1C1A4A), Colors.Hex(0xB58CFF)),
        new(Colors.Hex(0xFF8FB4), Colors.Hex(0x8C7BD6), 316, 168, 28, Colors.Hex(0xFFE27A), Colors.Hex(0x6FB4FF)),
        new(Colors.Hex(0xF2C66A), Colors.Hex(0xE0506A), 330, 178, 26, Colors.Hex(0xFFDCC7), Colors.Hex(0x9E2F5E)),
    ];

    public static void Draw(Surface s, int index)
    {
        var l = Looks[index];
        var level = index;
        var cx = 200f;
        var x0 = cx - (l.Width / 2);
        var x1 = cx + (l.Width / 2);
        var bottom = 318f;
        var top = bottom - l.Height;
        var dark = Colors.Shade(l.Body, -0.35f);

        s.Fill(Sdf.Ellipse(cx, bottom + 36, (l.Width / 2) + 20, 16), Colors.Alpha(Ink, 0.25f), 10);

        // Sheets waiting in the feeder behind the body: a stack of them from the second model on,
        // held by two side guides.
        if (level >= 1)
        {
            for (var k = 3; k >= 1; k--)
            {
                s.Fill(Sdf.RoundRect(cx - 80 + (k * 3), top - 70 + (k * 5), cx + 80 + (k * 3), top + 20, 6), Colors.Shade(Colors.Hex(0xEDE6F5), -0.04f * k));
            }

            s.Fill(Sdf.RoundRect(cx - 92, top - 40, cx - 80, top + 10, 4).Union(Sdf.RoundRect(cx + 83, top - 40, cx + 95, top + 10, 4)), Colors.Shade(l.Body, -0.2f));
        }

        var feed = Sdf.RoundRect(cx - 80, top - 70, cx + 80, top + 20, 6);
        s.Shadow(feed, 0, 3, 6, 0.25f);
        s.Fill(feed, Paint.Vertical(top - 70, ColorF.White, top + 20, Colors.Hex(0xEDE6F5)));
        s.Fill(feed.Outline(1.2f), Colors.Alpha(Colors.Shade(l.Body, -0.3f), 0.45f));
        s.Fill(Sdf.RoundRect(cx - 64, top - 58, cx + 64, top - 20, 4), Paint.Linear(cx - 64, 0, Colors.Alpha(l.SheetA, 0.55f), cx + 64, 0, Colors.Alpha(l.SheetB, 0.55f)));

        if (level >= 4)
        {
            // A wireless aerial.
            s.Fill(Sdf.Capsule(x1 - 40, top + 10, x1 - 10, top - 60, 4), dark);
            s.Fill(Sdf.Circle(x1 - 10, top - 64, 11), l.Accent, 6, 0.6f);
            s.Fill(Sdf.Circle(x1 - 10, top - 64, 8), l.Accent);
        }

        var body = Sdf.RoundRect(x0, top, x1, bottom, l.Round);
        s.Shadow(body, 0, 10, 14, 0.3f);
        s.Fill(body, Paint.Vertical(top, Colors.Shade(l.Body, 0.22f), bottom, Colors.Shade(l.Body, -0.12f)));
        s.Fill(Sdf.RoundRect(x0 + 14, top + 8, x1 - 14, top + 30, 11), Colors.Alpha(ColorF.White, 0.3f));

        if (level >= 4)
        {
            // A scanner lid over the top, on a hinge at the back.
            var lid = Sdf.RoundRect(x0 - 6, top - 14, x1 + 6, top + 12, 10);
            s.Shadow(lid, 0, 4, 6, 0.25f);
            s.Fill(lid, Paint.Vertical(top - 14, Colors.Shade(l.Body, 0.35f), top + 12, Colors.Shade(l.Body, 0.05f)));
            s.Fill(Sdf.Capsule(x0 + 24, top - 2, x1 - 24, top - 2, 2), Colors.Alpha(ColorF.White, 0.5f));
        }

        if (level >= 6)
        {
            // The top of the range: a gold trim all round and a crest on the lid.
            s.Fill(body.Outline(3.5f), Gold);
            s.Fill(Sdf.Star(cx, top - 30, 22, 10, 5), Gold);
            s.Fill(Sdf.Star(cx, top - 30, 11, 5, 5), Colors.Shade(Gold, 0.5f));
        }

        // The face: two shining eyes and a small smile on the front panel.
        var fy = top + (l.Height * 0.52f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 40);
            s.Fill(Sdf.Ellipse(ex, fy, 11, 14), Ink);
            s.Fill(Sdf.Circle(ex - 3, fy - 5, 4), ColorF.White);
            s.Fill(Sdf.Ellipse(ex + (side * 22), fy + 16, 12, 7), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.5f), 4);
        }

        s.Fill(Sdf.Arc(cx, fy + 6, 12, 3, MathF.PI * 0.2f, MathF.PI * 0.8f), Ink);

        // Status lights: one more for each of the first levels.
        var lights = Math.Min(level + 1, 4);
        for (var i = 0; i < lights; i++)
        {
            var lx = x1 - 30 - (i * 20);
            var c = i == 0 ? Colors.Hex(0x6FE0A0) : Colors.Hsl(0.1f + (i * 0.25f), 0.8f, 0.7f);
            s.Fill(Sdf.Circle(lx, top + 46, 7), c, 5, 0.5f);
            s.Fill(Sdf.Circle(lx, top + 46, 5.5f), c);
        }

        if (level >= 2)
        {
            // A control dial and two buttons on the right of the face.
            var dx = x1 - 42;
            s.Fill(Sdf.Circle(dx, fy + 3, 15), dark);
            s.Fill(Sdf.Circle(dx, fy + 2, 12), Paint.Radial(dx - 4, fy - 2, 16, Colors.Shade(l.Body, 0.5f), Colors.Shade(l.Body, -0.05f)));
            s.Fill(Sdf.Capsule(dx, fy + 2, dx + 6, fy - 6, 2), dark);
            s.Fill(Sdf.RoundRect(dx - 14, fy + 24, dx - 2, fy + 32, 4).Union(Sdf.RoundRect(dx + 2, fy + 24, dx + 14, fy + 32, 4)), l.Accent);
        }

        if (level >= 3)
        {
            var screen = Sdf.RoundRect(x0 + 22, top + 34, x0 + 92, top + 62, 8);
            s.Fill(screen, Colors.Hex(0x2A2148));
            s.Fill(Sdf.Capsule(x0 + 32, top + 48, x0 + 66, top + 48, 3), l.Accent);
            s.Fill(Sdf.Circle(x0 + 78, top + 48, 3.5f), Colors.Alpha(ColorF.White, 0.8f));
        }

        if (level >= 5)
        {
            // A window onto the four ink cartridges.
            var window = Sdf.RoundRect(x0 + 22, fy + 2, x0 + 92, fy + 38, 8);
            s.Fill(window, Colors.Alpha(Colors.Hex(0x2A2148), 0.85f));
            ColorF[] inks = [Colors.Hex(0x6FD8F0), Colors.Hex(0xFF7AB8), Colors.Hex(0xFFE27A), Colors.Hex(0x3B2D52)];
            for (var i = 0; i < inks.Length; i++)
            {
                var ix = x0 + 30 + (i * 15);
                s.Fill(Sdf.RoundRect(ix, fy + 8, ix + 11, fy + 32, 3), inks[i] == inks[3] ? Colors.Hex(0x5E5478) : inks[i]);
            }

            s.Fill(window.Outline(2), Colors.Shade(l.Body, 0.4f));
        }

        // Output slot and tray with a printed sheet of the printer's theme.
        var slot = bottom - 30;
        s.Fill(Sdf.RoundRect(cx - 100, slot, cx + 100, slot + 14, 7), Colors.Shade(l.Body, -0.4f));
        var tray = Sdf.Polygon(cx - 120, slot + 22, cx + 120, slot + 22, cx + 140, slot + 54, cx - 140, slot + 54).Offset(4);
        s.Fill(tray, Colors.Shade(l.Accent, -0.05f));
        var sheet = Sdf.Polygon(cx - 84, slot + 6, cx + 84, slot + 6, cx + 96, slot + 46, cx - 96, slot + 46);
        s.Fill(sheet, ColorF.White);
        s.Fill(Sdf.Polygon(cx - 74, slot + 12, cx + 74, slot + 12, cx + 82, slot + 40, cx - 82, slot + 40), Paint.Linear(cx - 80, 0, l.SheetA, cx + 80, 0, l.SheetB));

        // Feet: small pads, then wheels from the screen model on.
        var feet = Colors.Shade(l.Body, -0.35f);
        if (level >= 3)
        {
            foreach (var fx in new[] { x0 + 40, x1 - 40 })
            {
                s.Fill(Sdf.Circle(fx, bottom + 22, 14), feet);
                s.Fill(Sdf.Circle(fx, bottom + 22, 6), level >= 6 ? Gold : Colors.Shade(l.Body, 0.3f));
            }
        }
        else
        {
            s.Fill(Sdf.RoundRect(x0 + 20, bottom + 10, x0 + 60, bottom + 26, 8).Union(Sdf.RoundRect(x1 - 60, bottom + 10, x1 - 20, bottom + 26, 8)), feet);
        }

        if (level >= 6)
        {
            for (var i = 0; i < 5; i++)
            {
                var a = (i * 1.25f) + 3.6f;
                s.Fill(Sdf.Star(cx + (MathF.Cos(a) * 190), 150 + (MathF.Sin(a) * 90), 10, 2.5f, 4), Gold, 1, 0.9f);
            }
        }
    }

    /// <summary>The print head that rides over the picture: a small carriage with a glowing nozzle.</summary>
    public static Sprite Head()
    {
        using var s = new Surface(140, 80);
        var body = Sdf.RoundRect(6, 6, 134, 54, 20);
        s.Shadow(body, 0, 5, 6, 0.35f);
        s.Fill(Sdf.Polygon(54, 50, 86, 50, 74, 72, 66, 72).Offset(3), Colors.Hex(0x4A3A6B));
        s.Fill(Sdf.Circle(70, 72, 6), Colors.Hex(0x7EE0FF), 5, 0.8f);
        s.Fill(body, Paint.Vertical(6, Colors.Hex(0xA898EE), 54, Colors.Hex(0x7462C4)));
        s.Fill(Sdf.RoundRect(18, 12, 122, 24, 6), Colors.Alpha(ColorF.White, 0.35f));
        s.Fill(Sdf.Circle(30, 36, 6), Colors.Hex(0xFF9DB8));
        s.Fill(Sdf.Circle(48, 36, 6), Colors.Hex(0xFFE27A));
        s.Fill(Sdf.Circle(66, 36, 6), Colors.Hex(0x7EE0FF));
        s.Fill(Sdf.RoundRect(88, 30, 120, 42, 6), Colors.Hex(0x4A3A6B));
        return new Sprite("printer-head", s.ToImage());
    }
}
