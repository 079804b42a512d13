/*
 * Callbacks sit in an array that adding, removing and clearing replace rather than change, so a
 * firing finishes on the array it started with.
 */
namespace HundredDays.Game.Core;

/// <summary>A change event with one argument; same ordering rules as <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T> : IGameEvent
{
    private Action<T>[] handlers = [];

    public int Count => handlers.Length;

    public void Add(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers = [.. handlers, handler];
    }

    public void Remove(Action<T> handler)
    {
        // With handlers A, B, A, removing A finds index 2 and leaves A, B; an unknown handler
        // gives -1 and changes nothing.
        var index = Array.LastIndexOf(handlers, handler);
        if (index >= 0)
        {
            handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
        }
    }

    public void Invoke(T value)
    {
        var current = handlers;
        foreach (var handler in current)
        {
            handler(value);
        }
    }

    /// <summary>The same as <see cref="Add"/>, named as widget events name it.</summary>
    public void AddListener(Action<T> handler) => Add(handler);

    public void RemoveListener(Action<T> handler) => Remove(handler);

    void IGameEvent.Clear() => handlers = [];

    /// <summary>
    /// Hands out the current array itself, which later adds and removes leave untouched.
    /// </summary>
    IEnumerable<Delegate> IGameEvent.Listeners => handlers;

    public static GameEvent<T> operator +(GameEvent<T> e, Action<T> handler)
    {
        e.Add(handler);
        // Returning the same instance means += on a field keeps the event and its listeners.
        return e;
    }

    public static GameEvent<T> operator -(GameEvent<T> e, Action<T> handler)
    {
        e.Remove(handler);
        return e;
    }
}
