/*
 * Paints one space picture in layers from back to front: a sky gradient, milky haze, stars, then
 * the subject chosen by index % 20. Subjects 0 to 4 are drawn inline; the rest go to MoreSpace,
 * which receives the same hue, accents and noise seed so that subject and sky match. Later fills
 * cover earlier ones, so statement order decides what stands in front. Random values are taken
 * from rng in sequence, so adding or moving a draw changes the ones after it. Ring builds the
 * tilted bands used for planet rings and discs.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    /// <summary>
    /// Space: twenty scenes, each its own subject and composition — planets, galaxies, nebulae, a
    /// moon landing, a comet, an astronaut, an eclipse, a black hole and more — on a starry sky
    /// whose hue moves on from picture to picture.
    /// </summary>
    private static void Space(Surface s, int index, GameRandom rng)
    {
        // Twenty is a multiple of four, so a subject keeps its base hue each time it comes round,
        // and drift and jitter shift the repeats: pictures 0 and 20 both start at 0.66, but 20
        // adds 20 / 4 * 0.02 = 0.1. A negative index can give a negative remainder, which throws
        // in the array lookup.
        var hue = new[] { 0.66f, 0.74f, 0.56f, 0.82f }[index % 4] + (index / 4 * 0.02f) + rng.Range(-0.02f, 0.02f);
        var deep = Colors.Hsl(hue, 0.55f, 0.1f);
        var mid = Colors.Hsl(hue + 0.08f, 0.5f, 0.25f);
        s.FillAll(Gradient(0, H, deep, mid, deep));
        var nseed = rng.Range(0, 1 << 20);

        // A faint band of milky light behind everything.
        s.Fill(Whole, Paint.Custom((x, y) =>
        {
            // Noise of 0.5 or less leaves the sky untouched. Above that the opacity climbs, 0.7
            // giving 0.18, and stops at 0.35 so the haze stays faint.
            var n = Noise.Fbm(x * 0.006f, y * 0.006f, nseed, 4);
            return Colors.Hsl(hue + 0.15f, 0.6f, 0.6f, Math.Clamp((n - 0.5f) * 0.9f, 0f, 0.35f));
        }));

        for (var i = 0; i < 140; i++)
        {
            var r = rng.Range(0.6f, 2.4f);
            s.Fill(Sdf.Circle(rng.Range(0f, W), rng.Range(0f, H), r), Colors.Hsl(rng.Range(0f, 1f), 0.3f, 0.92f), r, rng.Range(0.4f, 1f));
        }

        for (var i = 0; i < 5; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(0f, H);
            s.Fill(Sdf.Star(x, y, 14, 1.5f, 4), ColorF.White, 1, 0.8f);
            Glow(s, x, y, 20, ColorF.White, 0.4f);
        }

        // The first accent lies 0.35 to 0.55 past the sky's hue and the second a fixed 0.6, so the
        // two stay at least 0.05 apart. The sums can pass 1, as in 0.82 + 0.6 = 1.42.
        var accent = Colors.Hsl(hue + 0.35f + rng.Range(0f, 0.2f), 0.7f, 0.65f);
        var accent2 = Colors.Hsl(hue + 0.6f, 0.7f, 0.7f);
        switch (index % 20)
        {
            case 0:
                {
                    var cx = rng.Range(200f, 300f);
                    var cy = rng.Range(320f, 420f);
                    var r = rng.Range(110f, 150f);
                    var tilt = rng.Range(-0.3f, 0.3f);
                    var ring = Ring(cx, cy, r * 1.9f, r * 0.45f, 12, tilt);
                    // The half of the ring above cy goes down before the planet and the half below
                    // it afterwards, which makes the ring pass behind and then in front.
                    s.Fill(ring.Intersect(Sdf.Rect(0, 0, W, cy)), Colors.Shade(accent2, -0.15f));
                    var planet = Sdf.Circle(cx, cy, r);
                    s.Fill(planet, Paint.Custom((x, y) =>
                    {
                        // The sine repeats about every 105 pixels down the planet, and the noise
                        // bends the stripes so they are not straight.
                        var band = MathF.Sin(((y - cy) * 0.06f) + (Noise.Value(x * 0.02f, y * 0.05f, nseed) * 2f));
                        var c = ColorF.Lerp(accent, Colors.Shade(accent, 0.35f), (band * 0.5f) + 0.5f);
                        // Light falls off with squared distance from a point 0.4r up and left of
                        // the centre. The centre itself gets 1 - 0.32 / 2.6 = 0.88, and the floor
                        // of 0.25 keeps the far limb from going black.
                        var lit = Math.Clamp(1 - ((((x - cx + (r * 0.4f)) * (x - cx + (r * 0.4f))) + ((y - cy + (r * 0.4f)) * (y - cy + (r * 0.4f)))) / (r * r * 2.6f)), 0.25f, 1f);
                        return ColorF.Lerp(Colors.Shade(c, -0.7f), c, lit);
                    }));
                    s.Fill(ring.Subtract(Sdf.Rect(0, 0, W, cy)), accent2);
                    s.Fill(Sdf.Circle(cx + (r * 1.8f), cy - (r * 1.6f), 22), Paint.Radial(cx + (r * 1.8f) - 6, cy - (r * 1.6f) - 6, 30, Colors.Hex(0xF2F0F8), Colors.Hex(0x8E8AA8)));
                    break;
                }

            case 1:
                {
                    var cx = 250f;
                    var cy = 375f;
                    var arms = 3;
                    var twist = rng.Range(2.5f, 4f);
                    s.Fill(Whole, Paint.Custom((x, y) =>
                    {
                        // Dividing by different widths squashes the disc, so d = 1 is an ellipse
                        // 220 pixels wide and 160 high from its centre.
                        var dx = (x - cx) / 220;
                        var dy = (y - cy) / 160;
                        var d = MathF.Sqrt((dx * dx) + (dy * dy));
                        var a = MathF.Atan2(dy, dx);
                        // The arm count must stay whole, or the pattern would break where Atan2
                        // jumps from pi to -pi. Adding 0.05 keeps the logarithm finite at the
                        // centre.
                        var spiral = MathF.Cos((a * arms) - (MathF.Log(d + 0.05f) * twist));
                        var n = Noise.Fbm(x * 0.02f, y * 0.02f, nseed, 3);
                        var v = Math.Clamp(((spiral * 0.5f) + 0.5f) * (1.1f - d) * (0.6f + n), 0f, 1f);
                        var core = Math.Clamp(1 - (d * 4), 0f, 1f);
                        var c = ColorF.Lerp(accent, Colors.Hex(0xFFF6E0), core);
                        // Squaring v thins the gaps between the arms: 0.5 gives an opacity of only
                        // 0.35. The core is added on top and fades out at d = 0.25.
                        return c with { A = Math.Clamp((v * v * 1.4f) + core, 0f, 1f) };
                    }));
                    break;
                }

            case 2:
                {
                    s.Fill(Whole, Paint.Custom((x, y) =>
                    {
                        // Cloud cover and colour use different seeds and scales, so the colour
                        // changes do not follow the cloud edges. Cover starts at noise 0.42 and is
                        // capped at 0.9, letting some sky through.
                        var n = Noise.Fbm(x * 0.005f, y * 0.005f, nseed + 7, 5);
                        var m = Noise.Fbm((x * 0.011f) + 3, y * 0.011f, nseed + 9, 4);
                        var c = ColorF.Lerp(accent, accent2, m);
                        return c with { A = Math.Clamp((n - 0.42f) * 2.2f, 0f, 0.9f) };
                    }));
                    for (var i = 0; i < 4; i++)
                    {
                        var x = rng.Range(60f, 440f);
                        var y = rng.Range(80f, 680f);
                        Glow(s, x, y, 60, ColorF.White, 0.6f);
                        s.Fill(Sdf.Star(x, y, 24, 2, 4), ColorF.White);
                    }

                    break;
                }

            case 3:
                {
                    var earth = Sdf.Circle(330, 230, 90);
                    Glow(s, 330, 230, 160, Colors.Hex(0x8ED8F0), 0.35f);
                    s.Fill(earth, Paint.Custom((x, y) =>
                    {
                        var n = Noise.Fbm(x * 0.02f, y * 0.02f, nseed, 4);
                        var c = n > 0.52f ? Colors.Hex(0x6CBF78) : Colors.Hex(0x3E8ED6);
                        // Brightness depends on x alone: full up to x = 316, then falling to about
                        // 0.42 at the right limb, x = 420.
                        var lit = Math.Clamp(1.2f - ((x - 280) / 180), 0.3f, 1f);
                        return ColorF.Lerp(Colors.Shade(c, -0.6f), c, lit);
                    }));
                    var ground = Sdf.Wave(560, 20, 0.01f, index, 0, W, H);
                    s.Fill(ground, Paint.Vertical(540, Colors.Hex(0xC9C6D8), H, Colors.Hex(0x8E8AA8)));
                    for (var i = 0; i < 9; i++)
                    {
                        var x = rng.Range(0f, W);
                        var y = rng.Range(600f, 740f);
                        var r = rng.Range(14f, 40f);
                        s.Fill(Sdf.Ellipse(x, y, r, r * 0.35f), Colors.Hex(0x7E7A98));
                        // The lighter floor is smaller and shifted up, so the dark rim is thin at
                        // the top and thick below: 0.8 and 7.2 pixels for r = 40.
                        s.Fill(Sdf.Ellipse(x, y - (r * 0.08f), r * 0.8f, r * 0.25f), Colors.Hex(0x9A96B4));
                    }

                    // A little rocket on its pad.
                    var rx = 140f;
                    var body = Sdf.Ellipse(rx, 470, 34, 90);
                    s.Fill(Sdf.Polygon(rx - 34, 500, rx - 60, 570, rx - 20, 550).Offset(3).Union(Sdf.Polygon(rx + 34, 500, rx + 60, 570, rx + 20, 550).Offset(3)), accent);
                    s.Fill(body, Paint.Linear(rx - 34, 0, Colors.Hex(0xFFFFFF), rx + 34, 0, Colors.Hex(0xC8C2DC)));
                    s.Fill(Sdf.Circle(rx, 450, 16), Colors.Hex(0x6FB4FF));
                    s.Fill(Sdf.Ring(rx, 450, 16, 3), accent);
                    // Intersecting with the body trims the nose cap to the hull's outline.
                    s.Fill(Sdf.Ellipse(rx, 400, 20, 22).Intersect(body), accent);
                    break;
                }

            case 4:
                {
                    var sx = rng.Range(-60f, 0f);
                    Glow(s, sx, 375, 420, Colors.Hex(0xFFD08A), 0.6f);
                    s.Fill(Sdf.Circle(sx, 375, 120), Paint.Radial(sx, 375, 120, Colors.Hex(0xFFF6C0), Colors.Hex(0xFFA04A)));
                    var count = 3 + (index % 3);
                    for (var i = 0; i < count; i++)
                    {
                        var orbit = 180 + (i * (300f / count));
                        s.Fill(Sdf.Ring(sx, 375, orbit, 0.8f), Colors.Alpha(ColorF.White, 0.3f));
                        // The sun sits at or beyond the left edge, so angles are limited to 0.9
                        // radians either side of straight right, keeping planets on the picture's
                        // side of it.
                        var a = rng.Range(-0.9f, 0.9f);
                        var px = sx + (MathF.Cos(a) * orbit);
                        var py = 375 + (MathF.Sin(a) * orbit);
                        var pr = rng.Range(14f, 38f);
                        var pc = Colors.Hsl(hue + (i * 0.23f), 0.6f, 0.65f);
                        s.Fill(Sdf.Circle(px, py, pr), Paint.Radial(px - (pr * 0.4f), py - (pr * 0.3f), pr * 1.6f, Colors.Shade(pc, 0.3f), Colors.Shade(pc, -0.6f)));
                    }

                    break;
                }

            default:
                MoreSpace(s, index % 20, rng, hue, accent, accent2, nseed);
                break;
        }
    }

    /// <summary>An elliptical ring band of half-thickness t, tilted by the given angle.</summary>
    private static Shape Ring(float cx, float cy, float rx, float ry, float t, float tilt)
    {
        var cos = MathF.Cos(tilt);
        var sin = MathF.Sin(tilt);
        var e = Sdf.Ellipse(0, 0, rx, ry);
        return new Shape(
            (x, y) =>
            {
                // The point is turned back by the tilt so that an upright ellipse at the origin
                // can measure it. Taking the absolute distance and subtracting t turns the outline
                // into a band: on the outline the result is -t, and it reaches 0 at t to either
                // side.
                var dx = x - cx;
                var dy = y - cy;
                // The box uses rx in both directions so that it holds the ring at any tilt. This
                // relies on rx being at least ry.
                return MathF.Abs(e.Distance((dx * cos) + (dy * sin), (-dx * sin) + (dy * cos))) - t;
            },
            new Box(cx - rx - t, cy - rx - t, cx + rx + t, cy + rx + t));
    }
}
