using System.Buffers;
using HundredDays.Engine.Content;

namespace HundredDays.Game.Art.Raster;

/// <summary>
/// A float canvas with premultiplied alpha on which the painters draw anti-aliased shapes. Painters
/// work in their own drawing units; the current transform maps units to pixels, so one painter can
/// draw a full-size sprite, a thumbnail or a figure inside another picture.
/// </summary>
public sealed class Surface : IDisposable
{
    // Below this many pixels a fill runs on the calling thread; the hand-off costs more than it saves.
    private const int ParallelThreshold = 24_000;

    // Two canvases of picture size at most stay pooled (16 MB); larger ones are not pooled at all.
    private static ArrayPool<float> pool = NewPool();

    private float[] px;
    private float originX;
    private float originY;
    private float scale;

    public Surface(int width, int height, float unitsToPixels = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        // Canvases are pooled: the pictures are drawn one after another and would otherwise leave
        // a 6 MB array behind each time. Pooled arrays arrive dirty.
        var length = width * height * 4;
        px = Volatile.Read(ref pool).Rent(length);
        Array.Clear(px, 0, length);
        scale = unitsToPixels;
    }

    /// <summary>
    /// Lets go of the pooled canvases, for when a run of painting is over (the start is): the next
    /// surface makes a new one. Canvases in use go to the new pool when they are done.
    /// </summary>
    public static void ReleaseCanvases() => Volatile.Write(ref pool, NewPool());

    private static ArrayPool<float> NewPool() => ArrayPool<float>.Create(1 << 21, 2);

