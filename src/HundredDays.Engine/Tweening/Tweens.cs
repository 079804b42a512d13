using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tweening;

/// <summary>
/// Value tweens owned by a component: the value goes through the getter, read when the tween starts, and the
/// setter, and the tween dies with the component's object.
/// </summary>
public static class Tweens
{
    public static TweenRunner Of(GameHost host) => TweenRunner.Of(host);

    public static Tween To(Component owner, Func<float> getter, Action<float> setter, float to, float seconds) =>
        Of(owner.Host).To(getter, setter, to, seconds).SetTarget(owner);

    public static Tween To(Component owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        Of(owner.Host).To(getter, setter, to, seconds).SetTarget(owner);

    public static Tween To(Component owner, Func<ColorF> getter, Action<ColorF> setter, ColorF to, float seconds) =>
        Of(owner.Host).To(getter, setter, to, seconds).SetTarget(owner);
}
