/*
 * Starts position and scale tweens: each shortcut wraps an accessor pair in a PropertyTrack, and
 * Add registers it with the runner of the transform's host. The call itself moves nothing; the
 * start value is read once any delay is over, on a later frame.
 */
using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tweening;

/// <summary>Moves and scales; each tween targets the transform and dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Each write rereads the position and replaces X alone, so a DOLocalMoveY can run alongside; a
    /// concurrent DOLocalMove writes all three axes, and the tween made later wins.
    /// </summary>
    public static Tween DOLocalMoveX(this RectTransform t, float to, float seconds) =>
        Add(t, new PropertyTrack<RectTransform, float>(t, static t => t.localPosition.X, static (t, x) => t.localPosition = t.localPosition with { X = x }, to, TweenRunner.Lerp), seconds);

    public static Tween DOLocalMoveY(this RectTransform t, float to, float seconds) =>
        Add(t, new PropertyTrack<RectTransform, float>(t, static t => t.localPosition.Y, static (t, y) => t.localPosition = t.localPosition with { Y = y }, to, TweenRunner.Lerp), seconds);

    public static Tween DOLocalMove(this RectTransform t, Vector3 to, float seconds) =>
        Add(t, new PropertyTrack<RectTransform, Vector3>(t, static t => t.localPosition, static (t, p) => t.localPosition = p, to, Vector3.Lerp), seconds);

    public static Tween DOAnchorPos(this RectTransform t, Vector2 to, float seconds) =>
        Add(t, new PropertyTrack<RectTransform, Vector2>(t, static t => t.anchoredPosition, static (t, p) => t.anchoredPosition = p, to, Vector2.Lerp), seconds);

    public static Tween DOScale(this RectTransform t, Vector3 to, float seconds) =>
        Add(t, new PropertyTrack<RectTransform, Vector3>(t, static t => t.localScale, static (t, s) => t.localScale = s, to, Vector3.Lerp), seconds);

    public static Tween DOScale(this RectTransform t, float to, float seconds) => t.DOScale(new Vector3(to), seconds);

    /// <summary>
    /// The transform is the target, so TweenRunner.Kill(t) finds the tween; the game object is the
    /// owner checked for destruction.
    /// </summary>
    private static Tween Add(RectTransform t, TweenTrack track, float seconds) =>
        TweenRunner.Of(t.Host).Add(track, seconds, t.gameObject, t);
}
