/*
 * Checks the two ways a Sprite gets its pixels: from a drawing function run when Image is read, or
 * from an image handed to the constructor. The first kind knows its size before drawing, must get
 * a picture of that size, and can drop it and draw again. The second kind has no function to go
 * back to, so Forget leaves it alone.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Engine.Tests.Content;

public class SpriteTests
{
    [Fact]
    public void A_sprite_drawn_on_first_use_knows_its_size_at_once_and_draws_exactly_once()
    {
        var draws = 0;
        var sprite = new Sprite("lazy", 4, 2, () =>
        {
            draws++;
            return new PixelImage(4, 2);
        });

        Assert.Equal((4, 2), (sprite.Width, sprite.Height));
        Assert.False(sprite.IsDrawn);
        Assert.Equal(0, draws);

        // Image is read twice here, so a count of one below shows that the second read reuses the
        // first picture.
        Assert.Same(sprite.Image, sprite.Image);
        Assert.True(sprite.IsDrawn);
        Assert.Equal(1, draws);
    }

    [Fact]
    public void A_drawing_of_another_size_than_promised_is_refused_with_the_sprite_named()
    {
        // The constructor accepts the promise of 4 x 2; the mismatch with 3 x 2 surfaces when
        // Image is read.
        var sprite = new Sprite("promise", 4, 2, () => new PixelImage(3, 2));
        var e = Assert.Throws<InvalidOperationException>(() => sprite.Image);
        Assert.Contains("promise", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sprite_drawn_on_first_use_forgets_its_pixels_and_draws_them_again_when_next_asked()
    {
        var draws = 0;
        var sprite = new Sprite("lazy", 4, 2, () =>
        {
            draws++;
            return new PixelImage(4, 2);
        });

        // Before the first read there are no pixels to drop, so Forget answers false.
        Assert.False(sprite.Forget());
        var first = sprite.Image;
        Assert.True(sprite.Forget());
        Assert.False(sprite.IsDrawn);

        Assert.NotSame(first, sprite.Image);
        Assert.Equal(2, draws);
    }

    [Fact]
    public void A_sprite_given_its_image_keeps_it()
    {
        var image = new PixelImage(4, 2);
        var sprite = new Sprite("given", image);

        Assert.False(sprite.Forget());
        Assert.True(sprite.IsDrawn);
        Assert.Same(image, sprite.Image);
    }
}
