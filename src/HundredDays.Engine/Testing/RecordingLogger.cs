using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Testing;

/// <summary>A logger for tests that keeps every entry: its level, its formatted message and its exception.</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly List<(LogLevel Level, string Message, Exception? Exception)> entries = [];

    public IReadOnlyList<(LogLevel Level, string Message, Exception? Exception)> Entries => entries;

    /// <summary>Every entry as "level: message".</summary>
    public IReadOnlyList<string> Lines => [.. entries.Select(e => $"{e.Level}: {e.Message}")];

    public IReadOnlyList<string> Messages => [.. entries.Select(e => e.Message)];

    /// <summary>The exceptions logged at error level or above.</summary>
    public IReadOnlyList<Exception> Errors => [.. entries.Where(e => e.Level >= LogLevel.Error && e.Exception is not null).Select(e => e.Exception!)];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        entries.Add((logLevel, formatter(state, exception), exception));
}
