namespace HundredDays.Engine.Content;

/// <summary>
/// A named picture: a whole <see cref="PixelImage"/> or a region of it, optionally drawn as a
/// nine-slice panel whose borders (in pixels) keep their size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage image, SliceBorder border = default)
        : this(name, image, new RectInt(0, 0, image.Width, image.Height), border)
    {
    }

    public Sprite(string name, PixelImage image, RectInt region, SliceBorder border = default)
    {
        Name = name;
        Image = image;
        Region = region;
        Border = border;
    }

    public string Name { get; }

    public PixelImage Image { get; }

    /// <summary>The region of <see cref="Image"/> in pixels, y down from the top row.</summary>
    public RectInt Region { get; }

    public SliceBorder Border { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    public bool IsSliced => !Border.IsZero;

    public override string ToString() => Name;
}
