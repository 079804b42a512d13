using HundredDays.Configuration;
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

        log.LogError("startup: the contact sheet and sound export are not part of this build yet");
        return 1;
    }
}
