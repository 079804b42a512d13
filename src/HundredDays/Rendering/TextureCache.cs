using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HundredDays.Engine.Content;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>A GL texture and its size in pixels; <see cref="Opaque"/> when every pixel has full alpha.</summary>
internal readonly record struct GlTexture(uint Id, int Width, int Height, bool Opaque = false);

/// <summary>
/// GPU copies of the engine's CPU images: uploaded on first use, uploaded again when an image's
/// version moves on, and released when an image has not been drawn for a while. Once uploaded, an
/// image lets go of its CPU pixels: the texture is the only copy, read back should anything ask for
/// the pixels again (a repaint, a contact sheet). A texture released while its image lives on gives
/// the pixels back to the image first, so the picture always has one copy, on one side or the
/// other. The cache holds its images weakly: an image the game has dropped takes no memory on
/// either side once its texture goes.
/// </summary>
internal sealed class TextureCache(GL gl) : IDisposable
{
    /// <summary>Frames an image may go undrawn before its texture is released.</summary>
    public const int EvictAfterFrames = 600;

    private readonly ConditionalWeakTable<PixelImage, Entry> entries = new();
    private readonly List<Entry> live = [];
    private readonly int glThread = Environment.CurrentManagedThreadId;
    private int frame;

    /// <summary>Told of every upload and release, when the run records its draws.</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>Whether an image lets go of its CPU pixels once uploaded; on unless a test turns it off.</summary>
    public bool ReleaseUploadedPixels { get; init; } = true;

    /// <summary>Textures held now.</summary>
    public int Count => live.Count;

    public GlTexture Get(PixelImage image)
    {
        if (entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                // A repaint: the pixels it changed are on the CPU (read back if they had been let go).
                entry.Texture = entry.Texture with { Opaque = IsOpaque(image.Rgba) };
                Upload(entry.Texture.Id, image, replace: false);
                entry.Version = image.Version;
            }

            entry.LastFrame = frame;
            return entry.Texture;
        }

        var texture = new GlTexture(gl.GenTexture(), image.Width, image.Height, IsOpaque(image.Rgba));
        Upload(texture.Id, image, replace: true);
        entry = new Entry(new WeakReference<PixelImage>(image)) { Texture = texture, Version = image.Version, LastFrame = frame };
        entries.Add(image, entry);
        live.Add(entry);
        return texture;
    }

    /// <summary>Bytes of CPU pixels the uploaded pictures still hold.</summary>
    public long CpuBytes => live.Sum(e => e.Image.TryGetTarget(out var image) ? image.HeldBytes : 0);

    /// <summary>Bytes the textures take.</summary>
    public long GpuBytes => live.Sum(e => (long)e.Texture.Width * e.Texture.Height * 4);

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        for (var i = live.Count - 1; i >= 0; i--)
        {
            var entry = live[i];
            var alive = entry.Image.TryGetTarget(out var image);
            if (alive && frame - entry.LastFrame <= EvictAfterFrames)
            {
                continue;
            }

            if (alive)
            {
                // Still wanted somewhere: its pixels come back from the texture before it goes.
                _ = image!.Rgba;
                entries.Remove(image);
            }

            gl.DeleteTexture(entry.Texture.Id);
            Recording?.Released(entry.Texture.Id);
            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in live)
        {
            gl.DeleteTexture(entry.Texture.Id);
        }

        live.Clear();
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
        if (ReleaseUploadedPixels)
        {
            image.ReleasePixels(_ => ReadBack(id, image.Width, image.Height));
        }
    }

    /// <summary>The pixels of texture <paramref name="id"/>, rows from the top as uploaded; only on the window's thread, where the context is.</summary>
    private unsafe byte[] ReadBack(uint id, int width, int height)
    {
        if (Environment.CurrentManagedThreadId != glThread)
        {
            throw new InvalidOperationException("the pixels of an uploaded picture can only be read back on the window's thread");
        }

        var pixels = new byte[width * height * 4];
        gl.BindTexture(TextureTarget.Texture2D, id);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (byte* data = pixels)
        {
            gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        return pixels;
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

    private sealed class Entry(WeakReference<PixelImage> image)
    {
        public readonly WeakReference<PixelImage> Image = image;
        public GlTexture Texture;
        public int Version;
        public int LastFrame;
    }
}
