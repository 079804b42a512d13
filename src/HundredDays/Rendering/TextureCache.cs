using HundredDays.Engine.Content;
using Raylib_cs;

namespace HundredDays.Rendering;

/// <summary>
/// GPU copies of the engine's CPU images: uploaded on first use, refreshed when an image's
/// version moves on, and released when an image has not been drawn for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames an image may go undrawn before its texture is released.</summary>
    public const int EvictAfterFrames = 600;

    private readonly Dictionary<PixelImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> stale = [];
    private int frame;

    public Texture2D Get(PixelImage image)
    {
        if (entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                Update(entry.Texture, image);
                entry.Version = image.Version;
            }

            entry.LastFrame = frame;
            return entry.Texture;
        }

        var texture = Upload(image);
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
            Raylib.UnloadTexture(entries[image].Texture);
            entries.Remove(image);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private static unsafe Texture2D Upload(PixelImage image)
    {
        fixed (byte* pixels = image.Rgba)
        {
            var cpu = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(cpu);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static unsafe void Update(Texture2D texture, PixelImage image)
    {
        fixed (byte* pixels = image.Rgba)
        {
            Raylib.UpdateTexture(texture, pixels);
        }
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastFrame;
    }
}
