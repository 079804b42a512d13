/*
 * Checks that a PixelImage can drop its pixel array and get it back through a callback given to
 * ReleasePixels. The callback runs on the first access that needs pixels, not at the release, and
 * its result is then kept, so later reads and repaints work on the same array.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Engine.Tests.Content;

/// <summary>An uploaded picture may let its CPU pixels go; whatever reads them later gets them back, once.</summary>
public class PixelImageTests
{
    private static PixelImage Released(out Func<int> restores, byte fill = 7)
    {
        var image = new PixelImage(2, 2);
        // A lambda cannot capture an out parameter, so the count lives in a local, and the caller
        // gets a function that reads its current value.
        var count = 0;
        image.ReleasePixels(i =>
        {
            count++;
            return Enumerable.Repeat(fill, i.Width * i.Height * 4).ToArray();
        });
        restores = () => count;
        return image;
    }

    public static TheoryData<string, Action<PixelImage>> Reads => new()
    {
        { "the whole array", i => _ = i.Rgba[0] },
        { "one pixel", i => _ = i.GetPixel(1, 1) },
        { "a repaint of one pixel", i => i.SetPixel(0, 0, new Color32(1, 2, 3)) },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Released_pixels_come_back_on_the_first_read_and_stay(string what, Action<PixelImage> read)
    {
        var image = Released(out var restores);
        Assert.False(image.HoldsPixels);
        Assert.Equal(0, image.HeldBytes);

        read(image);
        read(image);

        Assert.True(restores() == 1, what);
        Assert.True(image.HoldsPixels);
        // Two by two pixels at four bytes each.
        Assert.Equal(16, image.HeldBytes);
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(1, 0));
    }

    [Fact]
    public void A_repaint_after_a_release_changes_the_restored_pixels_and_moves_the_version_on()
    {
        var image = Released(out _);
        var version = image.Version;

        image.SetPixel(1, 1, new Color32(10, 20, 30, 40));
        image.MarkChanged();

        Assert.Equal(new Color32(10, 20, 30, 40), image.GetPixel(1, 1));
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(0, 1));
        // Restoring, painting and marking together raise the version by exactly one, so getting
        // pixels back does not count as a change.
        Assert.Equal(version + 1, image.Version);
    }

    [Fact]
    public void Restored_pixels_of_the_wrong_size_are_refused()
    {
        var image = new PixelImage(2, 2);
        // Three bytes where 16 are needed: the release accepts the callback, and the error comes
        // only when the pixels are read.
        image.ReleasePixels(_ => new byte[3]);

        Assert.Throws<InvalidOperationException>(() => image.Rgba);
    }
}
