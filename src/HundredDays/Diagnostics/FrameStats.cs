using System.Globalization;

namespace HundredDays.Diagnostics;

/// <summary>Frame times of a run, summarised at exit as median, 99th percentile and worst.</summary>
internal sealed class FrameStats
{
    private readonly List<double> millis = new(4096);

    public int Count => millis.Count;

    public void Add(double frameMillis) => millis.Add(frameMillis);

    /// <summary>The nearest-rank percentile: the smallest time that at least <paramref name="percent"/>% of frames stay within.</summary>
    public double Percentile(double percent)
    {
        if (millis.Count == 0)
        {
            return 0;
        }

        var sorted = millis.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double Max => millis.Count == 0 ? 0 : millis.Max();

    /// <summary>How many frames took longer than <paramref name="limitMillis"/>.</summary>
    public int Over(double limitMillis) => millis.Count(m => m > limitMillis);

    public string Summary(double launchToFirstFrameMillis) => string.Create(
        CultureInfo.InvariantCulture,
        $"frame-stats: frames {Count} p50 {Percentile(50):F2} ms p99 {Percentile(99):F2} ms max {Max:F2} ms; launch to first frame {launchToFirstFrameMillis:F0} ms");
}
