using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static class PrinterPainter
{
    public const int Size = 400;

    public static void Draw(Surface s, int index) => s.Fill(Sdf.RoundRect(40, 100, 360, 340, 40), Colors.Hsl(index / 7f, 0.5f, 0.6f));

    public static Sprite Head()
    {
        var s = new Surface(120, 60);
        s.Fill(Sdf.RoundRect(2, 2, 118, 58, 16), Colors.Hex(0x8C7BD6));
        return new Sprite("printer-head", s.ToImage());
    }
}
