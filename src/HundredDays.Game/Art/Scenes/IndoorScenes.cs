/*
 * Paints six indoor backdrops, one method per scene, in fixed drawing units with y growing
 * downward. Fills composite over the canvas as it stands, so statement order is depth order: the
 * backdrop comes first, then what stands in front of it, with shadows and glows usually laid just
 * before the object they belong to. The methods keep no state of their own; they pass the surface
 * to helpers such as Glow, Plant and Planks. Random values come from the caller's generator while
 * drawing, so adding, removing or reordering a draw changes what later shapes receive.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class ScenePainter
{
    /// <summary>The first-day room: lilac walls, a morning window with curtains, a bed, a shelf and a rug.</summary>
    private static void Room(Surface s, GameRandom rng)
    {
        // The gradient ends at 640, the height also used for the wall stripes and passed to Planks
        // below, so moving the floor line means changing all three.
        s.FillAll(Gradient(0, 640, Colors.Hex(0xF6DCEB), Colors.Hex(0xE9CBE6), Colors.Hex(0xDDBFE0)));
        for (var i = 0; i < 12; i++)
        {
            s.Fill(Sdf.Rect((i * 48) + 20, 0, (i * 48) + 30, 640), Colors.Alpha(ColorF.White, 0.18f));
        }

        // The callback paints the view in the room's own coordinates. Its sky rectangle repeats
        // the window's 140, 120, 400, 400, so the two must move together.
        Window(s, 140, 120, 400, 400, w =>
        {
            w.Fill(Sdf.RoundRect(140, 120, 400, 400, 14), Gradient(120, 400, Colors.Hex(0x9FD3F5), Colors.Hex(0xCDE8F7), Colors.Hex(0xFFE6C9)));
            Glow(w, 330, 190, 90, Colors.Hex(0xFFF2C4), 0.9f);
            w.Fill(Sdf.Circle(330, 190, 26), Colors.Hex(0xFFF4D2));
            Cloud(w, 210, 250, 0.7f, ColorF.White);
            Cloud(w, 340, 330, 0.5f, ColorF.White, 0.7f);
        }, Colors.Hex(0xFFFFFF));

        // Curtains gathered to the sides.
        foreach (var side in new[] { -1f, 1f })
        {
            // The two positions mirror each other about x = 270: 270 - 166 = 104 and 270 + 166 =
            // 436.
            var x = side < 0 ? 104f : 436f;
            var curtain = Sdf.Polygon(x - 44, 90, x + 44, 90, x + (side * 18), 300, x + (side * 34), 470, x - (side * 46), 470, x - (side * 12), 300).Offset(6);
            s.Fill(curtain, Paint.Linear(x - 44, 0, Colors.Hex(0xFFB3C7), x + 44, 0, Colors.Hex(0xF28FAE)));
            // The tie is centred near y = 300, where the curtain polygon has its middle pair of
            // points, and must follow the curtain to hide that pinch.
            s.Fill(Sdf.RoundRect(x - 30, 292, x + 30, 306, 6), Colors.Hex(0xFFE08A));
        }

        // The rod comes after the curtains because it has to cover their top edge, which Offset(6)
        // raises from 90 to 84, inside the rod's 82 to 96.
        s.Fill(Sdf.RoundRect(70, 82, 470, 96, 7), Colors.Hex(0xB98A6A));

        // Fairy lights along the top.
        for (var i = 0; i < 11; i++)
        {
            var x = 30 + (i * 48);
            var y = 40 + (MathF.Sin(i * 0.9f) * 8);
            // The glow goes down before the bulb; in the other order it would tint the bulb's own
            // colour.
            Glow(s, x, y, 30, Colors.Hex(0xFFE9A8), 0.55f);
            s.Fill(Sdf.Circle(x, y, 6), i % 2 == 0 ? Colors.Hex(0xFFF4C8) : Colors.Hex(0xFFC7D9));
        }

        s.Fill(Sdf.Arc(270, -260, 320, 1.5f, MathF.PI * 0.25f, MathF.PI * 0.75f), Colors.Alpha(Colors.Hex(0x7A5C6E), 0.5f));

        Planks(s, 640, Colors.Hex(0xE2B48E));

        // Bed on the left with a quilt and a pillow.
        var frame = Sdf.RoundRect(-40, 560, 160, 720, 20);
        // The shadow is a shifted copy of the frame, so it must come before the frame, which then
        // leaves only the shifted rim visible. The bed starts at x = -40 to run off the left edge;
        // Fill clamps its pixel range to the canvas.
        s.Shadow(frame, 8, 12, 16, 0.3f);
        s.Fill(Sdf.RoundRect(-40, 470, 40, 720, 24), Colors.Hex(0xC99873));
        s.Fill(frame, Colors.Hex(0xD9A984));
        // The pattern receives the same 540 and 640 as the quilt's top and bottom. The quilt
        // starts 20 above the frame and overhangs it by 10 on the right.
        s.Fill(Sdf.RoundRect(-40, 540, 170, 640, 30), Pattern.Fabric(PatternKind.Check, Colors.Hex(0xA7D8E8), Colors.Hex(0xFFFFFF), 0.1f, 540, 640));
        s.Fill(Sdf.Ellipse(40, 530, 60, 26), Colors.Hex(0xFFFFFF));

        // Shelf with books and a little plant.
        s.Fill(Sdf.RoundRect(380, 470, 540, 484, 5), Colors.Hex(0xB98A6A));
        // Left edge of the next book. With six books of at most 20 and gaps of 3, the row ends by
        // 392 + 120 + 15 = 527, short of the shelf's end at 540; a seventh could reach 550.
        var bx = 392f;
        for (var i = 0; i < 6; i++)
        {
            var bw = rng.Range(12f, 20f);
            var bh = rng.Range(42f, 62f);
            s.Fill(Sdf.RoundRect(bx, 470 - bh, bx + bw, 470, 3), Colors.Hsl(rng.Range(0f, 1f), 0.55f, 0.7f));
            bx += bw + 3;
        }

        Plant(s, 500, 470, 0.55f, Colors.Hex(0xF4A98F));

        // Round rug and a floor cushion.
        s.Fill(Sdf.Ellipse(300, 830, 220, 70), Colors.Hex(0xFFF0D8));
        // Outline takes a half-width, so 5 gives a band 10 units wide centred on the ellipse's
        // edge.
        s.Fill(Sdf.Ellipse(300, 830, 190, 56).Outline(5), Colors.Hex(0xF7B6A3));
        s.Fill(Sdf.Ellipse(300, 830, 140, 40).Outline(4), Colors.Hex(0xA9C7EE));
        Plant(s, 480, 720, 0.9f, Colors.Hex(0x9AB4F0));
    }

    /// <summary>A café: warm wall, chalk menu, hanging lamps, a shelf of cups and a wooden counter.</summary>
    private static void Cafe(Surface s, GameRandom rng)
    {
        s.FillAll(Gradient(0, 660, Colors.Hex(0xF4D2B0), Colors.Hex(0xE8B98E)));
        s.Fill(Sdf.Rect(0, 430, W, 660), Pattern.Fabric(PatternKind.StripesV, Colors.Hex(0xCF9A73), Colors.Hex(0xB9825E), 0.05f, 430, 660));
        // The rail straddles y = 430 and hides the seam between the plain wall and the striped
        // panelling.
        s.Fill(Sdf.Rect(0, 424, W, 436), Colors.Hex(0x9B6A4E));

        var board = Sdf.RoundRect(60, 150, 300, 380, 14);
        s.Shadow(board, 6, 10, 14, 0.3f);
        // The board grown by 10 is filled first and the board itself on top, which leaves a
        // 10-unit rim as the wooden frame.
        s.Fill(board.Offset(10), Colors.Hex(0xA8744F));
        s.Fill(board, Colors.Hex(0x4E5A58));
        for (var i = 0; i < 5; i++)
        {
            var y = 200 + (i * 36);
            // Each line starts at 90 and is at most 130 long, so it ends by 220 plus its rounded
            // cap and stays clear of the dot at 262.
            s.Fill(Sdf.Capsule(90, y, 90 + rng.Range(80f, 130f), y, 3), Colors.Alpha(ColorF.White, 0.7f));
            s.Fill(Sdf.Circle(262, y, 5), Colors.Alpha(Colors.Hex(0xFFD27A), 0.9f));
        }

        s.Fill(Sdf.Heart(180, 170, 24), Colors.Hex(0xFF9DB8));

        // Shelf of cups.
        s.Fill(Sdf.RoundRect(340, 300, 510, 312, 4), Colors.Hex(0x8E5E44));
        for (var i = 0; i < 4; i++)
        {
            var x = 360 + (i * 40);
            var cup = Sdf.RoundRect(x - 14, 268, x + 14, 300, 8);
            // The handle is a full ring drawn before the cup, so the cup's body hides the part
            // that falls inside it. Both use the same hue expression and must be changed together.
            s.Fill(Sdf.Ring(x + 16, 284, 8, 3), Colors.Hsl(0.05f + (i * 0.22f), 0.6f, 0.75f));
            s.Fill(cup, Colors.Hsl(0.05f + (i * 0.22f), 0.6f, 0.78f));
        }

        Plant(s, 440, 230, 0.6f, Colors.Hex(0xFFFFFF));

        // Pendant lamps with pools of warm light.
        foreach (var x in new[] { 120f, 270f, 420f })
        {
            s.Fill(Sdf.Capsule(x, 0, x, 80, 1.5f), Colors.Hex(0x5E3E3A));
            // The glow lies over the cord and wall but under the shade, which keeps the shade dark
            // against its own light.
            Glow(s, x, 120, 160, Colors.Hex(0xFFE4A8), 0.45f);
            s.Fill(Sdf.Polygon(x - 40, 112, x + 40, 112, x + 16, 78, x - 16, 78).Offset(4), Colors.Hex(0x4C6E68));
            s.Fill(Sdf.Ellipse(x, 114, 16, 9), Colors.Hex(0xFFF4C8));
        }

        Planks(s, 660, Colors.Hex(0xB07A55));

        // The counter in front.
        var counter = Sdf.RoundRect(-20, 560, 220, 760, 14);
        s.Shadow(counter, 10, 12, 16, 0.35f);
        s.Fill(counter, Paint.Vertical(560, Colors.Hex(0x9E6A4B), 760, Colors.Hex(0x7C4E38)));
        s.Fill(Sdf.RoundRect(-20, 548, 236, 574, 10), Colors.Hex(0xF2E4D2));
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Sdf.RoundRect(10 + (i * 68), 600, 60 + (i * 68), 730, 8).Outline(2), Colors.Alpha(Colors.Hex(0x5E3A2A), 0.5f));
        }

        var mug = Sdf.RoundRect(120, 508, 160, 550, 10);
        s.Fill(Sdf.Ring(164, 528, 11, 4), Colors.Hex(0xFFFFFF));
        s.Fill(mug, Colors.Hex(0xFFFFFF));
        for (var i = 0; i < 2; i++)
        {
            // The soft edge of 3 units blurs the strokes into steam. Each rises 30 units and leans
            // 4 to the right.
            s.Fill(Sdf.Capsule(132 + (i * 14), 500, 136 + (i * 14), 470, 3), Colors.Alpha(ColorF.White, 0.55f), 3);
        }

        // A round café table on the right.
        s.Fill(Sdf.Capsule(420, 700, 420, 830, 8), Colors.Hex(0x5E3E3A));
        s.Fill(Sdf.Ellipse(420, 830, 50, 12), Colors.Hex(0x5E3E3A));
        s.Fill(Sdf.Ellipse(420, 700, 92, 22), Colors.Hex(0xF2E4D2));
        s.Fill(Sdf.RoundRect(396, 664, 424, 698, 8), Colors.Hex(0xFF9DB8));
        s.Fill(Sdf.Ellipse(446, 694, 18, 6), Colors.Hex(0xFFFFFF));
        s.Fill(Sdf.Ellipse(446, 688, 12, 10), Colors.Hex(0xFFC24B));
    }

    /// <summary>A streaming studio: deep violet backdrop, a glowing neon heart, a ring light and a camera.</summary>
    private static void Studio(Surface s, GameRandom rng)
    {
        s.FillAll(Gradient(0, H, Colors.Hex(0x3B2D6B), Colors.Hex(0x5B3C8C), Colors.Hex(0x2E2450)));

        // Acoustic panels in a soft grid.
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                var x = 40 + (c * 120);
                var y = 60 + (r * 120);
                // The parity of r + c gives a checkerboard of opacities, 0.35 on even cells and
                // 0.45 on odd ones.
                s.Fill(Sdf.RoundRect(x, y, x + 100, y + 100, 18), Colors.Alpha(Colors.Hex(0x7E64B8), 0.35f + (0.1f * ((r + c) % 2))));
            }
        }

        var heart = Sdf.Heart(270, 250, 200).Outline(7);
        // Neon is built in three layers: a wide blur, the crisp tube, then a thin pale core. At
        // scale 1 the blur's edge is 31 units wide, so mid-tube, at distance -7, coverage is 0.5 +
        // 7/31 = 0.73, smoothed to about 0.82 and halved by the opacity.
        s.Fill(heart, Colors.Hex(0xFF6FB0), 30, 0.5f);
        s.Fill(heart, Colors.Hex(0xFF9CCB));
        s.Fill(Sdf.Heart(270, 250, 200).Outline(2.5f), Colors.Hex(0xFFE6F2));

        // Ring light on a stand at the right.
        var ring = Sdf.Ring(440, 420, 70, 13);
        s.Fill(ring, Colors.Hex(0xFFF6E0), 26, 0.45f);
        s.Fill(ring, Colors.Hex(0xFFFBF0));
        s.Fill(Sdf.Capsule(440, 500, 440, 720, 5), Colors.Hex(0x1F1838));
        s.Fill(Sdf.Capsule(440, 720, 400, 780, 4).Union(Sdf.Capsule(440, 720, 480, 780, 4)), Colors.Hex(0x1F1838));

        // Floor with an LED strip glow.
        Floor(s, 680, Colors.Hex(0x2A2148), Colors.Hex(0x1B1530));
        s.Fill(Sdf.Rect(0, 676, W, 684), Colors.Hex(0x7EE0FF), 12, 0.6f);
        s.Fill(Sdf.Ellipse(270, 820, 260, 70), Colors.Hex(0x8C6FE0), 30, 0.35f);

        // Camera on a tripod at the left.
        s.Fill(Sdf.Capsule(100, 560, 60, 780, 4).Union(Sdf.Capsule(100, 560, 140, 780, 4)).Union(Sdf.Capsule(100, 560, 100, 790, 4)), Colors.Hex(0x1F1838));
        var cam = Sdf.RoundRect(60, 500, 150, 560, 12);
        s.Fill(cam, Colors.Hex(0x2B2346));
        s.Fill(Sdf.Circle(150, 530, 24), Colors.Hex(0x3A3060));
        s.Fill(Sdf.Circle(150, 530, 14), Colors.Hex(0x7EE0FF), 2);
        s.Fill(Sdf.Circle(76, 512, 5), Colors.Hex(0xFF5C7A));

        for (var i = 0; i < 14; i++)
        {
            s.Fill(Sdf.Star(rng.Range(20f, 520f), rng.Range(380f, 650f), 6, 1.5f, 4), Colors.Hex(0xFFFFFF), 1, 0.6f);
        }
    }

    /// <summary>A library: tall wooden shelves of coloured spines, an arched window and a reading lamp.</summary>
    private static void Library(Surface s, GameRandom rng)
    {
        s.FillAll(Gradient(0, 700, Colors.Hex(0x9C6B55), Colors.Hex(0x7C4E42)));
        Window(s, 200, 110, 340, 380, w =>
        {
            w.Fill(Sdf.RoundRect(200, 110, 340, 380, 14), Gradient(110, 380, Colors.Hex(0x8EC9F0), Colors.Hex(0xE8F3F7)));
            Cloud(w, 270, 240, 0.5f, ColorF.White);
        }, Colors.Hex(0xE8D2B8));
        // Cutting the circle off at y = 110, the window's top, leaves a half-disc as wide as the
        // window. The next fill repeats it with radius 60, so a 10-unit frame remains.
        s.Fill(Sdf.Circle(270, 110, 70).Intersect(Sdf.Rect(190, 30, 350, 110)), Colors.Hex(0xE8D2B8));
        s.Fill(Sdf.Circle(270, 110, 60).Intersect(Sdf.Rect(200, 40, 340, 110)), Colors.Hex(0xA9D6F2));

        foreach (var (x0, x1) in new[] { (10f, 180f), (360f, 530f) })
        {
            var shelf = Sdf.RoundRect(x0, 40, x1, 700, 8);
            s.Shadow(shelf, 0, 10, 16, 0.35f);
            s.Fill(shelf, Colors.Hex(0x6B402F));
            for (var r = 0; r < 5; r++)
            {
                // Rows are 120 apart: a 110-unit recess plus the 10-unit board below it. The
                // recess of one row therefore starts exactly where the board above ends.
                var baseY = 160 + (r * 120);
                s.Fill(Sdf.Rect(x0 + 10, baseY - 110, x1 - 10, baseY), Colors.Hex(0x4E2C22));
                var bx = x0 + 14;
                // Each pass advances by at least 14, so the loop ends, but the number of books
                // depends on the random widths. So does the number of values drawn, which shifts
                // everything random that follows.
                while (bx < x1 - 24)
                {
                    var bw = rng.Range(12f, 22f);
                    var bh = rng.Range(70f, 100f);
                    var tilt = rng.Value() < 0.1f;
                    var hue = rng.Range(0f, 1f);
                    var book = tilt
                        ? Sdf.Polygon(bx, baseY, bx + bw, baseY, bx + bw + 16, baseY - bh, bx + 16, baseY - bh)
                        : Sdf.RoundRect(bx, baseY - bh, bx + bw, baseY, 2);
                    s.Fill(book, Colors.Hsl(hue, 0.45f, rng.Range(0.45f, 0.7f)));
                    s.Fill(Sdf.Rect(bx + 2, baseY - bh + 12, bx + bw - 2, baseY - bh + 16), Colors.Alpha(Colors.Hex(0xFFE08A), 0.7f));
                    // A tilted book's top leans 16 units to the right, so 18 clears the lean and
                    // leaves the same gap of 2 as an upright one.
                    bx += bw + (tilt ? 18 : 2);
                }

                // The board follows the books so that it covers the soft pixels along their bottom
                // edge.
                s.Fill(Sdf.Rect(x0, baseY, x1, baseY + 10), Colors.Hex(0x8A5A40));
            }
        }

        Planks(s, 700, Colors.Hex(0x8E5E44));
        s.Fill(Sdf.Ellipse(270, 860, 240, 60), Colors.Hex(0x9E3F4E));
        s.Fill(Sdf.Ellipse(270, 860, 210, 46).Outline(4), Colors.Hex(0xE8B45A));

        // Reading lamp glow in the window nook.
        Glow(s, 270, 520, 200, Colors.Hex(0xFFE4A8), 0.4f);
        s.Fill(Sdf.Capsule(270, 480, 270, 640, 4), Colors.Hex(0x3E2A22));
        s.Fill(Sdf.Polygon(236, 480, 304, 480, 290, 440, 250, 440).Offset(4), Colors.Hex(0x3C8C6E));
        s.Fill(Sdf.Ellipse(270, 640, 40, 10), Colors.Hex(0x3E2A22));
    }

    /// <summary>A concert stage: spotlight beams through haze, a glowing floor and the crowd's silhouettes.</summary>
    private static void Stage(Surface s, GameRandom rng)
    {
        s.FillAll(Gradient(0, H, Colors.Hex(0x1E1636), Colors.Hex(0x3A1F5C), Colors.Hex(0x241A40)));
        var beams = new[] { (70f, Colors.Hex(0xFF7AC8)), (200f, Colors.Hex(0x7EE0FF)), (340f, Colors.Hex(0xFFE27A)), (470f, Colors.Hex(0xB58CFF)) };
        foreach (var (x, c) in beams)
        {
            // The beam widens from 24 units at the lamp to 240 at y = 720, and its foot is pulled
            // towards the centre: a lamp at x = 70 lands at 270 - 60 = 210, spanning 90 to 330.
            var beam = Sdf.Polygon(x - 12, 0, x + 12, 0, 270 + ((x - 270) * 0.3f) + 120, 720, 270 + ((x - 270) * 0.3f) - 120, 720);
            s.Fill(beam, Paint.Vertical(0, Colors.Alpha(c, 0.55f), 720, Colors.Alpha(c, 0.05f)), 18);
            s.Fill(Sdf.Circle(x, 14, 18), c, 8);
        }

        // Drawn after the lamps, this bar hides them down to y = 30. Their discs reach 32, so
        // little more than the glow shows beneath it.
        s.Fill(Sdf.Rect(0, 0, W, 30), Colors.Hex(0x15102A));
        s.Fill(Sdf.Rect(0, 640, W, 720), Paint.Vertical(640, Colors.Hex(0x6B4AA8), 720, Colors.Hex(0x3A2770)));
        s.Fill(Sdf.Ellipse(270, 680, 240, 36), Colors.Hex(0xFFB3E0), 30, 0.45f);
        s.Fill(Sdf.Rect(0, 716, W, 724), Colors.Hex(0xFFE27A), 8, 0.7f);
        Floor(s, 720, Colors.Hex(0x2A1C48), Colors.Hex(0x120C22));

        // Crowd: heads and raised light sticks.
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 9; i++)
            {
                // The second row is shifted by 32, half the spacing of 64, so its heads fall
                // between those of the first, which it partly covers.
                var x = (i * 64) + (row * 32) + rng.Range(-8f, 8f);
                var y = 860 + (row * 70);
                // The u suffix makes the conditional a uint; a non-constant int would not convert
                // to one implicitly.
                var c = Colors.Hex(row == 0 ? 0x4A3478u : 0x36265Cu);
                s.Fill(Sdf.Circle(x, y - 40, 26).Union(Sdf.RoundRect(x - 40, y - 16, x + 40, y + 80, 30)), c);
                // The stick's colour and lean are drawn only for those who hold one, so changing
                // 0.6 also alters later figures and the confetti.
                if (rng.Value() < 0.6f)
                {
                    var stick = rng.Value() < 0.5f ? Colors.Hex(0xFF7AC8) : Colors.Hex(0x7EE0FF);
                    var tx = x + rng.Range(-30f, 30f);
                    s.Fill(Sdf.Capsule(x + 20, y - 10, tx, y - 110, 5), stick, 6, 0.6f);
                    s.Fill(Sdf.Capsule(x + 20, y - 10, tx, y - 110, 3), Colors.Shade(stick, 0.5f));
                }
            }
        }

        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(40f, 620f);
            // Half a turn covers every direction, because a capsule looks the same with its ends
            // swapped.
            var a = rng.Range(0f, MathF.PI);
            var (dx, dy) = (MathF.Cos(a) * 6, MathF.Sin(a) * 6);
            s.Fill(Sdf.Capsule(x - dx, y - dy, x + dx, y + dy, 3.5f), Colors.Hsl(rng.Range(0f, 1f), 0.95f, 0.7f));
        }
    }

    /// <summary>An aquarium tunnel: deep blue water, light from above, fish, bubbles and swaying weed.</summary>
    private static void Aquarium(Surface s, GameRandom rng)
    {
        s.FillAll(Gradient(0, H, Colors.Hex(0x6FD2F0), Colors.Hex(0x2D86C6), Colors.Hex(0x1B4E8E)));
        for (var i = 0; i < 6; i++)
        {
            var x = 40 + (i * 95);
            s.Fill(Sdf.Polygon(x - 14, 0, x + 14, 0, x + 80, 700, x + 20, 700), Colors.Alpha(ColorF.White, 0.12f), 14);
        }

        for (var i = 0; i < 8; i++)
        {
            var x = rng.Range(30f, 510f);
            var y = rng.Range(120f, 600f);
            var k = rng.Range(0.6f, 1.3f);
            var dir = rng.Value() < 0.5f ? -1f : 1f;
            // Fish 0, 3 and 6 get hues from 0.8 to 0.95 and the others 0 to 0.15, which keeps them
            // off the blues of the water.
            var c = Colors.Hsl(rng.Range(0f, 0.15f) + (i % 3 == 0 ? 0.8f : 0f), 0.85f, 0.68f);
            var body = Sdf.Ellipse(x, y, 34 * k, 20 * k);
            var tail = Sdf.Polygon(x - (dir * 28 * k), y, x - (dir * 56 * k), y - (18 * k), x - (dir * 56 * k), y + (18 * k)).Offset(3 * k);
            // Joining tail and body into one shape lets a single gradient run across both without
            // a seam. The tail's tip, 28k behind the centre, lies inside the body's half-length of
            // 34k.
            s.Fill(tail.Union(body), Paint.Vertical(y - (20 * k), Colors.Shade(c, 0.25f), y + (20 * k), Colors.Shade(c, -0.1f)));
            // The stripe is longer than the body is tall at that point; the intersection trims it
            // to the outline.
            s.Fill(Sdf.Capsule(x - (6 * k), y - (18 * k), x - (6 * k), y + (18 * k), 4 * k).Intersect(body), Colors.Alpha(ColorF.White, 0.7f));
            s.Fill(Sdf.Circle(x + (dir * 18 * k), y - (4 * k), 4.5f * k), Colors.Hex(0x1E2A4A));
        }

        // Weed and rocks on the floor.
        s.Fill(Sdf.Wave(720, 14, 0.02f, 1, 0, W, H), Paint.Vertical(700, Colors.Hex(0xF2DDB0), H, Colors.Hex(0xC9A878)));
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + (i * 62);
            var h = rng.Range(120f, 260f);
            var sway = rng.Range(-30f, 30f);
            // Two capsules meet at the bend with equal radii of 8, and the upper one leans back
            // the other way. The smooth union fills out the joint: where both distances are equal
            // it lowers the result by 6 × 0.25 = 1.5 units.
            var weed = Sdf.Capsule(x, 760, x + sway, 760 - (h / 2), 10, 8).SmoothUnion(Sdf.Capsule(x + sway, 760 - (h / 2), x - (sway * 0.5f), 760 - h, 8, 4), 6);
            s.Fill(weed, Colors.Hsl(0.35f + rng.Range(0f, 0.08f), 0.5f, 0.45f));
        }

        s.Fill(Sdf.Ellipse(90, 780, 80, 40).Union(Sdf.Ellipse(460, 790, 90, 46)), Paint.Vertical(740, Colors.Hex(0x8E9AB8), 830, Colors.Hex(0x5E6A8E)));

        for (var i = 0; i < 30; i++)
        {
            var x = rng.Range(20f, 520f);
            var y = rng.Range(40f, 800f);
            var r = rng.Range(3f, 10f);
            s.Fill(Sdf.Ring(x, y, r, 1.2f), Colors.Alpha(ColorF.White, 0.7f));
            s.Fill(Sdf.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.25f), Colors.Alpha(ColorF.White, 0.8f));
        }

        // The tunnel's glass arch frames the view.
        var arch = Sdf.Rect(0, 0, W, H).Subtract(Sdf.Ellipse(270, 620, 330, 640));
        // Subtracting the ellipse leaves only what lies outside the arch, so this darkens the
        // scene's corners. The walkway is painted later and keeps its full brightness.
        s.Fill(arch, Colors.Alpha(Colors.Hex(0x0F2A52), 0.75f));
        s.Fill(Sdf.Ellipse(270, 620, 330, 640).Outline(6), Colors.Alpha(Colors.Hex(0xBFEFFF), 0.6f), 2);

        // The walkway through the tunnel: a lit floor running away from the viewer, with the
        // water's rippling light on it and a rail along the glass.
        const float floorY = 772;
        var walk = Sdf.Rect(0, floorY, W, H);
        s.Fill(walk, Paint.Vertical(floorY, Colors.Hex(0x3E7EB0), H, Colors.Hex(0x1E3E6E)));
        for (var i = -5; i <= 5; i++)
        {
            // The joints are 60 apart at the far edge and 150 at the near one, and they thicken on
            // the way, which gives the floor its perspective.
            s.Fill(Sdf.Capsule((W / 2) + (i * 60), floorY, (W / 2) + (i * 150), H, 1.2f, 2.5f), Colors.Alpha(Colors.Hex(0x0F2A52), 0.35f));
        }

        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(20f, 520f);
            var y = rng.Range(floorY + 16, H - 10);
            // Depth along the floor, from 0 at the far edge to 1 at the near one. It scales the
            // ripples from 16 by 3 up to 46 by 8.
            var k = (y - floorY) / (H - floorY);
            s.Fill(Sdf.Ellipse(x, y, 16 + (30 * k), 3 + (5 * k)), Colors.Alpha(Colors.Hex(0x9FE6FF), 0.25f), 4);
        }

        s.Fill(Sdf.Capsule(0, floorY, W, floorY, 5), Colors.Hex(0x9FD8F0));
        // The shadow starts at floorY + 5, the lower edge of the rail.
        s.Fill(Sdf.Rect(0, floorY + 5, W, floorY + 16), Colors.Alpha(Colors.Hex(0x0F2A52), 0.4f), 6);
    }
}
