/*
 * Checks how the layout groups, the size fitter and the layout element place and size their
 * children. A test builds a small tree under the canvas, sets the group's fields, runs a layout
 * pass and compares world rectangles. Y grows upwards, so distances from the top are taken as the
 * parent's YMax less the child's. Node and Label take offsets from the parent's centre, but a
 * group replaces the positions of the children it lays out.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

// Layout is run on the fixture directly; rectangles are read back in canvas units.
public class LayoutTests
{
    private readonly UiFixture ui = new();

    private GameObject Root => ui.Canvas.gameObject;

    /// <summary>
    /// The index k is row x n + column: 13 in a grid of 7 is row 1, column 6.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 0)]
    [InlineData(7, 8, 1, 1)]
    [InlineData(7, 13, 1, 6)]
    [InlineData(7, 48, 6, 6)]
    [InlineData(3, 5, 1, 2)]
    public void Grid_cells_run_row_by_row_from_the_top_left_and_take_the_cell_size(int n, int k, int row, int column)
    {
        // A picture area of 500 x 750 split into n x n cells whose size does not divide exactly.
        var pic = Root.Node("pic", 0, 0, 500, 750);
        var grid = pic.gameObject.AddComponent<GridLayoutGroup>();
        // No column count is set, so the grid must find n from the width. Seven cells of 500 / 7
        // can come out a hair over 500; fitting six instead would put cell 13 at row 2, column 1.
        grid.cellSize = new Vector2(500f / n, 750f / n);
        for (var i = 0; i < n * n; i++)
        {
            pic.gameObject.AddChild($"cell{i}").AddComponent<Image>();
        }

        LayoutPass.Run(Root);

        var area = pic.worldRect;
        var cell = pic.GetChild(k).worldRect;
        Assert.Equal(area.X + (column * 500f / n), cell.X, 2);
        // A cell's Y is its lower edge, hence row + 1 cell heights below the top.
        Assert.Equal(area.YMax - ((row + 1) * 750f / n), cell.Y, 2);
        Assert.Equal(500f / n, cell.Width, 3);
        Assert.Equal(750f / n, cell.Height, 3);
    }

    [Fact]
    public void A_grid_with_a_fixed_column_count_keeps_padding_and_spacing_and_skips_hidden_children()
    {
        var node = Root.Node("gallery", 0, 0, 1000, 1000);
        var grid = node.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // The width of 1000 would hold nine columns of 100 with gaps of 10, so the wrap after
        // three comes from this count.
        grid.constraintCount = 3;
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 20);
        // The order is left, right, top, bottom: 5 on the left and 7 at the top.
        grid.padding = new RectOffset(5, 0, 7, 0);
        // Added first on purpose: if it took a cell, c0 would start at 115 instead of 5.
        node.gameObject.AddChild("hidden").SetActive(false);
        var cells = Enumerable.Range(0, 4).Select(i => node.gameObject.AddChild($"c{i}").transform).ToList();

        LayoutPass.Run(Root);

        var top = node.worldRect.YMax;
        var left = node.worldRect.X;
        // Columns step by 100 + 10 from 5, and the fourth cell wraps back to 5, one row step of 50
        // + 20 lower.
        Assert.Equal([5f, 115f, 225f, 5f], cells.Select(c => c.worldRect.X - left));
        Assert.Equal([7f, 7f, 7f, 77f], cells.Select(c => top - c.worldRect.YMax));
        Assert.Equal(7f + 50f + 20f + 50f, grid.preferredHeight);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_inside_its_padding_and_spacing()
    {
        var node = Root.Node("list", 0, 0, 600, 1000);
        var group = node.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        var rows = new[] { 100f, 50f, 80f }.Select((h, i) => node.Node($"row{i}", 0, 0, 200, h)).ToList();

        LayoutPass.Run(Root);

        var r = node.worldRect;
        // Each row starts after the one above plus the spacing: 30, then 30 + 100 + 5 = 135, then
        // 135 + 50 + 5 = 190.
        Assert.Equal([30f, 135f, 190f], rows.Select(c => r.YMax - c.worldRect.YMax));
        Assert.All(rows, c => Assert.Equal(r.X + 10f, c.worldRect.X, 3));
        Assert.Equal(30f + 100f + 5f + 50f + 5f + 80f + 40f, group.preferredHeight);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 360f, 285f)] // 720 free down the column, 570 across
    [InlineData(TextAnchor.LowerRight, 720f, 570f)]
    public void The_child_alignment_moves_the_whole_block(TextAnchor alignment, float fromTop, float fromLeft)
    {
        var node = Root.Node("list", 0, 0, 600, 1000);
        var group = node.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childAlignment = alignment;
        // The block is 100 + 60 + 100 plus two gaps of 10, so 280 of 1000 is used and 720 is free;
        // across, 600 - 30 leaves 570. Centre alignment takes half of each, and lower right takes
        // it all.
        group.spacing = 10;
        var first = node.Node("a", 0, 0, 30, 100);
        node.Node("b", 0, 0, 30, 60);
        node.Node("c", 0, 0, 30, 100);

        LayoutPass.Run(Root);

        Assert.Equal(fromTop, node.worldRect.YMax - first.worldRect.YMax, 3);
        Assert.Equal(fromLeft, first.worldRect.X - node.worldRect.X, 3);
    }

    [Fact]
    public void A_horizontal_group_that_controls_and_expands_widths_shares_the_row()
    {
        var node = Root.Node("tabs", 0, 0, 620, 100);
        var group = node.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        group.childControlHeight = true;
        group.childForceExpandHeight = true;
        group.spacing = 10;
        // The tabs start at 10 x 10, so the sizes read back must come from the group: (620 - 2 x
        // 10) / 3 = 200 wide and the full 100 high.
        var tabs = Enumerable.Range(0, 3).Select(i => node.Node($"tab{i}", 0, 0, 10, 10)).ToList();

        LayoutPass.Run(Root);

        Assert.All(tabs, t => Assert.Equal(new Vector2(200, 100), t.size));
        Assert.Equal([0f, 210f, 420f], tabs.Select(t => t.worldRect.X - node.worldRect.X));
    }

    [Fact]
    public void A_fitted_text_grows_to_its_wrapped_height_when_its_text_changes()
    {
        // Letters are 10 wide at size 20, so a width of 35 holds one word of three: one line of 20
        // now, three lines after the change.
        var label = Root.Label("story", 0, 0, 35, 10, "aaa", 20, TextAnchor.UpperLeft);
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutPass.Run(Root);
        Assert.Equal(20f, label.transform.size.Y);

        label.text = "aaa bbb ccc";
        // The pass is not run by hand here: an ordinary frame has to pick up the changed text.
        ui.Host.Step();
        Assert.Equal(60f, label.transform.size.Y);
        Assert.Equal(35f, label.transform.size.X);
    }

    [Fact]
    public void A_fitted_list_is_as_tall_as_its_group_whatever_the_order_of_the_two_components()
    {
        var content = Root.Node("content", 0, 0, 600, 10);
        // The fitter is added before the group it depends on, yet the height must be the group's
        // 630 and not the 10 set at creation.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        for (var i = 0; i < 4; i++)
        {
            content.Node($"row{i}", 0, 0, 600, 150);
        }

        LayoutPass.Run(Root);

        Assert.Equal(4 * 150f + (3 * 10f), content.size.Y);
    }

    [Fact]
    public void Text_in_a_group_that_sets_its_width_is_fitted_at_that_width_in_the_same_pass()
    {
        var content = Root.Node("content", 0, 0, 35, 10);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        // At its starting width of 500 the text fits one line of 20; at the group's 35 it needs
        // three. A height of 60 therefore shows that the width was set before the height was
        // fitted.
        var label = content.gameObject.Label("text", 0, 0, 500, 10, "aaa bbb ccc", 20, TextAnchor.UpperLeft);
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        LayoutPass.Run(Root);

        Assert.Equal(35f, label.transform.size.X);
        Assert.Equal(60f, label.transform.size.Y);
    }

    [Fact]
    public void A_layout_element_overrides_what_its_widgets_prefer_and_can_leave_the_layout()
    {
        var node = Root.Node("list", 0, 0, 600, 1000);
        var group = node.gameObject.AddComponent<VerticalLayoutGroup>();
        // Lets the group set heights from what children prefer, so the 120 from the layout element
        // replaces the text's own line height.
        group.childControlHeight = true;
        var label = node.gameObject.Label("a", 0, 0, 600, 10, "x", 20);
        label.gameObject.AddComponent<LayoutElement>().preferredHeight = 120;
        var floating = node.Node("badge", 0, 0, 50, 50);
        // Takes the badge out of the flow: b follows directly under the label, and the badge stays
        // at the canvas centre, 540 - 25 by 960 - 25.
        floating.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var second = node.Node("b", 0, 0, 600, 10);
        second.gameObject.AddComponent<LayoutElement>().preferredHeight = 30;

        LayoutPass.Run(Root);

        Assert.Equal(120f, label.transform.size.Y);
        Assert.Equal(node.worldRect.YMax - 120f, second.worldRect.YMax, 3);
        Assert.Equal(new RectF(515, 935, 50, 50), floating.worldRect);
    }
}
