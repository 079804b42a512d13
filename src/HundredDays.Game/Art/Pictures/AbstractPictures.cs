using HundredDays.Engine.Content;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class PicturePainter
{
    private static readonly ColorF[][] PatternPalettes =
    [
        [Colors.Hex(0xFFF1E6), Colors.Hex(0xFF8A7A), Colors.Hex(0xFFC24B), Colors.Hex(0x6FB4FF), Colors.Hex(0x3B2D52)],
        [Colors.Hex(0xF0F7F4), Colors.Hex(0x3FA6A0), Colors.Hex(0xF7BE45), Colors.Hex(0xE8607E), Colors.Hex(0x2E3A6E)],
        [Colors.Hex(0xFFF6FA), Colors.Hex(0xC6AEF0), Colors.Hex(0xFF9DB8), Colors.Hex(0x8ED8BE), Colors.Hex(0x5B3C8C)],
        [Colors.Hex(0x22203A), Colors.Hex(0xFF6FB0), Colors.Hex(0x7EE0FF), Colors.Hex(0xFFE27A), Colors.Hex(0xB58CFF)],
    ];

    /// <summary>
    /// Patterns: ten geometric families (rings, triangles, waves, hexagons, arcs, confetti, rays,
    /// blocks, halftone, arches), each twice in two palettes; the second print of a family changes
    /// its scale or direction, so it is a new layout and not a recolour.
    /// </summary>
    private static void Abstract(Surface s, int index, GameRandom rng)
    {
        var pal = PatternPalettes[((index / 10) + (index * 3)) % PatternPalettes.Length];
        var bg = pal[0];
        var seed = rng.Range(0, 1 << 20);
        ColorF Pick(int i) => pal[1 + (((i % 4) + 4) % 4)];
        var second = index >= 10;

        s.FillAll(bg);
        switch (index % 10)
        {
            case 0:
                {
                    var cx = rng.Range(120f, 380f);
                    var cy = rng.Range(200f, 550f);
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
                        var ring = (int)MathF.Floor(d / 34);
                        var f = (d / 34) - ring;
                        var edge = Math.Clamp(MathF.Min(f, 1 - f) * 34, 0f, 1f);
                        return ColorF.Lerp(bg, Pick(ring), edge);
                    }));
                    break;
                }

            case 1:
                {
                    var size = second ? 130f : 84f;
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var row = (int)MathF.Floor(y / (size * 0.866f));
                        var ox = (row & 1) == 0 ? 0 : size / 2;
                        var u = (x + ox) / size;
                        var v = (y / (size * 0.866f)) - row;
                        var col = (int)MathF.Floor(u);
                        var fu = u - col;
                        var up = fu > v * 0.5f && fu < 1 - (v * 0.5f);
                        var id = (col * 2) + (up ? 0 : 1);
                        var h = Noise.Hash(id, row, seed);
                        return (h & 7) == 0 ? bg : Pick((int)(h >> 3));
                    }));
                    break;
                }

            case 2:
                {
                    var freq = rng.Range(0.015f, 0.03f);
                    var amp = rng.Range(20f, 40f);
                    var bandWidth = second ? 90f : 56f;
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        // The second print runs its waves down the page instead of across it.
                        var (along, across) = second ? (y, x) : (x, y);
                        var v = (across + (MathF.Sin((along * freq) + (across * 0.004f)) * amp)) / bandWidth;
                        var band = (int)MathF.Floor(v);
                        var f = v - band;
                        var edge = Math.Clamp(MathF.Min(f, 1 - f) * bandWidth, 0f, 1f);
                        return ColorF.Lerp(Pick(band - 1), Pick(band), 0.5f + (0.5f * edge));
                    }));
                    break;
                }

            case 3:
                {
                    var r = second ? 70f : 44f;
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var best = float.MaxValue;
                        var bi = 0;
                        var bj = 0;
                        var h = r * 1.732f;
                        var j0 = (int)MathF.Floor(y / (r * 1.5f));
                        for (var j = j0 - 1; j <= j0 + 1; j++)
                        {
                            var i0 = (int)MathF.Floor(x / h);
                            for (var i = i0 - 1; i <= i0 + 1; i++)
                            {
                                var px = (i * h) + ((j & 1) == 0 ? 0 : h / 2);
                                var py = j * r * 1.5f;
                                var d = ((x - px) * (x - px)) + ((y - py) * (y - py));
                                if (d < best)
                                {
                                    best = d;
                                    bi = i;
                                    bj = j;
                                }
                            }
                        }

                        var hh = Noise.Hash(bi, bj, seed);
                        var c = Pick((int)(hh & 3));
                        var inner = MathF.Sqrt(best) < r * 0.6f;
                        return inner && (hh & 16) != 0 ? Colors.Shade(c, 0.35f) : c;
                    }));
                    break;
                }

            case 4:
                {
                    var cell = second ? 110f : 62f;
                    var c1 = Pick(index);
                    var c2 = pal[4];
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var i = (int)MathF.Floor(x / cell);
                        var j = (int)MathF.Floor(y / cell);
                        var fx = (x / cell) - i;
                        var fy = (y / cell) - j;
                        if ((Noise.Hash(i, j, seed) & 1) != 0)
                        {
                            fx = 1 - fx;
                        }

                        var d1 = MathF.Abs(MathF.Sqrt((fx * fx) + (fy * fy)) - 0.5f);
                        var d2 = MathF.Abs(MathF.Sqrt(((1 - fx) * (1 - fx)) + ((1 - fy) * (1 - fy))) - 0.5f);
                        var d = MathF.Min(d1, d2) * cell;
                        var stroke = Math.Clamp((second ? 14 : 9) - d, 0f, 1f);
                        var under = ((i + j) & 1) == 0 ? c1 : Colors.Shade(c1, 0.2f);
                        return ColorF.Lerp(under, c2, stroke);
                    }));
                    break;
                }

            case 5:
                {
                    for (var i = 0; i < 46; i++)
                    {
                        var x = rng.Range(0f, W);
                        var y = rng.Range(0f, H);
                        var c = Pick(i);
                        var k = rng.Range(0.7f, 1.4f);
                        var shape = (i % 4) switch
                        {
                            0 => Sdf.Circle(x, y, 22 * k),
                            1 => Sdf.RegularPolygon(x, y, 28 * k, 3, rng.Range(0f, 2f)),
                            2 => Sdf.Arc(x, y, 26 * k, 6, 0, MathF.PI),
                            _ => Sdf.Capsule(x - (30 * k), y, x + (30 * k), y + rng.Range(-20f, 20f), 6),
                        };
                        s.Shadow(shape, 5, 5, 1, 0.25f);
                        s.Fill(shape, c);
                    }

                    break;
                }

            case 6:
                {
                    var cx = rng.Range(100f, 400f);
                    var cy = rng.Range(500f, 760f);
                    var rays = 18 + (index % 3) * 6;
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var a = MathF.Atan2(y - cy, x - cx) / (MathF.PI * 2) * rays;
                        var i = (int)MathF.Floor(a);
                        var f = a - i;
                        var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
                        var edge = Math.Clamp(MathF.Min(f, 1 - f) * d * MathF.PI * 2 / rays, 0f, 1f);
                        return ColorF.Lerp(bg, (i & 1) == 0 ? Pick(1) : Pick(2), edge);
                    }));
                    s.Fill(Sdf.Circle(cx, cy, 120), Pick(0));
                    s.Fill(Sdf.Circle(cx, cy, 80), Pick(3));
                    break;
                }

            case 7:
                {
                    const float cell = 125;
                    for (var j = 0; j < 6; j++)
                    {
                        for (var i = 0; i < 4; i++)
                        {
                            var x = i * cell;
                            var y = j * cell;
                            var h = Noise.Hash(i, j, seed);
                            s.Fill(Sdf.Rect(x, y, x + cell, y + cell), Pick((int)h));
                            var corner = (int)((h >> 4) & 3);
                            var ccx = x + ((corner & 1) == 0 ? 0 : cell);
                            var ccy = y + ((corner & 2) == 0 ? 0 : cell);
                            var shape = ((h >> 8) % 3) switch
                            {
                                0 => Sdf.Circle(ccx, ccy, cell).Intersect(Sdf.Rect(x, y, x + cell, y + cell)),
                                1 => Sdf.Circle(x + (cell / 2), y + (cell / 2), cell * 0.32f),
                                _ => Sdf.Polygon(x, y + cell, x + cell, y + cell, x + (cell / 2), y + (cell * 0.2f)),
                            };
                            s.Fill(shape, Pick((int)(h >> 12) + 1));
                        }
                    }

                    break;
                }

            case 8:
                {
                    const float step = 26;
                    var c = Pick(index);
                    var angle = rng.Range(0f, 1f);
                    s.FillAll(Paint.Custom((x, y) =>
                    {
                        var i = MathF.Round(x / step);
                        var j = MathF.Round(y / step);
                        var n = Noise.Fbm(i * 0.12f, j * 0.12f, seed, 3);
                        var g = Math.Clamp(((i * MathF.Cos(angle)) + (j * MathF.Sin(angle)) + 10) / 36f, 0f, 1f);
                        var r = step * 0.62f * Math.Clamp((g * 0.8f) + (n * 0.7f) - 0.05f, 0.12f, 1f);
                        var d = MathF.Sqrt(((x - (i * step)) * (x - (i * step))) + ((y - (j * step)) * (y - (j * step))));
                        var k = Math.Clamp(r - d + 0.5f, 0f, 1f);
                        return ColorF.Lerp(bg, c, k);
                    }));
                    break;
                }

            default:
                {
                    // Rows of rainbow arches; the second print staggers four small ones a row and hangs
                    // every other row upside down.
                    var cols = second ? 4 : 2;
                    var rows = second ? 5 : 3;
                    var w = W / cols;
                    for (var k = 0; k < cols * rows; k++)
                    {
                        var row = k / cols;
                        var flip = second && (row & 1) == 1;
                        var ax = ((k % cols) + (second && flip ? 0f : 0.5f)) * w;
                        var ay = (second ? 140f : 260f) + (row * (second ? 150 : 250));
                        for (var b = 5; b >= 1; b--)
                        {
                            var half = flip ? Sdf.Rect(ax - w, ay, ax + w, ay + w) : Sdf.Rect(ax - w, ay - w, ax + w, ay);
                            s.Fill(Sdf.Circle(ax, ay, b * (w / 11)).Intersect(half), Pick(b + k));
                        }
                    }

                    break;
                }
        }

        // A light paper grain unifies the prints.
        s.Fill(Whole, Paint.Custom((x, y) => new ColorF(1, 1, 1, Noise.Value(x * 0.4f, y * 0.4f, seed) * 0.06f)));
    }
}
