namespace HundredDays.Engine.Tweening;

/// <summary>
/// Animates a property of one object through static accessors, so a shortcut tween (a move, a fade)
/// costs the tween and this track and no closures: the pooled gain effects make two on every tap.
/// </summary>
internal sealed class PropertyTrack<TTarget, TValue>(
    TTarget target,
    Func<TTarget, TValue> getter,
    Action<TTarget, TValue> setter,
    TValue end,
    Func<TValue, TValue, float, TValue> lerp) : TweenTrack
{
    private TValue start = default!;

    public override void Capture() => start = getter(target);

    // The ends are written as they are: interpolation in floats can miss them by a hair.
    public override void Apply(float t) => setter(target, t == 1f ? end : t == 0f ? start : lerp(start, end, t));
}
