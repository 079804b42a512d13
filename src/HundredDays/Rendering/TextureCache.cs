using System.Numerics;
using System.Runtime.InteropServices;
using HundredDays.Engine.Content;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>A GL texture and its size in pixels; <see cref="Opaque"/> when every pixel has full alpha.</summary>
internal readonly record struct GlTexture(uint Id, int Width, int Height, bool Opaque = false);

/// <summary>
/// GPU copies of the engine's CPU images: uploaded on first use, uploaded again when an image's
/// version moves on, and released when an image has not been drawn for a while.
/// </summary>
internal sealed class TextureCache(GL gl) : IDisposable
{
    /// <summary>Frames an image may go undrawn before its texture is released.</summary>
    public const int EvictAfterFrames = 600;

    private readonly Dictionary<PixelImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> stale = [];
    private int frame;

    /// <summary>Told of every upload and release, when the run records its draws.</summary>
    public DrawRecording? Recording { get; set; }

    public GlTexture Get(PixelImage image)
    {
        if (entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                Upload(entry.Texture.Id, image, replace: false);
                entry.Version = image.Version;
                entry.Texture = entry.Texture with { Opaque = IsOpaque(image.Rgba) };
            }

            entry.LastFrame = frame;
            return entry.Texture;
        }

        var texture = new GlTexture(gl.GenTexture(), image.Width, image.Height, IsOpaque(image.Rgba));
        Upload(texture.Id, image, replace: true);
        entries[image] = new Entry { Texture = texture, Version = image.Version, LastFrame = frame };
        return texture;
    }

    /// <summary>Bytes of CPU pixels the uploaded pictures still hold.</summary>
    public long CpuBytes => entries.Keys.Sum(i => (long)i.Rgba.Length);

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        stale.Clear();
        foreach (var (image, entry) in entries)
        {
            if (frame - entry.LastFrame > EvictAfterFrames)
            {
                stale.Add(image);
            }
        }

        foreach (var image in stale)
        {
            var id = entries[image].Texture.Id;
            gl.DeleteTexture(id);
            entries.Remove(image);
            Recording?.Released(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            gl.DeleteTexture(entry.Texture.Id);
        }

        entries.Clear();
    }

    private unsafe void Upload(uint id, PixelImage image, bool replace)
    {
        gl.BindTexture(TextureTarget.Texture2D, id);
        fixed (byte* pixels = image.Rgba)
        {
            if (replace)
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)image.Width, (uint)image.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
                Parameters(gl);
            }
            else
            {
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)image.Width, (uint)image.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
        }

        Recording?.Uploaded(id, image);
    }

    /// <summary>
    /// Whether every pixel has full alpha: such a picture can be drawn without blending, which a
    /// software renderer fills a good deal faster (it need not read what lies beneath).
    /// </summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        // Alpha is the fourth byte of each pixel, the top byte of a little-endian word.
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(alpha);
            for (; i <= pixels.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            {
                if (!Vector.EqualsAll(new Vector<uint>(pixels[i..]) & mask, mask))
                {
                    return false;
                }
            }
        }

        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Bilinear, clamped at the edges: what every picture of the game is drawn with.</summary>
    public static void Parameters(GL gl)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    private sealed class Entry
    {
        public GlTexture Texture;
        public int Version;
        public int LastFrame;
    }
}
