using HundredDays.Game.Core;

namespace HundredDays.Game.Story;

/// <summary>One option of a choice block: its button label, what it gives and what it needs.</summary>
public sealed record StoryChoice(string label, StatReward reward, StoryRequirement? requirement)
{
    public bool IsAvailable(int hg, int ml, int qs) => requirement is not { } need || need.IsMet(hg, ml, qs);
}
