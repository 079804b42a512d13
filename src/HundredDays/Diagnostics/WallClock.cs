using System.Diagnostics;
using HundredDays.Engine.Timing;

namespace HundredDays.Diagnostics;

/// <summary>The real passing of time, for the window when it is not stepped by a fixed frame time.</summary>
internal sealed class WallClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;
}
