namespace HundredDays.Game.Core;

/// <summary>
/// A change event: callbacks run synchronously in the order they were added. A callback added or
/// removed while the event fires takes effect from the next firing.
/// </summary>
public sealed class GameEvent : IGameEvent
{
    private Action[] handlers = [];

    public int Count => handlers.Length;

    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers = [.. handlers, handler];
    }

    /// <summary>Takes out the latest callback equal to <paramref name="handler"/> (same target and method).</summary>
    public void Remove(Action handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index >= 0)
        {
            handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
        }
    }

    public void Invoke()
    {
        // The array is replaced, never changed, so this loop sees the list as it was when firing began.
        var current = handlers;
        foreach (var handler in current)
        {
            handler();
        }
    }

    /// <summary>The same as <see cref="Add"/>, named as widget events name it.</summary>
    public void AddListener(Action handler) => Add(handler);

    public void RemoveListener(Action handler) => Remove(handler);

    void IGameEvent.Clear() => handlers = [];

    IEnumerable<Delegate> IGameEvent.Listeners => handlers;

    public static GameEvent operator +(GameEvent e, Action handler)
    {
        e.Add(handler);
        return e;
    }

    public static GameEvent operator -(GameEvent e, Action handler)
    {
        e.Remove(handler);
        return e;
    }
}
