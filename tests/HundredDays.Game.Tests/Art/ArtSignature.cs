using System.Security.Cryptography;
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Tests.Art;

/// <summary>Helpers that turn a sprite into a hash or a small comparable fingerprint.</summary>
internal static class ArtSignature
{
    public static string Hash(Sprite sprite) => Convert.ToHexString(SHA256.HashData(sprite.Image.Rgba));

    /// <summary>
    /// A 16 x 24 colour fingerprint over a neutral grey, so that transparent and opaque areas
    /// compare fairly. Distance is the mean absolute channel difference, 0 to 255.
    /// </summary>
    public static float[] Fingerprint(Sprite sprite)
    {
        var small = Resample.Resize(sprite, 16, 24);
        var f = new float[16 * 24 * 3];
        for (var i = 0; i < 16 * 24; i++)
        {
            var a = small.Rgba[(i * 4) + 3] / 255f;
            for (var c = 0; c < 3; c++)
            {
                f[(i * 3) + c] = (small.Rgba[(i * 4) + c] * a) + (128 * (1 - a));
            }
        }

        return f;
    }

    public static float Distance(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
        {
            sum += MathF.Abs(a[i] - b[i]);
        }

        return sum / a.Length;
    }

    /// <summary>
    /// Where a picture's edges lie, whatever their colours: the gradient of its brightness on a
    /// 24 x 36 grid, scaled to zero mean and unit spread. Two recolours of one layout have nearly
    /// the same edges, so their <see cref="Correlation"/> is close to 1; unrelated layouts are near 0.
    /// </summary>
    public static float[] Layout(Sprite sprite)
    {
        const int w = 24;
        const int h = 36;
        var small = Resample.Resize(sprite, w, h);
        var lum = new float[w * h];
        for (var i = 0; i < w * h; i++)
        {
            lum[i] = (0.3f * small.Rgba[i * 4]) + (0.59f * small.Rgba[(i * 4) + 1]) + (0.11f * small.Rgba[(i * 4) + 2]);
        }

        var edges = new float[w * h];
        for (var y = 1; y < h - 1; y++)
        {
            for (var x = 1; x < w - 1; x++)
            {
                var gx = lum[(y * w) + x + 1] - lum[(y * w) + x - 1];
                var gy = lum[((y + 1) * w) + x] - lum[((y - 1) * w) + x];
                edges[(y * w) + x] = MathF.Sqrt((gx * gx) + (gy * gy));
            }
        }

        var mean = edges.Average();
        var spread = MathF.Sqrt(edges.Select(e => (e - mean) * (e - mean)).Average());
        return edges.Select(e => (e - mean) / MathF.Max(spread, 1e-3f)).ToArray();
    }

    public static float Correlation(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
        {
            sum += a[i] * b[i];
        }

        return sum / a.Length;
    }
}
