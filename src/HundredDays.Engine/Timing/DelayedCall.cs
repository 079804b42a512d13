using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Timing;

/// <summary>An action run once after a delay, unless cancelled or its owner is destroyed first.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double dueAt)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
    }

    public Component Owner { get; }

    public bool IsPending { get; private set; } = true;

    internal Action Action { get; }

    internal double DueAt { get; }

    public void Cancel() => IsPending = false;

    internal void MarkDone() => IsPending = false;
}
