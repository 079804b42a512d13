using System.Collections;
using HundredDays.Engine.Scene;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Timing;

/// <summary>
/// Runs the coroutines and delayed calls of one host. Waits are judged against the host's
/// <see cref="Time"/>: a seconds wait ends at the first frame whose time has reached it, a frame
/// wait at the next frame, a fixed wait right after the next fixed step. A routine that throws is
/// logged and ended and the game goes on, unless the host lets failures escape (tests).
/// </summary>
internal sealed class Scheduler(Time time, ILogger logger, bool rethrow)
{
    // Simulated time is a sum of float frame steps; a wait that is due within this margin is due.
    private const double Epsilon = 1e-6;

    private readonly List<Coroutine> coroutines = [];
    private readonly List<DelayedCall> calls = [];
    private readonly List<Coroutine> coroutineSnapshot = [];
    private readonly List<DelayedCall> callSnapshot = [];

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        coroutines.Add(c);
        Advance(c);
        return c;
    }

    public DelayedCall Invoke(Component owner, Action action, float seconds) =>
        Add(new DelayedCall(owner, action, time.timeAsDouble + Math.Max(0f, seconds)));

    public void Stop(Coroutine? c) => c?.End();

    public void StopAll(Component owner)
    {
        foreach (var c in coroutines)
        {
            if (c.Owner == owner)
            {
                c.End();
            }
        }

        foreach (var d in calls)
        {
            if (d.Owner == owner)
            {
                d.Cancel();
            }
        }
    }

    /// <summary>Resumes the coroutines waiting for a fixed step that had begun waiting before it.</summary>
    public void AfterFixedStep()
    {
        Snapshot();
        foreach (var c in coroutineSnapshot)
        {
            if (c.IsRunning && c.Wait == WaitKind.FixedStep && c.YieldFixedStep < time.fixedStepCount)
            {
                Advance(c);
            }
        }

        Compact();
    }

    /// <summary>Resumes the coroutines whose frame, seconds, condition or awaited routine is due.</summary>
    public void AfterUpdate()
    {
        Snapshot();
        foreach (var c in coroutineSnapshot)
        {
            if (c.IsRunning && IsDue(c))
            {
                Advance(c);
            }
        }

        Compact();
    }

    /// <summary>Runs the delayed calls that are due, in the order they were made.</summary>
    public void RunDelayedCalls()
    {
        callSnapshot.Clear();
        callSnapshot.AddRange(calls);
        foreach (var d in callSnapshot)
        {
            if (!d.IsPending || d.DueAt > time.timeAsDouble + Epsilon)
            {
                continue;
            }

            d.MarkDone();
            if (d.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                d.Action();
            }
            catch (Exception e) when (!rethrow)
            {
                logger.LogError(e, "delayed call of {Owner} failed", d.Owner);
            }
        }

        calls.RemoveAll(d => !d.IsPending);
    }

    private DelayedCall Add(DelayedCall d)
    {
        calls.Add(d);
        return d;
    }

    private bool IsDue(Coroutine c)
    {
        if (c.Owner.IsDestroyed)
        {
            c.End();
            return false;
        }

        return c.Wait switch
        {
            WaitKind.NextFrame => c.YieldFrame < time.frameCount,
            WaitKind.Seconds => c.ResumeAt <= time.timeAsDouble + Epsilon,
            WaitKind.Condition => c.YieldFrame < time.frameCount && Evaluate(c) == c.ResumeWhenConditionIs,
            WaitKind.Coroutine => c.Awaited is null || !c.Awaited.IsRunning,
            _ => false,
        };
    }

    private bool Evaluate(Coroutine c)
    {
        try
        {
            return c.Condition!();
        }
        catch (Exception e) when (!rethrow)
        {
            logger.LogError(e, "wait condition of a coroutine of {Owner} failed", c.Owner);
            c.End();
            return !c.ResumeWhenConditionIs;
        }
    }

    /// <summary>Runs the routine until its next wait, through nested routines, or to its end.</summary>
    private void Advance(Coroutine c)
    {
        c.Wait = WaitKind.None;
        while (c.IsRunning)
        {
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!rethrow)
            {
                logger.LogError(e, "coroutine of {Owner} failed", c.Owner);
                c.End();
                return;
            }
            catch
            {
                c.End();
                throw;
            }

            if (!c.IsRunning)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0)
                {
                    c.End();
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    c.Wait = WaitKind.NextFrame;
                    c.YieldFrame = time.frameCount;
                    return;
                case WaitForSeconds w:
                    c.Wait = WaitKind.Seconds;
                    c.ResumeAt = time.timeAsDouble + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    c.Wait = WaitKind.FixedStep;
                    c.YieldFixedStep = time.fixedStepCount;
                    return;
                case WaitUntil u:
                    WaitOnCondition(c, u.Condition, resumeWhen: true);
                    return;
                case WaitWhile u:
                    WaitOnCondition(c, u.Condition, resumeWhen: false);
                    return;
                case Coroutine other:
                    if (!other.IsRunning)
                    {
                        continue;
                    }

                    c.Wait = WaitKind.Coroutine;
                    c.Awaited = other;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                default:
                    // Any other value behaves as a frame wait, so a stray yield cannot spin the loop.
                    c.Wait = WaitKind.NextFrame;
                    c.YieldFrame = time.frameCount;
                    return;
            }
        }
    }

    private void WaitOnCondition(Coroutine c, Func<bool> condition, bool resumeWhen)
    {
        c.Wait = WaitKind.Condition;
        c.Condition = condition;
        c.ResumeWhenConditionIs = resumeWhen;
        c.YieldFrame = time.frameCount;
    }

    private void Snapshot()
    {
        coroutineSnapshot.Clear();
        coroutineSnapshot.AddRange(coroutines);
    }

    private void Compact() => coroutines.RemoveAll(c => !c.IsRunning);
}
