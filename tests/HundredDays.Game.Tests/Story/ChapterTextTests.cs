using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

public sealed class ChapterTextTests
{
    [Theory]
    // ends with a section: its last section closes the chapter through the continue button
    [InlineData("S0#B0#S1", new[] { "S0", "S1" }, new[] { "B0" })]
    // ends with a block: as many blocks as sections
    [InlineData("S0#B0", new[] { "S0" }, new[] { "B0" })]
    [InlineData("S0#B0#S1#B1", new[] { "S0", "S1" }, new[] { "B0", "B1" })]
    [InlineData("S0", new[] { "S0" }, new string[0])]
    [InlineData("", new[] { "" }, new string[0])]
    // empty pieces keep their place, so sections and blocks never swap
    [InlineData("#", new[] { "" }, new[] { "" })]
    [InlineData("S0##S1", new[] { "S0", "S1" }, new[] { "" })]
    [InlineData("S0#B0#", new[] { "S0", "" }, new[] { "B0" })]
    [InlineData("##S1#B1", new[] { "", "S1" }, new[] { "", "B1" })]
    // the replacement happens before the split
    [InlineData("S0~B0~S1", new[] { "S0", "S1" }, new[] { "B0" })]
    public void Splits_alternately_into_sections_and_blocks(string text, string[] sections, string[] blocks)
    {
        var chapter = ChapterText.Parse(text, CompactFormat.format);

        Assert.Equal(sections, chapter.sections);
        Assert.Equal(blocks, chapter.optionBlocks);
    }

    [Fact]
    public void Shipped_format_reads_a_file_written_with_windows_line_ends()
    {
        var text = "First part.\r\n---\r\nGo | +1 Heart\r\nStay | nothing\r\n---\r\nSecond part.\r\n";

        var chapter = ChapterText.Parse(text, ChapterFormat.Shared);

        Assert.Equal(["First part.", "Second part.\n"], chapter.sections);
        var block = ChapterParser.ParseBlock(Assert.Single(chapter.optionBlocks), 3, ChapterFormat.Shared);
        Assert.True(block.ok);
        Assert.Equal(["Go", "Stay"], block.choices.Select(c => c.label));
        Assert.Equal(1, block.choices[0].reward.hg);
    }

    [Fact]
    public void A_missing_chapter_parses_to_nothing_instead_of_throwing()
    {
        var chapter = ChapterText.Parse(null, CompactFormat.format);

        Assert.Empty(chapter.sections);
        Assert.Empty(chapter.optionBlocks);
    }
}
