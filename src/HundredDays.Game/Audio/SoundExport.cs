/*
 * Exports a GameSounds set clip by clip: SafeName makes each clip's name fit for a file, WavWriter
 * writes it, and the paths come back in the set's order.
 */
using HundredDays.Engine.Audio;

namespace HundredDays.Game.Audio;

/// <summary>Writes every generated sound into a folder as 16-bit WAV files named after the clips.</summary>
public static class SoundExport
{
    /// <summary>Returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string directory) => WriteAll(directory, new GameSounds());

    public static IReadOnlyList<string> WriteAll(string directory, GameSounds sounds)
    {
        // Leaves an existing folder as it is, so an export can be repeated into it.
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var clip in sounds.All)
        {
            var path = Path.Combine(directory, SafeName(clip.Name) + ".wav");
            WavWriter.Write(path, clip);
            written.Add(path);
        }

        return written;
    }

    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        // Dots are replaced as well: "a.b" gives "a_b", leaving the extension's dot as the only
        // one. The invalid set varies by platform.
        var chars = name.Select(c => invalid.Contains(c) || c == '.' ? '_' : c).ToArray();
        return chars.Length == 0 ? "sound" : new string(chars);
    }
}
