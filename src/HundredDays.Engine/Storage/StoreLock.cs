namespace HundredDays.Engine.Storage;

/// <summary>
/// An exclusive lock file beside the database. SQLite's own locks let a second process read and
/// queue writes, which for a game's save means two copies silently overwriting each other; the
/// lock file refuses the second copy outright. The operating system drops the lock when the
/// holder dies, so a crash never leaves the store locked.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    public static StoreLock Acquire(string databasePath)
    {
        var lockPath = databasePath + ".lock";
        try
        {
            // FileShare.None takes an exclusive, non-blocking lock that other processes see.
            var stream = PrivateFiles.OpenExclusive(lockPath);
            return new StoreLock(stream);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            throw new PreferencesLockedException(databasePath, lockPath, ex);
        }
    }

    // The file is never deleted: removing a lock file that another process may be opening at that
    // moment would let two holders lock two different files under the same name.
    public void Dispose() => stream.Dispose();

    private static bool IsHeldElsewhere(IOException ex)
    {
        if (ex is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        {
            return false;
        }

        // Windows reports a sharing violation (32) or lock violation (33); Unix an EWOULDBLOCK
        // from flock, which .NET also surfaces as a sharing violation.
        var code = ex.HResult & 0xFFFF;
        return code is 32 or 33 or 11;
    }
}
