using System.Collections;

namespace HundredDays.Game.Core;

/// <summary>
/// A list that never changes after it is built. Answers to both <c>Count</c> and <c>Length</c>, so
/// table code reads the same whether it thinks of the rows as a list or as an array.
/// </summary>
public sealed class FixedList<T> : IReadOnlyList<T>
{
    private readonly T[] items;

    public FixedList(IEnumerable<T> items) => this.items = [.. items];

    public static FixedList<T> Empty { get; } = new([]);

    public T this[int index] => items[index];

    public int Count => items.Length;

    public int Length => items.Length;

    public int IndexOf(T item) => Array.IndexOf(items, item);

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
