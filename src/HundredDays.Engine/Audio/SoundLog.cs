using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Audio;

internal static partial class SoundLog
{
    /// <summary>One line for every clip handed to the backend, so a log shows sound at work on a machine without speakers.</summary>
    [LoggerMessage(EventId = 300, Level = LogLevel.Debug, Message = "sound: played {Name} on {Channel}")]
    public static partial void Played(ILogger logger, string name, string channel);
}
