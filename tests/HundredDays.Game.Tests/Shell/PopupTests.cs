/*
 * Checks popup widths, opening and closing, the backdrop, the story end's buttons and the spacing
 * of the bottom bar. Apart from the PopupWidth rows, each test starts its own PlayedGame, opens a
 * popup by a control's name or through Open, and moves time on by stepping the host. Results are
 * read from the scene's active flags and from the static GameData, whose experience also tells
 * whether a touch fell through to the play area. Time matters here: a backdrop touch counts only
 * once the popup has been open for its grace period.
 */
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Shell;

/// <summary>What every popup shares: its widths, how it comes and goes, and the backdrop that closes it.</summary>
public class PopupTests
{
    /// <summary>A point of the dimmed backdrop, below every popup's panel and above the bottom bar.</summary>
    private static readonly Vector2 Backdrop = new(540f, 130f);

    [Fact]
    public void Every_popup_panel_is_one_of_the_shared_widths()
    {
        var game = PlayedGame.Start();
        // Closed popups are inactive, so without includeInactive the search would pass them over.
        var motions = game.Ui.gameObject.GetComponentsInChildren<PopupMotion>(includeInactive: true);

        // Assert.All passes on an empty list, so the count keeps the width check from succeeding
        // with nothing found.
        Assert.True(motions.Count >= 7, $"{motions.Count} popups");
        Assert.All(motions, m => Assert.Contains(m.panel!.sizeDelta.X, new[] { SceneKit.PopupNarrow, SceneKit.PopupStandard, SceneKit.PopupWide }));
    }

    /// <summary>
    /// The rows pin where the width changes: between 880 and 900 from narrow to standard, and
    /// between 960 and 1000 from standard to wide.
    /// </summary>
    [Theory]
    [InlineData(860f, SceneKit.PopupNarrow)]
    [InlineData(880f, SceneKit.PopupNarrow)]
    [InlineData(900f, SceneKit.PopupStandard)]
    [InlineData(960f, SceneKit.PopupStandard)]
    [InlineData(1000f, SceneKit.PopupWide)]
    [InlineData(1070f, SceneKit.PopupWide)]
    public void A_popup_gets_the_first_shared_width_it_fits_in(float asked, float width) =>
        Assert.Equal(width, SceneKit.PopupWidth(asked));

    [Fact]
    public void A_popup_grows_and_fades_in_and_on_closing_is_gone_at_once_while_its_picture_fades()
    {
        var game = PlayedGame.Start();
        var settings = game.Find("SettingsPanel");
        var motion = settings.GetComponent<PopupMotion>()!;

        game.Click("SettingsButton");
        // Read before any time is stepped here, so the animation must already stand near its start
        // when the click returns.
        Assert.True(motion.group!.alpha < 0.5f);
        Assert.True(motion.size!.scale < 1f);
        // The growing is done by the size component's scale; the panel's own localScale stays at 1
        // throughout.
        Assert.Equal(1f, motion.panel!.localScale.X);
        game.Host.StepSeconds(PopupMotion.OpenSeconds + 0.05f);
        Assert.Equal(1f, motion.group.alpha, 3);
        Assert.Equal(1f, motion.size.scale, 3);

        game.Host.Click(settings.GetComponentsInChildren<Button>().First(b => b.name == "Close").gameObject);

        // The popup itself goes inactive at once. What fades is a separate object, the afterimage,
        // so code that asks whether the popup is open gets the right answer during the fade.
        Assert.False(settings.activeSelf);
        Assert.Same(game.Find("SettingsPanelAfterimage"), motion.afterimage!.gameObject);
        Assert.True(motion.afterimage.alpha > 0.5f, "the closed popup's picture is still there");
        // The closed popup must not catch touches while its picture is still visible.
        Assert.NotSame(settings, game.Host.Host.EventSystem.Raycast(Backdrop));
        game.Host.StepSeconds(PopupMotion.CloseSeconds + 0.05f);
        Assert.Equal(0f, motion.afterimage.alpha);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("MainSideRight", "ClothingPanel")]
    public void A_touch_on_the_backdrop_closes_a_popup_with_a_close_button_but_not_in_its_first_moment(string open, string popupName)
    {
        var game = PlayedGame.Start();
        var popup = game.Find(popupName);
        Open(game, open, popup);

        // No time has been stepped since Open, so this touch falls within the grace period and
        // must be ignored.
        game.Host.Touch(Backdrop);
        Assert.True(popup.activeSelf, "a touch just after it opened was meant for the screen before");

        game.Host.StepSeconds(BackdropClose.GraceSeconds);
        // Child 0 of the popup is its panel. The grace period is over by now, so only the place of
        // the click keeps the popup open.
        game.Host.Click(popup.transform.GetChild(0).gameObject);
        Assert.True(popup.activeSelf, "a touch on the panel is not on the backdrop");

        game.Host.Touch(Backdrop);
        Assert.False(popup.activeSelf);
        // A tap on the play area would give 1 experience, so 0 shows that no touch went through to
        // the game.
        Assert.Equal(0f, GameData.experience);
    }

