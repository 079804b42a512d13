/*
 * Writes short labels straight into a PixelImage, with no layout or blending step of its own. Draw
 * looks each character up in a table of packed bits and hands every set bit to FillBlock, which
 * paints it as a square of size x size pixels. Measure uses the same advance of six font pixels,
 * so a caller can reserve room before drawing.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Game.Art.Raster;

/// <summary>
/// A 5 x 7 pixel font for the labels of the contact sheet, so that no font file is needed.
/// Each glyph is 35 bits, row by row from the top, leftmost pixel first. Letters are upper case.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// The values are long because 35 bits do not fit in an int. A new glyph must keep the same bit
    /// order, as Draw relies on it.
    /// </summary>
    private static readonly Dictionary<char, long> Glyphs = new()
    {
        ['A'] = 0x3A31FC631,
        ['B'] = 0x7A31F463E,
        ['C'] = 0x3A308422E,
        ['D'] = 0x7A318C63E,
        ['E'] = 0x7E10F421F,
        ['F'] = 0x7E10F4210,
        ['G'] = 0x3A30BC62F,
        ['H'] = 0x4631FC631,
        ['I'] = 0x38842108E,
        ['J'] = 0x1C4214A4C,
        ['K'] = 0x4654C5251,
        ['L'] = 0x42108421F,
        ['M'] = 0x4775AC631,
        ['N'] = 0x4639ACE31,
        ['O'] = 0x3A318C62E,
        ['P'] = 0x7A31F4210,
        ['Q'] = 0x3A318D64D,
        ['R'] = 0x7A31F5251,
        ['S'] = 0x3E107043E,
        ['T'] = 0x7C8421084,
        ['U'] = 0x46318C62E,
        ['V'] = 0x46318C544,
        ['W'] = 0x4631AD6AA,
        ['X'] = 0x462A22A31,
        ['Y'] = 0x462A21084,
        ['Z'] = 0x7C222221F,
        ['0'] = 0x3A33AE62E,
        ['1'] = 0x11842108E,
        ['2'] = 0x3A211111F,
        ['3'] = 0x7C441062E,
        ['4'] = 0x08CA97C42,
        ['5'] = 0x7E1E0862E,
        ['6'] = 0x1910F462E,
        ['7'] = 0x7C2222108,
        ['8'] = 0x3A317462E,
        ['9'] = 0x3A317844C,
        ['-'] = 0x0000F8000,
        ['.'] = 0x00000018C,
        [':'] = 0x018C03180,
        ['/'] = 0x002222200,
        ['('] = 0x088842082,
        [')'] = 0x208210888,
        ['#'] = 0x295F57D4A,
        ['+'] = 0x0084F9080,
        ['_'] = 0x00000001F,
        [','] = 0x000003088,
    };

    /// <summary>Width in pixels of <paramref name="text"/> drawn at <paramref name="size"/> pixels per font pixel.</summary>
    public static int Measure(string text, int size) => text.Length == 0 ? 0 : ((text.Length * (GlyphWidth + 1)) - 1) * size;

    /// <summary>
    /// The point (x, y) is the top left corner of the first glyph. Text runs along one line and
    /// does not wrap.
    /// </summary>
    public static void Draw(PixelImage image, int x, int y, string text, Color32 color, int size = 1)
    {
        foreach (var raw in text)
        {
            var ch = char.ToUpperInvariant(raw);
            if (Glyphs.TryGetValue(ch, out var bits))
            {
                for (var row = 0; row < GlyphHeight; row++)
                {
                    for (var col = 0; col < GlyphWidth; col++)
                    {
                        // Bit 34 is the top left pixel and bit 0 the bottom right. Row 1, column 2
                        // gives 34 - 7 = 27.
                        var bit = 34 - ((row * GlyphWidth) + col);
                        if (((bits >> bit) & 1) != 0)
                        {
                            FillBlock(image, x + (col * size), y + (row * size), size, color);
                        }
                    }
                }
            }

            // The advance sits outside the lookup, so a space or a character without a glyph still
            // leaves a gap and the text keeps the width Measure reports.
            x += (GlyphWidth + 1) * size;
        }
    }

    /// <summary>
    /// Clamping the loops to the image cuts off blocks that hang over an edge, so labels may start
    /// at negative coordinates.
    /// </summary>
    private static void FillBlock(PixelImage image, int x, int y, int size, Color32 color)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(image.Height, y + size); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(image.Width, x + size); xx++)
            {
                image.SetPixel(xx, yy, color);
            }
        }
    }
}
