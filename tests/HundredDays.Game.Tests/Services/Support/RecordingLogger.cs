/*
 * Stores the formatted text of each log call in order and at every level, so tests can search it.
 */
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Tests.Services.Support;

/// <summary>Keeps every formatted log line.</summary>
internal sealed class RecordingLogger : ILogger
{
    public List<string> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Level and event id are dropped; an exception shows only if the formatter includes it.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Add(formatter(state, exception));
}
