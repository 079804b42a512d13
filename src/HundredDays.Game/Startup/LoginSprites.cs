using HundredDays.Engine.Content;

namespace HundredDays.Game.Startup;

/// <summary>
/// The few pictures the login scene is drawn with, small enough to make in well under a millisecond
/// so its first frame still waits for no art: a soft-cornered box (nine-sliced for buttons, the bar
/// and the name card), a disc (the sun, and stretched, the hills) and a vertical fade (the warm sky). All
/// are white with soft alpha edges, so an image's colour tints them.
/// </summary>
internal static class LoginSprites
{
    private const int BoxSize = 64;
    private const int BoxRadius = 26;
    private const int DiscSize = 256;
    private const int FadeHeight = 128;

    /// <summary>A box with rounded corners; its corners keep their size however it is stretched.</summary>
    public static Sprite Box { get; } = new("login-box", Rounded(BoxSize, BoxRadius), SliceBorder.All(BoxRadius + 2));

    public static Sprite Disc { get; } = new("login-disc", Round(DiscSize));

    /// <summary>Clear at the top, opaque at the bottom: a colour that rises from the horizon.</summary>
    public static Sprite Rise { get; } = new("login-rise", Rising(FadeHeight));

    private static PixelImage Rounded(int size, int radius)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the rounded rectangle, measured from the pixel's centre.
                var dx = Math.Max(Math.Max(radius - (x + 0.5f), x + 0.5f - (size - radius)), 0f);
                var dy = Math.Max(Math.Max(radius - (y + 0.5f), y + 0.5f - (size - radius)), 0f);
                var outside = MathF.Sqrt((dx * dx) + (dy * dy)) - radius;
                image.SetPixel(x, y, White(Coverage(outside)));
            }
        }

        return image;
    }

    private static PixelImage Round(int size)
    {
        var image = new PixelImage(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                image.SetPixel(x, y, White(Coverage(MathF.Sqrt((dx * dx) + (dy * dy)) - r + 1f)));
            }
        }

        return image;
    }

    private static PixelImage Rising(int height)
    {
        var image = new PixelImage(1, height);
        for (var y = 0; y < height; y++)
        {
            // Smooth at both ends, so the fade has no visible start or end line.
            var t = y / (height - 1f);
            image.SetPixel(0, y, White(t * t * (3f - (2f * t))));
        }

        return image;
    }

    /// <summary>How much of a pixel an edge covers, one pixel wide: 1 inside, 0 outside.</summary>
    private static float Coverage(float outside) => Math.Clamp(0.5f - outside, 0f, 1f);

    private static Color32 White(float alpha) => new(255, 255, 255, (byte)MathF.Round(alpha * 255f));
}
