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
}
