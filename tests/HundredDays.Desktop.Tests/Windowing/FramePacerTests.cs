using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Windowing;

public class FramePacerTests
{
    private const double Period = 1.0 / 50;

    /// <summary>Presents frames that each take <paramref name="work"/> seconds, returning when each one started.</summary>
    private static List<double> Starts(FramePacer pacer, params double[] work)
    {
        var starts = new List<double>();
        var now = 0.0;
        pacer.Begin(now);
        foreach (var w in work)
        {
            starts.Add(now);
            now += w;
            now += pacer.WaitAfterPresent(now);
        }

        return starts;
    }

    [Fact]
    public void Frames_start_on_absolute_deadlines_whatever_each_one_took()
    {
        var starts = Starts(new FramePacer(50, vsyncRequested: false), 0.003, 0.011, 0.0005, 0.019, 0.002);

        Assert.Equal([0, 0.02, 0.04, 0.06, 0.08], starts.Select(s => Math.Round(s, 9)));
    }

    [Theory]
    // a little late: the next frame starts at once and the beat is kept
    [InlineData(0.025, new[] { 0, 0.025, 0.04, 0.06 })]
    // more than a whole period late: the lost time is given up, no burst of frames to catch up
    [InlineData(0.07, new[] { 0, 0.07, 0.09, 0.11 })]
    public void A_late_frame_starts_the_next_at_once_and_never_a_rush(double longFrame, double[] expected)
    {
        var starts = Starts(new FramePacer(50, vsyncRequested: false), longFrame, 0.001, 0.001, 0.001);

        Assert.Equal(expected, starts.Select(s => Math.Round(s, 9)));
    }

    [Theory]
    // a swap that comes back at once (software GL): the clock paces after the probe
    [InlineData(0.001, false)]
    // a swap that waits for a 50 Hz screen: the swap paces
    [InlineData(Period, true)]
    public void A_requested_vsync_is_trusted_only_when_the_first_frames_show_it_waits(double frameTime, bool swapPaces)
    {
        var pacer = new FramePacer(50, vsyncRequested: true);
        var now = 0.0;
        for (var i = 0; i <= FramePacer.ProbeFrames; i++)
        {
            Assert.Null(pacer.SwapPaces);
            Assert.Equal(0, pacer.WaitAfterPresent(now));
            now += frameTime;
        }

        Assert.Equal(swapPaces, pacer.SwapPaces);
        pacer.WaitAfterPresent(now);
        Assert.Equal(swapPaces ? 0 : Period - 0.001, pacer.WaitAfterPresent(now + 0.001), 9);
    }

    [Fact]
    public void No_target_rate_means_no_wait()
    {
        Assert.Equal([0, 0.004, 0.008], Starts(new FramePacer(0, vsyncRequested: true), 0.004, 0.004, 0.004).Select(s => Math.Round(s, 9)));
    }
}
