using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>Real X input for a running window, sent with xdotool on the tests' display.</summary>
internal static class XDoTool
{
    /// <summary>The game's window, found by its title.</summary>
    public static string FindWindow() =>
        Run("search", "--sync", "--name", "^Hundred Days$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed; a failure fails the test.</summary>
    public static string Run(params string[] args)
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

    /// <summary>A window point as xdotool's whole pixels.</summary>
    public static (string X, string Y) Pixels(Vector2 at) =>
        (((int)MathF.Round(at.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(at.Y)).ToString(CultureInfo.InvariantCulture));

    /// <summary>Waits until the running window's log holds <paramref name="text"/>.</summary>
    public static void WaitForLogLine(WindowRun.Running running, string text)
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
}
