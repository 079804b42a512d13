using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Storage;

/// <summary>
/// Copies the write-ahead log back into the database on its own thread and connection, so the
/// game's writes only ever append to the log and never pay for a checkpoint themselves.
/// PASSIVE never waits for the writer; a round with nothing new written is skipped.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    private readonly string connectionString;
    private readonly TimeSpan interval;
    private readonly ILogger logger;
    private readonly ManualResetEventSlim stop = new(false);
    private readonly Thread thread;
    private long writes;
    private bool disposed;

    public WalCheckpointer(string connectionString, TimeSpan interval, ILogger logger)
    {
        this.connectionString = connectionString;
        this.interval = interval;
        this.logger = logger;
        thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoint" };
        thread.Start();
    }

    public void NoteWrite() => Interlocked.Increment(ref writes);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stop.Set();
        thread.Join();
        stop.Dispose();
    }

    private void Run()
    {
        using var connection = new SqliteConnection(connectionString);
        long done = 0;
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            while (!stop.Wait(interval))
            {
                var seen = Interlocked.Read(ref writes);
                if (seen == done)
                {
                    continue;
                }

                try
                {
                    command.ExecuteNonQuery();
                    done = seen;
                }
                catch (SqliteException ex)
                {
                    // The next round tries again; the log only grows meanwhile.
                    StorageLog.CheckpointFailed(logger, ex.Message);
                }
            }
        }
        catch (SqliteException ex)
        {
            StorageLog.CheckpointFailed(logger, ex.Message);
        }
    }
}
