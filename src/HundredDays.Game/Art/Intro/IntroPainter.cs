using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The three intro pictures, 960 x 540, framed like comic panels: the first morning in the small
/// room, a day's work in the city, and the dream of the stage with a big "100".
/// </summary>
internal static class IntroPainter
{
    public const int Width = 960;
    public const int Height = 540;

    private static readonly (int Scene, float SceneTop, int Outfit, float FigureX)[] Panels =
    [
        (3, 60, 3, 600),
        (5, 320, 2, 300),
        (10, 280, 6, 590),
    ];

    public static Sprite Draw(GameArt art, int index)
    {
        var (scene, top, outfit, fx) = Panels[index];
        using var s = new Surface(Width, Height);
        const float k = Width / (float)ScenePainter.Width;

        // The scene fills the width; a band of it shows through the panel.
        using (s.Push(0, -top * k, k))
        {
            ScenePainter.Draw(s, scene, art.Seed);
        }

        using (s.Push(fx - 140, 40, 0.52f))
        {
            CharacterPainter.Draw(s, Outfits.ById(outfit));
        }

        switch (index)
        {
            case 0:
                Bubble(s, 320, 110, Sdf.Star(320, 110, 30, 13, 5), Colors.Hex(0xFFC24B));
                break;
            case 1:
                Bubble(s, 560, 120, Sdf.Circle(560, 120, 26).Subtract(Sdf.Circle(560, 120, 18)).Union(Sdf.Capsule(560, 120, 560, 104, 3)).Union(Sdf.Capsule(560, 120, 572, 126, 3)), Colors.Hex(0x6FB4FF));
                break;
            default:
                Hundred(s, 140, 160);
                break;
        }

        // Comic-panel frame: a clear outside, a cream border, soft rounded corners.
        var inner = Sdf.RoundRect(14, 14, Width - 14, Height - 14, 30);
        s.ClipTo(Sdf.RoundRect(0, 0, Width, Height, 40));
        s.Fill(Sdf.RoundRect(0, 0, Width, Height, 40).Subtract(inner), Colors.Hex(0xFFF6EE));
        s.Fill(inner.Outline(2), Colors.Alpha(Colors.Hex(0x7A62A6), 0.5f));
        return new Sprite($"intro-{index}", s.ToImage());
    }

    private static void Bubble(Surface s, float x, float y, Shape glyph, ColorF c)
    {
        var bubble = Sdf.Ellipse(x, y, 70, 56).Union(Sdf.Circle(x + 50, y + 70, 12)).Union(Sdf.Circle(x + 72, y + 96, 7));
        s.Shadow(bubble, 0, 6, 10, 0.3f);
        s.Fill(bubble, ColorF.White);
        s.Fill(glyph, c);
    }

    /// <summary>A glowing "100" drawn from rounded strokes.</summary>
    private static void Hundred(Surface s, float x, float y)
    {
        var one = Sdf.Capsule(x, y - 60, x, y + 60, 14).Union(Sdf.Capsule(x, y - 60, x - 24, y - 36, 12));
        var zero1 = Sdf.Ellipse(x + 90, y, 46, 62).Outline(13);
        var zero2 = Sdf.Ellipse(x + 210, y, 46, 62).Outline(13);
        var digits = one.Union(zero1).Union(zero2);
        s.Fill(digits, Colors.Hex(0xFF7AC8), 26, 0.6f);
        s.Fill(digits, Paint.Vertical(y - 70, Colors.Hex(0xFFF6C0), y + 70, Colors.Hex(0xFFC24B)));
        s.Fill(Sdf.Star(x + 290, y - 60, 22, 6, 4), ColorF.White);
        s.Fill(Sdf.Star(x - 50, y + 50, 14, 4, 4), ColorF.White);
    }
}
