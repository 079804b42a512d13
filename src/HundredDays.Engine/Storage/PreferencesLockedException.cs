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

    private PreferencesLockedException(Exception inner, string databasePath, string message)
        : base(message, inner)
    {
        DatabasePath = databasePath;
        LockPath = databasePath;
    }

    /// <summary>Another program (not a copy of the game) keeps even readers out of the file.</summary>
    public static PreferencesLockedException HeldByAnotherProgram(string databasePath, Exception inner) => new(
        inner,
        databasePath,
        $"The preference store '{databasePath}' is locked by another program, which keeps the game from reading it. " +
        "Close that program, then start the game again.");

    public string DatabasePath { get; }

    public string LockPath { get; }
}
