using HundredDays.Engine.Scene;
using HundredDays.Game.Core;

namespace HundredDays.Game.Stats;

/// <summary>
/// Counts the statistics and keeps the journal while the game is played: play time from the game's
/// own play clock, taps and money through the game state's events, chapters read to their end and
/// the choices taken in them. Every count goes to its own key as it happens, so it outlives the run.
/// </summary>
public sealed class StatsCounter : Component
{
    private readonly StatKeys keys = StatKeys.Shared;
    private float lastPlaySeconds;
    private float unsavedSeconds;

    // The money sums in full precision for the run; the store keeps them as floats, rounded once, not at every tap.
    private double earned;
    private double spent;

    protected override void Awake()
    {
        lastPlaySeconds = GameData.playSeconds;
        earned = GameData.Preferences.GetFloat(keys.moneyEarned, 0f);
        spent = GameData.Preferences.GetFloat(keys.moneySpent, 0f);
        GameData.Tapped.Add(OnTapped);
        GameData.MoneyAdded.Add(OnMoneyAdded);
        GameData.ItemBought.Add(OnItemBought);
        GameData.ChoiceTaken.Add(OnChoiceTaken);
    }

    protected override void OnDestroy()
    {
        GameData.Tapped.Remove(OnTapped);
        GameData.MoneyAdded.Remove(OnMoneyAdded);
        GameData.ItemBought.Remove(OnItemBought);
        GameData.ChoiceTaken.Remove(OnChoiceTaken);
    }

    protected override void Update()
    {
        var now = GameData.playSeconds;

        // The play clock starts again from 0 whenever the game state loads (a start over does it).
        var played = now >= lastPlaySeconds ? now - lastPlaySeconds : now;
        lastPlaySeconds = now;
        unsavedSeconds += played;
        if (unsavedSeconds >= 1f)
        {
            var whole = (int)unsavedSeconds;
            unsavedSeconds -= whole;
            Add(keys.playSeconds, whole);
        }
    }

    private void OnTapped(GameStatus mode) => Add(keys.Taps(mode), 1);

    private void OnMoneyAdded(float amount)
    {
        if (!float.IsFinite(amount) || amount == 0f)
        {
            return;
        }

        if (amount > 0f)
        {
            earned += amount;
            GameData.Preferences.SetFloat(keys.moneyEarned, (float)earned);
        }
        else
        {
            spent -= amount;
            GameData.Preferences.SetFloat(keys.moneySpent, (float)spent);
        }
    }

    private void OnItemBought(BuyType type)
    {
        if (type != BuyType.Chapter)
        {
            return;
        }

        // The event does not say which chapter: the one whose flag is new is the one just read.
        var prefs = GameData.Preferences;
        for (var c = 1; c <= GameData.chapterTitles.Count; c++)
        {
            if (GameData.IsBought(c, BuyType.Chapter) && !prefs.HasKey(keys.ChapterRead(c)))
            {
                prefs.SetInt(keys.ChapterRead(c), 1);
            }
        }
    }

    private void OnChoiceTaken(StoryChoiceTaken taken) =>
        GameData.Preferences.SetInt(keys.Journal(taken.chapter, taken.section), taken.choice);

    private static void Add(string key, int n)
    {
        var prefs = GameData.Preferences;
        prefs.SetInt(key, (int)Math.Min((long)prefs.GetInt(key, 0) + n, int.MaxValue));
    }
}
