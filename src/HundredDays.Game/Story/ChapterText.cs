namespace HundredDays.Game.Story;

/// <summary>
/// A chapter split into its prose sections and the choice blocks between them; block i follows
/// section i. A text that ends with a section has one block fewer than sections.
/// </summary>
public sealed class ChapterText
{
    public readonly IReadOnlyList<string> sections;
    public readonly IReadOnlyList<string> optionBlocks;

    private ChapterText(IReadOnlyList<string> sections, IReadOnlyList<string> optionBlocks)
    {
        this.sections = sections;
        this.optionBlocks = optionBlocks;
    }

    /// <summary>A missing chapter (null text) has no sections at all; its reader shows the chapter-missing message.</summary>
    public static readonly ChapterText Missing = new([], []);

    public static ChapterText Parse(string? text) => Parse(text, ChapterFormat.Shared);

    public static ChapterText Parse(string? text, ChapterFormat format)
    {
        if (text is null)
        {
            return Missing;
        }

        // Empty pieces are kept: they hold the alternation of sections and blocks in place.
        var pieces = ChapterParser.Replace(text, format).Split(format.sectionSeparator);
        var sections = new List<string>((pieces.Length + 1) / 2);
        var blocks = new List<string>(pieces.Length / 2);
        for (var i = 0; i < pieces.Length; i++)
        {
            (i % 2 == 0 ? sections : blocks).Add(pieces[i]);
        }

        return new ChapterText(sections, blocks);
    }
}
