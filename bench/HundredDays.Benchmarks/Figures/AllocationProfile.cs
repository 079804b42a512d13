/*
 * Taps through a warmed-up game scene and prints two views of the garbage made: average bytes per
 * frame from the thread's allocation counter, and types ranked by runtime allocation events. Run
 * drives the frames, while the nested listener, created just before the measured loop, tallies
 * events into ByType for the closing table.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Benchmarks.Figures;

/// <summary>
/// What a tapping frame allocates, by type: the runtime's allocation samples (one about every
/// 100 KB) counted over many frames of taps on the real game scene.
/// Run: dotnet run -c Release --project bench/HundredDays.Benchmarks -- alloc-profile [FRAMES]
/// </summary>
internal static class AllocationProfile
{
    public static void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60_000;
        var host = FiguresRun.Scene(new MemoryPreferences(), new HostOptions { RandomSeed = 3 });
        host.Step(120);
        GameData.money = 1e9f;
        var point = KeyboardShortcuts.PlayAreaPoint;
        // Warm-up taps keep first-use costs such as JIT out of the figures. The count is even, so
        // it ends on a release and the measured loop's frame 0 presses afresh.
        for (var i = 0; i < 600; i++)
        {
            FiguresRun.Tap(host, point, i);
        }

        using var listener = new Samples();
        // Counts this thread only, whereas the listener hears events from the whole process, so
        // the two views need not agree.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            FiguresRun.Tap(host, point, i);
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine($"tapping: {perFrame:F0} B a frame over {frames} frames; samples by type:");
        foreach (var (type, count) in listener.ByType.OrderByDescending(p => p.Value).Take(40))
        {
            Console.WriteLine($"{count,6}  {type}");
        }
    }

    private sealed class Samples : EventListener
    {
        /// <summary>
        /// Initializers run before the base constructor, which may already call
        /// OnEventSourceCreated, so the dictionary exists before any event arrives.
        /// </summary>
        public Dictionary<string, int> ByType { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix because the runtime appends a version suffix to the event name.
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) == true && e.PayloadNames is { } names)
            {
                var type = e.Payload![names.IndexOf("TypeName")] as string ?? "?";
                // Callbacks can arrive on several threads; without the lock, concurrent increments
                // could be lost.
                lock (ByType)
                {
                    ByType[type] = ByType.GetValueOrDefault(type) + 1;
                }
            }
        }
    }
}
