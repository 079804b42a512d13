/*
 * Exercises scene loading and the moment at which components wake. Scenes are registered under a
 * name with a builder and, optionally, a preparation that runs either in slices or as a task; a
 * load then advances only as the tests step frames. Preparation fills the first nine tenths of the
 * progress, and building the scene takes it to 1 once activation is allowed. The second class
 * registers builders and templates whose components record what they could see in Awake, which
 * shows that waking is put off until the build has ended.
 */
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;

namespace HundredDays.Engine.Tests.Scene;

public class SceneManagerTests
{
    private readonly TestHost host = new();

    [Fact]
    public void An_async_load_holds_at_nine_tenths_until_activation_is_allowed_then_replaces_the_old_scene()
    {
        host.Host.Scenes.Register("login", s => _ = new GameObject("login-root", s));
        host.Host.Scenes.Register("game", s => _ = new GameObject("game-root", s));
        host.Host.Scenes.LoadScene("login");

        var op = host.Host.Scenes.LoadSceneAsync("game");
        // Activation has to be held back before the first frame is stepped, or the load could
        // finish before the waiting state is observed.
        op.allowSceneActivation = false;
        // Without a preparation there is nothing to wait for, so progress stands at 0.9 before a
        // single frame has run.
        Assert.Equal(0.9f, op.progress);
        host.Step(10);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        // The old scene stays usable for as long as the new one waits.
        Assert.NotNull(host.Host.Scenes.Find("login-root"));

        var completed = 0;
        op.completed += _ => completed++;
        // Allowing activation only opens the gate; the build and the completed callback are
        // checked after the next frame.
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completed);
        Assert.NotNull(host.Host.Scenes.Find("game-root"));
        // The old root is looked for only after one more frame, so callers should not count on it
        // being gone in the frame that completes the load.
        host.Step();
        Assert.Null(host.Host.Scenes.Find("login-root"));
    }

    [Fact]
    public void A_preparing_scene_reports_its_slices_below_nine_tenths()
    {
        // The iterator is advanced one slice per frame and each value is scaled by 0.9: 0.25 gives
        // 0.225, 0.5 gives 0.45, 0.75 gives 0.675. The fourth step finds the iterator finished and
        // reports 0.9, where the fifth stays.
        host.Host.Scenes.Register("heavy", s => _ = new GameObject("heavy-root", s), Prepare);
        var op = host.Host.Scenes.LoadSceneAsync("heavy");
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }

        // The products are not exact in single precision, so the comparison allows a small
        // tolerance.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f], seen, (a, b) => Math.Abs(a - b) < 1e-5f);

        static IEnumerable<float> Prepare()
        {
            yield return 0.25f;
            yield return 0.5f;
            yield return 0.75f;
        }
    }

    [Fact]
    public void A_background_preparation_shows_its_own_share_resumes_on_the_main_thread_and_then_holds_at_nine_tenths()
    {
        // The test completes this task by hand, so the preparation stays suspended at its await
        // for as long as needed.
        var work = new TaskCompletionSource();
        var mainThread = Environment.CurrentManagedThreadId;
        // Zero means not resumed yet, since managed thread ids are positive.
        var resumedOn = 0;
        var built = false;
        host.Host.Scenes.Register("game", _ => built = true, async progress =>
        {
            progress.Report(0.5f);
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            progress.Report(1f);
        });

        var op = host.Host.Scenes.LoadSceneAsync("game");
        op.allowSceneActivation = false;
        host.Step();
        // Half of the preparation is half of its nine tenths: 0.5 * 0.9 = 0.45.
        Assert.Equal(0.45f, op.progress, 1e-5f);

        work.SetResult();
        // Completing the task must not run the continuation inside SetResult; it waits for a
        // frame, which is what brings it back to the main thread.
        Assert.Equal(0, resumedOn);
        host.Step(3);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(0.9f, op.progress);
        // Even a finished preparation does not build the scene while activation is held back.
        Assert.False(built);

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(built);
    }

    [Fact]
    public void A_failed_background_preparation_is_logged_and_the_scene_is_built_anyway()
    {
        var log = new RecordingLogger();
        var clock = new ManualClock();
        // A host of its own is needed here, because the error has to land in a logger that the
        // test can read.
        var quiet = new GameHost(clock, new HostOptions { Logger = log });
        var fail = new TaskCompletionSource();
        quiet.Scenes.Register("game", s => _ = new GameObject("game-root", s), _ => fail.Task);

        var op = quiet.Scenes.LoadSceneAsync("game");
        // The load is already under way when its task faults. Activation was left allowed, so the
        // frames below can carry it through to the build.
        fail.SetException(new IOException("the disk went away"));
        for (var i = 0; i < 3; i++)
        {
            clock.Advance(1.0 / 60);
            quiet.Frame();
        }

        Assert.True(op.isDone);
        Assert.NotNull(quiet.Scenes.Find("game-root"));
        Assert.Equal("the disk went away", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void A_direct_load_builds_at_once_without_the_background_preparation()
    {
        var started = false;
        host.Host.Scenes.Register("game", s => _ = new GameObject("game-root", s), _ =>
        {
            started = true;
            return Task.CompletedTask;
        });

        host.Host.Scenes.LoadScene("game");

        // LoadScene returns with the scene built, so there are no frames over which a preparation
        // could be awaited; it is skipped rather than started and abandoned.
        Assert.False(started);
        Assert.NotNull(host.Host.Scenes.Find("game-root"));
    }

    /// <summary>
    /// Reports are clamped and the highest one is kept: -1 counts as 0 and 2 as 1, while NaN leaves
    /// the value at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.6f }, 0.6f)]
    [InlineData(new[] { 0.6f, 0.2f }, 0.6f)] // a late report of less never moves the bar back
    [InlineData(new[] { -1f, 2f }, 1f)]
    [InlineData(new[] { float.NaN }, 0f)]
    public void Load_progress_only_climbs_and_stays_between_0_and_1(float[] reports, float expected)
    {
        var progress = new LoadProgress();
        foreach (var r in reports)
        {
            progress.Report(r);
        }

        Assert.Equal(expected, progress.Value);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var e = Assert.Throws<ArgumentException>(() => host.Host.Scenes.LoadScene("nowhere"));
        Assert.Contains("nowhere", e.Message, StringComparison.Ordinal);
    }
}

public class SceneBuildingTests
{
    private readonly TestHost host = new();

    private sealed class Wired : Component
    {
        public string? Setting;
        public Wired? Peer;
        public string? SeenAtCreation;
        public Wired? FoundAtCreation;

        /// <summary>
        /// Copies the fields as they are at waking. Peer is recorded only if a Peerless can be
        /// found, so FoundAtCreation stays null when Awake runs before the whole tree exists.
        /// </summary>
        protected override void Awake()
        {
            SeenAtCreation = Setting;
            FoundAtCreation = FindFirstObjectOfType<Peerless>() is null ? null : Peer;
        }
    }

    private sealed class Peerless : Component
    {
    }

    [Fact]
    public void Components_of_a_built_scene_are_created_after_the_builder_wired_their_fields_and_find_each_other()
    {
        Wired? first = null;
        host.Host.Scenes.Register("game", s =>
        {
            var root = new GameObject("root", s);
            first = root.AddComponent<Wired>();
            first.Setting = "wired after adding";
            Assert.Null(first.SeenAtCreation); // still asleep inside the build
            // Peerless and the peer are added after the first Wired on purpose: waking it during
            // AddComponent would find neither of them.
            root.AddChild("later").AddComponent<Peerless>();
            first.Peer = root.AddChild("peer").AddComponent<Wired>();
        });
        host.Host.Scenes.LoadScene("game");

        Assert.Equal("wired after adding", first!.SeenAtCreation);
        Assert.Same(first.Peer, first.FoundAtCreation);
    }

    [Fact]
    public void A_template_copy_wakes_once_built_and_only_if_its_parent_is_shown()
    {
        var parent = host.Create("parent");
        host.Host.Templates.Register("fx", p =>
        {
            var go = p.AddChild("fx");
            go.AddComponent<Wired>().Setting = "from the template";
            return go;
        });

        var shown = host.Host.Templates.Instantiate<Wired>("fx", parent);
        Assert.Equal("from the template", shown.SeenAtCreation);

        // Under a hidden parent the copy is built and wired but stays asleep; showing the parent
        // wakes it within the SetActive call.
        parent.SetActive(false);
        var hidden = host.Host.Templates.Instantiate<Wired>("fx", parent);
        Assert.Null(hidden.SeenAtCreation);
        parent.SetActive(true);
        Assert.Equal("from the template", hidden.SeenAtCreation);
    }
}
