/*
 * Decodes PNG files for tests and measures the colours in them. Load checks the signature, walks
 * the chunks, inflates the joined image data and passes it to Unfilter, which undoes the row
 * filters with the help of Paeth and widens RGB to RGBA. The private constructor makes Load the
 * only way in, so an instance holds four bytes per pixel. DistinctColours and ShareNear then read
 * rectangles through the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// Just enough PNG reading to look at the window's screenshots: 8-bit RGB or RGBA, not interlaced,
/// every row filter. Pixels come back as RGBA, row 0 at the top.
/// </summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // With a width of 10, pixel (2, 1) starts at byte 48. Keep x below Width: a larger one
            // lands in the next row and throws only past the end of the array.
            var i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
        {
            throw new InvalidDataException($"{path} is not a PNG");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, which is
        // skipped without being verified.
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                var (depth, color, interlace) = (body[8], body[9], body[12]);
                // Colour type 2 is RGB and 6 is RGBA; the 0 for other types, such as palette or
                // grey, leads to the exception below.
                channels = color switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB/RGBA, non-interlaced PNGs are read here");
                }
            }
            else if (type == "IDAT")
            {
                // The compressed data may be split over several IDAT chunks that form one zlib
                // stream, so inflating has to wait until all are collected.
                idat.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }

            // 12 covers the length, type and checksum fields, which the length value leaves out.
            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each raw row has one filter byte before its pixel bytes. At 2 RGB pixels the stride is
        // 6, so raw rows start at 0, 7 and 14 but output rows at 0, 6 and 12.
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The left, upper and upper-left neighbours, one whole pixel away and zero outside
                // the picture. They come from the restored pixels and not from raw, which is why
                // rows and bytes must be handled in order.
                int a = x >= channels ? pixels[row + x - channels] : 0;
                int b = y > 0 ? pixels[row - stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                int v = raw[src + x];
                // The sums are ints and the cast keeps the low 8 bits, as the format requires: 200
                // + 100 = 300 is stored as 44.
                pixels[row + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + ((a + b) / 2),
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                });
            }
        }

        if (channels == 4)
        {
            return pixels;
        }

        // RGB has no alpha, so every pixel is given 255 here.
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i];
            rgba[j + 1] = pixels[i + 1];
            rgba[j + 2] = pixels[i + 2];
            rgba[j + 3] = 255;
        }

        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 15
        // the estimate is 15, the distances are 5, 5 and 0, and c is returned.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many different colours the rectangle holds (x, y from the top-left, in pixels).</summary>
    public int DistinctColours(int x0, int y0, int w, int h)
    {
        var seen = new HashSet<int>();
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var (r, g, b, _) = this[x, y];
                // Packs the colour into one int. Alpha is left out, so pixels that differ only in
                // transparency count as one colour.
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    /// <summary>The share of pixels in the rectangle within <paramref name="tolerance"/> of the colour.</summary>
    public double ShareNear(int x0, int y0, int w, int h, (byte R, byte G, byte B) colour, int tolerance = 12)
    {
        var near = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var (r, g, b, _) = this[x, y];
                // Each channel is compared on its own and the limit is inclusive: at tolerance 12,
                // a target of 100 accepts 88 to 112.
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                {
                    near++;
                }
            }
        }

        // The cast comes before the division, which would otherwise be in whole numbers. An empty
        // rectangle gives NaN.
        return (double)near / (w * h);
    }
}
