/*
 * Builds a small tree of panel, button and hidden child, dumps the scene as JSON and parses it
 * back. Going through the parser proves that the output is valid JSON and lets the checks follow
 * the tree by name and index. Children appear in the order they were added, which the index
 * lookups rely on.
 */
using System.Text.Json;
using HundredDays.Engine.Content;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Rendering;

public class SceneDumpTests
{
    [Fact]
    public void The_dump_lists_names_flags_rectangles_labels_buttons_and_sprites_down_the_tree()
    {
        var ui = new UiFixture();
        var panel = ui.Canvas.Panel("panel", 0, 0, 400, 200, new Sprite("panel-sprite", new PixelImage(4, 4)));
        // The quotes in the label would break the JSON if they were not escaped.
        var buy = panel.Button("buy", 0, 0, 200, 100, label: "Buy \"now\"");
        buy.interactable = false;
        panel.gameObject.AddChild("hidden").SetActive(false);
        ui.Host.Step();

        using var doc = JsonDocument.Parse(SceneDump.ToJson([ui.Host.Scene]));

        var scene = Assert.Single(doc.RootElement.GetProperty("scenes").EnumerateArray());
        Assert.Equal("test", scene.GetProperty("name").GetString());
        var canvas = Assert.Single(scene.GetProperty("objects").EnumerateArray());
        var p = canvas.GetProperty("children")[0];
        Assert.Equal("panel", p.GetProperty("name").GetString());
        Assert.Equal("panel-sprite", p.GetProperty("sprite").GetString());
        // The panel is 400 wide and centred on x = 540, so its left edge is at 340.
        Assert.Equal(340, p.GetProperty("rect").GetProperty("x").GetDouble());
        Assert.Equal(200, p.GetProperty("rect").GetProperty("height").GetDouble());
        var b = p.GetProperty("children")[0];
        Assert.False(b.GetProperty("interactable").GetBoolean());
        Assert.Contains("Button", b.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        // The label's text belongs to a child object of the button, not to the button itself.
        Assert.Equal("Buy \"now\"", b.GetProperty("children")[0].GetProperty("text").GetString());
        // Inactive objects are listed too, marked by their flags.
        var hidden = p.GetProperty("children")[1];
        Assert.False(hidden.GetProperty("activeSelf").GetBoolean());
        Assert.False(hidden.GetProperty("activeInHierarchy").GetBoolean());
    }
}
