using System.Text;
using HundredDays.Engine.Rendering;

namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>
/// Breaks styled text into lines. Words wrap at spaces; a word longer than a whole line is broken
/// between characters; spaces at a wrap are dropped, spaces after a line break are kept. A tag in the
/// middle of a word does not split it.
/// </summary>
public static class TextLayouter
{
    private const float Slack = 0.01f;

    /// <param name="maxWidth">Wrap width in canvas units; infinite, or zero and below, for no wrapping.</param>
    public static LaidOutText Layout(IReadOnlyList<StyledSpan> spans, float maxWidth, float lineSpacing, RunStyle baseStyle, IFontMetrics fonts)
    {
        if (spans.Count == 0)
        {
            return LaidOutText.Empty;
        }

        var text = new Flat(spans);
        var wrap = maxWidth > 0f && !float.IsInfinity(maxWidth);
        var lines = new List<TextLine>();
        var n = text.Length;
        var lineStart = 0;
        var lastWordEnd = 0;
        var hasWord = false;
        var i = 0;
        while (i < n)
        {
            var c = text.Chars[i];
            if (c == '\n')
            {
                lines.Add(MakeLine(text, lineStart, hasWord ? lastWordEnd : i, lineSpacing, baseStyle, fonts));
                lineStart = i + 1;
                lastWordEnd = lineStart;
                hasWord = false;
                i++;
                continue;
            }

            if (c == ' ')
            {
                i++;
                continue;
            }

            var j = i;
            while (j < n && text.Chars[j] != ' ' && text.Chars[j] != '\n')
            {
                j++;
            }

            if (wrap && hasWord && text.Measure(lineStart, j, fonts) > maxWidth + Slack)
            {
                lines.Add(MakeLine(text, lineStart, lastWordEnd, lineSpacing, baseStyle, fonts));
                lineStart = i;
                hasWord = false;
            }

            while (wrap && text.Measure(lineStart, j, fonts) > maxWidth + Slack && j - lineStart > 1)
            {
                // A word wider than the line: as many characters as fit, at least one, then the rest.
                var k = lineStart + 1;
                while (k < j && text.Measure(lineStart, k + 1, fonts) <= maxWidth + Slack)
                {
                    k++;
                }

                lines.Add(MakeLine(text, lineStart, k, lineSpacing, baseStyle, fonts));
                lineStart = k;
                i = k;
            }

            lastWordEnd = j;
            hasWord = true;
            i = j;
        }

        lines.Add(MakeLine(text, lineStart, hasWord ? lastWordEnd : n, lineSpacing, baseStyle, fonts));
        var width = 0f;
        var height = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
            height += line.Height;
        }

        return new LaidOutText(lines, width, height);
    }

    private static TextLine MakeLine(Flat text, int start, int end, float lineSpacing, RunStyle baseStyle, IFontMetrics fonts)
    {
        var runs = new List<TextRun>();
        var x = 0f;
        var maxSize = 0f;
        var s = start;
        while (s < end)
        {
            var style = text.StyleAt(s);
            var e = s;
            while (e < end && text.StyleAt(e) == style)
            {
                e++;
            }

            var w = fonts.MeasureWidth(text.Chars.AsSpan(s, e - s), style.Size, style.Bold);
            runs.Add(new TextRun(text.Chars[s..e], x, w, style));
            x += w;
            maxSize = MathF.Max(maxSize, style.Size);
            s = e;
        }

        if (maxSize <= 0f)
        {
            // An empty line is as tall as the text around it.
            maxSize = start < text.Length ? text.StyleAt(start).Size : start > 0 ? text.StyleAt(start - 1).Size : baseStyle.Size;
        }

        var lineHeight = fonts.LineHeight(maxSize);
        return new TextLine(runs, x, lineHeight * lineSpacing, lineHeight - fonts.Descent(maxSize));
    }

    /// <summary>The spans as one character array with a style per character.</summary>
    private sealed class Flat
    {
        private readonly List<RunStyle> styles = [];
        private readonly int[] styleOf;

        public Flat(IReadOnlyList<StyledSpan> spans)
        {
            var sb = new StringBuilder();
            var owners = new List<int>();
            foreach (var span in spans)
            {
                var index = styles.Count > 0 && styles[^1] == span.Style ? styles.Count - 1 : Add(span.Style);
                foreach (var ch in span.Text)
                {
                    // A carriage return (a file saved with Windows line ends) is not drawn; its line feed breaks the line.
                    if (ch != '\r')
                    {
                        sb.Append(ch);
                        owners.Add(index);
                    }
                }
            }

            Chars = sb.ToString();
            styleOf = [.. owners];
        }

        public string Chars { get; }

        public int Length => Chars.Length;

        public RunStyle StyleAt(int i) => styles[styleOf[i]];

        /// <summary>Width of the characters from <paramref name="start"/> to before <paramref name="end"/>.</summary>
        public float Measure(int start, int end, IFontMetrics fonts)
        {
            var w = 0f;
            var s = start;
            while (s < end)
            {
                var e = s;
                while (e < end && styleOf[e] == styleOf[s])
                {
                    e++;
                }

                var style = StyleAt(s);
                w += fonts.MeasureWidth(Chars.AsSpan(s, e - s), style.Size, style.Bold);
                s = e;
            }

            return w;
        }

        private int Add(RunStyle style)
        {
            styles.Add(style);
            return styles.Count - 1;
        }
    }
}
