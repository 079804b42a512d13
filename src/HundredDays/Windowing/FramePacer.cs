namespace HundredDays.Windowing;

/// <summary>
/// Decides how long the loop waits after presenting a frame, so frames start on a steady beat of
/// absolute deadlines (one period apart) instead of "now plus a period", which drifts by every
/// overshoot. A frame that ends late starts the next one at once; one that ends more than a whole
/// period late gives up the lost time rather than rushing several frames to catch up.
/// <para>
/// When the swap was asked to wait for the screen, the first frames run unpaced to see whether it
/// really does: if they come at least as slowly as the target rate, the swap paces the loop and
/// no clock wait is added (a software renderer accepts the request and then does not wait).
/// </para>
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames presented without a clock wait to learn whether the swap waits for the screen.</summary>
    public const int ProbeFrames = 8;

    private readonly double period;
    private double deadline = double.NaN;
    private double lastPresent = double.NaN;
    private double probed;
    private int probes;

    public FramePacer(int targetFps, bool vsyncRequested)
    {
        period = targetFps > 0 ? 1.0 / targetFps : 0;
        if (!vsyncRequested || period == 0)
        {
            SwapPaces = false;
        }
    }

    /// <summary>Whether the swap itself keeps the target rate; null while that is still being found out.</summary>
    public bool? SwapPaces { get; private set; }

    /// <summary>Sets the beat: the first frame starts <paramref name="now"/>, the next one period later.</summary>
    public void Begin(double now) => deadline = now;

    /// <summary>Seconds to wait, given the time (in seconds on any steady clock) just after the frame was presented.</summary>
    public double WaitAfterPresent(double now)
    {
        if (period == 0)
        {
            return 0;
        }

        if (SwapPaces is null)
        {
            if (!double.IsNaN(lastPresent))
            {
                probed += now - lastPresent;
                if (++probes == ProbeFrames)
                {
                    SwapPaces = probed / probes >= 0.8 * period;
                    deadline = double.NaN;
                }
            }

            lastPresent = now;
            return 0;
        }

        if (SwapPaces == true)
        {
            return 0;
        }

        // After the probe the beat starts from the frame just presented.
        deadline = double.IsNaN(deadline) ? now : deadline + period;
        if (deadline < now - period)
        {
            deadline = now;
        }

        return Math.Max(0, deadline - now);
    }
}
