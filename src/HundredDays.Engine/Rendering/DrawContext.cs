using HundredDays.Engine.Content;

namespace HundredDays.Engine.Rendering;

/// <summary>What a drawable needs while the scene is flattened: the list, the font metrics and the alpha inherited from groups.</summary>
public sealed class DrawContext(DrawList list, IFontMetrics fonts)
{
    public DrawList List { get; } = list;

    public IFontMetrics Fonts { get; } = fonts;

    /// <summary>The product of the alphas of the canvas groups around the drawable.</summary>
    public float Alpha { get; internal set; } = 1f;

    public ColorF Tint(ColorF c) => Alpha >= 1f ? c : c with { A = c.A * Alpha };
}
