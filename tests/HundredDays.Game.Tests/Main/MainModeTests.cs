/*
 * Plays the Main mode through touches and queued taps and checks money, experience, stats, labels
 * and the floating gains. A tap passes from the pointer through the fixed steps to the static
 * GameData, and the Main panel then redraws its labels and launches a gain. Landed gains go back
 * to expFxPool and are taken from there before new ones are made. Tests therefore step the host
 * between a tap and what they check, and seed their values before the start.
 */
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Main;

/// <summary>Playing the Main mode in the real game scene: taps, gains, levels and the HUD's labels.</summary>
public class MainModeTests
{
    [Fact]
    public void A_touch_on_the_play_area_spends_2_earns_1_and_floats_one_gain()
    {
        var game = PlayedGame.Start();

        game.TapPlayArea();

        // From the starting 500 a tap at work level 0 costs 2 and brings 1 experience. The tip
        // that invites the first touch goes away with it.
        Assert.Equal(498f, GameData.money);
        Assert.Equal(1f, GameData.experience);
        Assert.Equal(1, game.FlyingGains);
        Assert.Equal("+1 EXP", game.Text("Text1"));
        Assert.Equal("-$2", game.Text("Text2"));
        Assert.False(game.Ui.mainClickTip!.activeSelf);
        Assert.Equal("$498", game.Main.moneyText!.text);
    }

    [Fact]
    public void A_touch_on_a_button_is_no_work_tap()
    {
        var game = PlayedGame.Start();

        game.Click("SettingsButton");
        // The extra fixed steps give a wrongly queued tap time to be worked off, so the unchanged
        // numbers are not just read too early.
        game.Host.StepFixed(3);

        Assert.Equal(500f, GameData.money);
        Assert.Equal(0f, GameData.experience);
        Assert.Equal(0, game.FlyingGains);
        Assert.True(game.Find("SettingsPanel").activeSelf);
    }

    [Fact]
    public void A_first_day_shows_day_1_with_99_days_left_and_no_stats()
    {
        var game = PlayedGame.Start();

        Assert.Equal("Day 1", game.Main.dayText!.text);
        Assert.Equal("99 days left", game.Main.endText!.text);
        // The bar's goal is the threshold of level 2: 10 x 1^2 = 10.
        Assert.Equal("EXP 0 / 10", game.Main.expSliderText!.text);
        Assert.Equal("$500", game.Main.moneyText!.text);
        Assert.Equal(["0", "0", "0"], new[] { game.Main.hgText!.text, game.Main.mlText!.text, game.Main.qsText!.text });
        Assert.True(game.Main.gameObject.activeSelf);
        Assert.True(game.Ui.mainClickTip!.activeSelf);
    }

