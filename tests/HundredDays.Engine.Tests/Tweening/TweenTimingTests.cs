/*
 * Checks the timing of single tweens: the frame on which they end, the moment their clock starts,
 * and when they read their start value. The tests change the frame rate where they need round
 * numbers, then step to just before and onto the frame of interest. Landing on the end value is
 * compared exactly, while values on the way get a tolerance or a range.
 */
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TestHost host = new();
    private readonly EventRecorder log = new();
    private readonly RectTransform box;

    public TweenTimingTests()
    {
        box = host.Create("box").transform;
        host.Frame(0);
    }

    [Theory]
    [InlineData(30, 1f, 30)]
    [InlineData(60, 1f, 60)]
    [InlineData(60, 0.5f, 30)]
    [InlineData(144, 2f, 288)]
    public void A_move_lands_exactly_on_its_end_at_its_duration_and_completes_once(int fps, float seconds, int frames)
    {
        host.FramesPerSecond = fps;
        // X and Z are not zero, so the check at the end would notice if the move along Y touched
        // them.
        box.localPosition = new Vector3(10f, 0f, 5f);
        var tween = box.DOLocalMoveY(200f, seconds).SetEase(Ease.InQuad).OnComplete(log.Recorder("done"));

        host.Step(frames - 1);
        Assert.True(tween.IsPlaying());
        // One frame before the end InQuad is near 200 but not there: at 30 frames it is 200 ×
        // (29/30)², about 186.9.
        Assert.InRange(box.localPosition.Y, 150f, 199.99f);
        Assert.Empty(log.Entries);

        host.Step();
        Assert.Equal(new Vector3(10f, 200f, 5f), box.localPosition);
        Assert.True(tween.IsComplete());
        Assert.Equal(seconds, tween.Elapsed);

        host.Step(frames);
        Assert.Equal(["done"], log.Entries);
        Assert.Equal(200f, box.localPosition.Y);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_its_time_from_that_frame()
    {
        var starter = host.Create("starter").AddComponent<StartsTweenOnFirstUpdate>();
        // The component makes its tween inside this step, and an elapsed time of zero shows that
        // the step itself is not counted.
        host.Step();
        var tween = Assert.IsType<Tween>(starter.Tween);
        Assert.Equal(0f, tween.Elapsed);

        // 59 of the 60 frames that one second takes at the default rate.
        host.Step(59);
        Assert.True(tween.IsActive());
        host.Step();
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void A_delayed_tween_holds_still_then_starts_from_where_its_target_is_when_the_delay_ends()
    {
        host.FramesPerSecond = 4;
        var tween = box.DOLocalMoveX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.StepSeconds(0.25f);
        Assert.False(tween.IsPlaying());
        Assert.True(tween.IsActive());
        box.localPosition = new Vector3(60f, 0f, 0f); // moved by someone else during the delay

        // The delay ends on this very frame. The tween is now playing and has taken 60 as its
        // start, but has not moved yet.
        host.StepSeconds(0.25f);
        Assert.True(tween.IsPlaying());
        Assert.Equal(60f, box.localPosition.X);

        host.StepSeconds(0.5f);
        // Half way from 60 to 100. A start read when the tween was made would give 50 instead.
        Assert.Equal(80f, box.localPosition.X, 4);
        // A full second has been stepped, but the half second of delay does not count as elapsed.
        Assert.Equal(0.5f, tween.Elapsed);

        host.StepSeconds(0.5f);
        Assert.Equal(100f, box.localPosition.X);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void A_value_tween_reads_its_getter_once_at_the_start_and_feeds_the_setter()
    {
        host.FramesPerSecond = 10;
        var owner = host.Create("fade").AddComponent<Swatch>();
        var reads = 0;
        var written = new List<float>();

        // 0.6 s at 10 fps gives six writes, each 0.58 / 6 lower than the last; the third is the
        // midpoint, 0.31. The remaining frames of the second write nothing more.
        Tweens.To(owner, () => { reads++; return 0.6f; }, written.Add, 0.02f, 0.6f).SetEase(Ease.Linear);
        host.StepSeconds(1f);

        Assert.Equal(1, reads);
        Assert.Equal(6, written.Count);
        Assert.Equal(0.6f - (0.58f / 6f), written[0], 5);
        Assert.Equal(0.31f, written[2], 5);
        Assert.Equal(0.02f, written[^1]);
    }

    private sealed class StartsTweenOnFirstUpdate : Component
    {
        public Tween? Tween { get; private set; }

        /// <summary>
        /// Update runs on each frame, and the null check keeps it from starting a second tween.
        /// </summary>
        protected override void Update() => Tween ??= transform.DOScale(2f, 1f);
    }
}
