/*
 * Drives the story screens by launching the game with an input script and checking the scene dump,
 * the screenshot and the save it leaves. Each test first seeds a data folder, because the click
 * positions are worked out from that save and the launched game then reads it. ReadButton lays out
 * the opened chapter list headless to place a row's button, while ReadThrough turns a chapter's
 * text into timed key presses and clicks. Frame numbers tie a script together: each click must
 * come after the step that shows its target, and the run must last beyond the final one.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using HundredDays.Game.Story;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The story screens in the real window at 540 x 960: a chapter read from the list to its reward,
/// and screenshots (story-*.png) of the list, the reader typing, choices with one held back, the
/// end panel and the endings. The scripts are worked out from the shipped chapter texts, so they
/// follow the chapters as they are written.
/// </summary>
[Collection(WindowCollection.Name)]
public class StoryWindowTests
{
    /// <summary>The reader's choice buttons.</summary>
    private const int OptionButtons = 3;

    /// <summary>
    /// Held by ReadButton for its whole headless layout, so one layout runs at a time and the
    /// shared layoutArt is created once and then reused.
    /// </summary>
    private static readonly Lock LayoutGate = new();
    private static GameArt? layoutArt;

    [Fact]
    public void Chapter_1_is_read_from_the_list_to_its_reward_and_its_row_then_shows_read()
    {
        // Experience 10 is exactly level 2 by the formula in ExperienceFor. The three stats must
        // equal the (1, 1, 1) handed to ReadThrough below, or the script could pick a choice the
        // game holds back.
        var data = Seeded(p =>
        {
            p.SetFloat("experience", 10f);
            p.SetInt("hg", 1);
            p.SetInt("ml", 1);
            p.SetInt("qs", 1);
        });
        var chapter = ChapterText.Parse(ChapterSource.Load(1)!);
        var script = new List<string> { Click(5, Control(data, StoryFeature.EntryName)), Click(10, ReadButton(data, 1)) };
        // Reading starts at frame 14, four frames after the Read click, and takes eight frames a
        // section. With n sections the reward is collected at 14 + 8n, the list is reopened 8
        // frames later and the run quits 8 after that.
        var frame = ReadThrough(data, chapter, 0, (1, 1, 1), 14, script);
        script.Add(Click(frame, Control(data, "CollectButton")));
        script.Add(Click(frame + 8, Control(data, StoryFeature.EntryName)));

        var run = Run("story-list-read", frame + 16, data, script);

        using (var dump = run.Dump())
        {
            var row = dump.FindObject("ChapterItem1")!.Value;
            Assert.True(Active(dump, "StoryPanel"), "the list is open again");
            Assert.True(Child(row, "HasReadImage").GetProperty("activeInHierarchy").GetBoolean(), "the row shows its tick");
            Assert.True(Child(row, "ReLoadButton").GetProperty("activeInHierarchy").GetBoolean());
            Assert.False(Child(row, "ReadButton").GetProperty("activeSelf").GetBoolean());
            Assert.False(Active(dump, "StoryReadPanel"));
        }

        // The run has ended, so the save is free to be opened here. Money is the 500 held before
        // plus the chapter's 200, and the stored section stays at the last zero-based index rather
        // than moving past it.
        using var prefs = SqlitePreferences.InFolder(data);
        Assert.Equal(1, prefs.GetInt("Chapter1"));
        Assert.Equal(500f + 200f, prefs.GetFloat("money"));
        Assert.Equal(chapter.sections.Count - 1, prefs.GetInt("chapterSection_1"));
        Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 200, "a drawn list");
    }

    [Fact]
    public void The_list_opens_at_the_next_chapter_to_read()
    {
        // ExperienceFor(21) is 10 x 20 x 20 = 4000. With chapters 1 to 3 marked read, chapter 4 is
        // the next to read, and level 21 is still below the 24 that chapter 7's lock text names.
        var data = Seeded(p =>
        {
            p.SetFloat("experience", ExperienceFor(21));
            for (var c = 1; c <= 3; c++)
            {
                p.SetInt("Chapter" + c, 1);
            }
        });

        var run = Run("story-list", 20, data, [Click(5, Control(data, StoryFeature.EntryName))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "StoryPanel"));
        var view = Rect(Child(dump.FindObject("StoryPanel")!.Value, "Panel", "List", "Viewport"));
        var fourth = Rect(dump.FindObject("ChapterItem4")!.Value);
        // The row's top and bottom edges must both lie within the viewport, so a row that is only
        // partly scrolled into view fails.
        Assert.True(fourth.Y >= view.Y && fourth.Y + fourth.H <= view.Y + view.H, "chapter 4, the first unread, is in view");
        Assert.Equal(ChapterItem.UnlockText(24), Child(dump.FindObject("ChapterItem7")!.Value, "LockButton", "LockText").GetProperty("text").GetString());
    }

    [Fact]
    public void The_reader_types_the_first_section_under_the_outfit_and_scene()
    {
        var data = Seeded(p => p.SetFloat("experience", 10f));
        var first = ChapterText.Parse(ChapterSource.Load(1)!).sections[0];

        // No Space is sent after the Read click, so the text is still being typed when the run
        // quits at frame 130.
        var run = Run("story-reader-typing", 130, data, [Click(5, Control(data, StoryFeature.EntryName)), Click(10, ReadButton(data, 1))]);

        using var dump = run.Dump();
        var typed = dump.Label("ChapterText")!;
        // Checked first because an empty label would pass the prefix test below. There the typed
        // text is the expected start and the whole section is the actual string, so a partly typed
        // section matches.
        Assert.NotEmpty(typed);
        Assert.StartsWith(typed, first, StringComparison.Ordinal);
        Assert.True(typed.Length < first.Length, "still typing");
        Assert.True(Active(dump, "SkipHint"));
        Assert.False(Active(dump, "Option"));
        Assert.Equal("clothing-3", Sprite(dump, "CharImage", "StoryReadPanel"));
        Assert.Equal("scene-3", dump.FindObject("StoryReadPanel")!.Value.GetProperty("sprite").GetString());
    }

    [Fact]
    public void A_choice_that_needs_more_shows_what_it_needs_and_cannot_be_pressed()
    {
        var (chapter, block, choice, need) = FirstRequirement();
        var text = ChapterText.Parse(ChapterSource.Load(chapter)!);
        // Opens the chapter with the earlier ones read, and resumes at the section whose choices
        // include the one under test. Section and option block share an index, so the block number
        // serves as the saved section.
        var data = Seeded(p =>
        {
            p.SetFloat("experience", ExperienceFor(GameData.ChapterUnlockLevel(chapter)));
            for (var c = 1; c < chapter; c++)
            {
                p.SetInt("Chapter" + c, 1);
            }

            p.SetInt("chapterSection_" + chapter.ToString(CultureInfo.InvariantCulture), block);
            foreach (var (stat, key) in new[] { (StoryStat.hg, "hg"), (StoryStat.ml, "ml"), (StoryStat.qs, "qs") })
            {
                // Stats the requirement names fall short by one, and the others get 200. A need of
                // 30 in ml alone gives ml 29, hg 200 and qs 200, so the choice is held back by the
                // smallest possible margin.
                p.SetInt(key, need.Names(stat) ? need.value - 1 : 200);
            }
        });
        var button = "OptionButton" + (choice + 1).ToString(CultureInfo.InvariantCulture);

        var run = Run("story-choices-locked", 60, data, [Click(5, Control(data, StoryFeature.EntryName)), Click(12, ReadButton(data, chapter)), "frame 20 key Space"]);

        using var dump = run.Dump();
        var locked = dump.FindObject(button)!.Value;
        Assert.True(locked.GetProperty("activeInHierarchy").GetBoolean());
        Assert.False(locked.GetProperty("interactable").GetBoolean());
        var label = dump.Label(button)!;
        var parsed = ChapterParser.ParseBlock(text.optionBlocks[block], OptionButtons, ChapterFormat.Shared).choices[choice];
        Assert.StartsWith(parsed.label, label, StringComparison.Ordinal);
        // Only the part after the choice's own wording is searched, so a number within that
        // wording cannot satisfy the check. The prefix assertion above also ensures the slice
        // starts within the label.
        Assert.Contains(need.value.ToString(CultureInfo.InvariantCulture), label[parsed.label.Length..], StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_section_leads_to_the_end_panel_with_the_chapter_money()
    {
        var chapter = ChapterText.Parse(ChapterSource.Load(1)!);
        var data = Seeded(p =>
        {
            p.SetFloat("experience", 10f);
            p.SetInt("chapterSection_1", chapter.sections.Count - 1);
        });
        var script = new List<string> { Click(5, Control(data, StoryFeature.EntryName)), Click(10, ReadButton(data, 1)) };
        // Only the last section is left, so this adds one Space at frame 14 and one click at 17,
        // and returns 22. The run quits at 28, with the reward not yet collected.
        var frame = ReadThrough(data, chapter, chapter.sections.Count - 1, (0, 0, 0), 14, script);

        var run = Run("story-end-panel", frame + 6, data, script);

        using var dump = run.Dump();
        Assert.True(Active(dump, "ChapterRewardPanel"));
        Assert.Equal("200" + StringTable.Shared["ui.storyScreens.moneySuffix"], dump.Label("ChapterMoneyText"));
        Assert.True(Active(dump, "CollectVideoButton"));
    }

    [Fact]
    public void The_endings_list_shows_the_reached_endings_with_their_first_stats()
    {
        // Endings are numbered from 0 in the save but from 1 in the rows: StoryEnd2 fills
        // StoryEndItem3 and title index 2, which is why its qs of 130 is expected there. StoryEnd0
        // is not set, so StoryEndItem1 stays locked.
        var data = Seeded(p =>
        {
            foreach (var (e, hg, ml, qs) in new[] { (2, 50, 120, 130), (4, 80, 90, 105) })
            {
                p.SetInt("StoryEnd" + e, 1);
                p.SetInt($"StoryEnd{e}hg", hg);
                p.SetInt($"StoryEnd{e}ml", ml);
                p.SetInt($"StoryEnd{e}qs", qs);
            }
        });

        var run = Run("story-endings", 30, data, [Click(5, Control(data, StoryFeature.EntryName)), Click(12, Control(data, "EndingsButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "EndingsPanel"));
        var third = dump.FindObject("StoryEndItem3")!.Value;
        Assert.Equal(StringTable.Shared.List("story.endingTitles")[2], Child(third, "Unlock", "TitleTxt").GetProperty("text").GetString());
        Assert.Equal("130", Child(third, "Unlock", "Stats", "EndingQsChip", "EndingQs").GetProperty("text").GetString());
        Assert.True(Child(dump.FindObject("StoryEndItem1")!.Value, "LockTxt").GetProperty("activeSelf").GetBoolean());
    }

    /// <summary>
    /// Adds to <paramref name="script"/> what reads <paramref name="chapter"/> from section
    /// <paramref name="from"/> to its end panel: Space to finish each section, then the first choice
    /// the stats allow, or the continue button. Returns the next free frame.
    /// </summary>
    private static int ReadThrough(string data, ChapterText chapter, int from, (int hg, int ml, int qs) stats, int frame, List<string> script)
    {
        for (var s = from; s < chapter.sections.Count; s++)
        {
            script.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame} key Space"));
            // Sections with an option block need a choice; those past the last block have only the
            // continue button.
            if (s < chapter.optionBlocks.Count)
            {
                var choices = ChapterParser.ParseBlock(chapter.optionBlocks[s], OptionButtons, ChapterFormat.Shared).choices;
                // The index is zero-based and the button names start at 1, so index 0 presses
                // OptionButton1. A result of -1 means the stats allow no choice, and the next line
                // stops the test there.
                var j = choices.ToList().FindIndex(c => c.IsAvailable(stats.hg, stats.ml, stats.qs));
                Assert.True(j >= 0, $"section {s} offers a choice");
                var r = choices[j].reward;
                // Rewards are carried forward because later requirements are judged on the raised
                // stats. Starting from (1, 1, 1), a reward of 2 ml makes the next section's check
                // use (1, 3, 1).
                stats = (stats.hg + r.hg, stats.ml + r.ml, stats.qs + r.qs);
                script.Add(Click(frame + 3, Control(data, "OptionButton" + (j + 1).ToString(CultureInfo.InvariantCulture))));
            }
            else
            {
                script.Add(Click(frame + 3, Control(data, "ContinueButton")));
            }

            frame += 8;
        }

        return frame;
    }

    /// <summary>The first choice in the shipped chapters that names a requirement: chapter, block, choice and the requirement.</summary>
    private static (int Chapter, int Block, int Choice, StoryRequirement Need) FirstRequirement()
    {
        // Chapters count from 1, while the returned block and choice are zero-based, so callers
        // add 1 to the choice to get its button name.
        for (var c = 1; c <= GameData.chapterTitles.Count; c++)
        {
            var blocks = ChapterText.Parse(ChapterSource.Load(c)!).optionBlocks;
            for (var b = 0; b < blocks.Count; b++)
            {
                var choices = ChapterParser.ParseBlock(blocks[b], OptionButtons, ChapterFormat.Shared).choices;
                for (var j = 0; j < choices.Count; j++)
                {
                    if (choices[j].requirement is { value: > 0 } need)
                    {
                        return (c, b, j, need);
                    }
                }
            }
        }

        // Throwing makes the test that relies on this fail visibly if the chapters stop having
        // requirements, instead of passing with nothing checked.
        throw new InvalidOperationException("no shipped choice names a requirement");
    }

    /// <summary>Level L needs 10 x (L - 1)^2 experience.</summary>
    private static float ExperienceFor(int level) => 10f * (level - 1) * (level - 1);

    /// <summary>
    /// Where row <paramref name="chapter"/>'s read button is once the list has opened (the list scrolls
    /// to the chapter to read next), worked out headless from a copy of the save like <see cref="SceneLayout"/>.
    /// </summary>
    private static Vector2 ReadButton(string dataDir, int chapter)
    {
        lock (LayoutGate)
        {
            layoutArt ??= new GameArt();
            var copy = Directory.CreateTempSubdirectory("hd-story-layout-").FullName;
            try
            {
                // The layout starts a game on this copy, so the save that the launched run will
                // use is neither opened nor changed here.
                File.Copy(Path.Combine(dataDir, "prefs.db"), Path.Combine(copy, "prefs.db"));
                using var prefs = SqlitePreferences.InFolder(copy);
                var host = new TestHost();
                host.Host.Scenes.LoadScene(GameBootstrap.Install(host.Host, prefs, new SystemLocalDate(), layoutArt));
                host.Step();
                var controls = host.Host.Scenes.FindFirstObjectOfType<ControlRegistry>()!;
                // The panel has to be active before the layout pass, and the pass has to run
                // before the button's rectangle is read; otherwise the position would not be that
                // of the opened list.
                controls["StoryPanel"].SetActive(true);
                LayoutPass.Run(host.Host.Scenes.LoadedScenes);
                var button = controls[StoryPanel.ReadButtonName + chapter.ToString(CultureInfo.InvariantCulture)];
                // Turns a canvas position into an offset from the canvas centre, the form Click
                // takes. A button centred on the canvas gives (0, 0).
                return button.transform.worldRect.Center - new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
            }
            finally
            {
                // The save is declared inside the try block, so it is closed before this delete
                // runs, even when the layout throws.
                Directory.Delete(copy, recursive: true);
            }
        }
    }

    private static string Seeded(Action<SqlitePreferences> seed) => PlayedFolder("story", seed);

    /// <summary>
    /// Goes down one level per name, taking the first direct child that matches. A missing name
    /// throws, so a changed hierarchy fails the test at the lookup.
    /// </summary>
    private static JsonElement Child(JsonElement node, params string[] path)
    {
        foreach (var name in path)
        {
            node = node.GetProperty("children").EnumerateArray().First(c => c.GetProperty("name").GetString() == name);
        }

        return node;
    }

    /// <summary>
    /// Gives null when the object has no sprite, but still throws when the parent or the child
    /// itself is missing.
    /// </summary>
    private static string? Sprite(JsonDocument dump, string name, string under) =>
        Child(dump.FindObject(under)!.Value, name).TryGetProperty("sprite", out var s) ? s.GetString() : null;

    private static (double X, double Y, double W, double H) Rect(JsonElement node)
    {
        var r = node.GetProperty("rect");
        return (r.GetProperty("x").GetDouble(), r.GetProperty("y").GetDouble(), r.GetProperty("width").GetDouble(), r.GetProperty("height").GetDouble());
    }
}
