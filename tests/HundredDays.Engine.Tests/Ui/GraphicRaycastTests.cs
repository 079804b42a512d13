/*
 * Checks pointer hits on real widgets: images, labels and buttons from the canvas builders, where
 * positions are offsets from the canvas centre at (540, 960). Button clicks are written to the
 * shared log, so a test can tell which button a touch reached. HoleImage supplies the one custom
 * rule, refusing hits inside its Hole.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

public class GraphicRaycastTests
{
    private readonly UiFixture ui = new();
    private readonly EventRecorder log = new();

    private TestHost Host => ui.Host;

    [Fact]
    public void An_image_that_vetoes_hits_in_a_hole_lets_touches_there_reach_the_button_below()
    {
        var button = ui.Canvas.Button("upgrade", -300, 0, 200, 100, onClick: log.Recorder("upgrade"));
        var other = ui.Canvas.Button("other", 300, 0, 200, 100, onClick: log.Recorder("other"));
        // Added after both buttons, so it covers them; its hole takes the first button's world
        // rectangle, which leaves "other" behind the image.
        var dim = ui.Canvas.gameObject.AddChild("dim");
        dim.transform.Stretch();
        dim.AddComponent<HoleImage>().Hole = button.transform.worldRect;

        Host.Click(button.gameObject);
        Host.Click(other.gameObject);

        Assert.Equal(["upgrade"], log.Entries);
        Assert.Same(dim, Host.Host.EventSystem.Raycast(other.transform.worldRect.Center));
    }

    [Theory]
    [InlineData(540, 960, true)] // over the image
    [InlineData(540, 1300, false)] // over the label only, which lets pointers through
    [InlineData(50, 50, false)] // over nothing
    public void The_pointer_is_over_the_interface_only_where_a_widget_takes_hits(float x, float y, bool over)
    {
        // The panel spans y 760 to 1160 and the caption 1250 to 1350, so y 1300 meets the caption
        // alone.
        ui.Canvas.Panel("panel", 0, 0, 400, 400);
        ui.Canvas.Label("caption", 0, 340, 400, 100, "Day 1");

        Host.PointerDown(new Vector2(x, y));
        Host.Step();

        Assert.Equal(over, Host.Host.EventSystem.IsPointerOverGameObject(0));
    }

    [Fact]
    public void A_label_inside_a_button_passes_its_clicks_to_the_button_even_when_it_takes_hits()
    {
        var button = ui.Canvas.Button("buy", 0, 0, 300, 120, label: "Buy", onClick: log.Recorder("buy"));
        var label = button.GetComponentInChildren<Text>()!;
        // With this on, the label itself is the widget hit, and the click has to travel up to the
        // button that holds it.
        label.raycastTarget = true;

        Host.Click(label.gameObject);

        Assert.Equal(["buy"], log.Entries);
        Assert.Equal("Buy", Host.Label("buy"));
    }

    private sealed class HoleImage : Image, ICanvasRaycastFilter
    {
        public RectF Hole { get; set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !Hole.Contains(screenPoint);
    }
}
