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
}
