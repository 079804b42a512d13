/*
 * Plays a scripted game for a fixed number of frames with draw recording on, then decodes
 * frames.bin and checks it against the files written beside it. The test reads the header and
 * splits the stream into one block per frame; Read walks the commands inside a block. The sets of
 * texture ids belong to the test and pass through every Read call, so an upload in an early frame
 * still counts in later ones. Commands carry no length of their own, so a wrong byte count here
 * would misread all that follows in the block.
 */
using System.Text;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// --record-draws leaves everything the raw replay needs to draw the same frames: one block per
/// frame played, every picture a quad samples written as it was uploaded, the fonts the text is
/// set in and the shaders.
/// </summary>
[Collection(WindowCollection.Name)]
public class RecordDrawsWindowTests
{
    [Fact]
    public void A_recording_holds_every_frame_and_the_pictures_fonts_and_shaders_they_use()
    {
        const int frames = 40;
        var data = Scripted.PlayedFolder("record-draws");
        var folder = Path.Combine(data, "draws");

        Scripted.Run("record-draws", frames, data, ["frame 20 key Space"], "--scene", "game", "--silent", "--record-draws", folder);

        using var file = new BinaryReader(File.OpenRead(Path.Combine(folder, "frames.bin")));
        Assert.Equal("HDRW", Encoding.ASCII.GetString(file.ReadBytes(4)));
        Assert.Equal(DrawRecording.Version, file.ReadInt32());
        var blocks = 0;
        var uploaded = new HashSet<int>();
        var sampled = new HashSet<int>();
        var texts = 0;
        // Kept between turns of the loop because an 'R' block has no bytes of its own: it stands
        // for the last 'F' block again. An 'R' at the very start would leave this empty, and Read
        // would fail on its first byte.
        byte[] block = [];
        while (file.BaseStream.Position < file.BaseStream.Length)
        {
            var kind = (char)file.ReadByte();
            Assert.True(kind is 'F' or 'R', $"block {blocks} starts with '{kind}'");
            if (kind == 'F')
            {
                // The inner read runs first and takes the length, then that many bytes are the
                // frame.
                block = file.ReadBytes(file.ReadInt32());
            }

            blocks++;
            Read(block, folder, uploaded, sampled, ref texts);
        }

        Assert.Equal(frames, blocks);
        Assert.NotEmpty(uploaded);
        // xUnit takes the superset first: each texture still uploaded at the end must have been
        // sampled by some quad. Sampled may hold more, such as the white ids or textures released
        // since.
        Assert.Subset(sampled, uploaded);
        Assert.True(texts > 0, "the game scene's labels were recorded");
        Assert.True(File.Exists(Path.Combine(folder, "font0.ttf")), "the regular face was copied");
        foreach (var shader in new[] { "batch.vs", "batch.fs", "mask.fs", "reveal.fs" })
        {
            Assert.True(File.Exists(Path.Combine(folder, shader)), shader);
        }
    }

    /// <summary>Walks one frame's commands: each picture's file must hold its width x height pixels, and each quad must sample a texture uploaded before it.</summary>
    private static void Read(byte[] block, string folder, HashSet<int> uploaded, HashSet<int> sampled, ref int texts)
    {
        using var r = new BinaryReader(new MemoryStream(block));
        Assert.Equal(DrawRecording.Op.Begin, (DrawRecording.Op)r.ReadByte());
        r.ReadBytes(8);
        while (r.BaseStream.Position < block.Length)
        {
            switch ((DrawRecording.Op)r.ReadByte())
            {
                case DrawRecording.Op.Clip:
                    r.ReadBytes(16);
                    break;
                case DrawRecording.Op.NoClip:
                    break;
                case DrawRecording.Op.Quad:
                    var texture = r.ReadInt32();
                    // The two white ids count as present without a Picture command.
                    Assert.True(texture is DrawRecording.AtlasWhite or DrawRecording.PlainWhite || uploaded.Contains(texture), $"texture {texture} drawn before it was uploaded");
                    sampled.Add(texture);
                    r.ReadBytes(36);
                    break;
                case DrawRecording.Op.Text:
                    r.ReadBytes(17);
                    Assert.NotEmpty(r.ReadString());
                    texts++;
                    break;
                case DrawRecording.Op.Program:
                    // An empty name ends the command. After any other name come 16 bytes and three
                    // counted lists: names with an int, with a float, and with an array of 16-byte
                    // elements.
                    if (r.ReadString().Length > 0)
                    {
                        r.ReadBytes(16);
                        for (var n = r.ReadInt32(); n > 0; n--)
                        {
                            r.ReadString();
                            r.ReadInt32();
                        }

                        for (var n = r.ReadInt32(); n > 0; n--)
                        {
                            r.ReadString();
                            r.ReadSingle();
                        }

                        for (var n = r.ReadInt32(); n > 0; n--)
                        {
                            r.ReadString();
                            r.ReadBytes(r.ReadInt32() * 16);
                        }
                    }

                    break;
                case DrawRecording.Op.Picture:
                    var id = r.ReadInt32();
                    var upload = r.ReadInt32();
                    var (w, h) = (r.ReadInt32(), r.ReadInt32());
                    // Four bytes a pixel, so 64 x 32 needs 8192 bytes; the cast keeps the product
                    // from overflowing an int. The file is named after the upload number, not the
                    // texture id.
                    Assert.Equal((long)w * h * 4, new FileInfo(Path.Combine(folder, "pictures", $"{upload}.rgba")).Length);
                    uploaded.Add(id);
                    break;
                case DrawRecording.Op.Release:
                    // From here a quad with this id fails until another Picture command brings it
                    // back.
                    uploaded.Remove(r.ReadInt32());
                    break;
                case var other:
                    // The length of an unknown command cannot be known, so the walk cannot skip it
                    // and go on.
                    Assert.Fail($"unknown command {other}");
                    break;
            }
        }
    }
}
