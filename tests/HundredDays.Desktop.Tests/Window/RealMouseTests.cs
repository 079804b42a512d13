using System.Globalization;
using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Game.Shell;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// Real X pointer and key events, sent with xdotool, go through SDL's event queue and the
/// letterbox like a player's. Presses and releases are sent back to back, as a touchpad's tap
/// does, and every one of them must count.
/// </summary>
[Collection(WindowCollection.Name)]
public class RealMouseTests
{
    private static readonly Vector2 GalleryButton = new(540 - 220, 960 + 590);

    // The middle of the Main screen's play area, where a tap is an hour of work (Space taps there too).
    private static readonly Vector2 PlayArea = KeyboardShortcuts.PlayAreaPoint;

    [Fact]
    public void A_real_click_on_the_gallery_button_changes_its_label()
    {
        var running = WindowRun.Launch("gallery-xdotool", ["--scene", "gallery", "--frames", "100000", "--Window:TargetFps=60"]);
        try
        {
            XDoTool.WaitForLogLine(running, "first frame");
            var (x, y) = XDoTool.Pixels(Letterbox.Fit(540, 960).ToWindow(GalleryButton));
            var window = XDoTool.FindWindow();
            // Held for a few frames, then time for the release to be seen.
            XDoTool.Run("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "1", "mouseup", "1", "sleep", "1");
        }
        finally
        {
            running.Terminate();
        }

        var run = running.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        using var dump = run.Dump();
        Assert.Equal("Clicked 1 time", dump.Label("GalleryButton"));
    }

    [Theory]
    // instant clicks (press and release back to back, no hold), 20 a second
    [InlineData("click", 20)]
    // instant presses of Space, which taps the play area, 20 a second
    [InlineData("key", 10)]
    public void Instant_clicks_and_key_presses_each_count_as_an_hour_of_work(string kind, int count)
    {
        var data = Directory.CreateTempSubdirectory("hd-window-instant-").FullName;
        using (var seed = SqlitePreferences.InFolder(data))
        {
            seed.SetInt("firstLoading", 1);
            seed.SetInt("tutorialDone", 1);
            seed.SetFloat("money", 1000f);
        }

        var running = WindowRun.Launch($"instant-{kind}", ["--frames", "100000", "--Window:TargetFps=60"], data);
        try
        {
            XDoTool.WaitForLogLine(running, "first frame");
            var (x, y) = XDoTool.Pixels(Letterbox.Fit(540, 960).ToWindow(PlayArea));
            var window = XDoTool.FindWindow();
            XDoTool.Run("mousemove", "--window", window, x, y, "windowfocus", "--sync", window);
            var times = count.ToString(CultureInfo.InvariantCulture);
            _ = kind == "click"
                ? XDoTool.Run("click", "--repeat", times, "--delay", "50", "1")
                : XDoTool.Run("key", "--repeat", times, "--delay", "50", "space");
            // A tap is carried out on a fixed step after its frame: a moment for the last ones.
            Thread.Sleep(1500);
        }
        finally
        {
            running.Terminate();
        }

        var run = running.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        using var prefs = SqlitePreferences.InFolder(data);
        // Each hour of work costs $2 and earns one point of experience.
        Assert.Equal((1000f - (2 * count), (float)count), (prefs.GetFloat("money"), prefs.GetFloat("experience")));
    }

    [Theory]
    // the window made wider and shorter: bars at the sides, the canvas smaller
    [InlineData("resized", 800, 700)]
    // full screen (F11) on the virtual screen of 1280 x 1024
    [InlineData("fullscreen", 1280, 1024)]
    public void A_click_after_a_resize_or_in_full_screen_lands_on_the_button_under_it(string how, int width, int height)
    {
        var running = WindowRun.Launch($"gallery-{how}", ["--scene", "gallery", "--frames", "100000", "--Window:TargetFps=60"]);
        try
        {
            XDoTool.WaitForLogLine(running, "first frame");
            var window = XDoTool.FindWindow();
            if (how == "resized")
            {
                XDoTool.Run("windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                XDoTool.Run("windowfocus", "--sync", window, "key", "F11");
            }

            // The window learns its new size on its next frames.
            Thread.Sleep(500);
            var geometry = XDoTool.Run("getwindowgeometry", "--shell", window);
            Assert.Contains($"WIDTH={width}", geometry, StringComparison.Ordinal);
            Assert.Contains($"HEIGHT={height}", geometry, StringComparison.Ordinal);
            var (x, y) = XDoTool.Pixels(Letterbox.Fit(width, height).ToWindow(GalleryButton));
            XDoTool.Run("mousemove", "--window", window, x, y, "click", "1", "sleep", "0.5");
        }
        finally
        {
            running.Terminate();
        }

        var run = running.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        using var dump = run.Dump();
        Assert.Equal("Clicked 1 time", dump.Label("GalleryButton"));
        var shot = run.Screenshot();
        Assert.Equal((width, height), (shot.Width, shot.Height));
    }
}
