using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>Where a glyph sits in the atlas and how it is placed against the pen on the baseline.</summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// One coverage texture for every glyph drawn, rasterised on first use at the exact pixel size it is
/// drawn at, so text is crisp at any window size and density. It also holds a white block, so
/// rectangles and text share a texture and batch together. Each glyph goes straight to the texture
/// with a blank pixel all round it (so the filter at its edge reads nothing of a neighbour or of
/// what was there before), and no copy is kept on the CPU. It starts at a quarter of its largest
/// size, which the game's texts fit in, and grows once if they do not. When it is full it starts
/// over; the glyphs still in use come back as they are drawn again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int StartSize = 1024;
    public const int MaxSize = 2048;

    /// <summary>The white block in the top-left corner; rectangles sample its middle so filtering never reaches a glyph.</summary>
    private const int WhiteBlock = 4;

    private const int Padding = 1;

    private readonly GL gl;
    private readonly Dictionary<(FontFace Face, int Pixels, int Codepoint), AtlasGlyph> glyphs = [];
    private readonly AtlasShelves shelves = new(StartSize, MaxSize, WhiteBlock + Padding);
    private byte[] slot = new byte[64 * 64];

    public GlyphAtlas(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        TextureCache.Parameters(gl);
        // Sampled as white with the coverage as alpha, so the batch's one shader draws it like any picture.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        Allocate();
    }

    public uint Texture { get; }

    /// <summary>Width and height of the texture in pixels.</summary>
    public int Size => shelves.Size;

    /// <summary>Texture coordinates inside the white block.</summary>
    public (float U0, float V0, float U1, float V1) White => (1.5f / Size, 1.5f / Size, 2.5f / Size, 2.5f / Size);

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
        if (bitmap.Width == 0 || w > MaxSize || h > MaxSize / 4)
        {
            // Blank, or too large to keep (a glyph over a quarter of the atlas tall): nothing is drawn for it.
            glyph = new AtlasGlyph(0, 0, 0, 0, 0, 0);
            glyphs[key] = glyph;
            return glyph;
        }

        var sizeBefore = Size;
        var at = shelves.Place(w, h, out var startedOver);
        if (startedOver)
        {
            // What is batched still samples the old glyphs; it goes out before they are lost.
            Resetting?.Invoke();
            glyphs.Clear();
            if (Size != sizeBefore)
            {
                Allocate();
            }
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

    /// <summary>Storage only, and the white block: each glyph is sent as it lands, never a whole blank atlas.</summary>
    private unsafe void Allocate()
    {
        var size = Size;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)size, (uint)size, 0, PixelFormat.Red, PixelType.UnsignedByte, null);
        Span<byte> white = stackalloc byte[WhiteBlock * WhiteBlock];
        white.Fill(255);
        fixed (byte* data = white)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, WhiteBlock, WhiteBlock, PixelFormat.Red, PixelType.UnsignedByte, data);
        }
    }
}
