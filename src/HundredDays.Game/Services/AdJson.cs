using System.Text.Json;

namespace HundredDays.Game.Services;

/// <summary>The advertising SDK's JSON form of its string maps (extra settings, callback records).</summary>
public static class AdJson
{
    public static string Write(IReadOnlyDictionary<string, string> map) =>
        JsonSerializer.Serialize(map.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal));

    public static Dictionary<string, string> Read(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
}
