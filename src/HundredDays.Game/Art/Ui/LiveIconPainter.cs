/*
 * Paints one small icon onto a surface from hand-placed vector shapes. Draw picks a single method
 * by icon kind, and that method layers its shapes back to front, so statement order decides what
 * hides what. Coordinates are literal numbers on a 96-unit square with y growing downward, centred
 * on 48. Solid parts mostly go through Lifted, which adds shadow and shading, while flat details
 * are filled directly and Gloss or Sparkle add highlights. The team portraits are built from
 * Portrait, Shoulders and Face, with hair or headgear layered around them. The class holds no
 * state except fixed colours; the theme's colours arrive with each call in the palette.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The Live mode's icons in the house style of <see cref="IconPainter"/>: its entries (auto taps, tap
/// power, triple income, browsing arrows), the nine merch products, the fifteen pieces of gear and the
/// three helpers. Within a chain each item looks a step finer than the one before.
/// </summary>
internal static class LiveIconPainter
{
    /// <summary>
    /// These colours are fixed, so parts painted with them look the same under every palette. Ink
    /// serves as the dark line colour for eyes, castors, the fold line and the cable.
    /// </summary>
    private static readonly ColorF Ink = Colors.Hex(0x4A3A6B);
    private static readonly ColorF White = ColorF.White;
    private static readonly ColorF Metal = Colors.Hex(0x8E86A6);
    private static readonly ColorF Wood = Colors.Hex(0xC98A5B);
    /// <summary>
    /// Shared by the two pointing fingers and by Face, so a change here recolours the tap icons and
    /// the team portraits together.
    /// </summary>
    private static readonly ColorF Skin = Colors.Hex(0xF2C6A0);
    private static readonly ColorF Screen = Colors.Hex(0x2E2650);

    /// <summary>
    /// Every kind needs its own case here. Stool, DeskChair and OldPhone take no palette because
    /// they use only fixed colours.
    /// </summary>
    public static void Draw(Surface s, IconKind kind, Palette p)
    {
        switch (kind)
        {
            case IconKind.AutoTap: AutoTap(s, p); break;
            case IconKind.TapPower: TapPower(s, p); break;
            case IconKind.Triple: Triple(s, p); break;
            // Both arrows share one method; the sign mirrors the chevron horizontally.
            case IconKind.ArrowLeft: Arrow(s, p, -1); break;
            case IconKind.ArrowRight: Arrow(s, p, 1); break;
            case IconKind.Stickers: Stickers(s, p); break;
            case IconKind.Pin: Pin(s, p); break;
            case IconKind.Tote: Tote(s, p); break;
            case IconKind.Mug: Mug(s, p); break;
            case IconKind.PhoneCase: PhoneCase(s, p); break;
            case IconKind.ArtPrint: ArtPrint(s, p); break;
            case IconKind.Hoodie: Hoodie(s, p); break;
            case IconKind.Canvas: Canvas(s, p); break;
            case IconKind.Original: Original(s, p); break;
            case IconKind.Stool: Stool(s); break;
            case IconKind.DeskChair: DeskChair(s); break;
            case IconKind.OfficeChair: OfficeChair(s, p); break;
            case IconKind.GamingChair: GamingChair(s, p); break;
            case IconKind.Lounger: Lounger(s, p); break;
            case IconKind.OldPhone: OldPhone(s); break;
            case IconKind.BudgetPhone: BudgetPhone(s, p); break;
            case IconKind.CameraPhone: CameraPhone(s, p); break;
            case IconKind.FlagshipPhone: FlagshipPhone(s, p); break;
            case IconKind.FoldablePhone: FoldablePhone(s, p); break;
            case IconKind.ClipMic: ClipMic(s, p); break;
            case IconKind.RingLight: RingLight(s, p); break;
            case IconKind.Webcam: Webcam(s, p); break;
            case IconKind.StreamDeck: StreamDeck(s, p); break;
            case IconKind.StudioCamera: StudioCamera(s, p); break;
            case IconKind.AssistantPip: Pip(s, p); break;
            case IconKind.AssistantDex: Dex(s, p); break;
            case IconKind.AssistantNoor: Noor(s, p); break;
            // A kind without a case fails loudly rather than leaving an empty icon, so callers
            // must pass only the kinds listed above.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>A glyph with the house shadow, a top-lit gradient and a soft highlight.</summary>
    private static void Lifted(Surface s, Shape shape, ColorF color, float light = 0.28f)
    {
        // The shadow goes down first so that the fill covers all of it except what shows past the
        // edge.
        s.Shadow(shape, 0, 4, 5, 0.32f);
        var b = shape.Bounds;
        // The gradient runs diagonally across the shape's bounding box, from lightened at the top
        // left to 12% darkened at the bottom right. Shapes joined with Union before the call
        // therefore share one gradient and one shadow, while parts lifted separately each get
        // their own.
        s.Fill(shape, Raster.Paint.Linear(b.X0, b.Y0, Colors.Shade(color, light), b.X1, b.Y1, Colors.Shade(color, -0.12f)));
    }

    /// <summary>
    /// Intersecting with the clip shape keeps the highlight from spilling past the object's edge.
    /// Call it after that object has been filled, or the fill will cover it.
    /// </summary>
    private static void Gloss(Surface s, Shape clip, float cx, float cy, float rx, float ry, float alpha = 0.45f) =>
        s.Fill(Sdf.Ellipse(cx, cy, rx, ry).Intersect(clip), Colors.Alpha(White, alpha), 2);

    /// <summary>
    /// The inner radius is 28% of the outer one, which gives four thin points. It has no shadow, so
    /// it reads as light rather than as an object.
    /// </summary>
    private static void Sparkle(Surface s, float x, float y, float r) => s.Fill(Sdf.Star(x, y, r, r * 0.28f, 4), White);

    // ---- entries ----

    private static void AutoTap(Surface s, Palette p)
    {
        // The arc sweeps 1.7π, about 306 degrees, and leaves a gap centred on the top. Its start
        // at -0.35π lies near (62, 21), which is where the arrowhead triangle sits; changing the
        // centre, radius or start angle means moving the triangle too.
        var arrow = Sdf.Arc(48, 50, 32, 7, -0.35f * MathF.PI, 1.35f * MathF.PI)
            .Union(Sdf.Polygon(62, 10, 84, 24, 60, 34).Offset(2));
        Lifted(s, arrow, p.Button);
        var tip = Sdf.Capsule(48, 40, 48, 66, 10);
        Lifted(s, tip, Skin, 0.2f);
        // The nail lies near the upper end of the capsule, which makes the finger point up.
        s.Fill(Sdf.RoundRect(42, 40, 54, 48, 4), Colors.Alpha(White, 0.7f));
    }

    private static void TapPower(Surface s, Palette p)
    {
        // The clip removes the top of the ring so it looks like a ripple under the fingertip. It
        // also ends at y = 96, since a radius of 30 around y = 70 would reach about 100.
        s.Fill(Sdf.Ring(48, 70, 30, 3.5f).Intersect(Sdf.Rect(0, 50, 96, 96)), Colors.Alpha(p.StatQs, 0.7f));
        s.Fill(Sdf.Ring(48, 70, 20, 3.5f).Intersect(Sdf.Rect(0, 56, 96, 96)), p.StatQs);
        // Drawn after the ripples so that the finger covers their centre. The nail near the lower
        // end makes it point down, the reverse of AutoTap.
        var finger = Sdf.Capsule(48, 14, 48, 62, 11);
        Lifted(s, finger, Skin, 0.2f);
        s.Fill(Sdf.RoundRect(41, 46, 55, 58, 5), Colors.Alpha(White, 0.75f));
        Sparkle(s, 78, 22, 9);
        Sparkle(s, 18, 30, 6);
    }

    private static void Triple(Surface s, Palette p)
    {
        // Coins climb to the right and grow: centres (26, 66), (48, 48) and (70, 30) with radii
        // 18, 20 and 22. Each is finished with its rim and gloss before the next starts, so the
        // later coin overlaps the earlier one cleanly.
        for (var i = 0; i < 3; i++)
        {
            var coin = Sdf.Circle(26 + (i * 22), 66 - (i * 18), 18 + (i * 2));
            Lifted(s, coin, p.Gold);
            s.Fill(Sdf.Ring(26 + (i * 22), 66 - (i * 18), 12 + (i * 2), 2), Colors.Shade(p.Gold, -0.28f));
            Gloss(s, coin, 20 + (i * 22), 58 - (i * 18), 8, 4);
        }

        // The star sits at the centre of the last coin, (70, 30). It is written out separately, so
        // it must be moved by hand if the loop's steps change.
        s.Fill(Sdf.Star(70, 30, 8, 3.2f, 5), Colors.Shade(p.Gold, 0.4f));
    }

    /// <summary>
    /// The direction must be 1 or -1. With 1 the tails are at x = 38 and the tip at x = 60; with -1
    /// they are at 58 and 36. Zero would put all of them at 48 and draw a vertical bar.
    /// </summary>
    private static void Arrow(Surface s, Palette p, int direction)
    {
        var disk = Sdf.Circle(48, 48, 40);
        Lifted(s, disk, p.Button);
        var d = direction;
        var chevron = Sdf.Capsule(48 - (d * 10), 28, 48 + (d * 12), 48, 7).Union(Sdf.Capsule(48 + (d * 12), 48, 48 - (d * 10), 68, 7));
        // A darker copy two units lower gives the chevron its own small shadow; it has to precede
        // the white one.
        s.Fill(chevron.Translate(0, 2), Colors.Alpha(Colors.Shade(p.Button, -0.4f), 0.6f), 1);
        s.Fill(chevron, White);
    }

    // ---- merch ----

    private static void Stickers(Surface s, Palette p)
    {
        var sheet = Sdf.Polygon(14, 12, 82, 8, 86, 84, 54, 88, 18, 86).Offset(3);
        Lifted(s, sheet, p.Paper, 0.05f);
        s.Fill(Sdf.Star(34, 30, 14, 6, 5), p.Gold);
        s.Fill(Sdf.Heart(64, 32, 28), p.StatHg);
        s.Fill(Sdf.Circle(36, 64, 11), p.StatMl);
        // The darker triangle covers the sheet's lower right corner and suggests that it is
        // peeling up.
        s.Fill(Sdf.Polygon(56, 88, 86, 84, 82, 60), Colors.Shade(p.Paper, -0.18f));
    }

    private static void Pin(Surface s, Palette p)
    {
        var badge = Sdf.Circle(48, 50, 36);
        Lifted(s, badge, p.Gold);
        s.Fill(Sdf.Circle(48, 50, 28), Colors.Hex(0x8C7BD6));
        // The seven points trace a lightning bolt. Its colour and the rim's follow the palette,
        // while the violet face between them is fixed.
        s.Fill(Sdf.Polygon(54, 26, 36, 54, 48, 54, 42, 76, 62, 46, 50, 46, 56, 26).Offset(1.5f), p.StatQs);
        // Clipped to the whole badge and not to the inner face, so the highlight can run across
        // onto the gold rim.
        Gloss(s, badge, 36, 32, 12, 6);
    }

    private static void Tote(Surface s, Palette p)
    {
        // With y growing downward, π to 2π is the upper half of the circle. The arc ends at y =
        // 36, just below the bag's top edge, so the bag drawn next hides both ends.
        var handles = Sdf.Arc(48, 36, 20, 3.5f, MathF.PI, 2 * MathF.PI);
        Lifted(s, handles, Colors.Hex(0xB89B7A), 0.15f);
        var bag = Sdf.Polygon(16, 34, 80, 34, 86, 88, 10, 88).Offset(3);
        Lifted(s, bag, Colors.Hex(0xEAD8BE), 0.1f);
        s.Fill(Sdf.Heart(48, 62, 30), p.Accent);
    }

    private static void Mug(Surface s, Palette p)
    {
        s.Fill(Sdf.Capsule(38, 8, 34, 22, 2.6f).Union(Sdf.Capsule(52, 6, 56, 20, 2.6f)), Colors.Alpha(White, 0.8f));
        // The ring spans roughly x = 55 to 85 and the body ends at x = 70, so drawing the body
        // afterwards hides the inner half and leaves a handle.
        var handle = Sdf.Ring(70, 56, 15, 6);
        Lifted(s, handle, p.StatMl);
        var body = Sdf.RoundRect(16, 28, 70, 88, 10);
        Lifted(s, body, p.StatMl);
        s.Fill(Sdf.Heart(43, 58, 24), White);
        Gloss(s, body, 30, 38, 10, 6, 0.4f);
    }

    private static void PhoneCase(Surface s, Palette p)
    {
        var body = Sdf.RoundRect(24, 8, 72, 90, 14);
        Lifted(s, body, p.StatHg);
        s.Fill(Sdf.RoundRect(32, 16, 52, 38, 7), Colors.Shade(p.StatHg, -0.35f));
        s.Fill(Sdf.Circle(42, 27, 5), Screen);
        // The modulo moves only the middle pair. White dots land at (36, 58), (48, 68), (60, 58)
        // and gold ones at (42, 76), (54, 68), (66, 76), which makes two opposing zigzags.
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Sdf.Circle(36 + (i * 12), 58 + ((i % 2) * 10), 4), Colors.Alpha(White, 0.8f));
            s.Fill(Sdf.Circle(42 + (i * 12), 76 - ((i % 2) * 8), 3), p.Gold);
        }
    }

    private static void ArtPrint(Surface s, Palette p)
    {
        var poster = Sdf.RoundRect(12, 14, 84, 86, 4);
        Lifted(s, poster, p.Paper, 0.04f);
        // The picture area doubles as the clip for the hills, whose polygons extend past it on the
        // outer side and at the bottom.
        var view = Sdf.Rect(20, 22, 76, 78);
        s.Fill(view, Raster.Paint.Vertical(22, Colors.Hex(0xFFC7A8), 78, Colors.Hex(0xFF8FA3)));
        s.Fill(Sdf.Circle(60, 40, 8), p.Gold);
        s.Fill(Sdf.Polygon(14, 80, 40, 44, 60, 80).Intersect(view), Colors.Hex(0x8C7BD6));
        s.Fill(Sdf.Polygon(40, 80, 64, 54, 84, 80).Intersect(view), Colors.Hex(0x6F5BB5));

        // This strip straddles the poster's top edge at y = 14, as if taping it up, so it is drawn
        // last.
        s.Fill(Sdf.Polygon(38, 8, 58, 10, 56, 20, 36, 18), Colors.Alpha(Colors.Hex(0xF5E7B8), 0.9f));
    }

    private static void Hoodie(Surface s, Palette p)
    {
        var color = Colors.Hex(0x6FB98F);
        // The hood goes behind the body in a darker shade; the dark opening is painted later, over
        // both.
        var hood = Sdf.Circle(48, 24, 18);
        Lifted(s, hood, Colors.Shade(color, -0.15f));
        // Torso and sleeves are a single outline, which keeps the shading continuous across the
        // shoulders.
        var body = Sdf.Polygon(28, 24, 8, 40, 16, 62, 26, 56, 26, 88, 70, 88, 70, 56, 80, 62, 88, 40, 68, 24).Offset(3);
        Lifted(s, body, color);
        s.Fill(Sdf.Circle(48, 26, 10), Colors.Shade(color, -0.45f));
        s.Fill(Sdf.RoundRect(34, 64, 62, 80, 6), Colors.Shade(color, -0.18f));
        s.Fill(Sdf.Capsule(42, 36, 41, 52, 1.8f).Union(Sdf.Capsule(54, 36, 55, 52, 1.8f)), White);
    }

    private static void Canvas(Surface s, Palette p)
    {
        var frame = Sdf.RoundRect(8, 12, 88, 84, 6);
        Lifted(s, frame, Wood);
        s.Fill(Sdf.Rect(18, 22, 78, 74), Raster.Paint.Linear(18, 22, Colors.Hex(0x9BD7FF), 78, 74, Colors.Hex(0xB47CF0)));
        // Three quarters of a circle, open at the upper right, towards the accent dot.
        s.Fill(Sdf.Arc(40, 52, 14, 5, 0, 1.5f * MathF.PI), p.Gold);
        s.Fill(Sdf.Circle(62, 38, 7), p.Accent);
        s.Fill(Sdf.Capsule(54, 62, 70, 66, 3), White);
    }

    private static void Original(Surface s, Palette p)
    {
        var frame = Sdf.RoundRect(10, 8, 86, 80, 8);
        Lifted(s, frame, p.Gold, 0.35f);
        s.Fill(Sdf.RoundRect(20, 18, 76, 70, 3), Colors.Hex(0x3B2D52));
        s.Fill(Sdf.Circle(48, 40, 12), Colors.Hex(0xFF9DB8));
        // The ellipse reaches y = 80, so it is cut to the picture area, which ends at 70. The clip
        // repeats the numbers of the dark background above; change both together.
        s.Fill(Sdf.Ellipse(48, 68, 20, 12).Intersect(Sdf.Rect(20, 18, 76, 70)), Colors.Hex(0xFF7AA8));
        s.Fill(Sdf.Capsule(52, 62, 70, 60, 1.4f), Colors.Alpha(White, 0.8f));
        // The seal overlaps the frame's lower right corner, so it comes after the frame and the
        // picture.
        var seal = Sdf.Star(74, 76, 16, 12, 10);
        Lifted(s, seal, p.Accent);
        s.Fill(Sdf.Circle(74, 76, 7), Colors.Shade(p.Accent, 0.3f));
        Sparkle(s, 18, 84, 8);
    }

    // ---- chairs ----

    private static void Stool(Surface s)
    {
        // The legs start at y = 44 to 46, inside the seat's ellipse, which is drawn later and
        // hides their tops.
        var legs = Sdf.Capsule(32, 44, 22, 88, 4).Union(Sdf.Capsule(64, 44, 74, 88, 4)).Union(Sdf.Capsule(48, 46, 48, 90, 4));
        Lifted(s, legs, Colors.Shade(Wood, -0.2f));
        s.Fill(Sdf.Capsule(28, 70, 68, 70, 2.5f), Colors.Shade(Wood, -0.3f));
        var seat = Sdf.Ellipse(48, 40, 32, 11);
        Lifted(s, seat, Wood);
        Gloss(s, seat, 40, 36, 14, 4);
    }

    private static void DeskChair(Surface s)
    {
        var legs = Sdf.Capsule(26, 58, 24, 90, 4).Union(Sdf.Capsule(68, 58, 72, 90, 4));
        Lifted(s, legs, Colors.Shade(Wood, -0.25f));
        // Subtracting the inner rectangle leaves an open frame, so whatever is behind the chair
        // shows through the backrest.
        var back = Sdf.RoundRect(24, 8, 70, 44, 8).Subtract(Sdf.RoundRect(32, 16, 62, 36, 4));
        Lifted(s, back, Wood);
        var seat = Sdf.RoundRect(16, 50, 78, 62, 5);
        Lifted(s, seat, Colors.Hex(0xE8607E));
        Gloss(s, seat, 36, 52, 14, 3);
    }

    private static void OfficeChair(Surface s, Palette p)
    {
        var baseColor = Colors.Hex(0x5A5470);
        // The two sloping feet and the central post form one shape. The post starts at y = 62,
        // under the seat's lower edge at 64, so no gap shows.
        var star = Sdf.Capsule(48, 80, 18, 86, 3.5f).Union(Sdf.Capsule(48, 80, 78, 86, 3.5f)).Union(Sdf.Capsule(48, 62, 48, 82, 4));
        Lifted(s, star, baseColor, 0.15f);
        s.Fill(Sdf.Circle(18, 88, 5).Union(Sdf.Circle(78, 88, 5)).Union(Sdf.Circle(48, 88, 5)), Ink);
        var back = Sdf.RoundRect(26, 6, 70, 50, 16);
        Lifted(s, back, p.Button);
        var seat = Sdf.RoundRect(18, 50, 78, 64, 7);
        Lifted(s, seat, Colors.Shade(p.Button, -0.1f));
        Gloss(s, back, 40, 16, 12, 6);
    }

    private static void GamingChair(Surface s, Palette p)
    {
        var red = p.Bad;
        var star = Sdf.Capsule(48, 82, 16, 88, 3.5f).Union(Sdf.Capsule(48, 82, 80, 88, 3.5f)).Union(Sdf.Capsule(48, 68, 48, 84, 4));
        Lifted(s, star, Colors.Hex(0x3E3852), 0.15f);
        // The two side wings are merged into the backrest before lifting, so they share its shadow
        // and no seam appears.
        var back = Sdf.Polygon(26, 12, 70, 12, 76, 56, 20, 56).Offset(6).Union(Sdf.RoundRect(14, 36, 26, 62, 5)).Union(Sdf.RoundRect(70, 36, 82, 62, 5));
        Lifted(s, back, Colors.Hex(0x2F2A40), 0.2f);
        // The stripes' rounded ends reach below y = 58, where the seat starts; the seat must be
        // drawn after them to cover those ends.
        s.Fill(Sdf.Capsule(34, 14, 36, 58, 3.5f).Union(Sdf.Capsule(62, 14, 60, 58, 3.5f)), red);
        s.Fill(Sdf.RoundRect(36, 18, 60, 30, 6), Colors.Shade(red, 0.15f));
        var seat = Sdf.RoundRect(16, 58, 80, 72, 7);
        Lifted(s, seat, Colors.Hex(0x3E3852), 0.2f);
        s.Fill(Sdf.Capsule(30, 62, 66, 62, 2), red);
    }

    private static void Lounger(Surface s, Palette p)
    {
        // Smooth unions round off the creases where the three puffs and the base meet; a plain
        // union would leave sharp notches.
        var cloud = Sdf.Circle(28, 48, 20).SmoothUnion(Sdf.Circle(50, 36, 24), 6).SmoothUnion(Sdf.Circle(72, 48, 20), 6)
            .SmoothUnion(Sdf.RoundRect(10, 50, 86, 84, 16), 6);
        Lifted(s, cloud, Colors.Hex(0xBFE2FF), 0.15f);
        s.Fill(Sdf.RoundRect(24, 58, 72, 74, 8), Colors.Hex(0x9DD0FF));
        Gloss(s, cloud, 40, 26, 16, 6, 0.6f);
        Sparkle(s, 80, 16, 9);
        s.Fill(Sdf.Star(14, 20, 6, 2.6f, 5), p.Gold);
    }

    // ---- phones ----

    private static Shape PhoneBody(float x0, float y0, float x1, float y1, float r) => Sdf.RoundRect(x0, y0, x1, y1, r);

    private static void OldPhone(Surface s)
    {
        var body = PhoneBody(26, 12, 70, 86, 10);
        Lifted(s, body, Colors.Hex(0xA79FBC), 0.15f);
        s.Fill(Sdf.RoundRect(32, 22, 64, 66, 3), Colors.Hex(0x54507A));
        // A crack drawn as a thin closed strip: the points zigzag down the screen from y = 22 to
        // 66, then return about two units to the left.
        s.Fill(Sdf.Polygon(40, 22, 46, 40, 42, 46, 52, 66, 50, 66, 40, 48, 44, 42, 38, 22), Colors.Alpha(White, 0.75f));
        s.Fill(Sdf.Circle(48, 76, 5), Colors.Shade(Colors.Hex(0xA79FBC), -0.25f));
    }

    private static void BudgetPhone(Surface s, Palette p)
    {
        var body = PhoneBody(24, 8, 72, 88, 11);
        Lifted(s, body, p.Button);
        s.Fill(Sdf.RoundRect(30, 16, 66, 74, 5), Screen);
        // Tiles are 10 units wide on a 14-unit pitch; the fourth place of the two-by-two grid
        // stays empty.
        s.Fill(Sdf.RoundRect(36, 24, 46, 34, 3), p.Good);
        s.Fill(Sdf.RoundRect(50, 24, 60, 34, 3), p.Gold);
        s.Fill(Sdf.RoundRect(36, 38, 46, 48, 3), p.StatHg);
        s.Fill(Sdf.Capsule(42, 81, 54, 81, 2.2f), Colors.Shade(p.Button, -0.35f));
    }

    private static void CameraPhone(Surface s, Palette p)
    {
        var body = PhoneBody(22, 6, 74, 90, 13);
        Lifted(s, body, Colors.Hex(0x6FB98F));
        var bump = Sdf.RoundRect(28, 12, 58, 46, 9);
        Lifted(s, bump, Colors.Hex(0x3E3852), 0.2f);
        // Lens centres, all chosen so that a radius of 6 stays within the camera bump. Each glint
        // is shifted 1.5 units up and left to match the light direction used by Lifted.
        foreach (var (x, y) in new[] { (38f, 22f), (38f, 37f), (50f, 29f) })
        {
            s.Fill(Sdf.Circle(x, y, 6), Colors.Hex(0x1E1A33));
            s.Fill(Sdf.Circle(x - 1.5f, y - 1.5f, 2), Colors.Alpha(White, 0.8f));
        }

        s.Fill(Sdf.Circle(62, 18, 3), p.Gold);
        Gloss(s, body, 56, 70, 8, 14, 0.3f);
    }

    private static void FlagshipPhone(Surface s, Palette p)
    {
        var body = PhoneBody(24, 4, 72, 92, 12);
        Lifted(s, body, Colors.Hex(0x2F2A40), 0.3f);
        // The glass is inset by 3 units on every side, which leaves the dark body visible as a
        // thin rim.
        var glass = Sdf.RoundRect(27, 7, 69, 89, 10);
        s.Fill(glass, Raster.Paint.Linear(27, 7, Colors.Hex(0xFF8FA3), 69, 89, Colors.Hex(0x6F86E0)));
        s.Fill(Sdf.Capsule(42, 13, 54, 13, 2.6f), Colors.Hex(0x1E1A33));
        s.Fill(Sdf.Circle(48, 50, 12), Colors.Alpha(White, 0.3f));
        // The triangle's box runs from x = 44 to 56, but the average of its corners is 48, so it
        // looks centred in the circle.
        s.Fill(Sdf.Polygon(44, 44, 56, 50, 44, 56), White);
        Gloss(s, glass, 36, 24, 10, 18, 0.35f);
        Sparkle(s, 82, 18, 8);
    }

    private static void FoldablePhone(Surface s, Palette p)
    {
        // The halves meet at x = 48. The right one is taller, 76 units against 68, which makes it
        // seem nearer.
        var left = PhoneBody(8, 14, 48, 82, 9);
        var right = PhoneBody(48, 10, 88, 86, 9);
        Lifted(s, left.Union(right), Colors.Hex(0x8C7BD6));
        s.Fill(Sdf.RoundRect(13, 20, 46, 76, 4), Raster.Paint.Linear(13, 20, Colors.Hex(0x9BD7FF), 46, 76, Colors.Hex(0x6F86E0)));
        // This gradient starts with the colour the left screen's gradient ends on, so the picture
        // seems to continue across the fold.
        s.Fill(Sdf.RoundRect(50, 16, 83, 80, 4), Raster.Paint.Linear(50, 16, Colors.Hex(0x6F86E0), 83, 80, Colors.Hex(0xB47CF0)));
        s.Fill(Sdf.Rect(47, 14, 49, 84), Colors.Alpha(Ink, 0.6f));
        s.Fill(Sdf.Star(66, 46, 10, 4, 5), p.Gold);
        Sparkle(s, 26, 36, 7);
    }

    // ---- gadgets ----

    private static void ClipMic(Surface s, Palette p)
    {
        // The cable is drawn first because its end, near (41, 63), lies within the clip, which
        // then covers it.
        s.Fill(Sdf.Arc(62, 70, 22, 3, 0.2f * MathF.PI, 1.1f * MathF.PI), Colors.Alpha(Ink, 0.7f));
        var clip = Sdf.RoundRect(40, 48, 56, 70, 4);
        Lifted(s, clip, Metal, 0.2f);
        var head = Sdf.Capsule(48, 22, 48, 44, 14);
        Lifted(s, head, Colors.Hex(0x3E3852), 0.25f);
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Sdf.Capsule(40, 20 + (i * 9), 56, 20 + (i * 9), 1.4f), Colors.Alpha(White, 0.35f));
        }

        s.Fill(Sdf.Circle(48, 58, 3), p.Accent);
    }

    private static void RingLight(Surface s, Palette p)
    {
        // The faint glow extends past the ring and must lie beneath the stand and the ring.
        s.Fill(Sdf.Circle(48, 38, 34), Colors.Alpha(p.Gold, 0.25f), 8);
        var stand = Sdf.Capsule(48, 66, 48, 86, 4).Union(Sdf.Capsule(30, 88, 66, 88, 4));
        Lifted(s, stand, Metal, 0.15f);
        var ring = Sdf.Ring(48, 38, 24, 8);
        Lifted(s, ring, Colors.Hex(0xFFF1C4), 0.2f);
        s.Fill(Sdf.Circle(48, 38, 9), Colors.Hex(0x3E3852));
        s.Fill(Sdf.Circle(46, 36, 3), Colors.Alpha(White, 0.8f));
    }

    private static void Webcam(Surface s, Palette p)
    {
        // The post starts at y = 60, inside the round body that is drawn over it, so the two look
        // attached.
        var stand = Sdf.RoundRect(30, 74, 66, 86, 5).Union(Sdf.Capsule(48, 60, 48, 76, 4));
        Lifted(s, stand, Colors.Hex(0x3E3852), 0.2f);
        var body = Sdf.Circle(48, 40, 30);
        Lifted(s, body, Colors.Hex(0xE6E1F0), 0.1f);
        s.Fill(Sdf.Circle(48, 40, 18), Colors.Hex(0x2F2A40));
        // The gradient's centre is 3 units up and left of the lens centre, which makes the glass
        // look curved. StudioCamera shades its lens with the same shift.
        s.Fill(Sdf.Circle(48, 40, 10), Raster.Paint.Radial(45, 37, 10, p.StatMl, Colors.Hex(0x1E1A33)));
        s.Fill(Sdf.Circle(44, 35, 3), Colors.Alpha(White, 0.85f));
        s.Fill(Sdf.Circle(70, 22, 3.5f), p.Good);
    }

    private static void StreamDeck(Surface s, Palette p)
    {
        var body = Sdf.RoundRect(8, 22, 88, 80, 12);
        Lifted(s, body, Colors.Hex(0x2F2A40), 0.25f);
        // One colour per key, in reading order. The loop's count of six must match: fewer colours
        // would throw, and extra ones would not be drawn.
        ColorF[] keys = [p.Accent, p.Gold, p.Good, p.StatMl, p.StatHg, Colors.Hex(0xB47CF0)];
        for (var i = 0; i < 6; i++)
        {
            // The remainder gives the column and the integer division the row, on a 22-unit pitch
            // of 16 for the key and 6 for the gap. Index 4 is column 1, row 1, so its corner is
            // (40, 52).
            var x = 18 + ((i % 3) * 22);
            var y = 30 + ((i / 3) * 22);
            var key = Sdf.RoundRect(x, y, x + 16, y + 16, 4);
            s.Fill(key, keys[i]);
            Gloss(s, key, x + 5, y + 4, 5, 3, 0.5f);
        }
    }

    private static void StudioCamera(Surface s, Palette p)
    {
        // The two posts run down to y = 30, past the body's top edge at 28, so the body hides
        // their lower ends.
        var handle = Sdf.RoundRect(30, 14, 58, 22, 4).Union(Sdf.Rect(34, 18, 38, 30)).Union(Sdf.Rect(50, 18, 54, 30));
        Lifted(s, handle, Colors.Hex(0x3E3852), 0.2f);
        var body = Sdf.RoundRect(10, 28, 66, 78, 10);
        Lifted(s, body, Colors.Hex(0x5A5470), 0.2f);
        var lens = Sdf.RoundRect(62, 38, 90, 68, 6);
        Lifted(s, lens, Colors.Hex(0x2F2A40), 0.2f);
        s.Fill(Sdf.Circle(38, 53, 15), Colors.Hex(0x2F2A40));
        s.Fill(Sdf.Circle(38, 53, 9), Raster.Paint.Radial(35, 50, 9, p.StatMl, Colors.Hex(0x1E1A33)));
        s.Fill(Sdf.Circle(20, 36, 4), p.Bad);
        // A translucent halo, wider than the red dot, makes it look lit.
        s.Fill(Sdf.Circle(20, 36, 7), Colors.Alpha(p.Bad, 0.3f), 2);
    }

    // ---- team ----

    private static void Portrait(Surface s, ColorF back)
    {
        // Shoulders clips to this same circle, with its numbers repeated there; change both
        // together or the shirt will stick out of the disk or fall short of its edge.
        var disk = Sdf.Circle(48, 48, 42);
        Lifted(s, disk, back, 0.2f);
    }

    /// <summary>
    /// All features are offsets from the given centre, so a face can be moved as a whole, as Dex
    /// does by passing y = 50. The sizes are fixed.
    /// </summary>
    private static void Face(Surface s, float cx, float cy)
    {
        var head = Sdf.Circle(cx, cy, 22);
        s.Fill(head, Raster.Paint.Vertical(cy - 22, Colors.Shade(Skin, 0.1f), cy + 22, Colors.Shade(Skin, -0.08f)));
        s.Fill(Sdf.Circle(cx - 8, cy + 1, 2.6f).Union(Sdf.Circle(cx + 8, cy + 1, 2.6f)), Ink);
        // Angles between 0 and π lie below the centre, so this arc curves as a smile.
        s.Fill(Sdf.Arc(cx, cy + 6, 7, 2, 0.15f * MathF.PI, 0.85f * MathF.PI), Colors.Hex(0xC0506A));
        s.Fill(Sdf.Circle(cx - 13, cy + 8, 4).Union(Sdf.Circle(cx + 13, cy + 8, 4)), Colors.Alpha(Colors.Hex(0xFF8FA3), 0.45f), 2);
    }

    /// <summary>
    /// The ellipse spans y = 74 to 114, and the clip trims it to the portrait disk, which ends at y
    /// = 90. Call it after Portrait, whose disk would otherwise cover it.
    /// </summary>
    private static void Shoulders(Surface s, ColorF shirt) =>
        s.Fill(Sdf.Ellipse(48, 94, 32, 20).Intersect(Sdf.Circle(48, 48, 42)), shirt);

    private static void Pip(Surface s, Palette p)
    {
        Portrait(s, p.StatQs);
        Shoulders(s, p.Good);
        var hair = Colors.Hex(0x8A5A3C);
        // The back of the hair goes under the face. It reaches up to y = 15 while the head starts
        // at 26, so a band of hair remains visible; the fringe is then painted over the forehead.
        s.Fill(Sdf.Circle(48, 40, 25), hair);
        Face(s, 48, 48);
        s.Fill(Sdf.Polygon(26, 36, 40, 26, 56, 24, 70, 34, 66, 30, 48, 18, 30, 26).Offset(3), hair);
        s.Fill(Sdf.Star(70, 24, 7, 3, 5), p.Accent);
    }

    private static void Dex(Surface s, Palette p)
    {
        Portrait(s, p.StatMl);
        Shoulders(s, Colors.Hex(0x3E3852));
        Face(s, 48, 50);
        // The circle is cut flat at y = 38 to form the crown, and the brim is added towards the
        // right only, so the cap points sideways.
        var cap = Sdf.Circle(48, 40, 23).Intersect(Sdf.Rect(0, 0, 96, 38)).Union(Sdf.RoundRect(46, 32, 76, 38, 3));
        Lifted(s, cap, p.Bad, 0.2f);
        // The upper half circle runs over the cap like a headphone band. It ends at x = 22 and 74,
        // y = 50, where the two ear pads cover the ends.
        var band = Sdf.Arc(48, 50, 26, 4, MathF.PI, 2 * MathF.PI);
        s.Fill(band, Colors.Hex(0x2F2A40));
        s.Fill(Sdf.RoundRect(18, 44, 28, 62, 4).Union(Sdf.RoundRect(68, 44, 78, 62, 4)), Colors.Hex(0x2F2A40));
    }

    private static void Noor(Surface s, Palette p)
    {
        Portrait(s, p.StatHg);
        var hair = Colors.Hex(0x3B2A3A);
        // The long hair comes before the shoulders and face so that it falls behind them; its
        // lower end at y = 80 is overlapped by the shirt.
        s.Fill(Sdf.RoundRect(22, 30, 74, 80, 16), hair);
        Shoulders(s, Colors.Hex(0x8C7BD6));
        Face(s, 48, 48);
        // The front hair is cut at y = 38, and the ellipse lowers it to 44 on the left for a
        // side-swept fringe. That stays above the eyes, whose tops are near y = 46.
        s.Fill(Sdf.Circle(48, 38, 24).Intersect(Sdf.Rect(0, 0, 96, 38)).Union(Sdf.Ellipse(36, 36, 14, 8)), hair);
        s.Fill(Sdf.Capsule(64, 30, 72, 26, 3), p.Gold);
    }
}
