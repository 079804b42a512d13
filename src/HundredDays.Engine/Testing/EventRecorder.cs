namespace HundredDays.Engine.Testing;

/// <summary>
/// Records named events with their arguments in the order they happen, so a test can assert on the
/// sequence: button listeners, tween completions, game-state events alike.
/// </summary>
public sealed class EventRecorder
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Record(string name) => entries.Add(name);

    public void Record(string name, object? argument) => entries.Add($"{name}({argument})");

    /// <summary>A callback that records <paramref name="name"/> each time it runs.</summary>
    public Action Recorder(string name) => () => Record(name);

    public Action<T> Recorder<T>(string name) => a => Record(name, a);

    public int Count(string name) => entries.Count(e => e == name || e.StartsWith(name + "(", StringComparison.Ordinal));

    public void Clear() => entries.Clear();
}
