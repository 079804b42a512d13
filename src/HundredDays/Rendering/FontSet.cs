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

    /// <summary>What was found, for the log: the files, and any that could not be read.</summary>
    public string Description { get; private set; } = string.Empty;

    /// <summary>Finds and reads the faces; it needs no window, so it runs beside the start.</summary>
    public static FontSet Load()
    {
        var problems = new List<string>();
        var regular = LoadOne(FontLocator.FindDejaVu(bold: false), problems);
        var boldFile = FontLocator.FindDejaVu(bold: true);
        var bold = boldFile is null || boldFile == regular.File ? regular : LoadOne(boldFile, problems);
        var set = new FontSet(regular, bold);
        set.Description = $"{regular.File ?? "built-in"}, bold {bold.File ?? "built-in"}"
            + string.Concat(problems.Select(file => $"; could not load {file}, using the built-in font"));
        return set;
    }

    public static FontSet Load(ILogger logger)
    {
        var set = Load();
        logger.LogInformation("font: {Fonts}", set.Description);
        return set;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => For(bold).MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * Regular.Metrics.LineHeightPerEm;

    /// <summary>How far the regular face reaches below its baseline, as the rasteriser places it.</summary>
    public float Descent(float fontSize) => fontSize * Regular.Metrics.DescentPerEm;

    private static FontFace LoadOne(string? file, List<string> problems)
    {
        if (file is null)
        {
            return new PixelFace();
        }

        if (TrueTypeFace.Load(file) is { } face)
        {
            return face;
        }

        problems.Add(file);
        return new PixelFace();
    }
}
