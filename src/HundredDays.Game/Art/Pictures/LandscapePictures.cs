/*
 * Paints the landscape pictures: Landscape picks a Sky by index, fills the sky, adds stars at
 * night and hands over to one scene method. SunOrMoon runs before the land, so that hills and
 * ridges can cover a low sun. Each scene then paints from far to near, and later fills hide what
 * is behind. Skies and the switch in Landscape are matched by position only, so a row moved in one
 * must be moved in the other. The scenes share one GameRandom, which makes the order of draws part
 * of the result.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>
    /// Top, Mid and Low are the stops of the sky gradient, and several scenes reuse them to haze
    /// distant land or colour water. Land is the base colour of the terrain. Night selects moon and
    /// stars, and also makes SunOrMoon ignore its cloud count.
    /// </summary>
    private sealed record Sky(ColorF Top, ColorF Mid, ColorF Low, ColorF Sun, bool Night, ColorF Land, float SunX, float SunY);

    // One sky per landscape, with the sun or moon placed for its composition.
    private static readonly Sky[] Skies =
    [
        new(Colors.Hex(0x9AB4F0), Colors.Hex(0xFFC2D6), Colors.Hex(0xFFE6C4), Colors.Hex(0xFFF4D0), false, Colors.Hex(0x8E7AB8), 150, 210),
        new(Colors.Hex(0x6FBCF0), Colors.Hex(0xA8DCF7), Colors.Hex(0xE6F6FA), Colors.Hex(0xFFFBE6), false, Colors.Hex(0x5FA86E), 380, 130),
        new(Colors.Hex(0x5E6AC8), Colors.Hex(0xE07A9E), Colors.Hex(0xFFB07A), Colors.Hex(0xFFE8A0), false, Colors.Hex(0xC9703E), 250, 380),
        new(Colors.Hex(0x141C44), Colors.Hex(0x2E3A7A), Colors.Hex(0x4E5AA0), Colors.Hex(0xFFF2C4), true, Colors.Hex(0x1E2650), 410, 90),
        new(Colors.Hex(0x0E2440), Colors.Hex(0x1E6A6E), Colors.Hex(0x5EE0A8), Colors.Hex(0xE6FFF4), true, Colors.Hex(0x0E2A3A), 90, 110),
        new(Colors.Hex(0xB8C6D8), Colors.Hex(0xD8E0E8), Colors.Hex(0xF0F2F4), Colors.Hex(0xFFFFFF), false, Colors.Hex(0x7A8AA0), 330, 170),
        new(Colors.Hex(0x8AB0E0), Colors.Hex(0xF2C89A), Colors.Hex(0xFFE2B0), Colors.Hex(0xFFF0C8), false, Colors.Hex(0xC9703E), 110, 150),
        new(Colors.Hex(0xA8C4F0), Colors.Hex(0xD8E4F8), Colors.Hex(0xF4F8FF), Colors.Hex(0xFFFFFF), false, Colors.Hex(0x6A9A7A), 420, 80),
        new(Colors.Hex(0x36C0E0), Colors.Hex(0x8EE0F0), Colors.Hex(0xE0FAF0), Colors.Hex(0xFFFFE0), false, Colors.Hex(0x2EA87A), 90, 90),
        new(Colors.Hex(0x3A2E6E), Colors.Hex(0xB04E8E), Colors.Hex(0xFF8A6E), Colors.Hex(0xFFD08A), false, Colors.Hex(0x3A1E4E), 250, 470),
        new(Colors.Hex(0xF0A8C8), Colors.Hex(0xF8D0E0), Colors.Hex(0xFFF0E8), Colors.Hex(0xFFFFFF), false, Colors.Hex(0x8CC48A), 400, 200),
        new(Colors.Hex(0x2A1E5E), Colors.Hex(0x6A3E9E), Colors.Hex(0xC06EB0), Colors.Hex(0xFFE0F0), true, Colors.Hex(0x2A1A48), 110, 120),
    ];

    /// <summary>A ridge line from value noise: everything below it is inside.</summary>
    private static Shape Ridge(float baseY, float amp, float freq, int seed, float sharp = 1f)
    {
        // Folding the noise value n as 1 - |2n - 1| puts a crease where n is 0.5, which reads as a
        // sharp crest. n = 0.5 gives 1 and n = 0.75 gives 0.5. sharp blends between plain noise at
        // 0 and the folded form at 1. The result is subtracted, since smaller y is higher up.
        float Y(float x)
        {
            var n = Noise.Fbm(x * freq, 0.5f, seed, 4);
            var peak = 1 - MathF.Abs((n * 2) - 1);
            return baseY - (amp * ((n * (1 - sharp)) + (peak * sharp)));
        }

        return new Shape(
            (x, y) =>
            {
                var r = Y(x);
                // The vertical gap to the line overstates the distance on steep parts, so it is
                // divided by the length of the slope vector. A point 10 above a slope of 1 gets
                // about 7.07. The sign is negative below the line, which is what makes that side
                // the inside. The slope comes from the heights one unit to either side, so each
                // sample evaluates the noise three times.
                var slope = (Y(x + 1) - Y(x - 1)) * 0.5f;
                return (r - y) / MathF.Sqrt(1 + (slope * slope));
            },
            new Box(0, baseY - amp, W, H));
    }

    /// <summary>
    /// Landscapes: twelve places, each with its own sky and composition — a mirror lake, hills,
    /// dunes, a lighthouse coast, an aurora forest, snowy pines, mesas, a waterfall, an island,
    /// balloons at sunset, a windmill by a river, a cottage under the moon.
    /// </summary>
    private static void Landscape(Surface s, int index, GameRandom rng)
    {
        var sky = Skies[index % Skies.Length];
        // Drawn for each landscape, though only the lake, balloon and cottage scenes use it, for
        // their ridges. Moving it into those cases would shift the later draws of the others.
        var seed = rng.Range(0, 1 << 20);
        s.FillAll(Gradient(0, 470, sky.Top, sky.Mid, sky.Low));
        if (sky.Night)
        {
            for (var i = 0; i < 90; i++)
            {
                var r = rng.Range(0.8f, 2.6f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, 420f), r), ColorF.White, r, rng.Range(0.4f, 1f));
            }
        }

        var land = sky.Land;
        // Uses the same remainder as the lookup in Skies. Index 11 has no label and is painted by
        // the default branch, so a thirteenth sky without a case would also get the cottage.
        switch (index % Skies.Length)
        {
            case 0:
                SunOrMoon(s, sky, rng, clouds: 1);
                MirrorLake(s, sky, seed, rng);
                break;
            case 1:
                SunOrMoon(s, sky, rng, clouds: 3);
                Hills(s, sky, index, rng);
                break;
            case 2:
                SunOrMoon(s, sky, rng, clouds: 0);
                Dunes(s, sky, index);
                Cactus(s, 380, 700, 1f, Colors.Hex(0x3E8A5E));
                Cactus(s, 90, 560, 0.45f, Colors.Hex(0x5E9A6E));
                break;
            case 3:
                SunOrMoon(s, sky, rng, clouds: 0);
                Lighthouse(s, sky, rng);
                break;
            case 4:
                for (var i = 0; i < 3; i++)
                {
                    // Three soft bands of aurora, 60 apart. The box cuts each one off below, and
                    // the low opacity lets the stars shine through and the bands build up where
                    // they overlap. They come before the moon, which therefore stays in front.
                    s.Fill(Sdf.Wave(150 + (i * 60), 40, 0.012f + (i * 0.003f), i * 1.7f, 0, W, 230 + (i * 60)).Intersect(Sdf.Rect(0, 0, W, 270 + (i * 60))), Colors.Alpha(Colors.Hex(0x6EF0B8), 0.22f), 30);
                }

                SunOrMoon(s, sky, rng, clouds: 0);
                PineLake(s, sky, rng);
                break;
            case 5:
                SunOrMoon(s, sky, rng, clouds: 2);
                SnowyPines(s, sky, rng);
                break;
            case 6:
                SunOrMoon(s, sky, rng, clouds: 2);
                Mesas(s, land);
                break;
            case 7:
                SunOrMoon(s, sky, rng, clouds: 2);
                Waterfall(s, land, rng);
                break;
            case 8:
                SunOrMoon(s, sky, rng, clouds: 2);
                Island(s, sky, rng);
                break;
            case 9:
                SunOrMoon(s, sky, rng, clouds: 0);
                Balloons(s, sky, seed);
                break;
            case 10:
                SunOrMoon(s, sky, rng, clouds: 2);
                Windmill(s, land, index);
                break;
            default:
                SunOrMoon(s, sky, rng, clouds: 0);
                Cottage(s, sky, seed);
                break;
        }
    }

    /// <summary>
    /// Paints the light of the sky, with its glow underneath. At night it returns before the cloud
    /// loop, so clouds has no effect there and no random numbers are used.
    /// </summary>
    private static void SunOrMoon(Surface s, Sky sky, GameRandom rng, int clouds)
    {
        if (sky.Night)
        {
            Glow(s, sky.SunX, sky.SunY, 120, sky.Sun, 0.35f);
            // Cutting out a slightly smaller circle, shifted right and up, leaves a crescent open
            // to the upper right.
            s.Fill(Sdf.Circle(sky.SunX, sky.SunY, 40).Subtract(Sdf.Circle(sky.SunX + 18, sky.SunY - 12, 36)), sky.Sun);
            return;
        }

        Glow(s, sky.SunX, sky.SunY, 200, sky.Sun, 0.6f);
        s.Fill(Sdf.Circle(sky.SunX, sky.SunY, 48), sky.Sun);
        for (var i = 0; i < clouds; i++)
        {
            var y = 70 + (i * 90) + rng.Range(-20f, 20f);
            // Clouds start 170 to the right of the sun and step 150 further each time. The
            // remainder brings those past the right edge back in from the left.
            var x = (sky.SunX + 170 + (i * 150)) % W;
            s.Fill(Sdf.Capsule(x - 80, y, x + 80, y, 16).SmoothUnion(Sdf.Circle(x - 10, y - 14, 26), 10), Colors.Alpha(ColorF.White, 0.75f), 6);
        }
    }

    /// <summary>
    /// Layers a far and a near ridge, then the water, which covers both from y 470 down. The far
    /// ridge takes more of the sky colour than the near one and so looks more distant.
    /// </summary>
    private static void MirrorLake(Surface s, Sky sky, int seed, GameRandom rng)
    {
        var land = sky.Land;
        var far = Ridge(420, 200, 0.006f, seed, 0.8f);
        s.Fill(far, Colors.Mix(land, sky.Mid, 0.55f));
        // Snow is the part of the far ridge above y 300, so only crests that reach that high turn
        // white.
        s.Fill(far.Intersect(Sdf.Rect(0, 0, W, 300)), Colors.Alpha(ColorF.White, 0.7f), 6);
        // The next seed gives the near ridge an outline of its own, so it does not repeat the far
        // one.
        var near = Ridge(470, 130, 0.01f, seed + 1, 0.6f);
        s.Fill(near, Colors.Mix(land, sky.Mid, 0.25f));
        // The water runs through the sky colours in reverse, Low at the shore and Top at the
        // bottom, as a reflection would.
        s.Fill(Sdf.Rect(0, 470, W, H), Gradient(470, H, Colors.Mix(sky.Low, land, 0.2f), Colors.Mix(sky.Mid, land, 0.2f), sky.Top));
        for (var i = 0; i < 18; i++)
        {
            var y = rng.Range(490f, 740f);
            var x = rng.Range(0f, W);
            s.Fill(Sdf.Capsule(x, y, x + rng.Range(20f, 80f), y, 1.5f), Colors.Alpha(ColorF.White, 0.45f));
        }

        // Mirrors the sun in the shoreline at 470 with its distance halved: a sun at y 210 is 260
        // above the shore, and its glint lies 130 below, at 600.
        s.Fill(Sdf.Ellipse(sky.SunX, 470 + ((470 - sky.SunY) * 0.5f), 30, 8), Colors.Alpha(sky.Sun, 0.5f), 8);

        // A rowing boat on the still water.
        var hull = Sdf.Polygon(300, 620, 420, 620, 400, 644, 320, 644).Offset(4);
        s.Fill(hull, Colors.Hex(0xC9604E));
        s.Fill(Sdf.Capsule(340, 616, 400, 650, 2.5f), Colors.Hex(0x6B4A3A));
    }

    /// <summary>
    /// Paints three hills from far to near, each with its trees, so a nearer hill can cover the
    /// feet of the trees behind it. The base lines are 440, 530 and 620, and the waves get flatter
    /// and shorter towards the viewer.
    /// </summary>
    private static void Hills(Surface s, Sky sky, int index, GameRandom rng)
    {
        var land = sky.Land;
        for (var l = 0; l < 3; l++)
        {
            var baseY = 440 + (l * 90);
            var hill = Sdf.Wave(baseY, 40 - (l * 6), 0.01f + (l * 0.004f), index + (l * 2), 0, W, H);
            s.Fill(hill, Paint.Vertical(baseY - 40, Colors.Mix(Colors.Shade(land, 0.2f - (l * 0.15f)), sky.Mid, 0.4f - (l * 0.15f)), H, Colors.Shade(land, -0.1f - (l * 0.1f))));
            // The path goes on after the middle hill and before the nearest one, which then hides
            // its lower part.
            if (l == 1)
            {
                // A path winding down from the far hill.
                s.Fill(Sdf.Polygon(240, baseY - 10, 262, baseY - 10, 330, H, 170, H), Colors.Alpha(Colors.Hex(0xF2E2C0), 0.8f));
            }

            for (var t = 0; t < 3 + l; t++)
            {
                var tx = rng.Range(20f, 480f);
                // Repeats the wave of this hill, with the same frequency, phase and amplitude, to
                // find the ground at tx, and adds 10 so that the trunk is rooted below the crest.
                // If the arguments of the wave above change, these must follow or the trees will
                // float or sink.
                var ty = baseY + 10 + (MathF.Sin((tx * (0.01f + (l * 0.004f))) + index + (l * 2)) * (40 - (l * 6)));
                var k = 0.5f + (l * 0.3f);
                s.Fill(Sdf.Capsule(tx, ty, tx, ty - (40 * k), 5 * k), Colors.Hex(0x6B4A3A));
                s.Fill(Sdf.Circle(tx, ty - (60 * k), 30 * k), Colors.Shade(land, -0.15f + (l * 0.05f)));
            }
        }
    }

    /// <summary>
    /// Four overlapping dunes, with base lines from 430 to 670 and painted far to near. The
    /// slanting gradient lights the upper left of each, and less so for the nearer ones.
    /// </summary>
    private static void Dunes(Surface s, Sky sky, int index)
    {
        for (var l = 0; l < 4; l++)
        {
            var baseY = 430 + (l * 80);
            var dune = Sdf.Wave(baseY, 50, 0.008f + (l * 0.002f), (index * 0.7f) + (l * 1.9f), 0, W, H);
            s.Fill(dune, Paint.Linear(0, baseY - 50, Colors.Shade(Colors.Mix(sky.Land, sky.Low, 0.5f), 0.2f - (l * 0.05f)), W, baseY + 100, Colors.Shade(sky.Land, -0.05f * l)));
        }
    }

    /// <summary>
    /// Joins the trunk and two bent arms into one shape, each arm made of a slanted and an upright
    /// piece that share an end point. Sizes are multiples of k and start from ground, so the plant
    /// grows upwards from its foot: k = 0.45 gives a trunk line of 63 instead of 140.
    /// </summary>
    private static void Cactus(Surface s, float x, float ground, float k, ColorF c)
    {
        var cactus = Sdf.Capsule(x, ground, x, ground - (140 * k), 16 * k)
            .Union(Sdf.Capsule(x, ground - (70 * k), x - (40 * k), ground - (100 * k), 10 * k)).Union(Sdf.Capsule(x - (40 * k), ground - (100 * k), x - (40 * k), ground - (130 * k), 10 * k))
            .Union(Sdf.Capsule(x, ground - (90 * k), x + (40 * k), ground - (110 * k), 10 * k)).Union(Sdf.Capsule(x + (40 * k), ground - (110 * k), x + (40 * k), ground - (140 * k), 10 * k));
        s.Fill(cactus, c);
    }

    private static void Lighthouse(Surface s, Sky sky, GameRandom rng)
    {
        s.Fill(Sdf.Rect(0, 460, W, H), Gradient(460, H, Colors.Mix(sky.Low, Colors.Hex(0x3E9ED6), 0.5f), Colors.Hex(0x2E6EA8)));
        for (var i = 0; i < 16; i++)
        {
            var y = rng.Range(470f, 740f);
            var x = rng.Range(0f, W);
            s.Fill(Sdf.Capsule(x, y, x + 40, y, 2), Colors.Alpha(ColorF.White, 0.5f));
        }

        // Cliff, grass, tower and lamp room stack up in this order, each covering the joint with
        // the one before. Their coordinates are fixed and depend on each other.
        var cliff = Sdf.Polygon(0, 380, 140, 360, 220, 420, 260, 560, 300, H, 0, H).Offset(10);
        s.Fill(cliff, Paint.Linear(0, 380, Colors.Shade(sky.Land, 0.1f), 300, H, Colors.Shade(sky.Land, -0.3f)));
        s.Fill(Sdf.Polygon(0, 376, 140, 356, 226, 418, 0, 420).Offset(8), Colors.Shade(Colors.Hex(0x7ACB6E), -0.1f));
        var tower = Sdf.Polygon(104, 370, 136, 370, 130, 220, 110, 220).Offset(2);
        s.Fill(tower, ColorF.White);
        // The bands are wider than the tower and are cut to its outline, so their ends follow the
        // taper.
        s.Fill(Sdf.Rect(100, 260, 140, 280).Intersect(tower).Union(Sdf.Rect(100, 320, 140, 340).Intersect(tower)), Colors.Hex(0xE0506A));
        s.Fill(Sdf.RoundRect(106, 196, 134, 222, 4), Colors.Hex(0xFFE27A));
        s.Fill(Sdf.Polygon(102, 198, 138, 198, 120, 176), Colors.Hex(0xE0506A));

        // The beam sweeps low over the sea, below the moon.
        s.Fill(Sdf.Polygon(120, 208, 500, 200, 500, 320), Colors.Alpha(Colors.Hex(0xFFF6C0), 0.25f), 10);
    }

    /// <summary>
    /// Builds a pine upwards from ground, about 170 * k tall: three tiers, each 70 * k high and 42
    /// * k above the last, so that they overlap by 28 * k. Painting from the bottom up lets each
    /// tier cover the tip below it.
    /// </summary>
    private static void Pine(Surface s, float x, float ground, float k, ColorF c, bool snow = false)
    {
        s.Fill(Sdf.Rect(x - (5 * k), ground - (20 * k), x + (5 * k), ground), Colors.Hex(0x4A3430));
        for (var t = 0; t < 3; t++)
        {
            var ty = ground - (16 * k) - (t * 42 * k);
            var half = (56 - (t * 14)) * k;
            var tier = Sdf.Polygon(x - half, ty, x + half, ty, x, ty - (70 * k)).Offset(3 * k);
            s.Fill(tier, c);
            if (snow)
            {
                // Covers roughly the upper half of the tier: the box sets the height and the tier
                // sets the sides. Growing the result by 1 lets the snow overhang the green a
                // little.
                s.Fill(tier.Intersect(Sdf.Rect(0, ty - (70 * k), W, ty - (36 * k))).Offset(1), ColorF.White);
            }
        }
    }

    /// <summary>
    /// Paints a dark shore with twelve pines in front of glowing water. Water comes first, then the
    /// shore strip across its upper edge, and the trees stand at y 508 on that strip.
    /// </summary>
    private static void PineLake(Surface s, Sky sky, GameRandom rng)
    {
        s.Fill(Sdf.Rect(0, 500, W, H), Gradient(500, H, Colors.Shade(sky.Low, -0.2f), Colors.Shade(sky.Mid, -0.3f), Colors.Shade(sky.Top, -0.1f)));
        var shore = Colors.Shade(sky.Land, 0.1f);
        s.Fill(Sdf.Wave(500, 6, 0.03f, 1, 0, W, 520), shore);
        for (var i = 0; i < 12; i++)
        {
            var x = (i * 44) + rng.Range(-10f, 10f);
            var k = rng.Range(0.7f, 1.3f);
            Pine(s, x, 508, k, Colors.Shade(sky.Land, 0.05f));
            // Each reflection is a faint triangle pointing down from 512, just below the foot of
            // its tree, and uses the same x and k so that the two match.
            s.Fill(Sdf.Polygon(x - (30 * k), 512, x + (30 * k), 512, x, 512 + (130 * k)), Colors.Alpha(Colors.Shade(sky.Land, 0.2f), 0.35f));
        }

        for (var i = 0; i < 10; i++)
        {
            var y = rng.Range(540f, 740f);
            var x = rng.Range(0f, W);
            s.Fill(Sdf.Capsule(x, y, x + rng.Range(20f, 60f), y, 1.4f), Colors.Alpha(Colors.Hex(0x6EF0B8), 0.4f));
        }
    }

    private static void SnowyPines(Surface s, Sky sky, GameRandom rng)
    {
        s.Fill(Sdf.Wave(460, 30, 0.008f, 2, 0, W, H), Paint.Vertical(430, Colors.Hex(0xF4F7FC), H, Colors.Hex(0xDCE4F0)));
        s.Fill(Sdf.Wave(560, 40, 0.012f, 0.5f, 0, W, H), Paint.Vertical(520, ColorF.White, H, Colors.Hex(0xE4EAF4)));
        // The three smaller trees on the far slope come before the two larger ones in front. The
        // cabin follows and covers whatever it overlaps.
        foreach (var (x, g, k) in new[] { (60f, 480f, 0.8f), (130f, 470f, 1f), (420f, 460f, 0.9f), (330f, 590f, 1.5f), (460f, 600f, 1.2f) })
        {
            Pine(s, x, g, k, Colors.Hex(0x3E7A6E), snow: true);
        }

        // A small cabin with a lit window and smoke from the chimney.
        var cabin = Sdf.Rect(140, 560, 260, 640);
        s.Fill(cabin, Colors.Hex(0x9A5A4E));
        s.Fill(Sdf.Polygon(126, 566, 200, 510, 274, 566).Offset(4), ColorF.White);
        s.Fill(Sdf.RoundRect(180, 584, 214, 612, 3), Colors.Hex(0xFFD98A));
        s.Fill(Sdf.Rect(230, 512, 246, 544), Colors.Hex(0x7A4A40));
        for (var i = 0; i < 4; i++)
        {
            // Puffs drift right and upwards while they grow and fade: radius 10, 14, 18, 22 and
            // opacity 0.5 down to 0.2. A sixth puff would already reach zero.
            s.Fill(Sdf.Circle(244 + (i * 14), 494 - (i * 26), 10 + (i * 4)), Colors.Alpha(ColorF.White, 0.5f - (i * 0.1f)), 6);
        }

        for (var i = 0; i < 50; i++)
        {
            var r = rng.Range(1.5f, 4f);
            s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), ColorF.White, r * 0.5f, 0.8f);
        }
    }

    private static void Mesas(Surface s, ColorF land)
    {
        s.Fill(Sdf.Rect(0, 520, W, H), Paint.Vertical(520, Colors.Hex(0xF2C08A), H, Colors.Hex(0xD9905A)));
        // The third mesa starts at x 380, before the second ends at 420, and is painted later, so
        // it stands in front. k sets how light the top is.
        foreach (var (x0, x1, top, k) in new[] { (-20f, 170f, 300f, 0.15f), (260f, 420f, 360f, 0.05f), (380f, 540f, 250f, 0.2f) })
        {
            // The feet are at 540, 20 below the start of the plain, so the mesas stand on the
            // ground and not on its edge.
            var mesa = Sdf.Polygon(x0, 540, x0 + 30, top, x1 - 30, top, x1, 540);
            s.Fill(mesa, Paint.Vertical(top, Colors.Shade(land, k), 540, Colors.Shade(land, -0.2f)));
            for (var b = 1; b < 4; b++)
            {
                // Rock layers 56 apart, cut to the mesa's sloping sides. Even on the lowest mesa,
                // with its top at 360, the third layer ends at 536, above the foot at 540.
                s.Fill(Sdf.Rect(x0, top + (b * 56), x1, top + (b * 56) + 8).Intersect(mesa), Colors.Alpha(Colors.Shade(land, -0.35f), 0.4f));
            }

            s.Fill(Sdf.Polygon(x1 - 30, top, x1, 540, x1 - 40, 540).Intersect(mesa), Colors.Alpha(Colors.Shade(land, -0.4f), 0.35f));
        }

        // A winding dirt road running off to the mesas.
        s.Fill(Sdf.Polygon(230, 540, 250, 540, 360, H, 120, H), Colors.Hex(0xC9804E));
        // Dashes grow from 20 to 40 long and from 2 to 4 thick towards the viewer, to match the
        // widening road.
        s.Fill(Sdf.Capsule(240, 560, 240, 580, 2).Union(Sdf.Capsule(242, 620, 244, 650, 3)).Union(Sdf.Capsule(246, 700, 248, 740, 4)), Colors.Alpha(ColorF.White, 0.7f));
    }

    /// <summary>
    /// Paints cliffs, grass, falls, pool and spray in that order. The falls cover the inner edges
    /// of both cliffs, the pool from y 580 hides the bottom of cliffs and falls, and the spray goes
    /// on last to soften that line. The rock colour is fixed, so land affects only the green parts.
    /// </summary>
    private static void Waterfall(Surface s, ColorF land, GameRandom rng)
    {
        var rock = Colors.Hex(0x7A7890);
        var left = Sdf.Polygon(0, 200, 150, 230, 200, 300, 210, 560, 0, 600).Offset(10);
        var right = Sdf.Polygon(500, 180, 330, 220, 290, 300, 280, 560, 500, 600).Offset(10);
        s.Fill(left.Union(right), Paint.Vertical(180, Colors.Shade(rock, 0.2f), 600, Colors.Shade(rock, -0.25f)));
        s.Fill(Sdf.Polygon(0, 196, 150, 226, 204, 296, 0, 260).Offset(8).Union(Sdf.Polygon(500, 176, 330, 216, 286, 296, 500, 250).Offset(8)), land);

        // The falls, with streaks and spray in the pool.
        var falls = Sdf.Rect(206, 290, 284, 590);
        s.Fill(falls, Paint.Vertical(290, Colors.Hex(0xE8F8FF), 590, Colors.Hex(0xA8DCF4)));
        for (var i = 0; i < 8; i++)
        {
            var x = 214 + (i * 9);
            s.Fill(Sdf.Capsule(x, 300 + rng.Range(0f, 60f), x, 580, 1.5f), Colors.Alpha(Colors.Hex(0x7EC0E6), 0.5f));
        }

        s.Fill(Sdf.Rect(0, 580, W, H), Paint.Vertical(580, Colors.Hex(0x7EC8E8), H, Colors.Hex(0x3E8AB8)));
        for (var i = 0; i < 9; i++)
        {
            s.Fill(Sdf.Circle(200 + (i * 12), 590 + ((i % 3) * 6), 18), Colors.Alpha(ColorF.White, 0.7f), 6);
        }

        s.Fill(Sdf.Ellipse(80, 690, 90, 30).Union(Sdf.Ellipse(440, 700, 80, 26)), Colors.Shade(land, -0.1f));
    }

    private static void Island(Surface s, Sky sky, GameRandom rng)
    {
        s.Fill(Sdf.Rect(0, 400, W, H), Gradient(400, H, Colors.Hex(0x7EE0E0), Colors.Hex(0x2EB0C8), Colors.Hex(0x1E7AA8)));
        for (var i = 0; i < 14; i++)
        {
            var y = rng.Range(420f, 740f);
            var x = rng.Range(0f, W);
            s.Fill(Sdf.Capsule(x, y, x + 30, y, 1.6f), Colors.Alpha(ColorF.White, 0.5f));
        }

        // The pale oval is larger than the sand and painted under it, so it remains visible as a
        // ring of shallow water.
        s.Fill(Sdf.Ellipse(330, 520, 150, 36), Colors.Alpha(Colors.Hex(0xBFF4EE), 0.6f), 12);
        s.Fill(Sdf.Ellipse(330, 510, 120, 26), Colors.Hex(0xF6E2B0));

        // A palm leaning over the sand.
        var trunk = Sdf.Capsule(300, 500, 340, 320, 10, 6).SmoothUnion(Sdf.Capsule(340, 320, 360, 250, 6, 5), 6);
        s.Fill(trunk, Colors.Hex(0x9A6A4A));
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI * (1.0f + (i * 0.2f)) + 0.1f;
            // The leaves start at the top of the trunk, (360, 250), and spread over half a turn.
            // Adding 40 to the tips makes them droop: the first ends near y 283, below the crown,
            // and the third near 222, above it. Shading alternate leaves keeps them apart.
            s.Fill(Leaf(360, 250, 360 + (MathF.Cos(a) * 110), 250 + (MathF.Sin(a) * 70) + 40, 0.18f), Colors.Shade(sky.Land, -0.05f * (i % 2)));
        }

        // A sailboat further out.
        s.Fill(Sdf.Polygon(110, 540, 110, 440, 170, 540), ColorF.White);
        s.Fill(Sdf.Polygon(70, 548, 180, 548, 166, 566, 84, 566).Offset(3), Colors.Hex(0xE0506A));
    }

    /// <summary>
    /// seed only shapes the far ridge, while the four balloons have fixed places. Each is built
    /// from offsets times k around (x, y): the envelope down to y + 86 * k, then the ropes, then a
    /// basket ending at y + 122 * k. The lowest basket ends near y 388, well above the ridge.
    /// </summary>
    private static void Balloons(Surface s, Sky sky, int seed)
    {
        var far = Ridge(560, 70, 0.008f, seed, 0.3f);
        s.Fill(far, Colors.Mix(sky.Land, sky.Mid, 0.45f));
        s.Fill(Sdf.Wave(640, 30, 0.01f, 1.2f, 0, W, H), Paint.Vertical(610, Colors.Shade(sky.Land, 0.1f), H, Colors.Shade(sky.Land, -0.2f)));
        foreach (var (x, y, k, hue) in new[] { (130f, 180f, 1.2f, 0.02f), (360f, 290f, 0.8f, 0.14f), (250f, 90f, 0.5f, 0.55f), (420f, 120f, 0.4f, 0.85f) })
        {
            var envelope = Sdf.Circle(x, y, 60 * k).SmoothUnion(Sdf.Polygon(x - (46 * k), y + (30 * k), x + (46 * k), y + (30 * k), x + (14 * k), y + (86 * k), x - (14 * k), y + (86 * k)), 20 * k);
            var c = Colors.Hsl(hue, 0.75f, 0.62f);
            s.Fill(envelope, Paint.Linear(x - (60 * k), 0, Colors.Shade(c, 0.25f), x + (60 * k), 0, Colors.Shade(c, -0.2f)));
            // The stripe is cut to the envelope, so it follows the curve at the top and the neck
            // at the bottom.
            s.Fill(Sdf.Rect(x - (12 * k), y - (60 * k), x + (12 * k), y + (86 * k)).Intersect(envelope), Colors.Alpha(ColorF.White, 0.45f));
            s.Fill(Sdf.Capsule(x - (12 * k), y + (88 * k), x - (10 * k), y + (104 * k), 1.2f).Union(Sdf.Capsule(x + (12 * k), y + (88 * k), x + (10 * k), y + (104 * k), 1.2f)), Colors.Hex(0x4A3430));
            s.Fill(Sdf.RoundRect(x - (14 * k), y + (104 * k), x + (14 * k), y + (122 * k), 3 * k), Colors.Hex(0x9A6A4A));
        }
    }

    private static void Windmill(Surface s, ColorF land, int index)
    {
        s.Fill(Sdf.Wave(430, 20, 0.01f, index, 0, W, H), Paint.Vertical(410, Colors.Shade(land, 0.25f), H, Colors.Shade(land, -0.1f)));

        // A river curling towards the horizon.
        var river = Sdf.Capsule(260, 450, 200, 520, 8, 18).Union(Sdf.Capsule(200, 520, 320, 620, 18, 36)).Union(Sdf.Capsule(320, 620, 220, 760, 36, 60));
        s.Fill(river, Paint.Vertical(450, Colors.Hex(0xD8F0FA), H, Colors.Hex(0x8EC8EA)));

        // Rows of flowers on the right bank.
        for (var row = 0; row < 5; row++)
        {
            var y = 480 + (row * 56);
            // Lower rows have larger flowers with wider spacing and start further right. Even the
            // first start, at 360, is beyond the river's widest reach to the right, 320 + 36 =
            // 356.
            for (var x = 360f + (row * 6); x < W; x += 24 + (row * 4))
            {
                s.Fill(Sdf.Circle(x, y, 5 + row), Colors.Hsl(0.9f + (row * 0.03f), 0.7f, 0.72f));
            }
        }

        // The windmill on its hill to the left.
        var tower = Sdf.Polygon(80, 470, 150, 470, 134, 300, 96, 300).Offset(3);
        s.Fill(tower, Colors.Hex(0xFFF4EA));
        s.Fill(Sdf.Circle(115, 300, 24).Intersect(Sdf.Rect(80, 270, 150, 300)), Colors.Hex(0xC9604E));
        s.Fill(Sdf.RoundRect(104, 420, 126, 470, 8), Colors.Hex(0x9A6A4A));
        for (var i = 0; i < 4; i++)
        {
            // Four blades a quarter turn apart, with 0.4 radians added so that they do not stand
            // as an upright cross. The arm runs the full 100 from the hub, and the sail covers
            // only the part from 30 outwards.
            var a = (i * MathF.PI / 2) + 0.4f;
            var tip = (X: 115 + (MathF.Cos(a) * 100), Y: 300 + (MathF.Sin(a) * 100));
            s.Fill(Sdf.Capsule(115, 300, tip.X, tip.Y, 3), Colors.Hex(0x7A5A4A));
            s.Fill(Sdf.Capsule(115 + (MathF.Cos(a) * 30), 300 + (MathF.Sin(a) * 30), tip.X, tip.Y, 9, 14), Colors.Alpha(ColorF.White, 0.85f));
        }

        // The hub comes last to cover the point where the four arms meet.
        s.Fill(Sdf.Circle(115, 300, 7), Colors.Hex(0x7A5A4A));
    }

    private static void Cottage(Surface s, Sky sky, int seed)
    {
        var far = Ridge(520, 160, 0.007f, seed, 0.5f);
        s.Fill(far, Colors.Mix(sky.Land, sky.Mid, 0.35f));
        s.Fill(Sdf.Wave(600, 24, 0.012f, 0.4f, 0, W, H), Paint.Vertical(580, Colors.Shade(sky.Land, 0.15f), H, Colors.Shade(sky.Land, -0.15f)));

        // A cottage on the right, its window lit, with a lane leading to it.
        var wall = Sdf.Rect(300, 540, 440, 630);
        s.Fill(wall, Colors.Hex(0x5E4A7A));
        s.Fill(Sdf.Polygon(284, 546, 370, 480, 456, 546).Offset(4), Colors.Hex(0x3E2E5E));
        // The glow is laid on the wall before the window, so the pane stays sharp on top of it.
        // The door and the lane that starts at its foot follow.
        Glow(s, 340, 580, 60, Colors.Hex(0xFFD98A), 0.6f);
        s.Fill(Sdf.RoundRect(324, 566, 356, 594, 3), Colors.Hex(0xFFE7A8));
        s.Fill(Sdf.RoundRect(388, 580, 416, 630, 3), Colors.Hex(0x3E2E5E));
        s.Fill(Sdf.Polygon(392, 630, 412, 630, 300, H, 200, H), Colors.Alpha(Colors.Hex(0xE0C8F0), 0.3f));

        // A fence running along the lane.
        for (var i = 0; i < 7; i++)
        {
            var x = 40 + (i * 34);
            s.Fill(Sdf.Capsule(x, 650 + (i * 4), x, 690 + (i * 4), 3), Colors.Hex(0x8A70A8));
        }

        // The posts step 34 right and 4 down, so the seventh stands 24 lower than the first. The
        // rail drops by the same 24, from 664 to 688, and crosses each post 14 below its top. A
        // change to the step or the number of posts has to be carried over here.
        s.Fill(Sdf.Capsule(40, 664, 244, 688, 2.5f), Colors.Hex(0x8A70A8));
    }
}
