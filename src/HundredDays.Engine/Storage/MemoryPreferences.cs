namespace HundredDays.Engine.Storage;

/// <summary>An in-memory store with the same typing rules as the SQLite one, for tests.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public int WriteCount { get; private set; }

    /// <summary>How many batches were closed with something in them.</summary>
    public int CommitCount { get; private set; }

    public bool SaveBlocked => false;

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        // The SQLite store cannot keep a null text either; refusing it here keeps tests honest.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            WriteCount++;
        }
    }

    public void Commit()
    {
        if (WriteCount != writesAtCommit)
        {
            writesAtCommit = WriteCount;
            CommitCount++;
        }
    }

    private int writesAtCommit;

    private void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        WriteCount++;
    }
}
