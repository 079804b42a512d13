/*
 * Plays the Main screen, the settings and the story popups with scripted clicks, taps and keys,
 * then checks the state left after the last frame. `Seeded` writes the save for most tests, while
 * the new-player test starts from an empty folder and runs twice on it, the second run carrying on
 * from the first. Touches are given from the canvas centre or looked up by control name, and
 * `Pixels` turns canvas points into screenshot areas. Many expected amounts rest on one rule: an
 * hour of work costs $2 and gives 1 experience.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The Main screen and the shell's popups in the real window, at the default 540 x 960. Each run
/// starts from a data folder written beforehand, plays a short input script and leaves a
/// screenshot in artifacts/screenshots/ (shell-*.png) and a scene dump that the checks read.
/// </summary>
[Collection(WindowCollection.Name)]
public class MainScreenWindowTests
{
    // Canvas points, as offsets from the canvas centre (y up), of what the scripts touch.
    private static readonly Vector2 PlayArea = new(0f, -200f);

    [Fact]
    public void A_new_player_begins_and_works_from_a_fresh_data_folder()
    {
        // Left empty on purpose, because anything saved in it would make the player a returning
        // one.
        var data = Directory.CreateTempSubdirectory("hd-window-shell-new-").FullName;
        var run = Run("shell-intro", 12, data, []);
        using (var dump = run.Dump())
        {
            Assert.True(Active(dump, "Loading"), "the intro greets a new player");
            Assert.Equal("Day 1", dump.Label("DayText"));
        }

        // The intro lets the player in 6 s (360 frames) after the scene opens.
        run = Run("shell-first-taps", 420, data, [Click(380, Control(data, "BeginButton")), Click(390, PlayArea), Click(394, PlayArea), Click(398, PlayArea)]);
        using (var dump = run.Dump())
        {
            Assert.False(Active(dump, "Loading"));
            // A new player starts with $500, and three taps at $2 each leave $494 and 3
            // experience. The click on `BeginButton` is not counted as work.
            Assert.Equal("$494", dump.Label("MoneyText"));
            Assert.Equal("EXP 3 / 10", dump.Label("ExpSliderText"));
            Assert.False(Active(dump, "MainClickTip"), "the first paid tap takes the hint away");
        }

        // Read once both runs are over, this shows that the finished intro, the money and the
        // experience reached the save and not just the screen.
        using var prefs = SqlitePreferences.InFolder(data);
        Assert.Equal(1, prefs.GetInt("firstLoading"));
        Assert.Equal(494f, prefs.GetFloat("money"));
        Assert.Equal(3f, prefs.GetFloat("experience"));
    }

    [Fact]
    public void The_main_screen_shows_the_hud_over_the_character()
    {
        var data = Seeded(p => p.SetFloat("money", 12345f));
        var run = Run("shell-main", 30, data, [Click(10, PlayArea)]);

        using var dump = run.Dump();
        Assert.Equal("Day 1", dump.Label("DayText"));
        Assert.Equal("99 days left", dump.Label("EndText"));
        // The single tap at frame 10 costs $2: 12,345 becomes 12,343.
        Assert.Equal("$12,343", dump.Label("MoneyText"));
        Assert.Equal("Work", Caption(dump, "MainButton"));
        Assert.Equal("clothing-3", Sprite(dump, "CharImage"));
        Assert.Equal("scene-3", Sprite(dump, "SceneImage"));

        var shot = run.Screenshot();
        Assert.True(shot.DistinctColours(0, 0, 540, 960) > 400, "a drawn screen, not a flat fill");
        // This is canvas point (540, 1890), 30 units under the top edge. The area is only 20 by 6
        // pixels, to stay within the bar, and 80 % of it must be near the bar's colour.
        var topBar = Pixels(new Vector2(0f, 930f), 20, 6);
        Assert.True(shot.ShareNear(topBar.X, topBar.Y, topBar.W, topBar.H, (0x4A, 0x3A, 0x6B), 40) > 0.8, "the dark top bar");
    }

    [Fact]
    public void A_burst_of_taps_at_15_a_second_fans_out_readably_from_where_they_touch()
    {
        var data = Seeded(p => p.SetFloat("money", 5000f));
        var spot = new Vector2(-120f, -300f);
        // Eight taps four frames apart, at frames 6, 10 and so on up to 34, make 15 a second at 60
        // frames a second. The run ends two frames after the last tap, while the gains are still
        // rising.
        var run = Run("shell-tap-burst", 36, data, [.. Enumerable.Range(0, 8).Select(i => Click(6 + (4 * i), spot))]);

        using var dump = run.Dump();
        // Every tap of the burst must be charged: 8 times $2 is $16, and 5,000 less 16 is 4,984.
        Assert.Equal("$4,984", dump.Label("MoneyText"));
        var gains = dump.FindObject("ClickParent")!.Value.GetProperty("children").EnumerateArray()
            .Where(c => c.GetProperty("activeInHierarchy").GetBoolean()).ToList();
        // Only active children are counted. By the last frame the first tap is half a second old,
        // so up to three of the eight gains may already have gone.
        Assert.InRange(gains.Count, 5, 8);

        // The gains start at the touch: their chips sit left of the middle, where the taps were.
        var shot = run.Screenshot();
        (byte, byte, byte) chip = (0x4A, 0x3A, 0x6B);
        // Centred 180 canvas units above the touch, where the chips pass on their way up. The
        // second area lies at the same height on the other side; its different width does not
        // matter, as shares of each area are compared.
        var left = Pixels(new Vector2(-120f, -120f), 120, 150);
        var right = Pixels(new Vector2(230f, -120f), 80, 150);
        Assert.True(shot.ShareNear(left.X, left.Y, left.W, left.H, chip, 30) > 4 * shot.ShareNear(right.X, right.Y, right.W, right.H, chip, 30), "the chips rise over the spot that was tapped");
    }

    [Fact]
    public void A_tap_the_money_does_not_cover_says_why()
    {
        // $1 is less than the $2 that an hour of work costs, so the tap has to be refused: a
        // message appears and the experience stays at 0.
        var data = Seeded(p => p.SetFloat("money", 1f));
        var run = Run("shell-money-short", 24, data, [Click(10, PlayArea)]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "MessagePopup"));
        // The expected text comes from the string table under its key, so rewording the message
        // does not break the test.
        Assert.Equal(StringTable.Shared["ui.main.moneyShortLive"], dump.Label("MessagePopup"));
        Assert.Equal("EXP 0 / 10", dump.Label("ExpSliderText"));
    }

    [Fact]
    public void Money_is_written_the_players_way()
    {
        var data = Seeded(p => p.SetFloat("money", 997000f));
        // The language reaches the game through its environment. German groups thousands with a
        // dot, while the dollar sign keeps its place in front.
        var run = Run("shell-money-de", 12, data, [], new Dictionary<string, string?> { ["LANG"] = "de_DE.UTF-8" });

        using var dump = run.Dump();
        Assert.Equal("$997.000", dump.Label("MoneyText"));
    }

    [Fact]
    public void A_level_up_floats_its_reward_over_the_play_area()
    {
        // One short of the 10 experience that the first day needs, so a single tap brings the
        // level-up.
        var data = Seeded(p => p.SetFloat("experience", 9f));
        var run = Run("shell-levelup", 36, data, [Click(10, PlayArea)]);

        using var dump = run.Dump();
        Assert.Equal("Day 2", dump.Label("DayText"));
        Assert.True(Active(dump, "RewardFX"), "the reward is still in the air");
        // The two names differ only in the case of the first letter: `hgText` is the gain floating
        // up and `HgText` the total, so the lookup by name must respect case.
        Assert.Equal("+1", dump.Label("hgText"));
        Assert.Equal("1", dump.Label("HgText"));
        Assert.False(Active(dump, "money"), "a level-up pays no money");
    }

    [Fact]
    public void Day_100_ends_the_story_in_a_popup()
    {
        var data = Seeded(p =>
        {
            // The tap brings the last point of experience, 98,009 to 98,010, which ends the story.
            // The run goes on for 90 more frames so that the popup has time to appear.
            p.SetFloat("experience", 98009f);
            p.SetInt("ml", 126);
        });
        var run = Run("shell-story-end", 100, data, [Click(10, PlayArea)]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "StoryEndTip"));
        // Lists count from zero, so this is the second ending title.
        Assert.Equal(StringTable.Shared.List("story.endingTitles")[1], dump.Label("StoryEndTitle"));
        // Seeded at 126, so the popup has to include the one that the final tap adds.
        Assert.Equal("127", dump.Label("StoryEndml"));
        Assert.Equal("0 days left", dump.Label("EndText"));
        Assert.True(Active(dump, "StoryEndStartOverButton"));
        Assert.True(Active(dump, "StoryEndEndingsButton"));
        Assert.True(Active(dump, "StoryEndCloseButton"));
    }

    [Fact]
    public void The_start_over_question_says_what_goes_and_what_stays()
    {
        var data = Seeded(_ => { });
        // The script stops at the question without confirming it, so both the question and the
        // settings beneath it must still be open at the end.
        var run = Run("shell-reset-confirm", 40, data, [Click(5, Control(data, "SettingsButton")), Click(20, Control(data, "ResetButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "ResetConfirm"));
        Assert.True(Active(dump, "SettingsPanel"), "the question stands over the settings");
    }

    [Fact]
    public void A_touch_on_the_dimmed_backdrop_closes_the_settings()
    {
        var data = Seeded(_ => { });
        // Below the settings panel, over the bottom bar, which the shade covers.
        var run = Run("shell-backdrop", 70, data, [Click(5, Control(data, "SettingsButton")), Click(50, new Vector2(0f, -880f))]);

        using var dump = run.Dump();
        Assert.False(Active(dump, "SettingsPanel"));
        // Experience still at 0 shows that the touch only closed the panel and did not also count
        // as an hour of work.
        Assert.Equal("EXP 0 / 10", dump.Label("ExpSliderText"));
    }

    [Fact]
    public void Starting_over_types_its_text_then_blinks_and_waits_for_a_touch()
    {
        // Both values lie far from those of a new game, so Day 1 and a total of 1 at the end can
        // only come from the reset.
        var data = Seeded(p =>
        {
            p.SetInt("hg", 40);
            p.SetFloat("experience", 500f);
        });
        // The three clicks open the settings, ask to start over and confirm. The 145 frames after
        // the last one, about 2.4 seconds, must be enough for the text to finish typing; a longer
        // text may need a longer run.
        var run = Run("shell-reset", 170, data, [Click(5, Control(data, "SettingsButton")), Click(15, Control(data, "ResetButton")), Click(25, Control(data, "ConfirmButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "ResetGamePanel"));
        Assert.True(Active(dump, "ResetGameText1"), "typing has finished");
        // Being interactable is what lets the panel receive the touch it waits for.
        Assert.True(dump.FindObject("ResetGamePanel")!.Value.GetProperty("interactable").GetBoolean());
        Assert.Equal("Day 1", dump.Label("DayText"));
        Assert.Equal("1", dump.Label("HgText"));
        Assert.False(Active(dump, "SettingsPanel"));
    }

    [Fact]
    public void The_settings_switch_music_off_and_keep_sounds_on()
    {
        var data = Seeded(_ => { });
        // The 30 frames after the click on the switch give the knob time to slide, as its final
        // position is checked below.
        var run = Run("shell-settings", 45, data, [Click(5, Control(data, "SettingsButton")), Click(15, Control(data, "MusicSwitch"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "SettingsPanel"));
        Assert.Equal("Off", dump.Label("MusicText"));
        Assert.Equal("On", dump.Label("AudioText"));
        var knob = dump.FindObject("MusicButton")!.Value.GetProperty("rect");
        var track = dump.FindObject("MusicSwitch")!.Value.GetProperty("rect");
        // Both rectangles are in canvas units. The knob has to lie more than 60 units right of the
        // track's left edge, so one that had not moved would fail.
        Assert.True(knob.GetProperty("x").GetDouble() > track.GetProperty("x").GetDouble() + 60, "the knob slid to the off side");

        using var prefs = SqlitePreferences.InFolder(data);
        // The fallback of 1 means on, so a setting that was never saved cannot pass for music
        // switched off.
        Assert.Equal(0, prefs.GetInt("musicOn", 1));
        Assert.Equal(1, prefs.GetInt("soundOn", 1));
    }

    [Fact]
    public void Space_works_like_a_tap_and_Escape_closes_the_popup_on_top()
    {
        var data = Seeded(_ => { });
        // The first two presses of Space count as work. The third comes while the settings are
        // open and must not, which is why the experience ends at 2 and not 3.
        var run = Run("shell-keys", 40, data, ["frame 5 key Space", "frame 9 key Space", Click(15, Control(data, "SettingsButton")), "frame 22 key Space", "frame 26 key Escape"]);

        using var dump = run.Dump();
        Assert.Equal("EXP 2 / 10", dump.Label("ExpSliderText"));
        Assert.False(Active(dump, "SettingsPanel"), "Escape closed the settings");
    }

    [Fact]
    public void Three_taps_that_all_come_within_one_frame_each_count_as_an_hour_of_work()
    {
        var data = Seeded(_ => { });
        // All six events, three presses each followed by its release, fall in frame 10. Input that
        // only looked at the button's state once a frame would miss them; each pair has to be
        // counted, giving 3 experience and $500 less $6.
        var run = Run("shell-taps-one-frame", 30, data, [.. TapWithinFrame(10, PlayArea), .. TapWithinFrame(10, PlayArea), .. TapWithinFrame(10, PlayArea)]);

        using var dump = run.Dump();
        Assert.Equal("$494", dump.Label("MoneyText"));
        Assert.Equal("EXP 3 / 10", dump.Label("ExpSliderText"));
    }

    /// <summary>
    /// Whatever the seed leaves out keeps the value that `PlayedFolder` gives it, so an empty seed
    /// is a valid start.
    /// </summary>
    private static string Seeded(Action<SqlitePreferences> seed) => PlayedFolder("shell", seed);

    /// <summary>A press and its release, both before frame <paramref name="frame"/> begins.</summary>
    private static string[] TapWithinFrame(int frame, Vector2 fromCentre)
    {
        // The centre of the 1080 x 1920 canvas is (540, 960), so the offset (0, -200) becomes
        // canvas point (540, 760) before it is turned into window coordinates. The script gets
        // whole pixels, written with the invariant culture so that the machine's language cannot
        // change them.
        var p = Box.ToWindow(new Vector2(540f + fromCentre.X, 960f + fromCentre.Y));
        return
        [
            string.Create(CultureInfo.InvariantCulture, $"frame {frame} down {p.X:0} {p.Y:0}"),
            string.Create(CultureInfo.InvariantCulture, $"frame {frame} up {p.X:0} {p.Y:0}"),
        ];
    }

    /// <summary>A small window rectangle around a canvas point given from the centre.</summary>
    private static (int X, int Y, int W, int H) Pixels(Vector2 fromCentre, int w, int h)
    {
        // Only the point is in canvas units; the width and height are window pixels, two canvas
        // units each at this size. The top bar's (0, 930) with 20 by 6 lands on (270, 15) and
        // gives the rectangle starting at (260, 12).
        var p = Box.ToWindow(new Vector2(540f + fromCentre.X, 960f + fromCentre.Y));
        return ((int)p.X - (w / 2), (int)p.Y - (h / 2), w, h);
    }

    // Every entry button has a caption; this one is the named button's own.
    private static string? Caption(JsonDocument dump, string button) =>
        dump.FindObject(button)?.GetProperty("children").EnumerateArray()
            .Where(c => c.GetProperty("name").GetString() == "Caption")
            .Select(c => c.GetProperty("text").GetString()).FirstOrDefault();

    /// <summary>
    /// A missing object or one without a sprite yields null, so the caller's comparison reports the
    /// expected name instead of stopping on an exception.
    /// </summary>
    private static string? Sprite(JsonDocument dump, string name) =>
        dump.FindObject(name) is { } o && o.TryGetProperty("sprite", out var s) ? s.GetString() : null;
}
