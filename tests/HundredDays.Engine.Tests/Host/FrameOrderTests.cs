/*
 * Pins the order of the stages inside one host frame by having a single component log a word from
 * each of them. The component is armed, and its next Update queues a coroutine, a delayed call, a
 * tween and an await. The log is then cleared, so the assertion sees the following frame alone.
 * That frame must be one fixed step long, or "fixed" would be missing or repeated.
 */
using System.Collections;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Host;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_fixed_steps_updates_coroutines_continuations_delayed_calls_tweens_then_late_updates()
    {
        var host = new TestHost();
        var stages = host.Create("stages").AddComponent<Stages>();
        host.Frame(0);

        // The arming frame queues one of each for the next frame, which is one fixed step long.
        stages.armed = true;
        // The arming frame logs entries of its own, which is why the log is cleared after it.
        host.StepFixed();
        var armingFrame = stages.Time.frameCount;
        stages.log.Clear();
        host.StepFixed();

        Assert.Equal(["fixed", "update", "coroutine", "continuation", "delayed", "tween", "late"], stages.log);
        Assert.Equal(armingFrame + 1, stages.Time.frameCount);
    }

    private sealed class Stages : Component
    {
        public readonly List<string> log = [];
        public bool armed;
        private float tweened;

        protected override void FixedUpdate() => log.Add("fixed");

        protected override void Update()
        {
            log.Add("update");
            if (!armed)
            {
                return;
            }

            // Disarming first keeps the next Update from queuing a second set.
            armed = false;
            StartCoroutine(NextFrame());
            // A delay of 0.01 is shorter than the next frame's fixed step, so the call falls due
            // in that frame.
            Invoke(() => log.Add("delayed"), 0.01f);
            Tweens.To(this, () => tweened, v => tweened = v, 1f, 10f).OnUpdate(() => log.Add("tween"));
            Continue();
        }

        protected override void LateUpdate() => log.Add("late");

        private IEnumerator NextFrame()
        {
            yield return null;
            log.Add("coroutine");
        }

        // The first continuation runs in the arming frame; the one it queues waits for the next.
        private async void Continue()
        {
            await Task.Yield();
            await Task.Yield();
            log.Add("continuation");
        }
    }
}
