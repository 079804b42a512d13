using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Storage;

internal static partial class StorageLog
{
    [LoggerMessage(EventId = 100, Level = LogLevel.Information, Message = "prefs: opened {Path} with {Count} keys")]
    public static partial void Opened(ILogger logger, string path, int count);

    [LoggerMessage(EventId = 101, Level = LogLevel.Warning, Message = "prefs: damaged store moved aside to {MovedTo}, starting fresh ({Reason})")]
    public static partial void Recovered(ILogger logger, string movedTo, string reason);

    [LoggerMessage(EventId = 102, Level = LogLevel.Warning, Message = "prefs: skipped unreadable row {Key}")]
    public static partial void SkippedRow(ILogger logger, string key);

    [LoggerMessage(EventId = 103, Level = LogLevel.Warning, Message = "prefs: background checkpoint failed: {Error}")]
    public static partial void CheckpointFailed(ILogger logger, string error);

    [LoggerMessage(EventId = 104, Level = LogLevel.Information, Message = "prefs: closed {Path}")]
    public static partial void Closed(ILogger logger, string path);

    [LoggerMessage(EventId = 105, Level = LogLevel.Error, Message = "prefs: write of {Key} failed: {Error}")]
    public static partial void WriteFailed(ILogger logger, string key, string error);
}
