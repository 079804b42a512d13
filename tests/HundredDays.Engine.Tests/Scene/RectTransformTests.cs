/*
 * Checks how a child's rectangle follows from its parent's, using hand-computed numbers with y
 * growing upwards. Objects are created through the shared host field and their transforms set,
 * then the derived values are read back: world rectangle, position, scale, offsets and size. The
 * last test covers the tree itself, which must stay free of cycles.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Testing;

namespace HundredDays.Engine.Tests.Scene;

public class RectTransformTests
{
    private readonly TestHost host = new();

    /// <summary>
    /// Columns are anchorMin, anchorMax, pivot, position, sizeDelta and the expected rectangle.
    /// Size is the anchor span plus sizeDelta: in the inset case 1000 - 20 = 980 wide and 2000 - 20
    /// = 1980 tall, and half of that back from the centre (500, 1000) gives the corner (10, 10).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchors at the centre, pivot at the centre: a 100 x 50 box in the middle of the 1000 x 2000 parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new RectF(450, 975, 100, 50) },
        // bottom-left anchors and pivot, moved by (10, 20)
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new RectF(10, 20, 100, 50) },
        // top-right corner, pivot top-right
        { Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100, 50), new RectF(900, 1950, 100, 50) },
        // stretched over the parent, inset by 10 on every side
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new RectF(10, 10, 980, 1980) },
        // stretched horizontally along the top, 100 tall
        { new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 100), new RectF(0, 1900, 1000, 100) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_size_and_position_place_the_world_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, RectF expected)
    {
        var parent = host.Create("parent");
        // Anchors and pivot at zero put the parent's lower-left corner at the origin, so the
        // expected rectangles can be read as plain parent coordinates.
        parent.transform.anchorMin = parent.transform.anchorMax = parent.transform.pivot = Vector2.Zero;
        parent.transform.sizeDelta = new Vector2(1000, 2000);
        var t = parent.AddChild("child").transform;
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.pivot = pivot;
        t.anchoredPosition = position;
        t.sizeDelta = sizeDelta;
        Assert.Equal(expected, t.worldRect);
    }

    [Fact]
    public void Local_position_is_relative_to_the_parent_pivot_and_scale_multiplies_down_the_tree()
    {
        var parent = host.Create("parent").transform;
        parent.sizeDelta = new Vector2(200, 200);
        parent.localPosition = new Vector3(500, 500, 0);
        parent.localScale = new Vector3(2, 2, 1);
        var child = host.Scene.Find("parent")!.AddChild("child").transform;
        child.sizeDelta = new Vector2(10, 10);
        child.localPosition = new Vector3(0, 100, 0);

        // The parent's scale applies to the child's offset too: 500 + 2 * 100 = 700. The 10 x 10
        // child doubles to 20 x 20 around its centre, hence the corner (490, 690).
        Assert.Equal(new Vector3(500, 700, 0), child.position);
        Assert.Equal(new Vector3(2, 2, 1), child.lossyScale);
        Assert.Equal(new RectF(490, 690, 20, 20), child.worldRect);
    }

    [Fact]
    public void Setting_the_offsets_keeps_the_corners_where_they_were_put()
    {
        var parent = host.Create("p");
        parent.transform.sizeDelta = new Vector2(400, 400);
        var t = parent.AddChild("c").transform;
        // Insets from the right and top come back negative in offsetMax, and the size is what
        // remains: 400 - 10 - 30 = 360 by 400 - 20 - 40 = 340.
        t.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Assert.Equal(new Vector2(10, 20), t.offsetMin);
        Assert.Equal(new Vector2(-30, -40), t.offsetMax);
        Assert.Equal(new Vector2(360, 340), t.size);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = host.Create("a");
        var b = a.AddChild("b");
        // Allowing this would close a loop, a above b above a, and a walk up the parents would not
        // end.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }
}
