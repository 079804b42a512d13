using BenchmarkDotNet.Attributes;
using HundredDays.Game.Art;

namespace HundredDays.Benchmarks.Art;

/// <summary>
/// How long the generated art takes: the first screen (the budget is 300 ms), all 94 pictures at
/// full size (budget 3 s) and the gallery's thumbnails. Each operation starts from an empty cache.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    [GlobalSetup]
    public void ReportMemory()
    {
        // Resident pixels with the gallery open: first screen, every thumbnail, and the cached pictures.
        var art = new GameArt();
        art.Warm();
        for (var p = 0; p < GameArt.PrinterCount; p++)
        {
            for (var j = 0; j < art.PictureCount(p); j++)
            {
                art.PictureThumbnail(p, j);
                art.Picture(p, j);
            }
        }

        Console.WriteLine($"// gallery open: {art.CachedBytes / (1024.0 * 1024.0):F1} MB of pixels held by the art cache");
    }

    [Benchmark(Description = "first screen (Warm)")]
    public long FirstScreen()
    {
        var art = new GameArt();
        art.Warm();
        return art.CachedBytes;
    }

    [Benchmark(Description = "all 94 pictures, 500 x 750")]
    public int AllPictures()
    {
        var art = new GameArt();
        var n = 0;
        for (var p = 0; p < GameArt.PrinterCount; p++)
        {
            for (var j = 0; j < art.PictureCount(p); j++)
            {
                n += art.Picture(p, j).Width;
            }
        }

        return n;
    }

    [Benchmark(Description = "all 94 gallery thumbnails")]
    public int AllThumbnails()
    {
        var art = new GameArt();
        var n = 0;
        for (var p = 0; p < GameArt.PrinterCount; p++)
        {
            for (var j = 0; j < art.PictureCount(p); j++)
            {
                n += art.PictureThumbnail(p, j).Width;
            }
        }

        return n;
    }

    [Benchmark(Description = "all 12 outfits and 12 scenes")]
    public long WardrobeAndScenes()
    {
        var art = new GameArt();
        for (var i = 1; i <= 12; i++)
        {
            art.Clothing(i);
            art.Scene(i);
        }

        return art.CachedBytes;
    }
}
