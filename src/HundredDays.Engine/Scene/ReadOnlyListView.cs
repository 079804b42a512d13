using System.Collections;

namespace HundredDays.Engine.Scene;

/// <summary>
/// A read-only face of a list the scene owns (components, children, roots, loaded scenes). Its
/// <c>foreach</c> runs on the list's own struct enumerator, so the tree walks of every frame (layout,
/// drawing, hit tests) allocate nothing, whether or not the JIT manages to remove an interface box.
/// </summary>
public readonly struct ReadOnlyListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
