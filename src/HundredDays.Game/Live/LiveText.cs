using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Live panels' numbers as text. A stored value gone wrong (NaN, infinite, absurdly large) must
/// still draw as a plain number, so every figure passes through <see cref="Shown"/> first: NaN
/// reads as 0 and anything beyond a trillion stops there.
/// </summary>
internal static class LiveText
{
    public const float Limit = 1e12f;

    public static float Shown(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -Limit, Limit);

    public static long Shown(long value) => Math.Clamp(value, (long)-Limit, (long)Limit);

    /// <summary>A fraction in the shared decimal format.</summary>
    public static string Decimal(float value) => GameData.FormatDecimal(Shown(value));

    public static string Money(float value) => GameData.FormatMoney(Shown(value));

    /// <summary>An amount of money in the shared amount format.</summary>
    public static string Amount(long value) => string.Format(GameTexts.Invariant, StringTable.Shared["formats.amount"], Shown(value));

    public static void Set(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }
}
