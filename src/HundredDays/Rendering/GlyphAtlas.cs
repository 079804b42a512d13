using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>Where a glyph sits in the atlas and how it is placed against the pen on the baseline.</summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// One coverage texture for every glyph drawn, rasterised on first use at the exact pixel size it is
/// drawn at, so text is crisp at any window size and density. It also holds a white block, so
/// rectangles and text share a texture and batch together. Each glyph goes straight to the texture
/// with a blank pixel all round it (so the filter at its edge reads nothing of a neighbour or of
/// what was there before), and no copy is kept on the CPU. When it is full it starts over; the
/// glyphs still in use come back as they are drawn again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>The white block in the top-left corner; rectangles sample its middle so filtering never reaches a glyph.</summary>
    private const int WhiteBlock = 4;

    private const int Padding = 1;

    private readonly GL gl;
    private readonly Dictionary<(FontFace Face, int Pixels, int Codepoint), AtlasGlyph> glyphs = [];
    private readonly List<Shelf> shelves = [];
    private byte[] slot = new byte[64 * 64];
    private int nextShelfY;

    public unsafe GlyphAtlas(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Storage only: each glyph is sent as it lands, never the whole blank atlas at start.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, Size, Size, 0, PixelFormat.Red, PixelType.UnsignedByte, null);

        TextureCache.Parameters(gl);
        // Sampled as white with the coverage as alpha, so the batch's one shader draws it like any picture.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        Span<byte> white = stackalloc byte[WhiteBlock * WhiteBlock];
        white.Fill(255);
        fixed (byte* data = white)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, WhiteBlock, WhiteBlock, PixelFormat.Red, PixelType.UnsignedByte, data);
        }

        Clear();
    }

    public uint Texture { get; }

    /// <summary>Texture coordinates inside the white block.</summary>
    public static (float U0, float V0, float U1, float V1) White => (1.5f / Size, 1.5f / Size, 2.5f / Size, 2.5f / Size);

    /// <summary>Raised when the atlas is about to start over; what was batched with it must be drawn first.</summary>
    public event Action? Resetting;

    /// <summary>The glyph, rasterised into the atlas now if it is not there yet; width 0 for a blank one.</summary>
    public unsafe AtlasGlyph Get(FontFace face, int pixelsPerEm, int codepoint)
    {
        var key = (face, pixelsPerEm, codepoint);
        if (glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }

        var bitmap = face.Rasterize(codepoint, pixelsPerEm);
        int w = bitmap.Width + (2 * Padding), h = bitmap.Height + (2 * Padding);
        if (bitmap.Width == 0 || w > Size || h > Size / 4)
        {
            // Blank, or too large to keep (a glyph over a quarter of the atlas tall): nothing is drawn for it.
            glyph = new AtlasGlyph(0, 0, 0, 0, 0, 0);
            glyphs[key] = glyph;
            return glyph;
        }

        if (Place(w, h) is not { } at)
        {
            Resetting?.Invoke();
            Clear();
            at = Place(w, h)!.Value;
        }

        // The glyph in the middle of its blank frame, sent as one block.
        if (slot.Length < w * h)
        {
            slot = new byte[w * h * 2];
        }

        Array.Clear(slot, 0, w * h);
        for (var row = 0; row < bitmap.Height; row++)
        {
            Array.Copy(bitmap.Coverage, row * bitmap.Width, slot, ((row + Padding) * w) + Padding, bitmap.Width);
        }

        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* data = slot)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, at.X, at.Y, (uint)w, (uint)h, PixelFormat.Red, PixelType.UnsignedByte, data);
        }

        glyph = new AtlasGlyph(at.X + Padding, at.Y + Padding, bitmap.Width, bitmap.Height, bitmap.OffsetX, bitmap.OffsetY);
        glyphs[key] = glyph;
        return glyph;
    }

    public void Dispose() => gl.DeleteTexture(Texture);

    /// <summary>Forgets every glyph; the white block stays, and the first shelf starts below it.</summary>
    private void Clear()
    {
        glyphs.Clear();
        shelves.Clear();
        nextShelfY = WhiteBlock + Padding;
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
