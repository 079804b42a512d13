/*
 * Drives the Live screen through its buttons and play area, then compares GameData with the
 * labels, panels and effects that result. LiveGame.Start builds the scene, and its optional seed
 * writes stored values before the state loads. A fresh game holds 500 money and earns 1 a tap, and
 * the expected sums build on those two numbers. Tests that depend on time move it forward with
 * StepSeconds, and EndVideo settles how a requested video finishes.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Live.Support;

namespace HundredDays.Game.Tests.Live;

/// <summary>The Live screen in the real game scene: switching to it, streaming, its labels and the triple-income offer.</summary>
public class LivePanelTests
{
    [Fact]
    public void The_Live_button_shows_only_the_Live_screen_and_the_Work_button_brings_Main_back()
    {
        var live = LiveGame.Start();
        // The game starts in Main, so the panel must be off here for the later check to show that
        // the button switched it on.
        Assert.False(live.Panel.gameObject.activeSelf);

        live.GoLive();

        Assert.True(live.Panel.gameObject.activeSelf);
        Assert.False(live.Game.Main.gameObject.activeSelf);
        Assert.Equal(GameStatus.Live, GameManager.gameStatus);

        live.Click("MainButton");

        Assert.False(live.Panel.gameObject.activeSelf);
        Assert.True(live.Game.Main.gameObject.activeSelf);
        Assert.Equal(GameStatus.Main, GameManager.gameStatus);
    }

    [Fact]
    public void A_tap_on_the_Live_screen_earns_the_income_floats_it_and_takes_the_hint_away()
    {
        // At level 5 a tap is worth 2, so the starting 500 becomes 502. Experience stays at 0
        // because a Live tap pays in money alone.
        var live = LiveGame.Start((prefs, keys) => prefs.SetInt(keys.liveLevel, 5));
        live.GoLive();
        Assert.True(live.Game.Ui.liveClickTip!.activeSelf);

        live.Game.TapPlayArea();

        Assert.Equal(502f, GameData.money);
        Assert.Equal(0f, GameData.experience);
        Assert.Equal("$502", live.Panel.moneyText!.text);
        Assert.False(live.Game.Ui.liveClickTip.activeSelf);
        var fx = Assert.Single(live.Panel.ClickParent!.gameObject.GetComponentsInChildren<AddMoneyFX>());
        Assert.Equal("+$2", fx.text2!.text);

        // 1.1 seconds outlasts the float. The effect is then switched off and kept in moneyFxPool,
        // not destroyed, and Assert.Same checks that it is the very same object.
        live.Game.Host.StepSeconds(1.1f);
        Assert.False(fx.gameObject.activeSelf);
        Assert.Same(fx, Assert.Single(live.Panel.moneyFxPool));
        Assert.InRange(fx.transform.localPosition.Y, 200f, 299f);

        // The second tap must take the pooled effect back: the pool empties and the parent still
        // has one child. Two children would mean that a new effect was built despite a free one.
        live.Game.TapPlayArea();
        Assert.Empty(live.Panel.moneyFxPool);
        Assert.Equal(1, live.Panel.ClickParent.childCount);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold, such as 29 and 30 or 499 and 500, so a limit
    /// moved by one level fails.
    /// </summary>
    [Theory]
    [InlineData(0, "Bedroom streamer")]
    [InlineData(29, "Bedroom streamer")]
    [InlineData(30, "Rising streamer")]
    [InlineData(59, "Rising streamer")]
    [InlineData(60, "Channel regular")]
    [InlineData(149, "Channel regular")]
    [InlineData(150, "Featured creator")]
    [InlineData(279, "Featured creator")]
    [InlineData(280, "Star streamer")]
    [InlineData(499, "Star streamer")]
    [InlineData(500, "Streaming legend")]
    public void The_job_title_rises_with_the_income_level(int level, string title)
    {
        var live = LiveGame.Start((prefs, keys) => prefs.SetInt(keys.liveLevel, level));

        Assert.Equal(title, live.Panel.JobText!.text);
    }

    [Theory]
    [InlineData(0.2f, 0.15f, 0f, "+35% from team and gear", "$1.35 a tap")]
    [InlineData(0.333f, 0f, 0f, "+33% from team and gear", "$1.33 a tap")]
    [InlineData(0f, 0f, 2f, "+0% from team and gear", "$3 a tap")] // merch adds to the base, not to the share
    [InlineData(0.5f, 0.5f, 2f, "+100% from team and gear", "$6 a tap")]
    public void The_bonus_shows_team_and_gear_only_while_the_income_shows_everything(float assistants, float devices, float products, string bonus, string income)
    {
        var live = LiveGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.assistantBonus, assistants);
            prefs.SetFloat(keys.deviceBonus, devices);
            prefs.SetFloat(keys.productBonus, products);
        });

        // Income is (1 + products) × (1 + assistants + devices). The last row gives 3 × 2 = $6 a
        // tap, while the bonus label shows just 0.5 + 0.5 as +100%.
        Assert.Equal(bonus, live.Panel.moneyAddExtraText!.text);
        Assert.Equal(income, live.Panel.moneyAddText!.text);
    }

    [Fact]
    public void The_money_label_reads_the_large_format_from_ten_thousand()
    {
        var live = LiveGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 25000f));

        Assert.Equal("$25,000", live.Panel.moneyText!.text);
    }

    [Fact]
    public void The_character_is_the_one_the_Main_screen_last_drew_and_stays_until_it_draws_one()
    {
        var live = LiveGame.Start();
        var ui = live.Game.Ui;
        Assert.Same(ui.allClothing[2], live.Panel.charImage!.sprite);

        // curClothing counts from one, so the array's length selects its last picture.
        ui.curClothing = ui.allClothing.Length;
        live.Panel.RefreshTriplePanel();
        Assert.Same(ui.allClothing[^1], live.Panel.charImage.sprite);

        // Before the Main screen has drawn (cache 0) the picture stays and the rest still redraws.
        ui.curClothing = 0;
        // Writing the field raises no event, so the label can reach $507 only through the refresh
        // call below, which shows that the refresh goes on after passing over the picture.
        GameData.money = 507f;
        live.Panel.RefreshTriplePanel();
        Assert.Same(ui.allClothing[^1], live.Panel.charImage.sprite);
        Assert.Equal("$507", live.Panel.moneyText!.text);
    }

    [Theory]
    [InlineData(VideoEnd.Granted)]
    [InlineData(VideoEnd.ClosedEarly)]
    [InlineData(VideoEnd.NoFill)]
    public void The_triple_offer_triples_every_tap_for_180_seconds_only_after_its_video(VideoEnd end)
    {
        var live = LiveGame.Start(videos: end != VideoEnd.NoFill);
        live.GoLive();
        live.Click("TripleButton");
        Assert.True(live.Panel.triplePanel!.activeSelf);

        // The offer closes and the show is requested before the outcome is known, so both checks
        // hold for all three endings, NoFill included.
        live.Click("TripleVideoButton");
        Assert.False(live.Panel.triplePanel.activeSelf);
        Assert.Single(live.Sdk.Shows);
        live.EndVideo(end);

        if (end != VideoEnd.Granted)
        {
            Assert.Equal("$1 a tap", live.Panel.moneyAddText!.text);
            Assert.Equal(0f, live.Panel.timer!.fillAmount);
            return;
        }

        Assert.Equal("$3 a tap", live.Panel.moneyAddText!.text);
        Assert.Equal(1f, live.Panel.timer!.fillAmount);
        live.Game.TapPlayArea();
        Assert.Equal(503f, GameData.money);

        // Half of 180 seconds leaves the dial near 0.5. One decimal of precision absorbs the
        // frames the tap has used, and the next 91 seconds bring the total past 180.
        live.Game.Host.StepSeconds(90f);
        Assert.Equal(0.5f, live.Panel.timer.fillAmount, 1);

        live.Game.Host.StepSeconds(91f);
        Assert.Equal(0f, live.Panel.timer.fillAmount);
        Assert.Equal("$1 a tap", live.Panel.moneyAddText.text);
    }

    [Fact]
    public void The_triple_offer_does_not_open_while_triple_income_runs_and_opens_once_it_has_run_out()
    {
        var live = LiveGame.Start();
        live.GoLive();
        // Starting the timer on the manager skips the offer and its video. The 181 seconds further
        // down outlast the run by one second.
        live.Game.Manager.StartTripleTimer();
        live.Game.Host.Step();

        live.Click("TripleButton");
        Assert.False(live.Panel.triplePanel!.activeSelf);

        live.Game.Host.StepSeconds(181f);
        live.Click("TripleButton");
        Assert.True(live.Panel.triplePanel.activeSelf);

        live.Click("TripleCloseButton");
        Assert.False(live.Panel.triplePanel.activeSelf);
    }
}
