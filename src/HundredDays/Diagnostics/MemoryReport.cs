using System.Globalization;

namespace HundredDays.Diagnostics;

/// <summary>The process's resident memory as the kernel counts it, and the managed heap's share.</summary>
internal static class MemoryReport
{
    /// <summary>Peak and current resident set in kilobytes (VmHWM, VmRSS); 0 where /proc says nothing.</summary>
    public static (long PeakKb, long NowKb) Resident()
    {
        long peak = 0, now = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    peak = Kilobytes(line);
                }
                else if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    now = Kilobytes(line);
                }
            }
        }
        catch (IOException)
        {
        }

        return (peak, now);
    }

    /// <summary>
    /// The memory line: the resident set split into anonymous memory and mapped files, the managed
    /// heap, and what the pictures take: the CPU pixels of those uploaded (none, once they have let
    /// go) and of everything the art holds, their textures, the glyph atlas (a texture only), the sounds.
    /// </summary>
    public static string Summary(long uploadedPixelBytes, long textureBytes, long artBytes, long glyphBytes, long soundBytes)
    {
        var (peak, now) = Resident();
        var gc = GC.GetGCMemoryInfo();
        var anon = Field("/proc/self/smaps_rollup", "Anonymous:");
        var file = Field("/proc/self/smaps_rollup", "Rss:") - anon;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"memory: peak resident {peak / 1024.0:F1} MB, resident {now / 1024.0:F1} MB ({anon / 1024.0:F1} MB anonymous, {file / 1024.0:F1} MB of files); managed heap {gc.HeapSizeBytes / 1048576.0:F1} MB ({gc.TotalCommittedBytes / 1048576.0:F1} MB committed, {GC.GetTotalMemory(true) / 1048576.0:F1} MB live after a full collection); pictures: textures {textureBytes / 1048576.0:F1} MB, CPU pixels of those {uploadedPixelBytes / 1048576.0:F1} MB, CPU pixels the art holds {artBytes / 1048576.0:F1} MB; glyph atlas texture {glyphBytes / 1048576.0:F1} MB; sounds {soundBytes / 1048576.0:F1} MB");
    }

    private static long Field(string path, string name)
    {
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                if (line.StartsWith(name, StringComparison.Ordinal))
                {
                    return Kilobytes(line);
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private static long Kilobytes(string line)
    {
        var digits = line.AsSpan(line.IndexOf(':') + 1).Trim();
        var space = digits.IndexOf(' ');
        return long.TryParse(space < 0 ? digits : digits[..space], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
    }
}
