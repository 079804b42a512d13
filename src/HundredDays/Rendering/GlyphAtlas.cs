using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>Where a glyph sits in the atlas and how it is placed against the pen on the baseline.</summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// One coverage texture for every glyph drawn, rasterised on first use at the exact pixel size it is
/// drawn at, so text is crisp at any window size and density. It also holds a white block, so
/// rectangles and text share a texture and batch together. When it is full it starts over; the
/// glyphs still in use come back as they are drawn again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>The white block in the top-left corner; rectangles sample its middle so filtering never reaches a glyph.</summary>
    private const int WhiteBlock = 4;

    private const int Padding = 1;

    private readonly GL gl;
    private readonly byte[] pixels = new byte[Size * Size];
    private readonly Dictionary<(FontFace Face, int Pixels, int Codepoint), AtlasGlyph> glyphs = [];
    private readonly List<Shelf> shelves = [];
    private int nextShelfY;
    private int dirtyTop = int.MaxValue;
    private int dirtyBottom;

    public unsafe GlyphAtlas(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Storage only: rows are sent as glyphs land on them (with the padding row below each, so
        // the filter at a glyph's edge reads blank), never the whole blank atlas at start.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, Size, Size, 0, PixelFormat.Red, PixelType.UnsignedByte, null);

        TextureCache.Parameters(gl);
        // Sampled as white with the coverage as alpha, so the batch's one shader draws it like any picture.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        // The first shelf starts below the white block and its padding row: those are sent first.
        Clear();
        dirtyTop = 0;
        dirtyBottom = WhiteBlock + Padding;
    }

    public uint Texture { get; }

    /// <summary>Texture coordinates inside the white block.</summary>
    public static (float U0, float V0, float U1, float V1) White => (1.5f / Size, 1.5f / Size, 2.5f / Size, 2.5f / Size);

    /// <summary>Raised when the atlas is about to start over; what was batched with it must be drawn first.</summary>
    public event Action? Resetting;

    /// <summary>The glyph, rasterised into the atlas now if it is not there yet; width 0 for a blank one.</summary>
    public AtlasGlyph Get(FontFace face, int pixelsPerEm, int codepoint)
    {
        var key = (face, pixelsPerEm, codepoint);
        if (glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }

        var bitmap = face.Rasterize(codepoint, pixelsPerEm);
        if (bitmap.Width == 0 || bitmap.Width + (2 * Padding) > Size || bitmap.Height + (2 * Padding) > Size / 4)
        {
            // Blank, or too large to keep (a glyph over a quarter of the atlas tall): nothing is drawn for it.
            glyph = new AtlasGlyph(0, 0, 0, 0, 0, 0);
            glyphs[key] = glyph;
            return glyph;
        }

        if (Place(bitmap.Width + Padding, bitmap.Height + Padding) is not { } at)
        {
            Resetting?.Invoke();
            Clear();
            at = Place(bitmap.Width + Padding, bitmap.Height + Padding)!.Value;
        }

        for (var row = 0; row < bitmap.Height; row++)
        {
            Array.Copy(bitmap.Coverage, row * bitmap.Width, pixels, ((at.Y + row) * Size) + at.X, bitmap.Width);
        }

        dirtyTop = Math.Min(dirtyTop, at.Y);
        dirtyBottom = Math.Min(Size, Math.Max(dirtyBottom, at.Y + bitmap.Height + Padding));
        glyph = new AtlasGlyph(at.X, at.Y, bitmap.Width, bitmap.Height, bitmap.OffsetX, bitmap.OffsetY);
        glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>Sends the rows changed since the last upload to the texture; called before anything drawn from it.</summary>
    public unsafe void Upload()
    {
        if (dirtyTop >= dirtyBottom)
        {
            return;
        }

        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* data = &pixels[dirtyTop * Size])
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, dirtyTop, Size, (uint)(dirtyBottom - dirtyTop), PixelFormat.Red, PixelType.UnsignedByte, data);
        }

        dirtyTop = int.MaxValue;
        dirtyBottom = 0;
    }

    public void Dispose() => gl.DeleteTexture(Texture);

    private void Clear()
    {
        Array.Clear(pixels);
        glyphs.Clear();
        shelves.Clear();
        for (var y = 0; y < WhiteBlock; y++)
        {
            Array.Fill(pixels, (byte)255, y * Size, WhiteBlock);
        }

        nextShelfY = WhiteBlock + Padding;
        // Starting over mid-run: the texture still holds the old glyphs, so all of it is sent again.
        dirtyTop = 0;
        dirtyBottom = Size;
    }

    /// <summary>A spot on a shelf of about the glyph's height, or a new shelf; null when the atlas is full.</summary>
    private (int X, int Y)? Place(int w, int h)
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

        if (nextShelfY + h > Size)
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
