using System.Runtime.InteropServices;

namespace HundredDays.Configuration;

/// <summary>
/// What kind of thing a path names. .NET reports a FIFO or a device like any file, and opening one
/// blocks or never ends, so the files the game reads or keeps are checked to be regular files first.
/// </summary>
internal static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 1;
    private const int FormatMask = 0xF000;
    private const int Regular = 0x8000;

    /// <summary>Why <paramref name="path"/> cannot be used as a file, or null when it is a regular file or nothing is there.</summary>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
        {
            return $"{path} is a folder, not a file";
        }

        if (!OperatingSystem.IsLinux() || !File.Exists(path))
        {
            return null;
        }

        // statx has one layout on every Linux architecture; stx_mode is the 16 bits at offset 28.
        var buffer = new byte[256];
        if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
        {
            return null;
        }

        var mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & FormatMask) == Regular ? null : $"{path} is not a regular file (a device, a pipe or a socket)";
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}
