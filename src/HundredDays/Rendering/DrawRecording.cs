using System.Numerics;
using System.Reflection;
using System.Text;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;

namespace HundredDays.Rendering;

/// <summary>
/// Writes what the renderer sends to the window, frame by frame, to a folder, so that a program of
/// its own (bench/HundredDays.RawReplay) can draw the same frames with the same pictures, fonts
/// and shaders and nothing of the game: the yardstick for what drawing them costs. The folder
/// holds frames.bin, each picture as it was uploaded (pictures/N.rgba for the Nth upload, raw RGBA rows from the
/// top), the font files and the shader sources.
/// </summary>
/// <remarks>
/// frames.bin is "HDRW", a version int, then one block a frame: 'F', the block's length and its
/// commands, or 'R' for a frame that sends exactly what the one before it sent. Everything is
/// little-endian; coordinates are framebuffer pixels, y down. The commands are in
/// <see cref="Op"/>. A texture is named by a number of its own, or
/// <see cref="AtlasWhite"/> (the white block of the glyph atlas) or <see cref="PlainWhite"/>.
/// </remarks>
internal sealed class DrawRecording : IDisposable
{
    public const int Version = 1;

    /// <summary>Rectangles sample the white block of the glyph atlas, so they batch with text.</summary>
    public const int AtlasWhite = -1;

    /// <summary>A one-pixel white texture, for a material quad without a picture.</summary>
    public const int PlainWhite = -2;

    private readonly string folder;
    private readonly FileStream file;
    private readonly MemoryStream current = new(1 << 16);
    private readonly BinaryWriter writer;
    private readonly Dictionary<uint, int> recorded = [];
    private readonly Dictionary<FontFace, int> faces = new(ReferenceEqualityComparer.Instance);
    private byte[] previous = [];
    private int previousLength = -1;
    private int nextPicture = 1;
    private int uploads;

    /// <summary>The recording's frames, beside the pictures, fonts and shaders in its folder.</summary>
    public const string FramesFile = "frames.bin";

