/*
 * Tags each log entry with its category and hands it to the shared provider, which owns the level
 * threshold, the file and the lock.
 */
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Logging;

internal sealed class FileLogger(FileLoggerProvider provider, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => provider.IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Checked before the formatter runs, so a filtered entry costs no message text.
        if (IsEnabled(logLevel))
        {
            provider.Write(logLevel, category, formatter(state, exception), exception);
        }
    }
}
