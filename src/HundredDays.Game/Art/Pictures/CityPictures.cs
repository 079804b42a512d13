/*
 * Paints the city pictures from a table: City picks a Town by index, tints its colour mood, then
 * works from back to front through sky, landmark, two rows of buildings, foreground and falling
 * weather. Later fills cover earlier ones, so the order of the calls is the depth of the picture.
 * The helpers share the town's horizon, a y value that grows downwards, and measure most heights
 * from it. They also draw from one GameRandom handed along, so a draw added early shifts the
 * random choices after it.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>
    /// Indexed by Town.Mood, so the order of the rows matters. Light colours the lit windows and is
    /// left untinted by City. Night, true only in the second row, switches sun to moon and stars,
    /// lights more windows and brightens the street lamps.
    /// </summary>
    private static readonly (ColorF Top, ColorF Low, ColorF Build, ColorF Light, bool Night)[] CityMoods =
    [
        (Colors.Hex(0x7EC8F0), Colors.Hex(0xE8F6FA), Colors.Hex(0x8E9AC8), Colors.Hex(0xFFFFFF), false),
        (Colors.Hex(0x1C1A4A), Colors.Hex(0x6A4C9E), Colors.Hex(0x2E2A5E), Colors.Hex(0xFFE08A), true),
        (Colors.Hex(0x6A4C9E), Colors.Hex(0xFFB07A), Colors.Hex(0x6A3E6E), Colors.Hex(0xFFE8B0), false),
    ];

    /// <summary>
    /// CityLandmark switches over these. None has no case there, so nothing is drawn and the
    /// LandmarkX of 0 in those towns has no effect.
    /// </summary>
    private enum Landmark
    {
        None,
        Tower,
        Wheel,
        Dome,
        Clock,
        Twin,
    }

    /// <summary>
    /// Street has no case of its own in CityGround and is what the default branch paints, so a new
    /// member without a case would come out as a street too. Roofs and Suspension also change the
    /// size of the houses in Buildings.
    /// </summary>
    private enum Ground
    {
        Street,
        River,
        Park,
        RedBridge,
        Plaza,
        Harbor,
        Canal,
        Suspension,
        Hill,
        Rooftop,
        Roofs,
    }

    /// <summary>
    /// Selects the curve by which Buildings scales house heights across the picture. Even is
    /// handled by the discard arm there, a flat 0.8.
    /// </summary>
    private enum Skyline
    {
        Even,
        Centre,
        Left,
        Right,
        Valley,
    }

    /// <param name="Mood">0 day, 1 night, 2 dusk.</param>
    /// <param name="LandmarkX">Where the landmark stands across the picture.</param>
    /// <param name="Weather">0 clear, 1 rain, 2 snow, 3 fireworks.</param>
    private sealed record Town(int Mood, float Tint, Landmark Landmark, float LandmarkX, Ground Ground, Skyline Skyline, float Horizon, float SunX, float SunY, int Weather = 0);

    // One composition per picture: the skyline's shape and height, the landmark, what lies in
    // front, and where the sun or moon stands, so no two share a layout.
    private static readonly Town[] Towns =
    [
        new(0, 0.08f, Landmark.Tower, 250, Ground.Street, Skyline.Even, 540, 100, 170),
        new(1, 0.6f, Landmark.Wheel, 140, Ground.River, Skyline.Right, 520, 390, 110),
        new(2, 0.95f, Landmark.Dome, 340, Ground.Plaza, Skyline.Left, 600, 120, 330),
        new(0, 0.45f, Landmark.None, 0, Ground.Roofs, Skyline.Valley, 690, 250, 120, Weather: 1),
        new(1, 0.75f, Landmark.Twin, 370, Ground.Suspension, Skyline.Left, 440, 110, 130),
        new(2, 0.05f, Landmark.None, 0, Ground.Harbor, Skyline.Centre, 500, 250, 420),
        new(0, 0.3f, Landmark.Wheel, 370, Ground.Park, Skyline.Left, 520, 110, 120),
        new(1, 0.85f, Landmark.Tower, 380, Ground.Plaza, Skyline.Valley, 580, 110, 100, Weather: 2),
        new(2, 0.15f, Landmark.None, 0, Ground.Canal, Skyline.Even, 480, 140, 250),
        new(0, 0.55f, Landmark.Clock, 120, Ground.RedBridge, Skyline.Right, 560, 330, 130),
        new(1, 0.5f, Landmark.None, 0, Ground.Hill, Skyline.Centre, 600, 250, 150),
        new(2, 0.7f, Landmark.Clock, 250, Ground.Street, Skyline.Valley, 560, 400, 200),
        new(0, 0.62f, Landmark.Dome, 150, Ground.River, Skyline.Centre, 500, 400, 210, Weather: 2),
        new(1, 0.92f, Landmark.Twin, 110, Ground.River, Skyline.Right, 560, 0, 0, Weather: 3),
        new(2, 0.35f, Landmark.Tower, 120, Ground.Rooftop, Skyline.Right, 520, 330, 290),
    ];

    /// <summary>Cities: fifteen views by day, night and dusk, each with its own skyline, landmark and foreground.</summary>
    private static void City(Surface s, int index, GameRandom rng)
    {
        // The remainder lets index run past the table: 15 shows the town of 0 again. A negative
        // index would throw, because % keeps the sign in C#. CityGround still receives the full
        // index, so a town met again can differ in detail.
        var town = Towns[index % Towns.Length];
        var baseMood = CityMoods[town.Mood];
        var tint = Colors.Hsl(town.Tint, 0.6f, 0.6f);
        // The tint enters the three colours by different shares, least in the upper sky and most
        // in the buildings, so towns that share a mood still differ. The with expression copies
        // Light and Night unchanged.
        var mood = baseMood with
        {
            Top = Colors.Mix(baseMood.Top, tint, 0.18f),
            Low = Colors.Mix(baseMood.Low, tint, 0.3f),
            Build = Colors.Mix(baseMood.Build, tint, 0.35f),
        };
        var horizon = town.Horizon;
        s.FillAll(Gradient(0, horizon, mood.Top, mood.Low));
        if (mood.Night)
        {
            // Star centres stay within y 0 to 360, and the smallest horizon in the table is 440,
            // so none lands in the foreground. Those behind houses are covered later.
            for (var i = 0; i < 60; i++)
            {
                var r = rng.Range(0.8f, 2.4f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, 360f), r), ColorF.White, r, rng.Range(0.4f, 1f));
            }

            // Under fireworks there is no moon, so the SunX and SunY of 0 in that night town are
            // not read.
            if (town.Weather != 3)
            {
                Glow(s, town.SunX, town.SunY, 110, Colors.Hex(0xFFF2C4), 0.3f);
                s.Fill(Sdf.Circle(town.SunX, town.SunY, 36), Colors.Hex(0xFFF2C4), 2);
            }
        }
        else
        {
            var sun = town.Mood == 2 ? Colors.Hex(0xFFE0A0) : Colors.Hex(0xFFFBE6);
            Glow(s, town.SunX, town.SunY, 180, sun, 0.6f);
            s.Fill(Sdf.Circle(town.SunX, town.SunY, 46), sun);
        }

        // Bursts go on before the landmark and the houses, so the skyline stands in front of them.
        if (town.Weather == 3)
        {
            Fireworks(s, rng);
        }

        CityLandmark(s, town, mood.Build, horizon);
        Buildings(s, town, mood, rng);
        CityGround(s, town, mood, index, rng);

        // Snow and rain are painted last, so they fall in front of the whole scene.
        if (town.Weather == 2)
        {
            for (var i = 0; i < 120; i++)
            {
                var r = rng.Range(1.5f, 4.5f);
                s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), ColorF.White, r * 0.5f, 0.85f);
            }
        }
        else if (town.Weather == 1)
        {
            for (var i = 0; i < 90; i++)
            {
                var x = rng.Range(0f, W);
                var y = rng.Range(0f, H);
                s.Fill(Sdf.Capsule(x, y, x - 6, y + 26, 1.2f), Colors.Alpha(ColorF.White, 0.55f));
            }
        }
    }

    /// <summary>
    /// Paints the landmark around the centre line x, with heights subtracted from horizon because y
    /// grows downwards. It has to run before Buildings, which then covers its foot with houses.
    /// Most parts are shades of build, which ties the landmark to the skyline's colour.
    /// </summary>
    private static void CityLandmark(Surface s, Town town, ColorF build, float horizon)
    {
        var x = town.LandmarkX;
        switch (town.Landmark)
        {
            case Landmark.Tower:
                {
                    // The spire narrows from 40 wide at 120 above the horizon to a tip at 420, and
                    // what lies under it is left to the houses. The rounded box is a viewing deck,
                    // and the small circle at 424 sits on the tip.
                    var tower = Sdf.Polygon(x, horizon - 420, x + 20, horizon - 120, x - 20, horizon - 120).Offset(4).Union(Sdf.RoundRect(x - 24, horizon - 320, x + 24, horizon - 290, 12));
                    s.Fill(tower, Colors.Shade(build, -0.1f));
                    s.Fill(Sdf.Circle(x, horizon - 424, 6), Colors.Hex(0xFF6F8A), 4);
                    break;
                }

            case Landmark.Wheel:
                {
                    // With the hub 220 above the horizon and a radius of 120, the lowest point of
                    // the rim is 100 above it. The two legs bridge that gap.
                    var cy = horizon - 220;
                    var wheel = Sdf.Ring(x, cy, 120, 5);
                    for (var i = 0; i < 8; i++)
                    {
                        // Eight steps of 45 degrees. At step 0 the spoke ends at (x + 120, cy) and
                        // the cabin box reaches from 6 above that point to 18 below, so cabins
                        // hang upright instead of turning with the spoke. Cabins are filled at
                        // once, while rim and spokes are gathered into one shape and filled over
                        // them after the loop.
                        var a = i * MathF.PI / 4;
                        wheel = wheel.Union(Sdf.Capsule(x, cy, x + (MathF.Cos(a) * 120), cy + (MathF.Sin(a) * 120), 2.5f));
                        var cabin = Sdf.RoundRect(x + (MathF.Cos(a) * 120) - 12, cy + (MathF.Sin(a) * 120) - 6, x + (MathF.Cos(a) * 120) + 12, cy + (MathF.Sin(a) * 120) + 18, 6);
                        s.Fill(cabin, Colors.Hsl(i / 8f, 0.7f, 0.7f));
                    }

                    s.Fill(wheel, Colors.Shade(build, 0.3f));
                    s.Fill(Sdf.Capsule(x, cy, x - 50, horizon, 5).Union(Sdf.Capsule(x, cy, x + 50, horizon, 5)), Colors.Shade(build, 0.1f));
                    break;
                }

            case Landmark.Dome:
                {
                    // The box ends at the circle's centre height, so intersecting keeps only the
                    // upper half as a dome, and the narrower drum is joined below. The dome's top
                    // is at 200 + 80 = 280 above the horizon, where the finial starts.
                    var dome = Sdf.Circle(x, horizon - 200, 80).Intersect(Sdf.Rect(x - 90, horizon - 300, x + 90, horizon - 200)).Union(Sdf.Rect(x - 68, horizon - 200, x + 68, horizon - 100));
                    s.Fill(dome, Colors.Shade(build, 0.05f));
                    s.Fill(Sdf.Capsule(x, horizon - 280, x, horizon - 320, 4), Colors.Shade(build, 0.05f));
                    break;
                }

            case Landmark.Clock:
                {
                    var tower = Sdf.Rect(x - 34, horizon - 380, x + 34, horizon).Union(Sdf.Polygon(x - 40, horizon - 380, x + 40, horizon - 380, x, horizon - 460));
                    s.Fill(tower, Colors.Shade(build, -0.05f));
                    s.Fill(Sdf.Circle(x, horizon - 330, 24), Colors.Hex(0xFFF6E0));
                    // Both hands start at the centre of the face. The longer one is 16 long, which
                    // keeps it inside the face radius of 24.
                    s.Fill(Sdf.Capsule(x, horizon - 330, x, horizon - 346, 2).Union(Sdf.Capsule(x, horizon - 330, x + 12, horizon - 326, 2)), Colors.Hex(0x3B2D52));
                    break;
                }

            case Landmark.Twin:
                // Each tower is 44 wide and centred 30 from x, so they span x - 52 to x - 8 and x
                // + 8 to x + 52. The link from x - 10 to x + 10 overlaps each by 2 and closes the
                // gap of 16.
                foreach (var dx in new[] { -30f, 30f })
                {
                    s.Fill(Sdf.Rect(x + dx - 22, horizon - 360, x + dx + 22, horizon).Union(Sdf.Capsule(x + dx, horizon - 360, x + dx, horizon - 400, 3)), Colors.Shade(build, -0.08f));
                }

                s.Fill(Sdf.Rect(x - 10, horizon - 250, x + 10, horizon - 236), Colors.Shade(build, -0.08f));
                break;
        }
    }

    /// <summary>
    /// Fills the width with two rows of random houses, the paler back row first. Sizes depend on
    /// the town's Skyline and Ground. The number of windows follows from the house sizes, and each
    /// window uses one random draw, so a change to the sizes also alters what CityGround draws
    /// later.
    /// </summary>
    private static void Buildings(Surface s, Town town, (ColorF Top, ColorF Low, ColorF Build, ColorF Light, bool Night) mood, GameRandom rng)
    {
        var horizon = town.Horizon;
        // Gives a height factor for a house centred at x. Centre peaks at 0.45 + 0.75 = 1.2 for x
        // = 250, Left falls from 1.1 to 0.4 across the picture, Right rises the other way, and
        // Valley is 0.5 at x = 250 and 1.1 at x = 0.
        float Height(float x) => town.Skyline switch
        {
            Skyline.Centre => 0.45f + (0.75f * MathF.Exp(-MathF.Pow((x - 250) / 130, 2))),
            Skyline.Left => 1.1f - (x / W * 0.7f),
            Skyline.Right => 0.4f + (x / W * 0.7f),
            Skyline.Valley => 0.5f + (0.6f * MathF.Pow((x - 250) / 250, 2)),
            _ => 0.8f,
        };

        // Close-up rooftops fill the lower part with a few large buildings.
        var scale = town.Ground == Ground.Roofs ? 1.8f : town.Ground == Ground.Suspension ? 0.6f : 1f;
        // The back row draws its height from 140 to 300 and the front row from 60 to 200, so back
        // roofs tend to show above the front ones. Mixing in the low sky colour makes the back row
        // look hazier.
        for (var layer = 0; layer < 2; layer++)
        {
            var x = -10f;
            var c = layer == 0 ? Colors.Mix(mood.Build, mood.Low, 0.35f) : mood.Build;
            // Starting at -10 and running until x reaches W leaves no bare strip at either side. A
            // house is at least 50 * scale wide, so x grows on each pass and the loop ends.
            while (x < W)
            {
                var w = rng.Range(50f, 100f) * scale;
                // Scale acts on width and on height, so houses keep their proportions. In a
                // Suspension town widths come out at 30 to 60, which reads as a distant skyline.
                var k = Height(x + (w / 2)) * scale;
                var top = horizon - ((layer == 0 ? rng.Range(140f, 300f) : rng.Range(60f, 200f)) * k);
                // 0 gives a gable and 1 a half-round top. 2 adds a water tank, but only in a Roofs
                // town. Other results leave the roof flat.
                var roof = rng.Range(0, 4);
                // The body reaches 2 past the horizon, so no seam of sky shows where the
                // foreground starts.
                var b = Sdf.Rect(x, top, x + w, horizon + 2);
                if (roof == 0)
                {
                    b = b.Union(Sdf.Polygon(x, top, x + w, top, x + (w / 2), top - (40 * scale)));
                }
                else if (roof == 1)
                {
                    b = b.Union(Sdf.Circle(x + (w / 2), top, w / 2).Intersect(Sdf.Rect(x, top - (w / 2), x + w, top)));
                }
                else if (roof == 2 && town.Ground == Ground.Roofs)
                {
                    // A water tank on legs, as on old city roofs.
                    s.Fill(Sdf.RoundRect(x + (w * 0.3f), top - 70, x + (w * 0.7f), top - 24, 8).Union(Sdf.Rect(x + (w * 0.32f), top - 24, x + (w * 0.36f), top)).Union(Sdf.Rect(x + (w * 0.64f), top - 24, x + (w * 0.68f), top)), Colors.Shade(c, -0.2f));
                }

                var bc = Colors.Shade(c, rng.Range(-0.1f, 0.1f));
                s.Fill(b, Paint.Vertical(top, Colors.Shade(bc, 0.1f), horizon, Colors.Shade(bc, -0.1f)));
                var step = 26 * scale;
                // Windows are 10 by 14 on a grid of 20 by 26, times scale. The upper bounds keep a
                // whole window inside the wall: a house 60 wide at x = 0 and scale 1 gets windows
                // at 10 and 30, and the next at 50 fails the limit of 46.
                for (var wy = top + (16 * scale); wy < horizon - (14 * scale); wy += step)
                {
                    for (var wx = x + (10 * scale); wx < x + w - (14 * scale); wx += 20 * scale)
                    {
                        var lit = rng.Value() < (mood.Night ? 0.5f : 0.25f);
                        // Unlit panes are shaded darker than the wall at night and lighter
                        // otherwise, so they stay visible in both cases.
                        var wc = lit ? mood.Light : Colors.Shade(bc, mood.Night ? -0.2f : 0.25f);
                        s.Fill(Sdf.RoundRect(wx, wy, wx + (10 * scale), wy + (14 * scale), 2), wc, 0, layer == 0 ? 0.5f : 0.9f);
                    }
                }

                x += w + rng.Range(0f, 10f);
            }
        }
    }

    /// <summary>
    /// Paints what lies in front of the houses, mostly from the horizon down, and so covers the
    /// lower edge of Buildings. Water and Lamps are local functions because they read horizon, mood
    /// and rng from here. Some scenes use fixed y values instead of offsets, so moving the horizon
    /// of such a town means checking them by eye.
    /// </summary>
    private static void CityGround(Surface s, Town town, (ColorF Top, ColorF Low, ColorF Build, ColorF Light, bool Night) mood, int index, GameRandom rng)
    {
        var horizon = town.Horizon;
        var red = Colors.Hex(0xE0506A);
        // Lays the water and 40 light strokes over the full area below the horizon. It must be the
        // first call of a scene, since it would cover anything already painted there.
        void Water()
        {
            s.Fill(Sdf.Rect(0, horizon, W, H), Gradient(horizon, H, Colors.Mix(mood.Low, mood.Build, 0.4f), Colors.Shade(mood.Top, -0.1f)));
            for (var i = 0; i < 40; i++)
            {
                var y = rng.Range(horizon + 10, H);
                var x = rng.Range(0f, W);
                s.Fill(Sdf.Capsule(x, y, x + rng.Range(10f, 50f), y, 1.6f), mood.Night ? mood.Light : ColorF.White, 0.5f, 0.5f);
            }
        }

        // Places a lamp near each side. The pole runs from y + 120 up to y - 40, and the head at y
        // - 44 is painted after its glow so that it stays crisp.
        void Lamps(float y, float glow)
        {
            foreach (var lx in new[] { 40f, 460f })
            {
                s.Fill(Sdf.Capsule(lx, y + 120, lx, y - 40, 4), Colors.Shade(mood.Build, -0.4f));
                Glow(s, lx, y - 44, 70, Colors.Hex(0xFFE4A8), glow);
                s.Fill(Sdf.Circle(lx, y - 44, 10), Colors.Hex(0xFFF2C4));
            }
        }

        switch (town.Ground)
        {
            case Ground.River:
                Water();
                // Moves the boats towards each other by 0 to 139, so the left one, at most at 199,
                // never passes the right one, at least at 301. Index 1 gives 53 and boats at 113
                // and 387. Index 16 shows the same town with a drift of 8.
                var drift = index * 53 % 140;
                foreach (var (bx, by, k) in new[] { (60f + drift, horizon + 70, 0.8f), (440f - drift, horizon + 120, 1.1f) })
                {
                    var hull = Sdf.Polygon(bx - (60 * k), by, bx + (60 * k), by, bx + (44 * k), by + (22 * k), bx - (44 * k), by + (22 * k));
                    s.Fill(Sdf.Polygon(bx, by - (70 * k), bx, by - (6 * k), bx + (44 * k), by - (6 * k)), ColorF.White);
                    s.Fill(Sdf.Capsule(bx, by, bx, by - (72 * k), 2 * k), Colors.Shade(mood.Build, -0.3f));
                    s.Fill(hull, red);
                }

                break;
            case Ground.RedBridge:
                Water();
                s.Fill(Sdf.Rect(0, horizon + 60, W, horizon + 76), red);
                for (var i = 0; i < 4; i++)
                {
                    // Pillars stand at 60, 190, 320 and 450. Each arch is centred 65 further on,
                    // halfway to the next pillar, and its crown rises 10 above the top of the
                    // deck.
                    var px = 60 + (i * 130);
                    s.Fill(Sdf.Arc(px + 65, horizon + 130, 80, 6, MathF.PI * 1.05f, MathF.PI * 1.95f), red);
                    s.Fill(Sdf.Rect(px - 4, horizon + 76, px + 4, H), Colors.Shade(red, -0.2f));
                }

                break;
            case Ground.Suspension:
                {
                    // A long suspension bridge in front of a far skyline.
                    Water();
                    var deck = horizon + 110;
                    var cable = Colors.Shade(mood.Build, 0.35f);
                    foreach (var tx in new[] { 110f, 390f })
                    {
                        s.Fill(Sdf.Rect(tx - 10, deck - 230, tx + 10, H).Union(Sdf.Rect(tx - 24, deck - 200, tx + 24, deck - 186)), Colors.Shade(red, -0.1f));
                    }

                    // The main cable is the lower part of a circle of radius 330 around (250, deck
                    // - 400), so it sags to 70 above the deck in the middle.
                    s.Fill(Sdf.Arc(250, deck - 400, 330, 2.5f, MathF.PI * 0.28f, MathF.PI * 0.72f), cable);
                    s.Fill(Sdf.Arc(-40, deck - 150, 160, 2.5f, MathF.PI * 0.05f, MathF.PI * 0.45f).Union(Sdf.Arc(540, deck - 150, 160, 2.5f, MathF.PI * 0.55f, MathF.PI * 0.95f)), cable);
                    for (var i = 0; i < 12; i++)
                    {
                        var hx = 130 + (i * 22);
                        // Solves that same circle for y at hx, so each hanger starts on the cable.
                        // At hx = 240 the root is about 329.9, which puts the top 70 above the
                        // deck. The centre and radius must match the arc above. The root stays
                        // real because hx is at most 122 from the centre.
                        var dy = deck - 400 + MathF.Sqrt((330 * 330) - ((hx - 250) * (hx - 250)));
                        s.Fill(Sdf.Capsule(hx, dy, hx, deck, 1), cable);
                    }

                    // The deck comes last and covers the lower ends of the hangers and the towers
                    // where they cross it.
                    s.Fill(Sdf.Rect(0, deck, W, deck + 16), red);
                    break;
                }

            case Ground.Harbor:
                {
                    Water();
                    var quay = Sdf.Rect(0, horizon + 180, W, H);
                    s.Fill(quay, Paint.Vertical(horizon + 180, Colors.Shade(mood.Build, 0.1f), H, Colors.Shade(mood.Build, -0.3f)));

                    // Two cranes and a container ship.
                    foreach (var cx in new[] { 80f, 420f })
                    {
                        var crane = Sdf.Rect(cx - 6, horizon - 160, cx + 6, horizon + 180).Union(Sdf.Rect(cx - 70, horizon - 160, cx + 50, horizon - 148)).Union(Sdf.Capsule(cx - 60, horizon - 148, cx - 60, horizon - 60, 1.5f));
                        s.Fill(crane, Colors.Hex(0xFFB04A));
                    }

                    var ship = Sdf.Polygon(140, horizon + 90, 380, horizon + 90, 360, horizon + 140, 160, horizon + 140);
                    // Six containers, 30 wide with gaps of 4, cover x 160 to 360 and rest on the
                    // hull's top edge at horizon + 90. Hue steps of 0.17 end at 0.85, short of
                    // coming round to the first red.
                    for (var i = 0; i < 6; i++)
                    {
                        s.Fill(Sdf.Rect(160 + (i * 34), horizon + 56, 190 + (i * 34), horizon + 90), Colors.Hsl(i * 0.17f, 0.6f, 0.6f));
                    }

                    s.Fill(ship, Colors.Shade(mood.Build, -0.3f));
                    break;
                }

            case Ground.Canal:
                {
                    // A canal running into the picture between two quays, a humped bridge and a boat.
                    s.Fill(Sdf.Rect(0, horizon, W, H), Paint.Vertical(horizon, Colors.Shade(mood.Build, 0.15f), H, Colors.Shade(mood.Build, -0.2f)));
                    // The canal widens from 60 at the horizon to 380 at the bottom edge, which
                    // gives the depth. The bridge and the boat are painted over it.
                    var canal = Sdf.Polygon(220, horizon, 280, horizon, 440, H, 60, H);
                    s.Fill(canal, Gradient(horizon, H, Colors.Mix(mood.Low, mood.Build, 0.3f), Colors.Shade(mood.Top, -0.1f)));
                    s.Fill(Sdf.Arc(250, horizon + 120, 90, 10, MathF.PI * 1.1f, MathF.PI * 1.9f), Colors.Shade(mood.Build, 0.3f));
                    var boat = Sdf.Polygon(200, 680, 320, 680, 340, 660, 350, 680, 330, 702, 190, 702, 170, 672).Offset(3);
                    s.Fill(boat, Colors.Hex(0x3B2D52));
                    s.Fill(Sdf.Capsule(300, 680, 330, 600, 2), Colors.Hex(0x9A6A4A));
                    break;
                }

            case Ground.Park:
                // The full index sets the phase of the lawn's wave, so the same town under a later
                // index gets a different ground line.
                s.Fill(Sdf.Wave(horizon + 10, 16, 0.02f, index, 0, W, H), Paint.Vertical(horizon, Colors.Mix(Colors.Hex(0x7ACB6E), mood.Build, 0.3f), H, Colors.Mix(Colors.Hex(0x3E7A4E), mood.Build, 0.3f)));
                for (var i = 0; i < 5; i++)
                {
                    var tx = 40 + (i * 105) + rng.Range(-15f, 15f);
                    // Odd trees stand 60 lower than even ones, which breaks the row into two
                    // depths.
                    var ty = horizon + 120 + (i % 2 * 60);
                    s.Fill(Sdf.Capsule(tx, ty, tx, ty - 60, 6), Colors.Hex(0x6B4A3A));
                    s.Fill(Sdf.Circle(tx, ty - 90, 46).Union(Sdf.Circle(tx - 30, ty - 70, 30)).Union(Sdf.Circle(tx + 30, ty - 70, 30)), Colors.Mix(Colors.Hex(0x5FB072), mood.Build, 0.35f));
                }

                break;
            case Ground.Plaza:
                s.Fill(Sdf.Rect(0, horizon, W, H), Paint.Vertical(horizon, Colors.Shade(mood.Build, -0.1f), H, Colors.Shade(mood.Build, -0.35f)));
                s.Fill(Sdf.Ellipse(250, horizon + 110, 150, 40), Colors.Shade(mood.Build, 0.25f));
                // The water is smaller than the basin and centred 6 higher, so the stone rim shows
                // 4 at the back and 16 at the front.
                s.Fill(Sdf.Ellipse(250, horizon + 104, 126, 30), Colors.Hex(0x8ED8F0));
                s.Fill(Sdf.Capsule(250, horizon + 100, 250, horizon + 30, 8), Colors.Shade(mood.Build, 0.35f));
                // The two jets mirror each other around x = 250, falling outwards from the top of
                // the column.
                s.Fill(Sdf.Arc(220, horizon + 40, 30, 3, MathF.PI * 1.0f, MathF.PI * 1.6f).Union(Sdf.Arc(280, horizon + 40, 30, 3, MathF.PI * 1.4f, MathF.PI * 2.0f)), Colors.Alpha(ColorF.White, 0.8f));
                Lamps(horizon, mood.Night ? 0.6f : 0.3f);
                break;
            case Ground.Hill:
                {
                    // The city seen from a dark hill, with a tram climbing the road.
                    s.Fill(Sdf.Rect(0, horizon, W, H), Colors.Shade(mood.Build, -0.15f));
                    var hill = Sdf.Wave(horizon + 60, 40, 0.008f, 2.2f, 0, W, H);
                    s.Fill(hill, Paint.Vertical(horizon + 20, Colors.Shade(mood.Build, -0.3f), H, Colors.Shade(mood.Build, -0.5f)));
                    // The road rises from y 700 at the left to 620 at x = 500, passing about 646
                    // under the middle of the tram, whose floor is at 640. Move road and tram
                    // together.
                    s.Fill(Sdf.Capsule(0, 700, 500, 620, 3), Colors.Alpha(mood.Light, 0.6f));
                    var tram = Sdf.RoundRect(280, 590, 400, 640, 10);
                    s.Fill(tram, Colors.Hex(0xE0506A));
                    for (var i = 0; i < 4; i++)
                    {
                        s.Fill(Sdf.RoundRect(290 + (i * 27), 598, 310 + (i * 27), 618, 3), mood.Light);
                    }

                    s.Fill(Sdf.Capsule(340, 590, 360, 560, 1.5f), Colors.Shade(mood.Build, 0.2f));
                    break;
                }

            case Ground.Rooftop:
                {
                    // A roof terrace in front: a railing and potted plants.
                    s.Fill(Sdf.Rect(0, horizon, W, H), Paint.Vertical(horizon, Colors.Shade(mood.Build, -0.2f), H, Colors.Shade(mood.Build, -0.45f)));
                    s.Fill(Sdf.Rect(0, 600, W, H), Paint.Vertical(600, Colors.Hex(0xC9A088), H, Colors.Hex(0x8E6A5E)));
                    s.Fill(Sdf.Rect(0, 560, W, 570), Colors.Hex(0xF2EEE8));
                    for (var x = 20f; x < W; x += 40)
                    {
                        // Posts start at 566, inside the rail that ends at 570, and run to 610,
                        // past the terrace edge at 600, so they join at both ends.
                        s.Fill(Sdf.Rect(x - 2, 566, x + 2, 610), Colors.Hex(0xF2EEE8));
                    }

                    foreach (var (px, k) in new[] { (70f, 1.2f), (420f, 1f) })
                    {
                        s.Fill(Sdf.Polygon(px - (30 * k), 620, px + (30 * k), 620, px + (22 * k), 690, px - (22 * k), 690), Colors.Hex(0xD9825B));
                        for (var l = 0; l < 5; l++)
                        {
                            // Angles run from 1.15 to 1.83 times pi. The sine is negative there,
                            // so the five leaves fan upwards from the rim of the pot.
                            var a = MathF.PI * (1.15f + (l * 0.17f));
                            s.Fill(Leaf(px, 620, px + (MathF.Cos(a) * 80 * k), 620 + (MathF.Sin(a) * 90 * k), 0.3f), Colors.Hex(0x5FA86E));
                        }
                    }

                    break;
                }

            // Nothing is painted here: the enlarged houses from Buildings already serve as the
            // foreground.
            case Ground.Roofs:
                break;
            default:
                s.Fill(Sdf.Rect(0, horizon, W, H), Paint.Vertical(horizon, Colors.Shade(mood.Build, -0.1f), H, Colors.Shade(mood.Build, -0.35f)));
                s.Fill(Sdf.Polygon(200, horizon, 300, horizon, 420, H, 80, H), Colors.Alpha(Colors.Shade(mood.Build, 0.3f), 0.5f));
                for (var i = 0; i < 5; i++)
                {
                    // Road marks spread out and grow towards the viewer. The offsets from the
                    // horizon are 20, 42, 88, 158 and 252, while the widths go from 12 to 60 in
                    // steps of 12.
                    var y = horizon + 20 + (i * i * 12) + (i * 10);
                    s.Fill(Sdf.RoundRect(244 - (i * 6), y, 256 + (i * 6), y + 8 + (i * 4), 3), Colors.Alpha(ColorF.White, 0.7f));
                }

                Lamps(horizon, mood.Night ? 0.6f : 0.3f);
                break;
        }
    }

    private static void Fireworks(Surface s, GameRandom rng)
    {
        foreach (var (x, y, r, hue) in new[] { (130f, 150f, 80f, 0.95f), (340f, 110f, 100f, 0.15f), (400f, 280f, 60f, 0.5f), (200f, 300f, 50f, 0.75f) })
        {
            var c = Colors.Hsl(hue, 0.85f, 0.7f);
            Glow(s, x, y, r, c, 0.35f);
            for (var i = 0; i < 14; i++)
            {
                // Fourteen rays at steps of pi / 7 make a full turn. The random shift of up to 0.2
                // is less than half the step of about 0.449, so neighbouring rays stay apart.
                var a = (i * MathF.PI / 7) + rng.Range(0f, 0.2f);
                s.Fill(Sdf.Capsule(x + (MathF.Cos(a) * r * 0.3f), y + (MathF.Sin(a) * r * 0.3f), x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), 2.5f, 1f), c);
                s.Fill(Sdf.Circle(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), 3), Colors.Shade(c, 0.5f));
            }
        }
    }
}
