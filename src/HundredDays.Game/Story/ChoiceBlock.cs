namespace HundredDays.Game.Story;

/// <summary>
/// A parsed choice block. A block whose shown choices do not all parse has failed: the reader then
/// shows neither choices nor the continue button, and <see cref="failedChoice"/> says which one broke.
/// </summary>
public sealed class ChoiceBlock
{
    /// <summary>The parsed choices, at most as many as there are buttons; empty when the block failed.</summary>
    public readonly IReadOnlyList<StoryChoice> choices;

    /// <summary>How many choices the block's text holds, including any beyond the buttons.</summary>
    public readonly int choiceCount;

    /// <summary>The index of the first choice that did not parse, or -1.</summary>
    public readonly int failedChoice;

    private ChoiceBlock(IReadOnlyList<StoryChoice> choices, int choiceCount, int failedChoice)
    {
        this.choices = choices;
        this.choiceCount = choiceCount;
        this.failedChoice = failedChoice;
    }

    public bool ok => failedChoice < 0;

    internal static ChoiceBlock Parsed(IReadOnlyList<StoryChoice> choices, int choiceCount) =>
        new(choices, choiceCount, -1);

    internal static ChoiceBlock Failed(int choiceCount, int failedChoice) =>
        new([], choiceCount, failedChoice);
}
