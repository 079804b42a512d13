namespace HundredDays.Game.Core;

public static partial class GameData
{
    public static float WorkCost() => workCostBase + (workCostStep * workLevel);

    public static float WorkExp() => workExpBase + (workExpStep * workLevel);

    /// <summary><see cref="WorkExp"/> as it would be <paramref name="n"/> levels on.</summary>
    public static float WorkExpAt(int n) => workExpBase + (workExpStep * (workLevel + n));

    /// <summary>
    /// The level that <c>experience</c> has reached; level L needs 10 x (L - 1)^2 in total, and a
    /// total exactly at a threshold counts as the next level. Leaves the rest in <c>levelProgress</c>.
    /// </summary>
    public static int PlayerLevel()
    {
        var total = experience;
        if (!(total >= levelExpBase))
        {
            levelProgress = total;
            return 1;
        }

        // Solved rather than counted up a level at a time, so that no stored total, however
        // large, keeps the game in a loop. n full levels take base n + step n (n - 1) / 2 in all.
        double e = total;
        const double a = levelExpStep / 2.0;
        const double b = levelExpBase - a;
        var n = Math.Min(Math.Floor((-b + Math.Sqrt((b * b) + (4 * a * e))) / (2 * a)), int.MaxValue - 1.0);
        while (n > 0 && ExperienceFor(n) > e)
        {
            n--;
        }

        while (n < int.MaxValue - 1.0 && ExperienceFor(n + 1) <= e)
        {
            n++;
        }

        levelProgress = (float)(e - ExperienceFor(n));
        return (int)n + 1;
    }

    /// <summary>The experience that <paramref name="levels"/> full levels take.</summary>
    private static double ExperienceFor(double levels) => (levelExpBase * levels) + (levelExpStep * levels * (levels - 1) / 2.0);

    public static int WorkUpgradeCost() => upgradeCostBase + (upgradeCostStep * workLevel);

    public static int LiveUpgradeCost() => upgradeCostBase + (upgradeCostStep * liveLevel);

    /// <summary>Products add to the base income; assistants and devices multiply it; a triple period triples it.</summary>
    public static float LiveIncome()
    {
        var factor = tripleSecondsLeft >= 1 ? 3f : 1f;
        return factor * (productBonus + (liveIncomeBase + (liveIncomeStep * liveLevel))) * (assistantBonus + 1f + deviceBonus);
    }

    /// <summary>Base income <paramref name="n"/> levels on, without bonuses or the triple factor.</summary>
    public static float LiveBaseIncomeAt(int n) => liveIncomeBase + (liveIncomeStep * (liveLevel + n));

    /// <summary>Seconds between automatic Main taps; 0 when off.</summary>
    public static float AutoClickInterval()
    {
        if (autoClickLevel <= 0)
        {
            return 0f;
        }

        return autoClickLevel < autoLevelMax ? autoIntervalBase - (autoClickIntervalStep * (autoClickLevel - 1)) : 1.2f;
    }

    /// <summary>Seconds between automatic live incomes; 0 when off. The top level is 2.0 s, not the 2.1 of the line.</summary>
    public static float AutoLiveInterval()
    {
        if (autoLiveLevel <= 0)
        {
            return 0f;
        }

        return autoLiveLevel < autoLevelMax ? autoIntervalBase - (autoLiveIntervalStep * (autoLiveLevel - 1)) : 2f;
    }

    public static float NextAutoClickInterval()
    {
        if (autoClickLevel <= 0)
        {
            return autoIntervalBase;
        }

        return autoClickLevel >= autoLevelMax - 1 ? 1.2f : AutoClickInterval() - autoClickIntervalStep;
    }

    public static float NextAutoLiveInterval()
    {
        if (autoLiveLevel <= 0)
        {
            return autoIntervalBase;
        }

        return autoLiveLevel >= autoLevelMax - 1 ? 2f : AutoLiveInterval() - autoLiveIntervalStep;
    }

    /// <summary>Money of the next video-money claim today.</summary>
    public static int VideoMoneyAmount() => videoMoneyBase + (videoMoneyStep * videoMoneyCount);

    /// <summary>The player level that opens a chapter (ids from 1).</summary>
    public static int ChapterUnlockLevel(int chapter)
    {
        if (chapter - 1 <= 4)
        {
            return (4 * chapter) - 2;
        }

        return chapter - 1 <= 18 ? (3 * chapter) + 3 : (2 * chapter) + 22;
    }

    /// <summary>Money paid for reading chapter <paramref name="chapter"/> (ids from 1).</summary>
    public static int ChapterMoney(int chapter) => chapterMoneyBase + (chapterMoneyStep * (chapter - 1));

    public static int PicturesDone(int printer) => ClampCounter(preferences.GetInt(Keys.PicturesDone(printer), 0));

    public static int CellsRevealed(int printer) => ClampCounter(preferences.GetInt(Keys.CellsRevealed(printer), 0));

    public static int ChapterSection(int chapter) => ClampCounter(preferences.GetInt(Keys.ChapterSection(chapter), 0));
}
