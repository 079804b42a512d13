using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// The interface colours, shared by the generated sprites and by the panels that tint labels and
/// bars, so that drawn and tinted pieces match. White text reads on Panel, PanelDark and Accent.
/// </summary>
public sealed class Palette
{
    public static Palette Default { get; } = new();

    /// <summary>Behind everything: a deep dusk plum.</summary>
    public ColorF Background { get; } = Colors.Hex(0x3B2D52);

    public ColorF Panel { get; } = Colors.Hex(0x7A62A6);

    public ColorF PanelDark { get; } = Colors.Hex(0x4A3A6B);

    public ColorF Text { get; } = Colors.Hex(0xFFFFFF);

    /// <summary>Text on light surfaces (cards, the story page).</summary>
    public ColorF TextDark { get; } = Colors.Hex(0x3B2D52);

    public ColorF TextMuted { get; } = Colors.Hex(0xE4D9F2);

    public ColorF Accent { get; } = Colors.Hex(0xE8607E);

    public ColorF Button { get; } = Colors.Hex(0x6F86E0);

    public ColorF Good { get; } = Colors.Hex(0x3DAE84);

    public ColorF Bad { get; } = Colors.Hex(0xDD4F66);

    public ColorF Gold { get; } = Colors.Hex(0xF7BE45);

    public ColorF Disabled { get; } = Colors.Hex(0x9C93AB);

    public ColorF StatHg { get; } = Colors.Hex(0xFF7AA8);

    public ColorF StatMl { get; } = Colors.Hex(0x6FB4FF);

    public ColorF StatQs { get; } = Colors.Hex(0xFFC24B);

    /// <summary>Light cream of cards and the story page.</summary>
    public ColorF Paper { get; } = Colors.Hex(0xFFF6EE);
}
