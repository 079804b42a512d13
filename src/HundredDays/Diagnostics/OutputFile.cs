namespace HundredDays.Diagnostics;

/// <summary>Files that a run was asked to write (screenshot, scene dump, contact sheet).</summary>
internal static class OutputFile
{
    /// <summary>Creates the folder that <paramref name="path"/> is to be written in, if it is not there yet.</summary>
    public static void CreateFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>
    /// Checked before any window opens, so that a file that cannot be written ends the run with
    /// code 2 at once instead of after it played. Leaves nothing behind that was not there.
    /// </summary>
    /// <exception cref="IOException">Naming the file and why it cannot be written.</exception>
    public static void CheckWritable(string path)
    {
        try
        {
            if (Configuration.FileKind.NotAFile(path) is { } problem)
            {
                throw new IOException(problem);
            }

            CreateFolderOf(path);
            var existed = File.Exists(path);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot write {path}: {e.Message}", e);
        }
    }
}
