using System.Globalization;
using HundredDays.Engine.Storage;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>
/// What the write probe said it did: each set announced before it ran, and acknowledged once it
/// returned. A line cut short by the kill lacks its closing " $" and is ignored.
/// </summary>
internal sealed class WriteJournal
{
    private readonly List<Entry> writes = [];

    public int Acknowledged => writes.Count(w => w.Acked);

    public void Add(string line)
    {
        if (!line.EndsWith(" $", StringComparison.Ordinal))
        {
            return;
        }

        var parts = line.Split(' ');
        switch (parts)
        {
            case ["set", var index, var key, var kind, var text, "$"]:
                writes.Add(new Entry(int.Parse(index, CultureInfo.InvariantCulture), key, (PreferenceKind)(int.Parse(kind, CultureInfo.InvariantCulture) + 1), text));
                break;
            case ["ack", var index, "$"]:
                var i = int.Parse(index, CultureInfo.InvariantCulture);
                var at = writes.FindIndex(w => w.Index == i);
                writes[at] = writes[at] with { Acked = true };
                break;
        }
    }

    /// <summary>
    /// Every key holds its last acknowledged value, or the value of the one set that was under way
    /// when the kill came, which may or may not have been committed.
    /// </summary>
    public void AssertKeptBy(IPreferences store)
    {
        foreach (var group in writes.GroupBy(w => w.Key))
        {
            var ordered = group.OrderBy(w => w.Index).ToList();
            var lastAcked = ordered.FindLastIndex(w => w.Acked);
            var candidates = ordered.Skip(Math.Max(lastAcked, 0)).ToList();
            var matched = candidates.Any(w => Holds(store, w)) || (lastAcked < 0 && !store.HasKey(group.Key));
            Assert.True(matched, $"key {group.Key}: expected one of [{string.Join(", ", candidates)}], " +
                $"found int {store.GetInt(group.Key, -1)} float {store.GetFloat(group.Key, -1)} text '{store.GetString(group.Key, "?")}'");
        }
    }

    private static bool Holds(IPreferences store, Entry w) => w.Kind switch
    {
        PreferenceKind.Int => store.HasKey(w.Key) && store.GetInt(w.Key, int.MinValue) == int.Parse(w.Text, CultureInfo.InvariantCulture),
        PreferenceKind.Float => store.HasKey(w.Key) && store.GetFloat(w.Key, float.NaN) == float.Parse(w.Text, CultureInfo.InvariantCulture),
        _ => store.GetString(w.Key, "\u0001missing") == w.Text,
    };

    private sealed record Entry(int Index, string Key, PreferenceKind Kind, string Text, bool Acked = false);
}
