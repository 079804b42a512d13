using HundredDays.Game.Core;

namespace HundredDays.Game.Stats;

/// <summary>How far the player has come, over every run: what the statistics page shows.</summary>
public sealed record Statistics(
    int playSeconds,
    int mainTaps,
    int liveTaps,
    int aiTaps,
    float moneyEarned,
    float moneySpent,
    int picturesPrinted,
    int chaptersRead,
    IReadOnlyList<int> endingsReached)
{
    /// <summary>The figures as the store holds them now.</summary>
    public static Statistics Read()
    {
        var prefs = GameData.Preferences;
        var keys = StatKeys.Shared;
        var pictures = 0L;
        for (var p = 0; p < PrinterTable.Count; p++)
        {
            pictures += GameData.PicturesDone(p);
        }

        // A chapter read before the counting began still shows its flag until a start over clears it.
        var chapters = 0;
        for (var c = 1; c <= GameData.chapterTitles.Count; c++)
        {
            if (prefs.GetInt(keys.ChapterRead(c), 0) == 1 || GameData.IsBought(c, BuyType.Chapter))
            {
                chapters++;
            }
        }

        var endings = Enumerable.Range(0, GameData.endingTitles.Count).Where(e => GameData.IsBought(e, BuyType.StoryEnd)).ToArray();
        return new Statistics(
            Math.Max(0, prefs.GetInt(keys.playSeconds, 0)),
            Math.Max(0, prefs.GetInt(keys.Taps(GameStatus.Main), 0)),
            Math.Max(0, prefs.GetInt(keys.Taps(GameStatus.Live), 0)),
            Math.Max(0, prefs.GetInt(keys.Taps(GameStatus.AI), 0)),
            Math.Max(0f, prefs.GetFloat(keys.moneyEarned, 0f)),
            Math.Max(0f, prefs.GetFloat(keys.moneySpent, 0f)),
            (int)Math.Min(pictures, int.MaxValue),
            chapters,
            endings);
    }
}
