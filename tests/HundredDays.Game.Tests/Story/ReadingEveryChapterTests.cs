/*
 * Plays each shipped chapter in turn through the story screens of one running game: open the list,
 * click the chapter's row, answer or continue each section, then collect the reward. Money and
 * stats carry over from chapter to chapter, so the order of the loop matters.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>The shipped chapters, each read through the screens as a player would, from its row to its reward.</summary>
public sealed class ReadingEveryChapterTests
{
    [Fact]
    public void Every_shipped_chapter_reads_from_its_row_to_its_reward()
    {
        // Level 90 takes 10 x 89 x 89 = 79,210 experience, and the three stats start at 89 to
        // match.
        var story = StoryScreens.AtDay(90, (prefs, keys) =>
        {
            prefs.SetInt(keys.hg, 89);
            prefs.SetInt(keys.ml, 89);
            prefs.SetInt(keys.qs, 89);
        });
        var paid = 0f;

        for (var c = 1; c <= GameData.chapterTitles.Count; c++)
        {
            var money = GameData.money;
            story.OpenList();
            story.Game.Click(StoryPanel.ReadButtonName + c);
            Assert.True(story.Reader.gameObject.activeSelf, $"chapter {c} opens");

            var text = ChapterText.Parse(ChapterSource.Load(c)!);
            for (var s = 0; s < text.sections.Count; s++)
            {
                // Sections outnumber option blocks, so the prose left without a block is closed by
                // the continue button.
                if (s < text.optionBlocks.Count)
                {
                    // The index counts unavailable choices too, because it must match the button:
                    // if only choice 0 is gated, j is 1.
                    var choices = ChapterParser.ParseBlock(text.optionBlocks[s], 3, ChapterFormat.Shared).choices;
                    var j = choices.ToList().FindIndex(x => x.IsAvailable(GameData.hg, GameData.ml, GameData.qs));
                    Assert.True(j >= 0, $"chapter {c}, section {s} offers a choice");
                    story.Choose(j);
                }
                else
                {
                    story.Continue();
                }
            }

            Assert.True(story.EndPanelShown, $"chapter {c} ends in its reward");
            story.Game.Click("CollectButton");
            paid += GameData.money - money;
            Assert.True(story.Row(c).hasReadImage!.activeSelf, $"chapter {c} is marked read");
        }

        // 200, 220, ... 860 for the 34 chapters.
        Assert.Equal(Enumerable.Range(0, 34).Sum(i => 200 + (20 * i)), paid);
    }
}
