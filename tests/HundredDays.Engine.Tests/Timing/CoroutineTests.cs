/*
 * Exercises coroutines and delayed calls owned by a component, mostly on a test host whose frames
 * are stepped by hand. The constructor runs one zero-length frame, so a test that starts a routine
 * straight away does so at frame 1. Routines leave their trace in the shared recorder or in a
 * local counter, and the tests compare that trace after an exact number of steps. The last test
 * also drives a plain game host with a manual clock, because the two hosts treat a throwing
 * routine differently.
 */
using System.Collections;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;

namespace HundredDays.Engine.Tests.Timing;

public class CoroutineTests
{
    private readonly TestHost host = new();
    private readonly EventRecorder log = new();
    private readonly Owner owner;

    public CoroutineTests()
    {
        owner = host.Create("owner").AddComponent<Owner>();
        host.Frame(0);
    }

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// The entry is written before the yield, so a routine of n passes needs n resumes to end: the
    /// last resume leaves the loop without recording anything.
    /// </summary>
    private IEnumerator Waits(object? wait, int passes)
    {
        for (var i = 0; i < passes; i++)
        {
            log.Record($"pass {i} at frame {host.Host.Time.frameCount}");
            yield return wait;
        }
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait()
    {
        owner.StartCoroutine(Waits(null, 1));
        Assert.Equal(["pass 0 at frame 1"], log.Entries);
    }

    [Fact]
    public void Yielding_null_resumes_on_each_following_frame()
    {
        owner.StartCoroutine(Waits(null, 3));
        // Pass 0 was already written inside StartCoroutine. The first two steps give passes 1 and
        // 2, and the third lets the routine run out.
        host.Step(3);
        Assert.Equal(["pass 0 at frame 1", "pass 1 at frame 2", "pass 2 at frame 3"], log.Entries);
    }

    [Theory]
    [InlineData(30, 1f, 30)]
    [InlineData(60, 1f, 60)]
    [InlineData(60, 3f, 180)]
    [InlineData(144, 0.5f, 72)]
    public void A_seconds_wait_ends_at_the_first_frame_that_reaches_it(int fps, float seconds, int frames)
    {
        host.FramesPerSecond = fps;
        var c = owner.StartCoroutine(Waits(new WaitForSeconds(seconds), 1));
        // Stops one frame short of the wait: at 144 fps and 0.5 s, 71 steps leave the routine
        // running and the 72nd ends it.
        host.Step(frames - 1);
        Assert.True(c.IsRunning);
        host.Step();
        Assert.False(c.IsRunning);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_fixed_step_wait_resumes_once_per_fixed_step(int fps)
    {
        host.FramesPerSecond = fps;
        var passes = 0;
        owner.StartCoroutine(Loop());
        // Two simulated seconds. At 30 fps a frame may hold two fixed steps and at 144 fps many
        // frames hold none, so an equal count shows that resuming follows the steps and not the
        // frames.
        host.Step(fps * 2);
        Assert.Equal(1 + 100, passes); // the first pass at start, then one after each of 100 steps

        IEnumerator Loop()
        {
            while (true)
            {
                passes++;
                yield return WaitForFixedUpdate.Instance;
            }
        }
    }

    [Fact]
    public void Wait_until_checks_once_a_frame_and_nested_routines_finish_before_their_parent_goes_on()
    {
        var open = false;
        owner.StartCoroutine(Outer());
        host.Step(2);
        Assert.Equal(["outer", "inner"], log.Entries);
        // From here a single step must both end the inner routine and resume the outer one, so the
        // parent loses no frame.
        open = true;
        host.Step();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log.Entries);

        IEnumerator Outer()
        {
            log.Record("outer");
            yield return Inner();
            log.Record("outer done");
        }

        IEnumerator Inner()
        {
            log.Record("inner");
            yield return new WaitUntil(() => open);
            log.Record("inner done");
        }
    }

    [Fact]
    public void Stopping_or_destroying_the_owner_ends_the_routine_and_its_delayed_calls()
    {
        var stopped = owner.StartCoroutine(Waits(null, 100));
        owner.StopCoroutine(stopped);
        Assert.False(stopped.IsRunning);

        var running = owner.StartCoroutine(Waits(null, 100));
        var call = owner.Invoke(log.Recorder("called"), 0.1f);
        owner.gameObject.Destroy();
        // The call was due after 6 frames at 60 fps, so 30 steps go well past its time.
        host.Step(30);
        Assert.False(running.IsRunning);
        Assert.DoesNotContain("called", log.Entries);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_time_comes_and_a_cancelled_one_never()
    {
        owner.Invoke(log.Recorder("half"), 0.5f);
        var cancelled = owner.Invoke(log.Recorder("never"), 0.5f);
        cancelled.Cancel();
        // 29 frames at 60 fps fall just short of 0.5 s and the 30th reaches it.
        host.Step(29);
        Assert.Empty(log.Entries);
        host.Step();
        Assert.Equal(["half"], log.Entries);
        host.Step(60);
        Assert.Equal(["half"], log.Entries);
    }

    [Fact]
    public void A_routine_that_throws_fails_the_test_host_but_in_the_game_is_ended_while_the_frame_goes_on()
    {
        owner.StartCoroutine(Throws());
        // The routine yields once before it throws, so StartCoroutine returns normally and the
        // exception comes out of a later step.
        Assert.Throws<InvalidOperationException>(() => host.Step(2));

        var clock = new ManualClock();
        var game = new HundredDays.Engine.Host.GameHost(clock);
        var gameOwner = new GameObject("o", game.Scenes.CreateScene("s")).AddComponent<Owner>();
        var c = gameOwner.StartCoroutine(Throws());
        var after = gameOwner.StartCoroutine(Waits(null, 3));
        // The first pass is logged at the start, two frames add the other two and the third frame
        // ends the routine. That makes three entries, although its neighbour threw on the way.
        for (var i = 0; i < 3; i++)
        {
            clock.Advance(0.02);
            game.Frame();
        }

        Assert.False(c.IsRunning);
        Assert.Equal(3, log.Entries.Count);
        Assert.False(after.IsRunning);

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
