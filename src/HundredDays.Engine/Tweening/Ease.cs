namespace HundredDays.Engine.Tweening;

/// <summary>
/// How a tween's progress maps onto its value. A tween that is given no ease uses <see cref="Eases.Default"/>,
/// <see cref="OutQuad"/> (fast start, soft landing); text typing defaults to <see cref="Linear"/> instead, so that
/// letters appear at a constant rate.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,
}
