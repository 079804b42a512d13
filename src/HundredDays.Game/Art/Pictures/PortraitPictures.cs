/*
 * Paints the portrait theme: one of twelve table-defined sitters, head and shoulders, over a
 * tinted backdrop. Portrait picks the row, derives the colours from it and paints strictly back to
 * front: background, rear hair, shirt and neck, ears, face, features, front hair, strands. Later
 * fills cover earlier ones, so the call order is the layering. HairShapes returns geometry without
 * painting, which lets Portrait put one part behind the body and the other over the face. The
 * random generator reaches the backdrop sparkles alone; the rest follows from the table row.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>
    /// Centre of the face, and the midline of the 500-wide canvas. The background glow, the disc
    /// and the sparkles use a literal 250, so moving the head means changing those too.
    /// </summary>
    private const float HeadX = 250;
    /// <summary>
    /// Face, ears, features and hair are offsets from this height, while neck, shoulders and
    /// necklines use absolute heights. Changing it alone would slide the head off the neck.
    /// </summary>
    private const float HeadY = 330;

    /// <summary>
    /// Looked up by Sitter.Skin, so the order is part of the sitters' data: inserting a tone in the
    /// middle recolours people, and a Skin outside 0 to 5 throws.
    /// </summary>
    private static readonly ColorF[] SkinTones =
    [
        Colors.Hex(0xFFE0CC), Colors.Hex(0xF2C6A0), Colors.Hex(0xD9A57A), Colors.Hex(0xB07A52), Colors.Hex(0x8A5A3C), Colors.Hex(0xFFD6C2),
    ];

    /// <summary>
    /// Besides choosing a shape in HairShapes, the style matters in two other places: Features
    /// darkens the brows for Receding, and Strands draws arcs instead of straight strokes for Curls
    /// and Spikes.
    /// </summary>
    private enum HairStyle
    {
        SweptCrop,
        Bob,
        LongParted,
        TopBun,
        Curls,
        SidePony,
        Receding,
        Braids,
        Waves,
        Spikes,
        TwinBuns,
        Quiff,
    }

    /// <summary>
    /// Leaves has no case of its own in PortraitBackdrop but is the default branch, so a new member
    /// without a case would be painted as leaves.
    /// </summary>
    private enum Backdrop
    {
        Disc,
        Arch,
        Stripes,
        Dots,
        Window,
        Leaves,
    }

    /// <summary>
    /// Some fields do double duty. Hue tints the backdrop and, with offsets of up to 0.6, the
    /// shirt, scarf, bow, glasses and window sky, so sums above 1 reach Colors.Hsl (0.97 + 0.6 =
    /// 1.57). Eyes and Neckline together also decide the mouth in Features.
    /// </summary>
    private sealed record Sitter(int Skin, uint Hair, HairStyle Style, Backdrop Backdrop, float Hue, int Eyes, bool Glasses, int Neckline, bool Beard = false, bool Freckles = false, bool Earrings = false);

    // One sitter per picture: skin, hair colour and style, backdrop and its hue, eyes (0 round,
    // 1 small, 2 smiling shut), glasses, neckline (0 collar, 1 necklace, 2 scarf, 3 plain, 4 bow).
    private static readonly Sitter[] Sitters =
    [
        new(0, 0x4A3430, HairStyle.SweptCrop, Backdrop.Disc, 0.02f, 0, false, 0),
        new(1, 0xD9604E, HairStyle.Bob, Backdrop.Arch, 0.12f, 1, true, 1),
        new(4, 0x2A2238, HairStyle.LongParted, Backdrop.Stripes, 0.22f, 2, false, 2, Earrings: true),
        new(3, 0x6A4230, HairStyle.TopBun, Backdrop.Leaves, 0.3f, 0, false, 3, Earrings: true),
        new(2, 0x3B2A2A, HairStyle.Curls, Backdrop.Dots, 0.4f, 1, false, 0),
        new(5, 0xE8C078, HairStyle.SidePony, Backdrop.Window, 0.5f, 2, false, 1, Freckles: true),
        new(1, 0xC8C4D4, HairStyle.Receding, Backdrop.Disc, 0.58f, 1, true, 4, Beard: true),
        new(3, 0x1E1A2A, HairStyle.Braids, Backdrop.Arch, 0.66f, 0, false, 2),
        new(0, 0xB68AD8, HairStyle.Waves, Backdrop.Stripes, 0.75f, 2, false, 1),
        new(4, 0x3FA8A0, HairStyle.Spikes, Backdrop.Window, 0.83f, 0, false, 0),
        new(2, 0x8A5A3A, HairStyle.TwinBuns, Backdrop.Leaves, 0.9f, 1, false, 4, Freckles: true),
        new(5, 0xF0D8A0, HairStyle.Quiff, Backdrop.Dots, 0.97f, 0, true, 3, Beard: true),
    ];

    /// <summary>Portraits: twelve people, each with a skin tone, hair style and colour, clothes and a backdrop of their own.</summary>
    private static void Portrait(Surface s, int index, GameRandom rng)
    {
        // The index wraps round the table: 12 gives the first sitter again and 14 the third. It
        // must not be negative, because the remainder would be negative too and the lookup would
        // throw.
        var p = Sitters[index % Sitters.Length];
        var skin = SkinTones[p.Skin];
        var hair = Colors.Hex(p.Hair);
        var back = Colors.Hsl(p.Hue, 0.55f, 0.82f);
        // The shirt sits 0.45 further round the hue circle than the backdrop, nearly opposite, and
        // is darker (0.6 against 0.82), so the shoulders stand out from it.
        var shirt = Colors.Hsl(p.Hue + 0.45f, 0.55f, 0.6f);
        var ink = Colors.Hex(0x3B2D52);

        // This covers the whole canvas, so it has to come before anything else is painted.
        s.FillAll(Paint.Radial(250, 300, 520, Colors.Shade(back, 0.3f), Colors.Shade(back, -0.12f)));
        PortraitBackdrop(s, p, back, rng);

        const float cx = HeadX;
        const float cy = HeadY;
        // One gradient in canvas heights serves both hair layers, so rear and front hair have the
        // same colour wherever they meet at the same height.
        var hairPaint = Paint.Vertical(150, Colors.Shade(hair, 0.18f), 640, Colors.Shade(hair, -0.22f));
        var (behind, front) = HairShapes(p.Style);
        if (behind is { } b)
        {
            s.Fill(b, hairPaint);
            // A second, translucent dark coat over the rear hair alone sets it back from the front
            // hair, which gets the same paint without this coat.
            s.Fill(b, Colors.Alpha(Colors.Shade(hair, -0.35f), 0.25f));
        }

        // Shoulders and neck.
        var shoulders = Sdf.Ellipse(cx, 770, 230, 220);
        // The ellipse is centred below the canvas edge, at 770 against 750, so just its upper part
        // shows as shoulders, starting at 770 - 220 = 550. The neck then runs from 420, hidden
        // under the chin, to 560, which overlaps the shirt by 10 and leaves no gap.
        s.Fill(shoulders, Paint.Vertical(560, Colors.Shade(shirt, 0.15f), H, Colors.Shade(shirt, -0.15f)));
        s.Fill(Sdf.RoundRect(cx - 40, 420, cx + 40, 560, 30), Colors.Shade(skin, -0.12f));
        // The patch of bare skin at the throat is cut to the shoulders, so it reads as an opening
        // in the shirt and can't spill onto the backdrop.
        s.Fill(Sdf.Ellipse(cx, 560, 60, 34).Intersect(shoulders), Colors.Shade(skin, -0.05f));
        Neckline(s, p, shoulders);

        // Ears, face, features.
        s.Fill(Sdf.Ellipse(cx - 118, cy + 20, 20, 30).Union(Sdf.Ellipse(cx + 118, cy + 20, 20, 30)), skin);
        if (p.Earrings)
        {
            // The rings are centred at cy + 58, just under the ears, which end at cy + 50. They
            // are painted before the face and front hair, so side locks that hang there cover
            // them.
            s.Fill(Sdf.Circle(cx - 120, cy + 58, 9).Union(Sdf.Circle(cx + 120, cy + 58, 9)), Colors.Hex(0xFFD35A));
        }

        // A smaller ellipse set 70 lower is blended in to form the jaw, with the chin at about cy
        // + 150, where the face gradient ends. At ear height the face is about 119 wide to either
        // side, so it covers the inner half of the ears painted before it.
        var face = Sdf.Ellipse(cx, cy, 120, 135).SmoothUnion(Sdf.Ellipse(cx, cy + 70, 80, 80), 30);
        s.Fill(face, Paint.Vertical(cy - 135, Colors.Shade(skin, 0.12f), cy + 150, Colors.Shade(skin, -0.05f)));
        if (p.Beard)
        {
            // Cutting the beard out of the face shape makes it follow the jaw exactly. The
            // subtracted ellipse leaves bare skin round the mouth, from cy + 14 to cy + 102, and
            // the moustache below is then laid across that gap.
            var beard = face.Intersect(Sdf.Rect(0, cy + 40, W, H)).Subtract(Sdf.Ellipse(cx, cy + 58, 70, 44));
            s.Fill(beard, Paint.Vertical(cy + 40, Colors.Shade(hair, -0.05f), cy + 200, Colors.Shade(hair, -0.25f)));
            s.Fill(Sdf.Ellipse(cx, cy + 66, 46, 12), Colors.Shade(hair, -0.1f));
        }

        // Nose and mouth must come after the beard and moustache to stay visible, and the front
        // hair after the features so that a fringe can fall over the brows. Strands comes last
        // because it draws on top of that hair.
        Features(s, p, face, skin, hair, ink);
        s.Fill(front, hairPaint);
        Strands(s, p.Style, front, hair);
    }

    private static void PortraitBackdrop(Surface s, Sitter p, ColorF back, GameRandom rng)
    {
        var light = Colors.Shade(back, 0.22f);
        switch (p.Backdrop)
        {
            case Backdrop.Disc:
                s.Fill(Sdf.Circle(250, 330, 210), light);
                break;
            case Backdrop.Arch:
                // The radius of 180 is half the width of 360, so the top is a full half circle.
                // The bottom corners curve in as well, but there the shoulders are painted over
                // them.
                s.Fill(Sdf.RoundRect(70, 90, 430, 760, 180), light);
                break;
            case Backdrop.Stripes:
                // Stripes 30 wide repeat every 70, so eight span the 500 units; the last starts at
                // 490 and runs off the right edge.
                for (var i = 0; i < 8; i++)
                {
                    s.Fill(Sdf.Rect(i * 70, 0, (i * 70) + 30, H), Colors.Alpha(ColorF.White, 0.25f));
                }

                break;
            case Backdrop.Dots:
                for (var y = 30f; y < H; y += 60)
                {
                    // Shifts alternate rows by half the spacing. Row y = 30 gives 0.5 * 30 = 15,
                    // so x starts at 45; y = 90 gives 1.5 * 30 = 45, so x starts at 75; y = 150 is
                    // back at 45.
                    for (var x = 30f + ((y / 60 % 2) * 30); x < W; x += 60)
                    {
                        s.Fill(Sdf.Circle(x, y, 9), Colors.Alpha(ColorF.White, 0.35f));
                    }
                }

                break;
            case Backdrop.Window:
                {
                    // A window behind the sitter with a sky and a sill.
                    var frame = Sdf.RoundRect(40, 60, 460, 560, 20);
                    s.Fill(frame, Colors.Shade(back, -0.25f));
                    // The pane is laid over the solid frame 16 units in from its edge, which
                    // leaves the border. The bars come next in the frame's colour and the cloud
                    // last, clear of both bars.
                    s.Fill(Sdf.RoundRect(56, 76, 444, 544, 12), Paint.Vertical(76, Colors.Hsl(p.Hue + 0.5f, 0.6f, 0.85f), 544, Colors.Shade(back, 0.4f)));
                    s.Fill(Sdf.Rect(242, 76, 258, 544).Union(Sdf.Rect(56, 300, 444, 316)), Colors.Shade(back, -0.25f));
                    s.Fill(Sdf.Capsule(120, 150, 200, 150, 18).SmoothUnion(Sdf.Circle(150, 136, 24), 8), Colors.Alpha(ColorF.White, 0.8f));
                    break;
                }

            default:
                // Big soft leaves in the corners, away from the sitter.
                foreach (var (x, y, a) in new[] { (40f, 120f, 0.6f), (470f, 80f, 2.4f), (30f, 520f, -0.4f), (480f, 460f, 3.4f) })
                {
                    // The tip lies 160 from the stem at angle a in radians. Heights grow
                    // downwards, so a positive sine points down: from (40, 120) with a = 0.6 the
                    // tip is near (172, 210).
                    var tipX = x + (MathF.Cos(a) * 160);
                    var tipY = y + (MathF.Sin(a) * 160);
                    var leafColor = Colors.Alpha(Colors.Hsl(0.32f, 0.45f, 0.55f), 0.55f);
                    s.Fill(Leaf(x, y, tipX, tipY, 0.3f), leafColor);
                    s.Fill(Sdf.Capsule(x, y, tipX, tipY, 2.5f, 1), Colors.Alpha(ColorF.White, 0.35f));
                }

                break;
        }

        // A few sparkles in the corners only, never over the sitter.
        for (var i = 0; i < 5; i++)
        {
            var x = rng.Range(20f, 480f);
            var y = rng.Range(20f, 160f);
            // Keeps the sparkles at the sides. A position within 190 of the middle collapses onto
            // the nearer limit: 200 becomes 200 - 190 + 50 = 60, and 300 becomes 300 + 190 - 50 =
            // 440. Positions already outside stay as drawn.
            if (MathF.Abs(x - 250) < 190)
            {
                x = x < 250 ? x - 190 + MathF.Abs(x - 250) : x + 190 - MathF.Abs(x - 250);
            }

            // A sparkle takes its draws in the order x, y, size. Adding or reordering draws
            // changes the sparkles that a given seed produces.
            s.Fill(Sdf.Star(Math.Clamp(x, 20f, 480f), y, rng.Range(8f, 14f), 3, 4), ColorF.White, 1, 0.55f);
        }
    }

    /// <summary>
    /// Runs after the neck and shirt and before the face. Its heights are absolute and fit a shirt
    /// that starts at 550, so they have to move together with the shoulders.
    /// </summary>
    private static void Neckline(Surface s, Sitter p, Shape shoulders)
    {
        const float cx = HeadX;
        switch (p.Neckline)
        {
            case 0:
                // Two mirrored triangles share the point (cx, 620), which closes the collar in the
                // middle; the offset swells them by 4 and softens the corners.
                s.Fill(Sdf.Polygon(cx - 70, 560, cx, 620, cx - 20, 660).Offset(4).Union(Sdf.Polygon(cx + 70, 560, cx, 620, cx + 20, 660).Offset(4)), ColorF.White);
                break;
            case 1:
                // Angles from 0.2 to 0.8 pi pass through the bottom of the circle, as heights grow
                // downwards. The chain's lowest point is 520 + 60 = 580, and the pendant hangs
                // there at 582.
                s.Fill(Sdf.Arc(cx, 520, 60, 4, MathF.PI * 0.2f, MathF.PI * 0.8f), Colors.Hex(0xFFE27A));
                s.Fill(Sdf.Circle(cx, 582, 9), Colors.Hex(0xFFE27A));
                break;
            case 2:
                s.Fill(Sdf.RoundRect(cx - 90, 540, cx + 90, 590, 25).Union(Sdf.Capsule(cx + 40, 580, cx + 60, 680, 18, 14)), Colors.Hsl(p.Hue + 0.1f, 0.6f, 0.7f));
                break;
            case 4:
                // Both triangles have their tip at (cx, 572), where the darker knot is painted
                // afterwards to hide the join.
                s.Fill(Sdf.Polygon(cx, 572, cx - 40, 550, cx - 40, 594).Offset(4).Union(Sdf.Polygon(cx, 572, cx + 40, 550, cx + 40, 594).Offset(4)), Colors.Hsl(p.Hue + 0.6f, 0.6f, 0.55f));
                s.Fill(Sdf.Circle(cx, 572, 9), Colors.Hsl(p.Hue + 0.6f, 0.6f, 0.45f));
                break;
            default:
                // Plain neckline, and the result for any number without a case. The ring starts at
                // 536, above the shirt, so it is cut to the shoulders and shows as a seam on
                // cloth.
                s.Fill(Sdf.Ellipse(cx, 566, 74, 30).Outline(4).Intersect(shoulders), Colors.Alpha(ColorF.White, 0.6f));
                break;
        }
    }

    private static void Features(Surface s, Sitter p, Shape face, ColorF skin, ColorF hair, ColorF ink)
    {
        const float cx = HeadX;
        const float cy = HeadY;
        // Cheek, eye, brow and freckles are painted once per side, with side as the mirror sign.
        // The eye highlight is offset to the left on both sides, so the light seems to come from
        // one direction.
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 50);
            var ey = cy + 10;
            s.Fill(Sdf.Ellipse(cx + (side * 72), cy + 62, 26, 14), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.4f), 10);
            if (p.Eyes == 2)
            {
                // A shut eye is the upper part of a circle: 1.15 to 1.85 pi passes through 1.5 pi,
                // which points up, so the line arches like a smiling eye.
                s.Fill(Sdf.Arc(ex, ey + 8, 16, 4, MathF.PI * 1.15f, MathF.PI * 1.85f), ink);
            }
            else
            {
                s.Fill(Sdf.Ellipse(ex, ey, p.Eyes == 0 ? 15 : 12, p.Eyes == 0 ? 20 : 14), ink);
                s.Fill(Sdf.Circle(ex - 5, ey - 6, 5), ColorF.White);
            }

            var brow = p.Style == HairStyle.Receding ? Colors.Shade(hair, -0.3f) : Colors.Shade(hair, -0.1f);
            s.Fill(Sdf.Capsule(ex - 18, ey - 36, ex + 18, ey - 40, 4), brow);

            if (p.Freckles)
            {
                for (var k = 0; k < 3; k++)
                {
                    // Three freckles per cheek, at 62, 74 and 86 from the midline; k % 2 drops the
                    // middle one by 8 so they don't form a row.
                    s.Fill(Sdf.Circle(cx + (side * (62 + (k * 12))), cy + 50 + ((k % 2) * 8), 2.6f), Colors.Alpha(Colors.Shade(skin, -0.4f), 0.7f));
                }
            }
        }

        if (p.Glasses)
        {
            // The lenses are centred 52 from the midline, close to the eyes at 50. Outline keeps
            // just the rims, so the eyes painted earlier show through.
            var frame = Sdf.RoundRect(cx - 90, cy - 14, cx - 14, cy + 38, 16).Outline(4).Union(Sdf.RoundRect(cx + 14, cy - 14, cx + 90, cy + 38, 16).Outline(4)).Union(Sdf.Capsule(cx - 14, cy + 4, cx + 14, cy + 4, 3));
            s.Fill(frame, Colors.Hsl(p.Hue + 0.6f, 0.5f, 0.4f));
        }

        s.Fill(Sdf.Capsule(cx - 2, cy + 50, cx + 4, cy + 56, 3), Colors.Shade(skin, -0.2f));
        // Plain necklines and small eyes get an open mouth, an ellipse cut off above cy + 90;
        // other sitters get a thin curved line. Editing a sitter's Eyes or Neckline can therefore
        // change the mouth as well.
        var smile = p.Neckline == 3 || p.Eyes == 1
            ? Sdf.Ellipse(cx, cy + 92, 18, 12).Intersect(Sdf.Rect(cx - 20, cy + 90, cx + 20, cy + 110))
            : Sdf.Arc(cx, cy + 78, 20, 3.5f, MathF.PI * 0.2f, MathF.PI * 0.8f);
        s.Fill(smile.Intersect(face), Colors.Hex(0xC94E66));
    }

    /// <summary>
    /// The hair behind the head (or none) and in front of it. The front hair follows the skull and
    /// meets the face along a drawn hairline (a fringe, a parting, a swept lock), so it reads as hair
    /// and not as a cap; lumpy outlines give it volume.
    /// </summary>
    private static (Shape? Behind, Shape Front) HairShapes(HairStyle style)
    {
        const float cx = HeadX;
        const float cy = HeadY;
        // Shared base for the front hair. It is 10 wider than the face on either side and its top
        // is at cy - 152 against the face's cy - 135, so hair shows as a rim round the forehead.
        var skull = Sdf.Ellipse(cx, cy - 18, 130, 134);
        // Circles spread along an arc, with angles in multiples of pi. The defaults run from left
        // over the top (1.5) to right: six circles step by 0.9 / 5 = 0.18, giving 1.05, 1.23 and
        // so on to 1.95. The count must be at least 2, since the step divides by count - 1.
        Shape Lumps(float y, float rx, float ry, int count, float r, float from = 1.05f, float to = 1.95f) =>
            Shape.Union(Enumerable.Range(0, count).Select(i =>
            {
                var a = MathF.PI * (from + ((to - from) * i / (count - 1)));
                return Sdf.Circle(cx + (MathF.Cos(a) * rx), y + (MathF.Sin(a) * ry), r);
            }));

        switch (style)
        {
            case HairStyle.SweptCrop:
                {
                    // Short on the sides, a lock swept from the left parting down over the right brow.
                    var crown = skull.SmoothUnion(Lumps(cy - 40, 120, 110, 6, 38), 16).Intersect(Sdf.Rect(0, 0, W, cy - 10));
                    // The window is the opening for the face, cut from the crown to leave a curved
                    // hairline. The sweep is added after the cut; added before, it would lose the
                    // part that crosses the forehead. Several styles below use the same cut.
                    var window = Sdf.Ellipse(cx + 6, cy + 70, 112, 170);
                    var sweep = Sdf.Capsule(cx - 100, cy - 108, cx + 96, cy - 60, 30, 16);
                    return (null, crown.Subtract(window).Union(sweep).SmoothUnion(Sdf.Capsule(cx - 60, cy - 130, cx + 100, cy - 96, 20), 10));
                }

            case HairStyle.Bob:
                {
                    // A chin-length bob with a straight fringe cut in soft scallops.
                    var bob = Sdf.Ellipse(cx, cy - 6, 148, 150).SmoothUnion(Sdf.RoundRect(cx - 148, cy - 20, cx + 148, cy + 130, 40), 20);
                    // The scallops stand 40 apart but are 52 wide, so they overlap into one
                    // fringe, and every second one hangs 6 lower.
                    var fringe = Shape.Union(Enumerable.Range(0, 6).Select(i => Sdf.Ellipse(cx - 100 + (i * 40), cy - 54 + ((i % 2) * 6), 26, 22)));
                    var front = skull.Intersect(Sdf.Rect(0, 0, W, cy - 60)).SmoothUnion(fringe, 10).Union(
                        Sdf.Capsule(cx - 128, cy - 60, cx - 124, cy + 118, 22, 26)).Union(Sdf.Capsule(cx + 128, cy - 60, cx + 124, cy + 118, 22, 26));
                    return (bob, front);
                }

            case HairStyle.LongParted:
                {
                    // Long straight hair from a centre parting, falling past the shoulders.
                    var fall = Sdf.RoundRect(cx - 150, cy - 60, cx + 150, cy + 330, 70).SmoothUnion(Sdf.Ellipse(cx, cy - 20, 146, 150), 30);
                    // Each side joins two strands: one from the parting down to the temple, and
                    // one from there to cy + 300, which lies over the shirt because it belongs to
                    // the front layer.
                    var left = Sdf.Capsule(cx - 6, cy - 144, cx - 118, cy - 30, 16, 30).Union(Sdf.Capsule(cx - 124, cy - 40, cx - 134, cy + 300, 28, 22));
                    var right = Sdf.Capsule(cx + 6, cy - 144, cx + 118, cy - 30, 16, 30).Union(Sdf.Capsule(cx + 124, cy - 40, cx + 134, cy + 300, 28, 22));
                    var crown = skull.Intersect(Sdf.Rect(0, 0, W, cy - 96)).Subtract(Sdf.Capsule(cx, cy - 160, cx, cy - 100, 3));
                    return (fall, crown.Union(left).Union(right));
                }

            case HairStyle.TopBun:
                {
                    // Hair pulled back tight from a curved hairline into a round bun on the crown.
                    var window = Sdf.Ellipse(cx, cy + 40, 116, 150);
                    var pulled = skull.Subtract(window).Intersect(Sdf.Rect(0, 0, W, cy + 10));
                    // The bun reaches down to about cy - 114, below the skull's top at cy - 152.
                    // As the rear layer, its base is covered by the pulled-back hair and it seems
                    // to grow out of the head.
                    var bun = Sdf.Circle(cx, cy - 168, 54).SmoothUnion(Lumps(cy - 168, 40, 40, 5, 22, 1.0f, 2.0f), 6);
                    return (bun, pulled);
                }

            case HairStyle.Curls:
                {
                    // A cloud of curls all round the head and a curly hairline.
                    var cloud = Shape.Union(Enumerable.Range(0, 14).Select(i =>
                    {
                        // Dividing by 14 rather than 13 spreads the circles over a full turn
                        // without the last landing on the first. Neighbours are about 67 apart at
                        // most with a radius of 64, so the ring has no gaps.
                        var a = i * MathF.PI * 2 / 14;
                        return Sdf.Circle(cx + (MathF.Cos(a) * 150), cy - 30 + (MathF.Sin(a) * 140), 64);
                    })).SmoothUnion(Sdf.Ellipse(cx, cy - 30, 170, 160), 10).Intersect(Sdf.Rect(0, 0, W, cy + 140));
                    var hairline = Lumps(cy - 86, 100, 40, 6, 28, 1.0f, 2.0f);
                    return (cloud, skull.Intersect(Sdf.Rect(0, 0, W, cy - 96)).SmoothUnion(hairline, 8));
                }

            case HairStyle.SidePony:
                {
                    // Side-parted, with a ponytail over the left shoulder.
                    var tail = Sdf.Capsule(cx - 116, cy + 30, cx - 150, cy + 250, 34, 16).SmoothUnion(Sdf.Capsule(cx - 150, cy + 250, cx - 130, cy + 300, 16, 6), 10);
                    var window = Sdf.Ellipse(cx + 16, cy + 60, 112, 168);
                    // The tail is returned as the rear layer, so the shirt is painted over its
                    // lower end. The side-swept lock joins after the window is cut and so stays
                    // whole across the forehead.
                    var front = skull.Subtract(window).Intersect(Sdf.Rect(0, 0, W, cy + 40))
                        .Union(Sdf.Capsule(cx - 40, cy - 132, cx + 120, cy - 50, 26, 20));
                    return (tail, front);
                }

            case HairStyle.Receding:
                {
                    // A high forehead, short grey hair over the ears and a few wisps on top.
                    var sides = Sdf.Ellipse(cx, cy - 4, 136, 124).Subtract(Sdf.Ellipse(cx, cy + 30, 114, 176))
                        .Intersect(Sdf.Rect(0, cy - 70, W, cy + 24)).Intersect(Sdf.Rect(0, 0, cx - 84, H).Union(Sdf.Rect(cx + 84, 0, W, H)));
                    // Three thin arcs with radii 178, 187 and 196 pass over the top of the head.
                    // Their start and end angles shift with k, from 1.36 to 1.6 pi up to 1.42 to
                    // 1.64 pi, so the ends are staggered.
                    var wisps = Shape.Union(Enumerable.Range(0, 3).Select(k => Sdf.Arc(cx + 10, cy + 60, 178 + (k * 9), 3, MathF.PI * (1.36f + (k * 0.03f)), MathF.PI * (1.6f + (k * 0.02f)))));
                    return (null, sides.SmoothUnion(sides.Translate(0, -2), 1).Union(wisps));
                }

            case HairStyle.Braids:
                {
                    // A centre parting and two plaited braids hanging in front of the shoulders.
                    var braids = Shape.Union(new[] { -1f, 1f }.SelectMany(side => Enumerable.Range(0, 7).Select(k =>
                        Sdf.Ellipse(cx + (side * (118 + (k * 3))), cy + 40 + (k * 40), 26 - k, 26))));
                    var crown = skull.Subtract(Sdf.Ellipse(cx, cy + 40, 114, 154)).Intersect(Sdf.Rect(0, 0, W, cy + 50))
                        .Subtract(Sdf.Capsule(cx, cy - 160, cx, cy - 110, 3));
                    // The braids belong to the front layer and so hang over the shirt. Their seven
                    // links per side are 40 apart and 52 tall, so they overlap, and they narrow
                    // from 26 to 20 as they descend. The crown reaches cy + 50 and covers the
                    // start at cy + 14.
                    return (null, crown.Union(braids));
                }

            case HairStyle.Waves:
                {
                    // Long wavy hair with a deep side fringe.
                    var wavy = Shape.Union(Enumerable.Range(0, 9).SelectMany(k => new[]
                    {
                        Sdf.Circle(cx - 140 + (MathF.Sin(k * 1.3f) * 10), cy - 40 + (k * 40), 44),
                        Sdf.Circle(cx + 140 - (MathF.Sin(k * 1.3f) * 10), cy - 40 + (k * 40), 44),
                    })).SmoothUnion(Sdf.Ellipse(cx, cy - 20, 150, 152), 20);
                    // The wide lock runs from the right temple across to the left and thins from
                    // 28 to 18. The two side locks cover the edge where the face meets the wavy
                    // rear hair.
                    var fringe = skull.Intersect(Sdf.Rect(0, 0, W, cy - 90)).Union(Sdf.Capsule(cx + 110, cy - 110, cx - 60, cy - 64, 28, 18))
                        .Union(Sdf.Capsule(cx - 120, cy - 80, cx - 130, cy + 60, 24, 18)).Union(Sdf.Capsule(cx + 124, cy - 80, cx + 132, cy + 60, 24, 18));
                    return (wavy, fringe);
                }

            case HairStyle.Spikes:
                {
                    // Short spiky hair: tufts that point up and out from the crown.
                    var tufts = Shape.Union(Enumerable.Range(0, 7).Select(i =>
                    {
                        // Seven tufts fan from 1.12 to 1.88 pi. Their bases lie on a circle of
                        // radius 100, and the tips 70 further out and 10 higher. The middle one
                        // has its base at (250, 180) and its tip at (250, 100).
                        var a = MathF.PI * (1.12f + (0.76f * i / 6));
                        var bx = cx + (MathF.Cos(a) * 100);
                        var by = cy - 50 + (MathF.Sin(a) * 100);
                        return Sdf.Polygon(bx - 30, by + 10, bx + (MathF.Cos(a) * 70), by + (MathF.Sin(a) * 70) - 10, bx + 30, by + 10).Offset(6);
                    }));
                    var crown = skull.Subtract(Sdf.Ellipse(cx, cy + 50, 116, 164)).Intersect(Sdf.Rect(0, 0, W, cy));
                    return (null, crown.SmoothUnion(tufts, 10));
                }

            case HairStyle.TwinBuns:
                {
                    // Two small buns high on either side and a short fringe.
                    var buns = Sdf.Circle(cx - 104, cy - 126, 44).Union(Sdf.Circle(cx + 104, cy - 126, 44));
                    var fringe = Shape.Union(Enumerable.Range(0, 5).Select(i => Sdf.Ellipse(cx - 80 + (i * 40), cy - 84, 26, 24)));
                    // The skull is cut at cy - 90 and the scallops, centred at cy - 84, are
                    // blended in to hide that straight edge. The buns go to the rear layer, so
                    // this crown overlaps their inner sides.
                    var crown = skull.Intersect(Sdf.Rect(0, 0, W, cy - 90)).SmoothUnion(fringe, 10)
                        .Union(Sdf.Capsule(cx - 122, cy - 80, cx - 116, cy + 40, 20, 12)).Union(Sdf.Capsule(cx + 122, cy - 80, cx + 116, cy + 40, 20, 12));
                    return (buns, crown);
                }

            // Handles Quiff and any style without a case, so a new style needs its own branch
            // above to look different.
            default:
                {
                    // A quiff: short sides and a big rounded wave lifted off the forehead.
                    var sides = skull.Subtract(Sdf.Ellipse(cx, cy + 40, 114, 160)).Intersect(Sdf.Rect(0, cy - 110, W, cy));
                    // The wave rises to cy - 186, 34 above the skull, for the lifted look. The top
                    // of the skull is joined in afterwards so that no scalp shows beneath it.
                    var wave = Sdf.Ellipse(cx + 10, cy - 130, 126, 56).SmoothUnion(Sdf.Circle(cx + 70, cy - 150, 50), 20).SmoothUnion(sides, 16);
                    return (null, wave.Union(skull.Intersect(Sdf.Rect(0, 0, W, cy - 100))));
                }
        }
    }

    /// <summary>A few strokes in a darker and a lighter shade along the hair, instead of a glossy band.</summary>
    private static void Strands(Surface s, HairStyle style, Shape front, ColorF hair)
    {
        const float cx = HeadX;
        const float cy = HeadY;
        var dark = Colors.Alpha(Colors.Shade(hair, -0.4f), 0.45f);
        var light = Colors.Alpha(Colors.Shade(hair, 0.45f), 0.35f);
        var curly = style is HairStyle.Curls or HairStyle.Spikes;
        for (var i = 0; i < 5; i++)
        {
            var x = cx - 80 + (i * 40);
            // Straight strokes start 8 lower for each step away from the middle one, which follows
            // the curve of the head: heights 206, 198, 190, 198, 206.
            var stroke = curly
                ? Sdf.Arc(x, cy - 120 + ((i % 2) * 14), 14, 2.5f, MathF.PI * 1.1f, MathF.PI * 1.9f)
                : Sdf.Capsule(x - 6, cy - 140 + (MathF.Abs(i - 2) * 8), x + 14, cy - 96 + (MathF.Abs(i - 2) * 6), 2.4f, 1f);
            // The hair is shrunk by 6 before the cut, so strokes stop short of its edge, and where
            // a style has no front hair nothing is drawn. Strokes 0, 2 and 4 are dark, 1 and 3
            // light.
            s.Fill(stroke.Intersect(front.Offset(-6)), i % 2 == 0 ? dark : light);
        }
    }
}