    [Fact]
    public void The_backdrop_of_the_start_over_question_keeps_playing()
    {
        // The 500 experience is there to be lost: a reset would bring it to 0, so finding it
        // intact proves the question was only dismissed.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 500f));
        game.Click("SettingsButton");
        game.Click("ResetButton");
        game.Host.StepSeconds(1f);

        game.Host.Touch(Backdrop);

        Assert.False(game.Find("ResetConfirm").activeSelf);
        // One touch closes the question alone, not the settings popup below it.
        Assert.True(game.Find("SettingsPanel").activeSelf);
        Assert.Equal(500f, GameData.experience);
    }

    [Fact]
    public void The_welcome_card_has_no_close_button_so_its_backdrop_does_nothing()
    {
        var game = PlayedGame.Start(firstVisit: true);
        game.Host.StepSeconds(1f);

        game.Host.Touch(Backdrop);

        Assert.True(game.Find("Loading").activeSelf);
    }

    [Fact]
    public void The_story_end_leads_to_the_endings_list_and_to_starting_over()
    {
        // 98009 is one short of 10 x 99 x 99 = 98010, so the single tap below reaches day 100 and
        // brings up the story end.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 98009f));
        var endings = game.Controls["EndingsPanel"];

        game.TapPlayArea();
        Assert.True(game.Ui.storyEndTip!.activeSelf);
        game.Click("StoryEndStartOverButton");
        Assert.False(game.Ui.storyEndTip.activeSelf);
        Assert.True(game.Find("ResetConfirm").activeSelf);
        game.Click("CancelButton");
        Assert.Equal(100, GameData.PlayerLevel());

        // Cancelling left the level at 100, so raising the event by hand is enough to open the
        // story end again.
        GameData.PlayerLevelChanged.Invoke();
        Assert.True(game.Ui.storyEndTip.activeSelf);
        game.Click("StoryEndEndingsButton");
        Assert.False(game.Ui.storyEndTip.activeSelf);
        Assert.True(endings.activeSelf);
    }

    [Fact]
    public void The_bottom_bar_centres_what_it_has_without_gaps_for_modes_still_to_come()
    {
        var game = PlayedGame.Start();

        // The modes of the right-hand group not there yet: the bar closes up around the gap.
        foreach (var entry in game.Find("main_right").transform.Children)
        {
            entry.gameObject.SetActive(false);
        }

        // The bar places its entries at the end of a frame, so the positions are right only after
        // this step.
        game.Host.Step();
        // Hidden entries are left out because inactive objects are not searched; sorting by left
        // edge makes list neighbours screen neighbours.
        var shown = game.Find("BottomBar").GetComponentsInChildren<BarSlot>().Select(s => s.transform.worldRect).OrderBy(r => r.X).ToList();

        Assert.Equal(["MainButton", "LiveButton", "SettingsButton"], game.Find("BottomBar").GetComponentsInChildren<BarSlot>().OrderBy(s => s.transform.worldRect.X).Select(s => s.name));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(BottomBar.Spacing, pair.Second.X - pair.First.XMax, 3));
        // The middle between the first entry's left edge and the last one's right edge must be x =
        // 540.
        Assert.Equal(540f, (shown[0].X + shown[^1].XMax) / 2f, 3);
    }

    /// <summary>
    /// Opens the popup and fails at once if it did not open, so a later check that it closed means
    /// something. "MainSideRight" activates the popup directly; other names are clicked as
    /// registered controls.
    /// </summary>
    private static void Open(PlayedGame game, string control, GameObject popup)
    {
        if (control == "MainSideRight")
        {
            popup.SetActive(true);
        }
        else
        {
            game.Click(control);
        }

        Assert.True(popup.activeSelf);
    }
}
