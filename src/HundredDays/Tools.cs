using HundredDays.Configuration;
using HundredDays.Diagnostics;
using HundredDays.Game.Art;
using HundredDays.Game.Audio;
using Microsoft.Extensions.Logging;

namespace HundredDays;

/// <summary>Runs that write files and open no window: the contact sheet of every sprite, every sound as WAV.</summary>
internal static class Tools
{
    /// <summary>The exit code when a tool was asked for, else null (open the window).</summary>
    public static int? Run(LaunchOptions options, ILogger log)
    {
        if (options.ContactSheet is null && options.ExportSounds is null)
        {
            return null;
        }

        if (options.ContactSheet is { } sheet)
        {
            OutputFile.CreateFolderOf(sheet);
            ContactSheet.Write(sheet);
            log.LogInformation("startup: contact sheet written to {Path}", sheet);
        }

        if (options.ExportSounds is { } folder)
        {
            Directory.CreateDirectory(folder);
            var files = SoundExport.WriteAll(folder);
            log.LogInformation("startup: {Count} sounds written to {Folder}", files.Count, folder);
        }

        return 0;
    }
}
