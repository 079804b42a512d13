namespace HundredDays.Engine.Tweening;

/// <summary>
/// A widget that wants to hear when a tween has written its colour, alpha or text, e.g. to refresh
/// what it caches for drawing. Tweens call it right after each write.
/// </summary>
public interface IAnimatedGraphic
{
    void OnDidApplyAnimationProperties();
}
