/*
 * Checks the conversions between a rectangle's own units, world units and screen points, and the
 * bounds of a renderer. Nodes are placed by their offset from the canvas centre at (540, 960), and
 * scales of 2 are used so that a conversion which forgot the scale would give a different number.
 * No frame is run: each result is read straight after the nodes are set up.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

public class RectTransformUtilityTests
{
    private readonly UiFixture ui = new();

    [Fact]
    public void A_local_rectangle_maps_to_the_world_through_the_position_and_overall_scale()
    {
        var panel = ui.Canvas.Node("panel", 100, 0, 400, 200);
        panel.localScale = new Vector3(2, 2, 1);
        var child = panel.gameObject.Node("child", 10, 20, 100, 50);
        child.localScale = new Vector3(0.5f, 1, 1);

        // The child's pivot sits at (640 + 2 * 10, 960 + 2 * 20); its overall scale is (1, 2).
        Assert.Equal(new RectF(660 - 50, 1000 - 50, 100, 100), RectTransformUtility.LocalToWorldRect(child, child.rect));
        Assert.Equal(child.worldRect, RectTransformUtility.LocalToWorldRect(child, child.rect));
    }

    [Fact]
    public void A_screen_point_lands_on_the_rectangle_plane_and_in_its_own_units()
    {
        var panel = ui.Canvas.Node("panel", 0, 0, 400, 200);
        panel.localScale = new Vector3(2, 2, 1);

        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(panel, new Vector2(700, 1000), Camera.Main, out var world));
        Assert.Equal(new Vector3(700, 1000, 0), world);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(700, 1000), null, out var local));
        // The offset from the panel's centre is (160, 40) on screen, halved by the scale of 2.
        Assert.Equal(new Vector2(80, 20), local);
        // Half the width is 200 x 2, so the right edge is at 940: 900 is inside and 1000 is not.
        // Unscaled, the edge would be at 740.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(900, 960)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(1000, 960)));
    }

    [Fact]
    public void A_renderer_covers_its_rectangle_as_a_flat_box()
    {
        var go = ui.Canvas.Node("char", 0, 0, 300, 600).gameObject;
        // The box runs half the size each way from the centre, 540 ± 150 by 960 ± 300, with no
        // depth.
        var bounds = go.AddComponent<Renderer>().bounds;
        Assert.Equal(new Vector3(390, 660, 0), bounds.min);
        Assert.Equal(new Vector3(690, 1260, 0), bounds.max);
    }
}
