using HundredDays.Game.Art;

namespace HundredDays.Game.Tests.Art;

public class ArtDistinctnessTests
{
    // Thresholds on the mean channel difference of 16 x 24 fingerprints (0 to 255). The outfits
    // share the figure's head, hair and legs, so their bar is lower than that of whole pictures.
    [Theory]
    [InlineData("clothing", 4f)]
    [InlineData("scene", 15f)]
    [InlineData("printer", 5f)]
    [InlineData("picture", 8f)]
    public void No_two_are_nearly_alike(string kind, float threshold)
    {
        var art = new GameArt();
        var items = kind switch
        {
            "clothing" => Enumerable.Range(1, GameArt.ClothingCount).Select(i => art.Clothing(i)),
            "scene" => Enumerable.Range(1, GameArt.SceneCount).Select(i => art.Scene(i)),
            "printer" => Enumerable.Range(0, GameArt.PrinterCount).Select(i => art.Printer(i)),
            _ => Enumerable.Range(0, GameArt.PrinterCount).SelectMany(p => Enumerable.Range(0, art.PictureCount(p)).Select(j => art.PictureThumbnail(p, j))),
        };
        var list = items.ToList();
        var prints = list.Select(ArtSignature.Fingerprint).ToList();

        var closest = (Distance: float.MaxValue, A: string.Empty, B: string.Empty);
        for (var i = 0; i < prints.Count; i++)
        {
            for (var j = i + 1; j < prints.Count; j++)
            {
                var d = ArtSignature.Distance(prints[i], prints[j]);
                if (d < closest.Distance)
                {
                    closest = (d, list[i].Name, list[j].Name);
                }
            }
        }

        Assert.True(closest.Distance > threshold, $"{closest.A} and {closest.B} are nearly alike ({closest.Distance:F2})");
    }

    // Highest allowed layout correlation of two pictures of one printer. The animals and the
    // portraits are one figure in the middle each, so they may share more of their edges than
    // landscapes, cities, space or patterns, which must each have a composition of their own.
    [Theory]
    [InlineData(0, 0.62f)]
    [InlineData(1, 0.92f)]
    [InlineData(2, 0.62f)]
    [InlineData(3, 0.62f)]
    [InlineData(4, 0.62f)]
    [InlineData(5, 0.62f)]
    [InlineData(6, 0.8f)]
    public void No_two_pictures_of_a_printer_repeat_one_layout(int printer, float threshold)
    {
        var art = new GameArt();
        var layouts = Enumerable.Range(0, art.PictureCount(printer)).Select(j => ArtSignature.Layout(art.PictureThumbnail(printer, j))).ToList();

        var closest = (Correlation: float.MinValue, A: 0, B: 0);
        for (var i = 0; i < layouts.Count; i++)
        {
            for (var j = i + 1; j < layouts.Count; j++)
            {
                var c = ArtSignature.Correlation(layouts[i], layouts[j]);
                if (c > closest.Correlation)
                {
                    closest = (c, i, j);
                }
            }
        }

        Assert.True(closest.Correlation < threshold, $"pictures {printer}-{closest.A} and {printer}-{closest.B} repeat a layout ({closest.Correlation:F2})");
    }
}
