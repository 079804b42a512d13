using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>Real X pointer events, sent with xdotool, go through Raylib's mouse and the letterbox like a player's.</summary>
[Collection(WindowCollection.Name)]
public class RealMouseTests
{
    [Fact]
    public void A_real_click_on_the_gallery_button_changes_its_label()
    {
        var running = WindowRun.Launch("gallery-xdotool", ["--scene", "gallery", "--frames", "100000", "--Window:TargetFps=60"]);
        try
        {
            WaitForLogLine(running, "first frame");
            var at = Letterbox.Fit(540, 960).ToWindow(new Vector2(540 - 220, 960 + 590));
            var window = XDoTool("search", "--sync", "--name", "^Hundred Days$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            // Held for a few frames, then time for the release to be seen, so the press is not lost between two polls.
            XDoTool("mousemove", "--window", window, F(at.X), F(at.Y), "mousedown", "1", "sleep", "1", "mouseup", "1", "sleep", "1");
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

    private static string F(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static void WaitForLogLine(WindowRun.Running running, string text)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WindowRun.Timeout)
        {
            if (File.Exists(running.LogPath))
            {
                using var reader = new StreamReader(new FileStream(running.LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                if (reader.ReadToEnd().Contains(text, StringComparison.Ordinal))
                {
                    return;
                }
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"the window never logged '{text}'");
    }

    private static string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = XServer.Display;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool");
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Result;
    }
}
