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
        back.Panel("front", 0, -800, 100, 100);
        back.Panel("off", 0, 0, 10, 10).gameObject.SetActive(false);
        ui.Host.Step();

        var order = ui.Host.Host.DrawList.Commands.Select(c => $"{c.Kind}:{c.OwnerName}");

        Assert.Equal(
            ["Rect:back", "Text:title", "Rect:view", "ClipPush:view", "Rect:row", "Text:row-label", "ClipPop:view", "Rect:front"],
            order);
        Assert.Equal(view.transform.worldRect, ui.Host.Host.DrawList.Commands.Single(c => c.Kind == DrawKind.ClipPush).Rect);
    }
}
