using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Shell;

/// <summary>
/// The flight of a pooled gain effect: from a start under its parent (the parent's origin unless
/// given) up by a height, ease in, then off and back to its pool. It fades over the end of the
/// flight, so a burst of taps leaves no stack behind.
/// </summary>
internal static class GainFlight
{
    public const float Seconds = 1f;
    private const float FadeSeconds = 0.35f;

    public static void Fly(Component fx, float height, Action? onDone) => Fly(fx, Vector2.Zero, height, onDone);

    public static void Fly(Component fx, Vector2 from, float height, Action? onDone)
    {
        fx.transform.localPosition = new Vector3(from, 0f);
        fx.gameObject.SetActive(true);
        if (fx.GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = 1f;
            group.DOFade(0f, FadeSeconds).SetDelay(Seconds - FadeSeconds).SetEase(Ease.Linear);
        }

        fx.transform.DOLocalMoveY(from.Y + height, Seconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            fx.gameObject.SetActive(false);
            onDone?.Invoke();
        });
    }
}
