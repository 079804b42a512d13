namespace HundredDays.Configuration;

/// <summary>
/// Where saves, the window placement and the log live: the configured folder if there is one,
/// else $XDG_DATA_HOME/hundred-days, else ~/.local/share/hundred-days.
/// </summary>
internal static class DataFolder
{
    public const string AppFolderName = "hundred-days";

    /// <summary>Held for the whole run; a second copy of the game finds it taken and stops before it touches anything.</summary>
    public const string LockFileName = "hundred-days.lock";

    /// <summary>
    /// Creates the folder (0700 on Unix) and takes its lock; null when another copy holds it.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made or used.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be made or used.</exception>
    public static FileStream? Lock(string folder)
    {
        Engine.Storage.PrivateFiles.CreateFolder(folder);
        try
        {
            return Engine.Storage.PrivateFiles.OpenExclusive(Path.Combine(folder, LockFileName));
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is 32 or 33 or 11)
        {
            return null;
        }
    }

    public static string Resolve(string? configured, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            return Path.GetFullPath(ExpandHome(configured, environment));
        }

        // An XDG variable that is empty or relative is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string ExpandHome(string path, Func<string, string?> environment)
    {
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
        {
            var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return home + path[1..];
        }

        return path;
    }
}
