/*
 * Converts engine float colours to Raylib's byte colours.
 */
using HundredDays.Engine.Content;
using Raylib_cs;

namespace HundredDays.Rendering;

internal static class RaylibColors
{
    public static Color ToRaylib(this ColorF c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping first keeps the cast in range: 1.2 gives 255, 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
