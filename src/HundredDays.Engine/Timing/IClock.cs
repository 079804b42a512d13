namespace HundredDays.Engine.Timing;

/// <summary>
/// The one source of time for the engine. The host reads it once a frame; coroutine waits, delayed
/// calls, tweens and the fixed-step accumulator all follow from that reading.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never goes backwards.</summary>
    double Now { get; }
}

/// <summary>A clock that moves only when told to; tests and headless runs use it.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
