using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace HundredDays.Diagnostics;

/// <summary>
/// Where the time from launch to the first frame goes: each step of the start marks the moment it
/// ended, in milliseconds since the process was started, and --frame-stats prints them as one line.
/// The first mark is the first line of Main, so what comes before it is the runtime's own start.
/// Marks come from several threads (the fonts and the art load beside the main thread's work).
/// </summary>
internal static class StartupTimeline
{
    private static readonly Stopwatch SinceMain = Stopwatch.StartNew();
    private static readonly List<(string Step, double Millis)> Marks = [];
    private static double mainAt;

    /// <summary>Called first thing in Main with the process's start time.</summary>
    public static void Begin(DateTime processStart)
    {
        mainAt = (DateTime.Now - processStart).TotalMilliseconds - SinceMain.Elapsed.TotalMilliseconds;
        Mark("main");
    }

    /// <summary>Milliseconds since the process was started.</summary>
    public static double Now => mainAt + SinceMain.Elapsed.TotalMilliseconds;

    public static void Mark(string step)
    {
        var now = Now;
        lock (Marks)
        {
            Marks.Add((step, now));
        }
    }

    public static string Summary()
    {
        var line = new StringBuilder("start-up:");
        lock (Marks)
        {
            foreach (var (step, millis) in Marks)
            {
                line.Append(CultureInfo.InvariantCulture, $" {step} {millis:F0}");
            }
        }

        return line.Append(" (ms after launch)").ToString();
    }
}
