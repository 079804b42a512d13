using System.Diagnostics;

namespace HundredDays.Rendering;

/// <summary>Finds a TTF through fontconfig; null when fontconfig is missing or offers no usable file.</summary>
internal static class FontLocator
{
    public const string Family = "DejaVu Sans";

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
