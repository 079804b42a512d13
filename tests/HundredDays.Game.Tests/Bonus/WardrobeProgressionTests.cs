using System.Globalization;
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Live.Support;
using Xunit.Abstractions;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>
/// The wardrobe's prices against an hour of real play: the alternating player of the Live mode's
/// check streams and works, and a quarter of everything it earns is counted as set aside for clothes
/// and scenes, which buys the cheapest money item still for sale whenever the savings cover it. The
/// schedule is written to the test output.
/// </summary>
public class WardrobeProgressionTests(ITestOutputHelper output)
{
    public const float Share = 0.25f;

    // Without sponsor breaks the last few items wait for the second hour; with them the money items
    // are all bought within the hour, as the Live shop is.
    [Theory]
    [InlineData(false, 10f, 5f, false)]
    [InlineData(true, 7f, 5f, true)]
    public void A_quarter_of_the_earnings_buys_an_item_every_few_minutes_through_the_first_hour(bool watchesVideos, float firstBy, float longestGap, bool boughtOut)
    {
        var player = new AlternatingPlayer(watchesVideos);
        var prices = WardrobeOffers.Clothing.Select(o => (Type: BuyType.Clothing, Offer: o))
            .Concat(WardrobeOffers.Scenes.Select(o => (Type: BuyType.Scene, Offer: o)))
            .Where(i => !i.Offer.IsVideo && i.Offer.Id != ImageItem.FreeId)
            .OrderBy(i => i.Offer.Cost)
            .ToList();
        var schedule = new List<(float Minute, BuyType Type, WardrobeOffer Offer)>();
        var earned = 0f;
        var spent = 0f;
        var last = GameData.money;
        GameData.MoneyChanged.Add(() =>
        {
            earned += Math.Max(0f, GameData.money - last);
            last = GameData.money;
            while (schedule.Count < prices.Count && (earned * Share) - spent >= prices[schedule.Count].Offer.Cost)
            {
                var (type, offer) = prices[schedule.Count];
                spent += offer.Cost;
                schedule.Add((player.Time / 60f, type, offer));
            }
        });

        player.Play(60f);

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(watchesVideos ? "watches sponsor breaks" : "never watches a sponsor break");
        foreach (var (minute, type, offer) in schedule)
        {
            output.WriteLine(string.Format(c, "  {0,5:0.0} min  {1,-8} {2,2}  {3,6}", minute, type, offer.Id, offer.Cost));
        }

        output.WriteLine(string.Format(c, "  earned {0:0} in the hour, {1:0} of it set aside", earned, earned * Share));

        // The wait after the last purchase counts too while something is still for sale.
        var minutes = schedule.Select(s => s.Minute).ToList();
        if (schedule.Count < prices.Count)
        {
            minutes.Add(60f);
        }

        var gaps = minutes.Zip(minutes.Skip(1), (a, b) => b - a).ToList();
        Assert.True(schedule[0].Minute <= firstBy, $"the first item is bought at minute {schedule[0].Minute:0.0}");
        Assert.True(gaps.Max() <= longestGap, $"{gaps.Max():0.0} minutes between two items");
        Assert.Equal(boughtOut, schedule.Count == prices.Count);
    }
}
