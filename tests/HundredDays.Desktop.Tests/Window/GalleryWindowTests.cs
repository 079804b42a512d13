using System.Globalization;
using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Gallery;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class GalleryWindowTests
{
    private static string[] Gallery(int frames) =>
        ["--scene", "gallery", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-time", "0.0166667"];

    private static (byte, byte, byte) Rgb(ColorF c) => ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>A canvas rectangle as whole window pixels, shrunk by <paramref name="inset"/> to stay clear of soft edges.</summary>
    private static (int X, int Y, int W, int H) Pixels(RectF canvas, int inset = 0)
    {
        var (x, y, w, h) = Box.ToWindow(canvas);
        return ((int)MathF.Ceiling(x) + inset, (int)MathF.Ceiling(y) + inset, (int)w - (2 * inset) - 1, (int)h - (2 * inset) - 1);
    }

    [Fact]
    public void The_gallery_is_drawn_widget_by_widget()
    {
        var run = WindowRun.Start("gallery", Gallery(90));

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours(0, 0, 540, 960) > 500, "a full screen of widgets, text and gradients");

        // The button (canvas centre 320, 1550, 420 wide): its colour fills it left of the label.
        var button = Pixels(new RectF(118, 1490, 30, 120));
        Assert.True(shot.ShareNear(button.X, button.Y, button.W, button.H, Rgb(GalleryScene.ButtonColour)) > 0.9, "button face");

        // The filled bar shows its fill on the left 65 % and the dark track on the right.
        var fillLeft = Pixels(new RectF(540 + 240 - 180, 960 + 590 - 10, 60, 20));
        var trackRight = Pixels(new RectF(540 + 240 + 120, 960 + 590 - 10, 40, 20));
        Assert.True(shot.ShareNear(fillLeft.X, fillLeft.Y, fillLeft.W, fillLeft.H, Rgb(GalleryScene.FillColour)) > 0.9, "fill");
        Assert.True(shot.ShareNear(trackRight.X, trackRight.Y, trackRight.W, trackRight.H, (0x2E, 0x3A, 0x59)) > 0.9, "track");

        // The scrolling rows are clipped to the list's viewport: the frame's margin above and
        // below it (canvas y 920..940 and 640..660) shows only the frame, however the rows lie.
        (byte, byte, byte) frame = (0xE5, 0xD5, 0xC0);
        var above = Pixels(new RectF(100, 920, 880, 20), inset: 1);
        var below = Pixels(new RectF(100, 640, 880, 20), inset: 1);
        Assert.True(shot.ShareNear(above.X, above.Y, above.W, above.H, frame, tolerance: 3) > 0.99, "clipped above the viewport");
        Assert.True(shot.ShareNear(below.X, below.Y, below.W, below.H, frame, tolerance: 3) > 0.99, "clipped below the viewport");

        // The grid's canvas group draws its cells at half strength over the page.
        var halfway = ColorF.Lerp(GalleryScene.Background, GalleryScene.ButtonColour, 0.5f);
        var cell = Pixels(new RectF(GalleryScene.GridArea.X + 10, GalleryScene.GridArea.YMax - 30, 40, 20));
        Assert.True(shot.ShareNear(cell.X, cell.Y, cell.W, cell.H, Rgb(halfway), tolerance: 4) > 0.95, "faded grid cell");
    }

    [Fact]
    public void The_mask_leaves_its_holes_clear_and_dims_the_rest()
    {
        var run = WindowRun.Start("gallery-mask", Gallery(5));
        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();
        var area = GalleryScene.MaskArea;

        // Inside the first hole (0.1..0.45 across, 0.55..0.9 up) the stripes show at full strength.
        var hole = Pixels(new RectF(area.X + (0.15f * area.Width), area.Y + (0.6f * area.Height), 0.25f * area.Width, 0.25f * area.Height));
        var clear = shot.ShareNear(hole.X, hole.Y, hole.W, hole.H, Rgb(GalleryScene.ButtonColour))
            + shot.ShareNear(hole.X, hole.Y, hole.W, hole.H, Rgb(GalleryScene.FillColour));
        Assert.True(clear > 0.95, $"hole shows the stripes ({clear:P0})");

        // Outside both holes (top right corner) everything is dark.
        var dimmed = Pixels(new RectF(area.X + (0.6f * area.Width), area.Y + (0.6f * area.Height), 0.3f * area.Width, 0.3f * area.Height));
        Assert.True(MaxBrightness(shot, dimmed) < 80, "dimmed outside the holes");
    }

    [Fact]
    public void The_reveal_shows_the_picture_only_in_revealed_cells()
    {
        var run = WindowRun.Start("gallery-reveal", Gallery(5));
        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();
        var area = GalleryScene.RevealArea;
        float cellW = area.Width / GalleryScene.RevealColumns, cellH = area.Height / GalleryScene.RevealRows;

        // Row 0 (the top) is revealed: the purple sky, not the page behind.
        var top = Pixels(new RectF(area.X + 4, area.YMax - cellH + 4, area.Width - 8, cellH - 8));
        Assert.True(shot.ShareNear(top.X, top.Y, top.W, top.H, Rgb(GalleryScene.Background)) < 0.05, "top row revealed");

        // Rows 4 and below are not: the page shows through.
        var hidden = Pixels(new RectF(area.X + 4, area.Y + 4, area.Width - 8, (4 * cellH) - 8));
        Assert.True(shot.ShareNear(hidden.X, hidden.Y, hidden.W, hidden.H, Rgb(GalleryScene.Background), tolerance: 3) > 0.98, "lower rows hidden");

        // Row 3: the first four cells are revealed, the fifth half faded, the rest hidden.
        var row3 = area.YMax - (3.5f * cellH);
        var revealed = Box.ToWindow(new Vector2(area.X + (2.5f * cellW), row3));
        var half = Box.ToWindow(new Vector2(area.X + (4.5f * cellW), row3));
        var hiddenCell = Box.ToWindow(new Vector2(area.X + (6.5f * cellW), row3));
        Assert.NotEqual(Rgb(GalleryScene.Background), Pixel(shot, revealed));
        Assert.Equal(Rgb(GalleryScene.Background), Pixel(shot, hiddenCell));
        var mid = Pixel(shot, half);
        Assert.NotEqual(Rgb(GalleryScene.Background), mid);
    }

    [Fact]
    public void Text_is_drawn_where_the_engine_laid_it_out()
    {
        var run = WindowRun.Start("gallery-text", Gallery(5));
        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();
        using var dump = run.Dump();
        var r = dump.FindObject("Title")!.Value.GetProperty("rect");
        var box = new RectF(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
        var (_, top, _, height) = Box.ToWindow(box);

        // Rows with dark ink above the next label (from window row 80): they lie inside the title's
        // box, centred in it, as it is middle-aligned.
        var inked = Enumerable.Range(0, 80).Where(y => Enumerable.Range(0, 540).Any(x => shot[x, y].R < 0x80)).ToList();
        Assert.NotEmpty(inked);
        Assert.InRange(inked.Min(), top, top + height);
        Assert.InRange(inked.Max(), top, top + height);
        // Caps and descenders sit about a tenth of an em below the middle of the line box that the
        // engine centres; a baseline off by a descent (a fifth of an em) would miss this by far.
        var inkMiddle = (inked.Min() + inked.Max()) / 2f;
        var expected = top + (height / 2) + (0.1f * 64 * Box.Scale);
        Assert.InRange(inkMiddle, expected - 3, expected + 3);
    }

    [Theory]
    // before the repaint (0.5 s in) the first colour, after it the second
    [InlineData(10, false)]
    [InlineData(60, true)]
    public void A_picture_repainted_in_place_is_uploaded_again(int frames, bool repainted)
    {
        var run = WindowRun.Start($"gallery-repaint-{frames}", Gallery(frames));
        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();

        var area = Pixels(GalleryScene.RepaintArea, inset: 2);
        var expected = repainted ? GalleryScene.RepaintTo : GalleryScene.RepaintFrom;
        Assert.True(shot.ShareNear(area.X, area.Y, area.W, area.H, (expected.R, expected.G, expected.B), tolerance: 3) > 0.98, $"shows {expected}");
    }

    [Fact]
    public void Clicks_on_the_button_change_its_label_and_clicks_beside_it_do_not()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("hd-script-").FullName, "clicks.txt");
        var onButton = Box.ToWindow(new Vector2(540 - 220, 960 + 590));
        var beside = Box.ToWindow(new Vector2(540, 960 + 300 + 60));
        File.WriteAllText(script, string.Create(CultureInfo.InvariantCulture, $"""
            frame 10 click {onButton.X} {onButton.Y}
            frame 20 click {beside.X} {beside.Y}
            frame 30 click {onButton.X} {onButton.Y}
            """));

        var run = WindowRun.Start("gallery-clicked", [.. Gallery(45), "--input-script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var dump = run.Dump();
        Assert.Equal("Clicked 2 times", dump.Label("GalleryButton"));
    }

    private static (byte, byte, byte) Pixel(PngImage shot, Vector2 at)
    {
        var (r, g, b, _) = shot[(int)at.X, (int)at.Y];
        return (r, g, b);
    }

    private static int MaxBrightness(PngImage shot, (int X, int Y, int W, int H) r)
    {
        var max = 0;
        for (var y = r.Y; y < r.Y + r.H; y++)
        {
            for (var x = r.X; x < r.X + r.W; x++)
            {
                var (cr, cg, cb, _) = shot[x, y];
                max = Math.Max(max, Math.Max(cr, Math.Max(cg, cb)));
            }
        }

        return max;
    }
}
