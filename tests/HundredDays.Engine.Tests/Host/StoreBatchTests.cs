/*
 * Shows where batches end by giving the host a store that records them. A Writer component sets a
 * numbered key in each fixed step and each update, and a button's click sets two more.
 * BatchRecorder gathers keys until Commit, then joins them into one string, so keys that share a
 * batch share an entry. The second test uses the same Writer to count fixed steps in a very long
 * frame.
 */
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Host;

/// <summary>
/// The host closes the store's batch after every fixed step, every input event and every frame,
/// so each game action is one batch and two actions never share one.
/// </summary>
public class StoreBatchTests
{
    [Fact]
    public void Each_fixed_step_each_input_event_and_the_rest_of_the_frame_is_a_batch_of_its_own()
    {
        var ui = new UiFixture();
        var store = new BatchRecorder();
        // The same recorder serves the host, which commits, and the writer and button, which
        // write. With separate stores no batch would be closed.
        ui.Host.Host.Store = store;
        var writer = ui.Host.Create("writer").AddComponent<Writer>();
        writer.store = store;
        var button = ui.Canvas.Button("buy", 0, 0, 200, 100, onClick: () =>
        {
            store.SetInt("money", 1);
            store.SetInt("flag", 1);
        });
        ui.Host.Frame(0);
        // The first frame has already written "update 1"; dropping it makes the expected list
        // start at "fixed 1" and "update 2".
        store.Batches.Clear();

        // Three fixed steps and a click in one frame.
        ui.Host.PointerDown(button.transform.worldRect.Center);
        ui.Host.Frame(3 * Engine.Timing.Time.FixedStep);
        ui.Host.PointerUp(button.transform.worldRect.Center);
        ui.Host.Frame(0);

        // The click fires on release, so its two keys come in the second frame, joined as "money
        // flag" and closed before that frame's "update 3".
        Assert.Equal(
            ["fixed 1", "fixed 2", "fixed 3", "update 2", "money flag", "update 3"],
            store.Batches);
    }

    [Fact]
    public void A_headless_host_runs_many_fixed_steps_in_one_frame_and_may_skip_the_draw_list()
    {
        // The frame limit is raised to 100 seconds so that a frame of 60 is not cut short; at 0.02
        // seconds a step it holds 3000 steps.
        var host = new TestHost(new HostOptions { MaxFrameSeconds = 100, BuildDrawList = false });
        var ui = host.Create("ui");
        var writer = ui.AddComponent<Writer>();
        // The writer needs some store to write to, but this one is not given to the host because
        // the test looks at the step count alone.
        writer.store = new BatchRecorder();
        host.Frame(0);

        host.Frame(60);

        Assert.Equal(3000, writer.fixedSteps);
        Assert.Equal(0, host.Host.DrawList.Count);
    }

    private sealed class Writer : Component
    {
        /// <summary>
        /// Must be set before the first frame, since both callbacks write to it without a null
        /// check.
        /// </summary>
        public BatchRecorder store = null!;
        public int fixedSteps;
        private int updates;

        protected override void FixedUpdate() => store.SetInt($"fixed {++fixedSteps}", 0);

        protected override void Update() => store.SetInt($"update {++updates}", 0);
    }

    /// <summary>A store that keeps the keys of each batch it is given, in order.</summary>
    private sealed class BatchRecorder : IPreferences
    {
        private readonly List<string> open = [];

        public List<string> Batches { get; } = [];

        public bool SaveBlocked => false;

        public int GetInt(string key, int defaultValue = 0) => defaultValue;

        public float GetFloat(string key, float defaultValue = 0) => defaultValue;

        public string GetString(string key, string defaultValue = "") => defaultValue;

        /// <summary>
        /// The key alone is kept; values do not matter here, and the getters return their defaults.
        /// </summary>
        public void SetInt(string key, int value) => open.Add(key);

        public void SetFloat(string key, float value) => open.Add(key);

        public void SetString(string key, string value) => open.Add(key);

        public bool HasKey(string key) => false;

        public void DeleteKey(string key) => open.Add(key);

        public void Commit()
        {
            // A commit with nothing written leaves no entry, so the expected lists need not allow
            // for idle commits.
            if (open.Count > 0)
            {
                Batches.Add(string.Join(' ', open));
                open.Clear();
            }
        }
    }
}
