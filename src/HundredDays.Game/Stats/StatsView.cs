using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Stats;

/// <summary>The statistics page: every figure redrawn from the store each time the page opens.</summary>
public sealed class StatsView : Component
{
    public Text? playTime;
    public Text? mainTaps;
    public Text? liveTaps;
    public Text? aiTaps;
    public Text? earned;
    public Text? spent;
    public Text? pictures;
    public Text? chapters;
    public Text? endings;

    public void Refresh()
    {
        var s = Statistics.Read();
        Set(playTime, PlayTime(s.playSeconds));
        Set(mainTaps, Count(s.mainTaps));
        Set(liveTaps, Count(s.liveTaps));
        Set(aiTaps, Count(s.aiTaps));
        Set(earned, GameData.FormatMoney(s.moneyEarned));
        Set(spent, GameData.FormatMoney(s.moneySpent));
        Set(pictures, Count(s.picturesPrinted));
        Set(chapters, GameTexts.Format("stats.ofTotal", s.chaptersRead, GameData.chapterTitles.Count));
        // Only how many: the endings list of the story shows which, with their texts.
        Set(endings, GameTexts.Format("stats.ofTotal", s.endingsReached.Count, GameData.endingTitles.Count));
    }

    /// <summary>Hours and minutes, or minutes and seconds in the first hour.</summary>
    public static string PlayTime(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.TotalHours >= 1
            ? GameTexts.Format("stats.hours", (int)t.TotalHours, t.Minutes)
            : GameTexts.Format("stats.minutes", t.Minutes, t.Seconds);
    }

    protected override void OnEnable() => Refresh();

    private static string Count(int n) => n.ToString("N0", GameData.culture);

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
