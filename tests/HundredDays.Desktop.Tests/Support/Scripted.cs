using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Engine.Storage;
using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// What the window tests share: a run of the game that replays an input script at a steady sixtieth
/// of a second a frame, a data folder past the intro and the tutorial, and clicks aimed at where
/// the game puts a named control.
/// </summary>
internal static class Scripted
{
    /// <summary>The default 540 x 960 window, into which the 1080 x 1920 canvas fits exactly.</summary>
    public static readonly Letterbox Box = Letterbox.Fit(540, 960);

    public const double FrameSeconds = 0.0166667;

    /// <summary>Runs <paramref name="frames"/> frames replaying <paramref name="script"/>, with <paramref name="extra"/> switches, and expects a normal end.</summary>
    public static WindowRun Run(string name, int frames, string data, IEnumerable<string> script, params string[] extra) =>
        Start(name, frames, FrameSeconds, data, script, extra, null);

    /// <summary>The same with extra environment variables for the game.</summary>
    public static WindowRun Run(string name, int frames, string data, IEnumerable<string> script, IReadOnlyDictionary<string, string?>? environment) =>
        Start(name, frames, FrameSeconds, data, script, [], environment);

    public static WindowRun Start(string name, int frames, double frameSeconds, string data, IEnumerable<string> script, string[] extra, IReadOnlyDictionary<string, string?>? environment)
    {
        var scriptPath = Path.Combine(data, "input.txt");
        File.WriteAllLines(scriptPath, script);
        var run = WindowRun.Start(
            name,
            ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-time", frameSeconds.ToString(CultureInfo.InvariantCulture), "--input-script", scriptPath, .. extra],
            data,
            environment);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    /// <summary>A new data folder whose store says the intro was seen and the tutorial done, plus what <paramref name="seed"/> writes.</summary>
    public static string PlayedFolder(string feature, Action<SqlitePreferences>? seed = null)
    {
        var data = Directory.CreateTempSubdirectory($"hd-window-{feature}-").FullName;
        using var prefs = SqlitePreferences.InFolder(data);
        prefs.SetInt("firstLoading", 1);
        prefs.SetInt("tutorialDone", 1);
        seed?.Invoke(prefs);
        return data;
    }

    /// <summary>Where control <paramref name="name"/> stands for the save in <paramref name="data"/>, from the canvas centre.</summary>
    public static Vector2 Control(string data, string name) => SceneLayout.FromCentre(data, name);

    /// <summary>A scripted click at a canvas point given from the centre, in the default window.</summary>
    public static string Click(int frame, Vector2 fromCentre)
    {
        var p = Box.ToWindow(new Vector2(540f + fromCentre.X, 960f + fromCentre.Y));
        return string.Create(CultureInfo.InvariantCulture, $"frame {frame} click {p.X:0} {p.Y:0}");
    }

    public static bool Active(JsonDocument dump, string name) =>
        dump.FindObject(name) is { } o && o.GetProperty("activeInHierarchy").GetBoolean();
}
