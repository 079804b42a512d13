/*
 * Checks which widget the event system picks under a point and how presses turn into clicks. The
 * constructor builds a 1080 x 1920 canvas and runs one frame; a test then adds boxes through Box
 * and either raycasts directly or drives a pointer through host. A box added later lies over its
 * earlier siblings, so the order of the Box calls is part of each set-up. The canvas itself
 * carries no HitBox, so a point that misses the boxes gives null.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tests.Ui;

public class EventSystemTests
{
    private readonly TestHost host = new();
    private readonly GameObject root;

    public EventSystemTests()
    {
        root = host.Create("canvas").Box(0, 0, 1080, 1920);
        host.Frame(0);
    }

    /// <summary>
    /// Offsets count from the parent's corner, not its centre, and the canvas is the parent when
    /// none is given.
    /// </summary>
    private HitBox Box(string name, float x, float y, float w, float h, GameObject? parent = null) =>
        (parent ?? root).AddChild(name).Box(x, y, w, h).AddComponent<HitBox>();

    [Fact]
    public void The_top_most_widget_takes_the_hit_and_the_list_runs_top_most_first()
    {
        Box("under", 0, 0, 500, 500);
        var over = Box("over", 100, 100, 200, 200);
        Box("child-of-over", 50, 50, 20, 20, over.gameObject); // at 150, 150 on the canvas

        Assert.Equal(["child-of-over", "over", "under"], host.Host.EventSystem.RaycastAll(new Vector2(155, 155)).Select(g => g.name));
        // "over" spans 100 to 300 each way and its child 150 to 170, so 250 misses the child and
        // 50 misses both.
        Assert.Equal("over", host.Host.EventSystem.Raycast(new Vector2(250, 250))?.name);
        Assert.Equal("under", host.Host.EventSystem.Raycast(new Vector2(50, 50))?.name);
        Assert.Null(host.Host.EventSystem.Raycast(new Vector2(600, 600)));
    }

    [Fact]
    public void Hidden_widgets_and_widgets_that_take_no_hits_are_passed_over()
    {
        var under = Box("under", 0, 0, 500, 500);
        // This box and the next cover the same area as "under" and lie above it, so either would
        // take the hit if its switch were ignored.
        var hidden = Box("hidden", 0, 0, 500, 500);
        hidden.gameObject.SetActive(false);
        var decoration = Box("decoration", 0, 0, 500, 500);
        decoration.raycastTarget = false;
        Assert.Same(under.gameObject, host.Host.EventSystem.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_widget()
    {
        var a = Box("a", 0, 0, 100, 100);
        var b = Box("b", 200, 0, 100, 100);

        host.Click(a.gameObject);
        Assert.Equal(1, a.Clicks);

        // The press lands in a (0 to 100) and the release in b (200 to 300). Each gets its own
        // step, so the two are handled in separate frames.
        host.PointerDown(new Vector2(50, 50));
        host.Step();
        host.PointerUp(new Vector2(250, 50));
        host.Step();
        Assert.Equal(1, a.Clicks);
        Assert.Equal(0, b.Clicks);
    }

    [Fact]
    public void A_raycast_filter_lets_the_pointer_through_to_what_lies_below()
    {
        var below = Box("below", 0, 0, 1080, 1920);
        var mask = Box("mask", 0, 0, 1080, 1920);
        // The hole spans 100 to 200 each way: 150 is vetoed and falls through to "below", while
        // 250 still hits the mask.
        mask.gameObject.AddComponent<HoleFilter>().Hole = new RectF(100, 100, 100, 100);

        Assert.Same(below.gameObject, host.Host.EventSystem.Raycast(new Vector2(150, 150)));
        Assert.Same(mask.gameObject, host.Host.EventSystem.Raycast(new Vector2(250, 250)));
    }

    [Fact]
    public void A_clipper_hides_hits_on_its_descendants_outside_its_rectangle()
    {
        var viewport = root.AddChild("viewport").Box(0, 0, 100, 100);
        viewport.AddComponent<Clip>();
        // The child is 300 wide but the clip rectangle ends at 100, so 150 lies on the child and
        // is still refused. The viewport has no HitBox to take the hit instead.
        Box("inside", 0, 0, 300, 300, viewport);
        Assert.Equal("inside", host.Host.EventSystem.Raycast(new Vector2(50, 50))?.name);
        Assert.Null(host.Host.EventSystem.Raycast(new Vector2(150, 150)));
    }

    [Fact]
    public void The_pointer_over_a_widget_is_reported_per_finger_for_the_frame()
    {
        Box("button", 0, 0, 100, 100);
        host.PointerDown(new Vector2(50, 50), fingerId: 0);
        host.PointerDown(new Vector2(500, 500), fingerId: 1);
        host.Step();
        Assert.True(host.Host.EventSystem.IsPointerOverGameObject(0));
        Assert.False(host.Host.EventSystem.IsPointerOverGameObject(1));
    }

    private sealed class HoleFilter : Component, ICanvasRaycastFilter
    {
        public RectF Hole { get; set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !Hole.Contains(screenPoint);
    }

    private sealed class Clip : Component, IClipper
    {
        public bool ClipsChildren => true;

        public RectF ClipRect => transform.worldRect;
    }
}
