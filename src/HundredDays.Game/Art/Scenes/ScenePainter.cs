using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static partial class ScenePainter
{
    public const int Width = 540;
    public const int Height = 960;

    public static void Draw(Surface s, int id, int seed)
    {
        s.FillAll(Colors.Hsl(id / 12f, 0.5f, 0.7f));
        _ = seed;
    }
}
