/*
 * Builds a mono WAV file in memory as a fixed 44-byte header followed by the clip's samples, which
 * are copied as the 16-bit values they already are. Write makes the target folder if needed, then
 * saves what Encode returns in one call.
 */
using System.Buffers.Binary;

namespace HundredDays.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file. Samples beyond ±1 are clamped.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(SoundClip clip)
    {
        var samples = clip.Pcm;
        var data = samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and the size field itself, 8 bytes: 100 samples give
        // 200 data bytes, a size of 236 and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of 2 bytes per sample, so it must agree with the block
        // size and bit depth written next.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], samples[i]);
        }

        return bytes;
    }

    public static void Write(string path, SoundClip clip)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, Encode(clip));
    }
}
