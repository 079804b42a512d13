using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The tutorial's pointing hand, 128 x 128. The fingertip is near the top-left corner, at about
/// (22, 14), so a finger placed with its top-left on a button's centre points right at it.
/// </summary>
internal static class FingerPainter
{
    public static Sprite Draw()
    {
        using var s = new Surface(128, 128);
        var skin = Colors.Hex(0xFFFFFF);
        var edge = Colors.Hex(0x7A62A6);
        var finger = Sdf.Capsule(26, 20, 58, 72, 12);
        var palm = Sdf.RoundRect(48, 58, 112, 118, 26);
        var knuckles = Sdf.Circle(78, 62, 14).Union(Sdf.Circle(98, 70, 13)).Union(Sdf.Circle(110, 86, 11));
        var thumb = Sdf.Capsule(50, 92, 38, 74, 11);
        var hand = finger.SmoothUnion(palm, 10).Union(knuckles).SmoothUnion(thumb, 6);
        s.Shadow(hand, 4, 6, 6, 0.4f);
        s.Fill(hand.Offset(4), edge);
        s.Fill(hand, Paint.Linear(20, 10, skin, 110, 120, Colors.Hex(0xE9E0F4)));
        s.Fill(Sdf.Capsule(72, 70, 80, 64, 1.5f).Union(Sdf.Capsule(92, 78, 100, 74, 1.5f)), Colors.Alpha(edge, 0.5f));
        s.Fill(Sdf.Ellipse(30, 26, 6, 4), Colors.Alpha(Colors.Hex(0xFF9DB8), 0.6f));
        return new Sprite("tutorial-finger", s.ToImage());
    }

    /// <summary>
    /// The same hand turned upside down, fingertip near the bottom-left corner at about (22, 114),
    /// with its shadow still falling below it as the light of every other picture does.
    /// </summary>
    public static Sprite DrawPointingDown()
    {
        static float Y(float y) => 128f - y;
        using var s = new Surface(128, 128);
        var skin = Colors.Hex(0xFFFFFF);
        var edge = Colors.Hex(0x7A62A6);
        var finger = Sdf.Capsule(26, Y(20), 58, Y(72), 12);
        var palm = Sdf.RoundRect(48, Y(118), 112, Y(58), 26);
        var knuckles = Sdf.Circle(78, Y(62), 14).Union(Sdf.Circle(98, Y(70), 13)).Union(Sdf.Circle(110, Y(86), 11));
        var thumb = Sdf.Capsule(50, Y(92), 38, Y(74), 11);
        var hand = finger.SmoothUnion(palm, 10).Union(knuckles).SmoothUnion(thumb, 6);
        s.Shadow(hand, 4, 6, 6, 0.4f);
        s.Fill(hand.Offset(4), edge);
        s.Fill(hand, Paint.Linear(20, Y(10), skin, 110, Y(120), Colors.Hex(0xE9E0F4)));
        s.Fill(Sdf.Capsule(72, Y(70), 80, Y(64), 1.5f).Union(Sdf.Capsule(92, Y(78), 100, Y(74), 1.5f)), Colors.Alpha(edge, 0.5f));
        s.Fill(Sdf.Ellipse(30, Y(26), 6, 4), Colors.Alpha(Colors.Hex(0xFF9DB8), 0.6f));
        return new Sprite("tutorial-finger-down", s.ToImage());
    }
}
