/*
 * Feeds the reader chapters that are missing, empty, malformed or random and checks that it stays
 * closable and its bookkeeping exact. The first tests use fixed texts; the last one is a fuzz run
 * in which RandomText and Mutate make the input, Act performs one random operation, and a running
 * total of expected stats and money is compared with GameData after each chapter. That run keeps
 * one game for all its inputs, so an error in one shows at once and the totals carry over to the
 * next.
 */
using System.Text;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>Chapter texts that are missing, empty or broken: a message or a closable reader, never an exception or a stat given twice.</summary>
public sealed class ReaderBadInputTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_or_empty_chapter_shows_the_missing_message_and_changes_nothing(string? text)
    {
        var story = StoryScreens.AtDay(2);
        // A good chapter is played first, leaving one Heart and stored section 1, so that any
        // change made by the bad text would show.
        story.Open(StoryScreens.Chapter("Page.", new[] { "Take it | +1 Heart" }, "End."));
        story.Choose(0);
        story.Game.Click("StoryReadClose");

        story.Open(text);
        story.Game.Host.StepSeconds(3f);

        Assert.Equal(GameTexts.Ui("storyScreens.chapterMissing"), story.Game.Text("MessagePopup"));
        Assert.True(story.Reader.gameObject.activeSelf);
        Assert.False(story.Reader.option!.activeSelf);
        Assert.False(story.Reader.end!.activeSelf);
        Assert.Equal(1, GameData.hg);
        // Without sections there is no range to correct the index to, so the stored place must
        // survive and not fall back to 0.
        Assert.Equal(1, GameData.ChapterSection(1));
        story.Game.Click("StoryReadClose");
        Assert.False(story.Reader.gameObject.activeSelf);
    }

    [Fact]
    public void A_chapter_without_its_resource_is_missing_too()
    {
        var story = StoryScreens.AtDay(2);
        // OpenChapter is called directly here, without a supplied text, so the reader has to be
        // made active by hand.
        story.Reader.gameObject.SetActive(true);

        // The first number after the last titled chapter, for which no text can be loaded.
        story.Reader.OpenChapter(GameData.chapterTitles.Count + 1);

        Assert.Equal(GameTexts.Ui("storyScreens.chapterMissing"), story.Game.Text("MessagePopup"));
    }

    /// <summary>
    /// One bad choice spoils its whole block: in the second row the readable "Fine" is not offered
    /// either.
    /// </summary>
    [Theory]
    // a choice with a label and no reward
    [InlineData("Page.\n---\nJust a label\n---\nEnd.")]
    // the second of two choices broken
    [InlineData("Page.\n---\nFine | +1 Heart\nBroken\n---\nEnd.")]
    // an empty block
    [InlineData("Page.\n---\n\n---\nEnd.")]
    public void A_block_that_cannot_be_read_offers_no_way_on_and_leaves_the_reader_closable(string text)
    {
        var story = StoryScreens.AtDay(2);
        story.OpenList();
        story.Open(text);

        // Ends the typing, the moment at which choices or the continue object would otherwise
        // appear.
        story.Reader.SkipChapter();
        story.Game.Host.Step();

        Assert.False(story.Reader.option!.activeSelf);
        Assert.False(story.Reader.end!.activeSelf);
        Assert.Equal((0, 0, 0), StoryScreens.Stats);
        story.Game.Click("StoryReadClose");
        Assert.False(story.Reader.gameObject.activeSelf);
        Assert.True(story.List.gameObject.activeSelf);
    }

    /// <summary>
    /// Random texts and the shipped chapters cut up, opened and played through the reader's own
    /// operations in random order. Every stat change must come from a choice pressed while the
    /// chapter was unread, and the money from one collection per end panel.
    /// </summary>
    [Fact]
    public void Ten_thousand_random_and_mutated_chapters_never_throw_nor_pay_twice()
    {
        const int inputs = 10_000;
        // The fixed seed repeats the same inputs on each run, so the input number in a failure
        // message leads back to the same text.
        var random = new GameRandom(20260314);
        var story = StoryScreens.AtDay(2);
        var reader = story.Reader;
        var shipped = Enumerable.Range(1, GameData.chapterTitles.Count).Select(c => ChapterSource.Load(c)!).ToArray();
        // Money is summed as a double to keep the expected total more exact than the float it is
        // compared with.
        var expected = (hg: 0, ml: 0, qs: 0, money: (double)GameData.money);
        reader.gameObject.SetActive(true);

        for (var n = 0; n < inputs; n++)
        {
            // Even inputs are built from scratch and odd ones are damaged copies of real chapters,
            // which get deeper into the reader.
            var text = n % 2 == 0 ? RandomText(random) : Mutate(shipped[random.Range(0, shipped.Length)], random);
            // One input in six takes a number from -2 to 39, existing or not. The rest stay within
            // 1 to 3, so the same chapters come back both unread and read.
            var chapter = random.Range(0, 6) == 0 ? random.Range(-2, 40) : 1 + random.Range(0, 3);
            // Stores an index from -3 to 11, often outside the text, which opening has to correct.
            GameData.Preferences.SetInt(GameData.Keys.ChapterSection(chapter), random.Range(-3, 12));
            if (random.Range(0, 4) == 0)
            {
                GameData.Buy(chapter, BuyType.Chapter, 0);
            }

            reader.loadChapter = _ => text;
            reader.gameObject.SetActive(true);
            reader.OpenChapter(chapter);
            // Up to 13 operations, ending early once one of them has closed the reader.
            for (var step = random.Range(1, 14); step > 0 && reader.gameObject.activeSelf; step--)
            {
                Act(story, random, ref expected);
            }

            Assert.Equal((expected.hg, expected.ml, expected.qs), StoryScreens.Stats);
            // Compares to one decimal, since the game's money is a float.
            Assert.Equal(expected.money, GameData.money, 1);
            var s = GameData.ChapterSection(chapter);
            // A text without sections may leave any stored index alone; otherwise it must point to
            // an existing section.
            Assert.True(reader.sections.Count == 0 || (s >= 0 && s < reader.sections.Count), $"section {s} of {reader.sections.Count} after input {n}");

            // Let the floating rewards land now and then, as the frames of play would.
            if (n % 50 == 0)
            {
                story.Game.Host.Frame(1.0);
                story.Game.Host.Frame(1.0);
            }
        }
    }

    /// <summary>
    /// Performs one random operation and adds to the expected totals what it should earn. Choices
    /// have two of the eight numbers, so they come up twice as often as the others.
    /// </summary>
    private static void Act(StoryScreens story, GameRandom random, ref (int hg, int ml, int qs, double money) expected)
    {
        var reader = story.Reader;
        switch (random.Range(0, 8))
        {
            case 0:
                reader.SkipChapter();
                break;
            case 1:
            case 2:
                // Choices stay hidden while the page types, so the typing is finished before a
                // button is looked for.
                reader.SkipChapter();
                var j = random.Range(0, reader.optionsBtn.Length);
                var button = story.Option(j);
                if (reader.option!.activeInHierarchy && button.gameObject.activeSelf && button.interactable)
                {
                    // Press it as the event system would: only an interactable, shown button runs.
                    var unread = !GameData.IsBought(reader.currentChapter, BuyType.Chapter);
                    // Read before the press, because the press moves the stored section on and the
                    // lookup would then find another block.
                    var reward = Reward(reader, j);
                    button.onClick.Invoke();
                    if (unread)
                    {
                        expected = (expected.hg + reward.hg, expected.ml + reward.ml, expected.qs + reward.qs, expected.money);
                    }
                }

                break;
            case 3:
                // NextSection is called only while the continue object is visible, as a player
                // could not reach it otherwise.
                if (reader.end!.activeInHierarchy)
                {
                    reader.NextSection();
                }

                break;
            case 4:
                // Checked before collecting, since collecting hides the end panel. Without the
                // panel, nothing is expected from the calls below.
                if (story.EndPanelShown)
                {
                    expected.money += GameData.ChapterMoney(reader.currentChapter);
                }

                // Called twice in a row: the second call must pay nothing, and with no end panel
                // up neither may.
                reader.NormalChapterReward();
                reader.NormalChapterReward();
                break;
            case 5:
                reader.Close();
                break;
            case 6:
                // A frame types, lays out and draws the text; the frames are the costly part, so one in four.
                if (random.Range(0, 4) == 0)
                {
                    story.Game.Host.Step();
                }

                break;
            default:
                reader.OnTypingUpdate();
                break;
        }
    }

    // The reward of choice j of the block on show, read the way the reader reads it.
    private static StatReward Reward(StoryReadPanel reader, int j)
    {
        // Block s follows section s, so the stored index finds both. The caller has seen the
        // choices on show, which means the block exists and parsed.
        var s = GameData.ChapterSection(reader.currentChapter);
        var block = ChapterParser.ParseBlock(reader.optionBlocks[s], reader.optionsBtn.Length, ChapterFormat.Shared);
        return block.choices[j].reward;
    }

    /// <summary>
    /// Fragments that matter to the parser and the text display: separators whole and partial, stat
    /// words, the largest int and a number beyond it, tags left open or closed without a start, and
    /// a surrogate pair beside a lone half.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "\n---\n", "\n", " | ", ",", "-", "+", "Heart", "Craft", "Spark", " and ", "nothing", "\r\n", "---",
        "1", "9", "2147483647", "99999999999", "<b>", "</b>", "<color=#ff0000>", "</color>", "<size=", "<size=80>", ">", "<",
        "\ud83d\ude00", "\ud83d", " ", "word", "é",
    ];

    /// <summary>
    /// Joins up to 39 parts, and with none the text is empty. About a third are single characters
    /// below 0x3000, control characters included.
    /// </summary>
    private static string RandomText(GameRandom random)
    {
        var text = new StringBuilder();
        for (var i = random.Range(0, 40); i > 0; i--)
        {
            if (random.Range(0, 3) == 0)
            {
                text.Append((char)random.Range(0, 0x3000));
            }
            else
            {
                text.Append(Pieces[random.Range(0, Pieces.Length)]);
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Makes one to seven edits, each on the result of the one before: cut, insert a fragment, copy
    /// a stretch elsewhere or overwrite a character.
    /// </summary>
    private static string Mutate(string text, GameRandom random)
    {
        var chars = new StringBuilder(text);
        for (var i = random.Range(1, 8); i > 0; i--)
        {
            // The position may equal the length, meaning the very end, where inserting is still
            // valid.
            var at = random.Range(0, chars.Length + 1);
            switch (random.Range(0, 4))
            {
                case 0:
                    // The cut is capped at what is left after the position; at the very end it
                    // removes nothing.
                    chars.Remove(at, Math.Min(random.Range(1, 60), chars.Length - at));
                    break;
                case 1:
                    chars.Insert(at, Pieces[random.Range(0, Pieces.Length)]);
                    break;
                case 2:
                    var from = random.Range(0, chars.Length + 1);
                    var length = Math.Min(random.Range(1, 200), chars.Length - from);
                    // A copied stretch can carry separators with it, which shifts pages into the
                    // place of blocks and the reverse.
                    chars.Insert(at, chars.ToString(from, length));
                    break;
                default:
                    // At the very end there is no character to overwrite, so that edit is passed
                    // over.
                    if (at < chars.Length)
                    {
                        chars[at] = (char)random.Range(0, 0x3000);
                    }

                    break;
            }
        }

        return chars.ToString();
    }
}
