/*
 * Checks where a looping tween stands, how many loops it has counted and when it ends. The
 * constructor places a box at the origin of a stepped host, and the tests move its x, letting time
 * pass in small frames or in one long one. A loop count of -1 runs without end, and anything lower
 * is refused.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Tweening;

public class TweenLoopTests
{
    // Quarter-second frames keep every sample exact.
    private readonly TestHost host = new() { FramesPerSecond = 4 };
    private readonly EventRecorder log = new();
    private readonly RectTransform box;

    public TweenLoopTests()
    {
        box = host.Create("box").transform;
        host.Frame(0);
    }

    // A 1 s move of x from 0 to 10, sampled after the given seconds.
    [Theory]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 0.5f, 5f, 0, true)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1f, 10f, 1, true)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1.5f, 5f, 1, true)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 2f, 0f, 2, false)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 3f, 10f, 3, false)]
    [InlineData(LoopType.Yoyo, 2, Ease.InQuad, 1.25f, 5.625f, 1, true)] // the way back mirrors the ease
    [InlineData(LoopType.Restart, 2, Ease.Linear, 1f, 0f, 1, true)]
    [InlineData(LoopType.Restart, 2, Ease.Linear, 1.5f, 5f, 1, true)]
    [InlineData(LoopType.Restart, 2, Ease.Linear, 2f, 10f, 2, false)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 2.5f, 5f, 2, true)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 3f, 10f, 3, true)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 100f, 0f, 100, true)]
    [InlineData(LoopType.Restart, -1, Ease.Linear, 10.5f, 5f, 10, true)]
    public void Loops_run_back_and_forth_or_restart_and_end_only_when_counted(
        LoopType type, int loops, Ease ease, float seconds, float x, int completedLoops, bool active)
    {
        var tween = box.DOLocalMoveX(10f, 1f).SetEase(ease).SetLoops(loops, type).OnComplete(log.Recorder("done"));

        // On the way back the progress runs backwards through the ease: at 1.25 s InQuad is read
        // at 0.75, giving 10 × 0.75² = 5.625. A restarting loop reads 0 at 1 s because the next
        // loop has begun, but the last loop stays on 10.
        host.StepSeconds(seconds);

        Assert.Equal(x, box.localPosition.X, 4);
        Assert.Equal(completedLoops, tween.CompletedLoops);
        Assert.Equal(active, tween.IsActive());
        Assert.Equal(active ? 0 : 1, log.Count("done"));
    }

    [Fact]
    public void A_frame_longer_than_a_loop_lands_in_the_right_loop()
    {
        var tween = box.DOLocalMoveX(10f, 0.25f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo);

        // The fourth loop is a way back and is half done, hence x = 5 with three loops counted.
        host.Frame(0.875); // three and a half loops

        Assert.Equal(3, tween.CompletedLoops);
        Assert.Equal(5f, box.localPosition.X, 4);
        // The total of 1.375 s passes the end at 5 × 0.25 = 1.25 s. An odd number of yoyo loops
        // finishes at the far end, so x is exactly 10.
        host.Frame(0.5);
        Assert.True(tween.IsComplete());
        Assert.Equal(10f, box.localPosition.X);
    }

    /// <summary>
    /// The values start just below -1, and SetLoops itself throws, so no frame is needed.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(int.MinValue)]
    public void A_loop_count_below_forever_is_refused(int loops) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => box.DOLocalMoveX(1f, 1f).SetLoops(loops));
}
