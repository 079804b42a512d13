using HundredDays.Engine.Content;

namespace HundredDays.Engine.Ui;

/// <summary>The tints a button lays over its graphic in each state.</summary>
public readonly record struct ColorBlock(ColorF normalColor, ColorF pressedColor, ColorF disabledColor)
{
    /// <summary>Pressed a little darker; disabled greyed and half transparent, so it reads as unavailable.</summary>
    public static readonly ColorBlock Default = new(ColorF.White, new ColorF(0.8f, 0.8f, 0.8f), new ColorF(0.62f, 0.62f, 0.62f, 0.6f));
}
