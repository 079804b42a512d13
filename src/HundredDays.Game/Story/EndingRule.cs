namespace HundredDays.Game.Story;

/// <summary>Which of the five endings the stats reach on the hundredth day; the first matching row wins.</summary>
public static class EndingRule
{
    public const int endingCount = 5;

    public static int Pick(int hg, int ml, int qs)
    {
        if (ml >= 126 && ml <= 129)
        {
            return 1;
        }

        if (qs >= 126 && qs <= 132)
        {
            return 2;
        }

        if (hg >= 119 && hg <= 124)
        {
            return 3;
        }

        if (qs >= 101 && qs <= 109)
        {
            return 4;
        }

        return 0;
    }
}
