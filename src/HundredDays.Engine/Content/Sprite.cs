namespace HundredDays.Engine.Content;

/// <summary>
/// A named picture: a whole <see cref="PixelImage"/> or a region of it, optionally drawn as a
/// nine-slice panel whose borders (in pixels) keep their size while the middle stretches. A sprite
/// may also be drawn on first use: its size is known at once, its pixels only when first asked for,
/// so a scene can hold every picture it might show without paying for the ones it never does, and
/// such a sprite can <see cref="Forget"/> its pixels once it is no longer on show.
/// </summary>
public sealed class Sprite
{
    private readonly object gate = new();
    private readonly Func<PixelImage>? draw;
    private PixelImage? image;

    public Sprite(string name, PixelImage image, SliceBorder border = default)
        : this(name, image, new RectInt(0, 0, image.Width, image.Height), border)
    {
    }

    public Sprite(string name, PixelImage image, RectInt region, SliceBorder border = default)
    {
        Name = name;
        this.image = image;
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
        this.draw = () =>
        {
            var drawn = draw();
            return drawn.Width == width && drawn.Height == height
                ? drawn
                : throw new InvalidOperationException($"sprite {name} was drawn {drawn.Width} x {drawn.Height}, not {width} x {height}");
        };
    }

    public string Name { get; }

    /// <summary>The pixels; a sprite drawn on first use draws them now (once, whichever thread asks first).</summary>
    public PixelImage Image
    {
        get
        {
            if (Volatile.Read(ref image) is { } drawn)
            {
                return drawn;
            }

            lock (gate)
            {
                return image ??= draw!();
            }
        }
    }

    /// <summary>Whether the pixels exist yet.</summary>
    public bool IsDrawn => Volatile.Read(ref image) is not null;

    /// <summary>Whether the sprite draws its pixels itself, on first use, and so can forget them.</summary>
    public bool DrawsOnUse => draw is not null;

    /// <summary>
    /// Lets go of the pixels of a sprite drawn on first use; they are drawn again when next asked
    /// for. True when there were pixels to let go; a sprite given its image keeps it.
    /// </summary>
    public bool Forget()
    {
        if (draw is null)
        {
            return false;
        }

        lock (gate)
        {
            var had = image is not null;
            image = null;
            return had;
        }
    }

    /// <summary>The region of <see cref="Image"/> in pixels, y down from the top row.</summary>
    public RectInt Region { get; }

    public SliceBorder Border { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    public bool IsSliced => !Border.IsZero;

    public override string ToString() => Name;
}
