using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>
/// Puts the static game state on a new in-memory store and a fixed date, with no listeners left
/// over from another test, and loads it.
/// </summary>
internal sealed class FreshGame
{
    public static readonly DateOnly Day = new(2026, 3, 14);

    private FreshGame(MemoryPreferences prefs, FixedLocalDate date, RecordingSound sound)
    {
        Prefs = prefs;
        Date = date;
        Sound = sound;
    }

    public MemoryPreferences Prefs { get; }

    public FixedLocalDate Date { get; }

    public RecordingSound Sound { get; }

    public StorageKeys Keys => GameData.Keys;

    /// <summary>A new store; <paramref name="seed"/> may write into it before the state loads.</summary>
    public static FreshGame Start(Action<MemoryPreferences, StorageKeys>? seed = null, bool load = true, List<string>? log = null)
    {
        GameData.ClearListeners();
        var game = new FreshGame(new MemoryPreferences(), new FixedLocalDate(Day), new RecordingSound(log));
        GameData.Install(game.Prefs, game.Date, game.Sound);
        GameData.UseCulture(System.Globalization.CultureInfo.InvariantCulture);
        seed?.Invoke(game.Prefs, GameData.Keys);
        if (load)
        {
            GameData.Load();
        }

        return game;
    }
}
