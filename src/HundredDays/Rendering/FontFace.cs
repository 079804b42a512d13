using StbTrueTypeSharp;

namespace HundredDays.Rendering;

/// <summary>A glyph's coverage bitmap at one size, placed relative to the pen on the baseline (y down).</summary>
internal readonly record struct GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, []);
}

/// <summary>One typeface: how far each character advances, and its glyphs as coverage bitmaps at a pixel size.</summary>
internal abstract class FontFace
{
    private readonly Dictionary<int, int> advances = [];

    protected FontFace(FontFileMetrics metrics, string? file)
    {
        Metrics = metrics;
        File = file;
    }

    public FontFileMetrics Metrics { get; }

    /// <summary>The font file, or null for the built-in face.</summary>
    public string? File { get; }

    public bool BuiltIn => File is null;

    /// <summary>The horizontal advance of <paramref name="codepoint"/> in font units.</summary>
    public int Advance(int codepoint)
    {
        if (!advances.TryGetValue(codepoint, out var advance))
        {
            advance = MeasureAdvance(codepoint);
            advances[codepoint] = advance;
        }

        return advance;
    }

    /// <summary>The width of <paramref name="text"/> at an em size, in the same units as the size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float emSize)
    {
        var units = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            units += Advance(NextCodepoint(ref rest));
        }

        return units * emSize / Metrics.UnitsPerEm;
    }

    /// <summary>Takes the first character off <paramref name="text"/>; broken surrogates read as the replacement character.</summary>
    public static int NextCodepoint(ref ReadOnlySpan<char> text)
    {
        if (System.Text.Rune.DecodeFromUtf16(text, out var rune, out var used) != System.Buffers.OperationStatus.Done)
        {
            rune = System.Text.Rune.ReplacementChar;
        }

        text = text[Math.Max(used, 1)..];
        return rune.Value;
    }

    public abstract GlyphBitmap Rasterize(int codepoint, int pixelsPerEm);

    protected abstract int MeasureAdvance(int codepoint);
}

/// <summary>A TrueType or OpenType file, rasterised with stb_truetype.</summary>
internal sealed class TrueTypeFace : FontFace
{
    private readonly StbTrueType.stbtt_fontinfo info;

    // stb_truetype reads the file where it lies, so the bytes stay pinned for the face's life.
    private readonly System.Runtime.InteropServices.GCHandle pinned;

    private unsafe TrueTypeFace(byte[] data, FontFileMetrics metrics, string file)
        : base(metrics, file)
    {
        pinned = System.Runtime.InteropServices.GCHandle.Alloc(data, System.Runtime.InteropServices.GCHandleType.Pinned);
        info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, (byte*)pinned.AddrOfPinnedObject(), 0) == 0)
        {
            pinned.Free();
            throw new InvalidDataException($"{file} is not a font stb_truetype can read");
        }
    }

    /// <summary>The face in <paramref name="file"/>, or null when the file cannot be read as a font.</summary>
    public static TrueTypeFace? Load(string file)
    {
        try
        {
            var data = System.IO.File.ReadAllBytes(file);
            return FontFileMetrics.Parse(data) is { } metrics ? new TrueTypeFace(data, metrics, file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    public override unsafe GlyphBitmap Rasterize(int codepoint, int pixelsPerEm)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelsPerEm);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointBitmapBox(info, codepoint, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0)
        {
            return GlyphBitmap.Empty;
        }

        var coverage = new byte[w * h];
        fixed (byte* output = coverage)
        {
            StbTrueType.stbtt_MakeCodepointBitmap(info, output, w, h, w, scale, scale, codepoint);
        }

        return new GlyphBitmap(w, h, x0, y0, coverage);
    }

    protected override unsafe int MeasureAdvance(int codepoint)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
        return advance;
    }
}
