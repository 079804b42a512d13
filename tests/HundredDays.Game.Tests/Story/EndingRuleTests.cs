/*
 * Checks how EndingRule.Pick turns hg, ml and qs into an ending from 0 to 4, with values beside
 * each limit and stats that fit several rows.
 */
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

public sealed class EndingRuleTests
{
    /// <summary>
    /// With the others at 0, qs 109 picks 4 and 110 picks 0, so that limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(100, 127, 130, 1)]
    [InlineData(100, 125, 130, 2)]
    [InlineData(120, 130, 133, 3)]
    [InlineData(118, 131, 105, 4)]
    [InlineData(125, 125, 110, 0)]
    [InlineData(100, 100, 100, 0)]
    // the edges of each row
    [InlineData(0, 126, 0, 1)]
    [InlineData(0, 129, 0, 1)]
    [InlineData(0, 130, 126, 2)]
    [InlineData(0, 125, 132, 2)]
    [InlineData(119, 0, 0, 3)]
    [InlineData(124, 0, 133, 3)]
    [InlineData(125, 0, 101, 4)]
    [InlineData(0, 0, 109, 4)]
    [InlineData(0, 0, 110, 0)]
    [InlineData(118, 125, 125, 0)]
    // an earlier row wins over a later one
    [InlineData(120, 128, 128, 1)]
    [InlineData(120, 0, 105, 3)]
    public void First_matching_row_picks_the_ending(int hg, int ml, int qs, int ending)
    {
        Assert.Equal(ending, EndingRule.Pick(hg, ml, qs));
    }
}
