using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Rendering;

public class OpaqueTests
{
    // Pictures drawn without blending must really have no see-through pixel, wherever it is:
    // in the vector-wide part of the scan or in the tail after it.
    [Theory]
    [InlineData(1, -1, true)]
    [InlineData(37, -1, true)]
    [InlineData(37, 0, false)]
    [InlineData(37, 17, false)]
    [InlineData(37, 36, false)]
    [InlineData(1000, 999, false)]
    public void A_picture_is_opaque_only_when_every_pixel_has_full_alpha(int pixels, int seeThrough, bool opaque)
    {
        var rgba = new byte[pixels * 4];
        Array.Fill(rgba, (byte)255);
        if (seeThrough >= 0)
        {
            rgba[(seeThrough * 4) + 3] = 254;
        }

        Assert.Equal(opaque, TextureCache.IsOpaque(rgba));
    }
}
