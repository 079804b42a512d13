/*
 * Feeds frame times in milliseconds to FrameStats and checks the percentiles, the maximum and the
 * summary line, including the case with no frames.
 */
using HundredDays.Diagnostics;

namespace HundredDays.Desktop.Tests.Diagnostics;

public class FrameStatsTests
{
    [Fact]
    public void Percentiles_are_nearest_rank_over_the_recorded_frames()
    {
        // The sort key is a permutation because 101 is prime: 1, 2, 3 map to 37, 74, 10, with no
        // ties.
        var stats = new FrameStats();
        // 1..100 ms in shuffled order: the median is 50, the 99th is 99, the worst 100.
        foreach (var ms in Enumerable.Range(1, 100).OrderBy(i => (i * 37) % 101))
        {
            stats.Add(ms);
        }

        Assert.Equal(50, stats.Percentile(50));
        Assert.Equal(99, stats.Percentile(99));
        Assert.Equal(100, stats.Max);
    }

    [Fact]
    public void One_slow_frame_in_a_hundred_shows_in_the_worst_not_the_median()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 99; i++)
        {
            stats.Add(4);
        }

        stats.Add(250);

        Assert.Equal(4, stats.Percentile(50));
        // Rank 99 of 100 sorted values is still a 4; the slow frame holds rank 100.
        Assert.Equal(4, stats.Percentile(99));
        Assert.Equal(250, stats.Max);
    }

    [Fact]
    public void Summary_names_every_figure_and_reads_zero_without_frames()
    {
        Assert.Equal(
            "frame-stats: frames 0 p50 0.00 ms p99 0.00 ms max 0.00 ms; launch to first frame 0 ms",
            new FrameStats().Summary(0));
    }
}
