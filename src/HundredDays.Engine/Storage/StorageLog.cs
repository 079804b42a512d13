/*
 * Gives the store's log entries fixed ids, levels and wording under one "prefs:" prefix. The
 * partial methods have no bodies here: the logging source generator writes them from the
 * attributes, with a check that the level is enabled before anything is formatted. Placeholders
 * bind to parameters by name, ignoring case, so the two must be renamed together, and ids must
 * stay distinct within the class.
 */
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

    /// <summary>
    /// The failure arrives as text, not as an exception, so the entry holds only the detail the
    /// caller put in the string.
    /// </summary>
    [LoggerMessage(EventId = 103, Level = LogLevel.Warning, Message = "prefs: background checkpoint failed: {Error}")]
    public static partial void CheckpointFailed(ILogger logger, string error);

    [LoggerMessage(EventId = 104, Level = LogLevel.Information, Message = "prefs: closed {Path}")]
    public static partial void Closed(ILogger logger, string path);

    [LoggerMessage(EventId = 106, Level = LogLevel.Warning, Message = "prefs: progress cannot be saved right now, kept and retried: {Reason}")]
    public static partial void CannotSave(ILogger logger, string reason);

    [LoggerMessage(EventId = 107, Level = LogLevel.Information, Message = "prefs: saving again")]
    public static partial void SavingAgain(ILogger logger);

    [LoggerMessage(EventId = 109, Level = LogLevel.Warning, Message = "prefs: backup failed, play goes on and it is tried again later: {Reason}")]
    public static partial void BackupFailed(ILogger logger, string reason);

    /// <summary>
    /// Binding by name lets the order differ: path "a.db" and count 3 give "restored 3 keys from
    /// the backup a.db".
    /// </summary>
    [LoggerMessage(EventId = 110, Level = LogLevel.Warning, Message = "prefs: restored {Count} keys from the backup {Path}")]
    public static partial void Restored(ILogger logger, string path, int count);

    [LoggerMessage(EventId = 111, Level = LogLevel.Warning, Message = "prefs: the backup {Path} cannot be used: {Reason}")]
    public static partial void BackupUnusable(ILogger logger, string path, string reason);

    /// <summary>
    /// Ids do not follow position: the highest in use is 111, not this last one.
    /// </summary>
    [LoggerMessage(EventId = 108, Level = LogLevel.Error, Message = "prefs: closed with {Count} game actions not saved")]
    public static partial void LostAtClose(ILogger logger, long count);
}
