/*
 * Checks the timed work of the game manager: automatic taps and live income, the triple-money
 * countdown and the auto-print run. Each test builds a GameScene first, because the GameData
 * fields it reads are static, then moves the clock by hand and compares those fields with the
 * calls counted by the scene's Ui. Steps(n) runs n fixed steps of 0.02 s, so 150 steps make 3 s. A
 * triple period or a print run needs two calls in order: a click that shows a video, then a Grant
 * that delivers its reward.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class GameManagerLoopTests
{
    [Fact]
    public void The_first_automatic_tap_comes_three_seconds_after_level_one_is_seen()
    {
        var scene = new GameScene();
        scene.Steps(30); // level 0: the loop only waits frame by frame
        Assert.Equal(0f, GameData.experience);

        GameData.AddAutoClickLevel();
        scene.Steps(1); // the loop reads the new interval on this frame
        scene.Steps(149);
        Assert.Equal(0, scene.Manager.pendingMainTaps);

        scene.Steps(1); // three seconds on: one tap queued, not tap power
        Assert.Equal(1, scene.Manager.pendingMainTaps);
        Assert.Equal(0f, GameData.experience);

        scene.Steps(1);
        Assert.Equal(1f, GameData.experience);
    }

    [Fact]
    public void Automatic_taps_run_at_the_level_interval_in_every_mode_without_panel_effects()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetInt(keys.autoClickLevel, 10));
        scene.Manager.ToStatus((int)GameStatus.Live);

        // Ten intervals of 1.2 s end at 12.0 s, and the last 0.1 s leaves time for the tenth
        // queued tap to be carried out, since queueing and working happen on different steps.
        scene.Steps(605); // 12.1 s at 1.2 s a tap

        Assert.Equal(10f, GameData.experience, 3);
        Assert.Equal(0, scene.Ui.Count("OnWorkTap"));
    }

    [Fact]
    public void Automatic_live_income_earns_in_every_mode_but_floats_only_in_Live()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetInt(keys.autoLiveLevel, 1));

        scene.Steps(150); // 3 s in Main
        scene.Manager.ToStatus((int)GameStatus.Live);
        scene.Steps(150); // 3 s in Live

        // Each 3 s stretch pays one income of 1 on top of the starting 500. Only the second falls
        // in Live, hence a single OnLiveIncome, and the tip stays up because automatic income does
        // not hide it as a touch does.
        Assert.Equal(2, GameData.liveTapCount);
        Assert.Equal(502f, GameData.money);
        Assert.Equal(1, scene.Ui.Count("OnLiveIncome"));
        Assert.True(scene.Ui.liveClickTip!.activeSelf);
    }

    [Fact]
    public void A_triple_period_ticks_180_times_and_redraws_at_start_and_end()
    {
        var scene = new GameScene();
        var ticks = 0;
        GameData.TripleTick.Add(() => ticks++);

        scene.Manager.TripleMoneyClick();
        scene.Sdk.Grant();
        Assert.Equal(180, GameData.tripleSecondsLeft);
        Assert.Equal(3f, GameData.LiveIncome());
        Assert.Equal(1, scene.Ui.Count("RefreshTriplePanel"));

        // The 20 frames beyond the 180 needed would show a clock that kept ticking after reaching
        // zero.
        for (var s = 0; s < 200; s++)
        {
            scene.Host.Frame(1.0);
        }

        Assert.Equal(180, ticks);
        Assert.Equal(0, GameData.tripleSecondsLeft);
        Assert.Equal(2, scene.Ui.Count("RefreshTriplePanel"));
        Assert.Equal(1f, GameData.LiveIncome());
    }

    [Fact]
    public void A_second_grant_restarts_the_triple_period_instead_of_running_two_clocks()
    {
        var scene = new GameScene();
        var ticks = 0;
        GameData.TripleTick.Add(() => ticks++);
        scene.Manager.TripleMoneyClick();
        scene.Sdk.Grant();
        for (var s = 0; s < 60; s++)
        {
            scene.Host.Frame(1.0);
        }

        // This grant comes with 120 seconds left and puts the counter back to 180, so ten more
        // frames leave 170. Two clocks side by side would give 60 + 2 × 10 = 80 ticks instead of
        // 70.
        scene.Sdk.Grant();
        for (var s = 0; s < 10; s++)
        {
            scene.Host.Frame(1.0);
        }

        Assert.Equal(70, ticks);
        Assert.Equal(170, GameData.tripleSecondsLeft);
    }

    [Fact]
    public void ResetAll_during_a_triple_period_ends_it_at_the_next_tick()
    {
        var scene = new GameScene();
        scene.Manager.TripleMoneyClick();
        scene.Sdk.Grant();
        scene.Host.Frame(1.0);

        // The counter is zero at once, but the period's loop still has to notice it: the panel
        // count reaches two only when the closing redraw follows the one made at the grant.
        GameData.ResetAll();
        Assert.Equal(0, GameData.tripleSecondsLeft);
        scene.Host.Frame(1.0);

        Assert.Equal(2, scene.Ui.Count("RefreshTriplePanel"));
    }

    [Fact]
    public void An_auto_print_run_makes_301_prints_and_ends_at_minus_one()
    {
        var scene = new GameScene();
        var ticks = 0;
        GameData.AutoPrintTick.Add(() => ticks++);

        scene.Manager.AutoPrinterClick();
        scene.Sdk.Grant();
        Assert.Equal(300, GameData.autoPrintsLeft);
        // Going from 300 to -1 takes 301 decrements, one per print. The 5 extra seconds would
        // expose any print made after the end.
        scene.Host.StepSeconds(301 * 0.6f + 5f); // printer 0 prints every 0.6 s, in every mode

        Assert.Equal(301, scene.Ui.Count("OnPrintTap"));
        Assert.Equal(301, ticks);
        Assert.Equal(-1, GameData.autoPrintsLeft);
    }

    [Fact]
    public void An_auto_print_run_ends_when_no_printer_is_left()
    {
        var scene = new GameScene();
        scene.Manager.AutoPrinterClick();
        scene.Sdk.Grant();
        scene.Host.StepSeconds(3f);
        var prints = scene.Ui.Count("OnPrintTap");

        // An index of -1 means no current printer. One print may still slip through, so the range
        // allows zero or one.
        GameData.printerIndex = -1;
        scene.Host.StepSeconds(10f);

        Assert.InRange(scene.Ui.Count("OnPrintTap") - prints, 0, 1);
        Assert.Equal(-1, GameData.autoPrintsLeft);
        scene.Manager.AutoPrinterClick();
        Assert.Equal(2, scene.Sdk.Shows.Count); // the ended run no longer blocks the next video
    }

    [Fact]
    public void The_auto_print_interval_is_read_anew_for_each_print()
    {
        var scene = new GameScene();
        scene.Manager.AutoPrinterClick();
        scene.Sdk.Grant();
        GameData.SetPrinter(5); // 0.25 s from the next wait on

        // The wait already running keeps printer 0's 0.6 s, then 2.5 s at 0.25 s gives up to ten
        // more prints: 11 in all, or 10 when waits round up to whole steps.
        scene.Host.StepSeconds(0.6f + 2.5f);

        Assert.InRange(scene.Ui.Count("OnPrintTap"), 10, 11);
    }

    [Fact]
    public void Guards_show_no_video_while_a_period_or_run_is_going()
    {
        var scene = new GameScene();
        // A single second or print left is enough to block the video, and zero is enough to allow
        // it.
        GameData.tripleSecondsLeft = 1;
        GameData.autoPrintsLeft = 1;

        scene.Manager.TripleMoneyClick();
        scene.Manager.AutoPrinterClick();
        Assert.Empty(scene.Sdk.Shows);

        GameData.tripleSecondsLeft = 0;
        GameData.autoPrintsLeft = 0;
        scene.Manager.TripleMoneyClick();
        scene.Manager.AutoPrinterClick();
        Assert.Equal(2, scene.Sdk.Shows.Count);
    }
}
