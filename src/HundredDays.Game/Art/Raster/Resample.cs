/*
 * Works directly on Rgba bytes, four to a pixel with alpha last and rows packed without padding.
 * Resize maps each target pixel back to a rectangle of the sprite's region and averages what lies
 * under it, while Blit composites one image over another. Both treat colour as not premultiplied,
 * so they weight it by alpha and divide that weight out again.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Game.Art.Raster;

/// <summary>Area-averaging resize and blitting of sprites, for thumbnails and the contact sheet.</summary>
public static class Resample
{
    /// <summary>Scales the sprite's region to width x height by averaging, weighting colour by alpha.</summary>
    public static PixelImage Resize(Sprite sprite, int width, int height)
    {
        var src = sprite.Image;
        var r = sprite.Region;
        var dst = new PixelImage(width, height);
        // Source pixels per target pixel. Shrinking 3 to 2 gives 1.5, so target 0 takes all of
        // source pixel 0 and half of pixel 1.
        var sx = (float)r.Width / width;
        var sy = (float)r.Height / height;
        // Rows can run in parallel because each one writes only its own bytes of dst and only
        // reads src.
        Parallel.For(0, height, y =>
        {
            var fy0 = y * sy;
            var fy1 = (y + 1) * sy;
            for (var x = 0; x < width; x++)
            {
                var fx0 = x * sx;
                var fx1 = (x + 1) * sx;
                float cr = 0, cg = 0, cb = 0, ca = 0, wsum = 0;
                // The Min keeps rounding in fy1 from reaching past the region into neighbouring
                // pixels of the image.
                for (var yy = (int)fy0; yy < Math.Min(r.Height, (int)MathF.Ceiling(fy1)); yy++)
                {
                    var wy = MathF.Min(fy1, yy + 1) - MathF.Max(fy0, yy);
                    for (var xx = (int)fx0; xx < Math.Min(r.Width, (int)MathF.Ceiling(fx1)); xx++)
                    {
                        var w = wy * (MathF.Min(fx1, xx + 1) - MathF.Max(fx0, xx));
                        var i = (((r.Y + yy) * src.Width) + r.X + xx) * 4;
                        var a = src.Rgba[i + 3] * w;
                        cr += src.Rgba[i] * a;
                        cg += src.Rgba[i + 1] * a;
                        cb += src.Rgba[i + 2] * a;
                        ca += a;
                        wsum += w;
                    }
                }

                // Nothing visible lies under this pixel, so it stays as created and the division
                // by ca is avoided.
                if (ca <= 0)
                {
                    continue;
                }

                var o = ((y * width) + x) * 4;
                dst.Rgba[o] = (byte)Math.Clamp(cr / ca, 0, 255);
                dst.Rgba[o + 1] = (byte)Math.Clamp(cg / ca, 0, 255);
                dst.Rgba[o + 2] = (byte)Math.Clamp(cb / ca, 0, 255);
                dst.Rgba[o + 3] = (byte)Math.Clamp(ca / wsum, 0, 255);
            }
        });
        return dst;
    }

    /// <summary>Draws <paramref name="src"/> over <paramref name="dst"/> at (x, y) with alpha blending.</summary>
    public static void Blit(PixelImage src, PixelImage dst, int x, int y)
    {
        for (var yy = 0; yy < src.Height; yy++)
        {
            var ty = y + yy;
            if (ty < 0 || ty >= dst.Height)
            {
                continue;
            }

            for (var xx = 0; xx < src.Width; xx++)
            {
                var tx = x + xx;
                if (tx < 0 || tx >= dst.Width)
                {
                    continue;
                }

                var s = ((yy * src.Width) + xx) * 4;
                var d = ((ty * dst.Width) + tx) * 4;
                // Source-over blending: a colour of 200 at alpha 0.2 over an opaque 100 gives 200
                // * 0.2 + 100 * 0.8 = 120. Skipping zero alpha also keeps outA above zero for the
                // division.
                var a = src.Rgba[s + 3] / 255f;
                if (a <= 0)
                {
                    continue;
                }

                var da = dst.Rgba[d + 3] / 255f;
                var outA = a + (da * (1 - a));
                for (var c = 0; c < 3; c++)
                {
                    var v = ((src.Rgba[s + c] * a) + (dst.Rgba[d + c] * da * (1 - a))) / outA;
                    dst.Rgba[d + c] = (byte)Math.Clamp(v + 0.5f, 0, 255);
                }

                dst.Rgba[d + 3] = (byte)Math.Clamp((outA * 255f) + 0.5f, 0, 255);
            }
        }
    }
}
