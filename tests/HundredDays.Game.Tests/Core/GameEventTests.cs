/*
 * Checks the callback lists behind the game's events: order of calls, removal, and changes made
 * while an event is firing. Small listeners write their names to a shared log, so one comparison
 * shows who was called and in what order.
 */
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Core;

public class GameEventTests
{
    /// <summary>
    /// Delegates made from a method are equal when both target and method match, so each new
    /// Listener is a different handler.
    /// </summary>
    private sealed class Listener(List<string> log, string name)
    {
        public void Heard() => log.Add(name);

        public void HeardType(BuyType type) => log.Add($"{name}:{type}");
    }

    [Fact]
    public void Callbacks_run_in_the_order_they_were_added_and_an_empty_event_does_nothing()
    {
        var log = new List<string>();
        var e = new GameEvent();
        // Firing with nobody listening must simply return.
        e.Invoke();

        e.Add(new Listener(log, "a").Heard);
        e.Add(new Listener(log, "b").Heard);
        e += new Listener(log, "c").Heard;
        e.Invoke();

        Assert.Equal(["a", "b", "c"], log);
    }

    [Fact]
    public void Removal_takes_out_the_handler_of_that_listener_only()
    {
        var log = new List<string>();
        var first = new Listener(log, "first");
        var second = new Listener(log, "second");
        var e = new GameEvent<BuyType>();
        e.Add(first.HeardType);
        e.Add(second.HeardType);

        e.Remove(first.HeardType); // a new delegate, equal by listener and method
        // Same method but another target, so nothing is removed.
        e -= new Listener(log, "stranger").HeardType;
        e.Invoke(BuyType.Scene);

        Assert.Equal(["second:Scene"], log);
        Assert.Equal(1, e.Count);
    }

    [Fact]
    public void A_listener_that_leaves_or_joins_while_firing_counts_from_the_next_firing()
    {
        var log = new List<string>();
        var e = new GameEvent();
        var late = new Listener(log, "late");
        // Declared before it is assigned, so that the lambda can remove itself.
        Action? leaver = null;
        leaver = () =>
        {
            log.Add("leaver");
            e.Remove(leaver!);
            e.Add(late.Heard);
        };
        e.Add(leaver);
        e.Add(new Listener(log, "stayer").Heard);

        e.Invoke();
        e.Invoke();

        // The first firing calls leaver and stayer; the second calls stayer and then late.
        Assert.Equal(["leaver", "stayer", "stayer", "late"], log);
    }

    [Fact]
    public void Game_state_events_take_plus_and_minus_as_well_as_add_and_remove()
    {
        Support.FreshGame.Start();
        var heard = 0;
        Action handler = () => heard++;

        GameData.MoneyChanged += handler;
        GameData.AddMoney(1f);
        GameData.MoneyChanged -= handler;
        GameData.AddMoney(1f);
        GameData.MoneyChanged.AddListener(handler);
        GameData.AddMoney(1f);
        GameData.MoneyChanged.RemoveListener(handler);
        GameData.AddMoney(1f);

        // Four amounts are added, but the handler is attached only for the first and the third.
        Assert.Equal(2, heard);
    }
}