    public DrawRecording(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(Path.Combine(folder, "pictures"));
        foreach (var name in new[] { "batch.vs", "batch.fs", ShaderLibrary.Mask + ".fs", ShaderLibrary.Reveal + ".fs" })
        {
            using var source = Assembly.GetExecutingAssembly().GetManifestResourceStream($"HundredDays.Rendering.Shaders.{name}")!;
            using var copy = File.Create(Path.Combine(folder, name));
            source.CopyTo(copy);
        }

        file = new FileStream(Path.Combine(folder, FramesFile), FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        file.Write("HDRW"u8);
        file.Write(BitConverter.GetBytes(Version));
        writer = new BinaryWriter(current, Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>The commands of a frame, in the order the replay reads them.</summary>
    public enum Op : byte
    {
        /// <summary>Framebuffer width and height: the frame starts, cleared to black.</summary>
        Begin = 1,

        /// <summary>x, y, w, h: a scissor rectangle for what follows.</summary>
        Clip = 2,

        /// <summary>No scissor for what follows.</summary>
        NoClip = 3,

        /// <summary>texture, x0, y0, x1, y1, u0, v0, u1, v1, RGBA (R in the low byte).</summary>
        Quad = 4,

        /// <summary>face, pixels per em (float), pen x, baseline y, RGBA, then the text (a length-prefixed UTF-8 string).</summary>
        Text = 5,

        /// <summary>The shader by name (empty for the batch's own), then its uniforms (see <see cref="Program"/>).</summary>
        Program = 6,

        /// <summary>texture, upload, width, height: pictures/upload.rgba is (now) what that texture shows.</summary>
        Picture = 7,

        /// <summary>texture: the game let the texture go.</summary>
        Release = 8,
    }

    /// <summary>Starts a frame on a framebuffer of the given size.</summary>
    public void Begin(int width, int height)
    {
        current.SetLength(0);
        writer.Write((byte)Op.Begin);
        writer.Write(width);
        writer.Write(height);
    }

    /// <summary>Ends the frame: written whole, or as a repeat of the one before.</summary>
    public void End()
    {
        writer.Flush();
        var length = (int)current.Length;
        var bytes = current.GetBuffer().AsSpan(0, length);
        if (length == previousLength && bytes.SequenceEqual(previous.AsSpan(0, length)))
        {
            file.WriteByte((byte)'R');
            return;
        }

        file.WriteByte((byte)'F');
        file.Write(BitConverter.GetBytes(length));
        file.Write(bytes);
        if (previous.Length < length)
        {
            previous = new byte[current.Capacity];
        }

        bytes.CopyTo(previous);
        previousLength = length;
    }

    public void Clip(int x, int y, int w, int h)
    {
        writer.Write((byte)Op.Clip);
        writer.Write(x);
        writer.Write(y);
        writer.Write(w);
        writer.Write(h);
    }

    public void NoClip() => writer.Write((byte)Op.NoClip);

    /// <summary>A quad of the GL texture <paramref name="textureId"/>, which must have been uploaded through <see cref="Uploaded"/>.</summary>
    public void Quad(uint textureId, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba) =>
        Quad(recorded.TryGetValue(textureId, out var id) ? id : PlainWhite, x0, y0, x1, y1, u0, v0, u1, v1, rgba);

    public void Quad(int texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba)
    {
        writer.Write((byte)Op.Quad);
        writer.Write(texture);
        writer.Write(x0);
        writer.Write(y0);
        writer.Write(x1);
        writer.Write(y1);
        writer.Write(u0);
        writer.Write(v0);
        writer.Write(u1);
        writer.Write(v1);
        writer.Write(rgba);
    }

    /// <summary>A run of text set from <paramref name="penX"/> on the baseline; a built-in face is not recorded (it has no file).</summary>
    public void Text(FontFace face, float pixelsPerEm, float penX, float baseline, uint rgba, string text)
    {
        if (Face(face) is not { } index)
        {
            return;
        }

        writer.Write((byte)Op.Text);
        writer.Write((byte)index);
        writer.Write(pixelsPerEm);
        writer.Write(penX);
        writer.Write(baseline);
        writer.Write(rgba);
        writer.Write(text);
    }

    /// <summary>
    /// The program for what follows: the batch's (<paramref name="material"/> null) or a material's,
    /// with its uniforms: "_UvRect" and the material's ints, floats and vector arrays, each as a
    /// count then name and values.
    /// </summary>
    public void Program(Material? material, Vector4 uvRect = default)
    {
        writer.Write((byte)Op.Program);
        writer.Write(material?.ShaderName ?? string.Empty);
        if (material is null)
        {
            return;
        }

        writer.Write(uvRect.X);
        writer.Write(uvRect.Y);
        writer.Write(uvRect.Z);
        writer.Write(uvRect.W);
        writer.Write(material.Ints.Count);
        foreach (var (name, value) in material.Ints)
        {
            writer.Write(name);
            writer.Write(value);
        }

        writer.Write(material.Floats.Count);
        foreach (var (name, value) in material.Floats)
        {
            writer.Write(name);
            writer.Write(value);
        }

        writer.Write(material.VectorArrays.Count);
        foreach (var (name, values) in material.VectorArrays)
        {
            writer.Write(name);
            var count = Math.Min(values.Length, ShaderLibrary.MaxVectors);
            writer.Write(count);
            for (var i = 0; i < count; i++)
            {
                writer.Write(values[i].X);
                writer.Write(values[i].Y);
                writer.Write(values[i].Z);
                writer.Write(values[i].W);
            }
        }
    }

    /// <summary>The GL texture <paramref name="textureId"/> was given <paramref name="image"/>'s pixels: they are written out now.</summary>
    public void Uploaded(uint textureId, PixelImage image)
    {
        if (!recorded.TryGetValue(textureId, out var id))
        {
            id = nextPicture++;
            recorded[textureId] = id;
        }

        var upload = ++uploads;
        File.WriteAllBytes(Path.Combine(folder, "pictures", $"{upload}.rgba"), image.Rgba);
        writer.Write((byte)Op.Picture);
        writer.Write(id);
        writer.Write(upload);
        writer.Write(image.Width);
        writer.Write(image.Height);
    }

    public void Released(uint textureId)
    {
        if (recorded.Remove(textureId, out var id))
        {
            writer.Write((byte)Op.Release);
            writer.Write(id);
        }
    }

    public void Dispose()
    {
        writer.Dispose();
        file.Dispose();
    }

    /// <summary>The face's number in the recording, its file copied there on first use; null for the built-in face.</summary>
    private int? Face(FontFace face)
    {
        if (face.File is null)
        {
            return null;
        }

        if (!faces.TryGetValue(face, out var index))
        {
            index = faces.Count;
            faces[face] = index;
            File.Copy(face.File, Path.Combine(folder, $"font{index}.ttf"), overwrite: true);
        }

        return index;
    }
}
