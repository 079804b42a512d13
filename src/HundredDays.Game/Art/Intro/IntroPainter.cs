using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static class IntroPainter
{
    public const int Width = 960;
    public const int Height = 540;

    public static Sprite Draw(GameArt art, int index)
    {
        var s = new Surface(Width, Height);
        s.FillAll(Colors.Hsl(index / 3f, 0.5f, 0.7f));
        _ = art;
        return new Sprite($"intro-{index}", s.ToImage());
    }
}
