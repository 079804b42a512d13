namespace HundredDays.Game.Core;

// What the statistics and the journal count, as it happens. Nothing here is stored by the record
// itself and nothing of the game listens: these only tell.
public static partial class GameData
{
    /// <summary>A touch of the play area became a tap of the mode it was made in.</summary>
    public static GameEvent<GameStatus> Tapped = new();

    /// <summary>Fired by every <c>AddMoney</c>, after <see cref="MoneyChanged"/>, with the amount: earned when above 0, spent below.</summary>
    public static GameEvent<float> MoneyAdded = new();

    /// <summary>A choice of a chapter was taken.</summary>
    public static GameEvent<StoryChoiceTaken> ChoiceTaken = new();

    public static void CountTap(GameStatus mode) => Tapped.Invoke(mode);

    public static void RecordChoice(int chapter, int section, int choice) =>
        ChoiceTaken.Invoke(new StoryChoiceTaken(chapter, section, choice));
}

/// <summary>Which choice (0-based) was taken after which section (0-based) of which chapter.</summary>
public readonly record struct StoryChoiceTaken(int chapter, int section, int choice);
