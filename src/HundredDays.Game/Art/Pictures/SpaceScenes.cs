/*
 * Draws the space subjects numbered 5 to 19 over the starry sky that Space has already painted.
 * MoreSpace picks one method per subject and hands it just the colours, seed or random source it
 * needs. The scenes are mostly fixed coordinates, with only AsteroidBelt and Cluster drawing from
 * rng; the others vary through the colours and noise seed passed in, if they take any. Each scene
 * builds depth by painting far things first, so moving a fill changes what hides what. Lit and
 * Ring give the scenes a common way to shade globes and draw tilted bands.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>The space pictures after the first five, one subject each.</summary>
    private static void MoreSpace(Surface s, int subject, GameRandom rng, float hue, ColorF accent, ColorF accent2, int nseed)
    {
        // Space sends only 5 to 19 here, so the default case stands for subject 19. A new subject
        // needs its own case, or it would come out as Launch.
        switch (subject)
        {
            case 5: Planetrise(s, accent, accent2); break;
            case 6: Comet(s, accent2); break;
            case 7: Astronaut(s, accent); break;
            case 8: Station(s, hue, accent, nseed); break;
            case 9: Eclipse(s, accent2); break;
            case 10: TwinPlanets(s, accent, accent2, nseed); break;
            case 11: AsteroidBelt(s, rng, accent); break;
            case 12: BlackHole(s, accent, accent2); break;
            case 13: Constellation(s, accent2); break;
            case 14: MoonPhases(s); break;
            case 15: ShootingStars(s, hue, accent2); break;
            case 16: EdgeOnGalaxy(s, accent, nseed); break;
            case 17: Cluster(s, rng, accent2); break;
            case 18: Saucer(s, accent, accent2); break;
            default: Launch(s, hue, accent); break;
        }
    }

    /// <summary>
    /// Shades a globe as if lit from the upper left. The bright point is 0.4r off centre on both
    /// axes, so the far rim is about 1.57r away, just short of the 1.7r where the darkest shade is
    /// reached.
    /// </summary>
    private static Paint Lit(float cx, float cy, float r, ColorF c) =>
        Paint.Radial(cx - (r * 0.4f), cy - (r * 0.4f), r * 1.7f, Colors.Shade(c, 0.35f), Colors.Shade(c, -0.65f));

    /// <summary>A ringed planet rising over a moon's cratered horizon, seen from the ground.</summary>
    private static void Planetrise(Surface s, ColorF accent, ColorF accent2)
    {
        var cx = 330f;
        var cy = 470f;
        var ring = Ring(cx, cy, 230, 50, 10, -0.25f);
        // The ring is cut at y = 460: the upper part is painted before the planet and the lower
        // part after it, so the planet appears to sit inside the ring.
        s.Fill(ring.Intersect(Sdf.Rect(0, 0, W, cy - 10)), Colors.Alpha(accent2, 0.8f));
        s.Fill(Sdf.Circle(cx, cy, 130), Lit(cx, cy, 130, accent));
        s.Fill(ring.Subtract(Sdf.Rect(0, 0, W, cy - 10)).Subtract(Sdf.Circle(cx, cy, 128).Intersect(Sdf.Rect(0, 0, W, cy - 10))), accent2);
        // Painted after the planet, whose lowest point is y = 470 + 130 = 600, the wave's base
        // height, so the ground's crests overlap the planet and it seems to be rising.
        var ground = Sdf.Wave(600, 24, 0.012f, 0.7f, 0, W, H);
        s.Fill(ground, Paint.Vertical(570, Colors.Hex(0xB8B4CC), H, Colors.Hex(0x6E6A88)));
        foreach (var (x, y, r) in new[] { (80f, 660f, 40f), (260f, 700f, 26f), (420f, 650f, 18f), (170f, 620f, 14f) })
        {
            s.Fill(Sdf.Ellipse(x, y, r, r * 0.32f), Colors.Hex(0x7E7A98));
            // The raised, smaller floor leaves a rim that is thicker below than above: 6.4 against
            // 1.6 pixels for r = 40.
            s.Fill(Sdf.Ellipse(x, y - (r * 0.06f), r * 0.8f, r * 0.22f), Colors.Hex(0x9A96B4));
        }
    }

    /// <summary>A comet crossing the picture corner to corner, its tail fanning behind it.</summary>
    private static void Comet(Surface s, ColorF accent2)
    {
        const float hx = 140;
        const float hy = 560;
        // Three overlapping wedges share the same narrow start at the head and each opens wider
        // than the last, with opacity falling from 0.55 to 0.43 to 0.31. The tail is therefore
        // densest along its middle and softer at the sides, and the second wedge carries the
        // accent colour.
        for (var i = 0; i < 3; i++)
        {
            var spread = 30 + (i * 22);
            var tail = Sdf.Polygon(hx - 10, hy - 10, 520 - (i * 30), -60 - (i * 20), 520 + spread, -20 + spread, hx + 10, hy + 10);
            s.Fill(tail, Paint.Linear(hx, hy, Colors.Alpha(i == 1 ? accent2 : ColorF.White, 0.55f - (i * 0.12f)), 500, 0, Colors.Alpha(ColorF.White, 0f)), 18);
        }

        // The glow and head come last so that they cover the blunt start of the tail.
        Glow(s, hx, hy, 90, ColorF.White, 0.8f);
        s.Fill(Sdf.Circle(hx, hy, 18), Colors.Hex(0xF4FCFF));
    }

    /// <summary>An astronaut floating on a tether from a small capsule.</summary>
    private static void Astronaut(Surface s, ColorF accent)
    {
        var capsule = Sdf.Polygon(380, 90, 470, 90, 500, 210, 350, 210).Offset(6);
        s.Fill(capsule, Paint.Linear(350, 0, Colors.Hex(0xF0EEF8), 500, 0, Colors.Hex(0xA8A2C0)));
        s.Fill(Sdf.Circle(425, 150, 22), Colors.Hex(0x6FB4FF));
        s.Fill(Sdf.Ring(425, 150, 22, 4), accent);

        // The tether loops down to the astronaut's belt.
        var links = new List<Shape>();
        (float X, float Y) At(float t)
        {
            // A quadratic curve from the hatch, sagging out to the right, to the belt.
            var u = 1 - t;
            // The weights u², 2ut and t² add up to 1. At t = 0.5 the curve is at (368, 388.5),
            // pulled towards the control point (420, 420) without reaching it.
            return ((u * u * 400) + (2 * u * t * 420) + (t * t * 232), (u * u * 214) + (2 * u * t * 420) + (t * t * 500));
        }

        // Each piece starts where the previous one ended, and the last ends exactly at t = 1, so
        // the tether has no gaps.
        for (var i = 0; i < 16; i++)
        {
            var (x0, y0) = At(i / 16f);
            var (x1, y1) = At((i + 1) / 16f);
            links.Add(Sdf.Capsule(x0, y0, x1, y1, 2.4f));
        }

        // The pieces are joined into one shape before filling. Filled one by one, their
        // translucent ends would overlap and show as brighter dots.
        s.Fill(Shape.Union(links), Colors.Alpha(ColorF.White, 0.75f));

        const float ax = 190;
        const float ay = 430;
        var suit = Colors.Hex(0xF4F2FA);
        var shade = Colors.Hex(0xC4BEDA);
        // Limbs are painted before the torso and helmet, which hide where they join. The torso
        // also covers the tether's end at (232, 500), 14 pixels inside its right edge.
        var limbs = Sdf.Capsule(ax - 40, ay + 40, ax - 100, ay - 10, 22).Union(Sdf.Capsule(ax + 40, ay + 40, ax + 96, ay + 90, 22))
            .Union(Sdf.Capsule(ax - 20, ay + 120, ax - 60, ay + 210, 26)).Union(Sdf.Capsule(ax + 20, ay + 120, ax + 50, ay + 206, 26));
        // One gradient spans all four limbs, so the light falls across the figure as a whole and
        // not on each limb separately.
        s.Fill(limbs, Paint.Linear(ax - 100, 0, suit, ax + 100, 0, shade));
        var body = Sdf.RoundRect(ax - 56, ay + 10, ax + 56, ay + 140, 40);
        s.Fill(body, Paint.Linear(ax - 56, 0, suit, ax + 56, 0, shade));
        s.Fill(Sdf.RoundRect(ax - 30, ay + 50, ax + 30, ay + 90, 8), accent);
        var helmet = Sdf.Circle(ax, ay - 30, 62);
        s.Fill(helmet, Paint.Linear(ax - 62, 0, suit, ax + 62, 0, shade));
        var visor = Sdf.Ellipse(ax + 6, ay - 28, 44, 34);
        s.Fill(visor, Paint.Vertical(ay - 62, Colors.Hex(0x3E4E9E), ay + 6, Colors.Hex(0x1C1A4A)));
        // Clipping to the visor keeps the reflection from spilling onto the helmet if either is
        // moved.
        s.Fill(Sdf.Ellipse(ax - 12, ay - 44, 14, 8).Intersect(visor), Colors.Alpha(ColorF.White, 0.6f));
    }

    /// <summary>A space station with solar wings above the curve of a big planet.</summary>
    private static void Station(Surface s, float hue, ColorF accent, int nseed)
    {
        // The centre is far below the scene, so only the top of the circle, starting at y = 1300 -
        // 700 = 600, shows as a gentle curve.
        var planet = Sdf.Circle(250, 1300, 700);
        var c = Colors.Hsl(hue + 0.45f, 0.5f, 0.55f);
        Glow(s, 250, 620, 400, Colors.Shade(c, 0.5f), 0.35f);
        s.Fill(planet, Paint.Custom((x, y) =>
        {
            // The noise changes 2.5 times faster down than across, which stretches the cloud
            // patterns sideways into bands.
            var n = Noise.Fbm(x * 0.008f, y * 0.02f, nseed, 4);
            var band = ColorF.Lerp(c, Colors.Shade(c, 0.4f), n);
            // The colour darkens from the rim at y = 600 to its deepest at y = 750, leaving the
            // horizon as the brightest part.
            return ColorF.Lerp(band, Colors.Shade(c, -0.6f), Math.Clamp((y - 600) / 150, 0f, 1f));
        }));
        s.Fill(Sdf.Circle(250, 1300, 700).Outline(5), Colors.Alpha(Colors.Shade(c, 0.6f), 0.7f), 6);

        const float sx = 250;
        const float sy = 280;
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = Sdf.Rect(sx + (side * 60), sy - 40, sx + (side * 200), sy + 40);
            s.Fill(Sdf.Capsule(sx, sy, sx + (side * 200), sy, 3), Colors.Hex(0xC4BEDA));
            s.Fill(wing.Translate(side > 0 ? 0 : 0, 0), Colors.Hex(0x3E5EB8));
            // Bars at 95, 130 and 165 pixels from the hub divide the stretch from 60 to 200 into
            // four panels of 35 pixels.
            for (var k = 1; k < 4; k++)
            {
                s.Fill(Sdf.Rect(sx + (side * (60 + (k * 35))) - 1.5f, sy - 40, sx + (side * (60 + (k * 35))) + 1.5f, sy + 40), Colors.Hex(0x8EB0F0));
            }
        }

        // The hull is painted after both sides so that it covers the struts, which start at the
        // station's centre.
        s.Fill(Sdf.RoundRect(sx - 44, sy - 26, sx + 44, sy + 26, 14).Union(Sdf.Circle(sx, sy - 40, 24)), Paint.Linear(sx - 44, 0, Colors.Hex(0xF4F2FA), sx + 44, 0, Colors.Hex(0xA8A2C0)));
        s.Fill(Sdf.Circle(sx - 16, sy, 6).Union(Sdf.Circle(sx + 6, sy, 6)).Union(Sdf.Circle(sx + 28, sy, 6)), Colors.Hex(0xFFE27A));
        s.Fill(Sdf.Circle(sx, sy - 40, 10), accent);
    }

    /// <summary>A total eclipse: the dark moon in front of the sun, ringed by the corona.</summary>
    private static void Eclipse(Surface s, ColorF accent2)
    {
        const float cx = 250;
        const float cy = 330;
        Glow(s, cx, cy, 360, Colors.Hex(0xFFE6C0), 0.55f);
        // Sixteen rays stand 22.5 degrees apart, with lengths cycling through 150, 180 and 210 for
        // an uneven corona. They start at the centre, and the discs painted next hide their inner
        // parts.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            var len = 150 + ((i % 3) * 30);
            s.Fill(Sdf.Capsule(cx, cy, cx + (MathF.Cos(a) * len), cy + (MathF.Sin(a) * len), 14, 1), Colors.Alpha(Colors.Hex(0xFFF2D8), 0.35f), 10);
        }

        s.Fill(Sdf.Circle(cx, cy, 106), Colors.Hex(0xFFF8EC), 6);
        // The dark disc is 6 pixels smaller in radius than the bright one beneath it, and that
        // difference is the thin ring of sunlight.
        s.Fill(Sdf.Circle(cx, cy, 100), Colors.Hex(0x15122A));
        // The offset (84, -58) is about 102 pixels from the centre, which puts this bright bead on
        // the rim between radius 100 and 106. Change it together with the two radii.
        s.Fill(Sdf.Circle(cx + 84, cy - 58, 9), ColorF.White, 6);

        // A hill line under the sky, with the few watchers' lights on it.
        s.Fill(Sdf.Wave(640, 20, 0.015f, 0.3f, 0, W, H), Colors.Hex(0x1C1834));
        foreach (var x in new[] { 120f, 150f, 330f })
        {
            s.Fill(Sdf.Circle(x, 650, 4), accent2, 4);
        }
    }

    /// <summary>Two planets, a large one low on the left and a small one with a moon high on the right.</summary>
    private static void TwinPlanets(Surface s, ColorF accent, ColorF accent2, int nseed)
    {
        var big = Sdf.Circle(90, 560, 230);
        s.Fill(big, Paint.Custom((x, y) =>
        {
            var n = Noise.Fbm(x * 0.01f, y * 0.01f, nseed + 3, 4);
            var c = ColorF.Lerp(accent, Colors.Shade(accent, -0.3f), n);
            // Light centres on (150, 440), up and right of the planet's middle, and 90000 is 300
            // squared. Full brightness reaches about 164 pixels from that point, and the floor of
            // 0.2 begins at about 315.
            var lit = Math.Clamp(1.3f - ((((x - 150) * (x - 150)) + ((y - 440) * (y - 440))) / 90000f), 0.2f, 1f);
            return ColorF.Lerp(Colors.Shade(c, -0.7f), c, lit);
        }));
        s.Fill(Sdf.Circle(370, 190, 70), Lit(370, 190, 70, accent2));
        s.Fill(Sdf.Ring(370, 190, 110, 1), Colors.Alpha(ColorF.White, 0.35f));
        // The moon is about 108 pixels from the small planet's centre, so it sits on the orbit
        // line of radius 110.
        s.Fill(Sdf.Circle(470, 230, 14), Lit(470, 230, 14, Colors.Hex(0xE8E6F2)));
    }

    /// <summary>A diagonal belt of tumbling rocks with a little ship threading through.</summary>
    private static void AsteroidBelt(Surface s, GameRandom rng, ColorF accent)
    {
        for (var i = 0; i < 26; i++)
        {
            // One t drives both x and y, which ties each rock to the line from (-40, 700) to (540,
            // 140). The separate random offsets then give the belt its width.
            var t = rng.Range(0f, 1f);
            var x = -40 + (t * 580) + rng.Range(-40f, 40f);
            var y = 700 - (t * 560) + rng.Range(-70f, 70f);
            var r = rng.Range(8f, 40f);
            // The second lobe and the blend are scaled by r, so large and small rocks keep the
            // same lumpy outline.
            var rock = Sdf.Circle(x, y, r).SmoothUnion(Sdf.Circle(x + (r * 0.5f), y - (r * 0.3f), r * 0.7f), r * 0.3f);
            s.Fill(rock, Paint.Radial(x - (r * 0.4f), y - (r * 0.4f), r * 2f, Colors.Hex(0xB8A89A), Colors.Hex(0x4E4258)));
            s.Fill(Sdf.Circle(x + (r * 0.2f), y + (r * 0.1f), r * 0.22f), Colors.Alpha(Colors.Hex(0x3E344A), 0.6f));
        }

        // The ship, nose up-right, with its flame.
        var ship = Sdf.Polygon(300, 420, 380, 360, 330, 450).Offset(8);
        // The flame goes under the hull, which hides its root. Both follow the loop so that no
        // rock covers the ship.
        s.Fill(Sdf.Polygon(300, 440, 270, 480, 320, 460).Offset(4), Colors.Hex(0xFFB04A), 6);
        s.Fill(ship, Paint.Linear(300, 450, Colors.Hex(0xC4BEDA), 380, 360, ColorF.White));
        s.Fill(Sdf.Circle(340, 410, 8), accent);
    }

    /// <summary>A black hole: a dark core inside a tilted, glowing disc that bends over it.</summary>
    private static void BlackHole(Surface s, ColorF accent, ColorF accent2)
    {
        const float cx = 250;
        const float cy = 380;
        var disc = Ring(cx, cy, 200, 50, 22, 0.15f);
        Glow(s, cx, cy, 300, accent, 0.45f);
        s.Fill(Sdf.Ring(cx, cy, 90, 16), Colors.Shade(accent2, 0.4f), 10, 0.9f);
        // The layers run halo, far half of the disc, dark core, near half. The core blots out what
        // lies behind it, while the near half crosses in front; swapping any of these loses the
        // depth.
        s.Fill(disc.Intersect(Sdf.Rect(0, 0, W, cy)), Colors.Alpha(Colors.Shade(accent, 0.2f), 0.7f), 6);
        s.Fill(Sdf.Circle(cx, cy, 80), Colors.Hex(0x05040C));
        s.Fill(disc.Subtract(Sdf.Rect(0, 0, W, cy)), Paint.Linear(cx - 200, 0, Colors.Shade(accent2, 0.5f), cx + 200, 0, Colors.Shade(accent, 0.3f)), 4);
    }

    /// <summary>A constellation drawn in lines between bright stars: a little bird in flight.</summary>
    private static void Constellation(Surface s, ColorF accent2)
    {
        (float X, float Y)[] stars = [(90, 420), (170, 330), (250, 360), (330, 250), (420, 200), (300, 420), (380, 500), (210, 480)];
        (int A, int B)[] lines = [(0, 1), (1, 2), (2, 3), (3, 4), (2, 5), (5, 6), (5, 7), (7, 0)];
        // Each pair holds positions in the stars array, so inserting or reordering stars means
        // renumbering the pairs, and a number past the last star throws. Lines are painted first
        // so that the stars cover their ends.
        foreach (var (a, b) in lines)
        {
            s.Fill(Sdf.Capsule(stars[a].X, stars[a].Y, stars[b].X, stars[b].Y, 1.6f), Colors.Alpha(accent2, 0.6f));
        }

        foreach (var (x, y) in stars)
        {
            Glow(s, x, y, 40, ColorF.White, 0.5f);
            s.Fill(Sdf.Star(x, y, 16, 3, 4), ColorF.White);
        }

        s.Fill(Sdf.Ring(250, 380, 250, 1), Colors.Alpha(ColorF.White, 0.15f));
    }

    /// <summary>The moon's phases in a gentle arc from new to full.</summary>
    private static void MoonPhases(Surface s)
    {
        var moon = Colors.Hex(0xF2EEDC);
        for (var i = 0; i < 5; i++)
        {
            var t = i / 4f;
            var x = 110 + (t * 280);
            // The sine term lifts the middle moons off the straight line by up to 60 pixels: the
            // third sits at y = 320 instead of 380, while the first and last stay at 140 and 620.
            var y = 140 + (i * 120) + (MathF.Sin(t * MathF.PI) * -60);
            var r = 44f;
            s.Fill(Sdf.Circle(x, y, r), Colors.Alpha(moon, 0.12f));
            var lit = i == 4 ? Sdf.Circle(x, y, r) : Sdf.Circle(x, y, r).Subtract(Sdf.Circle(x - (r * 2 * (1 - (t * 0.95f))), y, r));
            s.Fill(lit, Paint.Radial(x - 10, y - 10, r * 1.5f, moon, Colors.Hex(0xC8C0A8)));
            // The glow strengthens down the row, from 0.12 for the first moon to 0.32 for the
            // last.
            Glow(s, x, y, r * 1.6f, moon, 0.12f + (t * 0.2f));
        }
    }

    /// <summary>Shooting stars over the glowing rim of a planet seen from close orbit.</summary>
    private static void ShootingStars(Surface s, float hue, ColorF accent2)
    {
        var c = Colors.Hsl(hue + 0.3f, 0.45f, 0.4f);
        var ground = Sdf.Circle(250, 1500, 1000);
        // The halo's radius is 40 more than the planet's, so once the planet is painted over it
        // only a band from y = 460 to 500 remains at the top, as atmosphere.
        s.Fill(Sdf.Circle(250, 1500, 1040), Colors.Alpha(Colors.Shade(accent2, 0.3f), 0.35f), 40);
        s.Fill(ground, Paint.Vertical(500, Colors.Shade(c, 0.3f), H, Colors.Shade(c, -0.5f)));
        foreach (var (x, y, len) in new[] { (120f, 120f, 160f), (360f, 80f, 110f), (300f, 260f, 200f), (90f, 330f, 90f) })
        {
            // The bright head is at (x, y) and the tail runs up and left from it. The fixed 0.45
            // slope keeps the streaks parallel whatever their length: 160 long ends at (-40, 48)
            // for the first.
            s.Fill(Sdf.Capsule(x, y, x - len, y - (len * 0.45f), 3.5f, 0.5f), Colors.Alpha(ColorF.White, 0.85f), 1.5f);
            Glow(s, x, y, 24, ColorF.White, 0.7f);
        }
    }

    /// <summary>A galaxy seen edge on: a long bright lens with a dust lane across it.</summary>
    private static void EdgeOnGalaxy(Surface s, ColorF accent, int nseed)
    {
        s.Fill(Whole, Paint.Custom((x, y) =>
        {
            // Rotate a little so the lens runs from lower left to upper right.
            var dx = x - 250;
            var dy = y - 380;
            // These factors are close to the cosine and sine of 26 degrees, and their squares add
            // up to about 1.004, so the turn hardly changes sizes. From here u measures along the
            // galaxy and v across it.
            var u = (dx * 0.9f) + (dy * 0.44f);
            var v = (-dx * 0.44f) + (dy * 0.9f);
            // The value is 1 on an ellipse reaching 230 along and 36 across. The glow is full up
            // to 0.2 and gone at 1.2, about 276 and 43 pixels out.
            var d = MathF.Sqrt((u * u / (230f * 230f)) + (v * v / (36f * 36f)));
            var glow = Math.Clamp(1.2f - d, 0f, 1f);
            // The noise is sampled by u alone, so the lane's width wavers along its length while
            // staying even on both sides of the middle.
            var lane = MathF.Abs(v) < 5 + (Noise.Value(u * 0.03f, 0, nseed) * 4) ? 0.45f : 1f;
            var core = Math.Clamp(1 - (MathF.Sqrt((u * u) + (v * v * 9)) / 90), 0f, 1f);
            var c = ColorF.Lerp(accent, Colors.Hex(0xFFF4DC), core);
            // The lane scales opacity, not colour, so the sky shows through it. At the very centre
            // the sum is 1.9, and 1.9 * 0.45 = 0.855 still leaves the core bright.
            return c with { A = Math.Clamp(((glow * glow * 0.9f) + core) * lane, 0f, 1f) };
        }));
    }

    /// <summary>A globular cluster: a dense, glittering ball of stars off centre.</summary>
    private static void Cluster(Surface s, GameRandom rng, ColorF accent2)
    {
        const float cx = 300;
        const float cy = 300;
        Glow(s, cx, cy, 220, Colors.Shade(accent2, 0.5f), 0.5f);
        for (var i = 0; i < 220; i++)
        {
            var a = rng.Range(0f, MathF.PI * 2);
            // The power crowds stars towards the middle: a draw of 0.5 becomes 0.287, or 49 of the
            // 170 pixels, so about half the stars fall within that distance.
            var d = MathF.Pow(rng.Range(0f, 1f), 1.8f) * 170;
            // Stars shrink outwards, from 1.3 times the drawn size at the centre to 0.3 times at
            // the edge, so the factor stays positive.
            var r = rng.Range(0.8f, 3.2f) * (1.3f - (d / 170));
            s.Fill(Sdf.Circle(cx + (MathF.Cos(a) * d), cy + (MathF.Sin(a) * d), r), Colors.Hsl(0.1f + rng.Range(0f, 0.5f), 0.4f, 0.9f), r, 0.95f);
        }

        s.Fill(Sdf.Circle(cx, cy, 30), ColorF.White, 30, 0.8f);
    }

    /// <summary>A friendly flying saucer beaming light down onto a tiny round planet.</summary>
    private static void Saucer(Surface s, ColorF accent, ColorF accent2)
    {
        s.Fill(Sdf.Circle(250, 760, 220), Lit(250, 760, 220, Colors.Hex(0x7ACB84)));
        // The beam is painted over the planet, whose top is at y = 540, so its last 20 pixels fall
        // on the surface. The hull then covers where it begins.
        s.Fill(Sdf.Polygon(210, 300, 290, 300, 380, 560, 120, 560), Paint.Vertical(300, Colors.Alpha(Colors.Hex(0xFFF6C0), 0.55f), 560, Colors.Alpha(Colors.Hex(0xFFF6C0), 0.1f)), 8);
        // The circle is cut flat at y = 262, and the hull painted next hides that cut.
        var dome = Sdf.Circle(250, 260, 50).Intersect(Sdf.Rect(190, 200, 310, 262));
        s.Fill(dome, Colors.Alpha(Colors.Hex(0xBFEFFF), 0.85f));
        var hull = Sdf.Ellipse(250, 280, 130, 34);
        s.Fill(hull, Paint.Vertical(246, Colors.Shade(accent2, 0.3f), 314, Colors.Shade(accent2, -0.3f)));
        for (var i = 0; i < 5; i++)
        {
            s.Fill(Sdf.Circle(160 + (i * 45), 286, 8), accent, 5);
        }
    }

    /// <summary>A rocket climbing away from a planet on a long flame and a trail of smoke.</summary>
    private static void Launch(Surface s, float hue, ColorF accent)
    {
        var land = Colors.Hsl(hue + 0.5f, 0.35f, 0.45f);
        // The shading is centred elsewhere than the planet, whose own centre lies off the picture.
        // This puts the bright point at (-60, 540), near the top of the visible cap.
        s.Fill(Sdf.Circle(-100, 1100, 600), Lit(100, 700, 400, land));
        // Puffs climb from (120, 640) to (290, 310), growing from radius 30 to 40 while fading
        // from 0.45 to 0.15. They are about 62 pixels apart, close enough to run together into one
        // trail.
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            s.Fill(Sdf.Circle(120 + (t * 170), 640 - (t * 330), 30 + (t * 10)), Colors.Alpha(ColorF.White, 0.45f - (t * 0.3f)), 14);
        }

        const float rx = 330;
        const float ry = 230;
        s.Fill(Sdf.Capsule(rx - 20, ry + 90, rx - 50, ry + 170, 22, 4), Colors.Hex(0xFFB04A), 10);
        // The paler inner flame shares the outer flame's start but stops sooner, at (290, 370)
        // against (280, 400), leaving an orange edge and tip.
        s.Fill(Sdf.Capsule(rx - 20, ry + 90, rx - 40, ry + 140, 12, 3), Colors.Hex(0xFFF2C4), 4);
        var body = Sdf.Capsule(rx, ry - 80, rx - 20, ry + 80, 34, 30);
        // The fins go down before the body so that it covers their inner edges. They lean with the
        // rocket, whose tail is 20 pixels left of its nose, so the two are not mirror images.
        s.Fill(Sdf.Polygon(rx - 50, ry + 40, rx - 80, ry + 110, rx - 30, ry + 90).Offset(3).Union(Sdf.Polygon(rx + 14, ry + 40, rx + 24, ry + 116, rx - 6, ry + 90).Offset(3)), accent);
        s.Fill(body, Paint.Linear(rx - 40, 0, Colors.Hex(0xFFFFFF), rx + 34, 0, Colors.Hex(0xB8B2D0)));
        s.Fill(Sdf.Circle(rx - 4, ry - 20, 16), Colors.Hex(0x6FB4FF));
        s.Fill(Sdf.Ring(rx - 4, ry - 20, 16, 3), accent);
    }
}
