/*
 * Collects log messages in memory, formatted at the moment of the call and kept in call order.
 */
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>Keeps every log line with its level.</summary>
internal sealed class ListLogger : ILogger
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// True for every level, so callers that check first still log.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Add((logLevel, formatter(state, exception)));
}
