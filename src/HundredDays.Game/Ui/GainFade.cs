using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Ui;

/// <summary>Fades a floating gain out over the end of its flight, so a burst of taps leaves no stack of labels behind.</summary>
internal static class GainFade
{
    private const float FadeSeconds = 0.35f;

    public static void Start(Component fx, float flightSeconds)
    {
        var group = fx.GetComponent<CanvasGroup>();
        if (group is null)
        {
            return;
        }

        group.alpha = 1f;
        Tweens.To(fx, () => group.alpha, a => group.alpha = a, 0f, FadeSeconds)
            .SetDelay(flightSeconds - FadeSeconds)
            .SetEase(Ease.Linear);
    }
}
