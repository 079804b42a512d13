using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tweening;

/// <summary>
/// Colour, fade and typing tweens of widgets. A widget is a component: the tween targets it and dies with its
/// object. After each write the widget hears of it if it is an <see cref="IAnimatedGraphic"/>.
/// </summary>
public static class WidgetTweens
{
    public static Tween DOColor(this IColored widget, ColorF to, float seconds) =>
        Add(widget, new PropertyTrack<IColored, ColorF>(widget, static w => w.color, Write, to, ColorF.Lerp), seconds);

    /// <summary>Tweens only the alpha; the widget keeps whatever red, green and blue it has meanwhile.</summary>
    public static Tween DOFade(this IColored widget, float alpha, float seconds) =>
        Add(widget, new PropertyTrack<IColored, float>(widget, static w => w.color.A, static (w, a) => Write(w, w.color.WithAlpha(a)), alpha, TweenRunner.Lerp), seconds);

    /// <summary>Tweens the alpha of everything below a group, as a floating effect fades out.</summary>
    public static Tween DOFade(this CanvasGroup group, float alpha, float seconds) =>
        Add(group, new PropertyTrack<CanvasGroup, float>(group, static g => g.alpha, static (g, a) => g.alpha = a, alpha, TweenRunner.Lerp), seconds);

    /// <summary>
    /// Types <paramref name="text"/> into the label from nothing over <paramref name="seconds"/>, at a constant
    /// rate (linear unless another ease is set). Rich-text tags appear whole and cost no time; letters not yet
    /// typed are simply absent. The label's earlier text goes at the first step.
    /// </summary>
    public static Tween DOText(this ILabel label, string text, float seconds) =>
        Add(label, new TextTrack(label, text), seconds).SetEase(Ease.Linear);

    private static void Write(IColored widget, ColorF color)
    {
        widget.color = color;
        (widget as IAnimatedGraphic)?.OnDidApplyAnimationProperties();
    }

    private static Tween Add(object widget, TweenTrack track, float seconds)
    {
        if (widget is not Component c)
        {
            throw new ArgumentException($"{widget.GetType().Name} is not a component on a scene object, so it cannot be tweened", nameof(widget));
        }

        return TweenRunner.Of(c.Host).Add(track, seconds, c.gameObject, widget);
    }
}
