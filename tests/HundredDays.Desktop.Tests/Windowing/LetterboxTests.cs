/*
 * Checks the arithmetic that fits a 1080 by 1920 canvas into a window of any size and maps points
 * both ways. Letterbox.Fit yields one scale and two offsets, and the mapping methods of its result
 * work from those. Canvas y grows upwards and window y downwards, so each mapping also flips y.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Windowing;

public class LetterboxTests
{
    [Theory]
    // exact 9:16 at half size: no bars
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    // wider than 9:16: bars left and right
    [InlineData(1280, 960, 0.5f, 370f, 0f)]
    // taller than 9:16: bars top and bottom
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void Fits_the_canvas_at_the_largest_scale_and_centres_it(float w, float h, float scale, float offsetX, float offsetY)
    {
        // At 1280 by 960 the scales are 1.185 across and 0.5 down; the smaller wins, the canvas is
        // 540 wide and (1280 - 540) / 2 leaves 370 a side.
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void Canvas_corners_land_on_the_window_with_y_flipped()
    {
        var box = Letterbox.Fit(1280, 960);

        Assert.Equal(new Vector2(370, 960), box.ToWindow(new Vector2(0, 0)));
        Assert.Equal(new Vector2(910, 0), box.ToWindow(new Vector2(1080, 1920)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 960)]
    [InlineData(333, 1001)]
    public void Window_to_canvas_undoes_canvas_to_window(float w, float h)
    {
        var box = Letterbox.Fit(w, h);
        // Off centre on both axes, so a forgotten flip or swapped axes cannot cancel out.
        var canvas = new Vector2(123.5f, 1777f);

        var back = box.ToCanvas(box.ToWindow(canvas));

        Assert.Equal(canvas.X, back.X, 2);
        Assert.Equal(canvas.Y, back.Y, 2);
    }

    [Fact]
    public void A_canvas_rectangle_becomes_a_window_rectangle_from_its_top_left_corner()
    {
        var box = Letterbox.Fit(540, 960);

        // A bar along the top of the canvas, 100 units tall.
        var (x, y, width, height) = box.ToWindow(new RectF(0, 1820, 1080, 100));

        // The bar's upper edge is at 1820 + 100 = 1920, the canvas top, which is window y 0; at
        // scale 0.5 its height becomes 50.
        Assert.Equal((0f, 0f, 540f, 50f), (x, y, width, height));
    }

    [Theory]
    [InlineData(369, 480, false)]
    [InlineData(371, 480, true)]
    [InlineData(909, 480, true)]
    [InlineData(911, 480, false)]
    public void Points_on_the_bars_are_off_the_canvas(float x, float y, bool onCanvas)
    {
        // The canvas covers x from 370 to 910 here, and the points lie one pixel to either side of
        // each edge.
        Assert.Equal(onCanvas, Letterbox.Fit(1280, 960).IsOnCanvas(new Vector2(x, y)));
    }

    [Fact]
    public void A_minimised_window_shows_and_hits_nothing()
    {
        // A zero size must give scale 0, and even the point 0, 0 must miss, though it lies on the
        // empty canvas's corner.
        var box = Letterbox.Fit(0, 0);

        Assert.Equal(0f, box.Scale);
        Assert.False(box.IsOnCanvas(new Vector2(0, 0)));
    }
}
