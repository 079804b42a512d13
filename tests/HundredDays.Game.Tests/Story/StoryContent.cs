using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>The shipped chapters, read once through the shipped format.</summary>
internal static class StoryContent
{
    /// <summary>The reader has three option buttons.</summary>
    public const int buttonCount = 3;

    /// <summary>The reward a writer puts on a choice that gives nothing.</summary>
    public const string nothing = "nothing";

    public static readonly IReadOnlyList<string> titles = StringTable.Shared.List("story.chapterTitles");

    private static IReadOnlyList<ChapterText>? chapters;

    public static IReadOnlyList<ChapterText> Chapters => chapters ??= Enumerable.Range(1, titles.Count)
        .Select(c => ChapterText.Parse(ChapterSource.Load(c) ?? throw new FileNotFoundException($"chapter {c} is missing")))
        .ToArray();

    public static IEnumerable<(int chapter, int block, ChoiceBlock parsed)> Blocks() =>
        Chapters.SelectMany((text, i) => text.optionBlocks.Select((b, j) =>
            (i + 1, j, ChapterParser.ParseBlock(b, buttonCount))));
}
