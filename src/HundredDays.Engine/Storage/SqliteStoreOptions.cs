namespace HundredDays.Engine.Storage;

/// <summary>How patient the store's writer is. The defaults suit the game; tests shorten them.</summary>
public sealed record SqliteStoreOptions
{
    /// <summary>How long one attempt to write waits for a lock another program holds, in whole seconds (at least 1).</summary>
    public int BusySeconds { get; init; } = 1;

    /// <summary>The pause before a batch that could not be written is tried again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the writer has to be idle before it folds the log into the database.</summary>
    public TimeSpan IdleCheckpointDelay { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>How long closing the store waits for the batches still queued.</summary>
    public TimeSpan CloseLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long opening waits for a program that keeps even readers out of the file.</summary>
    public int OpenBusySeconds { get; init; } = 5;

    /// <summary>Rolling copies of the store and where they go; null takes none.</summary>
    public StoreBackups? Backups { get; init; }

    /// <summary>
    /// Asked before every statement the writer sends to the file (begin, each row, commit), with its
    /// number from 1; false stops the writer there for good, as if the process had died. For crash tests.
    /// </summary>
    internal Func<long, bool>? RawWriteGate { get; init; }
}
