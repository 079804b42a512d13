/*
 * Drives the gift panel through its buttons and compares what it shows with the static game state
 * behind it. The tests set GameData.playSeconds by hand instead of waiting, then open the panel,
 * because its rows are drawn on opening or on a claim and not as time runs. A row is in one of
 * three states: locked with a countdown, ready to claim, or claimed. Claims go through both the
 * button and the row's own Buy, and the money, levels, events and sound log are checked
 * afterwards.
 */
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>The play-time gifts in the real scene: when they open, what they pay, and that each is paid once.</summary>
public class OnlineRewardTests
{
    [Fact]
    public void The_money_opens_at_five_and_twenty_minutes_the_work_levels_at_forty_five_listed_in_that_order()
    {
        var game = BonusGame.Start();

        // Ids do not follow the waiting times: 300 s, 2700 s and 1200 s are 5, 45 and 20 minutes,
        // so the rows are listed 0, 2, 1.
        Assert.Equal([300f, 2700f, 1200f], Enumerable.Range(0, 3).Select(id => game.Reward(id).arriveTime));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(id => game.Reward(id).id));
        var rows = game.Game.Find("OnlineRewardRows").children.Select(r => r.name);
        Assert.Equal(["OnlineReward0", "OnlineReward2", "OnlineReward1"], rows);
    }

    // play seconds, claim shown, lock shown, lock text
    [Theory]
    [InlineData(0f, false, true, "1:00")]
    [InlineData(59.5f, false, true, "0:01")]
    [InlineData(60f, false, true, "0:01")]
    [InlineData(60.02f, true, false, null)]
    public void A_gift_due_after_60_seconds_stays_locked_at_exactly_60_and_opens_past_it(float played, bool claim, bool locked, string? wait)
    {
        var game = BonusGame.Start();
        game.Click("OnlineRewardButton");
        game.CloseTopmost();
        var item = game.Reward(0);
        // Changed while the panel is closed, so the activation below draws the row with the
        // shorter wait.
        item.arriveTime = 60f;

        // Opened between frames, so no fixed step moves the play time on.
        GameData.playSeconds = played;
        game.Game.Controls["OnlineRewardPanel"].SetActive(true);

        // The gift opens only when the play time is greater than the wait. Seconds left are
        // rounded up and show at least one: 0.5 s left reads 0:01, and so does exactly 0 s, as the
        // row is still locked then.
        Assert.Equal((claim, locked), (item.getBtn!.activeSelf, item.lockBtn!.activeSelf));
        Assert.False(item.claimedMark!.activeSelf);
        if (wait is not null)
        {
            Assert.Equal(wait, item.lockText!.text);
        }
    }

    [Fact]
    public void An_open_panel_is_not_redrawn_as_time_passes_only_when_shown_again_or_a_gift_is_claimed()
    {
        var game = BonusGame.Start();
        game.Click("OnlineRewardButton");

        GameData.playSeconds = 301f;
        game.Game.Host.Step(3);
        // A purchase of another type, made while the panel is open and gift 0 is already due, must
        // leave the old labels standing.
        GameData.Buy(1, BuyType.LiveProduct, 0.5f);
        Assert.True(game.Reward(0).lockBtn!.activeSelf, "time alone and other purchases do not redraw it");
        Assert.Equal("5:00", game.Reward(0).lockText!.text);

        game.CloseTopmost();
        game.Click("OnlineRewardButton");
        Assert.True(game.Reward(0).getBtn!.activeSelf);
        // 1200 - 301 leaves 899 s, which is 14:59.
        Assert.Equal("14:59", game.Reward(2).lockText!.text);

        GameData.playSeconds = 1201f;
        game.Click("OnlineRewardGetButton0");
        Assert.True(game.Reward(2).getBtn!.activeSelf, "claiming a gift redraws the others");
        // The redraw uses the play time at the claim: 2700 - 1201 leaves 1499 s, which is 24:59.
        Assert.Equal("24:59", game.Reward(1).lockText!.text);
    }

    // id, money gained, work levels gained, sounds after the purchase sound
    [Theory]
    [InlineData(0, 2000f, 0, "effect:equip")]
    [InlineData(1, 0f, 20, "")]
    [InlineData(2, 5000f, 0, "effect:equip")]
    public void Claiming_a_gift_pays_it_once_and_takes_its_button_away_for_good(int id, float money, int levels, string sound)
    {
        var game = BonusGame.Start();
        using var events = new GameEventRecorder();
        GameData.playSeconds = 3000f;
        game.Click("OnlineRewardButton");

        game.Click("OnlineRewardGetButton" + id);
        // The button is gone after the first claim, so the second attempt calls the row directly;
        // it must neither pay nor sound again.
        game.Reward(id).Buy();

        Assert.Equal((500f + money, levels), (GameData.money, GameData.workLevel));
        // Twenty levels arrive as one change, so the event is raised once and not once per level.
        Assert.Equal(levels > 0 ? 1 : 0, events.Log.Count(e => e == nameof(GameData.WorkLevelChanged)));
        Assert.True(GameData.IsBought(id, BuyType.OnlineReward));
        Assert.Equal((false, false, true), (game.Reward(id).getBtn!.activeSelf, game.Reward(id).lockBtn!.activeSelf, game.Reward(id).claimedMark!.activeSelf));
        var log = game.Game.Sound.Log;
        // With no purchase sound in the log, IndexOf gives -1 and nothing is skipped; the
        // Assert.Single below rules that case out.
        var after = log.Skip(log.IndexOf("effect:purchase") + 1).ToArray();
        Assert.Equal(sound.Length == 0 ? [] : [sound], after);
        Assert.Single(log, e => e == "effect:purchase");

        // Claims must outlive a reset of the game, so the reopened panel still shows the gift as
        // claimed.
        GameData.ResetAll();
        game.CloseTopmost();
        game.Click("OnlineRewardButton");
        Assert.Equal((false, false, true), (game.Reward(id).getBtn!.activeSelf, game.Reward(id).lockBtn!.activeSelf, game.Reward(id).claimedMark!.activeSelf));
    }
}
