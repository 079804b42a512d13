/*
 * Exercises the interface around the play area: messages, rewards, the story end, starting over,
 * the intro flag, music, mode switching and the keyboard. Tests seed the preferences through
 * PlayedGame.Start, act through named controls, keys or direct calls on UIManager and GameManager,
 * then compare the widgets with the static GameData. One test builds a bare UIManager instead, to
 * show that the game state is updated without any popup. Several outcomes depend on elapsed time,
 * so the order of clicks and time steps within a test is part of what it checks.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Input;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Shell;

/// <summary>The shared pieces of the interface in the real scene: messages, rewards, the story end, the reset, the intro, modes and keys.</summary>
public class UiShellTests
{
    [Fact]
    public void A_second_message_replaces_the_first_and_keeps_the_popup_up_two_seconds_more()
    {
        var game = PlayedGame.Start();
        var popup = game.Ui.msgObj!.gameObject;

        game.Ui.ShowMessage("first");
        game.Host.StepSeconds(1f);
        game.Ui.ShowMessage("second");
        // This is 2.5 s after the first message but only 1.5 s after the second, so the popup is
        // still up only if the second message restarted its two seconds.
        game.Host.StepSeconds(1.5f);

        Assert.True(popup.activeSelf);
        Assert.Equal("second", game.Text("MessagePopup"));

        // Now 2.1 s after the second message, just past its time.
        game.Host.StepSeconds(0.6f);
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void The_upgrade_without_money_shows_the_money_short_message()
    {
        // With 1 in money the upgrade cannot be paid for, which leads to the message instead of
        // the purchase.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 1f));

        game.Manager.upgradeNormal();

        Assert.True(game.Ui.msgObj!.gameObject.activeSelf);
        Assert.Equal(StringTable.Shared["ui.messages.moneyShort"], game.Text("MessagePopup"));
    }

    /// <summary>
    /// The first row gives qs +2 and hg -1, so those two parts show while ml and money stay hidden.
    /// The second gives only money, which must read "+$500".
    /// </summary>
    [Theory]
    [InlineData(2, 0, -1, 0, new[] { "qs" }, new[] { "hg" }, "+2", "-1")]
    [InlineData(0, 0, 0, 500, new[] { "money" }, new string[0], "+$500", "")]
    public void A_reward_shows_only_its_non_zero_parts_and_counts_at_once(int qs, int ml, int hg, int money, string[] plus, string[] minus, string plusText, string minusText)
    {
        var game = PlayedGame.Start();
        var moneyEvents = 0;
        // Subscribed after the start, so changes made while loading are not counted.
        GameData.MoneyChanged.Add(() => moneyEvents++);

        game.Ui.ShowReward(new StatReward(qs, ml, hg, money));

        // A fresh game starts with 500 money and stats at 0, so the second row ends at 1000. The
        // values are read straight after the call: the reward counts without waiting for its
        // effect.
        Assert.Equal((qs, ml, hg, 500f + money), (GameData.qs, GameData.ml, GameData.hg, GameData.money));
        // MoneyChanged must be raised once for a reward with money and not at all for one without.
        Assert.Equal(money != 0 ? 1 : 0, moneyEvents);
        var fx = game.Ui.rewardParent!.gameObject.GetComponentInChildren<RewardFX>()!;
        // Ties the names used in the rows to the effect's objects and labels, so one loop can
        // check shown and hidden parts alike.
        var parts = new Dictionary<string, (Engine.Scene.GameObject? Part, Text? Label)>
        {
            ["qs"] = (fx.qs, fx.qsText),
            ["ml"] = (fx.ml, fx.mlText),
            ["hg"] = (fx.hg, fx.hgText),
            ["money"] = (fx.money, fx.moneyText),
        };
        foreach (var (name, (part, label)) in parts)
        {
            // A part named in neither list must be inactive, which is how a zero value is expected
            // to look.
            var shown = plus.Contains(name) || minus.Contains(name);
            Assert.Equal(shown, part!.activeSelf);
            if (plus.Contains(name))
            {
                Assert.Equal(plusText, label!.text);
            }

            if (minus.Contains(name))
            {
                Assert.Equal(minusText, label!.text);
            }
        }
    }

    /// <summary>
    /// Order decides when several endings fit. With ml 127 and qs 130 the result is ending 1,
    /// although qs 130 with ml 125 gives ending 2. Ending 0 is what remains when no other matches,
    /// as with 0, 0, 100. The columns run hg, ml, qs, ending.
    /// </summary>
    [Theory]
    [InlineData(0, 127, 130, 1)]
    [InlineData(0, 125, 130, 2)]
    [InlineData(120, 130, 133, 3)]
    [InlineData(118, 131, 105, 4)]
    [InlineData(125, 125, 110, 0)]
    [InlineData(0, 0, 100, 0)]
    public void The_story_end_picks_the_first_matching_ending(int hg, int ml, int qs, int ending)
    {
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.hg, hg);
            prefs.SetInt(keys.ml, ml);
            prefs.SetInt(keys.qs, qs);
        });

        game.Ui.ShowStoryEnd();

        Assert.True(game.Ui.storyEndTip!.activeSelf);
        // Reaching an ending is stored as a bought item of type StoryEnd, with the ending's number
        // as its id.
        Assert.True(GameData.IsBought(ending, BuyType.StoryEnd));
        Assert.Equal(GameData.endingTitles[ending], game.Ui.storyEndTitle!.text);
        Assert.Equal(GameData.endingTexts[ending], game.Ui.storyEndMsg!.text);
        Assert.Equal([hg.ToString(), ml.ToString(), qs.ToString()], new[] { game.Ui.storyEndhg!.text, game.Ui.storyEndml!.text, game.Ui.storyEndqs!.text });
    }

    [Fact]
    public void A_ui_manager_without_the_popup_still_records_the_ending_it_reached()
    {
        // No game scene is loaded here, so GameData has to be installed and loaded by hand before
        // a reward can be applied to it.
        var host = new TestHost();
        GameData.Install(new MemoryPreferences(), new FixedLocalDate(new DateOnly(2026, 12, 30)));
        GameData.Load();
        // Only qs is raised, to 130, which leads to ending 2.
        GameData.ApplyReward(new StatReward(qs: 130, ml: 0, hg: 0, money: 0));
        var ui = host.Create("ui").AddComponent<UIManager>();

        ui.ShowStoryEnd();

        Assert.True(GameData.IsBought(2, BuyType.StoryEnd));
        Assert.Equal(130, GameData.EndingStat(2, GameData.Keys.qs));
    }

    [Fact]
    public void Day_100_rewards_first_then_ends_the_story_once_until_the_popup_is_closed()
    {
        // 10 x 99 x 99 experience reaches day 100; the last tap's reward makes ml 127: ending 1.
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.experience, 98009f);
            prefs.SetInt(keys.ml, 126);
        });
        var bought = new List<BuyType>();
        // Collects a StoryEnd entry for each time an ending is recorded, which shows how often the
        // story end really ran.
        GameData.ItemBought.Add(bought.Add);

        game.TapPlayArea();

        Assert.Equal(100, GameData.PlayerLevel());
        Assert.True(game.Ui.storyEndTip!.activeSelf);
        // ml was seeded with 126, so 127 proves that the tap's reward was added before the ending
        // was chosen and its numbers written.
        Assert.Equal("127", game.Ui.storyEndml!.text);
        Assert.Equal(127, GameData.EndingStat(1, GameData.Keys.ml));
        Assert.Equal("0 days left", game.Main.endText!.text);

        // While it is open, another level change leaves it as it is.
        GameData.PlayerLevelChanged.Invoke();
        Assert.Equal("127", game.Ui.storyEndml.text);
        // Still one entry: the level change found the popup open and did not record the ending
        // again.
        Assert.Single(bought);

        game.Click("StoryEndCloseButton");
        Assert.False(game.Ui.storyEndTip.activeSelf);

        // The level is still 100 and the popup is closed, so the same event now opens it a second
        // time.
        GameData.PlayerLevelChanged.Invoke();
        Assert.True(game.Ui.storyEndTip.activeSelf);
        Assert.Equal([BuyType.StoryEnd, BuyType.StoryEnd], bought);
        // The stat kept for the ending is the one from the first time it was reached; a later
        // visit does not overwrite it.
        Assert.Equal(127, GameData.EndingStat(1, GameData.Keys.ml));
        // The popup shows the current ml instead, which the two events raised by hand have brought
        // from 127 to 129.
        Assert.Equal("129", game.Ui.storyEndml.text);
    }

    [Fact]
    public void Starting_over_from_the_settings_types_the_text_resets_and_leaves_each_stat_at_1()
    {
        // Each seeded value differs from what a reset leaves behind, so the checks below cannot
        // pass on untouched state.
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.hg, 40);
            prefs.SetFloat(keys.experience, 5000f);
            prefs.SetFloat(keys.money, 9000f);
        });
        // The whole reset panel is a button: clicking it is how the player leaves it, once it
        // allows that.
        var button = game.Ui.ResetGamePanel!.GetComponent<Button>()!;

        game.Click("SettingsButton");
        game.Click("ResetButton");
        Assert.True(game.Find("ResetConfirm").activeSelf);
        // Asking the question must not start the reset; only the confirm button does.
        Assert.False(game.Ui.ResetGamePanel.activeSelf);
        game.Click("ConfirmButton");

        Assert.Equal((1, 1, 1), (GameData.hg, GameData.ml, GameData.qs));
        Assert.Equal((500f, 0f), (GameData.money, GameData.experience));
        Assert.Equal("Day 1", game.Main.dayText!.text);
        Assert.Equal(["1", "1", "1"], new[] { game.Main.hgText!.text, game.Main.mlText!.text, game.Main.qsText!.text });
        Assert.True(game.Ui.ResetGamePanel.activeSelf);
        Assert.False(game.Find("SettingsPanel").activeSelf);
        Assert.False(button.interactable);

        // One second in, the text is partly typed: not empty, yet shorter than the full text.
        game.Host.StepSeconds(1f);
        var typed = game.Ui.ResetGameText!.text;
        Assert.NotEmpty(typed);
        Assert.True(typed.Length < GameTexts.Ui("reset.text").Length);
        Assert.False(game.Ui.ResetGameText1!.gameObject.activeSelf);
        // The button is not interactable while the text is typed, so this click must change
        // nothing.
        game.Click("ResetGamePanel");
        Assert.True(game.Ui.ResetGamePanel.activeSelf);

        // 2.1 s after the confirmation the typing is over: the second label appears and the panel
        // can be closed.
        game.Host.StepSeconds(1.1f);
        Assert.Equal(GameTexts.Ui("reset.text"), game.Ui.ResetGameText.text);
        Assert.True(game.Ui.ResetGameText1.gameObject.activeSelf);
        Assert.True(button.interactable);

        game.Click("ResetGamePanel");
        Assert.False(game.Ui.ResetGamePanel.activeSelf);
    }

    [Theory]
    [InlineData("reset.text")]
    [InlineData("reset.confirmText")]
    public void The_start_over_texts_say_what_the_HUD_shows_right_after_it(string text)
    {
        // qs and money start away from their reset values, so the texts are compared with what the
        // reset itself produced.
        var game = PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.qs, 30);
            prefs.SetFloat(keys.money, 12345f);
        });

        game.Ui.ResetGame();
        var words = GameTexts.Ui(text);

        Assert.Contains(game.Main.moneyText!.text, words, StringComparison.Ordinal);
        // Compared in lower case, so the text may write "day 1" in the middle of a sentence.
        Assert.Contains(game.Main.dayText!.text.ToLowerInvariant(), words.ToLowerInvariant(), StringComparison.Ordinal);
        foreach (var stat in new[] { "hg", "ml", "qs" })
        {
            Assert.Contains(GameTexts.StatName(stat), words, StringComparison.Ordinal);
        }

        // Ties the words "at 1" below to the real stats: if the reset value changes, this fails
        // and points to the texts.
        Assert.Equal((1, 1, 1), (GameData.hg, GameData.ml, GameData.qs));
        Assert.Contains("at 1", words, StringComparison.Ordinal);
    }

    [Fact]
    public void The_second_reset_label_blinks_towards_opaque_white()
    {
        var game = PlayedGame.Start();
        game.Ui.ResetGame();
        // Waits until the typing is over, since the label appears only then.
        game.Host.StepSeconds(2.05f);
        var label = game.Ui.ResetGameText1!;
        var alphas = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            game.Host.Step();
            alphas.Add(label.color.A);
        }

        // The extremes over 60 frames are checked because the alpha of any single frame depends on
        // where the blink stands.
        Assert.InRange(alphas.Max(), 0.95f, 1f);
        Assert.True(alphas.Min() < 0.5f);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_intro_shows_only_while_the_first_loading_flag_is_0(int? flag, bool shown)
    {
        // firstVisit keeps PlayedGame from writing the flag as 1, so the row alone decides. With
        // null nothing is stored, which must count the same as 0.
        var game = PlayedGame.Start(
            (prefs, keys) =>
            {
                if (flag is { } f)
                {
                    prefs.SetInt(keys.firstLoading, f);
                }
            },
            firstVisit: true);

        Assert.Equal(shown, game.Ui.Loading!.activeSelf);
    }

    [Fact]
    public void Music_starts_at_the_first_frame_with_the_stored_settings_applied()
    {
        // Music turned off in the settings is still started, only muted, and sound effects are not
        // affected by it.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetInt(keys.musicOn, 0));

        Assert.Contains("music:" + GameTexts.Sound("music"), game.Sound.Log);
        Assert.True(game.Sound.MusicMuted);
        Assert.False(game.Sound.EffectsMuted);
    }

    [Fact]
    public void A_mode_button_shows_its_panel_only_and_switches_the_mode()
    {
        var game = PlayedGame.Start();
        var modes = game.Find("BottomBar").GetComponent<ModeBar>()!;
        var live = game.Find("Canvas").AddChild("LivePanelStandIn");
        var liveButton = BottomBar(game).AddChild("LiveButtonStandIn");
        // The button needs a size and a place, or the click below would have no area to hit.
        Engine.Ui.Building.UiBuilder.Place(liveButton, 0f, 0f, 150f, 150f);
        var button = liveButton.AddComponent<Button>();
        liveButton.AddComponent<Image>();
        // Registers a panel and button made in this test for the Live mode, next to the main mode
        // the bar already has.
        modes.Add(GameStatus.Live, live, button);
        var mainLook = game.Find("MainButton").GetComponent<Image>()!;
        // The accent sprite marks the button of the current mode, so it has to move to the other
        // button on a switch.
        Assert.Same(game.Art.Ui.ButtonAccent, mainLook.sprite);

        // The bar places its entries at the end of the frame.
        game.Host.Step();
        game.Host.Click(liveButton);
        Assert.Equal(GameStatus.Live, GameManager.gameStatus);
        Assert.True(live.activeSelf);
        Assert.False(game.Main.gameObject.activeSelf);
        Assert.Same(game.Art.Ui.ButtonNormal, mainLook.sprite);
        Assert.Same(game.Art.Ui.ButtonAccent, liveButton.GetComponent<Image>()!.sprite);

        game.Click("MainButton");
        Assert.Equal(GameStatus.Main, GameManager.gameStatus);
        Assert.False(live.activeSelf);
        Assert.True(game.Main.gameObject.activeSelf);
    }

    [Fact]
    public void Space_taps_the_play_area_unless_a_popup_covers_it()
    {
        var game = PlayedGame.Start();

        game.Host.Press(Key.Space);
        // The tap is only queued by the key press; the fixed steps carry it out and add the 1
        // experience.
        game.Host.StepFixed(2);
        Assert.Equal(1f, GameData.experience);

        // The settings' start-over button lies under the play area's middle: Space must not press it.
        game.Click("SettingsButton");
        game.Host.Press(Key.Space);
        game.Host.StepFixed(2);
        // Experience stays at 1, so the second press did not reach the play area behind the popup.
        Assert.Equal(1f, GameData.experience);
        Assert.False(game.Find("ResetConfirm").activeSelf);
    }

    [Fact]
    public void Escape_closes_the_topmost_popup_but_not_a_reset_still_typing()
    {
        var game = PlayedGame.Start();
        var settings = game.Find("SettingsPanel");
        var confirm = game.Find("ResetConfirm");

        game.Click("SettingsButton");
        game.Click("ResetButton");
        // One press closes one popup, the topmost first: the question goes, and the settings wait
        // for the next press.
        game.Host.Press(Key.Escape);
        Assert.False(confirm.activeSelf);
        Assert.True(settings.activeSelf);
        game.Host.Press(Key.Escape);
        Assert.False(settings.activeSelf);

        game.Ui.ResetGame();
        // Escape obeys the same rule as a click: the reset panel stays until its text is fully
        // typed, about two seconds later.
        game.Host.Press(Key.Escape);
        Assert.True(game.Ui.ResetGamePanel!.activeSelf);
        game.Host.StepSeconds(2.1f);
        game.Host.Press(Key.Escape);
        Assert.False(game.Ui.ResetGamePanel.activeSelf);
    }

    [Fact]
    public void Escape_during_a_sponsor_break_leaves_it_without_the_reward_and_keeps_the_popup_below()
    {
        var game = PlayedGame.Start();
        game.Host.Step(2);
        game.Click("SettingsButton");
        var levelBefore = GameData.workLevel;

        game.Manager.upgradeVideo();
        game.Host.Step();
        Assert.NotNull(game.Host.Host.Scenes.Find(SponsorBreakOverlay.ObjectName));

        // The sponsor break lies above the settings, so Escape removes only the break.
        game.Host.Press(Key.Escape);
        Assert.Null(game.Host.Host.Scenes.Find(SponsorBreakOverlay.ObjectName));
        Assert.True(game.Find("SettingsPanel").activeSelf);

        // Waits on after the break was left, so that a reward still on its way would show up as a
        // higher work level.
        game.Host.StepSeconds(6f);
        Assert.Equal(levelBefore, GameData.workLevel);
    }

    private static Engine.Scene.GameObject BottomBar(PlayedGame game) => game.Find("BottomBar");
}
