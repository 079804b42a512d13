using System.Numerics;
using System.Runtime.ExceptionServices;
using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tweening;

/// <summary>
/// The tweens of one host, advanced once a frame by the host's frame time. Tweens run in the order they were
/// made. One that fails (its setter or a callback throws) is killed and the failure logged, and the others go
/// on — unless the host lets failures escape, as tests do. Tweens keep running while their object is switched
/// off; they die with it when it is destroyed, also when it is only marked for destruction this frame.
/// </summary>
public sealed class TweenRunner : ITweenRunner
{
    private static readonly Predicate<Tween> IsDone = t => !t.IsActive();

    private readonly GameHost host;
    private readonly List<Tween> tweens = [];

    private TweenRunner(GameHost host) => this.host = host;

    /// <summary>Tweens that are waiting or playing.</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive());

    /// <summary>The host's runner, installed the first time it is asked for.</summary>
    public static TweenRunner Of(GameHost host) =>
        host.Tweens as TweenRunner ?? host.Services.GetOrAdd(() =>
        {
            var runner = new TweenRunner(host);
            host.Tweens = runner;
            return runner;
        });

    /// <summary>A tween of a value through a getter, read when the tween starts, and a setter; it has no owner.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        Add(new ValueTrack<float>(getter, setter, to, Lerp), seconds, null, null);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        Add(new ValueTrack<Vector3>(getter, setter, to, Vector3.Lerp), seconds, null, null);

    public Tween To(Func<ColorF> getter, Action<ColorF> setter, ColorF to, float seconds) =>
        Add(new ValueTrack<ColorF>(getter, setter, to, ColorF.Lerp), seconds, null, null);

    /// <summary>Kills (or completes) every active tween with this id or target; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        var count = 0;
        foreach (var t in tweens.ToArray())
        {
            if (t.IsActive() && Matches(t, idOrTarget))
            {
                t.Kill(complete);
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether an active tween has this id or target.</summary>
    public bool IsTweening(object idOrTarget) => tweens.Exists(t => t.IsActive() && Matches(t, idOrTarget));

    public void Update(float deltaTime)
    {
        var frame = host.Time.frameCount;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive())
            {
                continue;
            }

            if (t.Owner is { } owner && IsGoing(owner))
            {
                t.Kill();
                continue;
            }

            // A tween made during this frame starts from this frame's time.
            if (t.BornFrame == frame)
            {
                continue;
            }

            try
            {
                t.Advance(deltaTime);
            }
            catch (Exception e)
            {
                t.Kill();
                Report(t, e);
            }
        }

        tweens.RemoveAll(IsDone);
    }

    public void OnDestroyed(GameObject go)
    {
        // The host reports the top of a destroyed subtree; everything below it is destroyed too.
        foreach (var t in tweens)
        {
            if (t.Owner is { IsDestroyed: true })
            {
                t.Kill();
            }
        }
    }

    internal Tween Add(TweenTrack track, float seconds, GameObject? owner, object? target)
    {
        var tween = new Tween(track, seconds, owner, target, host.Time.frameCount);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Destroyed, or marked for destruction this frame, itself or through an ancestor.</summary>
    private static bool IsGoing(GameObject go)
    {
        for (var o = go; o is not null; o = o.parent)
        {
            if (o.IsDestroyed || o.IsDestroying)
            {
                return true;
            }
        }

        return false;
    }

    internal static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static bool Matches(Tween t, object idOrTarget) => Equals(t.Id, idOrTarget) || Equals(t.Target, idOrTarget);

    // The host decides: log and go on (the game) or let it escape (tests).
    private void Report(Tween t, Exception e) => host.Guard(null, t.ToString(), () => ExceptionDispatchInfo.Throw(e));
}
