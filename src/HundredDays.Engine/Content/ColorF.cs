/*
 * Holds a colour as four floats and derives new ones by per-channel arithmetic, none of which
 * clamps its result.
 */
namespace HundredDays.Engine.Content;

/// <summary>A float RGBA colour as the UI widgets and tweens use it; 1 is full intensity.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1f, 1f, 1f, 1f);
    public static readonly ColorF Black = new(0f, 0f, 0f, 1f);
    public static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Bits above the low 24 are masked off: 0xFF8000 gives R 1, G about 0.502 and B 0.
    /// </summary>
    public static ColorF FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public ColorF WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// A t outside 0 to 1 extrapolates past a or b.
    /// </summary>
    public static ColorF Lerp(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public ColorF Multiply(ColorF o) => new(R * o.R, G * o.G, B * o.B, A * o.A);
}
