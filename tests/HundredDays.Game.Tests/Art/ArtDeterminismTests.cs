/*
 * Checks that drawing is repeatable by comparing hashes of sprite pixels. Sample turns a kind name
 * into a few sprites of a given GameArt, and the theories hash them from two separate instances,
 * with equal seeds or with different ones. The last test stays within one instance and forces a
 * picture out of its cache to compare the redrawn pixels.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art;

namespace HundredDays.Game.Tests.Art;

public class ArtDeterminismTests
{
    /// <summary>One sample sprite of every kind the game draws.</summary>
    public static TheoryData<string> Kinds => new()
    {
        "clothing", "scene", "printer", "picture", "thumbnail", "icon", "ui", "intro", "finger", "head",
    };

    /// <summary>
    /// The names here must match those in Kinds, since an unknown one throws. The icon case is lazy
    /// and draws only as the caller enumerates it.
    /// </summary>
    private static IEnumerable<Sprite> Sample(GameArt art, string kind) => kind switch
    {
        "clothing" => [art.Clothing(3), art.Clothing(9)],
        "scene" => [art.Scene(3), art.Scene(5)],
        "printer" => [art.Printer(0), art.Printer(6)],
        "picture" => [art.Picture(1, 4), art.Picture(4, 2), art.Picture(5, 3)],
        "thumbnail" => [art.PictureThumbnail(2, 7), art.PictureThumbnail(6, 11)],
        "icon" => Enum.GetValues<IconKind>().Select(art.Icon),
        "ui" => art.Ui.All,
        "intro" => [art.Intro(0), art.Intro(2)],
        "finger" => [art.TutorialFinger],
        "head" => [art.PrinterHead],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Same_seed_draws_the_same_pixels(string kind)
    {
        // Each side gets its own GameArt, so equal hashes come from drawing twice and not from one
        // cached sprite.
        var first = Sample(new GameArt(seed: 7), kind).Select(ArtSignature.Hash).ToList();
        var second = Sample(new GameArt(seed: 7), kind).Select(ArtSignature.Hash).ToList();

        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("picture")]
    public void Another_seed_varies_the_details(string kind)
    {
        var a = Sample(new GameArt(seed: 7), kind).Select(ArtSignature.Hash);
        var b = Sample(new GameArt(seed: 8), kind).Select(ArtSignature.Hash);

        // Sprites are paired by position, and each pair must differ; one sprite that ignores the
        // seed fails the test.
        Assert.All(a.Zip(b), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_picture_dropped_from_the_cache_is_redrawn_identically()
    {
        // With room for two pictures, asking for 3-1 and 3-2 pushes out 3-0. NotSame then proves a
        // real redraw, without which the equal hash would mean nothing.
        var art = new GameArt(pictureCacheSize: 2);
        var first = art.Picture(3, 0);
        var hash = ArtSignature.Hash(first);
        art.Picture(3, 1);
        art.Picture(3, 2);

        var again = art.Picture(3, 0);

        Assert.NotSame(first, again);
        Assert.Equal(hash, ArtSignature.Hash(again));
    }
}
