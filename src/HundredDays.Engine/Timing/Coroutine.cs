using System.Collections;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Timing;

/// <summary>
/// A running timed loop owned by a component. It ends when its routine finishes, when it is stopped,
/// or when its owner is destroyed. A handle that has ended stays ended; handles are never reused.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Wait { get; set; }

    internal int YieldFrame { get; set; }

    internal long YieldFixedStep { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ResumeWhenConditionIs { get; set; }

    internal Coroutine? Awaited { get; set; }

    internal void End()
    {
        IsRunning = false;
        Stack.Clear();
        Condition = null;
        Awaited = null;
    }
}

internal enum WaitKind
{
    None,
    NextFrame,
    FixedStep,
    Seconds,
    Condition,
    Coroutine,
}
