/*
 * Runs the tutorial in the real game scene and checks which groups, hints and button a given day,
 * level and Live income count lead to, and how input, popups, drawing and the stored done flag
 * behave meanwhile. A test starts a TutorialGame from seeded preferences, changes GameData or the
 * scene, and then has the step worked out again, either by calling ShowCurrentStep or through a
 * trigger such as a money change or a work tap. The outcome is read back through Shown,
 * Highlighted and DoneStored. GameData is static state, so the tests start their game first and
 * write to it only afterwards.
 */
using System.Numerics;
using HundredDays.Engine.Input;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Tutorial.Support;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Tests.Tutorial;

/// <summary>The steps: what each situation of the first days shows, what moves the player on, and what never changes once done.</summary>
public class TutorialStepTests
{
    /// <summary>
    /// Compared as one string with TutorialGame.Shown, which joins names in the order of
    /// TutorialGame.Groups, so the order here must match that array. The two click hints are left
    /// out; a row that expects one appends it.
    /// </summary>
    private const string AllGroups = "main_left,MainSideLeft,main_right,MainSideRight,main_bottom,live_bottom";

    /// <summary>
    /// Neighbouring rows pin the limits. On day 3 at Live level 0 with the Live screen on, 2
    /// incomes still show the tap hint, while 3 and 9 both highlight LiveUpgradeButton; with the
    /// screen off, even 5 incomes lead back to LiveButton. The last row has both levels at 0 and
    /// still expects AIBtn, so day 4 does not wait for upgrades.
    /// </summary>
    [Theory]
    // day, work level, Live level, Live incomes this run, open panel, Live screen on -> groups and hints shown, button highlighted
    [InlineData(1, 0, 0, 0, null, false, "live_bottom,MainClickTip", null)]
    [InlineData(2, 0, 0, 0, null, false, "main_bottom,live_bottom", "MainUpgradeButton")]
    [InlineData(2, 0, 0, 0, "UpgradePanel", false, "main_bottom,live_bottom", "UpgradeNormalButton")]
    [InlineData(2, 1, 0, 0, "UpgradePanel", false, "main_bottom,live_bottom", "UpgradeCloseButton")]
    [InlineData(2, 3, 0, 0, null, false, "main_bottom,live_bottom,MainClickTip", null)]
    [InlineData(3, 1, 0, 0, null, false, "main_left,MainSideLeft,main_bottom", "LiveButton")]
    [InlineData(3, 1, 0, 5, null, false, "main_left,MainSideLeft,main_bottom", "LiveButton")]
    [InlineData(3, 1, 0, 2, null, true, "main_left,MainSideLeft,main_bottom,LiveClickTip", null)]
    [InlineData(3, 1, 0, 3, null, true, "main_left,MainSideLeft,main_bottom,live_bottom", "LiveUpgradeButton")]
    [InlineData(3, 1, 0, 9, null, true, "main_left,MainSideLeft,main_bottom,live_bottom", "LiveUpgradeButton")]
    [InlineData(3, 1, 0, 3, "LiveUpgradePanel", true, "main_left,MainSideLeft,main_bottom,live_bottom", "LiveUpgradeNormalButton")]
    [InlineData(3, 1, 2, 3, "LiveUpgradePanel", true, "main_left,MainSideLeft,main_bottom,live_bottom", "LiveUpgradeCloseButton")]
    [InlineData(3, 1, 1, 4, null, true, "main_left,MainSideLeft,main_bottom,live_bottom,LiveClickTip", null)]
    [InlineData(4, 1, 1, 0, null, false, AllGroups, "AIBtn")]
    [InlineData(4, 0, 0, 0, null, true, AllGroups, "AIBtn")]
    public void Each_situation_shows_its_groups_and_highlights_its_one_button(int day, int workLevel, int liveLevel, int liveIncomes, string? openPanel, bool liveOn, string shown, string? highlighted)
    {
        var t = TutorialGame.OnDay(day, workLevel, liveLevel);
        t.Find("LivePanel").SetActive(liveOn);
        GameData.liveTapCount = liveIncomes;
        if (openPanel is not null)
        {
            t.Find(openPanel).SetActive(true);
        }

        // The panel, the Live screen and the income count were set directly, without the clicks
        // and taps of real play, so the step is asked for explicitly before anything is compared.
        t.Manager.ShowCurrentStep();
        t.Host.Step();

        Assert.Equal(shown, t.Shown);
        Assert.Equal(highlighted, t.Highlighted);
        // The done flag is stored when the day 4 step shows, not when its button is pressed.
        Assert.Equal(day >= 4, t.DoneStored);
        if (highlighted is not null)
        {
            // The hole sits exactly on the button, and the finger is on it.
            var button = t.Find(highlighted).transform;
            Assert.Equal(button.worldRect, t.Fade.targets[0].GetRect());
            Assert.Same(button, t.Manager.tutorialFinger!.parent);
            Assert.Equal(Vector3.Zero, t.Manager.tutorialFinger.localPosition);
            Assert.True(t.Find("TutorialFingerImage").activeInHierarchy);
        }
    }

