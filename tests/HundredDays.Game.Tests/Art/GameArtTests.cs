/*
 * Checks what GameArt promises its callers: sprite sizes, valid id ranges, opacity, caching,
 * stretchable borders and readable colours. Most tests ask the shared field for sprites and
 * inspect their pixels or identity. Cache tests compare references, since the same object means a
 * cached sprite and a new one means a redraw. Two private helpers do the pixel and colour
 * arithmetic.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art;

namespace HundredDays.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the caches start empty; the byte count
    /// taken after Warm depends on that.
    /// </summary>
    private readonly GameArt art = new();

    [Theory]
    [InlineData("clothing", 600, 900)]
    [InlineData("scene", 540, 960)]
    [InlineData("printer", 400, 400)]
    [InlineData("picture", 500, 750)]
    [InlineData("thumbnail", 100, 150)]
    [InlineData("icon", 96, 96)]
    [InlineData("intro", 960, 540)]
    public void Sprites_have_their_sizes(string kind, int width, int height)
    {
        // Several samples use the highest valid id, such as clothing 12 or picture 11 of printer
        // 6, so the end of those tables is drawn too.
        var sprite = kind switch
        {
            "clothing" => art.Clothing(12),
            "scene" => art.Scene(12),
            "printer" => art.Printer(6),
            "picture" => art.Picture(6, 11),
            "thumbnail" => art.PictureThumbnail(6, 11),
            "icon" => art.Icon(IconKind.Gift),
            _ => art.Intro(1),
        };

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 12)]
    [InlineData(2, 12)]
    [InlineData(3, 15)]
    [InlineData(4, 20)]
    [InlineData(5, 20)]
    [InlineData(6, 12)]
    public void Each_printer_has_its_number_of_pictures(int printer, int count)
    {
        Assert.Equal(count, art.PictureCount(printer));

        // The last picture exists and the one after it does not.
        Assert.NotNull(art.PictureThumbnail(printer, count - 1));
        // Indexes start at 0, so for printer 0 with 3 pictures index 2 is drawn and index 3 is
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => art.PictureThumbnail(printer, count));
    }

    /// <summary>
    /// The ids lie just outside the valid ranges: clothing and scenes run from 1 to 12, printers
    /// from 0 to 6 and intros from 0 to 2. Each call is kept as a delegate so that it throws inside
    /// the assertion and not while the data is built.
    /// </summary>
    public static TheoryData<string, Action<GameArt>> OutOfRange => new()
    {
        { "clothing 0", a => a.Clothing(0) },
        { "clothing 13", a => a.Clothing(13) },
        { "scene 0", a => a.Scene(0) },
        { "scene 13", a => a.Scene(13) },
        { "printer -1", a => a.Printer(-1) },
        { "printer 7", a => a.Printer(7) },
        { "picture of printer 7", a => a.Picture(7, 0) },
        { "picture -1", a => a.Picture(0, -1) },
        { "picture 3 of printer 0", a => a.Picture(0, 3) },
        { "count of printer 7", a => a.PictureCount(7) },
        { "intro 3", a => a.Intro(3) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Ids_outside_the_tables_are_refused(string what, Action<GameArt> call)
    {
        // The text only labels the case in the test results.
        _ = what;
        Assert.Throws<ArgumentOutOfRangeException>(() => call(art));
    }

    [Fact]
    public void The_figure_stands_on_a_clear_background_and_scenes_and_pictures_are_opaque()
    {
        var figure = art.Clothing(3).Image;
        Assert.Equal(0, figure.GetPixel(0, 0).A);
        Assert.Equal(0, figure.GetPixel(figure.Width - 1, 0).A);
        // This is the centre of the 600 x 900 sprite, where the figure's body must be solid.
        Assert.Equal(255, figure.GetPixel(300, 450).A);

        // Scenes fill the screen and pictures lie under the white cover cells: no hole may show through.
        Assert.All(Enumerable.Range(1, GameArt.SceneCount), id => AssertOpaque(art.Scene(id).Image));
        // The first picture of each printer stands for the rest.
        Assert.All(Enumerable.Range(0, GameArt.PrinterCount), p => AssertOpaque(art.Picture(p, 0).Image));
    }

    [Fact]
    public void The_picture_cache_keeps_only_the_most_recent_few()
    {
        var small = new GameArt(pictureCacheSize: 3);
        var first = small.Picture(1, 0);
        // While it is still cached the same object comes back, which gives the NotSame at the end
        // its meaning.
        Assert.Same(first, small.Picture(1, 0));

        // Together with 1-0 this asks for six pictures; the cache keeps three, so 1-0 has been
        // dropped.
        for (var j = 1; j <= 5; j++)
        {
            small.Picture(1, j);
        }

        Assert.Equal(3, small.CachedPictureCount);
        Assert.NotSame(first, small.Picture(1, 0));
    }

    [Fact]
    public void Thumbnails_stay_cached_for_the_gallery()
    {
        var thumb = art.PictureThumbnail(4, 9);
        // Printer 5 has 20 pictures, so this loop asks for all its thumbnails, far more than the
        // few full pictures a cache may hold.
        for (var j = 0; j < 20; j++)
        {
            art.PictureThumbnail(5, j);
        }

        Assert.Same(thumb, art.PictureThumbnail(4, 9));
    }

    [Fact]
    public void Warm_draws_everything_the_first_screen_needs()
    {
        art.Warm();
        // Requests after this point must leave the byte count unchanged; any sprite Warm had left
        // out would raise it.
        var warmed = art.CachedBytes;

        art.Scene(3);
        art.Clothing(3);
        _ = art.Ui;
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            art.Icon(kind);
        }

        // Without this check a Warm that cached nothing could pass if the requests cached nothing
        // either.
        Assert.True(warmed > 0);
        Assert.Equal(warmed, art.CachedBytes);
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_to_stretch()
    {
        var sliced = art.Ui.All.Where(s => s.IsSliced).ToList();

        // Naming two sprites that must be sliced also keeps the list from being empty, in which
        // case the check of all borders would pass without testing anything.
        Assert.Contains(art.Ui.Panel, sliced);
        Assert.Contains(art.Ui.ButtonNormal, sliced);
        Assert.All(sliced, s =>
        {
            // The strict comparison leaves at least one column between the borders, and the next
            // line at least one row.
            Assert.True(s.Border.Left + s.Border.Right < s.Width, s.Name);
            Assert.True(s.Border.Top + s.Border.Bottom < s.Height, s.Name);
        });
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("panel dark")]
    [InlineData("accent")]
    [InlineData("button")]
    public void White_text_reads_on_the_coloured_surfaces(string surface)
    {
        var p = art.Palette;
        var c = surface switch
        {
            "panel" => p.Panel,
            "panel dark" => p.PanelDark,
            "accent" => p.Accent,
            _ => p.Button,
        };

        // Contrast ratio of white on the colour; 3 is the bar for large interface text.
        Assert.True(1.05f / (Luminance(c) + 0.05f) >= 3f, $"{surface} is too light for white text");
    }

    /// <summary>
    /// Relative luminance of an sRGB colour with channels from 0 to 1: each is made linear, then
    /// weighted. A mid grey of 0.5 gives about 0.214, so white on it has a contrast of about 1.05 /
    /// 0.264, or 4.
    /// </summary>
    private static float Luminance(ColorF c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Lin(c.R)) + (0.7152f * Lin(c.G)) + (0.0722f * Lin(c.B));
    }

    private static void AssertOpaque(PixelImage image)
    {
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4; byte 7
        // belongs to pixel 1.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] != 255)
            {
                Assert.Fail($"pixel {i / 4} has alpha {image.Rgba[i]}");
            }
        }
    }
}
