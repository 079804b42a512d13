/*
 * Exercises the Main screen's messages: the days-left label, the new-day banner and the hint about
 * missing money. Tests seed experience or money, start the game, tap, and step the host's clock to
 * see what appears and when it goes. Experience decides the level, and the level is the day, so
 * seeds just below a threshold let a single tap of 1 experience start a new day.
 */
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Main;

/// <summary>What the Main screen tells the player beside the numbers: days left, a new day, and why a tap did nothing.</summary>
public class MainFeedbackTests
{
    /// <summary>Level L needs 10 x (L - 1)^2 experience in all.</summary>
    [Theory]
    [InlineData(0f, "99 days left")]
    [InlineData(96040f, "1 day left")] // day 99
    [InlineData(98010f, "0 days left")] // day 100
    [InlineData(100000f, "The story has ended")] // day 101
    [InlineData(250000f, "The story has ended")]
    public void The_days_left_label_counts_down_in_words_that_fit(float experience, string label)
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, experience));

        // The label is 100 less the level: level 99 leaves 1, in the singular, and level 100
        // leaves 0. From level 101 on, words replace a count that would be negative.
        Assert.Equal(label, game.Main.endText!.text);
    }

    [Fact]
    public void The_last_step_to_one_day_left_is_redrawn_by_the_level_change_itself()
    {
        // Half a point below the 96040 of level 99, so one tap gives 96040.5 and crosses from day
        // 98 to day 99.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 96039.5f));

        game.TapPlayArea();

        Assert.Equal(99, GameData.PlayerLevel());
        Assert.Equal("1 day left", game.Main.endText!.text);
    }

    [Fact]
    public void A_new_day_pops_the_day_label_and_shows_its_banner_for_a_moment_without_holding_the_reward()
    {
        // Level 2 needs 10 experience, so the tap's 9 + 1 lands exactly on the threshold.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 9f));
        var banner = game.Main.dayBanner!;
        Assert.False(banner.activeSelf);

        game.TapPlayArea();

        // The stats are checked while the banner is still up: the reward does not wait for it.
        Assert.Equal((1, 1, 1), (GameData.hg, GameData.ml, GameData.qs));
        Assert.True(banner.activeSelf);
        Assert.Equal("Day 2", game.Main.dayBannerText!.text);
        game.Host.StepSeconds(MainPanel.DayPopSeconds * 0.8f);
        Assert.True(game.Main.dayText!.transform.localScale.X > 1.1f, "the day label grows");

        // Half a second later the pop is over and the label is back at scale 1, but the banner
        // must still be fully opaque.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, game.Main.dayText.transform.localScale.X, 3);
        Assert.True(banner.activeSelf);
        Assert.Equal(1f, banner.GetComponent<CanvasGroup>()!.alpha, 3);

        // Stepping the banner's whole running time again, after part of it has passed, is sure to
        // reach its end.
        game.Host.StepSeconds(MainPanel.BannerInSeconds + MainPanel.BannerHoldSeconds + MainPanel.BannerOutSeconds);
        Assert.False(banner.activeSelf);
    }

    [Fact]
    public void Starting_over_back_to_day_1_is_no_new_day()
    {
        // Experience 500 is level 8 (10 x 7^2 = 490). The reset therefore changes the level, but
        // downwards, and that must not raise the banner.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 500f));

        game.Ui.ResetGame();

        Assert.Equal("Day 1", game.Main.dayText!.text);
        Assert.False(game.Main.dayBanner!.activeSelf);
    }

    [Fact]
    public void A_tap_without_the_money_for_it_says_so_and_where_money_comes_from_at_most_every_few_seconds()
    {
        // Work costs 2; with 1 the taps are refused.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 1f));
        var message = game.Ui.msgObj!.gameObject;

        // A refused tap costs nothing and earns nothing, so experience stays at 0.
        game.TapPlayArea();
        Assert.True(message.activeSelf);
        Assert.Equal(GameTexts.Ui("main.moneyShortLive"), game.Text("MessagePopup"));
        Assert.Contains("Live", game.Text("MessagePopup"), StringComparison.Ordinal);
        Assert.Equal(0f, GameData.experience);

        // More taps while the message is fresh do not keep it up.
        game.Host.StepSeconds(1f);
        game.TapPlayArea();
        // 2.2 s after the first message it is gone. Had the second tap renewed it, it would be
        // just 1.2 s old.
        game.Host.StepSeconds(1.2f);
        Assert.False(message.activeSelf);

        // Once the hint's interval has passed, a refused tap may speak again.
        game.Host.StepSeconds(MainPanel.MoneyHintSeconds);
        game.TapPlayArea();
        Assert.True(message.activeSelf);
    }

    /// <summary>
    /// The tap is queued on the manager and worked off in the fixed steps, without a touch. It is
    /// refused for the same lack of money, but the player did nothing that needs an answer.
    /// </summary>
    [Fact]
    public void A_refused_automatic_tap_is_not_told()
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 1f));

        game.Manager.pendingMainTaps++;
        game.Host.StepFixed(2);

        Assert.False(game.Ui.msgObj!.gameObject.activeSelf);
    }
}
