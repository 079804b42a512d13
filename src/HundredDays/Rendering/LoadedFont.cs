using System.Text;
using Raylib_cs;

namespace HundredDays.Rendering;

/// <summary>
/// One Raylib font with the numbers needed to measure and place text exactly as Raylib draws it.
/// Sizes given here are em sizes in canvas units; Raylib's own size is the ascender-to-descender height.
/// </summary>
internal sealed class LoadedFont
{
    private readonly Dictionary<int, float> advances = [];

    public LoadedFont(Font font, FontFileMetrics metrics, bool builtIn, string? file)
    {
        Font = font;
        Metrics = metrics;
        BuiltIn = builtIn;
        File = file;
    }

    public Font Font { get; }

    public FontFileMetrics Metrics { get; }

    public bool BuiltIn { get; }

    public string? File { get; }

    /// <summary>Raylib's size argument for an em size.</summary>
    public float RaylibSize(float emSize) => emSize * Metrics.PixelHeightPerEm;

    /// <summary>The built-in font is drawn with a gap of a tenth of its size between glyphs, as Raylib does.</summary>
    public float Spacing(float emSize) => BuiltIn ? RaylibSize(emSize) / 10f : 0f;

    public float MeasureWidth(ReadOnlySpan<char> text, float emSize)
    {
        var units = 0f;
        var glyphs = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
            }

            rest = rest[Math.Max(used, 1)..];
            units += Advance(rune.Value);
            glyphs++;
        }

        var size = RaylibSize(emSize);
        var width = units * size / Font.BaseSize;
        return glyphs > 1 ? width + ((glyphs - 1) * Spacing(emSize)) : width;
    }

    /// <summary>Horizontal advance in atlas pixels, computed the way Raylib's text drawing advances.</summary>
    private unsafe float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var cached))
        {
            return cached;
        }

        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
        advances[codepoint] = advance;
        return advance;
    }
}
