using System.Buffers.Binary;

namespace HundredDays.Rendering;

/// <summary>
/// The vertical metrics of a TrueType/OpenType file, read from its 'head' and 'hhea' tables: the
/// same numbers the rasteriser uses to place glyphs, so the engine's baselines match the pixels.
/// </summary>
internal readonly record struct FontFileMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>The built-in pixel face: an em of 10 units, the baseline 8 units below its top.</summary>
    public static readonly FontFileMetrics BuiltIn = new(10, 8, -2, 0);

    /// <summary>Ascender to descender in ems: the height a line's glyphs can reach over.</summary>
    public float PixelHeightPerEm => (float)(Ascender - Descender) / UnitsPerEm;

    public float AscentPerEm => (float)Ascender / UnitsPerEm;

    public float DescentPerEm => (float)-Descender / UnitsPerEm;

    public float LineHeightPerEm => (float)(Ascender - Descender + LineGap) / UnitsPerEm;

    public static FontFileMetrics? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static FontFileMetrics? Parse(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return null;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (record + 16 > font.Length)
            {
                return null;
            }

            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (tag.SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }

        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length)
        {
            return null;
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        int lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        return unitsPerEm == 0 || ascender <= descender ? null : new FontFileMetrics(unitsPerEm, ascender, descender, lineGap);
    }
}
