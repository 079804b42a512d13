using System.Globalization;
using System.Text;
using HundredDays.Engine.Content;

namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>
/// The markup labels understand: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> (accepted, drawn upright),
/// <c>&lt;color=#RRGGBB[AA]&gt;</c> or a colour name, <c>&lt;size=N&gt;</c>, each with its closing tag.
/// Tags are never drawn. A tag left open runs to the end, and a tag cut off before its '&gt;' at the end
/// of the text is dropped, since a typing animation may stop anywhere. Anything else between angle
/// brackets is ordinary text.
/// </summary>
public static class RichText
{
    private static readonly string[] Closed = ["b", "/b", "i", "/i", "/color", "/size"];

    private static readonly Dictionary<string, ColorF> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = ColorF.White,
        ["black"] = ColorF.Black,
        ["red"] = ColorF.FromHex(0xFF0000),
        ["green"] = ColorF.FromHex(0x00FF00),
        ["blue"] = ColorF.FromHex(0x0000FF),
        ["yellow"] = ColorF.FromHex(0xFFFF00),
        ["orange"] = ColorF.FromHex(0xFFA500),
        ["grey"] = ColorF.FromHex(0x808080),
        ["gray"] = ColorF.FromHex(0x808080),
    };

    /// <summary>Splits <paramref name="text"/> into styled spans; without <paramref name="rich"/> it is one literal span.</summary>
    public static List<StyledSpan> Parse(string text, RunStyle baseStyle, bool rich = true)
    {
        var spans = new List<StyledSpan>();
        if (!rich)
        {
            if (text.Length > 0)
            {
                spans.Add(new StyledSpan(text, baseStyle));
            }

            return spans;
        }

        var state = new TagState(baseStyle);
        var buffer = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close < 0)
                {
                    if (IsCutTag(text.AsSpan(i + 1)))
                    {
                        break;
                    }
                }
                else
                {
                    var before = state.Style;
                    if (state.Apply(text.AsSpan(i + 1, close - i - 1)))
                    {
                        Flush(spans, buffer, before);
                        i = close + 1;
                        continue;
                    }
                }
            }

            buffer.Append(c);
            i++;
        }

        Flush(spans, buffer, state.Style);
        return spans;
    }

    /// <summary>The text as it reads, without its tags.</summary>
    public static string StripTags(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var s in Parse(text, new RunStyle(false, 1f, null)))
        {
            sb.Append(s.Text);
        }

        return sb.ToString();
    }

    /// <summary>Whether the text between a pair of angle brackets is one of the tags above.</summary>
    internal static bool IsTag(ReadOnlySpan<char> tag) => new TagState(default).Apply(tag);

    private static void Flush(List<StyledSpan> spans, StringBuilder buffer, RunStyle style)
    {
        if (buffer.Length == 0)
        {
            return;
        }

        spans.Add(new StyledSpan(buffer.ToString(), style));
        buffer.Clear();
    }

    /// <summary>Whether the unterminated rest of the text is the beginning of one of our tags.</summary>
    private static bool IsCutTag(ReadOnlySpan<char> rest)
    {
        if (rest.IsEmpty)
        {
            return false;
        }

        foreach (var tag in Closed)
        {
            if (tag.AsSpan().StartsWith(rest, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        foreach (var open in (string[])["color=", "size="])
        {
            if (open.AsSpan().StartsWith(rest, StringComparison.OrdinalIgnoreCase) || rest.StartsWith(open, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool TryParseColor(ReadOnlySpan<char> value, out ColorF color)
    {
        value = value.Trim().Trim('"');
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            {
                return false;
            }

            color = hex.Length == 6 ? ColorF.FromHex(v) : ColorF.FromHex(v >> 8, (v & 0xFF) / 255f);
            return true;
        }

        return Names.TryGetValue(value.ToString(), out color);
    }

    private sealed class TagState(RunStyle baseStyle)
    {
        private readonly List<ColorF> colors = [];
        private readonly List<float> sizes = [];
        private int bold;

        public RunStyle Style => new(
            baseStyle.Bold || bold > 0,
            sizes.Count > 0 ? sizes[^1] : baseStyle.Size,
            colors.Count > 0 ? colors[^1] : baseStyle.Color);

        /// <summary>Applies the tag between the brackets; false when it is not one of ours (then it is text).</summary>
        public bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                bold++;
                return true;
            }

            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                bold = Math.Max(0, bold - 1);
                return true;
            }

            if (tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }

            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Pop(colors);
                return true;
            }

            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Pop(sizes);
                return true;
            }

            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseColor(tag[6..], out var c))
                {
                    return false;
                }

                colors.Add(c);
                return true;
            }

            if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                if (!float.TryParse(tag[5..].Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0f) || float.IsInfinity(s))
                {
                    return false;
                }

                sizes.Add(s);
                return true;
            }

            return false;
        }

        private static void Pop<T>(List<T> stack)
        {
            if (stack.Count > 0)
            {
                stack.RemoveAt(stack.Count - 1);
            }
        }
    }
}
