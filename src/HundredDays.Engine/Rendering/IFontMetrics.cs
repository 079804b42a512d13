namespace HundredDays.Engine.Rendering;

/// <summary>
/// Text measurement for layout. The engine lays out and wraps text itself so that what the window
/// draws is known headless; the backend installs metrics of the font it really draws with.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Width in canvas units of <paramref name="text"/> at <paramref name="fontSize"/> canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);

    /// <summary>How far the lowest glyphs reach below the baseline; runs of different sizes on a line share a baseline.</summary>
    float Descent(float fontSize) => fontSize * 0.22f;
}
