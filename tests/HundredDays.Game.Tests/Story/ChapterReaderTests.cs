/*
 * Plays chapters in the reader and checks what it shows, stores and pays. A test starts a game
 * with StoryScreens.AtDay, optionally seeding preferences, and opens a chapter made of alternating
 * page texts and arrays of choices. It then acts through the reader's own methods or through
 * simulated keys, clicks and time, and compares the reader's objects with GameData. GameData is
 * static, so money is mostly compared with a value read earlier in the same test. The stats tuple
 * is ordered hg, ml, qs, which the chapter texts call Heart, Craft and Spark.
 */
using HundredDays.Engine.Input;
using HundredDays.Engine.Randomness;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>Reading a chapter in the real scene: typing, choices, the stored section, the end panel and its money.</summary>
public sealed class ChapterReaderTests
{
    /// <summary>
    /// Typing runs at ten letters a second, so this page takes 3.5 seconds; tests that interrupt it
    /// count on that length.
    /// </summary>
    private static readonly string Letters35 = new('a', 35);

    [Fact]
    public void A_chapter_goes_section_by_section_to_its_end_panel()
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter("First page.", new[] { "Be kind | +2 Heart", "Be bold | +1 Spark" }, "Second page."));

        story.Choose(0);
        // Only the chosen option pays: +2 Heart lands in the first place and the +1 Spark of the
        // other option is not given.
        Assert.Equal((2, 0, 0), StoryScreens.Stats);
        // The stored section is a zero-based index kept per chapter number, so 1 means the second
        // page.
        Assert.Equal(1, GameData.ChapterSection(1));
        Assert.False(story.Reader.option!.activeSelf);

        // The last page has no block after it. Finishing its typing therefore shows the continue
        // object, while the end panel waits for Continue.
        story.Reader.SkipChapter();
        Assert.Equal("Second page.", story.Reader.chapterText!.text);
        Assert.True(story.Reader.end!.activeSelf);
        Assert.False(story.EndPanelShown);

        story.Continue();
        Assert.True(story.EndPanelShown);
        // Continuing past the last page leaves the stored index on that page, since there is no
        // section 2 to point to.
        Assert.Equal(1, GameData.ChapterSection(1));
    }

    [Fact]
    public void A_35_letter_section_types_in_3_5_seconds_and_a_skip_shows_it_all_with_its_choices()
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter(Letters35, new[] { "On | nothing" }, "End."));
        // At 0.1 seconds a letter, 3.4 seconds give 34 letters, one short of the end, so the
        // choices must still be hidden.
        story.Game.Host.StepSeconds(3.4f);

        Assert.Equal(new string('a', 34), story.Reader.chapterText!.text);
        Assert.True(story.Reader.IsTyping);
        Assert.False(story.Reader.option!.activeSelf);
        story.Game.Host.StepSeconds(0.1f);
        Assert.Equal(Letters35, story.Reader.chapterText.text);
        Assert.True(story.Reader.option.activeSelf);

        // No choice was taken, so the stored section is still 0 and reopening types the same page
        // from its first letter.
        story.Open(StoryScreens.Chapter(Letters35, new[] { "On | nothing" }, "End."));
        story.Game.Host.StepSeconds(1f);
        story.Reader.SkipChapter();
        Assert.Equal(Letters35, story.Reader.chapterText.text);
        Assert.True(story.Option(0).gameObject.activeSelf);
        Assert.False(story.Reader.IsTyping);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_Enter_finish_the_typing_and_work_no_tap(Key key)
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter(Letters35, new[] { "On | nothing" }, "End."));
        // One frame starts the typing but leaves it far from the 35th letter, so the full text
        // below can only come from the key.
        story.Game.Host.Step();

        story.Game.Host.Press(key);

        Assert.Equal(Letters35, story.Reader.chapterText!.text);
        Assert.True(story.Reader.option!.activeSelf);
        // Money still at 500 shows that the key was used up by the reader and did not also count
        // as a tap.
        Assert.Equal(500f, GameData.money);
    }

    [Fact]
    public void A_tap_on_the_page_finishes_the_typing()
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter(Letters35, new[] { "On | nothing" }, "End."));
        story.Game.Host.Step();

        story.Game.Host.Click(story.Reader.scrollRect!.gameObject);

        Assert.Equal(Letters35, story.Reader.chapterText!.text);
    }

    [Fact]
    public void The_view_follows_the_newest_line_while_typing_and_scrolls_freely_after()
    {
        var story = StoryScreens.AtDay(2);
        // Sixty lines hold at least 300 letters, which is 30 seconds or more of typing, so the 20
        // seconds below end in the middle of it.
        var lines = string.Join("\n", Enumerable.Repeat("Line.", 60));
        story.Open(StoryScreens.Chapter(lines, new[] { "On | nothing" }, "End."));
        var scroll = story.Reader.scrollRect!;
        story.Game.Host.StepSeconds(20f);
        Assert.True(story.Reader.IsTyping);
        Assert.True(story.Reader.chapterText!.transform.rect.Height > scroll.transform.rect.Height, "the text is taller than the page");
        // Position 0 is the bottom of the text and 1 the top; the last argument compares to three
        // decimals.
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // A scroll while the text types is undone at the next letter.
        scroll.verticalNormalizedPosition = 1f;
        // Time for about two letters, enough for the typing to pull the view back down.
        story.Game.Host.StepSeconds(0.2f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        story.Reader.SkipChapter();
        story.Game.Host.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 1f;
        // With the typing over, no new letter arrives to move the view, so the position set by
        // hand has to survive these frames.
        story.Game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Each row gives hg, qs, the requirement, the text added to the label and whether the button
    /// works. One number applies to all the stats named before it: with hg 10 and qs 9, "Heart and
    /// Spark 10" lacks only Spark, so only Spark is listed.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "Heart 10", " (needs Heart 10)", false)]
    [InlineData(10, 0, "Heart 10", "", true)]
    [InlineData(9, 9, "Heart and Spark 10", " (needs Heart 10) (needs Spark 10)", false)]
    [InlineData(10, 9, "Heart and Spark 10", " (needs Spark 10)", false)]
    // without a number the minimum is 0
    [InlineData(0, 0, "Craft", "", true)]
    public void A_requirement_not_met_shows_what_it_needs_and_holds_the_choice_back(int hg, int qs, string requirement, string suffix, bool pressable)
    {
        var story = StoryScreens.AtDay(2, (prefs, keys) =>
        {
            prefs.SetInt(keys.hg, hg);
            prefs.SetInt(keys.qs, qs);
        });
        // The free choice beside the guarded one shows that an unmet requirement blocks its own
        // button and not the whole block.
        story.Open(StoryScreens.Chapter("Page.", new[] { "Free | nothing", "Go | +1 Heart | " + requirement }, "End."));

        story.Reader.SkipChapter();

        Assert.Equal("Go" + suffix, story.OptionLabel(1));
        Assert.Equal(pressable, story.Option(1).interactable);
        Assert.True(story.Option(0).interactable);
        story.Game.Host.Step();
        // Clicks through simulated input instead of invoking onClick, so a button that is not
        // interactable really ignores it.
        story.Game.Host.Click(story.Reader.optionsBtn[1]);
        // A pressed choice adds its +1 Heart, for example 10 to 11; a blocked one leaves 9 at 9.
        Assert.Equal(pressable ? hg + 1 : hg, GameData.hg);
    }

    /// <summary>
    /// The reader has three buttons. With fewer choices the spare ones are hidden, and a fourth
    /// choice is dropped without making the block unreadable.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(4, new[] { true, true, true })]
    public void Three_buttons_show_the_first_three_choices_of_a_block(int choices, bool[] shown)
    {
        var story = StoryScreens.AtDay(2);
        var block = Enumerable.Range(1, choices).Select(i => $"Choice {i} | nothing").ToArray();
        story.Open(StoryScreens.Chapter("Page.", block, "End."));

        story.Reader.SkipChapter();

        Assert.Equal(3, story.Reader.optionsBtn.Length);
        Assert.Equal(shown, story.Reader.optionsBtn.Select(b => b.activeSelf));
        Assert.Equal("Choice 1", story.OptionLabel(0));
    }

    [Fact]
    public void A_choice_in_a_last_block_leads_straight_to_the_end_panel()
    {
        var story = StoryScreens.AtDay(2);
        // The text ends with a block, so no page follows the choice and there is no continue step
        // before the end panel.
        story.Open(StoryScreens.Chapter("Page.", new[] { "Finish | +1 Craft" }));

        story.Choose(0);

        Assert.True(story.EndPanelShown);
        // The index stays at 0 because moving on would point past the only section.
        Assert.Equal(0, GameData.ChapterSection(1));
    }

    /// <summary>
    /// The expected parts come in threes: stat key, sign, amount. +2 and -1 Heart sum to "hg", "+",
    /// "1", while +1 and -1 Craft cancel to 0 and leave the stat out. A negative sum has an empty
    /// sign because the number already carries its minus.
    /// </summary>
    [Theory]
    [InlineData(new[] { "+2 Heart", "-1 Heart", "+3 Spark" }, new[] { "hg", "+", "1", "qs", "+", "3" })]
    [InlineData(new[] { "+1 Craft", "-1 Craft" }, new string[0])]
    [InlineData(new[] { "nothing", "nothing", "nothing" }, new string[0])]
    [InlineData(new[] { "-2 Spark", "+1 Heart and Craft", "nothing" }, new[] { "hg", "+", "1", "ml", "+", "1", "qs", "", "-2" })]
    public void The_end_panel_sums_this_reading_in_heart_craft_spark_order(string[] rewards, string[] parts)
    {
        var story = StoryScreens.AtDay(2);
        // Builds page, block, page, block and so on, ending with a page, which is why Continue is
        // needed after the last choice.
        var pieces = new List<object> { "Page." };
        foreach (var r in rewards)
        {
            pieces.Add(new[] { "Take it | " + r });
            pieces.Add("Page.");
        }

        story.Open(StoryScreens.Chapter([.. pieces]));
        foreach (var _ in rewards)
        {
            story.Choose(0);
        }

        story.Continue();

        // With no parts the panel shows one fixed text; otherwise each group of three fills the
        // format of its stat, joined without a separator.
        var expected = parts.Length == 0
            ? GameTexts.Ui("storyScreens.noChange")
            : string.Concat(parts.Chunk(3).Select(p => GameTexts.Format("storyScreens.summary." + p[0], p[1], int.Parse(p[2], GameTexts.Invariant))));
        Assert.Equal(expected, story.Reader.chapterRewardText!.text);
    }

    /// <summary>
    /// The multiplier applies to a base of 200, not to the whole sum. Chapter 34 pays 860, which is
    /// 660 plus the base, so three times gives 660 + 600 = 1260 and four times 660 + 800 = 1460.
    /// The panel shows the plain sum in each case.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200, "200")]
    [InlineData(1, 3, 600, "200")]
    [InlineData(1, 4, 800, "200")]
    [InlineData(34, 0, 860, "860")]
    [InlineData(34, 3, 1260, "860")]
    [InlineData(34, 4, 1460, "860")]
    public void A_chapter_pays_its_money_plainly_or_three_or_four_times_the_base_after_a_video(int chapter, int multiplier, int paid, string shown)
    {
        var story = StoryScreens.AtDay(2);
        var money = GameData.money;
        story.Open(StoryScreens.Chapter("Page."), chapter);
        story.Continue();
        Assert.Equal(shown, story.Reader.chapterMoneyText!.text);

        if (multiplier == 0)
        {
            story.Game.Click("CollectButton");
        }
        else
        {
            // Calls the reward step directly, which fixes the multiplier and leaves out both the
            // random draw and the playing of the video.
            story.Reader.OnVideoReward(multiplier);
        }

        Assert.Equal(money + paid, GameData.money);
        // Collecting is what marks the chapter as read; an end panel that is merely open does not.
        Assert.True(GameData.IsBought(chapter, BuyType.Chapter));
        Assert.False(story.Reader.gameObject.activeSelf);
        Assert.False(story.EndPanelShown);
    }

    [Fact]
    public void The_video_draws_three_or_four_before_it_plays_and_pays_once()
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter("Page."));
        story.Continue();
        const int seed = 11;
        // A second generator with the same seed foretells the number the reader will draw, so the
        // test knows the outcome without fixing it.
        var draw = new GameRandom(seed).Range(0, 10000);
        // Reseeding comes after opening and continuing and right before the click, because any
        // draw in between would shift the sequence away from the foretold number.
        story.Game.Host.Host.Random.Reseed(seed);
        var money = GameData.money;

        story.Game.Click("CollectVideoButton");
        story.WatchVideo();

        // A draw below TripleChance, out of 10000, pays 3 x 200 = 600; any other pays 4 x 200 =
        // 800.
        Assert.Equal(money + (draw < StoryReadPanel.TripleChance ? 600 : 800), GameData.money);

        // A second grant of the same video finds the reward taken.
        story.Reader.OnVideoReward(4);
        Assert.Equal(money + (draw < StoryReadPanel.TripleChance ? 600 : 800), GameData.money);
    }

    [Fact]
    public void A_video_that_is_not_watched_to_the_end_leaves_the_end_panel_up()
    {
        var story = StoryScreens.AtDay(2);
        story.Open(StoryScreens.Chapter("Page."));
        story.Continue();
        var money = GameData.money;

        story.Game.Click("CollectVideoButton");
        story.Game.Host.Step();
        // Escape leaves the video after a single frame, so the WatchVideo that follows must not
        // bring a reward.
        story.Game.Host.Press(Key.Escape);
        story.WatchVideo();

        Assert.Equal(money, GameData.money);
        Assert.True(story.EndPanelShown);
        Assert.False(GameData.IsBought(1, BuyType.Chapter));
    }

    [Fact]
    public void A_second_reading_gives_no_stats_says_so_and_pays_again()
    {
        // Sets the purchase flag of chapter 1 before play, which makes the reading below a second
        // one.
        var story = StoryScreens.AtDay(2, (prefs, keys) => prefs.SetInt(keys.PurchaseFlag(BuyType.Chapter, 1), 1));
        var bought = new List<BuyType>();
        // Collects the purchase events, to prove that collecting again still raises exactly one
        // even though the chapter was already bought.
        GameData.ItemBought.Add(bought.Add);
        var money = GameData.money;
        story.Open(StoryScreens.Chapter("Page.", new[] { "Take it | +3 Heart" }, "End."));

        story.Choose(0);
        story.Continue();
        story.Game.Click("CollectButton");

        Assert.Equal((0, 0, 0), StoryScreens.Stats);
        Assert.Equal(GameTexts.Ui("storyScreens.noChange"), story.Reader.chapterRewardText!.text);
        Assert.Equal(money + 200, GameData.money);
        Assert.Equal([BuyType.Chapter], bought);
    }

    [Fact]
    public void Closing_in_the_middle_keeps_what_was_chosen_and_reopening_types_that_section_again()
    {
        var story = StoryScreens.AtDay(2);
        var text = StoryScreens.Chapter("First.", new[] { "Take it | +2 Craft" }, Letters35, new[] { "Take it | +1 Spark" }, "Last.");
        // The list is opened first so that closing the reader has a screen to return to.
        story.OpenList();
        story.Open(text);
        story.Choose(0);
        // Ten of the 35 letters are typed, so the close below interrupts the typing.
        story.Game.Host.StepSeconds(1f);

        story.Game.Click("StoryReadClose");
        Assert.False(story.Reader.gameObject.activeSelf);
        Assert.True(story.List.gameObject.activeSelf, "closing goes back to the list");
        Assert.Equal(string.Empty, story.Reader.chapterText!.text);
        // Longer than the 2.5 seconds left on the page: typing that was still running would have
        // ended by now and shown its choices.
        story.Game.Host.StepSeconds(5f);
        Assert.False(story.Reader.option!.activeSelf, "the stopped typing never shows its choices");

        story.Open(text);
        story.Game.Host.StepSeconds(0.5f);
        // Five letters of the second page, not of "First.", show that reading resumes at the
        // stored section but from that section's start.
        Assert.Equal(new string('a', 5), story.Reader.chapterText.text);
        story.Choose(0);
        story.Continue();

        Assert.Equal((0, 2, 1), StoryScreens.Stats);
        // The summary covers this reading alone: the +2 Craft from before the close is in the
        // stats above but not in the text.
        Assert.Equal(GameTexts.Format("storyScreens.summary.qs", "+", 1), story.Reader.chapterRewardText!.text);
    }

    /// <summary>
    /// Two pages allow the indexes 0 and 1. The rows try the first value past the end, one far past
    /// it and a negative one.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_stored_section_outside_the_text_starts_the_chapter_over_and_is_stored_so(int stored)
    {
        var story = StoryScreens.AtDay(2, (prefs, keys) => prefs.SetInt(keys.ChapterSection(1), stored));

        story.Open(StoryScreens.Chapter("First.", new[] { "On | nothing" }, "Second."));
        story.Reader.SkipChapter();

        Assert.Equal("First.", story.Reader.chapterText!.text);
        // The corrected index is already stored before any choice is made, so later steps never
        // work with the bad one.
        Assert.Equal(0, GameData.ChapterSection(1));
        story.Choose(0);
        story.Reader.SkipChapter();
        Assert.Equal("Second.", story.Reader.chapterText.text);
    }

    [Fact]
    public void The_reader_shows_the_outfit_and_scene_the_main_screen_last_drew()
    {
        var story = StoryScreens.AtDay(2);
        // Item numbers start at 1 and the sprite arrays at 0, so clothing 5 is expected at index 4
        // and scene 8 at index 7.
        GameData.Buy(5, BuyType.Clothing, 0);
        GameData.Buy(8, BuyType.Scene, 0);

        story.Open(StoryScreens.Chapter("Page."));

        Assert.Same(story.Game.Ui.allClothing[4], story.Reader.charImage!.sprite);
        Assert.Same(story.Game.Ui.allScene[7], story.Reader.sceneImage!.sprite);
    }

    [Fact]
    public void Escape_closes_the_reader_back_to_the_list()
    {
        var story = StoryScreens.AtDay(2);
        story.OpenList();
        story.Game.Click("ReadButton");
        story.Game.Host.Step();

        // One press closes only the topmost screen: the reader goes first and the list needs a
        // press of its own.
        story.Game.Host.Press(Key.Escape);

        Assert.False(story.Reader.gameObject.activeSelf);
        Assert.True(story.List.gameObject.activeSelf);
        story.Game.Host.Press(Key.Escape);
        Assert.False(story.List.gameObject.activeSelf);
    }
}
