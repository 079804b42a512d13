namespace HundredDays.Rendering;

/// <summary>
/// Where the glyph atlas puts each glyph: rows ("shelves") of about the glyph's height, left to
/// right, top to bottom, under reserved rows at the top. Each time the square is full it doubles,
/// up to <see cref="MaxSize"/>; full at that size, it starts over empty. Either way, everything
/// placed before is gone.
/// </summary>
internal sealed class AtlasShelves
{
    private readonly List<Shelf> shelves = [];
    private readonly int reserved;
    private int nextShelfY;

    /// <param name="reserved">Rows at the top kept free, for the block in the corner.</param>
    public AtlasShelves(int startSize, int maxSize, int reserved)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, startSize);
        Size = startSize;
        MaxSize = maxSize;
        this.reserved = reserved;
        nextShelfY = reserved;
    }

    public int MaxSize { get; }

    /// <summary>Width and height of the square now.</summary>
    public int Size { get; private set; }

    /// <summary>
    /// A spot for a <paramref name="w"/> x <paramref name="h"/> block. When it does not fit,
    /// <paramref name="startedOver"/> is true: the square has grown or been emptied, and what was placed before must be placed again.
    /// </summary>
    public (int X, int Y) Place(int w, int h, out bool startedOver)
    {
        startedOver = false;
        if (TryPlace(w, h) is { } at)
        {
            return at;
        }

        startedOver = true;
        Size = Math.Min(Size * 2, MaxSize);
        shelves.Clear();
        nextShelfY = reserved;
        return TryPlace(w, h) ?? throw new ArgumentOutOfRangeException(nameof(h), $"a {w} x {h} block does not fit an empty {Size} x {Size} atlas");
    }

    private (int X, int Y)? TryPlace(int w, int h)
    {
        foreach (var shelf in shelves)
        {
            if (h <= shelf.Height && h * 4 >= shelf.Height * 3 && shelf.NextX + w <= Size)
            {
                var x = shelf.NextX;
                shelf.NextX += w;
                return (x, shelf.Y);
            }
        }

        if (nextShelfY + h > Size || w > Size)
        {
            return null;
        }

        var opened = new Shelf { Y = nextShelfY, Height = h, NextX = w };
        shelves.Add(opened);
        nextShelfY += h;
        return (0, opened.Y);
    }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }
}
