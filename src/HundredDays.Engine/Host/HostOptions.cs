using HundredDays.Engine.Audio;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Host;

/// <summary>How a host is set up; everything has a headless default.</summary>
public sealed class HostOptions
{
    public int RandomSeed { get; init; } = 1;

    /// <summary>Let a failing callback escape the frame (tests), instead of logging it and going on (the game).</summary>
    public bool RethrowExceptions { get; init; }

    public ILogger? Logger { get; init; }

    public ISoundManager? Sound { get; init; }

    public IFontMetrics? Fonts { get; init; }

    public TextResources? Resources { get; init; }

    /// <summary>
    /// The longest frame simulated (the rest of a longer gap is dropped), and so the most fixed steps
    /// a frame runs. A headless run raises it to run many fixed steps per frame.
    /// </summary>
    public double MaxFrameSeconds { get; init; } = Timing.Time.MaxFrameDelta;

    /// <summary>Whether each frame ends by flattening the scene into the draw list; a headless run with no one looking may skip it.</summary>
    public bool BuildDrawList { get; init; } = true;
}
