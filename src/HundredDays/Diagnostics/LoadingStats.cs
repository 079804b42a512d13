using System.Globalization;
using HundredDays.Engine.Host;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Diagnostics;

/// <summary>
/// For --frame-stats on a run that opens on the login scene: the times of the login scene's frames
/// while the game scene loads behind its bar, of the frame in which the game scene comes in, and
/// of the game scene's first frame of its own.
/// </summary>
internal sealed class LoadingStats
{
    private readonly FrameStats behindBar = new();
    private double? cameIn;
    private double? firstGameFrame;

    public void Add(GameHost host, string? sceneBefore, double frameMillis)
    {
        var now = host.Scenes.ActiveScene?.name;
        if (sceneBefore == LoginScene.Name && now == LoginScene.Name && host.Scenes.FindFirstObjectOfType<LoginPanel>() is { loadOperation: not null })
        {
            behindBar.Add(frameMillis);
        }
        else if (sceneBefore == LoginScene.Name && now == GameScene.Name)
        {
            cameIn = frameMillis;
        }
        else if (cameIn is not null && firstGameFrame is null)
        {
            firstGameFrame = frameMillis;
        }
    }

    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"login-loading: frames behind the bar {behindBar.Count} p50 {behindBar.Percentile(50):F2} ms p99 {behindBar.Percentile(99):F2} ms max {behindBar.Max:F2} ms; the frame the game came in {Millis(cameIn)}; the game's first frame {Millis(firstGameFrame)}");

    private static string Millis(double? ms) => ms is { } v ? string.Create(CultureInfo.InvariantCulture, $"{v:F2} ms") : "none";
}
