namespace HundredDays.Game.Story;

/// <summary>A minimum that every stat named must reach before a choice can be taken.</summary>
public readonly record struct StoryRequirement(int value, StoryStat stats)
{
    public bool Names(StoryStat stat) => (stats & stat) != 0;

    /// <summary>True when <paramref name="stat"/> is named and its current value is below the minimum.</summary>
    public bool Blocks(StoryStat stat, int current) => Names(stat) && current < value;

    public bool IsMet(int hg, int ml, int qs) =>
        !Blocks(StoryStat.hg, hg) && !Blocks(StoryStat.ml, ml) && !Blocks(StoryStat.qs, qs);
}
