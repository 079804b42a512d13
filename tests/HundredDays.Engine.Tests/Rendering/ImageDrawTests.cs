/*
 * Checks which draw command an Image produces for its settings: fill, slicing, material, aspect,
 * or no sprite at all. The constructor puts one 400 x 200 image named "bar" on a fresh canvas, and
 * each test changes it before drawing. Draw steps the host and picks out that image's commands;
 * DrawOnly also insists that there is exactly one.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Rendering;

public class ImageDrawTests
{
    // A 100 x 40 sprite cut from (20, 10) of a larger sheet; the image is 400 x 200 with its bottom-left at (340, 860).
    private static readonly RectInt Region = new(20, 10, 100, 40);

    private readonly UiFixture ui = new();
    private readonly Image image;

    public ImageDrawTests()
    {
        // Offset 0, 0 centres the panel on the canvas at (540, 960), which puts its corner at
        // (340, 860).
        image = ui.Canvas.Panel("bar", 0, 0, 400, 200, new Sprite("bar", new PixelImage(200, 100), Region));
    }

    /// <summary>
    /// Rectangle and source shrink by the same share. In the second row a quarter of 400 is 100,
    /// starting at 340 + 300 = 640, and a quarter of 100 pixels is 25, starting at 20 + 75 = 95.
    /// Screen y grows upwards but pixel rows count downwards, so filling from the bottom takes the
    /// source from 10 + 20 = 30.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 340, 860, 100, 200, 20, 10, 25, 40)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 640, 860, 100, 200, 95, 10, 25, 40)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, 340, 860, 400, 100, 20, 30, 100, 20)] // bottom half of the picture is the lower rows of pixels
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 340, 960, 400, 100, 20, 10, 100, 20)]
    [InlineData(Image.FillMethod.Horizontal, 0, 1f, 340, 860, 400, 200, 20, 10, 100, 40)]
    public void A_filled_image_shrinks_its_rectangle_and_the_sprite_region_from_its_origin(
        Image.FillMethod method, int origin, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var c = DrawOnly();

        Assert.Equal(DrawKind.Sprite, c.Kind);
        Assert.Equal(new RectF(x, y, w, h), c.Rect);
        Assert.Equal(new RectF(sx, sy, sw, sh), c.Source);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void An_empty_fill_draws_nothing(float amount)
    {
        image.type = Image.Type.Filled;
        image.fillAmount = amount;
        // A negative amount reads back as 0, so the setter clamps it rather than storing it.
        Assert.Equal(0f, image.fillAmount);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Without_a_sprite_an_image_is_a_plain_rectangle_of_its_colour_faded_by_its_groups()
    {
        image.sprite = null;
        image.color = new ColorF(1f, 0f, 0f, 0.8f);
        // The group sits on the canvas, above the image, and its 0.5 multiplies the colour's 0.8
        // to give 0.4.
        ui.Canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var c = DrawOnly();

        Assert.Equal(DrawKind.Rect, c.Kind);
        Assert.Equal(new RectF(340, 860, 400, 200), c.Rect);
        Assert.Equal(0.4f, c.Color.A, 5);
    }

    [Fact]
    public void A_sliced_image_of_a_bordered_sprite_draws_nine_slice_at_the_pixel_scale()
    {
        image.sprite = new Sprite("panel", new PixelImage(48, 48), SliceBorder.All(16));
        image.type = Image.Type.Sliced;
        // The multiplier divides: 2 makes the borders draw at a scale of 0.5, while the source
        // stays the full 48 x 48.
        image.pixelsPerUnitMultiplier = 2f;

        var c = DrawOnly();

        Assert.True(c.Sliced);
        Assert.Equal(0.5f, c.SliceScale);
        Assert.Equal(new RectF(0, 0, 48, 48), c.Source);
    }

    [Fact]
    public void An_image_with_a_material_draws_one_quad_with_it()
    {
        var material = new Material("mask");
        image.material = material;

        var c = DrawOnly();

        Assert.Equal(DrawKind.Quad, c.Kind);
        Assert.Same(material, c.Material);
        Assert.Equal(new RectF(340, 860, 400, 200), c.Rect);
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_sprite_inside_the_rectangle_around_the_pivot()
    {
        image.preserveAspect = true; // a 100 x 40 sprite in 400 x 200 becomes 400 x 160, centred
        // Width allows a scale of 4 and height one of 5, and the smaller wins. The 40 units left
        // over in height are split evenly, so y is 860 + 20 = 880.
        Assert.Equal(new RectF(340, 880, 400, 160), DrawOnly().Rect);
    }

    private List<DrawCommand> Draw()
    {
        // Commands are made during a frame, so changes to the image show up after this step.
        ui.Host.Step();
        // Filtering by owner keeps out commands of other objects on the canvas.
        return [.. ui.Host.Host.DrawList.Commands.Where(c => c.OwnerName == "bar")];
    }

    private DrawCommand DrawOnly() => Assert.Single(Draw());
}
