using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static class PicturePainter
{
    public static void Draw(Surface s, int printer, int index, int seed)
    {
        s.FillAll(Colors.Hsl((printer * 0.13f) + (index * 0.05f), 0.5f, 0.7f));
        _ = seed;
    }
}
