/*
 * Checks the PNG encoder against a known checksum and by a round trip. A patterned image is
 * encoded, then Decode walks the chunks, verifies them, inflates the data and rebuilds the rows
 * for comparison with the source bytes. Decode uses the encoder's own Crc32, so the test of the
 * standard check value is what ties that function to the format.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using HundredDays.Engine.Content;

namespace HundredDays.Game.Tests.Art;

public class PngEncoderTests
{
    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        // Crc32 returns the value before the final inversion, so callers apply the XOR themselves,
        // as Decode does too.
        var crc = PngEncoder.Crc32(Encoding.ASCII.GetBytes("123456789")) ^ 0xFFFFFFFFu;

        Assert.Equal(0xCBF43926u, crc);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 40)]
    public void Decoding_the_file_gives_back_every_pixel(int width, int height)
    {
        var image = new PixelImage(width, height);
        for (var i = 0; i < image.Rgba.Length; i++)
        {
            // The pattern varies all four channels, alpha included, and the shifted term keeps it
            // from being a plain ramp. Byte 8 is 296 ^ 1 = 297, stored as 41.
            image.Rgba[i] = (byte)((i * 37) ^ (i >> 3));
        }

        var png = PngEncoder.Encode(image);
        var (w, h, pixels, chunks) = Decode(png);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(image.Rgba, pixels);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
    }

    /// <summary>A strict little reader: checks the signature and every chunk's CRC, and undoes the row filters.</summary>
    private static (int Width, int Height, byte[] Pixels, List<string> Chunks) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<string>();
        var idat = new MemoryStream();
        int w = 0, h = 0;
        var p = 8;
        while (p < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(p));
            var type = Encoding.ASCII.GetString(png, p + 4, 4);
            var body = png.AsSpan(p + 8, len);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(p + 8 + len));
            // The checksum covers the four type bytes and the body, but not the length.
            Assert.Equal(crc, PngEncoder.Crc32(png.AsSpan(p + 4, len + 4)) ^ 0xFFFFFFFFu);
            chunks.Add(type);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In order: 8 bits a channel, colour type 6 (RGBA), then the standard compression,
                // the standard filter method and no interlacing.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..13].ToArray());
            }
            else if (type == "IDAT")
            {
                idat.Write(body);
            }

            // Length, type and checksum take 12 bytes besides the body. IHDR with its 13 bytes
            // therefore moves from offset 8 to 33.
            p += 12 + len;
        }

        // Writing left the position at the end, and the decompressor would find nothing to read
        // without this rewind.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        var stride = w * 4;
        var pixels = new byte[stride * h];
        for (var y = 0; y < h; y++)
        {
            // Each row starts with one filter byte, so rows are stride + 1 apart; at width 7 they
            // begin at 0, 29 and 58.
            var filter = data[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var v = data[(y * (stride + 1)) + 1 + i];
                // Left is the same channel one pixel back, and up the same byte one row above;
                // both come from decoded pixels, so rows and bytes must be rebuilt in order.
                // Outside the image they count as 0.
                var left = i >= 4 ? pixels[(y * stride) + i - 4] : (byte)0;
                var up = y > 0 ? pixels[((y - 1) * stride) + i] : (byte)0;
                // Sums keep their low eight bits, so 200 + 100 gives 44. The reader knows only the
                // filters none, left and up, and throws on any other.
                pixels[(y * stride) + i] = filter switch
                {
                    0 => v,
                    1 => (byte)(v + left),
                    2 => (byte)(v + up),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
        }

        return (w, h, pixels, chunks);
    }
}
