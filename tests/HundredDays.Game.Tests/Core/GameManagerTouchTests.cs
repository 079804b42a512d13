/*
 * Checks how a touch turns into game effects in each mode. In Main and Live a touch adds the tap
 * power to a pending counter, and each fixed step then takes one tap off it; in AI a touch prints
 * at once. TouchOnly delivers a touch without running a fixed step, so a test can read the counter
 * before Steps drains it. Results are read from the static GameData fields, the Ui call counts and
 * the sound log.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class GameManagerTouchTests
{
    [Fact]
    public void Creation_loads_the_state_and_starts_in_Main_mode()
    {
        // The mode is static and outlives a scene, so a value left by an earlier one must be
        // overwritten when the manager is created.
        GameManager.gameStatus = GameStatus.AI;
        var scene = new GameScene((prefs, keys) => prefs.SetFloat(keys.money, 777f));

        Assert.Equal(GameStatus.Main, GameManager.gameStatus);
        Assert.Equal(777f, GameData.money);
        Assert.Same(scene.Ui, scene.Manager.Outlets);
    }

    [Fact]
    public void A_touch_that_begins_over_a_widget_adds_no_tap()
    {
        var scene = new GameScene();

        scene.TouchOnly(GameScene.OnButton);
        Assert.Equal(0, scene.Manager.pendingMainTaps);

        scene.TouchOnly(GameScene.OpenGround);
        Assert.Equal(1, scene.Manager.pendingMainTaps);
    }

    [Fact]
    public void Only_the_first_touch_counts_and_only_as_it_begins()
    {
        var scene = new GameScene();

        scene.Host.PointerDown(GameScene.OpenGround, fingerId: 0);
        // A frame of zero length lets the manager read the touch while no fixed step runs, so the
        // pending counter keeps what was added and can be checked at the end.
        scene.Host.Frame(0);
        scene.Host.Frame(0); // held: no new tap
        scene.Host.PointerDown(GameScene.OpenGround, fingerId: 1);
        scene.Host.Frame(0); // a second finger while the first is held
        scene.Host.Frame(0);

        Assert.Equal(1, scene.Manager.pendingMainTaps);
        Assert.Equal(1, scene.Manager.workTapsSinceVoice);
    }

    [Fact]
    public void Tap_power_ten_queues_ten_work_taps_carried_out_one_per_fixed_step()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetInt(keys.mainTapPower, 10));

        scene.TouchOnly(GameScene.OpenGround);
        Assert.Equal(10, scene.Manager.pendingMainTaps);

        var experience = new List<float>();
        // The eleventh step finds the queue empty, which is why the last two samples are both 10.
        // Each tap costs 2 money and earns 1 experience.
        for (var i = 0; i < 11; i++)
        {
            scene.Steps();
            experience.Add(GameData.experience);
        }

        Assert.Equal([1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 10f], experience);
        Assert.Equal(500f - 20f, GameData.money);
        Assert.Equal(10, scene.Ui.Count("OnWorkTap"));
        Assert.False(scene.Ui.mainClickTip!.activeSelf);
    }

    [Fact]
    public void Work_taps_the_money_does_not_cover_drain_away_without_effect()
    {
        var scene = new GameScene((prefs, keys) =>
        {
            prefs.SetFloat(keys.money, 1f);
            prefs.SetInt(keys.mainTapPower, 3);
        });

        scene.TouchOnly(GameScene.OpenGround);
        // Each step takes one tap off the queue even though 1 money is below the cost of 2. The
        // tip stays visible because no tap was carried out.
        scene.Steps(3);

        Assert.Equal(0, scene.Manager.pendingMainTaps);
        Assert.Equal((1f, 0f), (GameData.money, GameData.experience));
        Assert.Equal(0, scene.Ui.Count("OnWorkTap"));
        Assert.True(scene.Ui.mainClickTip!.activeSelf);
    }

    [Fact]
    public void Money_equal_to_the_cost_is_enough()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetFloat(keys.money, 2f));

        // The tap costs exactly the 2 money held, so the check has to accept equality and leave 0.
        scene.TouchOnly(GameScene.OpenGround);
        scene.Steps();

        Assert.Equal((0f, 1f), (GameData.money, GameData.experience));
    }

    [Fact]
    public void Taps_queued_in_Main_still_work_after_a_switch_to_Live_but_show_nothing()
    {
        var scene = new GameScene((prefs, keys) =>
        {
            prefs.SetInt(keys.mainTapPower, 10);
            prefs.SetFloat(keys.money, 100000f);
        });
        for (var i = 0; i < 6; i++)
        {
            scene.TouchOnly(GameScene.OpenGround); // 60 queued, and enough touches for a voice line to be due
        }

        // Above fifty a voice line is certain in Main, so a log without any group sound shows that
        // the mode held it back and not chance.
        scene.Manager.workTapsSinceVoice = 60;
        scene.Manager.ToStatus((int)GameStatus.Live);
        scene.Steps(60);

        // The switch of mode drops nothing: all 60 queued taps are worked off, at 2 money each.
        Assert.Equal(60f, GameData.experience, 3);
        Assert.Equal(100000f - 120f, GameData.money);
        Assert.Equal(0, scene.Ui.Count("OnWorkTap"));
        Assert.DoesNotContain(scene.Game.Sound.Log, e => e.StartsWith("group:", StringComparison.Ordinal));
    }

    [Fact]
    public void Live_touches_queue_live_power_and_earn_one_income_per_step()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetInt(keys.liveTapPower, 3));
        scene.Manager.ToStatus((int)GameStatus.Live);

        scene.TouchOnly(GameScene.OpenGround);
        Assert.Equal(3, scene.Manager.pendingLiveTaps);
        // Three steps earn 1 each and the fourth finds nothing left. Live taps also leave the
        // voice counter alone, since it counts work touches only.
        scene.Steps(4);

        Assert.Equal(503f, GameData.money);
        Assert.Equal(3, GameData.liveTapCount);
        Assert.Equal(3, scene.Ui.Count("OnLiveIncome"));
        Assert.False(scene.Ui.liveClickTip!.activeSelf);
        Assert.Equal(0, scene.Manager.workTapsSinceVoice);
    }

    [Fact]
    public void An_AI_touch_prints_at_once_without_a_queue()
    {
        var scene = new GameScene();
        scene.Manager.ToStatus((int)GameStatus.AI);

        scene.TouchOnly(GameScene.OpenGround);
        // The second touch starts over a widget and must not print, so the count below stays at
        // one.
        scene.TouchOnly(GameScene.OnButton);

        Assert.Equal(1, scene.Ui.Count("OnPrintTap"));
        Assert.Equal((0, 0), (scene.Manager.pendingMainTaps, scene.Manager.pendingLiveTaps));
    }

    [Fact]
    public void The_fixed_step_loop_counts_play_time()
    {
        var scene = new GameScene();
        var before = GameData.playSeconds;

        scene.Steps(50);

        // Fifty steps of 0.02 s make one second. Comparing the difference keeps the test
        // independent of the play time loaded at the start.
        Assert.Equal(1f, GameData.playSeconds - before, 4);
    }

    [Fact]
    public void A_voice_line_needs_more_than_twenty_touches_and_is_certain_after_fifty()
    {
        var scene = new GameScene((prefs, keys) => prefs.SetFloat(keys.money, 100000f));
        var touchesAtVoice = new List<int>();

        for (var touch = 1; touch <= 200; touch++)
        {
            scene.TouchOnly(GameScene.OpenGround);
            // The count is taken before the step because the line is played while the tap is
            // carried out, not when the touch arrives.
            var voices = scene.Game.Sound.Log.Count(e => e == "group:voice");
            scene.Steps();
            if (scene.Game.Sound.Log.Count(e => e == "group:voice") > voices)
            {
                touchesAtVoice.Add(touch);
            }
        }

        // Pairs each voice touch with the one before it, starting from 0: voices at touches 30 and
        // 65 give gaps of 30 and 35. Zip stops at the shorter list, so the extra last element is
        // ignored.
        var gaps = touchesAtVoice.Zip([0, .. touchesAtVoice], (now, last) => now - last).ToList();
        // Assert.All passes on an empty list, so this line is what proves that a voice was heard
        // at all.
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, 21, 50));
    }
}
