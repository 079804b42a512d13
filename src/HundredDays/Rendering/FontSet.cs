using HundredDays.Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace HundredDays.Rendering;

/// <summary>
/// The regular and bold fonts the window draws with, and the metrics the engine lays text out by.
/// Fonts are baked large and mipmapped so that text stays crisp when scaled down and on HiDPI screens.
/// </summary>
internal sealed class FontSet : IFontMetrics, IDisposable
{
    public const int BakeSize = 96;

    private FontSet(LoadedFont regular, LoadedFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public LoadedFont Regular { get; }

    public LoadedFont Bold { get; }

    public LoadedFont For(bool bold) => bold ? Bold : Regular;

    public static FontSet Load(int[] codepoints, ILogger logger)
    {
        var regular = LoadOne(FontLocator.Find(FontLocator.Family), codepoints, logger);
        var boldFile = FontLocator.Find(FontLocator.Family + ":bold");
        var bold = boldFile is null || boldFile == regular.File ? regular : LoadOne(boldFile, codepoints, logger);
        logger.LogInformation("font: {Regular}, bold {Bold}", regular.File ?? "built-in", bold.File ?? "built-in");
        return new FontSet(regular, bold);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => For(bold).MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * Regular.Metrics.LineHeightPerEm;

    /// <summary>How far the regular face reaches below its baseline, as the rasteriser places it.</summary>
    public float Descent(float fontSize) => fontSize * Regular.Metrics.DescentPerEm;

    public void Dispose()
    {
        if (!Regular.BuiltIn)
        {
            Raylib.UnloadFont(Regular.Font);
        }

        if (!ReferenceEquals(Bold, Regular) && !Bold.BuiltIn)
        {
            Raylib.UnloadFont(Bold.Font);
        }
    }

    private static LoadedFont LoadOne(string? file, int[] codepoints, ILogger logger)
    {
        if (file is not null && FontFileMetrics.Read(file) is { } metrics)
        {
            var font = Raylib.LoadFontEx(file, BakeSize, codepoints, codepoints.Length);

            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new LoadedFont(font, metrics, builtIn: false, file);
            }

            logger.LogWarning("font: could not load {File}; using the built-in font", file);
        }

        return new LoadedFont(Raylib.GetFontDefault(), FontFileMetrics.BuiltIn, builtIn: true, file: null);
    }
}
