/*
 * Checks how frames of different lengths are divided into fixed steps of 0.02 s. Small probe
 * components count the steps or keep the delta they read. Each test runs a zero-length frame
 * first, so the probe is live before any time passes.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;

namespace HundredDays.Engine.Tests.Timing;

public class FixedStepTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(50)]
    public void Fifty_fixed_steps_run_per_simulated_second_at_any_frame_rate(int fps)
    {
        var host = new TestHost { FramesPerSecond = fps };
        var counter = host.Create("c").AddComponent<StepCounter>();
        host.Frame(0);
        // Ten seconds are 300 frames at 30 fps and 1440 at 144 fps, yet both must share out the
        // same 500 steps.
        host.Step(fps * 10);
        Assert.Equal(500, counter.Steps);
        Assert.Equal(10.0, host.Host.Time.timeAsDouble, 4);
    }

    [Theory]
    [InlineData(0.5, 25, 0.5)]
    [InlineData(1.0, 50, 1.0)]
    [InlineData(3.0, 50, 1.0)] // a stall counts as one second; the rest is dropped, not caught up
    public void A_long_frame_runs_its_steps_up_to_the_cap(double frameSeconds, int expectedSteps, double expectedDelta)
    {
        var host = new TestHost();
        var counter = host.Create("c").AddComponent<StepCounter>();
        host.Frame(0);
        host.Frame(frameSeconds);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedDelta, host.Host.Time.deltaTime, 5);
        // The count rises by exactly one, from 50 to 51 after the 3 s stall, so the dropped time
        // does not come back here.
        host.StepFixed();
        Assert.Equal(expectedSteps + 1, counter.Steps);
    }

    [Fact]
    public void During_a_fixed_step_the_frame_delta_reads_as_the_fixed_step()
    {
        var host = new TestHost();
        var probe = host.Create("p").AddComponent<DeltaProbe>();
        host.Frame(0);
        // Longer than two fixed steps, so the frame's own delta cannot be mistaken for the fixed
        // one.
        host.Frame(0.05);
        Assert.All(probe.FixedDeltas, d => Assert.Equal(Time.FixedStep, d));
        Assert.Equal(0.05f, probe.FrameDelta, 5);
    }

    private sealed class DeltaProbe : Component
    {
        public List<float> FixedDeltas { get; } = [];

        public float FrameDelta { get; private set; }

        /// <summary>
        /// Reads the same property as Update below; its value depends on which callback is running.
        /// </summary>
        protected override void FixedUpdate() => FixedDeltas.Add(Time.deltaTime);

        protected override void Update() => FrameDelta = Time.deltaTime;
    }
}
