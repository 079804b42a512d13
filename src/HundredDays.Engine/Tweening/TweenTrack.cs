namespace HundredDays.Engine.Tweening;

/// <summary>What a tween animates: it reads its start when the tween starts and writes eased progress.</summary>
internal abstract class TweenTrack
{
    /// <summary>Reads the start value; runs once, when the tween's delay is over.</summary>
    public abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="t"/> (0 = start, 1 = end; may overshoot).</summary>
    public abstract void Apply(float t);
}
