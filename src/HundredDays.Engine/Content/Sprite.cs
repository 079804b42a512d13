namespace HundredDays.Engine.Content;

/// <summary>
/// A named picture: a whole <see cref="PixelImage"/> or a region of it, optionally drawn as a
/// nine-slice panel whose borders (in pixels) keep their size while the middle stretches. A sprite
/// may also be drawn on first use: its size is known at once, its pixels only when first asked for,
/// so a scene can hold every picture it might show without paying for the ones it never does.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<PixelImage> image;

    public Sprite(string name, PixelImage image, SliceBorder border = default)
        : this(name, image, new RectInt(0, 0, image.Width, image.Height), border)
    {
    }

    public Sprite(string name, PixelImage image, RectInt region, SliceBorder border = default)
    {
        Name = name;
        this.image = new Lazy<PixelImage>(image);
        Region = region;
        Border = border;
    }

    /// <summary>A whole-image sprite of the given size whose pixels <paramref name="draw"/> makes on first use.</summary>
    public Sprite(string name, int width, int height, Func<PixelImage> draw, SliceBorder border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Region = new RectInt(0, 0, width, height);
        Border = border;
        image = new Lazy<PixelImage>(
            () =>
            {
                var drawn = draw();
                return drawn.Width == width && drawn.Height == height
                    ? drawn
                    : throw new InvalidOperationException($"sprite {name} was drawn {drawn.Width} x {drawn.Height}, not {width} x {height}");
            },
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The pixels; a sprite drawn on first use draws them now.</summary>
    public PixelImage Image => image.Value;

    /// <summary>Whether the pixels exist yet.</summary>
    public bool IsDrawn => image.IsValueCreated;

    /// <summary>The region of <see cref="Image"/> in pixels, y down from the top row.</summary>
    public RectInt Region { get; }

    public SliceBorder Border { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    public bool IsSliced => !Border.IsZero;

    public override string ToString() => Name;
}
