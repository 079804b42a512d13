using HundredDays.Engine.Content;

namespace HundredDays.Game.Art.Raster;

/// <summary>Colour helpers for the painters: hex, hue-saturation-lightness, shading.</summary>
public static class Colors
{
    public static ColorF Hex(uint rgb, float alpha = 1f) => ColorF.FromHex(rgb, alpha);

    /// <summary>Hue in turns (0..1), saturation and lightness 0..1.</summary>
    public static ColorF Hsl(float h, float s, float l, float alpha = 1f)
    {
        h -= MathF.Floor(h);
        var c = (1 - MathF.Abs((2 * l) - 1)) * s;
        var hp = h * 6;
        var x = c * (1 - MathF.Abs((hp % 2) - 1));
        var (r, g, b) = hp switch
        {
            < 1 => (c, x, 0f),
            < 2 => (x, c, 0f),
            < 3 => (0f, c, x),
            < 4 => (0f, x, c),
            < 5 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = l - (c / 2);
        return new ColorF(r + m, g + m, b + m, alpha);
    }

    /// <summary>Towards white for positive <paramref name="amount"/>, towards a deep warm plum for negative.</summary>
    public static ColorF Shade(ColorF c, float amount)
    {
        // Shadows lean warm-violet instead of grey, which keeps the palette soft.
        var target = amount >= 0 ? new ColorF(1f, 0.98f, 0.96f, c.A) : new ColorF(0.22f, 0.12f, 0.26f, c.A);
        return ColorF.Lerp(c, target, MathF.Abs(amount)) with { A = c.A };
    }

    public static ColorF Mix(ColorF a, ColorF b, float t) => ColorF.Lerp(a, b, t);

    public static ColorF Alpha(ColorF c, float a) => c with { A = a };
}
