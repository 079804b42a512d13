/*
 * Builds small canvases, steps the host once and reads the resulting draw list as "kind:owner"
 * strings, whose order is the painting order. The tests cover a mask's clip commands, an
 * Afterimage that draws another object's switched-off subtree, and a DrawScale that shrinks what
 * is drawn. The last two also raycast, because what is drawn and what can be touched are separate
 * matters.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Parents_paint_before_children_and_a_masked_subtree_sits_between_a_clip_push_and_pop()
    {
        var ui = new UiFixture();
        var back = ui.Canvas.Panel("back", 0, 0, 1080, 1920);
        back.Label("title", 0, 800, 600, 100, "Title");
        var view = back.Panel("view", 0, 0, 600, 600);
        view.gameObject.AddComponent<RectMask>();
        var row = view.Panel("row", 0, 0, 600, 100);
        row.Label("row-label", 0, 0, 600, 100, "Row");
        // A sibling after the masked view: it must come after ClipPop, or it would be clipped too.
        back.Panel("front", 0, -800, 100, 100);
        // Inactive, so it must leave no command in the list.
        back.Panel("off", 0, 0, 10, 10).gameObject.SetActive(false);
        ui.Host.Step();

        var order = ui.Host.Host.DrawList.Commands.Select(c => $"{c.Kind}:{c.OwnerName}");

        Assert.Equal(
            ["Rect:back", "Text:title", "Rect:view", "ClipPush:view", "Rect:row", "Text:row-label", "ClipPop:view", "Rect:front"],
            order);
        Assert.Equal(view.transform.worldRect, ui.Host.Host.DrawList.Commands.Single(c => c.Kind == DrawKind.ClipPush).Rect);
    }

    [Fact]
    public void An_afterimage_draws_its_switched_off_source_in_its_own_place_faded_and_nothing_once_the_source_is_back()
    {
        var ui = new UiFixture();
        var dialog = ui.Canvas.Panel("dialog", 0, 0, 600, 600);
        dialog.color = new ColorF(1f, 1f, 1f, 0.8f);
        dialog.Label("dialog-text", 0, 0, 500, 100, "Closed");
        // Switched off by itself rather than through the dialog, so the afterimage must leave it
        // out as well.
        dialog.Panel("hidden-part", 0, 0, 10, 10).gameObject.SetActive(false);
        var ghost = ui.Canvas.gameObject.AddChild("ghost").AddComponent<Afterimage>();
        ghost.source = dialog.gameObject;
        ghost.alpha = 0.5f;
        // Placed after the ghost, so the copied commands have to come before this panel's.
        ui.Canvas.Panel("over", 0, 0, 10, 10);
        dialog.gameObject.SetActive(false);
        ui.Host.Step();

        var commands = ui.Host.Host.DrawList.Commands;
        Assert.Equal(["Rect:dialog", "Text:dialog-text", "Rect:over"], commands.Select(c => $"{c.Kind}:{c.OwnerName}"));
        // The dialog's own alpha of 0.8 times the ghost's 0.5 gives 0.4.
        Assert.Equal(0.4f, commands[0].Color.A, 5);
        // The point lies inside the dialog but clear of the 10 x 10 "over" panel, so a hit would
        // mean that the drawn ghost takes touches.
        Assert.Null(ui.Host.Host.EventSystem.Raycast(dialog.transform.worldRect.Center + new System.Numerics.Vector2(100f, 100f)));

        dialog.gameObject.SetActive(true);
        ui.Host.Step();
        // The names match the earlier list, but now the dialog draws itself; had the ghost drawn
        // too, they would appear twice.
        Assert.Equal(["Rect:dialog", "Text:dialog-text", "Rect:over"], ui.Host.Host.DrawList.Commands.Select(c => $"{c.Kind}:{c.OwnerName}"));
        Assert.Equal(0.8f, ui.Host.Host.DrawList.Commands[0].Color.A, 5);
    }

    [Fact]
    public void A_draw_scale_draws_its_subtree_smaller_around_its_centre_and_leaves_rectangles_and_touches_alone()
    {
        var ui = new UiFixture();
        var panel = ui.Canvas.Panel("panel", 0, 0, 400, 200);
        panel.Label("label", 100, 0, 100, 50, "Hi", 40);
        panel.gameObject.AddComponent<DrawScale>().scale = 0.5f;
        ui.Canvas.Panel("outside", 0, -600, 100, 100);
        ui.Host.Step();

        var commands = ui.Host.Host.DrawList.Commands;
        var centre = panel.transform.worldRect.Center;
        // The 400 x 200 panel halves to 200 x 100 about its own centre, so the corner lies 100 and
        // 50 from that centre.
        Assert.Equal(new RectF(centre.X - 100, centre.Y - 50, 200, 100), commands.Single(c => c.OwnerName == "panel").Rect);
        var text = commands.Single(c => c.OwnerName == "label");
        Assert.Equal(20f, text.FontSize, 3);
        // The label's centre was 100 to the right of the panel's, and the scale halves that
        // distance along with the font size.
        Assert.Equal(centre.X + 50f, text.Rect.Center.X, 1);
        Assert.Equal(new RectF(490, 310, 100, 100), commands.Single(c => c.OwnerName == "outside").Rect);
        Assert.Equal(new RectF(340, 860, 400, 200), panel.transform.worldRect);
        // The point (350, 870) is inside the full rectangle starting at (340, 860) but outside the
        // drawn one starting at (440, 910), so touches follow the layout.
        Assert.Same(panel.gameObject, ui.Host.Host.EventSystem.Raycast(new System.Numerics.Vector2(350f, 870f)));
    }
}
