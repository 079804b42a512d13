using System.Globalization;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Live.Support;
using Xunit.Abstractions;

namespace HundredDays.Game.Tests.Live;

/// <summary>
/// An hour of a player alternating the two modes (<see cref="AlternatingPlayer"/>) checks the
/// shop's prices against the work costs: there is always a Live purchase within a few minutes,
/// a stream tap keeps paying for a work tap, and the chains are bought out within the hour. The
/// curve is written to the test output.
/// </summary>
public class LiveProgressionTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(true, 45f, 40)]
    [InlineData(false, 60f, 30)]
    public void An_hour_of_alternating_play_always_has_a_next_purchase_and_buys_out_the_shop(bool watchesVideos, float boughtOutBy, int day)
    {
        var player = new AlternatingPlayer(watchesVideos);

        player.Play(60f);

        Write(player, watchesVideos);
        var forMoney = LiveCatalog.Chains.Where(i => watchesVideos || !i.IsVideo).ToList();
        Assert.All(forMoney, i => Assert.True(GameData.IsBought(i.Id, i.Type), $"{i.Type} {i.Id} is still for sale after an hour"));
        Assert.True(player.Purchases.Max(p => p.Minute) <= boughtOutBy, $"the shop is bought out at minute {player.Purchases.Max(p => p.Minute):0}");
        Assert.True(player.LongestWait <= 6 * 60f, $"{player.LongestWait:0} s without anything to buy in Live");
        Assert.True(GameData.PlayerLevel() >= day, $"day {GameData.PlayerLevel()} after an hour");

        // From ten minutes in, one stream tap pays for at least one work tap, so neither mode starves the other.
        Assert.All(player.Curve.Where(c => c.Minute >= 10), c => Assert.True(c.WorkCost <= c.Income, $"minute {c.Minute}: work {c.WorkCost} against income {c.Income}"));
    }

    private void Write(AlternatingPlayer player, bool videos)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(videos ? "watches sponsor breaks" : "never watches a sponsor break");
        foreach (var (minute, item, income) in player.Purchases)
        {
            output.WriteLine(string.Format(c, "  {0,5:0.0} min  {1,-14} income {2,7:0.##}", minute, item, income));
        }

        foreach (var (minute, income, day, work, level) in player.Curve)
        {
            output.WriteLine(string.Format(c, "  minute {0,2}: income {1,7:0.##} a tap, day {2,3}, work tap {3,5:0} money, income level {4}", minute, income, day, work, level));
        }

        output.WriteLine(string.Format(c, "  longest wait for a Live purchase {0:0} s, money left {1:0}", player.LongestWait, GameData.money));
    }
}
