using System.Buffers;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Ui.TextLayout;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A text label. The engine lays the text out itself, with the host's font metrics, and emits one text
/// command per styled run per line in canvas units, so the window only draws what was decided here.
/// Rich-text tags (see <see cref="RichText"/>) are on by default.
/// </summary>
public sealed class Text : Graphic, ILabel, ILayoutElement
{
    private string value = string.Empty;
    // One slot for the wrapped layout, one for the unwrapped one that preferred widths read.
    private Cache? wrapped;
    private Cache? unwrapped;

    public string text
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public int fontSize { get; set; } = 40;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Overflow by default: a box a little too small for its text still shows all of it.</summary>
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get; set; } = 1f;

    public bool supportRichText { get; set; } = true;

    public float minWidth => 0f;

    public float minHeight => 0f;

    /// <summary>The width of the widest line without wrapping.</summary>
    public float preferredWidth => IsPlain(value, supportRichText)
        ? Host.Fonts.MeasureWidth(value.AsSpan(0, PlainEnd(value)), fontSize, fontStyle == FontStyle.Bold)
        : LayoutAt(float.PositiveInfinity).Width;

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float preferredHeight => LayoutAt(WrapWidth).Height;

    public float flexibleWidth => -1f;

    public float flexibleHeight => -1f;

    private float WrapWidth => horizontalOverflow == HorizontalWrapMode.Wrap ? transform.worldRect.Width / Scale : float.PositiveInfinity;

    private float Scale => MathF.Abs(transform.lossyScale.X) > 1e-6f ? MathF.Abs(transform.lossyScale.X) : 1f;

    /// <summary>The text broken into lines at the current width, in the object's own units.</summary>
    public LaidOutText Layout() => LayoutAt(WrapWidth);

    public override void Draw(DrawContext context)
    {
        if (value.Length == 0)
        {
            return;
        }

        if (DrawColor(context).A <= 0f)
        {
            return;
        }

        var own = color.Multiply(stateTint);
        var rect = transform.worldRect;
        var scale = Scale;
        var laid = LayoutAt(WrapWidth);
        var count = laid.Lines.Count;
        var height = laid.Height;
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            height = 0f;
            count = 0;
            foreach (var line in laid.Lines)
            {
                if ((height + line.Height) * scale > rect.Height + 0.01f)
                {
                    break;
                }

                height += line.Height;
                count++;
            }
        }

        var top = rect.YMax - ((rect.Height - (height * scale)) * alignment.FromTop());
        var fonts = context.Fonts;
        for (var li = 0; li < count; li++)
        {
            var line = laid.Lines[li];
            var x0 = rect.X + ((rect.Width - (line.Width * scale)) * alignment.Horizontal());
            var baseline = top - (line.Ascent * scale);
            var runs = line.Runs;
            for (var ri = 0; ri < runs.Count; ri++)
            {
                var run = runs[ri];
                var style = run.Style;
                var runColor = style.Color is { } c ? new ColorF(c.R * stateTint.R, c.G * stateTint.G, c.B * stateTint.B, c.A * own.A) : own;
                context.List.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Rect = new RectF(x0 + (run.X * scale), baseline - (fonts.Descent(style.Size) * scale), run.Width * scale, fonts.LineHeight(style.Size) * scale),
                    Color = context.Tint(runColor),
                    Text = run.Text,
                    FontSize = style.Size * scale,
                    Bold = style.Bold,
                    OwnerName = name,
                });
            }

            top -= line.Height * scale;
        }
    }

    private LaidOutText LayoutAt(float width)
    {
        var fonts = Host.Fonts;
        var cached = float.IsInfinity(width) ? unwrapped ??= new Cache() : wrapped ??= new Cache();
        if (cached.Matches(value, width, fontSize, fontStyle, lineSpacing, supportRichText, fonts))
        {
            return cached.Result;
        }

        var baseStyle = new RunStyle(fontStyle == FontStyle.Bold, fontSize, null);
        var result = PlainLine(width, baseStyle, fonts)
            ?? TextLayouter.Layout(RichText.Parse(value, baseStyle, supportRichText), width, lineSpacing, baseStyle, fonts);
        cached.Set(value, width, fontSize, fontStyle, lineSpacing, supportRichText, fonts, result);
        return result;
    }

    /// <summary>
    /// Most labels (money, counters, captions) are one line of one style that fits: laid out here
    /// without parsing or copying, as the layouter would lay it out. Null when the text needs the layouter.
    /// </summary>
    private LaidOutText? PlainLine(float width, RunStyle style, IFontMetrics fonts)
    {
        if (value.Length == 0 || !IsPlain(value, supportRichText))
        {
            return null;
        }

        var end = PlainEnd(value);
        var w = fonts.MeasureWidth(value.AsSpan(0, end), style.Size, style.Bold);
        if (width > 0f && !float.IsInfinity(width) && w > width + 0.01f)
        {
            return null;
        }

        var lineHeight = fonts.LineHeight(style.Size);
        var run = new TextRun(end == value.Length ? value : value[..end], 0f, w, style);
        var line = new TextLine([run], w, lineHeight * lineSpacing, lineHeight - fonts.Descent(style.Size));
        return new LaidOutText([line], w, line.Height);
    }

    private static readonly SearchValues<char> LineBreaks = SearchValues.Create("\n\r");
    private static readonly SearchValues<char> BreaksOrTags = SearchValues.Create("\n\r<");

    /// <summary>One line of one style: no line break, and no tag where tags are read.</summary>
    private static bool IsPlain(string text, bool rich) => !text.AsSpan().ContainsAny(rich ? BreaksOrTags : LineBreaks);

    /// <summary>Where the line of a plain text ends: spaces after its last word are not part of it.</summary>
    private static int PlainEnd(string text)
    {
        var end = text.AsSpan().TrimEnd(' ').Length;
        return end > 0 ? end : text.Length;
    }

    /// <summary>A layout and what it was made from; one per slot, refilled in place when the text changes.</summary>
    private sealed class Cache
    {
        private string? text;
        private float width;
        private int size;
        private FontStyle style;
        private float spacing;
        private bool rich;
        private IFontMetrics? fonts;

        public LaidOutText Result { get; private set; } = LaidOutText.Empty;

        public bool Matches(string text, float width, int size, FontStyle style, float spacing, bool rich, IFontMetrics fonts) =>
            this.text == text && this.width.Equals(width) && this.size == size && this.style == style
            && this.spacing.Equals(spacing) && this.rich == rich && ReferenceEquals(this.fonts, fonts);

        public void Set(string text, float width, int size, FontStyle style, float spacing, bool rich, IFontMetrics fonts, LaidOutText result)
        {
            this.text = text;
            this.width = width;
            this.size = size;
            this.style = style;
            this.spacing = spacing;
            this.rich = rich;
            this.fonts = fonts;
            Result = result;
        }
    }
}
