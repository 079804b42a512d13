using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// What the game plays, recorded from a PulseAudio null sink: with music on the track is heard
/// throughout, with sounds on the buttons' clicks are heard, and with both off nothing is. Where
/// PulseAudio is not installed these runs return at once (see the README).
/// </summary>
[Collection(WindowCollection.Name)]
public class SoundWindowTests
{
    /// <summary>Loudness above which a tenth of a second counts as heard.</summary>
    private const double Heard = 0.01;

    [Theory]
    // music on, effects off, no clicks: the track plays on and on
    [InlineData("music", 1, 0, 0.6, 1.0)]
    // music off, effects on: only the clicks are heard, in short bursts
    [InlineData("effects", 0, 1, 0.05, 0.6)]
    // both off: silence, clicks or not
    [InlineData("muted", 0, 0, 0, 0)]
    public void The_recording_has_what_the_settings_leave_on(string name, int musicOn, int soundOn, double leastHeard, double mostHeard)
    {
        using var sink = PulseAudioSink.TryStart();
        if (sink is null)
        {
            return;
        }

        var data = Directory.CreateTempSubdirectory("hd-window-sound-").FullName;
        using (var seed = SqlitePreferences.InFolder(data))
        {
            seed.SetInt("firstLoading", 1);
            seed.SetInt("tutorialDone", 1);
            seed.SetInt("musicOn", musicOn);
            seed.SetInt("soundOn", soundOn);
        }

        var settings = SceneLayout.FromCentre(data, "SettingsButton") + new Vector2(540f, 960f);
        var running = WindowRun.Launch($"sound-{name}", ["--frames", "100000", "--Window:TargetFps=60"], data, new Dictionary<string, string?> { ["PULSE_SERVER"] = sink.ServerAddress });
        double[] loudness;
        try
        {
            XDoTool.WaitForLogLine(running, "clips ready");
            // From here on the track plays if it may; two clicks open the settings, Escape closes them.
            sink.StartRecording();
            var (x, y) = XDoTool.Pixels(Letterbox.Fit(540, 960).ToWindow(settings));
            var window = XDoTool.FindWindow();
            XDoTool.Run("mousemove", "--window", window, x, y, "sleep", "0.5", "click", "1", "sleep", "0.7", "key", "Escape", "sleep", "0.7", "click", "1", "sleep", "1");
            loudness = sink.StopRecording();
        }
        finally
        {
            running.Terminate();
        }

        var run = running.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("audio: playing on the audio device", run.Log, StringComparison.Ordinal);
        // About three seconds after the clips were ready, while the clicks came.
        Assert.True(loudness.Length >= 15, $"recorded {loudness.Length} tenths of a second");
        var heard = loudness.Count(l => l > Heard) / (double)loudness.Length;
        Assert.InRange(heard, leastHeard, mostHeard);
        if (mostHeard == 0)
        {
            Assert.True(loudness.Max() < 0.001, $"silence, not even a faint sound (loudest {loudness.Max():F4})");
        }
    }
}