    /// <summary>Returns the canvas to the pool; the surface must not be drawn on afterwards.</summary>
    public void Dispose()
    {
        var buffer = Interlocked.Exchange(ref px, []);
        if (buffer.Length > 0)
        {
            Volatile.Read(ref pool).Return(buffer);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per drawing unit under the current transform.</summary>
    public float Scale => scale;

    /// <summary>
    /// Draws in a sub-frame: unit (0, 0) lands at unit (x, y) of the current frame and one unit is
    /// <paramref name="k"/> current units. Dispose the result to return to the outer frame.
    /// </summary>
    public Frame Push(float x, float y, float k)
    {
        var saved = new Frame(this, originX, originY, scale);
        originX += x * scale;
        originY += y * scale;
        scale *= k;
        return saved;
    }

    public void FillAll(Paint paint) => Fill(new Shape((_, _) => -1e6f, Box.Everything), paint);

    /// <summary>
    /// Composites <paramref name="paint"/> over the canvas inside <paramref name="shape"/>. The edge is
    /// one pixel wide plus <paramref name="soft"/> units, which turns a shape into a soft glow or shadow.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float soft = 0f, float opacity = 1f)
    {
        var unitPerPixel = 1f / scale;
        var edge = unitPerPixel + MathF.Max(soft, 0f);
        var smooth = soft > unitPerPixel;
        var b = shape.Bounds.Grow(edge);
        var x0 = Math.Max(0, (int)MathF.Floor((b.X0 * scale) + originX));
        var x1 = Math.Min(Width, (int)MathF.Ceiling((b.X1 * scale) + originX));
        var y0 = Math.Max(0, (int)MathF.Floor((b.Y0 * scale) + originY));
        var y1 = Math.Min(Height, (int)MathF.Ceiling((b.Y1 * scale) + originY));
        if (x1 <= x0 || y1 <= y0 || opacity <= 0f)
        {
            return;
        }

        var dist = shape.Distance;
        var ox = originX;
        var oy = originY;
        var k = scale;
        var invEdge = 1f / edge;
        var solid = paint.IsSolid;
        var solidColor = paint.At(0, 0);

        // Tiles of 8 x 8 pixels whose centre lies well outside the shape are skipped, and tiles
        // well inside it are filled without measuring each pixel. The margin of 1.5 half-diagonals
        // allows for distance estimates that are a little off away from the edge.
        const int tile = 8;
        var margin = 1.5f * (tile * 0.7072f / k);
        var halfEdge = edge * 0.5f;

        void Pixel(int x, int y, float ux, float uy, float cov)
        {
            var c = solid ? solidColor : paint.At(ux, uy);
            var a = c.A * cov * opacity;
            if (a <= 0f)
            {
                return;
            }

            var i = ((y * Width) + x) * 4;
            var keep = 1f - a;
            px[i] = (c.R * a) + (px[i] * keep);
            px[i + 1] = (c.G * a) + (px[i + 1] * keep);
            px[i + 2] = (c.B * a) + (px[i + 2] * keep);
            px[i + 3] = a + (px[i + 3] * keep);
        }

        void TileRow(int ty)
        {
            var ty0 = y0 + (ty * tile);
            var ty1 = Math.Min(y1, ty0 + tile);
            for (var tx0 = x0; tx0 < x1; tx0 += tile)
            {
                var tx1 = Math.Min(x1, tx0 + tile);
                var dc = dist((((tx0 + tx1) * 0.5f) - ox) / k, (((ty0 + ty1) * 0.5f) - oy) / k);
                if (dc - margin >= halfEdge)
                {
                    continue;
                }

                var inside = dc + margin <= -halfEdge;
                for (var y = ty0; y < ty1; y++)
                {
                    var uy = (y + 0.5f - oy) / k;
                    for (var x = tx0; x < tx1; x++)
                    {
                        var ux = (x + 0.5f - ox) / k;
                        if (inside)
                        {
                            Pixel(x, y, ux, uy, 1f);
                            continue;
                        }

                        var cov = 0.5f - (dist(ux, uy) * invEdge);
                        if (cov <= 0f)
                        {
                            continue;
                        }

                        if (cov > 1f)
                        {
                            cov = 1f;
                        }
                        else if (smooth)
                        {
                            cov = cov * cov * (3f - (2f * cov));
                        }

                        Pixel(x, y, ux, uy, cov);
                    }
                }
            }
        }

        var tileRows = (y1 - y0 + tile - 1) / tile;
        if ((x1 - x0) * (y1 - y0) < ParallelThreshold)
        {
            for (var ty = 0; ty < tileRows; ty++)
            {
                TileRow(ty);
            }
        }
        else
        {
            Parallel.For(0, tileRows, TileRow);
        }
    }

    /// <summary>A soft, offset copy of the shape in a shadow colour, drawn before the shape itself.</summary>
    public void Shadow(Shape shape, float dx, float dy, float soft, float opacity = 0.35f) =>
        Fill(shape.Translate(dx, dy), new ColorF(0.2f, 0.1f, 0.22f, 1f), soft, opacity);

    /// <summary>Multiplies the alpha of every pixel by the coverage of <paramref name="mask"/>, keeping only what lies inside.</summary>
    public void ClipTo(Shape mask)
    {
        var dist = mask.Distance;
        var ox = originX;
        var oy = originY;
        var k = scale;
        var invEdge = k;
        Parallel.For(0, Height, y =>
        {
            var uy = (y + 0.5f - oy) / k;
            var row = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                var cov = Math.Clamp(0.5f - (dist((x + 0.5f - ox) / k, uy) * invEdge), 0f, 1f);
                if (cov >= 1f)
                {
                    continue;
                }

                var i = row + (x * 4);
                px[i] *= cov;
                px[i + 1] *= cov;
                px[i + 2] *= cov;
                px[i + 3] *= cov;
            }
        });
    }

    /// <summary>
    /// Converts to straight-alpha bytes. A tiny ordered dither keeps wide soft gradients free of
    /// bands when the picture is scaled up on screen.
    /// </summary>
    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        var dst = image.Rgba;
        Parallel.For(0, Height, y =>
        {
            var row = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                var i = row + (x * 4);
                var a = px[i + 3];
                if (a <= 1f / 512f)
                {
                    continue;
                }

                var dither = (Bayer[((y & 3) * 4) + (x & 3)] - 7.5f) / 16f;
                var inv = 255f / MathF.Min(a, 1f);
                dst[i] = ToByte((px[i] * inv) + dither);
                dst[i + 1] = ToByte((px[i + 1] * inv) + dither);
                dst[i + 2] = ToByte((px[i + 2] * inv) + dither);
                dst[i + 3] = ToByte((a * 255f) + dither);
            }
        });
        return image;
    }

    private static readonly float[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    /// <summary>The transform saved by <see cref="Push"/>; disposing it restores that transform.</summary>
    public readonly struct Frame : IDisposable
    {
        private readonly Surface surface;
        private readonly float x;
        private readonly float y;
        private readonly float k;

        internal Frame(Surface surface, float x, float y, float k)
        {
            this.surface = surface;
            this.x = x;
            this.y = y;
            this.k = k;
        }

        public void Dispose()
        {
            surface.originX = x;
            surface.originY = y;
            surface.scale = k;
        }
    }
}
