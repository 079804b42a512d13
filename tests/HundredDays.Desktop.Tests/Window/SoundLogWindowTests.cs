/*
 * Starts the game with debug logging, clicks the settings button twice with real pointer events
 * and counts the "sound: played" lines in the log. The log is read only after the program has been
 * terminated and has finished, so every line is in it.
 */
using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>On a machine that may have no speakers at all, the debug log still shows each sound the game played.</summary>
[Collection(WindowCollection.Name)]
public class SoundLogWindowTests
{
    [Fact]
    public void The_debug_log_has_a_line_for_the_music_and_for_each_click()
    {
        var data = Directory.CreateTempSubdirectory("hd-window-sound-log-").FullName;
        using (var seed = SqlitePreferences.InFolder(data))
        {
            seed.SetInt("firstLoading", 1);
        }

        // The layout measures from the centre of the canvas; adding (540, 960) measures from its
        // corner, as the letterbox expects, so (0, 0) becomes (540, 960).
        var settings = SceneLayout.FromCentre(data, "SettingsButton") + new Vector2(540f, 960f);
        var running = WindowRun.Launch("sound-log", ["--frames", "100000", "--Window:TargetFps=60", "--Logging:Level=Debug"], data);
        try
        {
            XDoTool.WaitForLogLine(running, "clips ready");
            var (x, y) = XDoTool.Pixels(Letterbox.Fit(540, 960).ToWindow(settings));
            var window = XDoTool.FindWindow();
            // Escape closes the settings between the clicks, so the second one meets the same
            // button again.
            XDoTool.Run("mousemove", "--window", window, x, y, "sleep", "0.3", "click", "1", "sleep", "0.5", "key", "Escape", "sleep", "0.5", "click", "1", "sleep", "0.5");
        }
        finally
        {
            running.Terminate();
        }

        var run = running.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        var played = run.Log.Split('\n').Where(l => l.Contains("sound: played ", StringComparison.Ordinal)).ToList();
        Assert.Single(played, l => l.EndsWith($"sound: played {StringTable.Shared["sounds.music"]} on music", StringComparison.Ordinal));
        // Two clicks, two lines: Escape adds no click sound.
        Assert.Equal(2, played.Count(l => l.EndsWith($"sound: played {StringTable.Shared["sounds.click"]} on effects", StringComparison.Ordinal)));
    }
}
