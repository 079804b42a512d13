/*
 * Checks a vertical scroll view driven by code, wheel, drag and inertia. The constructor builds
 * the list, records its change events in log and runs one frame so that the layout is settled.
 * Tests then compare ContentTop with ViewTop: the difference is how far the list is scrolled down,
 * 0 at the top and 600 at the bottom. The normalised position runs the other way, from 1 at the
 * top to 0 at the bottom.
 */
using System.Numerics;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

// A 400 x 400 view at the middle of the canvas over content 1000 high: 600 units of it hidden.
public class ScrollRectTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollRect scroll;
    private readonly EventRecorder log = new();

    public ScrollRectTests()
    {
        scroll = ui.Canvas.ScrollView("list", 0, 0, 400, 400, contentHeight: 1000);
        scroll.onValueChanged.AddListener(log.Recorder<Vector2>("moved"));
        Host.Step();
    }

    private TestHost Host => ui.Host;

    private float ContentTop => scroll.content!.worldRect.YMax;

    private float ViewTop => scroll.viewport!.worldRect.YMax;

    [Theory]
    [InlineData(0f, 600f, 0f)]
    [InlineData(0.25f, 450f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(-2f, 600f, 0f)]
    public void The_normalised_position_moves_the_content_within_its_ends(float set, float scrolledDown, float read)
    {
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4); // starts at the top

        // The distance scrolled is (1 - position) x 600, so 0.25 gives 450. Values outside 0 to 1
        // are held at the nearer end, and that end is what reads back.
        scroll.verticalNormalizedPosition = set;

        Assert.Equal(scrolledDown, ContentTop - ViewTop, 2);
        Assert.Equal(read, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void Wheel_steps_scroll_towards_the_bottom_end_and_stop_there()
    {
        Wheel(1f);
        Assert.Equal(scroll.scrollSensitivity, ContentTop - ViewTop, 2);

        // Far more steps than the list has room for, so the move has to be cut off at the end.
        Wheel(100f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);

        Wheel(-2f);
        Assert.Equal(600f - (2 * scroll.scrollSensitivity), ContentTop - ViewTop, 2);
        // One event for each turn of the wheel; the frame run by the constructor adds none.
        Assert.Equal(3, log.Count("moved"));
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_inertia_dies_down_after_release()
    {
        var centre = scroll.viewport!.worldRect.Center;
        Host.PointerDown(centre);
        Host.Step();
        for (var i = 1; i <= 5; i++)
        {
            Host.PointerDown(centre + new Vector2(0, i * 40)); // the drag starts on the first move, past the threshold
            Host.Step();
        }

        // Five moves of 40 take the pointer up 200, but the content follows the last four, giving
        // 160.
        Assert.Equal(160f, ContentTop - ViewTop, 2);
        // Released where the last move ended, so movement measured after this frame comes from
        // inertia and not from the pointer.
        Host.PointerUp(centre + new Vector2(0, 200));
        Host.Step();
        var released = ContentTop - ViewTop;
        Host.StepSeconds(3f);
        var settled = ContentTop - ViewTop;
        Host.Step();

        Assert.True(settled > released, $"coasted from {released} to {settled}");
        Assert.Equal(settled, ContentTop - ViewTop, 3);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Coasting_into_the_end_stops_at_the_end()
    {
        // Leaves 0.05 x 600 = 30 units to the end, which a speed of 5000 would far overshoot.
        // Reaching the end must also clear the velocity.
        scroll.verticalNormalizedPosition = 0.05f;
        scroll.velocity = new Vector2(0, 5000);
        Host.StepSeconds(1f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Content_that_shrinks_is_pulled_back_inside_its_bounds_by_the_layout_pass()
    {
        scroll.verticalNormalizedPosition = 0f;
        // The list was scrolled down 600, but content of 700 in a view of 400 hides only 300, so
        // the frame must pull it back by 300.
        scroll.content!.sizeDelta = new Vector2(0, 700);
        Host.Step();
        Assert.Equal(300f, ContentTop - ViewTop, 2);

        scroll.content.sizeDelta = new Vector2(0, 100); // shorter than the view: sits at its top
        Host.Step();
        Assert.Equal(0f, ContentTop - ViewTop, 2);
        // With nothing hidden there is no range to scroll, so asking for the bottom leaves the
        // content where it is.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(0f, ContentTop - ViewTop, 2);
    }

    [Fact]
    public void The_viewport_clips_the_content_for_drawing_and_for_clicks()
    {
        var row = scroll.content!.gameObject.Button("row", 0, -400, 400, 100, onClick: log.Recorder("row"));
        Host.Step();

        Host.Click(row.gameObject); // its middle lies below the view
        Assert.Equal(0, log.Count("row"));

        // The row's middle is 900 below the top of the content; scrolling down 600 brings it to
        // 300 below the view's top, inside the 400 shown.
        scroll.verticalNormalizedPosition = 0f;
        Host.Click(row.gameObject);
        Assert.Equal(1, log.Count("row"));
    }

    /// <summary>
    /// Puts the pointer over the view before adding the steps, then runs the frame that handles
    /// both. Positive steps go towards the bottom.
    /// </summary>
    private void Wheel(float steps)
    {
        Host.Input.SetPointer(0, scroll.viewport!.worldRect.Center, false);
        Host.Input.AddScroll(steps);
        Host.Step();
    }
}
