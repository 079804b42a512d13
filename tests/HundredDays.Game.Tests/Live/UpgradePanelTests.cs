/*
 * Checks the texts, buttons and purchases of the upgrade panels in the running game scene. A test
 * seeds the stored preferences, starts the game, presses the buttons a player would press, ends
 * the sponsor break where one was asked for, and then compares the panel's labels with the static
 * GameData. The order matters: seeds go in through LiveGame.Start, and EndVideo answers the press
 * made just before it. Work and income levels are stored from 0 and titled from 1, so a stored 7
 * reads "Level 8".
 */
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Live.Support;

namespace HundredDays.Game.Tests.Live;

/// <summary>The work, income, automatic-tap and tap-power panels, opened from the action bars of the two modes.</summary>
public class UpgradePanelTests
{
    /// <summary>
    /// Both rows fit 1 + 0.1 x level experience a tap and a price of 100 + 50 x level. At stored
    /// level 7 that is 1.7 now, 1.8 after one level, 2.7 after ten, and 100 + 350 = $450.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1", "Level 10", "Now 1 EXP a tap", "Then 1.1 EXP a tap", "Then 2 EXP a tap", "$100")]
    [InlineData(7, "Level 8", "Level 17", "Now 1.7 EXP a tap", "Then 1.8 EXP a tap", "Then 2.7 EXP a tap", "$450")]
    public void The_work_panel_shows_one_level_for_money_beside_ten_for_a_video(int level, string normalTitle, string videoTitle, string now, string next, string tenOn, string cost)
    {
        var live = LiveGame.Start((prefs, keys) => prefs.SetInt(keys.workLevel, level));

        live.Click("MainUpgradeButton");

        var panel = live.Popup<UpgradePanel>("UpgradePanel");
        // The "Now" text is expected twice, because both columns start from the same level and
        // differ in what they lead to.
        Assert.Equal(
            [normalTitle, now, next, cost, videoTitle, now, tenOn],
            new[] { panel.normalTitleText, panel.normaMsglText, panel.normaMsg2lText, panel.upgradeCostText, panel.videoTitleText, panel.videoMsglText, panel.videoMsg2lText }.Select(t => t!.text));
    }

