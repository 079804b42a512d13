using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tweening;

/// <summary>Moves and scales; each tween targets the transform and dies with its object.</summary>
public static class TransformTweens
{
    public static Tween DOLocalMoveX(this RectTransform t, float to, float seconds) =>
        Make(t, () => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, to, seconds);

    public static Tween DOLocalMoveY(this RectTransform t, float to, float seconds) =>
        Make(t, () => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, to, seconds);

    public static Tween DOLocalMove(this RectTransform t, Vector3 to, float seconds) =>
        Add(t, new ValueTrack<Vector3>(() => t.localPosition, p => t.localPosition = p, to, Vector3.Lerp), seconds);

    public static Tween DOAnchorPos(this RectTransform t, Vector2 to, float seconds) =>
        Add(t, new ValueTrack<Vector2>(() => t.anchoredPosition, p => t.anchoredPosition = p, to, Vector2.Lerp), seconds);

    public static Tween DOScale(this RectTransform t, Vector3 to, float seconds) =>
        Add(t, new ValueTrack<Vector3>(() => t.localScale, s => t.localScale = s, to, Vector3.Lerp), seconds);

    public static Tween DOScale(this RectTransform t, float to, float seconds) => t.DOScale(new Vector3(to), seconds);

    private static Tween Make(RectTransform t, Func<float> getter, Action<float> setter, float to, float seconds) =>
        Add(t, new ValueTrack<float>(getter, setter, to, TweenRunner.Lerp), seconds);

    private static Tween Add(RectTransform t, TweenTrack track, float seconds) =>
        TweenRunner.Of(t.Host).Add(track, seconds, t.gameObject, t);
}
