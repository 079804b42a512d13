/*
 * Drives a Waiter component whose awaits hang on a task the test completes by hand between frames.
 * Completing it must run nothing at once; the code after the await has to wait for a later frame.
 * One test starts its awaits in Update and lets one of them throw, the other starts its await
 * while a scene is being built.
 */
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;

namespace HundredDays.Engine.Tests.Host;

/// <summary>Code after an await comes back to the frame loop, and a continuation that throws does not stop it.</summary>
public class MainThreadTests
{
    [Fact]
    public void A_continuation_that_throws_is_logged_and_the_frames_and_the_other_continuations_go_on()
    {
        var log = new RecordingLogger();
        var clock = new ManualClock();
        var host = new GameHost(clock, new HostOptions { Logger = log });
        var scene = host.Scenes.CreateScene("test");
        var waiter = new GameObject("waiter", scene).AddComponent<Waiter>();
        // This frame brings the component to life before any work is handed to it.
        host.Frame();

        var gate = new TaskCompletionSource();
        // The throwing action is queued ahead of the counting one, so a raised counter shows that
        // the failure did not cut off the continuation behind it.
        waiter.startInUpdate.Add(() => throw new InvalidOperationException("broken after the await"));
        waiter.startInUpdate.Add(() => waiter.resumed++);
        waiter.gate = gate.Task;
        clock.Advance(1.0 / 60);
        host.Frame();
        gate.SetResult();
        // The gate opened outside a frame. A continuation run inline by SetResult would have made
        // this 1 already.
        Assert.Equal(0, waiter.resumed);

        // Three more frames must add exactly three updates, which shows the loop survived the
        // exception.
        var updatesBefore = waiter.updates;
        for (var i = 0; i < 3; i++)
        {
            clock.Advance(1.0 / 60);
            host.Frame();
        }

        Assert.Equal(1, waiter.resumed);
        Assert.Equal(updatesBefore + 3, waiter.updates);
        var error = Assert.Single(log.Errors);
        Assert.Equal("broken after the await", error.Message);
    }

    [Fact]
    public void An_await_begun_while_a_scene_is_built_before_any_frame_resumes_inside_a_later_frame()
    {
        var host = new TestHost();
        var gate = new TaskCompletionSource();
        Waiter? waiter = null;
        host.Host.Scenes.Register("first", s =>
        {
            waiter = new GameObject("waiter", s).AddComponent<Waiter>();
            // The field is set after AddComponent, yet Awake reads it, so the test relies on Awake
            // running later than this assignment.
            waiter.awaitOnCreation = gate.Task;
        });
        host.Host.Scenes.LoadScene("first");

        // Completed from outside any frame: the code after the await must wait for the next one.
        gate.SetResult();
        Assert.Equal(0, waiter!.resumed);
        host.Step();

        Assert.Equal(1, waiter.resumed);
        Assert.Equal(1, waiter.resumedInFrame);
    }

    private sealed class Waiter : Component
    {
        public readonly List<Action> startInUpdate = [];
        public Task? gate;
        public Task? awaitOnCreation;
        public int resumed;
        public int resumedInFrame;
        public int updates;

        /// <summary>
        /// With async void there is no task to carry an exception to a caller, so one thrown by
        /// then surfaces through the synchronization context, where the host can log it.
        /// </summary>
        public async void Await(Task task, Action then)
        {
            await task;
            then();
        }

        protected override void Awake()
        {
            if (awaitOnCreation is { } task)
            {
                Await(task, () =>
                {
                    resumed++;
                    resumedInFrame = Time.frameCount;
                });
            }
        }

        protected override void Update()
        {
            updates++;
            foreach (var then in startInUpdate)
            {
                // The gate must be set before the next frame whenever startInUpdate has entries.
                Await(gate!, then);
            }

            // Without clearing, the same actions would be awaited again on the next frame.
            startInUpdate.Clear();
        }
    }
}
