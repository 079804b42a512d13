using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

public sealed class ChapterParserTests
{
    private static readonly ChapterFormat format = CompactFormat.format;

    [Theory]
    [InlineData("+2 H", 2, 0, 0)]
    [InlineData("-1 M", 0, -1, 0)]
    // one part naming two stats adds to both
    [InlineData("+1 HQ", 1, 0, 1)]
    [InlineData("-2 MQ", 0, -2, -2)]
    [InlineData("+2 H,-1 Q", 2, 0, -1)]
    [InlineData("+1 H,+2 H,-1 H", 2, 0, 0)]
    // the negative marker anywhere in the part negates it
    [InlineData("M 3 -", 0, -3, 0)]
    // only the first number counts
    [InlineData("2 H 5", 2, 0, 0)]
    // no number, no stat, a number too big for an int: nothing
    [InlineData("H", 0, 0, 0)]
    [InlineData("+3", 0, 0, 0)]
    [InlineData("99999999999 H", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData(",,", 0, 0, 0)]
    public void Reward_adds_each_part_to_the_stats_it_names(string text, int hg, int ml, int qs)
    {
        var reward = ChapterParser.ParseReward(text, format);

        Assert.Equal((hg, ml, qs, 0), (reward.hg, reward.ml, reward.qs, reward.money));
    }

    [Theory]
    [InlineData("H 10", 10, StoryStat.hg)]
    [InlineData("MQ 7", 7, StoryStat.ml | StoryStat.qs)]
    // a requirement is never negative: the marker is not applied
    [InlineData("-5 M", 5, StoryStat.ml)]
    // without a number the minimum is 0, which every stat meets
    [InlineData("H", 0, StoryStat.hg)]
    [InlineData("12", 12, StoryStat.None)]
    public void Requirement_holds_one_minimum_for_every_stat_named(string text, int value, StoryStat stats)
    {
        Assert.Equal(new StoryRequirement(value, stats), ChapterParser.ParseRequirement(text, format));
    }

    [Theory]
    [InlineData("H 10", 9, 50, 50, false)]
    [InlineData("H 10", 10, 0, 0, true)]
    [InlineData("MQ 7", 0, 7, 6, false)]
    [InlineData("MQ 7", 0, 7, 7, true)]
    [InlineData("HMQ 5", 5, 5, 4, false)]
    [InlineData("H", 0, 0, 0, true)]
    [InlineData("12", 0, 0, 0, true)]
    public void Requirement_is_met_only_when_every_named_stat_reaches_it(string text, int hg, int ml, int qs, bool met)
    {
        var choice = ChapterParser.ParseChoice("go|+1 H|" + text, format);

        Assert.NotNull(choice);
        Assert.Equal(met, choice.IsAvailable(hg, ml, qs));
    }

    [Fact]
    public void Choice_reads_label_reward_and_requirement_and_ignores_further_fields()
    {
        var choice = ChapterParser.ParseChoice("Take the keys|+2 M,-1 Q|M 95|a note", format);

        Assert.NotNull(choice);
        Assert.Equal("Take the keys", choice.label);
        Assert.Equal((0, 2, -1), (choice.reward.hg, choice.reward.ml, choice.reward.qs));
        Assert.Equal(new StoryRequirement(95, StoryStat.ml), choice.requirement);
    }

    [Fact]
    public void Choice_without_a_requirement_field_is_always_available()
    {
        var choice = ChapterParser.ParseChoice("Wait|nothing", format);

        Assert.NotNull(choice);
        Assert.Null(choice.requirement);
        Assert.True(choice.IsAvailable(0, 0, 0));
    }

    [Theory]
    [InlineData("a|+1 H;b|+1 M", 3, 2, 2)]
    [InlineData("a|+1 H", 3, 1, 1)]
    // choices beyond the buttons are not shown and not read, so a broken fourth one is harmless
    [InlineData("a|1 H;b|1 M;c|1 Q;broken", 3, 3, 4)]
    [InlineData("a|1 H;b|1 M;c|1 Q;d|1 H", 3, 3, 4)]
    public void Block_offers_as_many_choices_as_it_holds_up_to_the_buttons(string block, int buttons, int shown, int held)
    {
        var parsed = ChapterParser.ParseBlock(block, buttons, format);

        Assert.True(parsed.ok);
        Assert.Equal(-1, parsed.failedChoice);
        Assert.Equal(shown, parsed.choices.Count);
        Assert.Equal(held, parsed.choiceCount);
    }

    [Theory]
    // a choice with fewer than two fields makes the whole block fail and says which one
    [InlineData("a|+1 H;b", 1)]
    [InlineData("a;b|+1 H", 0)]
    [InlineData("", 0)]
    // a trailing choice separator leaves an empty last choice
    [InlineData("a|+1 H;", 1)]
    public void Malformed_block_fails_and_names_the_broken_choice(string block, int failed)
    {
        var parsed = ChapterParser.ParseBlock(block, 3, format);

        Assert.False(parsed.ok);
        Assert.Equal(failed, parsed.failedChoice);
        Assert.Empty(parsed.choices);
    }

    [Fact]
    public void Empty_replacement_and_markers_change_and_name_nothing()
    {
        var bare = new ChapterFormat("", "", "#", ";", "|", ",", @"\d+", "", "", "M", "Q");

        var reward = ChapterParser.ParseReward("-2 H M", bare);
        var chapter = ChapterText.Parse("a#b", bare);

        Assert.Equal((0, 2, 0), (reward.hg, reward.ml, reward.qs));
        Assert.Equal(["a"], chapter.sections);
        Assert.Equal(["b"], chapter.optionBlocks);
    }

    [Theory]
    [InlineData("+2147483647 H,+5 H", int.MaxValue)]
    [InlineData("-2147483647 H,-5 H", -int.MaxValue - 1)]
    [InlineData("+2000000000 H,+2000000000 H,-1 H", int.MaxValue - 1)]
    public void A_reward_sum_stops_at_the_ends_of_int_instead_of_wrapping(string text, int hg)
    {
        var bare = new ChapterFormat("", "", "#", ";", "|", ",", @"\d+", "-", "H", "M", "Q");

        Assert.Equal(hg, ChapterParser.ParseReward(text, bare).hg);
    }
}
