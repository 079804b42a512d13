/*
 * Covers ending tweens by hand: killing or completing one directly, from its own callback, or
 * through the host's runner by id or target. Most tests start the same linear move of the box to x
 * = 10 in one second, step to a known point, act, and then read the position and the recorded
 * callbacks. Time is often stepped on afterwards to show that an ended tween stays ended.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Quarter-second frames, so a 1 s move takes four steps of 2.5.
    /// </summary>
    private readonly TestHost host = new() { FramesPerSecond = 4 };
    private readonly EventRecorder log = new();
    private readonly RectTransform box;

    public TweenControlTests()
    {
        box = host.Create("box").transform;
        host.Frame(0);
    }

    /// <summary>
    /// Starts from wherever the box stands. From x = 0 the linear ease puts it at 10 times the
    /// elapsed seconds, which the expected positions rely on.
    /// </summary>
    private Tween MoveToTen() =>
        box.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnUpdate(log.Recorder("update")).OnComplete(log.Recorder("done"));

    /// <summary>
    /// Each row holds a label for failure messages, the verb, the x it must leave after half a
    /// second, and whether the tween counts as complete.
    /// </summary>
    public static TheoryData<string, Action<Tween>, float, bool> Verbs => new()
    {
        { "kill", t => t.Kill(), 5f, false },
        { "complete", t => t.Complete(), 10f, true },
        { "kill and complete", t => t.Kill(complete: true), 10f, true },
    };

    [Theory]
    [MemberData(nameof(Verbs))]
    public void Kill_stops_where_it_stands_and_complete_jumps_to_the_end(string verb, Action<Tween> act, float x, bool completes)
    {
        var tween = MoveToTen();
        host.StepSeconds(0.5f);
        // Drops the updates of the two frames so far, leaving just the callbacks that the verb
        // itself causes.
        log.Clear();

        act(tween);

        Assert.Equal(x, box.localPosition.X, 4);
        Assert.Equal(completes ? new[] { "update", "done" } : [], log.Entries);
        Assert.False(tween.IsActive(), verb);
        Assert.Equal(completes, tween.IsComplete());

        // Done stays done: more time and more verbs change nothing.
        tween.Complete();
        tween.Kill();
        host.StepSeconds(1f);
        Assert.Equal(x, box.localPosition.X, 4);
        Assert.Equal(completes ? 1 : 0, log.Count("done"));
        Assert.Equal(completes, tween.IsComplete());
    }

    // A 1 s yoyo from 0 to 10 that would run for ever, completed after the given seconds.
    [Theory]
    [InlineData(0.5f, 10f, 1)]
    [InlineData(1.5f, 0f, 2)]  // on the way back, so the loop ends at the start
    [InlineData(2.25f, 10f, 3)]
    public void Completing_an_endless_loop_finishes_the_loop_under_way(float seconds, float x, int loops)
    {
        var tween = MoveToTen().SetLoops(-1, LoopType.Yoyo);
        // At 2.25 s two loops are done and the third is heading for 10, so completing lands on 10
        // with a count of 3.
        host.StepSeconds(seconds);

        tween.Complete();
        host.StepSeconds(1f);

        Assert.Equal(x, box.localPosition.X);
        Assert.Equal(loops, tween.CompletedLoops);
        Assert.True(tween.IsComplete());
        Assert.Equal(1, log.Count("done"));
    }

    [Fact]
    public void Completing_during_the_delay_reads_the_start_and_lands_on_the_end()
    {
        box.localPosition = new(3f, 0f, 0f);
        // The 5 s delay outlasts the second stepped below, so the tween has not begun when it is
        // completed.
        var tween = MoveToTen().SetLoops(2, LoopType.Yoyo).SetDelay(5f);
        host.StepSeconds(1f);
        Assert.Empty(log.Entries);

        tween.Complete();

        // Two yoyo loops end where they began.
        Assert.Equal(3f, box.localPosition.X);
        Assert.Equal(["update", "done"], log.Entries);
    }

    [Fact]
    public void A_callback_may_kill_its_own_tween()
    {
        Tween? tween = null;
        // The lambda captures the variable, which is assigned before any frame runs the callback.
        // The first frame writes 2.5 and then kills the tween, so that value stays.
        tween = box.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnUpdate(() => tween!.Kill()).OnComplete(log.Recorder("done"));

        host.StepSeconds(2f);

        Assert.Equal(2.5f, box.localPosition.X, 4);
        Assert.False(tween.IsActive());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Tweens_are_found_and_killed_by_id_or_target_and_others_run_on()
    {
        var other = host.Create("other").transform;
        var byId = box.DOLocalMoveX(10f, 1f).SetId("knob");
        var byTarget = box.DOScale(2f, 1f);
        var untouched = other.DOScale(2f, 1f);
        var runner = Tweens.Of(host.Host);

        Assert.Same(runner, host.Host.Tweens);
        // Two tweens run on the box but one carries the id, so the scale survives this call and is
        // what the target kill below finds.
        Assert.Equal(1, runner.Kill("knob"));
        Assert.True(runner.IsTweening(box));
        Assert.Equal(1, runner.Kill(box, complete: true));
        host.StepSeconds(1f);

        Assert.False(byId.IsComplete());
        Assert.True(byTarget.IsComplete());
        Assert.True(untouched.IsComplete());
        Assert.False(runner.IsTweening(box));
        // The tween on the other object has run its full second by now, so the runner is empty.
        Assert.Equal(0, runner.ActiveCount);
    }
}
