namespace HundredDays.Engine.Timing;

/// <summary>
/// Frame timing as components read it. During fixed-step callbacks <see cref="deltaTime"/> is the
/// fixed step, as elsewhere it is the frame's (capped) duration.
/// </summary>
public sealed class Time
{
    /// <summary>The fixed step: 50 steps per simulated second.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// The longest frame the game simulates. A longer gap (a stall, a debugger break, a dragged window)
    /// counts as this long: the game loses the rest rather than running an ever longer burst of
    /// catch-up. One second still lets a slow frame jump a progress bar to its target, and bounds the
    /// catch-up to <see cref="MaxFixedStepsPerFrame"/> fixed steps.
    /// </summary>
    public const float MaxFrameDelta = 1f;

    /// <summary>The most fixed steps one frame runs: one capped frame's worth.</summary>
    public const int MaxFixedStepsPerFrame = 50;

    public float deltaTime { get; internal set; }

    /// <summary>Seconds of simulated time since the host started.</summary>
    public float time => (float)timeAsDouble;

    public double timeAsDouble { get; internal set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Seconds of simulated time covered by fixed steps so far.</summary>
    public double fixedTime => fixedStepCount * (double)FixedStep;

    public long fixedStepCount { get; internal set; }

    public int frameCount { get; internal set; }

    /// <summary>The frame's uncapped duration, for frame statistics.</summary>
    public float unscaledDeltaTime { get; internal set; }

    public bool inFixedTimeStep { get; internal set; }
}
