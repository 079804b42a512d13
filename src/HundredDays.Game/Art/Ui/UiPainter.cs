/*
 * Paints interface sprites pixel by pixel: a method opens a temporary surface, lays fills over it
 * from back to front, and copies the result into a named sprite before the surface is disposed.
 * Later fills cover earlier ones, so their order matters. Y grows downward, so subtracting a copy
 * of a shape moved down leaves a sliver along its top edge, and one moved up leaves a sliver along
 * the bottom. The methods share no state, and UiKit calls them from its constructor.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>Draws the nine-slice panels and buttons and the tintable round pieces.</summary>
internal static class UiPainter
{
    public static Sprite Panel(string name, ColorF color, float sheen)
    {
        const int size = 96;
        const float r = 30;
        using var s = new Surface(size, size);
        var body = Sdf.RoundRect(1, 1, size - 1, size - 1, r);
        s.Fill(body, Paint.Vertical(0, Colors.Shade(color, sheen), size, Colors.Shade(color, -0.06f)));

        // A thin light rim on top and a soft darker base give the card a gentle thickness.
        s.Fill(body.Subtract(body.Translate(0, 3)), Colors.Alpha(Colors.Shade(color, 0.45f), 0.55f));
        s.Fill(body.Subtract(body.Translate(0, -4)), Colors.Alpha(Colors.Shade(color, -0.25f), 0.6f));
        // The 36-pixel border exceeds the 1-pixel inset plus the radius of 30, so the rounded
        // corners stay outside the stretched middle.
        return new Sprite(name, s.ToImage(), SliceBorder.All(36));
    }

    public static Sprite Button(string name, ColorF color, bool pressed)
    {
        const int size = 120;
        const float r = 38;
        const float lip = 9;
        using var s = new Surface(size, size);
        // Pressing slides the face down without resizing it: it spans 2 to 109 normally and 8 to
        // 115 when pressed, 107 high both times, while the visible lip shrinks from 9 pixels to 3.
        var top = pressed ? lip - 3 : 0;
        var bottomLip = Sdf.RoundRect(2, 2 + top, size - 2, size - 2, r);
        var face = Sdf.RoundRect(2, 2 + top, size - 2, size - 2 - (pressed ? 3 : lip), r);
        s.Fill(bottomLip, Colors.Shade(color, -0.32f));
        var faceTop = pressed ? Colors.Shade(color, -0.08f) : Colors.Shade(color, 0.16f);
        var faceBottom = pressed ? Colors.Shade(color, -0.14f) : Colors.Shade(color, -0.04f);
        s.Fill(face, Paint.Vertical(top, faceTop, size - lip, faceBottom));

        // Glossy band along the upper edge.
        var gloss = Sdf.RoundRect(14, 8 + top, size - 14, 34 + top, 13);
        s.Fill(gloss, Paint.Vertical(8 + top, Colors.Alpha(ColorF.White, pressed ? 0.10f : 0.32f), 34 + top, Colors.Alpha(ColorF.White, 0f)));
        return new Sprite(name, s.ToImage(), new SliceBorder(44, 44, 44, 48));
    }

    public static Sprite Bar(string name, ColorF color)
    {
        using var s = new Surface(96, 44);
        // The radius is half the body's height of 42, which makes the ends full half-circles.
        var body = Sdf.RoundRect(1, 1, 95, 43, 21);
        s.Fill(body, Colors.Alpha(Colors.Shade(color, -0.2f), 0.85f));
        s.Fill(body.Subtract(body.Translate(0, 4)), Colors.Alpha(Colors.Shade(color, -0.5f), 0.55f));
        s.Fill(body.Subtract(body.Translate(0, -2)), Colors.Alpha(ColorF.White, 0.16f));
        return new Sprite(name, s.ToImage(), SliceBorder.All(21));
    }

    public static Sprite BarFill(string name)
    {
        using var s = new Surface(96, 44);
        // Canvas and slice border match those of Bar, but the inset is 4 instead of 1, so a full
        // fill drawn over the same rectangle leaves 3 pixels of the bar showing around it.
        var body = Sdf.RoundRect(4, 4, 92, 40, 18);
        s.Fill(body, Paint.Vertical(4, Colors.Hex(0xFFFFFF), 40, Colors.Hex(0xD9D2E3)));
        s.Fill(Sdf.RoundRect(14, 9, 82, 17, 4), Colors.Alpha(ColorF.White, 0.7f));
        return new Sprite(name, s.ToImage(), SliceBorder.All(21));
    }

    public static Sprite Circle(string name)
    {
        using var s = new Surface(128, 128);
        s.Fill(Sdf.Circle(64, 64, 63), ColorF.White);
        return new Sprite(name, s.ToImage());
    }

    /// <summary>A thin white ring with soft edges, to be tinted and spread out from a touch.</summary>
    public static Sprite Ring(string name)
    {
        using var s = new Surface(128, 128);
        s.Fill(Sdf.Ring(64, 64, 56, 5f), ColorF.White, 2);
        s.Fill(Sdf.Ring(64, 64, 48, 2f), Colors.Alpha(ColorF.White, 0.45f), 2);
        return new Sprite(name, s.ToImage());
    }

    public static Sprite Knob(string name)
    {
        using var s = new Surface(96, 96);
        // The disk sits 2 pixels above centre, spanning 8 to 84, which leaves more room below for
        // the shadow that falls 4 pixels down.
        var disk = Sdf.Circle(48, 46, 38);
        s.Shadow(disk, 0, 4, 7, 0.35f);
        s.Fill(disk, Paint.Vertical(8, Colors.Hex(0xFFFFFF), 84, Colors.Hex(0xE6DEEE)));
        s.Fill(Sdf.Circle(48, 46, 38).Outline(0.8f), Colors.Alpha(Colors.Hex(0xB9AEC9), 0.6f));
        return new Sprite(name, s.ToImage());
    }

    public static Sprite Track(string name)
    {
        using var s = new Surface(128, 64);
        var body = Sdf.RoundRect(2, 6, 126, 58, 26);
        s.Fill(body, Colors.Hex(0xF2EEF6));
        // Darkening the top inner edge makes the track look sunken.
        s.Fill(body.Subtract(body.Translate(0, 4)), Colors.Alpha(Colors.Hex(0x6E6080), 0.35f));
        return new Sprite(name, s.ToImage(), new SliceBorder(30, 30, 30, 30));
    }

    public static Sprite Shade(string name, ColorF color)
    {
        // One flat colour stretches without distortion, so 8 by 8 pixels and no slice border are
        // enough.
        using var s = new Surface(8, 8);
        s.FillAll(Colors.Alpha(color, 0.72f));
        return new Sprite(name, s.ToImage());
    }
}