    [Fact]
    public void A_level_up_adds_1_to_each_stat_and_its_effect_is_gone_after_a_second()
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 9f));

        game.TapPlayArea();

        Assert.Equal((1, 1, 1), (GameData.hg, GameData.ml, GameData.qs));
        Assert.Equal("Day 2", game.Main.dayText!.text);
        Assert.Equal("1", game.Main.hgText!.text);
        Assert.Equal(1, game.Rewards);
        Assert.Contains("effect:reward", game.Sound.Log);

        // The effect must still be there at 0.9 s and gone at 1.1 s, which brackets its life of
        // about a second.
        game.Host.StepSeconds(0.9f);
        Assert.Equal(1, game.Rewards);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(0, game.Rewards);
    }

    [Fact]
    public void One_tap_across_two_level_thresholds_rewards_once()
    {
        // Work level 300 earns 31 experience a tap: 9.5 + 31 passes both 10 and 40.
        var game = PlayedGame.Start((prefs, keys) =>
        {
            // 9.5 + 31 = 40.5 lifts the level from 1 to 3 in one step. The seeded money covers the
            // tap's price at this work level, since a refused tap would earn nothing.
            prefs.SetFloat(keys.experience, 9.5f);
            prefs.SetInt(keys.workLevel, 300);
            prefs.SetFloat(keys.money, 5000f);
        });

        game.TapPlayArea();

        Assert.Equal(3, GameData.PlayerLevel());
        // The stats rise by 1, not by 2: the reward belongs to the tap that raised the level, not
        // to each level passed.
        Assert.Equal((1, 1, 1), (GameData.hg, GameData.ml, GameData.qs));
        Assert.Equal(1, game.Rewards);
    }

    /// <summary>
    /// Below 10,000 one decimal is shown; from 10,000 on the fraction is cut off, not rounded, so
    /// 10,045.6 reads $10,045 and not $10,046.
    /// </summary>
    [Theory]
    [InlineData(9999.5f, "$9,999.5")]
    [InlineData(10000f, "$10,000")]
    [InlineData(10045.6f, "$10,045")]
    [InlineData(25000f, "$25,000")]
    public void The_money_label_reads_naturally_on_both_sides_of_ten_thousand(float money, string expected)
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.money, money));

        Assert.Equal(expected, game.Main.moneyText!.text);
    }

    [Fact]
    public void Stat_bars_fill_from_their_own_stat_and_stop_at_full()
    {
        var game = PlayedGame.Start((prefs, keys) =>
        {
            // A bar is full at 100: 50 fills half, 120 is held at 1, and 0 leaves it empty.
            prefs.SetInt(keys.hg, 50);
            prefs.SetInt(keys.ml, 120);
            prefs.SetInt(keys.qs, 0);
        });

        Assert.Equal(0.5f, game.Main.hgSlider!.fillAmount, 3);
        Assert.Equal(1f, game.Main.mlSlider!.fillAmount, 3);
        Assert.Equal(0f, game.Main.qsSlider!.fillAmount, 3);
    }

    [Fact]
    public void The_character_is_redrawn_once_per_change_of_clothing()
    {
        var game = PlayedGame.Start();
        Assert.Same(game.Ui.allClothing[2], game.Main.charImage!.sprite);
        Assert.Same(game.Ui.allScene[2], game.Main.sceneImage!.sprite);

        // The picture's index is the item's id less one, so clothing 5 shows entry 4.
        GameData.SelectAppearance(5, BuyType.Clothing);
        Assert.Same(game.Ui.allClothing[4], game.Main.charImage.sprite);
        Assert.Equal(5, game.Ui.curClothing);

        // A stand-in picture shows whether a later redraw assigns the picture again.
        game.Main.charImage.sprite = null;
        // A change of money redraws the HUD. The picture stays null because the clothing is still
        // the one last drawn.
        GameData.AddMoney(10f);
        Assert.Null(game.Main.charImage.sprite);
    }

    [Fact]
    public void Ten_taps_in_a_second_fly_ten_gains_and_the_next_reuses_the_first_landed()
    {
        var game = PlayedGame.Start();

        for (var i = 0; i < 10; i++)
        {
            game.TapPlayArea();
        }

        // All ten gains are in the air, so none is waiting in the pool.
        Assert.Equal(10, game.FlyingGains);
        Assert.Empty(game.Main.expFxPool);

        // After 1.2 s every gain has landed, is hidden and waits in the pool for reuse.
        game.Host.StepSeconds(1.2f);
        Assert.Equal(0, game.FlyingGains);
        Assert.Equal(10, game.Main.expFxPool.Count);
        var firstLanded = game.Main.expFxPool[0];

        game.TapPlayArea();

        Assert.True(firstLanded.gameObject.activeSelf);
        Assert.DoesNotContain(firstLanded, game.Main.expFxPool);
        // Still ten children: the eleventh tap took the first pooled gain instead of creating
        // another.
        Assert.Equal(10, game.Main.ClickParent!.childCount);
    }

    [Theory]
    [InlineData(540f, 760f)] // the middle of the play area
    [InlineData(300f, 420f)] // low and to the left
    [InlineData(10f, 900f)] // at the left edge: the gain stays inside the screen
    [InlineData(900f, 1560f)] // on the stats: the gain starts under the HUD
    public void A_gain_starts_at_the_touch_spread_a_little_and_lands_200_to_399_above_its_start(float x, float y)
    {
        var game = PlayedGame.Start();
        var touch = new Vector2(x, y);
        // Gains are placed relative to the centre of their parent, so the touch is shifted by that
        // centre before it is compared.
        var origin = game.Main.ClickParent!.worldRect.Center;

        game.Host.PointerDown(touch);
        game.Host.StepFixed();
        game.Host.PointerUp(touch);
        game.Host.StepFixed();

        // The clamp keeps the position inside the allowed field: a touch at the edge or on the
        // stats is pulled back to the nearest permitted point.
        var at = Vector2.Clamp(touch - origin, MainPanel.StartMin, MainPanel.StartMax);
        var fx = game.Main.ClickParent.GetChild(0);
        var start = new Vector2(fx.localPosition.X, fx.localPosition.Y);
        // The first gain of a burst starts right over the touch, a chance of a few units aside.
        var over = Vector2.Clamp(at + new Vector2(0f, MainPanel.Lift), MainPanel.StartMin, MainPanel.StartMax);
        Assert.InRange(start.X, over.X - MainPanel.Jitter, over.X + MainPanel.Jitter);
        // The position is read after two fixed steps, when the gain may already have begun to
        // climb; the extra unit upwards allows for that, as does the 199 in the height check
        // below.
        Assert.InRange(start.Y, over.Y - MainPanel.Jitter, over.Y + MainPanel.Jitter + 1f);
        var ring = game.Main.pressRings[0];
        Assert.True(ring.gameObject.activeSelf, "a paid tap rings where it touched");
        // The ring sits on the clamped touch itself, without the lift and the jitter of the gain.
        Assert.Equal(at, new Vector2(ring.transform.localPosition.X, ring.transform.localPosition.Y));

        game.Host.StepSeconds(1.1f);

        Assert.False(fx.gameObject.activeSelf);
        Assert.False(ring.gameObject.activeSelf);
        Assert.InRange(fx.localPosition.Y - start.Y, 199f, 399f);
        Assert.Equal(start.X, fx.localPosition.X);
    }

    [Fact]
    public void An_automatic_work_tap_floats_from_the_tap_area_without_a_ring()
    {
        var game = PlayedGame.Start();

        // Raising the counter is how a tap without a touch enters the game; the fixed steps then
        // carry it out.
        game.Manager.pendingMainTaps++;
        game.Host.StepFixed(2);

        Assert.Equal(1, game.FlyingGains);
        var fx = game.Main.ClickParent!.GetChild(0);
        // With no touch to start from, the gain takes the middle of its parent and gets no
        // sideways jitter.
        Assert.Equal(0f, fx.localPosition.X);
        Assert.All(game.Main.pressRings, r => Assert.False(r.gameObject.activeSelf));
    }

    [Fact]
    public void A_burst_of_taps_on_one_spot_fans_out_and_a_reused_gain_is_drawn_over_the_others()
    {
        var game = PlayedGame.Start();
        var gains = game.Main.ClickParent!;

        // One after the other, each chip starts well clear of the one before it.
        var starts = new List<Vector2>();
        for (var i = 0; i < 15; i++)
        {
            game.TapPlayArea();
            // The newest gain is the last child, which is why its start can be read from the end
            // of the list.
            var newest = gains.GetChild(gains.childCount - 1).localPosition;
            starts.Add(new Vector2(newest.X, newest.Y));
        }

        Assert.Equal(15, gains.childCount);
        // Neighbours in time are compared, not all pairs: gains further apart in the burst may
        // come closer than 80 units.
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) > 80f, $"{pair.First} then {pair.Second}"));

        game.Host.StepSeconds(1.2f);
        var reused = game.Main.expFxPool[0];
        game.TapPlayArea();

        // Later siblings are drawn over earlier ones, so a reused gain has to move to the end or
        // it would appear beneath the others.
        Assert.Same(reused.transform, gains.GetChild(gains.childCount - 1));
    }

    [Fact]
    public void A_work_tap_outside_Main_mode_floats_nothing()
    {
        var game = PlayedGame.Start();
        game.Manager.ToStatus((int)GameStatus.Live);

        // The handler is called directly, so its own check of the mode is what is tested, not the
        // routing of touches.
        game.Main.OnWorkTap();

        Assert.Equal(0, game.FlyingGains);
    }

    [Fact]
    public void A_level_with_an_unread_chapter_shows_the_tip_and_buying_it_keeps_it()
    {
        // Chapter 1 opens at level 2.
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, 9f));
        Assert.False(game.Main.newChapterTip!.activeSelf);

        game.TapPlayArea();
        Assert.True(game.Main.newChapterTip.activeSelf);

        // Owning the chapter is not the same as having read it, so the purchase alone leaves the
        // tip on.
        GameData.Buy(1, BuyType.Chapter, 0);
        Assert.True(game.Main.newChapterTip.activeSelf);
    }

    [Fact]
    public void A_large_sum_of_money_shrinks_to_stay_inside_its_chip_and_grows_back()
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 9876543210f));
        // The label's size is checked after a frame has passed, here and after the change of money
        // below.
        game.Host.Step();
        var label = game.Main.moneyText!;

        Assert.True(label.preferredWidth <= label.transform.rect.Width, $"{label.preferredWidth} in {label.transform.rect.Width}");
        var small = label.fontSize;

        // Taking off the whole sum leaves a short text, so the font must grow again and not stay
        // at its smallest size.
        GameData.AddMoney(-GameData.money + 50f);
        game.Host.Step();
        Assert.True(label.fontSize > small);
    }
}
