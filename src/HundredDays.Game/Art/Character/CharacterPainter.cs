/*
 * Paints one dressed figure onto a Surface by laying fills over each other, so whatever is painted
 * later hides what lies beneath it. Draw is the way in and hands the same Surface and Outfit down
 * a fixed chain of painters, from the ground shadow to the hat. Most of them build shapes with
 * Sdf, fill them with a colour or gradient, and send cloth through Garment for a common light. The
 * painters return nothing to each other and agree only through repeated coordinates: neck, waist,
 * wrists and hems line up because the same numbers stand in several methods, so moving one joint
 * means following it through the others.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// Draws the figure, 600 x 900 units, facing the viewer with arms at her sides. Layers run back to
/// front: hair behind the head, legs and shoes, the bottom garment, the top, arms and sleeves, the
/// head, the headwear. Each garment is lit from above with a soft shade on its right side.
/// </summary>
internal static class CharacterPainter
{
    /// <summary>
    /// Nothing in this class reads the two sizes. Clip rectangles and the mirrored shoulder in
    /// TorsoShape write 600 out, and Cx holds its own 300, so a new value here does not rescale the
    /// drawing.
    /// </summary>
    public const int Width = 600;
    public const int Height = 900;

    /// <summary>
    /// The axis of the body. Paired parts are placed at Cx + side * offset, with side -1 for the
    /// viewer's left and 1 for the right: the wrist offset 112 gives x 188 and 412.
    /// </summary>
    private const float Cx = 300;

    private static readonly ColorF Skin = Colors.Hex(0xFFDCC7);
    private static readonly ColorF SkinShade = Colors.Hex(0xF2B9A2);
    private static readonly ColorF Hair = Colors.Hex(0x5B3A3A);
    private static readonly ColorF HairLight = Colors.Hex(0x8A5A4E);
    private static readonly ColorF Eye = Colors.Hex(0x3B2D52);
    private static readonly ColorF Lips = Colors.Hex(0xD4546E);
    private static readonly ColorF Blush = Colors.Hex(0xFF8FA3);

    /// <summary>
    /// The order carries the overlaps. Shoes come before Bottom so a long hem falls over them, Neck
    /// before Top so skin shows through the neckline, Arms after BodyExtras so sleeves lie over an
    /// apron, and Headwear last so hats cover the fringe.
    /// </summary>
    public static void Draw(Surface s, Outfit o)
    {
        // The ground shadow spans y 856 to 888 and the soles end around 866 to 872, so the feet
        // stand in it. It has to be the first fill or it would darken the shoes.
        s.Fill(Sdf.Ellipse(Cx, 872, 130, 16), Colors.Alpha(Colors.Hex(0x3B2D52), 0.22f), 10);
        BackHair(s, o);
        Legs(s, o);
        Shoes(s, o);
        Neck(s);
        Bottom(s, o);
        Top(s, o);
        BodyExtras(s, o);
        Arms(s, o);
        Head(s);
        Headwear(s, o);
    }

    /// <summary>
    /// Three fills of one shape: fabric, side shade, rim. The caller supplies top and bottom for
    /// the fabric, they are not read from the shape, so a piece that is moved needs these two
    /// numbers moved with it; the puff sleeve, centred at y 380 with half height 36, passes 344 and
    /// 416.
    /// </summary>
    private static void Garment(Surface s, Shape shape, ColorF color, PatternKind pattern, ColorF motif, float top, float bottom)
    {
        s.Fill(shape, Pattern.Fabric(pattern, color, motif, 0.12f, top, bottom));

        // Soft shade on the side away from the light, and a faint rim on the lit side.
        var b = shape.Bounds;
        // Both ends of the gradient have the same colour and only the opacity grows, so the cloth
        // darkens without a visible starting edge. With bounds from x 200 to 400 the shade begins
        // at 310 and reaches 0.28 at 400.
        s.Fill(shape, Paint.Linear(b.X0 + ((b.X1 - b.X0) * 0.55f), 0, Colors.Alpha(Colors.Shade(color, -0.5f), 0f), b.X1, 0, Colors.Alpha(Colors.Shade(color, -0.5f), 0.28f)));
        // Taking away a copy moved 5 right and 3 down leaves a thin sliver along edges that face
        // left or up. The lower edge of a cut neckline faces up too, so it also catches the light.
        s.Fill(shape.Subtract(shape.Translate(5, 3)), Colors.Alpha(ColorF.White, 0.18f), 1.5f);
    }

    private static void BackHair(Surface s, Outfit o)
    {
        if ((o.Extras & Extras.HoodDown) != 0)
        {
            var hood = Sdf.Ellipse(Cx, 352, 118, 46);
            s.Fill(hood, Colors.Shade(o.TopColor, -0.18f));
        }

        var hair = Sdf.Ellipse(Cx, 198, 138, 140).SmoothUnion(Sdf.RoundRect(166, 200, 434, 420, 64), 20);
        // Six circles from x 182 to 418, evenly spaced about Cx, with centres alternating between
        // y 412 and 420. They reach past the rectangle's flat end at 420, so the hair finishes in
        // a wavy edge.
        var tips = Shape.Union(Enumerable.Range(0, 6).Select(i => Sdf.Circle(182 + (i * 47.2f), 412 + ((i % 2) * 8), 28)));
        hair = hair.SmoothUnion(tips, 10);
        s.Fill(hair, Paint.Vertical(60, HairLight, 440, Hair));
        s.Fill(hair, Paint.Linear(Cx, 0, Colors.Alpha(Hair, 0f), 434, 0, Colors.Alpha(Colors.Shade(Hair, -0.4f), 0.4f)));
    }

    private static void Legs(Surface s, Outfit o)
    {
        // An outfit without legwear has null here and gets bare skin. The legs are painted whole
        // whatever is worn over them; Bottom and the boots cover what should not show.
        var color = o.Legwear ?? Skin;
        foreach (var side in new[] { -1f, 1f })
        {
            var hx = Cx + (side * 34);
            // Thigh and calf meet at the knee, y 700, with the same x and the same radius 26.
            // Change these in both capsules together, or a step appears at the joint.
            var upper = Sdf.Capsule(hx, 540, Cx + (side * 38), 700, 34, 26);
            var lower = Sdf.Capsule(Cx + (side * 38), 700, Cx + (side * 36), 838, 26, 18);
            var leg = upper.SmoothUnion(lower, 10);
            s.Fill(leg, Paint.Vertical(540, color, 840, Colors.Shade(color, -0.08f)));
            // The gradient runs from the middle of the leg towards side, so each leg darkens on
            // its outer edge, unlike Garment, which shades the right of a shape only.
            s.Fill(leg, Paint.Linear(hx, 0, Colors.Alpha(SkinShade, 0f), hx + (side * 30), 0, Colors.Alpha(Colors.Shade(color, -0.35f), 0.35f)));
        }
    }

    private static void Shoes(Surface s, Outfit o)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var fx = Cx + (side * 40);
            var c = o.ShoeColor;
            switch (o.Shoes)
            {
                case ShoeKind.Sneakers:
                    {
                        var shoe = Sdf.RoundRect(fx - 34, 822, fx + 34, 866, 20);
                        s.Fill(shoe, Paint.Vertical(826, Colors.Shade(c, 0.2f), 866, Colors.Shade(c, -0.1f)));
                        // The sole must stand out from the shoe. A nearly white shoe, with
                        // channels adding up to more than 2.7, gets a darker sole; a light grey of
                        // 0.8 per channel adds up to 2.4 and still gets a lighter one.
                        s.Fill(Sdf.RoundRect(fx - 36, 856, fx + 36, 872, 8), Colors.Shade(c, c.R + c.G + c.B > 2.7f ? -0.25f : 0.7f));
                        s.Fill(Sdf.Capsule(fx - 10, 838, fx + 10, 838, 2.5f), Colors.Alpha(Colors.Shade(c, -0.5f), 0.6f));
                        break;
                    }

                case ShoeKind.Boots:
                    {
                        // The shaft follows the leg at offsets 37 to 38 while the foot sits at 40.
                        // Its radius 25 exceeds the leg's, about 23 at y 752, so no leg colour
                        // shows beside the boot.
                        var boot = Sdf.Capsule(Cx + (side * 37), 752, Cx + (side * 38), 836, 25).Union(Sdf.RoundRect(fx - 30, 828, fx + 30, 868, 17));
                        s.Fill(boot, Paint.Vertical(750, Colors.Shade(c, 0.15f), 868, Colors.Shade(c, -0.15f)));
                        s.Fill(Sdf.RoundRect(Cx + (side * 37) - 28, 744, Cx + (side * 37) + 28, 764, 10), Colors.Shade(c, 0.35f));
                        s.Fill(Sdf.RoundRect(fx - 31, 860, fx + 31, 870, 5), Colors.Shade(c, -0.35f));
                        break;
                    }

                case ShoeKind.Heels:
                    {
                        var shoe = Sdf.Ellipse(fx, 850, 22, 15).Union(Sdf.Capsule(fx + (side * 12), 852, fx + (side * 14), 868, 4));
                        s.Fill(shoe, Paint.Vertical(836, Colors.Shade(c, 0.25f), 868, Colors.Shade(c, -0.1f)));
                        s.Fill(Sdf.Circle(fx, 843, 5), Colors.Alpha(Colors.Shade(c, -0.3f), 0.5f));
                        break;
                    }

                case ShoeKind.Sandals:
                    {
                        // The leg ends in a rounded ankle, so an open shoe has to bring its own
                        // foot. It is filled first, and the sole and two straps then go over it.
                        s.Fill(Sdf.Ellipse(fx, 850, 20, 14), Skin);
                        s.Fill(Sdf.RoundRect(fx - 24, 858, fx + 24, 868, 5), Colors.Shade(c, -0.15f));
                        s.Fill(Sdf.Capsule(fx - 16, 846, fx + 16, 846, 4), c);
                        s.Fill(Sdf.Capsule(fx - 14, 834, fx + 14, 834, 3.5f), c);
                        break;
                    }

                // Any kind not named above gets this plain low shoe, so the figure is never left
                // without footwear.
                default:
                    {
                        var shoe = Sdf.Ellipse(fx, 852, 31, 18);
                        s.Fill(shoe, Paint.Vertical(836, Colors.Shade(c, 0.25f), 868, Colors.Shade(c, -0.1f)));
                        s.Fill(Sdf.Capsule(fx - 12, 840, fx + 12, 840, 2.5f), Colors.Alpha(Colors.Shade(c, 0.5f), 0.6f));
                        break;
                    }
            }
        }
    }

    private static void Neck(Surface s)
    {
        var neck = Sdf.RoundRect(274, 280, 326, 362, 18);
        s.Fill(neck, Paint.Vertical(280, SkinShade, 362, Skin));
        // This skin is what the necklines uncover. The deepest one that shows it is the tank's,
        // ending at y 380 + 40 = 420, so the chest's lower edge at 440 stays hidden. A deeper cut
        // needs a longer chest.
        var chest = Sdf.RoundRect(222, 336, 378, 440, 44);
        s.Fill(chest, Skin);
        s.Fill(Sdf.Ellipse(Cx, 340, 46, 14), Colors.Alpha(SkinShade, 0.45f), 8);
    }

    private static void Bottom(Surface s, Outfit o)
    {
        var c = o.BottomColor;
        var hem = o.BottomHem;
        switch (o.Bottom)
        {
            case BottomKind.Skirt:
            case BottomKind.Pleated:
                {
                    // Half the width of the hem: a Flare of 40 gives 120, so the corners stand at
                    // x 180 and 420 before the offset. They lie 10 above the hem's middle, which
                    // makes the lower edge look curved.
                    var w = 80 + o.Flare;
                    var skirt = Sdf.Polygon(226, 486, 374, 486, Cx + w, hem - 10, Cx + (w * 0.5f), hem, Cx - (w * 0.5f), hem, Cx - w, hem - 10).Offset(8);
                    Garment(s, skirt, c, o.BottomPattern, o.BottomMotif, 486, hem);
                    if (o.Bottom == BottomKind.Pleated)
                    {
                        // Seven pleat lines start 20 apart at the waist and fan out by w / 3.4 at
                        // the hem. For w = 120 the step is about 35 and the outermost line ends
                        // 106 from Cx, still inside the skirt.
                        for (var i = -3; i <= 3; i++)
                        {
                            var top = Cx + (i * 20);
                            var bottom = Cx + (i * (w / 3.4f));
                            s.Fill(Sdf.Capsule(top, 500, bottom, hem - 2, 0.6f, 2.2f), Colors.Alpha(Colors.Shade(c, -0.5f), 0.4f));
                        }
                    }
                    else
                    {
                        // Two soft folds falling from the waist.
                        s.Fill(Sdf.Capsule(Cx - 30, 520, Cx - (w * 0.45f), hem - 12, 1, 5), Colors.Alpha(Colors.Shade(c, -0.4f), 0.22f), 6);
                        s.Fill(Sdf.Capsule(Cx + 34, 520, Cx + (w * 0.5f), hem - 14, 1, 5), Colors.Alpha(Colors.Shade(c, -0.4f), 0.22f), 6);
                    }
                    break;
                }

            case BottomKind.Gown:
                {
                    // Flare is the whole half width of this hem, where the skirt adds it to 80.
                    // The sides draw in to 52 from Cx at y 690, so the gown spreads below that
                    // only when Flare is above 52; below 40 the hem corners would pass the inner
                    // points at Cx + 40 and Cx - 40.
                    var gown = Sdf.Polygon(230, 486, 370, 486, 372, 580, 352, 690, Cx + o.Flare, hem - 12, Cx + 40, hem, Cx - 40, hem, Cx - o.Flare, hem - 12, 248, 690, 228, 580).Offset(8);
                    Garment(s, gown, c, o.BottomPattern, o.BottomMotif, 486, hem);
                    for (var i = -2; i <= 2; i++)
                    {
                        s.Fill(Sdf.Capsule(Cx + (i * 14), 640, Cx + (i * o.Flare * 0.36f), hem - 6, 1, 6), Colors.Alpha(Colors.Shade(c, -0.45f), 0.25f), 6);
                    }

                    break;
                }

            default:
                {
                    // Shorts keep a fixed leg radius and trousers widen with Flare: 50 gives 33 +
                    // 6 = 39. The shape of the leg, its end above the hem and the width of the
                    // cuff all depend on this number.
                    var legR = o.Bottom == BottomKind.Shorts ? 40f : 33 + (o.Flare * 0.12f);
                    var hips = Sdf.RoundRect(226, 484, 374, 600, 34);
                    var pants = hips;
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // A capsule has a round end, which here runs past the hem and is cut flat
                        // by the rectangle. With Flare 0 the end's centre is 27 above the hem and
                        // its radius is 33, so 6 units are cut off.
                        pants = pants.Union(Sdf.Capsule(Cx + (side * 36), 560, Cx + (side * (38 + (o.Flare * 0.1f))), hem - legR + 6, legR, legR + (o.Flare * 0.05f)).Intersect(Sdf.Rect(0, 0, 600, hem)));
                    }

                    Garment(s, pants, c, o.BottomPattern, o.BottomMotif, 484, hem);
                    // The legs of shorts have radius 40 around centres 36 from Cx at the top, so
                    // they cross the middle and merge into one mass. This dark line is what tells
                    // the two legs apart.
                    s.Fill(Sdf.Capsule(Cx, 590, Cx, hem - 4, 1.4f, 2.5f), Colors.Alpha(Colors.Shade(c, -0.55f), 0.55f));
                    s.Fill(Sdf.Capsule(Cx, 560, Cx, 600, 1.2f), Colors.Alpha(Colors.Shade(c, -0.55f), 0.5f));
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var x = Cx + (side * (38 + (o.Flare * 0.1f)));
                        s.Fill(Sdf.RoundRect(x - legR - 1, hem - 16, x + legR + 1, hem, 6).Intersect(pants), Colors.Shade(c, -0.18f));
                    }

                    break;
                }
        }
    }

    /// <summary>
    /// Gives the torso before any neckline is cut, so that Top can clip trims against the full
    /// outline. Arms keeps its own, smaller looseness per kind of top; a new loose top needs an
    /// entry in both places.
    /// </summary>
    private static Shape TorsoShape(Outfit o, out float loose)
    {
        loose = o.Top switch
        {
            TopKind.Hoodie => 20,
            TopKind.Sweater => 26,
            TopKind.Coat => 14,
            TopKind.Blazer => 8,
            _ => 0,
        };
        var hem = o.TopHem;
        // Extra width at the hem, on top of loose. A sweater gets 26 * 0.6 = 15.6 and ends about
        // 106 from Cx, a coat gets 62 and ends 140 from it, and a tee gets none.
        var flare = o.Top == TopKind.Coat ? 62 : loose * 0.6f;
        // Bodices and tanks start 42 lower than other tops and leave the shoulders bare; Top later
        // draws the straps that bridge the gap.
        var topY = o.Top is TopKind.Bodice or TopKind.Tank ? 388 : 346;
        var shoulder = o.Top is TopKind.Bodice or TopKind.Tank ? 236 : 214 - (loose * 0.5f);
        // The points run down the right side, through the middle of the hem and up the left. Left
        // and right are written separately, and each pair of x values adds up to 600, so an edit
        // on one side needs its mirror on the other.
        return Sdf.Polygon(
            shoulder, topY,
            600 - shoulder, topY,
            374 + (loose * 0.5f), 420,
            362 + loose, 492,
            364 + loose + flare, hem - 10,
            Cx, hem,
            236 - loose - flare, hem - 10,
            238 - loose, 492,
            226 - (loose * 0.5f), 420).Offset(12);
    }

    private static void Top(Surface s, Outfit o)
    {
        var torso = TorsoShape(o, out var loose);
        var c = o.TopColor;

        // Necklines: round for tees and knits, V for tailored pieces, straight for bodices.
        var neckline = o.Top switch
        {
            TopKind.Blazer or TopKind.Coat => Sdf.Polygon(262, 320, 338, 320, Cx, 452),
            TopKind.Tank => Sdf.Ellipse(Cx, 380, 44, 40),
            TopKind.Bodice => Sdf.Ellipse(Cx, 360, 10, 10),
            TopKind.Blouse => Sdf.Ellipse(Cx, 344, 34, 26),
            _ => Sdf.Ellipse(Cx, 340, 40, 28),
        };

        if (o.Top is TopKind.Blazer or TopKind.Coat)
        {
            // The shirt under a jacket goes on before the body. Its V is grown by 4 and reaches
            // below the neckline's tip at 452, so it tucks under the cloth and no skin shows along
            // the cut.
            s.Fill(torso.Intersect(Sdf.Polygon(262, 320, 338, 320, Cx, 460).Offset(4)), o.Top == TopKind.Coat ? Colors.Hex(0xF4EDE4) : Colors.Hex(0xFFFFFF));
        }

        // The neckline is removed before Garment runs, so the fabric, shade and rim all follow the
        // cut edge and the layers already painted show through the hole.
        var body = torso.Subtract(neckline);
        Garment(s, body, c, o.TopPattern, o.TopMotif, 340, o.TopHem);

        // Trims for each kind of top. Those at the hem are clipped to torso, since their
        // rectangles and lines are wider than some bodies. A blouse has no case and gets no trim
        // here; its long sleeves come from Arms.
        switch (o.Top)
        {
            case TopKind.Hoodie:
                s.Fill(Sdf.RoundRect(222, o.TopHem - 22, 378, o.TopHem + 10, 12).Intersect(torso), Colors.Shade(c, -0.15f));
                s.Fill(Sdf.RoundRect(244, 470, 356, 540, 20), Colors.Shade(c, -0.06f));
                s.Fill(Sdf.RoundRect(244, 470, 356, 540, 20).Outline(1.8f), Colors.Alpha(Colors.Shade(c, -0.4f), 0.5f));
                s.Fill(Sdf.Capsule(282, 356, 278, 430, 3.5f).Union(Sdf.Capsule(318, 356, 322, 430, 3.5f)), o.ExtraColor);
                s.Fill(Sdf.Circle(278, 434, 5).Union(Sdf.Circle(322, 434, 5)), Colors.Shade(o.ExtraColor, -0.1f));
                break;
            case TopKind.Sweater:
                for (var i = 0; i < 3; i++)
                {
                    s.Fill(Sdf.Capsule(214, o.TopHem - 10 - (i * 8), 386, o.TopHem - 10 - (i * 8), 1.2f).Intersect(torso), Colors.Alpha(Colors.Shade(c, -0.35f), 0.4f));
                }

                // The band traces the same ellipse as the default neckline above, so the two must
                // change together; the tee's band does the same. The clip at y 330 drops the upper
                // part, which would otherwise run across the neck.
                s.Fill(Sdf.Ellipse(Cx, 340, 40, 28).Outline(5).Intersect(Sdf.Rect(0, 330, 600, 400)), Colors.Shade(c, -0.12f));
                break;
            case TopKind.Blazer:
            case TopKind.Coat:
                {
                    var lapelL = Sdf.Polygon(262, 322, Cx - 2, 450, 258, 410, 238, 360);
                    var lapelR = Sdf.Polygon(338, 322, Cx + 2, 450, 342, 410, 362, 360);
                    s.Fill(lapelL.Union(lapelR), Colors.Shade(c, -0.16f));
                    s.Fill(lapelL.Union(lapelR).Outline(1.4f), Colors.Alpha(Colors.Shade(c, 0.4f), 0.5f));
                    // The closing line starts at y 452, the tip of the V neckline, and stops short
                    // of the hem.
                    s.Fill(Sdf.Capsule(Cx, 452, Cx, o.TopHem - 6, 1.3f), Colors.Alpha(Colors.Shade(c, -0.5f), 0.6f));
                    if (o.Top == TopKind.Coat)
                    {
                        s.Fill(Sdf.RoundRect(228, 486, 372, 506, 8), Colors.Shade(c, -0.2f));
                        s.Fill(Sdf.RoundRect(288, 484, 312, 508, 5).Outline(3), Colors.Hex(0xF2D07A));
                        s.Fill(Sdf.Capsule(246, 640, 266, 636, 2).Union(Sdf.Capsule(334, 636, 354, 640, 2)), Colors.Alpha(Colors.Shade(c, -0.5f), 0.5f));
                    }
                    else
                    {
                        s.Fill(Sdf.Capsule(240, 510, 270, 510, 2).Union(Sdf.Capsule(330, 510, 360, 510, 2)), Colors.Alpha(Colors.Shade(c, -0.5f), 0.5f));
                    }

                    break;
                }

            case TopKind.Tank:
                s.Fill(Sdf.Capsule(248, 352, 250, 396, 8).Union(Sdf.Capsule(352, 352, 350, 396, 8)), c);
                s.Fill(Sdf.RoundRect(226, 506, 374, 520, 6).Intersect(torso), Colors.Alpha(ColorF.White, 0.8f));
                break;
            case TopKind.Bodice:
                s.Fill(Sdf.Capsule(252, 350, 254, 394, 4.5f).Union(Sdf.Capsule(348, 350, 346, 394, 4.5f)), Colors.Shade(c, -0.1f));
                s.Fill(Sdf.Capsule(236, 394, 364, 394, 5).Intersect(torso.Offset(2)), Colors.Shade(c, 0.3f));
                break;
            case TopKind.Tee:
                s.Fill(Sdf.Ellipse(Cx, 340, 40, 28).Outline(4.5f).Intersect(Sdf.Rect(0, 330, 600, 400)), Colors.Shade(c, -0.12f));
                break;
        }
    }

    /// <summary>
    /// The extras are flags and may be combined, so these are separate tests and their order
    /// decides what covers what: a scarf, being last, lies over a collar, tie or necklace.
    /// </summary>
    private static void BodyExtras(Surface s, Outfit o)
    {
        var e = o.Extras;
        var x = o.ExtraColor;
        if ((e & Extras.Straps) != 0)
        {
            var c = o.BottomColor;
            var bib = Sdf.RoundRect(246, 410, 354, 510, 14);
            // The bib takes the colour and pattern of the bottom garment, so the two read as one
            // piece of clothing; only the strap buttons use ExtraColor.
            Garment(s, bib, c, o.BottomPattern, o.BottomMotif, 410, 510);
            s.Fill(Sdf.RoundRect(272, 430, 328, 468, 8).Outline(1.8f), Colors.Alpha(Colors.Shade(c, -0.45f), 0.55f));
            s.Fill(Sdf.Capsule(254, 418, 238, 350, 9).Union(Sdf.Capsule(346, 418, 362, 350, 9)), Colors.Shade(c, -0.05f));
            s.Fill(Sdf.Circle(256, 420, 7).Union(Sdf.Circle(344, 420, 7)), x);
        }

        if ((e & Extras.Apron) != 0)
        {
            var apron = Sdf.Polygon(250, 420, 350, 420, 360, 520, 376, 720, 224, 720, 240, 520).Offset(8);
            s.Fill(Sdf.Arc(Cx, 360, 56, 3.5f, MathF.PI * 1.1f, MathF.PI * 1.9f).Translate(0, 56), Colors.Shade(x, -0.1f));
            Garment(s, apron, x, PatternKind.Plain, x, 420, 720);
            s.Fill(Sdf.RoundRect(262, 580, 338, 630, 10).Outline(2), Colors.Alpha(Colors.Shade(x, 0.5f), 0.6f));
            s.Fill(Sdf.Capsule(232, 500, 368, 500, 4), Colors.Shade(x, -0.2f));
        }

        if ((e & Extras.Tie) != 0)
        {
            s.Fill(Sdf.Polygon(292, 350, 308, 350, 304, 364, 296, 364).Offset(3), Colors.Shade(x, -0.1f));
            s.Fill(Sdf.Polygon(296, 364, 304, 364, 312, 430, Cx, 446, 288, 430).Offset(2), Paint.Vertical(364, x, 446, Colors.Shade(x, -0.2f)));
        }

        if ((e & Extras.Collar) != 0)
        {
            var white = Colors.Hex(0xFFFFFF);
            var l = Sdf.Polygon(Cx - 2, 350, 256, 334, 262, 376).Offset(5);
            var r = Sdf.Polygon(Cx + 2, 350, 344, 334, 338, 376).Offset(5);
            s.Shadow(l.Union(r), 0, 3, 4, 0.2f);
            s.Fill(l.Union(r), white);
        }

        if ((e & Extras.Buttons) != 0)
        {
            for (var i = 0; i < 3; i++)
            {
                // A coat has two columns of buttons at y 470, 540 and 610, whatever its hem. Other
                // tops have one column at 470, 500 and 530 and leave out those too near the hem:
                // with TopHem 530 the limit is 520, so two remain.
                var y = 470 + (i * (o.Top == TopKind.Coat ? 70 : 30));
                if (o.Top == TopKind.Coat)
                {
                    s.Fill(Sdf.Circle(278, y, 7).Union(Sdf.Circle(322, y, 7)), Colors.Shade(o.TopColor, -0.35f));
                }
                else if (y < o.TopHem - 10)
                {
                    s.Fill(Sdf.Circle(Cx + 12, y, 6), Colors.Shade(o.TopColor, 0.4f));
                }
            }
        }

        if ((e & Extras.Belt) != 0)
        {
            s.Fill(Sdf.RoundRect(228, 480, 372, 500, 9), Colors.Shade(o.TopColor, 0.35f));
            s.Fill(Sdf.Ellipse(Cx, 490, 16, 12), Colors.Shade(o.TopColor, 0.55f));
        }

        if ((e & Extras.Necklace) != 0)
        {
            // Angles are measured with y pointing down, so values between 0 and pi trace the lower
            // half of the circle and those from pi to two pi the upper. The chain hangs down to
            // 330 + 40 = 370, where the star is fixed.
            s.Fill(Sdf.Arc(Cx, 330, 40, 1.6f, MathF.PI * 0.15f, MathF.PI * 0.85f), x);
            s.Fill(Sdf.Star(Cx, 374, 8, 3.5f, 4), x);
        }

        if ((e & Extras.Scarf) != 0)
        {
            var wrap = Sdf.RoundRect(246, 318, 354, 370, 26);
            var tail = Sdf.RoundRect(316, 350, 350, 470, 14);
            // The tail is painted before the wrap so that its upper end disappears under it, as if
            // it came out of the knot.
            Garment(s, tail, x, PatternKind.StripesH, Colors.Shade(o.TopColor, 0.1f), 350, 470);
            Garment(s, wrap, x, PatternKind.Knit, x, 318, 370);
            for (var i = 0; i < 4; i++)
            {
                s.Fill(Sdf.Capsule(320 + (i * 9), 470, 320 + (i * 9), 486, 3), x);
            }
        }
    }

    private static void Arms(Surface s, Outfit o)
    {
        var loose = o.Top switch { TopKind.Hoodie => 6f, TopKind.Sweater => 8f, TopKind.Coat => 5f, _ => 2f };
        foreach (var side in new[] { -1f, 1f })
        {
            var sx = Cx + (side * 86);
            var ex = Cx + (side * 106);
            var wx = Cx + (side * 112);
            // Upper arm and forearm share the elbow at y 462 with radius 21. The long sleeve is
            // built on the same joints with loose added to the radii, which is how it covers the
            // arm at any looseness.
            var arm = Sdf.Capsule(sx, 366, ex, 462, 24, 21).SmoothUnion(Sdf.Capsule(ex, 462, wx, 560, 21, 17), 6);
            s.Fill(arm, Paint.Vertical(360, Skin, 570, Colors.Shade(Skin, -0.05f)));
            s.Fill(arm, Paint.Linear(sx, 0, Colors.Alpha(SkinShade, 0f), sx + (side * 22), 0, Colors.Alpha(SkinShade, 0.55f)));

            var c = o.TopColor;
            // There is no default case: an outfit with another sleeve kind keeps the bare arm
            // painted above.
            switch (o.Sleeves)
            {
                case SleeveKind.Short:
                    Garment(s, Sdf.Capsule(sx, 362, Cx + (side * 98), 428, 30, 26), c, o.TopPattern, o.TopMotif, 340, 440);
                    // Subtracting the same capsule raised by 12 leaves a crescent along the lower
                    // edge, used as the sleeve's hem. Both capsules must keep the same x values
                    // and radii.
                    s.Fill(Sdf.Capsule(sx, 362, Cx + (side * 98), 428, 30, 26).Subtract(Sdf.Capsule(sx, 350, Cx + (side * 98), 416, 30, 26)), Colors.Shade(c, -0.12f));
                    break;
                case SleeveKind.Puff:
                    {
                        var puff = Sdf.Ellipse(Cx + (side * 90), 380, 40, 36);
                        Garment(s, puff, c, o.TopPattern, o.TopMotif, 344, 416);
                        s.Fill(Sdf.Capsule(Cx + (side * 78), 410, Cx + (side * 104), 406, 4.5f), Colors.Shade(c, 0.35f));
                        if (o.Top == TopKind.Blouse)
                        {
                            var sleeve = Sdf.Capsule(ex, 430, wx, 548, 21, 18).Union(Sdf.Capsule(sx, 400, ex, 462, 23, 21));
                            Garment(s, sleeve, c, o.TopPattern, o.TopMotif, 400, 560);
                            s.Fill(Sdf.Capsule(wx - 16, 548, wx + 16, 548, 5), Colors.Shade(c, 0.35f));
                            // The long sleeve starts inside the puff and has just painted over its
                            // lower part. Filling the puff again puts it back on top.
                            Garment(s, puff, c, o.TopPattern, o.TopMotif, 344, 416);
                        }

                        break;
                    }

                case SleeveKind.Long:
                    {
                        var sleeve = Sdf.Capsule(sx, 364, ex, 462, 24 + loose, 21 + loose).SmoothUnion(Sdf.Capsule(ex, 462, wx, 548, 21 + loose, 19 + loose), 6);
                        Garment(s, sleeve, c, o.TopPattern, o.TopMotif, 340, 560);
                        var cuff = Sdf.RoundRect(wx - 20 - loose, 536, wx + 20 + loose, 556, 8);
                        s.Fill(cuff, Colors.Shade(c, o.Top is TopKind.Hoodie or TopKind.Sweater ? -0.15f : -0.08f));
                        break;
                    }
            }

            // The hand comes after the sleeve because a long sleeve's rounded end reaches below y
            // 554, where the hand begins.
            var hand = Sdf.Ellipse(wx, 578, 20, 24);
            s.Fill(hand, Paint.Vertical(556, Skin, 598, SkinShade));
        }
    }

    private static void Head(Surface s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Ears go on before the face, which is 106 wide on each side and hides their inner
            // part, leaving about 15 units of each showing.
            s.Fill(Sdf.Ellipse(Cx + (side * 104), 230, 17, 24), Skin);
            s.Fill(Sdf.Ellipse(Cx + (side * 106), 232, 8, 13), Colors.Alpha(SkinShade, 0.8f));
        }

        var face = Sdf.Ellipse(Cx, 212, 106, 110).SmoothUnion(Sdf.Ellipse(Cx, 270, 68, 56), 24);
        s.Fill(face, Paint.Vertical(120, Colors.Shade(Skin, 0.15f), 330, Skin));
        s.Fill(face, Paint.Linear(330, 0, Colors.Alpha(SkinShade, 0f), 406, 0, Colors.Alpha(SkinShade, 0.5f)));

        foreach (var side in new[] { -1f, 1f })
        {
            var ex = Cx + (side * 44);
            s.Fill(Sdf.Ellipse(Cx + (side * 62), 274, 22, 12), Colors.Alpha(Blush, 0.45f), 8);
            var eye = Sdf.Ellipse(ex, 236, 16, 21);
            s.Fill(eye, Paint.Vertical(214, Eye, 258, Colors.Hex(0x7A4E7E)));
            // The highlights move by the same amount in both eyes and are not mirrored by side, so
            // the light seems to come from one direction, the left, as it does on the clothes.
            s.Fill(Sdf.Circle(ex - 5, 228, 6.5f), ColorF.White);
            s.Fill(Sdf.Circle(ex + 6, 246, 3), Colors.Alpha(ColorF.White, 0.85f));
            s.Fill(Sdf.Arc(ex, 238, 20, 3.2f, MathF.PI * 1.12f, MathF.PI * 1.88f), Eye);
            s.Fill(Sdf.Capsule(ex + (side * 17), 226, ex + (side * 24), 220, 2.5f, 1.2f), Eye);
            s.Fill(Sdf.Capsule(ex - 14, 196 - (side * 1), ex + 14, 193 + (side * 1), 3.2f, 3.2f), Colors.Alpha(Hair, 0.9f));
        }

        s.Fill(Sdf.Capsule(Cx - 1, 262, Cx + 3, 266, 2.2f), Colors.Alpha(SkinShade, 0.9f));
        var mouth = Sdf.Arc(Cx, 274, 15, 3.2f, MathF.PI * 0.22f, MathF.PI * 0.78f);
        s.Fill(mouth, Lips);

        // Fringe: a cap over the crown with a scalloped lower edge, and two locks along the cheeks.
        var cap = Sdf.Ellipse(Cx, 170, 126, 96).Intersect(Sdf.Rect(0, 0, 600, 168));
        // Each entry is x, y and half width. The ellipses end between y 170 and 184, just below
        // the flat cut of the cap at 168, so the straight edge turns into uneven locks of hair.
        var scallops = Shape.Union(new[] { (224f, 150f, 40f), (274f, 162f, 36f), (326f, 158f, 38f), (376f, 148f, 40f) }
            .Select(t => Sdf.Ellipse(t.Item1, t.Item2 - 12, t.Item3, 34)));
        var locks = Sdf.Capsule(202, 170, 206, 318, 28, 12).Union(Sdf.Capsule(398, 170, 394, 318, 28, 12));
        var fringe = cap.SmoothUnion(scallops, 12).Union(locks);
        s.Fill(fringe, Paint.Vertical(70, HairLight, 330, Hair));
        s.Fill(Sdf.Arc(Cx, 190, 108, 7, MathF.PI * 1.18f, MathF.PI * 1.48f), Colors.Alpha(ColorF.White, 0.28f), 3);
        s.Fill(Sdf.Capsule(256, 136, 246, 176, 2, 0.8f).Union(Sdf.Capsule(330, 126, 338, 170, 2, 0.8f)), Colors.Alpha(Colors.Shade(Hair, -0.4f), 0.5f));
    }

    /// <summary>
    /// Every piece is tested separately, so several can be worn at once and a later one lies over
    /// an earlier one, such as headphones over a beanie. Most take ExtraColor; the bow and the
    /// beanie's pompom follow the top's colour, and the tiara has fixed colours.
    /// </summary>
    private static void Headwear(Surface s, Outfit o)
    {
        var e = o.Extras;
        var x = o.ExtraColor;
        if ((e & Extras.SunHat) != 0)
        {
            var brim = Sdf.Ellipse(Cx, 118, 200, 40);
            // The shadow has to be laid before the brim: it should fall on the hair and face
            // below, and the brim then covers the part of it under itself.
            s.Shadow(brim, 0, 12, 14, 0.25f);
            s.Fill(brim, Paint.Vertical(80, Colors.Shade(x, 0.2f), 160, Colors.Shade(x, -0.1f)));
            // Cut at y 118, the centre line of the brim, so the crown seems to rise from its
            // middle. The ribbon ends on the same line.
            var crown = Sdf.Ellipse(Cx, 88, 104, 64).Intersect(Sdf.Rect(0, 0, 600, 118));
            s.Fill(crown, Paint.Vertical(24, Colors.Shade(x, 0.25f), 118, x));
            s.Fill(Sdf.RoundRect(198, 96, 402, 118, 8), Colors.Hex(0xFF8FA3));
            s.Fill(Sdf.Circle(384, 104, 16).Union(Sdf.Circle(404, 112, 12)), Colors.Hex(0xFFFFFF));
        }

        if ((e & Extras.Beret) != 0)
        {
            var beret = Sdf.Ellipse(Cx + 24, 92, 124, 54);
            s.Shadow(beret, 0, 8, 8, 0.25f);
            s.Fill(beret, Paint.Vertical(38, Colors.Shade(x, 0.2f), 146, Colors.Shade(x, -0.15f)));
            s.Fill(Sdf.Capsule(Cx + 24, 40, Cx + 30, 26, 5), Colors.Shade(x, -0.2f));
        }

        if ((e & Extras.Beanie) != 0)
        {
            var dome = Sdf.Ellipse(Cx, 140, 132, 110).Intersect(Sdf.Rect(0, 0, 600, 150));
            s.Fill(dome, Pattern.Fabric(PatternKind.Knit, x, x, 0.15f, 30, 150));
            // The ribbed band reaches from y 124 to 168 and so hides the dome's flat cut at 150.
            s.Fill(Sdf.RoundRect(164, 124, 436, 168, 20), Pattern.Fabric(PatternKind.StripesV, Colors.Shade(x, -0.06f), Colors.Shade(x, -0.2f), 0.1f, 124, 168));
            s.Fill(Sdf.Circle(Cx, 34, 28), Colors.Shade(o.TopColor, 0.05f));
            s.Fill(Sdf.Circle(Cx - 8, 26, 10), Colors.Alpha(ColorF.White, 0.35f), 4);
        }

        if ((e & Extras.BucketHat) != 0)
        {
            var brim = Sdf.Ellipse(Cx, 136, 158, 32);
            s.Shadow(brim, 0, 8, 10, 0.25f);
            s.Fill(brim, Colors.Shade(x, -0.08f));
            var crown = Sdf.RoundRect(186, 50, 414, 140, 50);
            s.Fill(crown, Paint.Vertical(50, Colors.Shade(x, 0.2f), 140, x));
            s.Fill(Sdf.RoundRect(184, 110, 416, 132, 6), Colors.Shade(x, -0.25f));
        }

        if ((e & Extras.Headphones) != 0)
        {
            // The arc ends near y 189, about 130 from Cx, right where the ear cups begin at y 190.
            // A change to its radius or angles has to be matched by the cups.
            s.Fill(Sdf.Arc(Cx, 210, 132, 11, MathF.PI * 1.05f, MathF.PI * 1.95f), Paint.Vertical(70, Colors.Shade(x, 0.25f), 200, x));
            foreach (var side in new[] { -1f, 1f })
            {
                var cup = Sdf.RoundRect(Cx + (side * 126) - 24, 190, Cx + (side * 126) + 24, 270, 22);
                s.Fill(cup, Paint.Vertical(190, Colors.Shade(x, 0.2f), 270, Colors.Shade(x, -0.2f)));
                s.Fill(Sdf.Ellipse(Cx + (side * 130), 230, 9, 22), Colors.Hex(0xFF8FA3));
            }
        }

        if ((e & Extras.Tiara) != 0)
        {
            var tiara = Sdf.Star(Cx, 66, 26, 11, 5).Union(Sdf.Star(Cx - 46, 78, 14, 6, 5)).Union(Sdf.Star(Cx + 46, 78, 14, 6, 5));
            s.Shadow(tiara, 0, 3, 4, 0.3f);
            s.Fill(tiara, Paint.Vertical(40, Colors.Hex(0xFFF4B0), 92, Colors.Hex(0xF7BE45)));
            s.Fill(Sdf.Circle(Cx, 68, 6), Colors.Hex(0xFF7AA8));
        }

        if ((e & Extras.Bow) != 0)
        {
            var bx = 412f;
            var bow = Sdf.Polygon(bx, 128, bx - 40, 100, bx - 40, 156).Offset(6).Union(Sdf.Polygon(bx, 128, bx + 40, 100, bx + 40, 156).Offset(6));
            s.Fill(bow, Paint.Vertical(96, Colors.Shade(o.TopColor, 0.3f), 160, o.TopColor));
            // The knot is painted last to hide the point where the two triangles of the bow meet.
            s.Fill(Sdf.Circle(bx, 128, 12), Colors.Shade(o.TopColor, -0.1f));
        }

        if ((e & Extras.Headband) != 0)
        {
            s.Fill(Sdf.Arc(Cx, 230, 126, 10, MathF.PI * 1.12f, MathF.PI * 1.88f), x);
            // The same arc at a smaller thickness runs along the middle of the band as a stripe,
            // so both lines need the same centre, radius and angles.
            s.Fill(Sdf.Arc(Cx, 230, 126, 3, MathF.PI * 1.12f, MathF.PI * 1.88f), Colors.Hex(0xFFA552));
        }
    }
}
