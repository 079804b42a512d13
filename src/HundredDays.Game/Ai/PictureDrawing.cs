namespace HundredDays.Game.Ai;

/// <summary>
/// Whether the AI screen draws the pixels of the pictures it will show next on a worker thread, so
/// that a new picture appears without the frame waiting a tenth of a second for its painting. The
/// window turns it on; a headless host never looks at pixels and leaves it off.
/// </summary>
public sealed class PictureDrawing
{
    public bool Ahead { get; init; }

    /// <summary>Runs a painting job off the frame; a worker of the thread pool unless set (a test runs it inline or holds it back).</summary>
    public Action<Action>? Painter { get; init; }
}
