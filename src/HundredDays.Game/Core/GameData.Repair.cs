using System.Globalization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace HundredDays.Game.Core;

// A save can hold anything: an edited file, a value from a bug long fixed. Load brings each
// stored value into the range the game can show and compute with, and says so once in the log;
// the repaired value is stored, so the next start finds nothing to repair.
public static partial class GameData
{
    public const string RepairLogPrefix = "game data: repaired ";

    /// <summary>Stats stay far from int's ends, so level-ups and chapter rewards cannot wrap them.</summary>
    public const int statLimit = 1_000_000;

    /// <summary>Upgrade levels whose prices still fit an int.</summary>
    public const int upgradeLevelLimit = 1_000_000;

    /// <summary>Money a money chip can show.</summary>
    public const float moneyLimit = 1e12f;

    /// <summary>Experience of a player level that still fits an int many times over (about day 10,000).</summary>
    public const float experienceLimit = 1e9f;

    public const float bonusLimit = 1e6f;

    /// <summary>Per-item counters (pictures, cells, chapter sections) stop here, far below int's end.</summary>
    public const int counterLimit = 1_000_000;

    /// <summary>Where repairs are reported; the game manager gives it the host's log.</summary>
    public static ILogger Log { get; set; } = NullLogger.Instance;

    internal static int SaturatedAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    internal static int ClampCounter(int stored) => Math.Clamp(stored, 0, counterLimit);

    /// <summary>A stored int, or its default when missing; outside [min, max] it is repaired to <paramref name="outside"/>, or else clamped.</summary>
    private static int ReadInt(string key, int fallback, int min, int max, int? outside = null)
    {
        var stored = preferences.GetInt(key, fallback);
        if (stored >= min && stored <= max)
        {
            return stored;
        }

        var repaired = outside ?? Math.Clamp(stored, min, max);
        Repair(key, stored.ToString(CultureInfo.InvariantCulture), repaired.ToString(CultureInfo.InvariantCulture));
        preferences.SetInt(key, repaired);
        return repaired;
    }

    /// <summary>A stored float, or its default when missing; NaN and infinities become the default, the rest is clamped to [min, max].</summary>
    private static float ReadFloat(string key, float fallback, float min, float max)
    {
        var stored = preferences.GetFloat(key, fallback);
        if (stored >= min && stored <= max)
        {
            return stored;
        }

        var repaired = float.IsFinite(stored) ? Math.Clamp(stored, min, max) : fallback;
        Repair(key, stored.ToString(CultureInfo.InvariantCulture), repaired.ToString(CultureInfo.InvariantCulture));
        preferences.SetFloat(key, repaired);
        return repaired;
    }

    private static void Repair(string key, string from, string to) =>
        Log.LogWarning("{Line}", $"{RepairLogPrefix}{key}: {from} -> {to}");
}
