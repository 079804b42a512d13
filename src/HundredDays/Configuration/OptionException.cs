namespace HundredDays.Configuration;

/// <summary>A setting or switch with a value the game cannot use; reported on stderr with exit code 2.</summary>
internal sealed class OptionException(string message) : Exception(message);
