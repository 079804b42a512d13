using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Logging;

/// <summary>
/// The debug log file in the data folder. Every line is flushed as it is written, so the log of a
/// run that was closed or killed is complete up to its last line. A log grown past
/// <see cref="RollBytes"/> is moved to "NAME.1" when the next run opens it.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    public const long RollBytes = 1 << 20;

    private readonly ConcurrentDictionary<string, FileLogger> loggers = new(StringComparer.Ordinal);
    private readonly StreamWriter writer;
    private readonly TimeProvider time;
    private readonly LogLevel minimum;
    private readonly Lock gate = new();
    private bool disposed;

    public FileLoggerProvider(string path, TimeProvider time, LogLevel minimum = LogLevel.Debug)
    {
        Path = path;
        this.time = time;
        this.minimum = minimum;
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var info = new FileInfo(path);
        if (info.Exists && info.Length > RollBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public ILogger CreateLogger(string categoryName) =>
        loggers.GetOrAdd(categoryName, name => new FileLogger(this, name));

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            writer.Dispose();
        }
    }

    internal bool IsEnabled(LogLevel level) => level != LogLevel.None && level >= minimum;

    internal void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        var line = $"{stamp} {LevelText(level)} {category}: {message}";
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            writer.WriteLine(line);
            if (exception is not null)
            {
                writer.WriteLine(exception.ToString());
            }
        }
    }

    private static string LevelText(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };
}