    /// <summary>
    /// The base alone is 1 + 0.2 x level: 1.8 at stored level 4, 2 at level 5 and 3.8 at level 14.
    /// The seeded merch and gear bonuses are large enough that any leak into the preview would
    /// change all these texts.
    /// </summary>
    [Fact]
    public void The_income_panel_previews_the_base_income_before_merch_gear_and_team()
    {
        var live = LiveGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.liveLevel, 4);
            prefs.SetFloat(keys.productBonus, 10f);
            prefs.SetFloat(keys.deviceBonus, 0.5f);
        });

        live.OpenLive("LiveUpgradeButton");

        var panel = live.Popup<LiveUpgradePanel>("LiveUpgradePanel");
        Assert.Equal(
            ["Level 5", "Base $1.8 a tap", "Then base $2", "$300", "Level 14", "Base $1.8 a tap", "Then base $3.8"],
            new[] { panel.normalTitleText, panel.normaMsglText, panel.normaMsg1lText, panel.upgradeCostText, panel.videoTitleText, panel.videoMsglText, panel.videoMsg1lText }.Select(t => t!.text));
    }

    /// <summary>
    /// The free levels must cost nothing, so the money stays at the starting 500 in every row. A
    /// break without its reward leaves level and title as they were.
    /// </summary>
    [Theory]
    [InlineData(VideoEnd.Granted, "Level 11", 10)]
    [InlineData(VideoEnd.ClosedEarly, "Level 1", 0)]
    [InlineData(VideoEnd.NoFill, "Level 1", 0)]
    public void The_video_column_adds_ten_free_levels_after_its_video_and_the_panel_redraws_at_once(VideoEnd end, string title, int level)
    {
        // The SDK has to fail at the start for NoFill. EndVideo still grants in that case, and the
        // level must stay 0 all the same.
        var live = LiveGame.Start(videos: end != VideoEnd.NoFill);
        live.Click("MainUpgradeButton");

        live.Click("UpgradeVideoButton");
        live.EndVideo(end);

        // The title is read without reopening the panel, so a grant that changed the level but
        // skipped the redraw would fail on the last assertion.
        Assert.Equal(level, GameData.workLevel);
        Assert.Equal(500f, GameData.money);
        Assert.Equal(title, live.Popup<UpgradePanel>("UpgradePanel").normalTitleText!.text);
    }

    /// <summary>
    /// The parameter "level" counts the levels gained, not the level reached. From stored level 1
    /// the price is 100 + 50 x 1 = 150, so 150 buys and ends at exactly 0, while 149.5 is refused
    /// and kept whole.
    /// </summary>
    [Theory]
    [InlineData(150f, 1, 0f, null)] // the game manager's rule: money equal to the price buys
    [InlineData(149.5f, 0, 149.5f, "Not enough money!")]
    public void The_normal_column_buys_one_income_level_with_money(float money, int level, float left, string? message)
    {
        var live = LiveGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.money, money);
            prefs.SetInt(keys.liveLevel, 1);
        });
        live.OpenLive("LiveUpgradeButton");

        live.Click("LiveUpgradeNormalButton");

        // The seed is level 1, hence the + 1. After a purchase the stored level is 2, titled
        // "Level 3", and a tap pays 1 + 0.2 x 2 = $1.4; after a refusal it stays at "Level 2" and
        // $1.2.
        Assert.Equal(level + 1, GameData.liveLevel);
        Assert.Equal(left, GameData.money);
        Assert.Equal(message, live.Message);
        Assert.Equal(level == 1 ? "Level 3" : "Level 2", live.Popup<LiveUpgradePanel>("LiveUpgradePanel").normalTitleText!.text);
        Assert.Equal(level == 1 ? "$1.4 a tap" : "$1.2 a tap", live.Panel.moneyAddText!.text);

        live.Click("LiveUpgradeCloseButton");
        Assert.False(live.Find("LiveUpgradePanel").activeSelf);
    }

    /// <summary>
    /// Level 0 means off, and level 10 is the top, where "Next" repeats "Now" because nothing
    /// faster follows. The Main rows fit 3 s at level 1 and 0.2 s less for each further level: 3 -
    /// 8 x 0.2 = 1.4 s at level 9. Live has its own, slower times.
    /// </summary>
    [Theory]
    [InlineData("Main", 9, "Auto work", "Now every 1.4 s", "Next every 1.2 s", true)]
    [InlineData("Main", 10, "Auto work", "Now every 1.2 s", "Next every 1.2 s", false)]
    [InlineData("Main", 0, "Auto work", "Now off", "Next every 3 s", true)]
    [InlineData("Live", 9, "Auto stream", "Now every 2.2 s", "Next every 2 s", true)]
    [InlineData("Live", 10, "Auto stream", "Now every 2 s", "Next every 2 s", false)]
    public void The_auto_panel_shows_the_current_mode_and_loses_its_button_at_the_top_level(string mode, int level, string title, string now, string next, bool button)
    {
        // The two modes keep separate levels, so the seed must go to the key of the mode whose
        // panel is opened.
        var live = LiveGame.Start((prefs, keys) => prefs.SetInt(mode == "Main" ? keys.autoClickLevel : keys.autoLiveLevel, level));

        if (mode == "Main")
        {
            live.Click("MainAutoButton");
        }
        else
        {
            live.OpenLive("LiveAutoButton");
        }

        var panel = live.Popup<AutoClickPanel>("AutoClickPanel");
        Assert.Equal((title, now, next), (panel.titleText!.text, panel.mgsText!.text, panel.mgs2Text!.text));
        // Button and top-level note exclude each other: one of them is shown, never both.
        Assert.Equal(button, panel.button!.activeSelf);
        Assert.Equal(!button, panel.maxNote!.activeSelf);
    }

    /// <summary>
    /// A granted break raises the stored level from 0 to 1 and the open panel must follow at once;
    /// closing the video early leaves both untouched.
    /// </summary>
    [Theory]
    [InlineData(VideoEnd.Granted, 1, "Now every 3 s")]
    [InlineData(VideoEnd.ClosedEarly, 0, "Now off")]
    public void An_auto_level_bought_with_a_video_redraws_the_panel(VideoEnd end, int level, string now)
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveAutoButton");

        live.Click("AutoClickButton");
        live.EndVideo(end);

        Assert.Equal(level, GameData.autoLiveLevel);
        Assert.Equal(now, live.Popup<AutoClickPanel>("AutoClickPanel").mgsText!.text);
    }

    /// <summary>
    /// The "Next" text is the current power plus one even at 10, so the missing button is what
    /// marks the top.
    /// </summary>
    [Theory]
    [InlineData("Main", 1, "Now 1 a touch", "Next 2 work taps a touch", true)]
    [InlineData("Main", 10, "Now 10 a touch", "Next 11 work taps a touch", false)]
    [InlineData("Live", 9, "Now 9 a touch", "Next 10 stream taps a touch", true)]
    [InlineData("Live", 10, "Now 10 a touch", "Next 11 stream taps a touch", false)]
    public void The_power_panel_shows_the_current_mode_and_loses_its_button_at_the_top(string mode, int power, string now, string next, bool button)
    {
        var live = LiveGame.Start((prefs, keys) => prefs.SetInt(mode == "Main" ? keys.mainTapPower : keys.liveTapPower, power));

        if (mode == "Main")
        {
            live.Click("MainDoubleButton");
        }
        else
        {
            live.OpenLive("LiveDoubleButton");
        }

        var panel = live.Popup<DoubleClickPanel>("DoubleClickPanel");
        Assert.Equal((now, next), (panel.doubleLevelCurrentText!.text, panel.doubleLevelNextText!.text));
        Assert.Equal(button, panel.button!.activeSelf);
    }

    /// <summary>
    /// Power starts at 1 and the video makes it 2. One touch then counts as two stream taps of $1
    /// each: 500 + 2 = 502.
    /// </summary>
    [Fact]
    public void A_tap_power_bought_in_Live_counts_on_the_next_touch()
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveDoubleButton");
        live.Click("DoubleClickButton");
        live.EndVideo(VideoEnd.Granted);
        // The panel is closed before the touch, so that the touch is made on the play area and not
        // with a popup open.
        live.Click("DoubleClickCloseButton");

        live.Game.TapPlayArea(fixedSteps: 3);

        Assert.Equal(2, GameData.liveTapPower);
        Assert.Equal(502f, GameData.money);
        // The closed panel can still be read; its text was redrawn when the reward came.
        Assert.Equal("Now 2 a touch", live.Popup<DoubleClickPanel>("DoubleClickPanel").doubleLevelCurrentText!.text);
    }

    /// <summary>
    /// AI mode has no automatic tap or tap power of its own to show here, so the test pins what
    /// each panel does with what it last displayed.
    /// </summary>
    [Fact]
    public void Opened_in_AI_mode_the_auto_panel_shows_its_button_with_its_old_texts_and_the_power_panel_keeps_everything()
    {
        var live = LiveGame.Start((prefs, keys) =>
        {
            // Both values are at their top, which hides both buttons in Main. That makes it
            // visible later which panel brings its button back and which leaves it hidden.
            prefs.SetInt(keys.autoClickLevel, 10);
            prefs.SetInt(keys.mainTapPower, 10);
        });
        // Opening each panel once in Main fills it with the texts that the AI mode is expected to
        // leave standing.
        live.Click("MainAutoButton");
        live.Click("AutoClickCloseButton");
        live.Click("MainDoubleButton");
        live.Click("DoubleClickCloseButton");
        var auto = live.Popup<AutoClickPanel>("AutoClickPanel");
        var power = live.Popup<DoubleClickPanel>("DoubleClickPanel");
        Assert.False(auto.button!.activeSelf);

        live.Game.Manager.ToStatus((int)GameStatus.AI);
        // The panels are activated directly, without a press on an action bar, after the mode has
        // changed.
        auto.gameObject.SetActive(true);
        power.gameObject.SetActive(true);

        Assert.True(auto.button.activeSelf);
        Assert.Equal(("Auto work", "Now every 1.2 s"), (auto.titleText!.text, auto.mgsText!.text));
        Assert.False(power.button!.activeSelf);
        Assert.Equal("Next 11 work taps a touch", power.doubleLevelNextText!.text);
    }
}
