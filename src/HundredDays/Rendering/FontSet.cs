using HundredDays.Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace HundredDays.Rendering;

/// <summary>
/// The regular and bold faces the window draws with, and the metrics the engine lays text out by:
/// the same advances the renderer moves its pen by, so a laid-out line is exactly as wide as drawn.
/// </summary>
internal sealed class FontSet : IFontMetrics
{
    private FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace For(bool bold) => bold ? Bold : Regular;

    public static FontSet Load(ILogger logger)
    {
        var regular = LoadOne(FontLocator.Find(FontLocator.Family), logger);
        var boldFile = FontLocator.Find(FontLocator.Family + ":bold");
        var bold = boldFile is null || boldFile == regular.File ? regular : LoadOne(boldFile, logger);
        logger.LogInformation("font: {Regular}, bold {Bold}", regular.File ?? "built-in", bold.File ?? "built-in");
        return new FontSet(regular, bold);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => For(bold).MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * Regular.Metrics.LineHeightPerEm;

    /// <summary>How far the regular face reaches below its baseline, as the rasteriser places it.</summary>
    public float Descent(float fontSize) => fontSize * Regular.Metrics.DescentPerEm;

    private static FontFace LoadOne(string? file, ILogger logger)
    {
        if (file is null)
        {
            return new PixelFace();
        }

        if (TrueTypeFace.Load(file) is { } face)
        {
            return face;
        }

        logger.LogWarning("font: could not load {File}; using the built-in font", file);
        return new PixelFace();
    }
}
