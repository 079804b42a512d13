namespace HundredDays.Engine.Storage;

/// <summary>Thrown when another process already has the preference store open.</summary>
public sealed class PreferencesLockedException : IOException
{
    public PreferencesLockedException(string databasePath, string lockPath, Exception? inner = null)
        : base(
            $"The preference store '{databasePath}' is already open in another process (its lock file '{lockPath}' is held). " +
            "Close the other running copy of the game, then start it again.",
            inner)
    {
        DatabasePath = databasePath;
        LockPath = lockPath;
    }

    public string DatabasePath { get; }

    public string LockPath { get; }
}
