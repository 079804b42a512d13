namespace HundredDays.Engine.Content;

/// <summary>An 8-bit RGBA colour, the unit of <see cref="PixelImage"/>.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public ColorF ToColorF() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
