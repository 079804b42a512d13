/*
 * Turns a PixelImage into PNG bytes, in memory or straight to a file or stream. Both other entry
 * points end in the stream overload, which writes the signature and then the IHDR, IDAT and IEND
 * chunks in that order. Compress prepares the pixel data, and WriteChunk frames each chunk with
 * its length, type and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace HundredDays.Engine.Content;

/// <summary>
/// A minimal PNG writer: 8-bit RGBA, no interlace, every row filtered with the Sub filter (cheap
/// and good on the soft gradients the game draws), one IDAT chunk.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(PixelImage image)
    {
        using var ms = new MemoryStream();
        Write(ms, image);
        return ms.ToArray();
    }

    public static void Write(string path, PixelImage image)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        using var file = File.Create(path);
        Write(file, image);
    }

    public static void Write(Stream output, PixelImage image)
    {
        output.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", []);
    }

    /// <summary>The CRC-32 of PNG chunks (ISO 3309), over type and data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        // Returned without the final inversion, so that it can seed a call on the next span; the
        // caller inverts once at the end.
        return crc;
    }

    private static byte[] Compress(PixelImage image)
    {
        var stride = image.Width * 4;
        // Read once, since the getter may have to bring released pixels back.
        var src = image.Rgba;
        // Each row gains one leading byte for its filter type: a 2 x 2 image has a stride of 8 and
        // needs 18 bytes.
        var filtered = new byte[(stride + 1) * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            var o = y * (stride + 1);
            var s = y * stride;
            filtered[o] = 1; // Sub: each byte minus the same channel of the pixel to its left
            for (var i = 0; i < stride; i++)
            {
                // The neighbour comes from the unfiltered source, and a row's first pixel has
                // none, so 0 stands in.
                var left = i >= 4 ? src[s + i - 4] : (byte)0;
                // The difference wraps modulo 256, which a decoder undoes by adding: 10 minus 250
                // is stored as 16.
                filtered[o + 1 + i] = (byte)(src[s + i] - left);
            }
        }

        using var ms = new MemoryStream();
        // The inner block disposes the compressor before ToArray, because disposal writes out the
        // end of the stream.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(filtered);
        }

        return ms.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        // The length counts the data alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);

        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(data);

        // The checksum runs over the type and carries on through the data, leaving out the length.
        var crc = Crc32(data, Crc32(typeBytes)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first, so each entry is the effect of a whole byte and
                // Crc32 needs one lookup per byte.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
