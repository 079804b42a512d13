using HundredDays.Engine.Content;
using HundredDays.Game.Core;
using HundredDays.Game.Story;

namespace HundredDays.Game.Stats;

/// <summary>One chapter of the journal: its number, its title and the labels of the choices taken in it, in reading order.</summary>
public sealed record JournalChapter(int chapter, string title, IReadOnlyList<string> choices);

/// <summary>The choices the player took, chapter by chapter, read back from the store with each choice's own words.</summary>
public static class Journal
{
    /// <summary>Every chapter with at least one recorded choice; a choice its chapter no longer has is left out.</summary>
    public static IReadOnlyList<JournalChapter> Read(TextResources resources, Func<int, string?>? loadChapter = null)
    {
        var prefs = GameData.Preferences;
        var keys = StatKeys.Shared;
        var chapters = new List<JournalChapter>();
        for (var c = 1; c <= GameData.chapterTitles.Count; c++)
        {
            var text = loadChapter is not null ? loadChapter(c) : ChapterSource.Load(c, resources, StringTable.Shared);
            var blocks = ChapterText.Parse(text, ChapterFormat.Shared).optionBlocks;
            var choices = new List<string>();
            for (var s = 0; s < blocks.Count; s++)
            {
                var key = keys.Journal(c, s);
                if (!prefs.HasKey(key))
                {
                    continue;
                }

                var block = ChapterParser.ParseBlock(blocks[s], StoryReaderScreen.OptionCount, ChapterFormat.Shared);
                var taken = prefs.GetInt(key, -1);
                if (block.ok && taken >= 0 && taken < block.choices.Count)
                {
                    choices.Add(block.choices[taken].label);
                }
            }

            if (choices.Count > 0)
            {
                chapters.Add(new JournalChapter(c, GameData.chapterTitles[c - 1], choices));
            }
        }

        return chapters;
    }
}