    [Fact]
    public void The_settings_entry_is_there_from_the_first_second()
    {
        var t = TutorialGame.OnDay(1);

        t.Click("SettingsButton");

        Assert.True(t.Find("SettingsPanel").activeSelf);
    }

    [Fact]
    public void With_the_done_flag_set_no_trigger_changes_what_is_shown()
    {
        var t = TutorialGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.tutorialDone, 1);
            prefs.SetFloat(keys.experience, TutorialGame.ExperienceOf(3));
        });
        var shown = t.Shown;
        // With the flag set no step hides anything, so all eight names of TutorialGame.Groups are
        // shown, both hints included.
        Assert.Equal(AllGroups + ",MainClickTip,LiveClickTip", shown);

        t.Manager.ShowCurrentStep();
        // Three incomes followed by a money change is the combination that would work the step out
        // again in an unfinished tutorial.
        GameData.liveTapCount = 3;
        GameData.AddMoney(1f);
        t.Ui().ResetGame();
        t.Host.Step();

        // The game was seeded at day 3, so day 1 proves that the reset really took place.
        Assert.Equal(1, GameData.PlayerLevel());
        Assert.Equal(shown, t.Shown);
        Assert.Null(t.Highlighted);
        Assert.True(t.DoneStored, "a reset of the game keeps the tutorial done");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Only_a_money_change_at_exactly_three_Live_incomes_works_the_step_out_again(int liveIncomes, bool again)
    {
        // Work level 1 on day 3 puts the highlight on LiveButton, so the click below gets through
        // the dimming and opens the Live screen.
        var t = TutorialGame.OnDay(3, workLevel: 1);
        t.Click("LiveButton");
        var marker = t.Find("main_bottom");

        // Every run of the third day's step shows the Main action bar: hidden, it tells whether one ran.
        for (var change = 0; change < 2; change++)
        {
            marker.SetActive(false);
            // The count is written before the money changes because the change is what reads it.
            // Writing it in both passes also shows that a second change at three incomes triggers
            // again, not just the first.
            GameData.liveTapCount = liveIncomes;
            GameData.AddMoney(1f);
            Assert.Equal(again, marker.activeSelf);
        }
    }

    [Theory]
    [InlineData("saved on the fifth day")]
    [InlineData("one work tap from the third day to the fifth")]
    public void A_day_past_the_fourth_before_the_tutorial_is_done_shows_every_group_and_ends_it(string how)
    {
        // The first case loads a save already on day 5; the second starts on day 3 with a work
        // level high enough for one tap to skip day 4 altogether.
        var t = how.StartsWith("saved", StringComparison.Ordinal)
            ? TutorialGame.OnDay(5)
            : TutorialGame.OnDay(3, workLevel: 1200, money: 5000f);
        if (!how.StartsWith("saved", StringComparison.Ordinal))
        {
            Assert.Equal("LiveButton", t.Highlighted);
            // WorkTap is called directly because the dimming lets touches through only at
            // LiveButton. By ExperienceOf, day 3 begins at 40, day 5 at 160 and day 6 at 250, so
            // this one tap has to land between the last two.
            t.Game.Manager.WorkTap();
            t.Host.Step();
        }

        Assert.Equal(5, GameData.PlayerLevel());
        Assert.Equal(AllGroups, t.Shown);
        Assert.Null(t.Highlighted);
        Assert.True(t.DoneStored);

        // And the player has the controls: the AI button works.
        t.Click("AIBtn");
        Assert.Equal(GameStatus.AI, GameManager.gameStatus);
    }

    [Fact]
    public void Highlighting_a_button_again_reenables_its_one_highlight_with_one_listener()
    {
        var t = TutorialGame.OnDay(2);
        var button = t.Find("MainUpgradeButton");
        var highlight = Assert.Single(button.GetComponents<TutorialHighlight>());
        // Taken after the start has already highlighted the button once, so the count includes the
        // highlight's own listener and any growth below would be a duplicate.
        var listeners = button.GetComponent<Button>()!.onClick.listenerCount;

        t.Manager.ShowCurrentStep();
        t.Manager.ShowCurrentStep();
        t.Host.Step();

        Assert.Same(highlight, Assert.Single(button.GetComponents<TutorialHighlight>()));
        Assert.True(highlight.enabled);
        Assert.Equal(listeners, button.GetComponent<Button>()!.onClick.listenerCount);
        Assert.Single(t.Fade.targets);
    }

    [Fact]
    public void The_highlight_logs_points_the_finger_and_narrows_the_soft_edge_over_six_tenths_of_a_second()
    {
        var t = TutorialGame.OnDay(2);

        Assert.Equal(
            ["tutorial: highlighting a button", "tutorial: the button had no highlight yet; adding one", "tutorial: highlighted MainUpgradeButton"],
            t.Log.Messages.Where(m => m.StartsWith("tutorial", StringComparison.Ordinal)));
        t.Host.StepSeconds(0.3f);
        // The edge falls from 0.6 to 0.02 in a straight line over 0.6 seconds. One frame already
        // ran at the start, so about 0.317 seconds have passed and the expected value is about
        // 0.294; the tolerance of 0.02 absorbs a frame or so of difference.
        Assert.Equal(0.6f - (0.58f * (0.3f + (1f / 60f)) / 0.6f), t.Fade.smoothness, 0.02f);
        t.Host.StepSeconds(0.4f);
        // About 0.7 seconds have passed by now, beyond the end of the narrowing, so the value must
        // rest at exactly 0.02 and not run on below it.
        Assert.Equal(0.02f, t.Fade.smoothness);

        // The fingertip touches the button, and the whole hand is on the canvas.
        var finger = t.Find("TutorialFingerImage").transform.worldRect;
        var tip = t.Fade.GetComponent<FingerPicture>()!.tip;
        Assert.True(t.Find("MainUpgradeButton").transform.worldRect.Contains(tip), $"tip at {tip}");
        Assert.True(finger.X >= 0f && finger.Y >= 0f && finger.XMax <= 1080f && finger.YMax <= 1920f);
    }

    [Fact]
    public void Touches_and_keys_outside_the_hole_change_nothing()
    {
        var t = TutorialGame.OnDay(2);
        var money = GameData.money;
        var experience = GameData.experience;
        var popups = t.Ui().GetComponent<PopupStack>()!;

        // None of these inputs lands in the hole, which is over MainUpgradeButton: two clicks
        // would open popups, and the tap and the space key could change money or experience.
        t.Click("MainAutoButton");
        t.Click("SettingsButton");
        t.Game.TapPlayArea();
        t.Host.Press(Key.Space);
        t.Host.Step(3);

        Assert.Null(popups.Topmost);
        Assert.Equal(money, GameData.money);
        Assert.Equal(experience, GameData.experience);
        Assert.Equal("MainUpgradeButton", t.Highlighted);

        // Escape would close the panel that holds the hole and leave nothing to press.
        t.Click("MainUpgradeButton");
        t.Host.Press(Key.Escape);
        Assert.True(t.Find("UpgradePanel").activeSelf);
        Assert.Equal("UpgradeNormalButton", t.Highlighted);
    }

    [Fact]
    public void A_popup_left_open_when_a_new_day_highlights_a_button_is_closed_first()
    {
        // At work level 1 with no panel open, day 2 highlights nothing, so the screen is not
        // dimmed and MainAutoButton can be clicked.
        var t = TutorialGame.OnDay(2, workLevel: 1);
        // Day 3 begins at 40 experience, so starting from 39.5 lets a single work tap bring the
        // new day while the popup is open.
        GameData.experience = TutorialGame.ExperienceOf(3) - 0.5f;
        t.Click("MainAutoButton");
        Assert.True(t.Find("AutoClickPanel").activeSelf);

        t.Game.Manager.WorkTap();
        t.Host.Step();

        Assert.False(t.Find("AutoClickPanel").activeSelf);
        Assert.Equal("LiveButton", t.Highlighted);
        // The click has to change the status as well, which shows that nothing left over from the
        // popup blocks the highlighted button.
        t.Click("LiveButton");
        Assert.Equal(GameStatus.Live, GameManager.gameStatus);
    }

    [Fact]
    public void The_dimming_is_drawn_over_the_popups_and_the_finger_over_the_dimming()
    {
        var t = TutorialGame.OnDay(2);
        t.Click("MainUpgradeButton");
        t.Host.StepSeconds(0.5f);

        var commands = t.Host.Host.DrawList.Commands;
        // Commands later in the list are drawn on top, so a smaller index than the mask's means
        // below the dimming and a larger one above it.
        var mask = IndexOf(commands, TutorialFeature.FadeName);
        Assert.Equal(DrawKind.Quad, commands[mask].Kind);
        Assert.True(IndexOf(commands, "UpgradeNormalButton") < mask);
        Assert.True(IndexOf(commands, "SettingsButton") < mask);
        Assert.True(IndexOf(commands, "TutorialFingerImage") > mask);
    }

    /// <summary>
    /// Returns the position of the first command drawn for the owner. It throws when there is none,
    /// because a result of -1 would pass the "below the mask" checks for something that is not
    /// drawn at all.
    /// </summary>
    private static int IndexOf(IReadOnlyList<DrawCommand> commands, string owner)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].OwnerName == owner)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"nothing of {owner} is drawn");
    }
}
