namespace HundredDays.Game.Core;

/// <summary>
/// The last few texts made from a value, handed out again while the value repeats: labels that are
/// redrawn on every tap mostly show what they showed before. Older entries are overwritten in turn.
/// A version number stands for the formats the texts were made with; a new version misses.
/// </summary>
internal sealed class TextMemo<T>(int size)
    where T : IEquatable<T>
{
    private readonly (T Value, int Version, string? Text)[] entries = new (T, int, string?)[size];
    private int next;

    public bool TryGet(T value, int version, out string text)
    {
        foreach (var e in entries)
        {
            if (e.Text is not null && e.Version == version && e.Value.Equals(value))
            {
                text = e.Text;
                return true;
            }
        }

        text = string.Empty;
        return false;
    }

    public void Add(T value, int version, string text)
    {
        entries[next] = (value, version, text);
        next = (next + 1) % entries.Length;
    }
}
