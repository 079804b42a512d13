using HundredDays.Engine.Content;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>A GL texture and its size in pixels.</summary>
internal readonly record struct GlTexture(uint Id, int Width, int Height);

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

    public GlTexture Get(PixelImage image)
    {
        if (entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                Upload(entry.Texture.Id, image, replace: false);
                entry.Version = image.Version;
            }

            entry.LastFrame = frame;
            return entry.Texture;
        }

        var texture = new GlTexture(gl.GenTexture(), image.Width, image.Height);
        Upload(texture.Id, image, replace: true);
        entries[image] = new Entry { Texture = texture, Version = image.Version, LastFrame = frame };
        return texture;
    }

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
            gl.DeleteTexture(entries[image].Texture.Id);
            entries.Remove(image);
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
