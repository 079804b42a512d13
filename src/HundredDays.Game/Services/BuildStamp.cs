using System.Reflection;

namespace HundredDays.Game.Services;

/// <summary>Values the build stamps into the game assembly (ids and keys of the services), by name.</summary>
internal static class BuildStamp
{
    public static string Value(string key) =>
        typeof(BuildStamp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? string.Empty;
}
