/*
 * Checks WAV output at two levels: the bytes that encoding one clip gives, and the files that
 * exporting the whole sound set leaves on disk. The first test uses a hand-made clip, so each
 * expected value is known. The second takes the fixture's synthesized clips and compares each
 * file's data length with its clip.
 */
using System.Buffers.Binary;
using System.Text;
using HundredDays.Engine.Audio;
using HundredDays.Game.Audio;

namespace HundredDays.Game.Tests.Audio;

public class WavExportTests(SoundsFixture fixture) : IClassFixture<SoundsFixture>
{
    [Fact]
    public void A_clip_becomes_sixteen_bit_mono_pcm_with_out_of_range_samples_clamped()
    {
        var clip = new SoundClip("t", 22050, [0f, 1f, -1f, 2.5f, -3f, float.NaN, 0.5f]);

        var wav = WavWriter.Encode(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Seven samples of two bytes make 14 bytes of data, read below from behind the 44-byte
        // header.
        Assert.Equal(14, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 7).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (i * 2)))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767, not -32768; 0.5 gives 16383.5,
        // rounded to 16384, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 0, 16384 }, samples);
    }

    [Fact]
    public void Export_writes_one_wav_per_clip()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hd-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = SoundExport.WriteAll(dir, fixture.Sounds);

            var clips = fixture.Sounds.All.ToList();
            // Zip stops at the shorter list, so the counts are compared first; the pairing also
            // needs the paths in clip order.
            Assert.Equal(clips.Count, written.Count);
            Assert.Equal(clips.Count, Directory.GetFiles(dir, "*.wav").Length);
            foreach (var (clip, path) in clips.Zip(written))
            {
                var bytes = File.ReadAllBytes(path);
                Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
