/*
 * Drives the Live screens through scripted clicks and checks them from the scene dump, the saved
 * preferences and the screenshot. One test plays a short session and follows the money and income
 * level into the save. The other is a table of click paths, each ending on a panel that must be
 * active and visibly drawn. Both start from a folder written by `Seeded`, whose experience value
 * decides how far along the player is.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The Live mode in the real window at 540 x 960: switching to it from the bottom bar, streaming
/// money in, buying an income level, and a screenshot of the Live screen, each upgrade panel, each
/// page of the shop and the triple offer (artifacts/screenshots/live-*.png).
/// </summary>
[Collection(WindowCollection.Name)]
public class LiveWindowTests
{
    /// <summary>
    /// An offset from the canvas centre with y pointing up, so this is canvas point (540, 760), 200
    /// units below the middle.
    /// </summary>
    private static readonly Vector2 PlayArea = new(0f, -200f);

    [Fact]
    public void Live_mode_streams_money_from_the_bar_and_buys_an_income_level()
    {
        // Day 3, past the days on which the tutorial keeps the mode buttons hidden.
        var data = Seeded(p =>
        {
            p.SetFloat("experience", 40f);
            p.SetFloat("money", 1000f);
        });
        // The order matters: the Live screen must be open before the taps can earn, and the
        // upgrade panel before its buy button can be hit. The gaps of several frames give each
        // step time to take effect before the next click.
        string[] script =
        [
            Click(5, Control(data, "LiveButton")),
            Click(12, PlayArea),
            Click(16, PlayArea),
            Click(20, PlayArea),
            Click(26, Control(data, "LiveUpgradeButton")),
            Click(34, Control(data, "LiveUpgradeNormalButton")),
        ];

        var run = Run("live-play", 44, data, script);

        using (var dump = run.Dump())
        {
            Assert.True(Active(dump, "LivePanel"));
            Assert.False(Active(dump, "MainPanel"), "the Live button shows the Live screen only");
            Assert.False(Active(dump, "LiveClickTip"), "the first tap takes the hint away");
            // $903 is the net of the whole run: the starting 1000, plus what the three taps bring
            // in, minus the price of the income level. A change to either the tap income or the
            // price moves it.
            Assert.Equal("$903", dump.Label("LiveMoneyText"));
            Assert.True(Active(dump, "LiveUpgradePanel"));
            Assert.Equal("Level 2", dump.Label("LiveUpgradeNormalTitle"));
        }

        using var prefs = SqlitePreferences.InFolder(data);
        // The save holds 1 while the panel's title reads Level 2, so the number shown is one above
        // the number stored.
        Assert.Equal(1, prefs.GetInt("liveLevel"));
        Assert.Equal(903f, prefs.GetFloat("money"));
    }

    /// <summary>
    /// Each row gives the run's name, the buttons to click in order, and the object that must then
    /// be active. The work upgrade and power panels are reached from the Main screen, so their
    /// paths do not begin with `LiveButton`; the phone and gadget pages need a third click inside
    /// the gear panel.
    /// </summary>
    public static TheoryData<string, string[], string> Screens => new()
    {
        { "live-screen", ["LiveButton"], "LivePanel" },
        { "live-income-upgrade", ["LiveButton", "LiveUpgradeButton"], "LiveUpgradePanel" },
        { "live-work-upgrade", ["MainUpgradeButton"], "UpgradePanel" },
        { "live-auto", ["LiveButton", "LiveAutoButton"], "AutoClickPanel" },
        { "live-power", ["MainDoubleButton"], "DoubleClickPanel" },
        { "live-merch", ["LiveButton", "LiveProductButton"], "ProductPanel" },
        { "live-gear-chairs", ["LiveButton", "LiveDeviceButton"], "LiveDevicePanel" },
        { "live-gear-phones", ["LiveButton", "LiveDeviceButton", "DevicePagePhone"], "PagePhone" },
        { "live-gear-gadgets", ["LiveButton", "LiveDeviceButton", "DevicePageGadget"], "PageGadget" },
        { "live-team", ["LiveButton", "LiveAssistantButton"], "LiveAssistantPanel" },
        { "live-triple", ["LiveButton", "TripleButton"], "TriplePanel" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_Live_screen_draws(string name, string[] clicks, string shown)
    {
        // A player some way in: a few pieces of merch and gear, one helper and some income levels.
        var data = Seeded(p =>
        {
            p.SetFloat("experience", 400f);
            p.SetFloat("money", 5400f);
            p.SetInt("liveLevel", 12);
            p.SetInt("LiveProduct1", 1);
            p.SetInt("LiveProduct2", 1);
            // The bonus totals are stored under keys of their own, apart from the flags for owned
            // items, so the seed writes both.
            p.SetFloat("productBonus", 3f);
            p.SetInt("LiveDeviceChair1", 1);
            p.SetInt("LiveDevicePhone1", 1);
            p.SetInt("LiveAssistant0", 1);
            p.SetFloat("deviceBonus", 0.1f);
            p.SetFloat("assistantBonus", 0.2f);
        });
        // Clicks land eight frames apart, at 5, 13 and 21 for a path of three, so each panel has
        // time to open before something in it is clicked.
        var script = clicks.Select((c, i) => Click(5 + (i * 8), Control(data, c))).ToArray();

        // The length grows with the path, so 13 frames always follow the last click: one click at
        // 5 gives 18 frames, and three clicks ending at 21 give 34.
        var run = Run(name, 10 + (clicks.Length * 8), data, script);

        using var dump = run.Dump();
        Assert.True(Active(dump, shown), $"{shown} is on screen");
        var shot = run.Screenshot();
        Assert.True(shot.DistinctColours(0, 0, 540, 960) > 300, "a drawn screen, not a flat fill");
    }

    private static string Seeded(Action<SqlitePreferences> seed) => PlayedFolder("live", seed);
}
