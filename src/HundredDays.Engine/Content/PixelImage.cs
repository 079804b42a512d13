namespace HundredDays.Engine.Content;

/// <summary>
/// Straight-alpha RGBA8 pixels kept on the CPU. Row 0 is the top row. The backend uploads an image
/// to a texture on first use and again whenever <see cref="Version"/> has moved on. Once uploaded,
/// the backend may let the CPU pixels go (<see cref="ReleasePixels"/>), so that the texture is the
/// only copy: reading <see cref="Rgba"/> (or a pixel) afterwards brings them back through the
/// function it gave, so a screenshot, a contact sheet or a repaint still sees every pixel.
/// </summary>
public sealed class PixelImage
{
    private readonly object gate = new();
    private byte[]? rgba;
    private Func<PixelImage, byte[]>? restore;

    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        }

        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, brought back first when they were let go.</summary>
    public byte[] Rgba => Volatile.Read(ref rgba) ?? Restore();

    /// <summary>Whether the CPU holds the pixels now (false once let go, until they are read again).</summary>
    public bool HoldsPixels => Volatile.Read(ref rgba) is not null;

    /// <summary>Bytes of pixels the CPU holds now.</summary>
    public long HeldBytes => Volatile.Read(ref rgba)?.Length ?? 0;

    /// <summary>
    /// Lets go of the CPU pixels; the next read of <see cref="Rgba"/> gets them from
    /// <paramref name="restoreFrom"/> (the texture, say), which must give back Width x Height x 4 bytes.
    /// </summary>
    public void ReleasePixels(Func<PixelImage, byte[]> restoreFrom)
    {
        ArgumentNullException.ThrowIfNull(restoreFrom);
        lock (gate)
        {
            restore = restoreFrom;
            Volatile.Write(ref rgba, null);
        }
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> so that an uploaded texture is refreshed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public Color32 GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var pixels = Rgba;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        var i = ((y * Width) + x) * 4;
        var pixels = Rgba;
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = c.A;
    }

    private byte[] Restore()
    {
        lock (gate)
        {
            if (rgba is { } back)
            {
                return back;
            }

            var pixels = restore!(this);
            if (pixels.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"restored {pixels.Length} bytes of pixels, expected {Width * Height * 4}");
            }

            restore = null;
            Volatile.Write(ref rgba, pixels);
            return pixels;
        }
    }
}
