using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The seven printers, 400 x 400: friendly desktop machines with a face on the front panel, each
/// in its own colour and shape, with a sheet of its theme coming out of the tray.
/// </summary>
internal static class PrinterPainter
{
    public const int Size = 400;

    private static readonly ColorF Ink = Colors.Hex(0x3B2D52);

    private sealed record Look(ColorF Body, ColorF Accent, float Width, float Height, float Round, int Lights, bool Screen, bool Antenna, ColorF SheetA, ColorF SheetB);

    private static readonly Look[] Looks =
    [
        new(Colors.Hex(0xB7A4EE), Colors.Hex(0xFF9DB8), 250, 150, 44, 1, false, false, Colors.Hex(0xFFC8DC), Colors.Hex(0x8ED8BE)),
        new(Colors.Hex(0x8ED8BE), Colors.Hex(0xFFC24B), 270, 160, 60, 2, false, false, Colors.Hex(0xFFE3A8), Colors.Hex(0xFF9D7A)),
        new(Colors.Hex(0xFFB38A), Colors.Hex(0x6FB4FF), 290, 150, 30, 2, false, false, Colors.Hex(0x9FD3F5), Colors.Hex(0x7ACB84)),
        new(Colors.Hex(0x7FB8F0), Colors.Hex(0xFFE27A), 320, 140, 36, 3, true, false, Colors.Hex(0x4A3A7A), Colors.Hex(0xFFE08A)),
        new(Colors.Hex(0x4E4390), Colors.Hex(0x7EE0FF), 280, 170, 50, 3, true, true, Colors.Hex(0x1C1A4A), Colors.Hex(0xB58CFF)),
        new(Colors.Hex(0xFF8FB4), Colors.Hex(0x8C7BD6), 300, 160, 40, 4, false, false, Colors.Hex(0xFFE27A), Colors.Hex(0x6FB4FF)),
        new(Colors.Hex(0xF2C66A), Colors.Hex(0xE0506A), 320, 180, 34, 4, true, true, Colors.Hex(0xFFDCC7), Colors.Hex(0x9E2F5E)),
    ];

    public static void Draw(Surface s, int index)
    {
        var l = Looks[index];
        var cx = 200f;
        var x0 = cx - (l.Width / 2);
        var x1 = cx + (l.Width / 2);
        var top = 150f;
        var bottom = top + l.Height;

        s.Fill(Sdf.Ellipse(cx, bottom + 36, (l.Width / 2) + 20, 16), Colors.Alpha(Ink, 0.25f), 10);

        // Sheet waiting in the feeder behind the body.
        var feed = Sdf.RoundRect(cx - 80, top - 70, cx + 80, top + 20, 6);
        s.Shadow(feed, 0, 3, 6, 0.25f);
        s.Fill(feed, Paint.Vertical(top - 70, ColorF.White, top + 20, Colors.Hex(0xEDE6F5)));
        s.Fill(feed.Outline(1.2f), Colors.Alpha(Colors.Shade(l.Body, -0.3f), 0.45f));
        s.Fill(Sdf.RoundRect(cx - 64, top - 58, cx + 64, top - 20, 4), Paint.Linear(cx - 64, 0, Colors.Alpha(l.SheetA, 0.55f), cx + 64, 0, Colors.Alpha(l.SheetB, 0.55f)));

        if (l.Antenna)
        {
            s.Fill(Sdf.Capsule(x1 - 40, top + 10, x1 - 10, top - 60, 4), Colors.Shade(l.Body, -0.3f));
            s.Fill(Sdf.Circle(x1 - 10, top - 64, 11), l.Accent, 6, 0.6f);
            s.Fill(Sdf.Circle(x1 - 10, top - 64, 8), l.Accent);
        }

        var body = Sdf.RoundRect(x0, top, x1, bottom, l.Round);
        s.Shadow(body, 0, 10, 14, 0.3f);
        s.Fill(body, Paint.Vertical(top, Colors.Shade(l.Body, 0.22f), bottom, Colors.Shade(l.Body, -0.12f)));
        s.Fill(Sdf.RoundRect(x0 + 14, top + 8, x1 - 14, top + 30, 11), Colors.Alpha(ColorF.White, 0.3f));

        // The face: two shining eyes and a small smile on the front panel.
        var fy = top + (l.Height * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 40);
            s.Fill(Sdf.Ellipse(ex, fy, 11, 14), Ink);
            s.Fill(Sdf.Circle(ex - 3, fy - 5, 4), ColorF.White);
            s.Fill(Sdf.Ellipse(ex + (side * 22), fy + 16, 12, 7), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.5f), 4);
        }

        s.Fill(Sdf.Arc(cx, fy + 6, 12, 3, MathF.PI * 0.2f, MathF.PI * 0.8f), Ink);

        for (var i = 0; i < l.Lights; i++)
        {
            var lx = x1 - 30 - (i * 22);
            var c = i == 0 ? Colors.Hex(0x6FE0A0) : Colors.Hsl(0.1f + (i * 0.25f), 0.8f, 0.7f);
            s.Fill(Sdf.Circle(lx, top + 44, 7), c, 5, 0.5f);
            s.Fill(Sdf.Circle(lx, top + 44, 6), c);
        }

        if (l.Screen)
        {
            var screen = Sdf.RoundRect(x0 + 24, top + 32, x0 + 96, top + 62, 8);
            s.Fill(screen, Colors.Hex(0x2A2148));
            s.Fill(Sdf.Capsule(x0 + 34, top + 47, x0 + 70, top + 47, 3), l.Accent);
        }

        // Output slot and tray with a printed sheet of the printer's theme.
        s.Fill(Sdf.RoundRect(cx - 100, bottom - 30, cx + 100, bottom - 16, 7), Colors.Shade(l.Body, -0.4f));
        var tray = Sdf.Polygon(cx - 120, bottom - 8, cx + 120, bottom - 8, cx + 140, bottom + 24, cx - 140, bottom + 24).Offset(4);
        s.Fill(tray, Colors.Shade(l.Accent, -0.05f));
        var sheet = Sdf.Polygon(cx - 84, bottom - 24, cx + 84, bottom - 24, cx + 96, bottom + 16, cx - 96, bottom + 16);
        s.Fill(sheet, ColorF.White);
        s.Fill(Sdf.Polygon(cx - 74, bottom - 18, cx + 74, bottom - 18, cx + 82, bottom + 10, cx - 82, bottom + 10), Paint.Linear(cx - 80, 0, l.SheetA, cx + 80, 0, l.SheetB));

        // Feet.
        s.Fill(Sdf.RoundRect(x0 + 20, bottom + 18, x0 + 60, bottom + 34, 8).Union(Sdf.RoundRect(x1 - 60, bottom + 18, x1 - 20, bottom + 34, 8)), Colors.Shade(l.Body, -0.35f));

        // Little sparkles for the higher printers.
        for (var i = 0; i < index; i++)
        {
            var a = (i * 2.1f) + 0.4f;
            s.Fill(Sdf.Star(cx + (MathF.Cos(a) * 180), 130 + (MathF.Sin(a) * 100), 10, 2.5f, 4), l.Accent, 1, 0.8f);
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
