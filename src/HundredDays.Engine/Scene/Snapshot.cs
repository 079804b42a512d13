using System.Buffers;

namespace HundredDays.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the walk's callbacks change the list, in an array from the shared
/// pool: the walks of every frame copy without allocating.
/// </summary>
internal static class Snapshot
{
    public static T[] Of<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0)
        {
            return [];
        }

        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    public static void Return<T>(T[] copy, int count)
    {
        if (copy.Length == 0)
        {
            return;
        }

        // The pool must not keep the scene's objects alive.
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }
}
