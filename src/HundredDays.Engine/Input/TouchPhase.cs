namespace HundredDays.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>Down since an earlier frame and moved this frame.</summary>
    Moved,

    /// <summary>Down since an earlier frame and did not move.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended,
}
