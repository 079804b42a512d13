/*
 * Drives a running game in AI mode through prints, clicks and simulated time, then checks the
 * money, the piggy bank and the count of finished pictures. A test starts its own AiGame with
 * seeded preferences, acts through it, and reads the outcome from the static GameData members and
 * the panel's texts and visibility. A video reward takes three steps in order: the request, the
 * frame in which the break appears, and the seconds until it ends. The expected sums build on the
 * 500 the player holds at the start.
 */
using HundredDays.Engine.Randomness;
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Ai.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>What a finished picture and a full piggy bank pay, plainly and after a video.</summary>
public class RewardTests
{
    /// <summary>A game with the first picture of printer 0 fully printed and its reward panel open.</summary>
    private static AiGame Finished()
    {
        // With 64 cells already revealed, a single print is enough to open the reward panel.
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.CellsRevealed(0), 64));
        ai.Print();
        Assert.True(ai.Shown(AiFeature.RewardPanel));
        return ai;
    }

    // The factor is drawn from the host's source before the video asks that source whether a video is there.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_video_reward_pays_3_or_4_times_with_the_factor_drawn_before_the_video(int factor)
    {
        // The comparison with 5000 binds before the equality, so this finds the first seed whose
        // opening draw is below 5000 for factor 3, or 5000 and above for factor 4.
        var seed = Enumerable.Range(1, 200).First(s => new GameRandom(s).Range(0, 10000) < 5000 == (factor == 3));
        var ai = Finished();
        // Reseeding comes after the setup, so that draws made while starting and printing cannot
        // use up the value the seed was chosen for.
        ai.Host.Host.Random.Reseed(seed);

        ai.Click("PicRewardVideo");
        Assert.True(ai.Shown(AiFeature.RewardPanel), "nothing is paid before the video ends");

        // Whatever the source gives meanwhile, the factor stays.
        ai.Host.Host.Random.Reseed(seed + 1000);
        ai.WatchVideo();

        // The plain reward is 200, so the total is 1100 with factor 3 and 1300 with factor 4.
        Assert.Equal(500f + (200f * factor), GameData.money);
        Assert.False(ai.Shown(AiFeature.RewardPanel));
        Assert.Equal(1, GameData.PicturesDone(0));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_keeps_the_reward_panel()
    {
        var ai = Finished();

        ai.Click("PicRewardVideo");
        // One step lets the break appear, so that Escape closes the break and not the reward
        // panel.
        ai.Host.Step();
        ai.Host.Press(Engine.Input.Key.Escape);
        ai.Host.StepSeconds(6f);

        Assert.Equal(500f, GameData.money);
        Assert.True(ai.Shown(AiFeature.RewardPanel));
        Assert.Equal(0, GameData.PicturesDone(0));
    }

    [Fact]
    public void A_picture_collected_plainly_is_not_paid_again_by_a_video_granted_later()
    {
        var ai = Finished();
        // Both collections call the panel directly, because the plain one has to arrive while the
        // break is up. Only one 200 may be added to the 500.
        ai.Panel.GetVideoReward();
        ai.Host.Step();

        // The break is still running when the plain collection is made.
        ai.Panel.GetNormalReward();
        ai.Host.StepSeconds(5.5f);

        Assert.Equal(700f, GameData.money);
        Assert.Equal(1, GameData.PicturesDone(0));
    }

    /// <summary>
    /// From 998 three prints would give 1001, which is held at 1000; from 500 ten prints give 510
    /// and the full icon stays off.
    /// </summary>
    [Theory]
    [InlineData(998, 3, 1000, true)]
    [InlineData(1000, 2, 1000, true)]
    [InlineData(500, 10, 510, false)]
    public void The_piggy_bank_fills_one_coin_a_print_and_stops_at_1000(int start, int prints, int expected, bool full)
    {
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, start));

        ai.Print(prints);

        Assert.Equal(expected, GameData.piggyBank);
        Assert.Equal("$" + expected.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), ai.Text(ai.Panel.pigText));
        Assert.Equal(full, ai.Panel.pigFullIcon!.activeSelf);
    }

    [Fact]
    public void Below_1000_the_piggy_bank_says_so_and_at_1000_it_opens_the_claim_panel()
    {
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, 999));

        ai.Click("PigButton");
        Assert.False(ai.Shown("PigGetMoneyPanel"));
        Assert.Equal("The piggy bank opens when it holds $1,000. Keep printing!", ai.Game.Ui.msgObj!.gameObject.GetComponentInChildren<Engine.Ui.Text>()!.text);
        Assert.True(ai.Game.Ui.msgObj.gameObject.activeSelf);

        // One print takes the bank from 999 to 1000, the first amount at which the same button
        // opens the claim.
        ai.Print();
        ai.Click("PigButton");
        Assert.True(ai.Shown("PigGetMoneyPanel"));
    }

    [Theory]
    [InlineData("PigClaimButton", false, 1500f)]
    [InlineData("PigVideoButton", true, 5500f)]
    public void Emptying_the_full_piggy_bank_pays_1000_or_5000_after_a_video_and_closes_the_claim(string button, bool video, float money)
    {
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, 1000));
        ai.Click("PigButton");

        ai.Click(button);
        if (video)
        {
            // The bank keeps its coins until the video ends, so a break that is not finished
            // cannot cost the player the savings.
            Assert.Equal(1000, GameData.piggyBank);
            ai.WatchVideo();
        }

        Assert.Equal(money, GameData.money);
        Assert.Equal(0, GameData.piggyBank);
        Assert.Equal("$0", ai.Text(ai.Panel.pigText));
        Assert.False(ai.Panel.pigFullIcon!.activeSelf);
        Assert.False(ai.Shown("PigGetMoneyPanel"), "an empty bank offers no second claim");
        Assert.Equal(1, ai.Game.Rewards);
    }

    [Fact]
    public void Every_popup_of_the_mode_closes_with_its_button_and_with_Escape()
    {
        // The bank starts full because its button opens the claim panel only at 1000.
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.piggyBank, 1000));
        var pairs = new (string Open, string Popup, string Close)[]
        {
            ("PigButton", "PigGetMoneyPanel", "PigPanelClose"),
            ("AutoPrintButton", "AutoPrintPanel", "AutoPrintClose"),
            (AiFeature.ShopButton, "PrinterPanel", "PrinterPanelClose"),
            ("GalleryButton", "GalleryPanel", "GalleryClose"),
        };

        foreach (var (open, popup, close) in pairs)
        {
            ai.Click(open);
            Assert.True(ai.Shown(popup), popup);
            ai.Click(close);
            Assert.False(ai.Shown(popup), popup);
            // The popup is opened a second time so that Escape is tried on its own, after the
            // close button has been proved.
            ai.Click(open);
            ai.Host.Press(Engine.Input.Key.Escape);
            Assert.False(ai.Shown(popup), popup + " and Escape");
        }
    }
}
