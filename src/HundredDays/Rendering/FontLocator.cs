using System.Diagnostics;

namespace HundredDays.Rendering;

/// <summary>
/// Finds the TTF of a face: first in the folders where distributions put DejaVu, which costs a
/// look at a few paths, then through fontconfig (fc-match, a child process of some 50 ms each);
/// null when neither offers a usable file.
/// </summary>
internal static class FontLocator
{
    public const string Family = "DejaVu Sans";

    /// <summary>
    /// The environment variable that replaces the folders looked in first (':' between them; empty
    /// for none). It is read from the environment only: the fonts are looked for before the settings are.
    /// </summary>
    public const string FoldersVariable = "HUNDREDDAYS_Fonts__Folders";

    private static readonly string[] DefaultFolders =
    [
        "/usr/share/fonts/truetype/dejavu", // Debian, Ubuntu
        "/usr/share/fonts/TTF", // Arch
        "/usr/share/fonts/dejavu-sans-fonts", // Fedora
        "/usr/share/fonts/dejavu", // openSUSE, Alpine
    ];

    /// <summary>The file for <paramref name="bold"/> or regular DejaVu Sans, or null.</summary>
    public static string? FindDejaVu(bool bold, Func<string, string?>? environment = null, Func<string, string?>? query = null)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var folder in Folders(environment ?? Environment.GetEnvironmentVariable))
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return Find(bold ? Family + ":bold" : Family, query);
    }

    public static string? Find(string pattern, Func<string, string?>? query = null)
    {
        var file = (query ?? QueryFontconfig)(pattern)?.Trim();
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
        {
            return null;
        }

        // stb_truetype reads TrueType and OpenType outlines; fontconfig may also answer with bitmap fonts.
        var ext = Path.GetExtension(file).ToLowerInvariant();
        return ext is ".ttf" or ".otf" ? file : null;
    }

    private static IEnumerable<string> Folders(Func<string, string?> environment) =>
        environment(FoldersVariable) is { } given
            ? given.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : DefaultFolders;

    private static string? QueryFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
