/*
 * Paints the open-air backgrounds, each by one method that the Draw switch of this class picks by
 * id. A method works from back to front: Sky covers the whole surface, then come far shapes,
 * Floor, and near objects, so moving a call changes what hides what. Many shapes run a little
 * below the line where Floor starts and rely on it to cover their lower ends. Random details all
 * come from the one rng passed in, so adding, dropping or reordering a draw changes everything
 * random after it in that scene.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class ScenePainter
{
    /// <summary>A park on a sunny day: rolling hills, round trees, a path and a bench.</summary>
    private static void Park(Surface s, GameRandom rng)
    {
        // Sky has to come first because it fills the whole surface; called later, it would wipe
        // out what was already painted.
        Sky(s, 640, Colors.Hex(0x86C8F2), Colors.Hex(0xBFE3F7), Colors.Hex(0xF2F5E6));
        Glow(s, 420, 140, 200, Colors.Hex(0xFFF3C4), 0.7f);
        s.Fill(Sdf.Circle(420, 140, 44), Colors.Hex(0xFFF6D6));
        Cloud(s, 130, 170, 1.1f, ColorF.White);
        Cloud(s, 360, 300, 0.8f, ColorF.White, 0.8f);

        // Each gradient starts at the crest of its hill: 640 - 140 = 500 here and 660 - 150 = 510
        // for the next. Move an ellipse and its gradient has to move with it.
        s.Fill(Sdf.Ellipse(90, 640, 300, 140), Paint.Vertical(500, Colors.Hex(0xA6DBA0), 640, Colors.Hex(0x86C68A)));
        s.Fill(Sdf.Ellipse(470, 660, 320, 150), Paint.Vertical(510, Colors.Hex(0x98D294), 660, Colors.Hex(0x78B880)));
        Tree(s, 80, 620, 0.7f, Colors.Hex(0x6CBF78), rng);
        Tree(s, 470, 630, 0.85f, Colors.Hex(0x5FB072), rng);

        // Painted after the hills and trees so that it cuts them off at y = 620, hiding the
        // rounded ends of the trunks.
        Floor(s, 620, Colors.Hex(0x8ACB7E), Colors.Hex(0x5FA866));
        // The path is 80 wide at the horizon and 400 wide at the bottom edge, which makes it seem
        // to run away from the viewer.
        var path = Sdf.Polygon(230, 620, 310, 620, 470, H, 70, H);
        s.Fill(path, Paint.Vertical(620, Colors.Hex(0xF2E2C0), H, Colors.Hex(0xE2C89A)));

        var bench = Sdf.RoundRect(330, 640, 520, 660, 6).Union(Sdf.RoundRect(330, 600, 520, 616, 6)).Union(Sdf.RoundRect(330, 580, 520, 594, 6));
        // The legs go down before the seat, which then covers their rounded tops: they begin at
        // 660 less a radius of 5, and the seat reaches down to 660.
        s.Fill(Sdf.Capsule(345, 660, 345, 700, 5).Union(Sdf.Capsule(505, 660, 505, 700, 5)), Colors.Hex(0x5E3E3A));
        s.Fill(bench, Colors.Hex(0xC98A5E));

        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(650f, H);
            if (x > 120 + ((y - 620) * 0.2f) && x < 420 - ((y - 620) * 0.0f) && x > 200 && x < 350)
            {
                // A flower that falls in the middle strip is dropped, not placed again, so fewer
                // than 60 may appear. Both coordinates have been drawn by then, so a skip doesn't
                // shift the random numbers of later flowers.
                continue;
            }

            var c = Colors.Hsl(new[] { 0.95f, 0.12f, 0.75f, 0.0f }[i % 4], 0.8f, 0.8f);
            // Flowers grow towards the viewer: k is 0.675 at y = 650 and reaches 1.45 at the
            // bottom edge.
            var k = 0.6f + ((y - 620) / 400f);
            // Five petals stand a fifth of a turn apart (1.2566 is about 2π / 5). Their union is
            // filled once, so overlapping petals show no seams.
            s.Fill(Shape.Union(Enumerable.Range(0, 5).Select(p => Sdf.Circle(x + (MathF.Cos(p * 1.2566f) * 5 * k), y + (MathF.Sin(p * 1.2566f) * 5 * k), 4 * k))), c);
            s.Fill(Sdf.Circle(x, y, 2.5f * k), Colors.Hex(0xFFE27A));
        }

        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(640f, H);
            // A blade is rooted at (x, y), rises 14 and leans up to 4 to either side, thinning
            // from 1.6 to 0.5.
            s.Fill(Sdf.Capsule(x, y, x + rng.Range(-4f, 4f), y - 14, 1.6f, 0.5f), Colors.Alpha(Colors.Hex(0x4E9A5E), 0.7f));
        }
    }

    /// <summary>The city at night: a moon, stars, skyline with lit windows and street lamps.</summary>
    private static void CityNight(Surface s, GameRandom rng)
    {
        Sky(s, 700, Colors.Hex(0x1C1A4A), Colors.Hex(0x3B2D6E), Colors.Hex(0x8A5A9E));
        Stars(s, rng, 70, 420, Colors.Hex(0xFFF6E0));
        Glow(s, 400, 150, 160, Colors.Hex(0xFFF2C4), 0.4f);
        // The cut-out circle is shifted by (20, -14), about 24.4 away. As 24.4 + 40 is more than
        // 46, it breaks through the upper right edge and leaves a crescent; with a shift under 6
        // it would leave a closed ring.
        s.Fill(Sdf.Circle(400, 150, 46).Subtract(Sdf.Circle(420, 136, 40)), Colors.Hex(0xFFF2C4));

        // Layer 0 is the far row, taller, paler and dimly lit; layer 1 is painted over it, lower
        // and darker with brighter windows.
        for (var layer = 0; layer < 2; layer++)
        {
            // Starting left of the edge lets the first building run out of the picture. The row
            // goes on until x passes W, so the right side is filled too.
            var x = -20f;
            var baseColor = layer == 0 ? Colors.Hex(0x4A3A7A) : Colors.Hex(0x2A2150);
            while (x < W)
            {
                var w = rng.Range(60f, 110f);
                var top = layer == 0 ? rng.Range(300f, 460f) : rng.Range(400f, 560f);
                // Buildings end at 720, below the floor line of 700, so Floor later hides their
                // rounded bottom corners.
                var building = Sdf.RoundRect(x, top, x + w, 720, 4);
                s.Fill(building, Paint.Vertical(top, Colors.Shade(baseColor, 0.05f), 720, Colors.Shade(baseColor, -0.15f)));
                if (rng.Value() < 0.3f)
                {
                    s.Fill(Sdf.Capsule(x + (w / 2), top, x + (w / 2), top - 40, 2), baseColor);
                    s.Fill(Sdf.Circle(x + (w / 2), top - 42, 4), Colors.Hex(0xFF6F8A), 3);
                }

                for (var wy = top + 20; wy < 700; wy += 28)
                {
                    // The limit keeps windows inside the wall: the last one starts before w - 14
                    // and is 11 wide, leaving at least 3. A building 60 wide gets two columns, at
                    // offsets 12 and 34.
                    for (var wx = x + 12; wx < x + w - 14; wx += 22)
                    {
                        if (rng.Value() < (layer == 0 ? 0.35f : 0.55f))
                        {
                            // The colour is drawn only for a lit window, so changing the chance of
                            // light above also shifts every later random choice in the scene.
                            var warm = rng.Value() < 0.7f ? Colors.Hex(0xFFE08A) : Colors.Hex(0xA8E6FF);
                            s.Fill(Sdf.RoundRect(wx, wy, wx + 11, wy + 15, 2), warm, 0, layer == 0 ? 0.55f : 0.9f);
                        }
                    }
                }

                x += w + rng.Range(2f, 12f);
            }
        }

        Floor(s, 700, Colors.Hex(0x3A3058), Colors.Hex(0x1E1836));
        // Road dashes are 60 long with gaps of 40; the sixth starts at 520 and runs off the right
        // edge.
        for (var i = 0; i < 6; i++)
        {
            s.Fill(Sdf.RoundRect(20 + (i * 100), 820, 80 + (i * 100), 830, 4), Colors.Alpha(Colors.Hex(0xFFE08A), 0.5f));
        }

        // Each lamp is built in order: post, halo, then the bulb on top so that it stays crisp,
        // and last a faint pool of light on the ground at the foot.
        foreach (var x in new[] { 70f, 470f })
        {
            s.Fill(Sdf.Capsule(x, 560, x, 760, 5), Colors.Hex(0x1C1634));
            Glow(s, x, 560, 160, Colors.Hex(0xFFE4A8), 0.55f);
            s.Fill(Sdf.Circle(x, 556, 16), Colors.Hex(0xFFF2C4));
            s.Fill(Sdf.Ellipse(x, 770, 80, 16), Colors.Hex(0xFFE4A8), 16, 0.25f);
        }
    }

    /// <summary>A beach: a warm sky, the sun low over a glittering sea, sand, a palm and a parasol.</summary>
    private static void Beach(Surface s, GameRandom rng)
    {
        Sky(s, 520, Colors.Hex(0x7EC8F0), Colors.Hex(0xBFE4F2), Colors.Hex(0xFFE2C4));
        Glow(s, 330, 440, 220, Colors.Hex(0xFFE8B0), 0.7f);
        // The disc reaches down to 510 while the sea starts at 500, so the sea painted next covers
        // its lowest part and the sun seems to touch the water.
        s.Fill(Sdf.Circle(330, 450, 60), Colors.Hex(0xFFF0C8));
        Cloud(s, 120, 200, 0.9f, ColorF.White);
        Cloud(s, 420, 260, 0.6f, ColorF.White, 0.8f);

        s.Fill(Sdf.Rect(0, 500, W, 700), Paint.Vertical(500, Colors.Hex(0x4FB4DA), 700, Colors.Hex(0x7FD6E0)));
        for (var i = 0; i < 28; i++)
        {
            var y = rng.Range(510f, 690f);
            var x = rng.Range(0f, W);
            // Glints lengthen towards the shore, as the factor goes from 0.55 at y = 510 to 1.45
            // at y = 690.
            var len = rng.Range(16f, 50f) * (0.5f + ((y - 500) / 200f));
            s.Fill(Sdf.Capsule(x, y, x + len, y, 1.8f), Colors.Alpha(ColorF.White, 0.55f));
        }

        // The sun's reflection is centred on x = 330, the same as the sun itself; move both
        // together.
        s.Fill(Sdf.Capsule(250, 520, 410, 520, 3), Colors.Alpha(Colors.Hex(0xFFF4D0), 0.7f));
        s.Fill(Sdf.Wave(680, 10, 0.03f, 0.5f, 0, W, 720), Colors.Alpha(ColorF.White, 0.8f));
        // The sand repeats the curve of the white wave above it, 10 lower, so an even strip of
        // foam stays visible. Changing the shape of one wave alone would make that strip uneven.
        s.Fill(Sdf.Wave(690, 10, 0.03f, 0.5f, 0, W, H), Paint.Vertical(680, Colors.Hex(0xFBE3B8), H, Colors.Hex(0xEFC98E)));

        // Palm tree leaning in from the left.
        var trunk = Sdf.Capsule(60, 900, 130, 380, 22, 12);
        s.Fill(trunk, Paint.Linear(40, 0, Colors.Hex(0xC9925E), 100, 0, Colors.Hex(0x9A6A45)));
        // The bark marks follow the lean of the trunk. It moves 70 to the right over a height of
        // 520, about 8.6 for each step of 64, hence the 9 per mark.
        for (var i = 0; i < 8; i++)
        {
            s.Fill(Sdf.Capsule(60 + (i * 9), 880 - (i * 64), 82 + (i * 9), 874 - (i * 64), 2), Colors.Alpha(Colors.Hex(0x7A5035), 0.5f));
        }

        for (var i = 0; i < 6; i++)
        {
            // The fronds fan out in steps of 0.36π. With y pointing down, negative angles rise,
            // and the extra 60 in tipY makes the tips droop: the first ends near (-38, 426),
            // beyond the left edge.
            var a = (-MathF.PI * 0.95f) + (i * MathF.PI * 0.36f);
            var tipX = 130 + (MathF.Cos(a) * 170);
            var tipY = 380 + (MathF.Sin(a) * 90) + 60;
            // The second capsule starts 18 above the middle of the first, and the smooth join
            // turns the two into one arched frond.
            var leaf = Sdf.Capsule(130, 380, tipX, tipY, 16, 4).SmoothUnion(Sdf.Capsule((130 + tipX) / 2, ((380 + tipY) / 2) - 18, tipX, tipY, 10, 3), 10);
            s.Fill(leaf, Paint.Linear(130, 380, Colors.Hex(0x3E9E68), tipX, tipY, Colors.Hex(0x7ACB84)));
        }

        // The coconuts come after the fronds so that they cover the point where these meet.
        s.Fill(Sdf.Circle(122, 396, 12).Union(Sdf.Circle(142, 400, 12)), Colors.Hex(0x7A5035));

        // Parasol and a towel on the right.
        s.Fill(Sdf.Capsule(420, 600, 440, 860, 5), Colors.Hex(0xFFFFFF));
        // The circle gives the dome, with its top at y = 510, and the rectangle cuts it flat at
        // 600, where it is about 247 wide.
        var canopy = Sdf.Circle(420, 640, 130).Intersect(Sdf.Rect(280, 500, 560, 600)).Intersect(Sdf.Ellipse(420, 600, 130, 100));
        // Stripes are 37 wide, counted from x = 290, and even ones are red. The canopy spans
        // roughly 296 to 544, which is bands 0 to 6, so it has a red stripe at both ends.
        s.Fill(canopy, Paint.Custom((x, _) => ((int)MathF.Floor((x - 290) / 37) & 1) == 0 ? Colors.Hex(0xFF8A8A) : Colors.Hex(0xFFFFFF)));
        s.Fill(Sdf.Polygon(360, 860, 510, 840, 540, 920, 380, 940).Offset(4), Pattern.Fabric(PatternKind.StripesV, Colors.Hex(0x8ED8BE), Colors.Hex(0xFFFFFF), 0.05f, 840, 940));

        s.Fill(Sdf.Star(250, 880, 14, 6, 5), Colors.Hex(0xFF9D7A));
        s.Fill(Sdf.Ellipse(300, 910, 12, 8), Colors.Hex(0xFFF0F0));
    }

    /// <summary>A rooftop at sunset: a huge sun over a far skyline, string lights, a railing and plants.</summary>
    private static void Rooftop(Surface s, GameRandom rng)
    {
        // Four stops make three equal bands of about 213 each down to y = 640.
        Sky(s, 640, Colors.Hex(0x6A4C9E), Colors.Hex(0xE07A9E), Colors.Hex(0xFFB07A), Colors.Hex(0xFFD89A));
        Glow(s, 270, 470, 260, Colors.Hex(0xFFE0A0), 0.6f);
        s.Fill(Sdf.Circle(270, 480, 90), Paint.Vertical(390, Colors.Hex(0xFFF0C0), 570, Colors.Hex(0xFFB070)));
        for (var i = 0; i < 3; i++)
        {
            s.Fill(Sdf.Capsule(60 + (i * 40), 200 + (i * 50), 200 + (i * 60), 200 + (i * 50), 10), Colors.Alpha(Colors.Hex(0xFFD0B0), 0.5f), 6);
        }

        var x = -10f;
        while (x < W)
        {
            var w = rng.Range(40f, 80f);
            var top = rng.Range(480f, 580f);
            // An opacity of 0.85 lets some of the sunset show through the far skyline. The blocks
            // end at 640, exactly where Floor begins.
            s.Fill(Sdf.Rect(x, top, x + w, 640), Colors.Hex(0x6A3E6E), 0, 0.85f);
            x += w + rng.Range(0f, 6f);
        }

        Floor(s, 640, Colors.Hex(0xB9848E), Colors.Hex(0x7A5068));
        for (var i = 0; i < 8; i++)
        {
            s.Fill(Sdf.Capsule(0, 660 + (i * 40), W, 660 + (i * 40), 1.2f), Colors.Alpha(Colors.Hex(0x5E3A52), 0.3f));
        }

        // Railing.
        s.Fill(Sdf.RoundRect(0, 560, W, 572, 6), Colors.Hex(0x4A2E4E));
        for (var i = 0; i < 14; i++)
        {
            // Posts start at 570, 2 above the lower edge of the rail, so no gap can show. The last
            // one spans 530 to 536, just inside the picture.
            s.Fill(Sdf.Rect(10 + (i * 40), 570, 16 + (i * 40), 640), Colors.Hex(0x4A2E4E));
        }

        // String lights swinging across.
        for (var span = 0; span < 2; span++)
        {
            var y0 = 90f + (span * 110);
            // Thirteen lamps, since both ends count. They hang on a sine curve that starts and
            // ends at y0 and sags 60 in the middle: the seventh lamp of the upper string is at
            // (270, 150).
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                var lx = t * W;
                var ly = y0 + (MathF.Sin(t * MathF.PI) * 60);
                Glow(s, lx, ly, 30, Colors.Hex(0xFFE9A8), 0.6f);
                s.Fill(Sdf.Circle(lx, ly, 6), Colors.Hex(0xFFF6D0));
            }

            // The cord is a circular arc close to the sine curve of the lamps. Its radius is
            // width² / (8 × sag) = 540² / 480 = 607.5, and its centre lies so that the lowest
            // point is about y0 + 60. The 60 here must match the sag used for ly, or the lamps
            // leave the cord.
            s.Fill(Sdf.Arc(W / 2, y0 - (W * W / 8 / 60) + 60, (W * W / 8 / 60) + 0.5f, 1, MathF.PI * 0.2f, MathF.PI * 0.8f), Colors.Alpha(Colors.Hex(0x3A2240), 0.4f));
        }

        Plant(s, 70, 760, 1.2f, Colors.Hex(0xE88A6E));
        Plant(s, 470, 780, 1.0f, Colors.Hex(0x9AB4F0));
    }

    /// <summary>A snowy street: a pale sky, falling snow, houses with warm windows and snowy pines.</summary>
    private static void Winter(Surface s, GameRandom rng)
    {
        Sky(s, 620, Colors.Hex(0x9BB8E8), Colors.Hex(0xC9D8F2), Colors.Hex(0xEEF2FA));
        s.Fill(Sdf.Ellipse(120, 620, 320, 120).Union(Sdf.Ellipse(460, 630, 300, 110)), Colors.Hex(0xDDE6F5));

        void House(float hx, float w, float h, ColorF wall)
        {
            var baseY = 660f;
            var body = Sdf.Rect(hx, baseY - h, hx + w, baseY);
            s.Shadow(body, 6, 6, 10, 0.2f);
            s.Fill(body, wall);
            // The roof overhangs the walls by 20 on each side, peaks 70 above them and starts 4
            // below their top so that no sky shows between.
            var roof = Sdf.Polygon(hx - 20, baseY - h + 4, hx + (w / 2), baseY - h - 70, hx + w + 20, baseY - h + 4).Offset(4);
            s.Fill(roof, Colors.Hex(0x9A5A6E));
            // Snow lies on the upper 50 of the roof's 70, and the outward offset makes it bulge
            // over the edges.
            s.Fill(roof.Intersect(Sdf.Rect(hx - 30, baseY - h - 80, hx + w + 30, baseY - h - 20)).Offset(4), Colors.Hex(0xFFFFFF));
            s.Fill(Sdf.Capsule(hx - 24, baseY - h + 6, hx + w + 24, baseY - h + 6, 7), Colors.Hex(0xFFFFFF));
            Glow(s, hx + (w / 2), baseY - (h / 2), 70, Colors.Hex(0xFFD98A), 0.5f);
            s.Fill(Sdf.RoundRect(hx + (w / 2) - 22, baseY - (h / 2) - 20, hx + (w / 2) + 22, baseY - (h / 2) + 20, 4), Colors.Hex(0xFFE7A8));
            // The bar has the wall's colour, so the single bright pane reads as two.
            s.Fill(Sdf.Rect(hx + (w / 2) - 2, baseY - (h / 2) - 20, hx + (w / 2) + 2, baseY - (h / 2) + 20), wall);

            // The shaded side and the eaves' shadow give the wall its depth against the snow.
            s.Fill(Sdf.Rect(hx + (w * 0.72f), baseY - h, hx + w, baseY), Colors.Alpha(Colors.Shade(wall, -0.5f), 0.25f));
            s.Fill(Sdf.Rect(hx, baseY - h, hx + w, baseY - h + 14), Colors.Alpha(Colors.Shade(wall, -0.5f), 0.3f), 6);
        }

        House(20, 150, 150, Colors.Hex(0xF2C9A8));
        House(340, 170, 170, Colors.Hex(0x7E9ED8));

        foreach (var (px, k) in new[] { (220f, 1f), (290f, 0.8f), (500f, 0.7f) })
        {
            s.Fill(Sdf.Rect(px - (6 * k), 640, px + (6 * k), 680), Colors.Hex(0x6B4A3A));
            for (var t = 0; t < 3; t++)
            {
                // Tiers go from the lowest and widest upwards, each 60k higher and 90k tall, so
                // neighbours overlap by 30k. With k = 1 the bases are at 650, 590 and 530.
                var ty = 650 - (t * 60 * k);
                var tier = Sdf.Polygon(px - ((70 - (t * 16)) * k), ty, px + ((70 - (t * 16)) * k), ty, px, ty - (90 * k)).Offset(4);
                s.Fill(tier, Colors.Hex(0x3E8A6E));
                // Snow covers the top 50k of a tier, and the next tier then hides much of it.
                // Painting all the snow after the loop would lose this layering.
                s.Fill(tier.Intersect(Sdf.Rect(0, ty - (90 * k), W, ty - (40 * k))).Offset(2), Colors.Hex(0xFFFFFF));
            }
        }

        Floor(s, 660, Colors.Hex(0xF4F7FC), Colors.Hex(0xD6E0F0));
        s.Fill(Sdf.Polygon(230, 660, 310, 660, 420, H, 120, H), Colors.Alpha(Colors.Hex(0xC0CDE6), 0.5f));

        // A snowman on the right.
        s.Fill(Sdf.Circle(450, 820, 56), Colors.Hex(0xFFFFFF));
        s.Fill(Sdf.Circle(450, 736, 40), Colors.Hex(0xFFFFFF));
        // The shading is one fill over both balls, clear at x = 400 and bluest at 506, the right
        // edge of the body. Two separate fills would darken the overlap twice.
        s.Fill(Sdf.Circle(450, 820, 56).Union(Sdf.Circle(450, 736, 40)), Paint.Linear(400, 0, Colors.Alpha(ColorF.White, 0f), 506, 0, Colors.Alpha(Colors.Hex(0x9DB0D8), 0.4f)));
        s.Fill(Sdf.Polygon(452, 736, 490, 744, 452, 746), Colors.Hex(0xFF9A5A));
        s.Fill(Sdf.Circle(438, 726, 4).Union(Sdf.Circle(462, 726, 4)), Colors.Hex(0x3B2D52));
        // The scarf spans 760 to 776 and hides the joint, where the body starts at 764 and the
        // head ends at 776.
        s.Fill(Sdf.RoundRect(408, 760, 492, 776, 8), Colors.Hex(0xE0506A));

        // Flakes come last so that snow falls in front of everything. The radius is drawn first
        // because it also sets the softness.
        for (var i = 0; i < 90; i++)
        {
            var r = rng.Range(1.5f, 5f);
            s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), ColorF.White, r * 0.6f, rng.Range(0.6f, 1f));
        }
    }

    /// <summary>A blossom garden: soft pink sky, cherry trees, a small red bridge over a pond and drifting petals.</summary>
    private static void Blossom(Surface s, GameRandom rng)
    {
        Sky(s, 620, Colors.Hex(0xFFE1EC), Colors.Hex(0xFFF0E8), Colors.Hex(0xEAF4E6));
        s.Fill(Sdf.Ellipse(270, 650, 400, 140), Colors.Hex(0xBFE0B4));
        // The last argument turns on the loose flecks of blossom that Tree scatters over its
        // canopy.
        Tree(s, 90, 640, 1.05f, Colors.Hex(0xF7A8C4), rng, Colors.Hex(0xFFC8DC));
        Tree(s, 460, 620, 0.9f, Colors.Hex(0xF4B3CE), rng, Colors.Hex(0xFFD6E6));
        Floor(s, 640, Colors.Hex(0xA9D89E), Colors.Hex(0x84C08A));

        // The pond and its bridge lie back on the right, behind where the figure stands, and a
        // path of stepping stones comes forward to her feet.
        var pond = Sdf.Ellipse(380, 700, 170, 40);
        s.Fill(pond, Paint.Vertical(660, Colors.Hex(0x9FD8EE), 740, Colors.Hex(0x6FB6DA)));
        s.Fill(Sdf.Ellipse(300, 696, 26, 4).Union(Sdf.Ellipse(450, 712, 36, 4)), Colors.Alpha(ColorF.White, 0.6f));
        // The wedge has its point at the centre of the circle, which gives the lily pad its notch.
        s.Fill(Sdf.Circle(480, 694, 12).Subtract(Sdf.Polygon(480, 694, 496, 686, 496, 702)), Colors.Hex(0x6CBF78));
        s.Fill(Sdf.Circle(260, 712, 9).Subtract(Sdf.Polygon(260, 712, 272, 706, 272, 718)), Colors.Hex(0x6CBF78));

        const float bx = 380;
        const float by = 752;
        // With y pointing down, angles between π and 2π form the upper side of the circle. The
        // deck rises to about y = 642, and its ends come down near 702, the middle of the pond.
        var bridge = Sdf.Arc(bx, by, 110, 10, MathF.PI * 1.15f, MathF.PI * 1.85f);
        s.Fill(bridge, Colors.Hex(0xE0506A));
        s.Fill(Sdf.Arc(bx, by, 136, 4, MathF.PI * 1.2f, MathF.PI * 1.8f), Colors.Hex(0xE0506A));
        for (var i = 0; i < 7; i++)
        {
            // Seven posts from 1.22π to about 1.78π, symmetrical about the top at 1.5π and inside
            // the ends of the handrail. They join the deck at radius 110 to the rail at 136.
            var a = MathF.PI * (1.22f + (i * 0.093f));
            s.Fill(Sdf.Capsule(bx + (MathF.Cos(a) * 110), by + (MathF.Sin(a) * 110), bx + (MathF.Cos(a) * 136), by + (MathF.Sin(a) * 136), 2.5f), Colors.Hex(0xC93F5A));
        }

        // The stones grow from 18 to 36 as they come down the picture, which gives the path its
        // depth.
        foreach (var (x, y, r) in new[] { (300f, 760f, 18f), (240f, 800f, 24f), (290f, 850f, 30f), (220f, 910f, 36f) })
        {
            var stone = Sdf.Ellipse(x, y, r * 1.6f, r * 0.6f);
            s.Fill(stone.Translate(0, 3), Colors.Alpha(Colors.Hex(0x5E8E5E), 0.4f), 3);
            s.Fill(stone, Paint.Vertical(y - r, Colors.Hex(0xF2EDE4), y + r, Colors.Hex(0xC9C2B8)));
        }

        // Petals are painted last and over the full height, so they drift in front of the trees,
        // bridge and stones.
        for (var i = 0; i < 50; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(0f, H);
            var a = rng.Range(0f, MathF.PI);
            var petal = Sdf.Capsule(x - (MathF.Cos(a) * 5), y - (MathF.Sin(a) * 5), x + (MathF.Cos(a) * 5), y + (MathF.Sin(a) * 5), 4.5f, 2.5f);
            s.Fill(petal, Colors.Hex(0xFFB8D0), 0.5f, 0.9f);
        }
    }
}
