/*
 * Collects formatted log entries in memory, in call order, and exposes them as a live view that
 * grows with later calls.
 */
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Logging;

/// <summary>A logger for tests that keeps every line as "level: message".</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    /// <summary>
    /// The exception goes only to the formatter, so its text appears in the line only if the
    /// formatter includes it.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Add($"{logLevel}: {formatter(state, exception)}");
}
