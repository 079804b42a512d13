using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

internal static class FingerPainter
{
    public static Sprite Draw()
    {
        var s = new Surface(128, 128);
        s.Fill(Sdf.Circle(64, 64, 40), Colors.Hex(0xFFFFFF));
        return new Sprite("tutorial-finger", s.ToImage());
    }
}
