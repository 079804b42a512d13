using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Logging;

/// <summary>
/// The debug log file in the data folder. Every line is written through as it is logged, so the
/// log of a run that was closed or killed is complete up to its last line. A log grown past
/// <see cref="RollBytes"/> is moved to "NAME.1" when the next run opens it. Logging never ends
/// the game: a line that cannot be written (a full disk) is dropped and counted, and
/// <see cref="FirstDrop"/> hears of the first one.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    public const long RollBytes = 1 << 20;

    private readonly ConcurrentDictionary<string, FileLogger> loggers = new(StringComparer.Ordinal);
    private readonly FileStream stream;
    private readonly System.Text.Encoding encoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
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
            Storage.PrivateFiles.CreateFolder(folder);
        }

        var info = new FileInfo(path);
        if (info.Exists && info.Length > RollBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }

        // No buffer of its own: a write that fails leaves nothing behind to fail again at close.
        stream = Storage.PrivateFiles.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    public string Path { get; }

    /// <summary>Lines that could not be written.</summary>
    public long DroppedLines { get; private set; }

    /// <summary>Told once, with the reason, when the first line is dropped.</summary>
    public Action<string>? FirstDrop { get; set; }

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
            stream.Dispose();
        }
    }

    internal bool IsEnabled(LogLevel level) => level != LogLevel.None && level >= minimum;

    internal void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        var line = $"{stamp} {LevelText(level)} {category}: {message}\n";
        if (exception is not null)
        {
            line += exception + "\n";
        }

        var bytes = encoding.GetBytes(line);
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                stream.Write(bytes);
            }
            catch (IOException e)
            {
                DroppedLines++;
                if (DroppedLines == 1)
                {
                    FirstDrop?.Invoke(e.Message);
                }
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
