using System.Text.RegularExpressions;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Live.Support;

namespace HundredDays.Game.Tests.Live;

/// <summary>
/// Values gone wrong (the store brings stored ones into range on load, so these are set on the
/// record itself, as a fault at run time would leave them) still draw every Live label as a plain,
/// finite number, and nothing throws.
/// </summary>
public partial class LiveBadInputTests
{
    private static readonly string[] Screens =
        ["LivePanel", "UpgradePanel", "LiveUpgradePanel", "AutoClickPanel", "DoubleClickPanel", "ProductPanel", "LiveDevicePanel", "LiveAssistantPanel", "TriplePanel"];

    [Theory]
    [InlineData("productBonus", float.NaN)]
    [InlineData("productBonus", float.PositiveInfinity)]
    [InlineData("productBonus", -1e30f)]
    [InlineData("assistantBonus", float.NaN)]
    [InlineData("deviceBonus", float.NegativeInfinity)]
    [InlineData("deviceBonus", 3e38f)]
    [InlineData("money", float.NaN)]
    [InlineData("money", 1e30f)]
    [InlineData("money", -1e30f)]
    [InlineData("liveLevel", int.MaxValue)]
    [InlineData("liveLevel", int.MinValue)]
    [InlineData("workLevel", int.MaxValue)]
    [InlineData("workLevel", -40)]
    [InlineData("autoLiveLevel", -3)]
    [InlineData("autoClickLevel", int.MaxValue)]
    [InlineData("liveTapPower", int.MaxValue)]
    [InlineData("mainTapPower", int.MinValue)]
    public void Every_label_stays_a_readable_number(string field, object value)
    {
        var live = LiveGame.Start();
        typeof(GameData).GetField(field)!.SetValue(null, value);

        // Every screen of the mode, once in Main and once in Live, and a few taps that float income.
        foreach (var mode in new[] { GameStatus.Main, GameStatus.Live })
        {
            live.Game.Manager.ToStatus((int)mode);
            foreach (var screen in Screens)
            {
                live.Find(screen).SetActive(true);
                live.Game.Host.Step();
            }

            var pages = live.Popup<LiveDevicePanel>("LiveDevicePanel");
            for (var page = 0; page < pages.pages.Length; page++)
            {
                pages.ChangePage(page);
                live.Game.Host.Step();
            }

            live.Game.TapPlayArea(fixedSteps: 3);
        }

        var labels = Screens.SelectMany(s => live.Find(s).GetComponentsInChildren<Text>(includeInactive: true)).Select(t => t.text).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, text =>
        {
            Assert.DoesNotContain("NaN", text, StringComparison.Ordinal);
            Assert.DoesNotContain("Infinity", text, StringComparison.Ordinal);
            Assert.DoesNotContain("∞", text, StringComparison.Ordinal);
            Assert.DoesNotContain("E+", text, StringComparison.Ordinal);
            Assert.All(Digits().Matches(text), run => Assert.True(run.Length <= 13, $"'{text}' has a {run.Length}-digit number"));
        });
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
