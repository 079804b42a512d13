/*
 * Drives AtlasShelves, which hands out positions for blocks in a square texture, filling it in
 * horizontal shelves below some reserved rows. When a block no longer fits, the square doubles
 * until its largest size is reached, and each such moment is reported through the out parameter
 * because earlier positions are void from then on.
 */
using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Rendering;

public class AtlasShelvesTests
{
    // 100 x 100 blocks under 5 reserved rows fill 10 x 10 of a 1024 square, 20 x 20 of a 2048 one.
    [Theory]
    [InlineData(1024, 1024, 250, 1024, new[] { 100, 200 })]
    [InlineData(1024, 2048, 600, 2048, new[] { 100, 500 })]
    [InlineData(256, 2048, 200, 2048, new[] { 4, 29, 129 })]
    public void A_full_atlas_doubles_up_to_its_largest_size_then_starts_over(int start, int max, int blocks, int sizeAfter, int[] startsOver)
    {
        // The last row grows three times: 256 holds 2 x 2 = 4 blocks, 512 holds 25 and 1024 holds
        // 100, so new starts fall at indexes 4, 29 and 129.
        var shelves = new AtlasShelves(start, max, reserved: 5);
        var placed = new HashSet<(int, int)>();
        var startedOverAt = new List<int>();
        for (var i = 0; i < blocks; i++)
        {
            var at = shelves.Place(100, 100, out var startedOver);
            if (startedOver)
            {
                startedOverAt.Add(i);
                // Cleared before the add below, as the block that caused the new start may take a
                // position used earlier.
                placed.Clear();
            }

            // Nothing placed since the last start-over is overlapped, and all lies inside the square, under the reserved rows.
            Assert.True(placed.Add(at), $"block {i} placed on another at {at}");
            Assert.InRange(at.X, 0, shelves.Size - 100);
            Assert.InRange(at.Y, 5, shelves.Size - 100);
        }

        Assert.Equal(sizeAfter, shelves.Size);
        Assert.Equal(startsOver, startedOverAt);
    }

    [Fact]
    public void Glyphs_of_a_size_share_a_shelf_and_a_much_smaller_one_opens_its_own()
    {
        var shelves = new AtlasShelves(1024, 2048, reserved: 5);
        var first = shelves.Place(30, 40, out _);
        var sameHeight = shelves.Place(30, 40, out _);
        var bitShorter = shelves.Place(30, 32, out _);
        // The 32-high block joined the 40-high shelf at x = 60; this one opens a shelf at y = 5 +
        // 40 = 45.
        var muchShorter = shelves.Place(30, 12, out _);

        Assert.Equal((0, 5), first);
        Assert.Equal((30, 5), sameHeight);
        Assert.Equal((60, 5), bitShorter);
        Assert.Equal((0, 45), muchShorter);
    }

    [Fact]
    public void A_block_too_large_for_an_empty_atlas_is_refused()
    {
        var shelves = new AtlasShelves(1024, 2048, reserved: 5);
        // The height equals the largest square, but the 5 reserved rows leave too little room.
        Assert.Throws<ArgumentOutOfRangeException>(() => shelves.Place(100, 2048, out _));
    }
}
