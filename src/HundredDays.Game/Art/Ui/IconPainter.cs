/*
 * Draws one icon for each requested kind and returns it as a named sprite. Draw opens a fresh
 * surface, hands it to the method for that kind, and turns the result into an image; kinds not
 * listed in its switch go to LiveIconPainter. Most glyphs are stacked from back to front with
 * Lifted, which adds shadow and gradient, then flat details, then a highlight from Gloss. The
 * order of calls within a method decides which part hides which. Coordinates are pixels on the 96
 * x 96 surface, with y growing downwards.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The 96 x 96 icons: chunky rounded glyphs in the palette colours, each lifted by the same soft
/// shadow and lit from the top left.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Dark colour for small details such as clock hands, text lines and the pig's eye, the same
    /// whatever palette is passed in.
    /// </summary>
    private static readonly ColorF Ink = Colors.Hex(0x4A3A6B);
    private static readonly ColorF White = ColorF.White;

    /// <summary>
    /// Each call paints anew and nothing is cached here. Colours taken from p follow the palette,
    /// while those written as hex values stay the same in each one.
    /// </summary>
    public static Sprite Draw(IconKind kind, Palette p)
    {
        // The surface is disposed when the method returns, so the image has to be taken from it in
        // the return statement, before that happens.
        using var s = new Surface(96, 96);
        switch (kind)
        {
            case IconKind.Money: Money(s, p); break;
            case IconKind.Experience: Experience(s); break;
            case IconKind.StatHg: Lifted(s, Sdf.Heart(48, 50, 74), p.StatHg); break;
            case IconKind.StatMl: Bulb(s, p.StatMl); break;
            case IconKind.StatQs: Bolt(s, p.StatQs); break;
            case IconKind.ModeMain: Briefcase(s); break;
            case IconKind.ModeLive: Microphone(s, p); break;
            case IconKind.ModeAi: Printer(s, p); break;
            case IconKind.Upgrade: Upgrade(s, p); break;
            case IconKind.Wardrobe: Shirt(s, p); break;
            case IconKind.Story: Book(s, p); break;
            case IconKind.Settings: Gear(s); break;
            case IconKind.Lock: Lock(s, p); break;
            case IconKind.Video: Video(s, p); break;
            case IconKind.Check: Check(s, p); break;
            case IconKind.Timer: Timer(s, p); break;
            case IconKind.PiggyBank: Piggy(s, p); break;
            case IconKind.Close: Close(s, p); break;
            case IconKind.Music: Music(s, p); break;
            case IconKind.Sound: Speaker(s, p); break;
            case IconKind.Gift: Gift(s, p); break;
            case IconKind.Scenery: Scenery(s, p); break;
            case IconKind.Gallery: Gallery(s, p); break;
            case IconKind.SoundOff: SpeakerOff(s, p); break;
            case IconKind.MusicOff: MusicOff(s, p); break;
            case IconKind.Chart: Chart(s, p); break;
            case IconKind.Keyboard: Keyboard(s, p); break;
            case IconKind.SaveExport: SaveDisk(s, p, outwards: true); break;
            case IconKind.SaveImport: SaveDisk(s, p, outwards: false); break;
            default: LiveIconPainter.Draw(s, kind, p); break;
        }

        // The sprite name comes from the enum member in lower case, so PiggyBank gives
        // "icon-piggybank". Renaming a member also renames its sprite.
        return new Sprite("icon-" + kind.ToString().ToLowerInvariant(), s.ToImage());
    }

    /// <summary>A glyph with the house shadow, a top-lit gradient and a soft highlight.</summary>
    private static void Lifted(Surface s, Shape shape, ColorF color, float light = 0.28f)
    {
        // The shadow must be painted before the shape, or it would lie on top of it. The gradient
        // then runs across the shape's own bounds from top left to bottom right, so parts of any
        // size get the same light. Only the bright end can be set by the caller.
        s.Shadow(shape, 0, 4, 5, 0.32f);
        var b = shape.Bounds;
        s.Fill(shape, Raster.Paint.Linear(b.X0, b.Y0, Colors.Shade(color, light), b.X1, b.Y1, Colors.Shade(color, -0.12f)));
    }

    /// <summary>
    /// The ellipse is intersected with the glyph it lies on, so a highlight placed near the rim is
    /// cut off there. Pass the same shape that was given to Lifted, and call this after it.
    /// </summary>
    private static void Gloss(Surface s, Shape clip, float cx, float cy, float rx, float ry, float alpha = 0.45f) =>
        s.Fill(Sdf.Ellipse(cx, cy, rx, ry).Intersect(clip), Colors.Alpha(White, alpha), 2);

    private static void Money(Surface s, Palette p)
    {
        var back = Sdf.Circle(58, 54, 30);
        Lifted(s, back, Colors.Shade(p.Gold, -0.12f));
        var coin = Sdf.Circle(42, 46, 34);
        Lifted(s, coin, p.Gold);
        s.Fill(Sdf.Ring(42, 46, 26, 2.2f), Colors.Shade(p.Gold, -0.28f));
        // The dark star sits 1 to the right of the light one and 2 below it, so a thin dark edge
        // stays visible and the star looks raised.
        s.Fill(Sdf.Star(42, 47, 15, 7, 5), Colors.Shade(p.Gold, -0.22f));
        s.Fill(Sdf.Star(41, 45, 15, 7, 5), Colors.Shade(p.Gold, 0.35f));
        Gloss(s, coin, 32, 30, 14, 8);
    }

    private static void Experience(Surface s)
    {
        // The outward offset rounds the points of the star as well as enlarging it.
        var star = Sdf.Star(48, 52, 42, 20, 5).Offset(3);
        Lifted(s, star, Colors.Hex(0xB47CF0));
        s.Fill(Sdf.Star(48, 52, 22, 10, 5), Colors.Alpha(White, 0.35f));
        s.Fill(Sdf.Star(80, 18, 9, 2.5f, 4), White);
        s.Fill(Sdf.Star(16, 24, 6, 1.8f, 4), Colors.Alpha(White, 0.9f));
    }

    private static void Bulb(Surface s, ColorF c)
    {
        // A lit bulb: a halo and a light rim keep it bright on the dark purple of the stats bar.
        var glass = Sdf.Circle(48, 40, 28).SmoothUnion(Sdf.RoundRect(36, 50, 60, 70, 6), 8);
        // Halo first, then the light rim 3 wider than the glass, then the glass itself. Each later
        // layer is smaller, which leaves a ring of the one before.
        s.Fill(Sdf.Circle(48, 40, 30), Colors.Shade(c, 0.5f), 12, 0.55f);
        s.Fill(glass.Offset(3), Colors.Shade(c, 0.8f));
        Lifted(s, glass, Colors.Shade(c, -0.04f), 0.3f);
        var socket = Sdf.RoundRect(36, 70, 60, 86, 5);
        // The socket starts at y = 70, where the neck of the glass ends, and its own rim laps a
        // little over the glass so that the two parts read as separate.
        s.Fill(socket.Offset(2.5f), Colors.Shade(c, 0.75f));
        Lifted(s, socket, Colors.Hex(0xC9C2E0), 0.3f);
        s.Fill(Sdf.Capsule(38, 76, 58, 76, 1.6f), Colors.Alpha(Ink, 0.45f));
        // These angles lie on the lower half of the circle, so the filament hangs like a smile.
        s.Fill(Sdf.Arc(48, 42, 12, 2.4f, MathF.PI * 0.15f, MathF.PI * 0.85f), Colors.Alpha(White, 0.8f));
        Gloss(s, glass, 38, 28, 10, 7);
    }

    private static void Bolt(Surface s, ColorF c)
    {
        // The offset softens the sharp corners of the zigzag and thickens it by 2.5 all round.
        var bolt = Sdf.Polygon(56, 6, 20, 54, 44, 54, 36, 90, 76, 38, 52, 38, 62, 6).Offset(2.5f);
        Lifted(s, bolt, c);
        s.Fill(Sdf.Polygon(54, 12, 30, 48, 40, 48).Offset(1), Colors.Alpha(White, 0.45f));
    }

    private static void Briefcase(Surface s)
    {
        var brown = Colors.Hex(0xD9825B);
        // The inner cut-out reaches to 36, below the outer shape's 34, so the handle is open at
        // the bottom. The body starts at 28 and covers the ends of its two legs.
        var handle = Sdf.RoundRect(34, 14, 62, 34, 8).Subtract(Sdf.RoundRect(40, 20, 56, 36, 4));
        Lifted(s, handle, Colors.Shade(brown, -0.25f));
        var body = Sdf.RoundRect(10, 28, 86, 84, 12);
        Lifted(s, body, brown);
        s.Fill(Sdf.Rect(10, 50, 86, 55), Colors.Alpha(Colors.Shade(brown, -0.35f), 0.8f));
        s.Fill(Sdf.RoundRect(40, 44, 56, 60, 4), Colors.Hex(0xFFD27A));
        Gloss(s, body, 30, 36, 16, 5, 0.35f);
    }

    private static void Microphone(Surface s, Palette p)
    {
        // The cradle is the lower half of a circle, stopping 0.1 radians short of level at both
        // ends. Its lowest point is 46 + 24 = 70, exactly where the stem begins.
        var stand = Sdf.Arc(48, 46, 24, 3.5f, 0.1f, MathF.PI - 0.1f)
            .Union(Sdf.Capsule(48, 70, 48, 84, 3.5f))
            .Union(Sdf.Capsule(34, 86, 62, 86, 4));
        Lifted(s, stand, Colors.Hex(0x8E86A6), 0.15f);
        var head = Sdf.RoundRect(34, 8, 62, 62, 14);
        Lifted(s, head, p.Accent);
        // Three grille slots at y = 22, 31 and 40, in a darker tone of the head's own colour.
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Sdf.Capsule(40, 22 + (i * 9), 56, 22 + (i * 9), 1.6f), Colors.Alpha(Colors.Shade(p.Accent, -0.35f), 0.7f));
        }

        Gloss(s, head, 42, 16, 5, 6);
    }

    private static void Printer(Surface s, Palette p)
    {
        // The sheet goes down first, so the body starting at y = 30 hides its lower end and it
        // seems to feed in from behind. The tray is painted after the body and comes out in front.
        var paper = Sdf.RoundRect(28, 8, 68, 40, 4);
        s.Fill(paper, White);
        var body = Sdf.RoundRect(8, 30, 88, 72, 14);
        Lifted(s, body, Colors.Hex(0x8C7BD6));
        var tray = Sdf.RoundRect(24, 62, 72, 90, 4);
        s.Shadow(tray, 0, 2, 3, 0.25f);
        s.Fill(tray, Colors.Hex(0xFFFFFF));
        s.Fill(Sdf.Rect(30, 70, 66, 73), p.StatHg);
        s.Fill(Sdf.Rect(30, 77, 56, 80), p.StatMl);
        s.Fill(Sdf.Circle(74, 44, 4.5f), p.Good);
        Gloss(s, body, 30, 38, 16, 4, 0.35f);
    }

    /// <summary>Two finished prints, one laid over the other: the gallery of the printer's pictures.</summary>
    private static void Gallery(Surface s, Palette p)
    {
        // The rear print is painted first and pushed to the upper right, so enough of it shows
        // behind the front one.
        var back = Sdf.RoundRect(40, 8, 88, 66, 6);
        s.Shadow(back, 0, 3, 4, 0.25f);
        s.Fill(back, Colors.Shade(p.StatMl, 0.35f));
        s.Fill(Sdf.RoundRect(46, 14, 82, 50, 3), Colors.Shade(p.StatMl, 0.05f));
        var front = Sdf.RoundRect(8, 26, 62, 88, 6);
        Lifted(s, front, p.Gold, 0.35f);
        // The picture leaves a border of 6 at the top and sides and 16 at the bottom, like an
        // instant photo.
        var print = Sdf.RoundRect(14, 32, 56, 72, 3);
        s.Fill(print, Raster.Paint.Vertical(32, Colors.Hex(0xFFE3EC), 72, p.Paper));
        s.Fill(Sdf.Heart(35, 53, 24), p.StatHg);
        Gloss(s, front, 22, 30, 12, 3, 0.35f);
    }

    private static void Upgrade(Surface s, Palette p)
    {
        var disk = Sdf.Circle(48, 48, 40);
        Lifted(s, disk, p.Good);
        var arrow = Sdf.Polygon(48, 18, 74, 46, 58, 46, 58, 74, 38, 74, 38, 46, 22, 46).Offset(2);
        // A dark copy 2 lower is painted before the white arrow, so only its lower edge shows.
        // Check and Close use the same trick for their marks.
        s.Fill(arrow.Translate(0, 2), Colors.Alpha(Colors.Shade(p.Good, -0.4f), 0.6f), 1);
        s.Fill(arrow, White);
        Gloss(s, disk, 36, 24, 18, 9, 0.3f);
    }

    private static void Shirt(Surface s, Palette p)
    {
        var shirt = Sdf.Polygon(30, 14, 8, 30, 18, 50, 28, 44, 28, 86, 68, 86, 68, 44, 78, 50, 88, 30, 66, 14).Offset(3);
        Lifted(s, shirt, p.StatHg);
        // The neckline is the lower part of a circle centred above the shirt. It dips to about y =
        // 24, 10 below the shoulders.
        s.Fill(Sdf.Arc(48, 10, 14, 3, 0.2f, MathF.PI - 0.2f), Colors.Shade(p.StatHg, -0.3f));
        s.Fill(Sdf.Star(48, 60, 10, 4.5f, 5), Colors.Alpha(White, 0.85f));
    }

    private static void Book(Surface s, Palette p)
    {
        var cover = Sdf.RoundRect(8, 20, 88, 82, 10);
        Lifted(s, cover, p.Accent);
        var left = Sdf.Polygon(14, 22, 46, 28, 46, 76, 14, 70).Offset(2);
        var right = Sdf.Polygon(50, 28, 82, 22, 82, 70, 50, 76).Offset(2);
        // Both pages darken towards the middle, so the two gradients run in opposite directions
        // and form the fold between x = 46 and 50.
        s.Fill(left, Raster.Paint.Linear(14, 0, p.Paper, 46, 0, Colors.Hex(0xEBDCCF)));
        s.Fill(right, Raster.Paint.Linear(50, 0, Colors.Hex(0xEBDCCF), 82, 0, p.Paper));
        for (var i = 0; i < 4; i++)
        {
            // Four rows at y = 38, 46, 54 and 62. The left line drops 3 towards the fold and the
            // right one mirrors it, which follows the slant of the page edges.
            var y = 38 + (i * 8);
            s.Fill(Sdf.Capsule(20, y - 2, 40, y + 1, 1.4f), Colors.Alpha(Ink, 0.3f));
            s.Fill(Sdf.Capsule(56, y + 1, 76, y - 2, 1.4f), Colors.Alpha(Ink, 0.3f));
        }
    }

    private static void Gear(Surface s)
    {
        // Near white with a dark hub: the gear sits on the blue button and must stand out from it.
        var color = Colors.Hex(0xF4F0FC);
        // Eight teeth, one every 45 degrees. They start at radius 26, inside the disc of 30, so
        // they join it without a gap, and with their rounding reach 36 + 8 = 44, which keeps the
        // gear within the 96 pixels.
        var teeth = Shape.Union(Enumerable.Range(0, 8).Select(i =>
        {
            var a = i * MathF.PI / 4;
            var (c, sn) = (MathF.Cos(a), MathF.Sin(a));
            return Sdf.Capsule(48 + (c * 26), 48 + (sn * 26), 48 + (c * 36), 48 + (sn * 36), 8);
        }));
        // The hole is cut after the teeth are joined, because the smooth join works on the whole
        // outline. The dark ring further down then frames the hole.
        var gear = Sdf.Circle(48, 48, 30).SmoothUnion(teeth, 3).Subtract(Sdf.Circle(48, 48, 12));
        Lifted(s, gear, color, 0.1f);
        s.Fill(Sdf.Ring(48, 48, 14, 3.5f), Ink);
        s.Fill(Sdf.Ring(48, 48, 22, 1.6f), Colors.Alpha(Colors.Hex(0x9A8FC2), 0.7f));
    }

    private static void Lock(Surface s, Palette p)
    {
        // Angles from π to 2π give the upper half of the circle. It ends at x = 30 and 66, where
        // the straight legs take over; these run to 48, under the body that starts at 42.
        var shackle = Sdf.Arc(48, 38, 18, 5.5f, MathF.PI, 2 * MathF.PI).Union(Sdf.Capsule(30, 38, 30, 48, 5.5f)).Union(Sdf.Capsule(66, 38, 66, 48, 5.5f));
        Lifted(s, shackle, Colors.Hex(0xA79FBC), 0.2f);
        var body = Sdf.RoundRect(16, 42, 80, 88, 12);
        Lifted(s, body, p.Gold);
        // A keyhole made of a circle and a foot that widens from 8 to 12 towards the bottom.
        var hole = Sdf.Circle(48, 60, 7).Union(Sdf.Polygon(44, 62, 52, 62, 54, 76, 42, 76));
        s.Fill(hole, Colors.Shade(p.Gold, -0.45f));
        Gloss(s, body, 34, 50, 14, 4, 0.4f);
    }

    private static void Video(Surface s, Palette p)
    {
        var screen = Sdf.RoundRect(6, 16, 90, 80, 16);
        Lifted(s, screen, p.Accent);
        // The offset turns the bare triangle into one with rounded corners, 4 larger on each side.
        var play = Sdf.Polygon(40, 32, 66, 48, 40, 64).Offset(4);
        s.Fill(play, White);
        Gloss(s, screen, 28, 24, 18, 5, 0.35f);
    }

    private static void Check(Surface s, Palette p)
    {
        var disk = Sdf.Circle(48, 48, 40);
        Lifted(s, disk, p.Good);
        // The two strokes share the point (42, 64), so their round ends form a smooth corner.
        var tick = Sdf.Capsule(28, 50, 42, 64, 6.5f).Union(Sdf.Capsule(42, 64, 70, 34, 6.5f));
        s.Fill(tick.Translate(0, 2), Colors.Alpha(Colors.Shade(p.Good, -0.4f), 0.6f), 1);
        s.Fill(tick, White);
    }

    private static void Timer(Surface s, Palette p)
    {
        // The crown is painted before the rim, which starts at y = 18 and covers the lower end of
        // the stem.
        var crown = Sdf.RoundRect(40, 6, 56, 16, 3).Union(Sdf.Capsule(48, 14, 48, 22, 4));
        Lifted(s, crown, Colors.Hex(0xA79FBC), 0.2f);
        var rim = Sdf.Circle(48, 54, 36);
        Lifted(s, rim, p.StatMl);
        s.Fill(Sdf.Circle(48, 54, 28), p.Paper);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Every third tick starts further in, so the marks at 12, 3, 6 and 9 are 5 long and
            // the others 2.
            var inner = i % 3 == 0 ? 20f : 23f;
            s.Fill(Sdf.Capsule(48 + (MathF.Cos(a) * inner), 54 + (MathF.Sin(a) * inner), 48 + (MathF.Cos(a) * 25), 54 + (MathF.Sin(a) * 25), 1.4f), Colors.Alpha(Ink, 0.5f));
        }

        s.Fill(Sdf.Capsule(48, 54, 48, 34, 3), Ink);
        s.Fill(Sdf.Capsule(48, 54, 62, 62, 3), p.Accent);
        // Painted last to cover the point where the two hands meet.
        s.Fill(Sdf.Circle(48, 54, 4), Ink);
    }

    private static void Piggy(Surface s, Palette p)
    {
        var pink = Colors.Hex(0xFF9DB8);
        // The legs start at y = 66, inside the body's ellipse, and are painted before it so that
        // their tops vanish behind it.
        var legs = Sdf.RoundRect(24, 66, 36, 86, 5).Union(Sdf.RoundRect(58, 66, 70, 86, 5));
        Lifted(s, legs, Colors.Shade(pink, -0.12f));
        // Body, ear and snout are one shape, so they share a single shadow and gradient and show
        // no seams.
        var body = Sdf.Ellipse(46, 54, 38, 28)
            .Union(Sdf.Polygon(30, 34, 34, 14, 48, 30).Offset(2))
            .Union(Sdf.RoundRect(78, 46, 92, 64, 6));
        Lifted(s, body, pink);
        s.Fill(Sdf.RoundRect(79, 47, 91, 63, 5), Colors.Shade(pink, -0.08f));
        s.Fill(Sdf.Ellipse(83, 52, 1.8f, 2.6f).Union(Sdf.Ellipse(87, 57, 1.8f, 2.6f)), Colors.Shade(pink, -0.45f));
        s.Fill(Sdf.Circle(66, 46, 4), Ink);
        s.Fill(Sdf.Circle(67.2f, 44.8f, 1.3f), White);
        s.Fill(Sdf.Capsule(38, 32, 54, 32, 2.4f), Colors.Shade(pink, -0.5f));
        s.Fill(Sdf.Circle(62, 58, 5), Colors.Alpha(p.Accent, 0.35f), 2);
        // The coin is centred on x = 46, like the slot at y = 32, and its lower edge is at 24, so
        // it hangs just above the opening.
        var coin = Sdf.Circle(46, 14, 10);
        Lifted(s, coin, p.Gold);
        Gloss(s, body, 34, 44, 14, 6, 0.3f);
    }

    private static void Chart(Surface s, Palette p)
    {
        var colors = new[] { p.StatMl, p.Good, p.Gold };
        for (var i = 0; i < 3; i++)
        {
            var x = 12 + (i * 26);
            // All bars stand on y = 84 and each is 20 taller than the one before: 26, 46 and 66
            // high. The highlight subtracts the same i * 20 and so stays 6 below each top.
            var bar = Sdf.RoundRect(x, 58 - (i * 20), x + 20, 84, 6);
            Lifted(s, bar, colors[i]);
            Gloss(s, bar, x + 7, 64 - (i * 20), 4, 5, 0.4f);
        }

        s.Fill(Sdf.Capsule(8, 88, 88, 88, 2.5f), Colors.Alpha(Ink, 0.55f));
    }

    private static void Keyboard(Surface s, Palette p)
    {
        var body = Sdf.RoundRect(6, 24, 90, 76, 12);
        Lifted(s, body, Colors.Hex(0x8C7BD6));
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Keys are 10 wide on a grid of 14, so gaps are 4 and the last column ends at 80,
                // inside the body's edge at 90.
                var x = 14 + (col * 14);
                var y = 32 + (row * 14);
                s.Fill(Sdf.RoundRect(x, y, x + 10, y + 10, 3), Colors.Alpha(White, 0.9f));
            }
        }

        s.Fill(Sdf.RoundRect(26, 60, 70, 68, 3), Colors.Alpha(White, 0.9f));
        Gloss(s, body, 30, 28, 16, 3, 0.3f);
    }

    /// <summary>A save disk (shutter above, label below) with an arrow out of its corner or into it.</summary>
    private static void SaveDisk(Surface s, Palette p, bool outwards)
    {
        var disk = Sdf.RoundRect(8, 14, 72, 82, 10);
        Lifted(s, disk, p.Button);
        s.Fill(Sdf.RoundRect(22, 14, 56, 36, 3), Colors.Hex(0xC9C2E0));
        s.Fill(Sdf.Rect(44, 18, 50, 32), Colors.Alpha(Ink, 0.55f));
        s.Fill(Sdf.RoundRect(18, 50, 62, 76, 4), p.Paper);
        // Both arrows fill the same box, x from 54 to 92, and cross the disk's right edge at 72.
        // Only the tip changes sides: at 92 it points out, at 54 it points into the disk.
        var arrow = outwards
            ? Sdf.Polygon(92, 40, 72, 20, 72, 32, 54, 32, 54, 48, 72, 48, 72, 60)
            : Sdf.Polygon(54, 40, 74, 20, 74, 32, 92, 32, 92, 48, 74, 48, 74, 60);
        s.Shadow(arrow, 0, 3, 3, 0.3f);
        s.Fill(arrow, outwards ? p.Gold : p.Good);
    }

    private static void Close(Surface s, Palette p)
    {
        var disk = Sdf.Circle(48, 48, 40);
        Lifted(s, disk, p.Bad);
        // Two equal diagonals that cross at (48, 48), the centre of the disk.
        var x = Sdf.Capsule(33, 33, 63, 63, 6).Union(Sdf.Capsule(63, 33, 33, 63, 6));
        s.Fill(x.Translate(0, 2), Colors.Alpha(Colors.Shade(p.Bad, -0.4f), 0.6f), 1);
        s.Fill(x, White);
    }

    private static void Music(Surface s, Palette p)
    {
        // Heads, stems and beam are joined into one shape so that a single gradient runs over the
        // whole figure. MusicOff repeats the same outline, so a change here has to be made there
        // too.
        var notes = Sdf.Ellipse(30, 72, 13, 10).Union(Sdf.Ellipse(68, 64, 13, 10))
            .Union(Sdf.Capsule(41, 72, 41, 22, 4)).Union(Sdf.Capsule(79, 64, 79, 14, 4))
            .Union(Sdf.Polygon(37, 16, 83, 6, 83, 22, 37, 32));
        Lifted(s, notes, Colors.Hex(0xB47CF0));
        _ = p;
    }

    private static void Speaker(Surface s, Palette p)
    {
        var speaker = Sdf.RoundRect(8, 34, 30, 62, 5).Union(Sdf.Polygon(24, 36, 52, 14, 52, 82, 24, 60).Offset(2));
        Lifted(s, speaker, p.StatMl);
        // The sound waves are arcs around the mouth of the speaker, opening about 52 degrees above
        // and below level. The outer one is fainter.
        s.Fill(Sdf.Arc(52, 48, 18, 4, -0.9f, 0.9f), p.StatMl);
        s.Fill(Sdf.Arc(52, 48, 32, 4, -0.9f, 0.9f), Colors.Alpha(p.StatMl, 0.8f));
    }

    private static void SpeakerOff(Surface s, Palette p)
    {
        // The same outline as in Speaker, so the icon doesn't jump when one replaces the other;
        // keep the two in step. The red cross takes the place of the waves.
        var speaker = Sdf.RoundRect(8, 34, 30, 62, 5).Union(Sdf.Polygon(24, 36, 52, 14, 52, 82, 24, 60).Offset(2));
        Lifted(s, speaker, p.Disabled);
        var cross = Sdf.Capsule(62, 34, 86, 62, 4.5f).Union(Sdf.Capsule(86, 34, 62, 62, 4.5f));
        Lifted(s, cross, p.Bad, 0.2f);
    }

    private static void MusicOff(Surface s, Palette p)
    {
        var notes = Sdf.Ellipse(30, 72, 13, 10).Union(Sdf.Ellipse(68, 64, 13, 10))
            .Union(Sdf.Capsule(41, 72, 41, 22, 4)).Union(Sdf.Capsule(79, 64, 79, 14, 4))
            .Union(Sdf.Polygon(37, 16, 83, 6, 83, 22, 37, 32));
        Lifted(s, notes, p.Disabled);
        var slash = Sdf.Capsule(14, 14, 84, 84, 5.5f);
        // A white band 3 wider goes under the red slash and keeps it apart from the notes it
        // crosses.
        s.Fill(slash.Offset(3), Colors.Alpha(White, 0.9f));
        Lifted(s, slash, p.Bad, 0.2f);
    }

    private static void Gift(Surface s, Palette p)
    {
        // The bow comes first and the lid last of the three large parts, so the lid covers the
        // bow's lower edge and the top of the box.
        var bow = Sdf.Ellipse(36, 22, 14, 9).Union(Sdf.Ellipse(60, 22, 14, 9));
        Lifted(s, bow, p.Gold);
        var box = Sdf.RoundRect(14, 44, 82, 88, 8);
        Lifted(s, box, p.Accent);
        var lid = Sdf.RoundRect(8, 28, 88, 46, 8);
        Lifted(s, lid, Colors.Shade(p.Accent, 0.1f));
        // The ribbon is painted after box and lid because it runs over both, from 28 down to 88.
        // The knot then hides its upper end.
        s.Fill(Sdf.Rect(42, 28, 54, 88), p.Gold);
        s.Fill(Sdf.Circle(48, 26, 7), Colors.Shade(p.Gold, -0.15f));
        Gloss(s, lid, 26, 32, 12, 3, 0.4f);
    }

    private static void Scenery(Surface s, Palette p)
    {
        var frame = Sdf.RoundRect(8, 14, 88, 82, 12);
        Lifted(s, frame, Colors.Hex(0xD9825B));
        var view = Sdf.RoundRect(17, 23, 79, 73, 6);
        s.Fill(view, Raster.Paint.Linear(0, 23, Colors.Hex(0x8FCBFF), 0, 73, Colors.Hex(0xE6F4FF)));
        s.Fill(Sdf.Circle(62, 38, 8).Intersect(view), p.Gold);
        // The hills are large circles centred below the picture, so only their tops show, the
        // higher at 92 - 34 = 58, where their gradient begins. Like the sun, they are intersected
        // with the view so that they don't spill onto the frame.
        var hills = Sdf.Circle(30, 92, 34).Union(Sdf.Circle(72, 100, 36)).Intersect(view);
        s.Fill(hills, Raster.Paint.Linear(0, 58, Colors.Shade(p.Good, 0.3f), 0, 73, p.Good));
        Gloss(s, frame, 30, 19, 16, 3, 0.35f);
    }
}
