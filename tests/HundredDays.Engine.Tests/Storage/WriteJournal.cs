using System.Globalization;
using HundredDays.Engine.Storage;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>
/// What the write probe said it did: the sets of each batch, the batches it closed and the last
/// batch it saw saved. A line cut short by the kill lacks its closing " $" and is ignored.
/// </summary>
internal sealed class WriteJournal
{
    private readonly SortedDictionary<int, List<Entry>> batches = [];

    public int Saved { get; private set; } = -1;

    public void Add(string line)
    {
        if (!line.EndsWith(" $", StringComparison.Ordinal))
        {
            return;
        }

        switch (line.Split(' '))
        {
            case ["set", var batch, var key, var kind, var text, "$"]:
                var b = int.Parse(batch, CultureInfo.InvariantCulture);
                if (!batches.TryGetValue(b, out var sets))
                {
                    batches[b] = sets = [];
                }

                sets.Add(new Entry(key, (PreferenceKind)(int.Parse(kind, CultureInfo.InvariantCulture) + 1), text));
                break;
            case ["saved", var batch, "$"]:
                Saved = int.Parse(batch, CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>
    /// The store holds every batch up to the last one seen saved, and after it only whole batches,
    /// in order: a batch is there with all of its sets or not at all, and none is missing before a
    /// later one that is there. Returns how many batches it holds.
    /// </summary>
    public int AssertKeptBy(IPreferences store)
    {
        var held = store.GetInt("last", -1);
        Assert.True(held >= Saved, $"the store holds batches up to {held}, but {Saved} had been saved");
        foreach (var (batch, sets) in batches)
        {
            var present = sets.Count(w => Holds(store, w));
            var expected = batch <= held ? sets.Count : 0;
            Assert.True(present == expected, $"batch {batch} (store holds up to {held}): {present} of its {sets.Count} sets are there");
        }

        return held + 1;
    }

    private static bool Holds(IPreferences store, Entry w) => w.Kind switch
    {
        PreferenceKind.Int => store.HasKey(w.Key) && store.GetInt(w.Key, int.MinValue) == int.Parse(w.Text, CultureInfo.InvariantCulture),
        PreferenceKind.Float => store.HasKey(w.Key) && store.GetFloat(w.Key, float.NaN) == float.Parse(w.Text, CultureInfo.InvariantCulture),
        _ => store.GetString(w.Key, "\u0001missing") == w.Text,
    };

    private sealed record Entry(string Key, PreferenceKind Kind, string Text);
}
