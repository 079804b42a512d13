/*
 * Runs the whole game through WindowRun.Start with command-line options and judges it from
 * outside, by exit code, output streams, log, screenshot and object dump. Most runs pass --frames
 * so that the game ends by itself, and exit code 0 is checked before any picture is read, with the
 * run's own text as the failure message. The failing starts expect code 1 for a missing display or
 * OpenGL version and code 2 for a bad option, and neither may leave a screenshot. Pixel checks
 * compare shares of a region rather than exact pixels, so small drawing differences do not matter.
 */
using HundredDays.Desktop.Tests.Support;
using HundredDays.Rendering;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, so the tests here open
/// their windows one at a time.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowBasicsTests
{
    // The start screen's background, as the window really draws it.
    private static readonly (byte, byte, byte) Background = (0x2E, 0x3A, 0x59);

    [Fact]
    public void The_start_screen_draws_text_on_its_background_and_the_run_ends_at_the_asked_frame()
    {
        var run = WindowRun.Start("start-screen", ["--scene", "start", "--frames", "12", "--frame-stats"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = run.Screenshot();
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.ShareNear(0, 0, 540, 960, Background) > 0.8, "mostly background");
        // The title band holds anti-aliased text: many shades, not one flat colour.
        Assert.True(shot.DistinctColours(0, 330, 540, 100) > 20, "text in the title band");
        using var dump = run.Dump();
        // A missing object gives null here, and Assert.True fails on null as it does on false.
        Assert.True(dump.FindObject("StartScreen")?.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Matches(@"frame-stats: frames 12 p50 [\d.]+ ms p99 [\d.]+ ms max [\d.]+ ms; launch to first frame \d+ ms", run.Stdout);
    }

    [Fact]
    public void Without_a_system_font_the_built_in_face_still_draws_the_text()
    {
        // No fontconfig to ask and no folders to look in first.
        var run = WindowRun.Start("start-screen-built-in-font", ["--scene", "start", "--frames", "3"], environment: new Dictionary<string, string?> { ["PATH"] = "/nonexistent", [FontLocator.FoldersVariable] = string.Empty });

        // Checked first because a start that fails for want of a font would otherwise show up only
        // as a missing log line or picture.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("font: built-in, bold built-in", run.Log, StringComparison.Ordinal);
        // The pixel face draws crisp blocks, not shades: the title's ink itself is looked for.
        var shot = run.Screenshot();
        // The band has 54,000 pixels, so between 1,620 and 27,000 must be near the ink colour: the
        // lower bound proves there is text, the upper one that the band was not simply filled.
        Assert.InRange(shot.ShareNear(0, 330, 540, 100, (0xFF, 0xF4, 0xE0), tolerance: 8), 0.03, 0.5);
    }

    [Fact]
    public void Size_and_position_are_remembered_and_a_wider_window_letterboxes_the_canvas()
    {
        var first = WindowRun.Start("placement-first", ["--scene", "start", "--frames", "3"]);
        Assert.True(first.ExitCode == 0, first.ToString());
        var saved = WindowPlacement.Load(Path.Combine(first.DataDir, WindowPlacement.FileName));
        // With no file yet the first run must save its default size; a placement that failed to
        // load gives two nulls and fails here too.
        Assert.Equal((540, 960), (saved?.Width, saved?.Height));

        // As if the player had made the window wider and moved it before closing.
        new WindowPlacement(40, 30, 600, 800).Save(Path.Combine(first.DataDir, WindowPlacement.FileName));
        // Reusing the first run's data folder is what lets this run find the placement written
        // above.
        var second = WindowRun.Start("placement-wide", ["--scene", "start", "--frames", "3"], first.DataDir);

        Assert.True(second.ExitCode == 0, second.ToString());
        var shot = second.Screenshot();
        Assert.Equal((600, 800), (shot.Width, shot.Height));
        // For 600 by 800 the height decides: 800 / 1920 is about 0.417, so the canvas is 450 wide
        // and each bar 75.
        var box = Letterbox.Fit(600, 800);
        var bar = (int)box.OffsetX;
        // The regions stay two pixels away from each canvas edge, where colours may blend: columns
        // 0 to 72 here, 527 to 599 on the right and 77 to 522 for the canvas.
        Assert.True(shot.ShareNear(0, 0, bar - 2, 800, (0, 0, 0), tolerance: 2) > 0.99, "black bar on the left");
        Assert.True(shot.ShareNear(600 - bar + 2, 0, bar - 2, 800, (0, 0, 0), tolerance: 2) > 0.99, "black bar on the right");
        Assert.True(shot.ShareNear(bar + 2, 0, 600 - (2 * bar) - 4, 200, Background) > 0.99, "canvas between the bars");
        // The second run must leave the file with the same numbers, or the window would creep or
        // resize from one start to the next.
        Assert.Equal(new WindowPlacement(40, 30, 600, 800), WindowPlacement.Load(Path.Combine(first.DataDir, WindowPlacement.FileName)));
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_and_says_so_once()
    {
        var run = WindowRun.Start("no-audio", ["--frames", "3"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var audioLines = run.Log.Split('\n').Where(l => l.Contains(" audio: ", StringComparison.Ordinal)).ToList();
        Assert.Single(audioLines);
        // Only without this folder is it certain that there is no sound device; elsewhere the
        // single audio line may say something else.
        if (!Directory.Exists("/dev/snd"))
        {
            Assert.Contains("running silent", audioLines[0], StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    // Mesa told to offer no more than OpenGL 3.1: the 3.3 core context is refused
    [InlineData("MESA_GL_VERSION_OVERRIDE", "3.1", "OpenGL 3.3 is not available")]
    public void Without_a_display_or_OpenGL_3_3_the_game_exits_1_with_one_line_saying_what_is_missing(string variable, string? value, string said)
    {
        // WAYLAND_DISPLAY is cleared in both cases, so that a Wayland session cannot stand in for
        // the X display the first case takes away.
        var environment = new Dictionary<string, string?> { [variable] = value, ["WAYLAND_DISPLAY"] = null };

        var run = WindowRun.Start("no-display", ["--frames", "3"], environment: environment);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Empty entries are dropped so that the closing newline does not count as a second line.
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("hundred-days: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(said, lines[0], StringComparison.Ordinal);
        Assert.False(File.Exists(run.ScreenshotPath));
    }

    [Theory]
    [InlineData("--frames", "soon", "Run:Frames")]
    [InlineData("--Window:Width", "-3", "Window:Width")]
    [InlineData("--Ads:FillRate", "lots", "Ads:FillRate")]
    // a data folder that cannot be made (under a file) and an input script that is not there
    [InlineData("--data-dir", "/proc/version/saves", "/proc/version/saves")]
    [InlineData("--input-script", "/no/such/script.txt", "/no/such/script.txt")]
    public void A_bad_option_stops_before_the_window_opens_with_exit_code_2(string key, string value, string named)
    {
        var run = WindowRun.Start("bad-option", [key, value]);

        Assert.Equal(2, run.ExitCode);
        // The message must name the option or path at fault, so a player can tell which of several
        // options to correct.
        Assert.Contains(named, run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(run.ScreenshotPath));
    }
}
