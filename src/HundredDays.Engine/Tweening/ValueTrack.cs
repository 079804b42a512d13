namespace HundredDays.Engine.Tweening;

/// <summary>Animates any value that can be read, written and interpolated.</summary>
internal sealed class ValueTrack<T>(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> lerp) : TweenTrack
{
    private T start = default!;

    public override void Capture() => start = getter();

    // The ends are written as they are: interpolation in floats can miss them by a hair.
    public override void Apply(float t) => setter(t == 1f ? end : t == 0f ? start : lerp(start, end, t));
}
