using HundredDays.Engine.Content;

namespace HundredDays.Gallery;

/// <summary>Small pictures drawn in code for the gallery: a rounded panel, a disc and a striped picture.</summary>
internal static class GallerySprites
{
    /// <summary>A white rounded rectangle with a soft edge, sliced so its corners keep their size.</summary>
    public static Sprite RoundedPanel(int size = 64, int radius = 20)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the inner rectangle whose corners are the circle centres.
                var dx = Math.Max(Math.Max(radius - (x + 0.5f), x + 0.5f - (size - radius)), 0f);
                var dy = Math.Max(Math.Max(radius - (y + 0.5f), y + 0.5f - (size - radius)), 0f);
                var coverage = Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)(coverage * 255)));
            }
        }

        return new Sprite("gallery-panel", image, SliceBorder.All(radius + 2));
    }

    public static Sprite Disc(int size = 64)
    {
        var image = new PixelImage(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)(Math.Clamp(r - d, 0f, 1f) * 255)));
            }
        }

        return new Sprite("gallery-disc", image);
    }

    /// <summary>A sunset of horizontal bands with a sun, for the cell-by-cell reveal.</summary>
    public static Sprite Picture(int width = 160, int height = 240)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            var t = (float)y / height;
            var sky = Color32.FromHex(Lerp(0xF6A86B, 0x6B4C9A, 1f - t));
            for (var x = 0; x < width; x++)
            {
                var sx = x - (width * 0.5f);
                var sy = y - (height * 0.55f);
                var sun = (sx * sx) + (sy * sy) < width * width * 0.06f;
                var sea = y > height * 0.7f;
                var c = sea ? Color32.FromHex(((x / 8) + (y / 6)) % 2 == 0 ? 0x2F5D8AU : 0x3C6E9EU) : sun ? Color32.FromHex(0xFFE08A) : sky;
                image.SetPixel(x, y, c);
            }
        }

        return new Sprite("gallery-picture", image);
    }

    private static uint Lerp(uint a, uint b, float t)
    {
        uint Channel(int shift) => (uint)MathF.Round(((a >> shift) & 0xFF) + ((((b >> shift) & 0xFF) - (float)((a >> shift) & 0xFF)) * t));
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }
}
