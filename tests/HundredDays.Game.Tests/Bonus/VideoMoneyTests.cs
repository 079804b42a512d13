/*
 * Plays the video money panel through its buttons, with the test deciding whether each advert ends
 * in a grant or a denial. A claim opens the panel, asks the SDK for a video and is paid only on
 * the grant, which also raises the day's count and closes the panel. The amount follows from that
 * count: 2000 plus 500 for each claim already made. The later tests seed the stored count and date
 * before the game starts, to check how they are read back.
 */
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>Video money in the real scene: twenty claims a day, each 500 more, and a new count each day.</summary>
public class VideoMoneyTests
{
    [Fact]
    public void Twenty_claims_pay_2000_up_to_11500_and_a_twenty_first_tap_asks_for_no_video()
    {
        var game = BonusGame.Start();
        var paid = new List<float>();

        for (var claim = 0; claim < 20; claim++)
        {
            game.Click("VideoMoneyButton");
            // Read before the claim, so the label shows the claims already made: 0 on the first
            // round, 19 on the last.
            Assert.Equal($"Videos today: {claim} / 20", game.Game.Text("VideoCountText"));
            var before = GameData.money;
            game.Click("VideoMoneyVideoButton");
            game.Sdk.Grant();
            paid.Add(GameData.money - before);
            Assert.False(game.Game.Find("VideoMoneyPanel").activeSelf, "a claim closes the panel");
        }

        // The last claim has i = 19 and pays 2000 + 9500 = 11500.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => 2000f + (500f * i)), paid);
        Assert.Equal(20, game.Prefs.GetInt(GameData.Keys.videoMoneyCount, 0));
        Assert.Equal(20, game.Game.Sound.Log.Count(e => e == "effect:reward"));

        game.Click("VideoMoneyButton");
        // The label still works out the next step, 2000 + 500 * 20 = 12000, although that amount
        // can no longer be claimed.
        Assert.Equal(("$12,000", "Videos today: 20 / 20"), (game.Game.Text("VideoMoneyText"), game.Game.Text("VideoCountText")));
        game.Click("VideoMoneyVideoButton");

        // Still 20 shows after the 21st tap: the limit is checked before the SDK is asked, and the
        // panel stays open under the message.
        Assert.Equal(20, game.Sdk.Shows.Count);
        Assert.Equal("You have watched all 20 of today's videos. More money tomorrow!", game.Message);
        Assert.True(game.Game.Find("VideoMoneyPanel").activeSelf);
    }

    [Fact]
    public void The_first_claim_floats_its_money_and_the_panel_shows_the_next_amount_when_opened_again()
    {
        var game = BonusGame.Start();
        game.Click("VideoMoneyButton");
        Assert.Equal("$2,000", game.Game.Text("VideoMoneyText"));

        game.Click("VideoMoneyVideoButton");
        game.Sdk.Grant();

        // The 500 a new game starts with plus the first claim of 2000.
        Assert.Equal(2500f, GameData.money);
        Assert.Equal(1, game.Game.Rewards);
        game.Click("VideoMoneyButton");
        Assert.Equal(("$2,500", "Videos today: 1 / 20"), (game.Game.Text("VideoMoneyText"), game.Game.Text("VideoCountText")));
    }

    [Fact]
    public void A_video_closed_early_pays_and_counts_nothing()
    {
        var game = BonusGame.Start();
        game.Click("VideoMoneyButton");

        game.Click("VideoMoneyVideoButton");
        Services.Support.ControllableAdSdk.Deny();
        // Runs a second of frames, so that a payment arriving late would be caught too.
        game.Game.Host.StepSeconds(1f);

        Assert.Single(game.Sdk.Shows);
        Assert.Equal((500f, 0), (GameData.money, GameData.videoMoneyCount));
        Assert.True(game.Game.Find("VideoMoneyPanel").activeSelf);
    }

    // stored count, stored date (null: none), labels when opened
    [Theory]
    [InlineData(7, "today", "$5,500", "Videos today: 7 / 20")]
    [InlineData(7, "2026-03-13", "$2,000", "Videos today: 0 / 20")]
    [InlineData(7, null, "$2,000", "Videos today: 0 / 20")]
    [InlineData(25, "today", "$12,000", "Videos today: 20 / 20")]
    [InlineData(-3, "today", "$2,000", "Videos today: 0 / 20")]
    public void The_labels_follow_the_days_count_and_a_damaged_count_reads_as_its_nearest_end(int stored, string? date, string amount, string count)
    {
        var game = BonusGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.videoMoneyCount, stored);
            if (date is not null)
            {
                prefs.SetString(keys.lastPlayDate, date == "today" ? BonusGame.Today : date);
            }
        });

        game.Click("VideoMoneyButton");

        // The count is held between 0 and 20 before the amount is worked out: 7 gives 2000 + 3500
        // = 5500, 25 reads as 20 and gives 12000, and -3 reads as 0. A stored date that is missing
        // or not today's sets the count to 0.
        Assert.Equal((amount, count), (game.Game.Text("VideoMoneyText"), game.Game.Text("VideoCountText")));
    }

    [Fact]
    public void Past_the_limit_a_damaged_count_still_gets_the_limit_message()
    {
        var game = BonusGame.Start((prefs, keys) =>
        {
            // Above the limit and not equal to it, so a check for exactly 20 on the stored number
            // would let another video through.
            prefs.SetInt(keys.videoMoneyCount, 25);
            prefs.SetString(keys.lastPlayDate, BonusGame.Today);
        });
        game.Click("VideoMoneyButton");

        game.Click("VideoMoneyVideoButton");

        Assert.Empty(game.Sdk.Shows);
        Assert.StartsWith("You have watched all 20", game.Message, StringComparison.Ordinal);
    }
}
