namespace HundredDays.Engine.Storage;

/// <summary>
/// The player's files are the player's alone: folders 0700 and files 0600 on Unix, whatever the
/// umask, since the data folder holds a profile. Elsewhere the system's defaults apply.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and its missing parents) when it is not there; a folder this creates is 0700.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(parent) && !Directory.Exists(parent))
        {
            // Parents that the player never asked for are ours too.
            CreateFolder(parent);
        }

        Directory.CreateDirectory(path, FolderMode);
        File.SetUnixFileMode(path, FolderMode);
    }

    /// <summary>Creates an empty 0600 file when there is none.</summary>
    public static void Touch(string path)
    {
        using (Open(path, System.IO.FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite))
        {
        }
    }

    /// <summary>A stream on the file; one created here is 0600.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode, FileAccess access, FileShare share, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        var existed = File.Exists(path);
        var stream = new FileStream(path, options);
        if (!existed && !OperatingSystem.IsWindows())
        {
            // The umask may have taken bits away from the mode asked for; set it exactly. A file
            // that was there already keeps its mode: it may not be ours (a device, a link).
            File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        }

        return stream;
    }

    /// <summary>An exclusive, non-blocking lock on a 0600 file that other processes see.</summary>
    public static FileStream OpenExclusive(string path) =>
        Open(path, System.IO.FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
