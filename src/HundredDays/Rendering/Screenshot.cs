using HundredDays.Engine.Content;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>Reads the frame just drawn back from the framebuffer, before the swap, as a PNG.</summary>
internal static class Screenshot
{
    public static unsafe void Save(GL gl, int width, int height, string path)
    {
        var rgba = new byte[width * height * 4];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadBuffer(ReadBufferMode.Back);
        fixed (byte* data = rgba)
        {
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        // GL's rows run bottom to top; the picture's run top to bottom. Blending leaves the
        // framebuffer's alpha meaningless, so the picture is opaque, as the window is.
        var image = new PixelImage(width, height);
        var stride = width * 4;
        for (var y = 0; y < height; y++)
        {
            Array.Copy(rgba, (height - 1 - y) * stride, image.Rgba, y * stride, stride);
        }

        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            image.Rgba[i] = 255;
        }

        PngEncoder.Write(path, image);
    }
}
