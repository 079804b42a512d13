/*
 * Follows the callbacks of scene components through creation, frames, hiding and destruction.
 * Spawn adds a RecordingComponent to an object, its callbacks leave "name.event" entries in the
 * shared log, and the tests compare that log with an expected sequence. Destroy waits for the end
 * of a frame, while hiding and showing need no second start. Several tests run a first frame and
 * clear the log, so that the start-up entries do not mix with what they check.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;

namespace HundredDays.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly TestHost host = new();
    private readonly EventRecorder log = new();

    /// <summary>
    /// The log has to be registered before a component comes alive, as nothing else in this class
    /// hands it over.
    /// </summary>
    public LifecycleTests() => host.Host.Services.Set(log);

    private GameObject Spawn(string name, GameObject? parent = null)
    {
        var go = parent is null ? host.Create(name) : parent.AddChild(name);
        go.AddComponent<RecordingComponent>();
        return go;
    }

    [Fact]
    public void Callbacks_follow_the_documented_order_through_a_whole_life()
    {
        var a = Spawn("a");
        Spawn("b", a);
        host.Frame(0);          // the first frame: no time has passed, so no fixed step
        host.StepFixed();       // one frame of exactly one fixed step
        // Called between frames, so the next frame still runs all its callbacks for both objects.
        // Then the child is hidden and destroyed completely before its parent.
        a.Destroy();
        host.StepFixed();

        Assert.Equal(
            [
                "a.created", "a.visible", "b.created", "b.visible",
                "a.first-frame", "b.first-frame", "a.frame", "b.frame", "a.late", "b.late",
                "a.fixed", "b.fixed", "a.frame", "b.frame", "a.late", "b.late",
                "a.fixed", "b.fixed", "a.frame", "b.frame", "a.late", "b.late",
                "b.hidden", "b.destroyed", "a.hidden", "a.destroyed",
            ],
            log.Entries);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_scene_at_the_end_of_the_frame_not_before()
    {
        var a = Spawn("a");
        host.Step();
        a.Destroy();
        // Until that frame has run, the object still counts as alive and can be found by name.
        Assert.False(a.IsDestroyed);
        Assert.Same(a, host.Scene.Find("a"));
        host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Null(host.Scene.Find("a"));
        log.Clear();
        // Three further frames without an entry show that no callback reaches a destroyed object.
        host.Step(3);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void First_frame_callbacks_run_after_every_component_created_that_frame()
    {
        var a = Spawn("a");
        Spawn("b");
        host.Step();
        Assert.True(log.Entries.ToList().IndexOf("b.created") < log.Entries.ToList().IndexOf("a.first-frame"));
    }

    [Fact]
    public void Hiding_a_parent_hides_the_components_below_it_and_showing_it_brings_them_back_without_a_second_start()
    {
        var parent = Spawn("p");
        var child = Spawn("c", parent);
        host.Frame(0);
        log.Clear();

        parent.SetActive(false);
        // The child's own flag is untouched by hiding the parent; only its state in the hierarchy
        // changes. That is why showing the parent is enough to bring it back.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        host.Frame(0);
        Assert.Equal(["c.hidden", "p.hidden"], log.Entries);

        log.Clear();
        parent.SetActive(true);
        host.Frame(0);
        // Showing runs from parent to child, the reverse of hiding, and no "first-frame" entry
        // appears.
        Assert.Equal(["p.visible", "c.visible", "p.frame", "c.frame", "p.late", "c.late"], log.Entries);
    }

    [Fact]
    public void A_component_on_a_hidden_object_is_created_only_when_the_object_is_first_shown()
    {
        var go = host.Create("h");
        // Hidden before the component is added, so even its creation callback has to wait.
        go.SetActive(false);
        go.AddComponent<RecordingComponent>();
        host.Frame(0);
        Assert.Empty(log.Entries);

        go.SetActive(true);
        host.Frame(0);
        Assert.Equal(["h.created", "h.visible", "h.first-frame", "h.frame", "h.late"], log.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_callbacks_until_enabled_again()
    {
        var go = Spawn("d");
        var c = go.GetComponent<RecordingComponent>()!;
        host.Frame(0);
        log.Clear();

        c.enabled = false;
        host.Frame(0);
        c.enabled = true;
        host.Frame(0);
        // Switching enabled gives the hidden and visible entries; the frame in between leaves
        // nothing, and no second "first-frame" follows.
        Assert.Equal(["d.hidden", "d.visible", "d.frame", "d.late"], log.Entries);
    }

    [Fact]
    public void Find_first_object_of_type_skips_hidden_components()
    {
        // The hidden object is the older of the two, so a search that ignored visibility could
        // return it first.
        var hidden = Spawn("first");
        hidden.SetActive(false);
        var shown = Spawn("second");
        Assert.Same(shown.GetComponent<RecordingComponent>(), host.Host.Scenes.FindFirstObjectOfType<RecordingComponent>());
    }
}
