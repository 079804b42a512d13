using System.Globalization;
using System.Text;

namespace HundredDays.Diagnostics;

/// <summary>
/// Every frame of a run, for the benchmarks to pick out frames by when they happened (while
/// another program wrote to the disk) or by what the store was going through (its batches held up
/// by another program's lock): one line a frame, written at exit so the run itself writes nothing.
/// Columns: the frame, its start in Unix milliseconds, its work and the interval since the frame
/// before in milliseconds, whether saving was held up, the batches waiting for the file, and the
/// work's parts in milliseconds: the engine's frame, building the draw calls, and the swap (where
/// a software renderer fills the pixels).
/// </summary>
internal sealed class FrameLog
{
    public const string Header = "frame,start_unix_ms,work_ms,interval_ms,save_held,pending_batches,engine_ms,draw_ms,swap_ms";

    private readonly List<Entry> frames = new(4096);

    public void Add(in Entry entry) => frames.Add(entry);

    /// <summary>Frames whose saving was held up, and the longest of them.</summary>
    public (int Count, double LongestWork, double LongestInterval, int Over25) Held()
    {
        var count = 0;
        var over = 0;
        double work = 0, interval = 0;
        foreach (var f in frames)
        {
            if (!f.Held)
            {
                continue;
            }

            count++;
            work = Math.Max(work, f.Work);
            interval = Math.Max(interval, f.Interval);
            over += f.Work > 25.0 ? 1 : 0;
        }

        return (count, work, interval, over);
    }

    public void Write(string path)
    {
        var text = new StringBuilder(Header).Append('\n');
        var i = 0;
        foreach (var f in frames)
        {
            text.Append(CultureInfo.InvariantCulture, $"{++i},{f.Start:F3},{f.Work:F3},{f.Interval:F3},{(f.Held ? 1 : 0)},{f.Pending},{f.Engine:F3},{f.Draw:F3},{f.Swap:F3}\n");
        }

        File.WriteAllText(path, text.ToString());
    }

    public readonly record struct Entry(double Start, double Work, double Interval, bool Held, long Pending, double Engine, double Draw, double Swap);
}
