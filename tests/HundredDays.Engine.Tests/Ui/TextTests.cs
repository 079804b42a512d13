using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Engine.Ui.TextLayout;

namespace HundredDays.Engine.Tests.Ui;

// With the test font every character is half its size wide: at size 20, ten units.
public class TextTests
{
    private readonly UiFixture ui = new();

    [Theory]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc")] // exactly full
    [InlineData("aaa    bbb", 50, "aaa|bbb")] // spaces at the wrap are dropped
    [InlineData("abcdefghij", 45, "abcd|efgh|ij")] // a word wider than the line breaks between letters
    [InlineData("a\n  b\n", 200, "a|  b|")] // spaces after a line break stay, a final break makes an empty line
    [InlineData("a\r\nb", 200, "a|b")]
    [InlineData("<b>ab</b>cd ef", 45, "abcd|ef")] // a tag inside a word does not split it
    [InlineData("aaa bbb ccc", 0, "aaa bbb ccc")] // no width yet: no wrapping
    public void Lines_wrap_at_spaces_within_the_width(string text, float width, string lines)
    {
        var label = Label(text, width, 400);
        Assert.Equal(lines, string.Join("|", label.Layout().Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text)))));
    }

    // One-line labels of one style skip the parser and the layouter; they must come out as the layouter lays them out.
    [Theory]
    [InlineData("aaa bbb", 400f, true)]
    [InlineData("aaa   ", 400f, true)] // spaces after the last word are not part of the line
    [InlineData("   ", 400f, true)] // only spaces: they are
    [InlineData("aaa bbb ccc", 75f, true)] // too wide: wrapped by the layouter
    [InlineData("aaa bbb ccc", 0f, true)]
    [InlineData("1 <3 2", 400f, true)] // may hold a tag: parsed
    [InlineData("<b>x</b>", 400f, false)] // tags not read: plain
    [InlineData("a\nb", 400f, true)]
    public void A_plain_line_is_laid_out_as_the_layouter_lays_it_out(string text, float width, bool rich)
    {
        var label = Label(text, width, 400);
        label.supportRichText = rich;
        var style = new RunStyle(false, 20, null);
        var fonts = ui.Host.Host.Fonts;
        var expected = TextLayouter.Layout(RichText.Parse(text, style, rich), width, 1f, style, fonts);
        var unwrapped = TextLayouter.Layout(RichText.Parse(text, style, rich), float.PositiveInfinity, 1f, style, fonts);

        var laid = label.Layout();

        Assert.Equal(Describe(expected), Describe(laid));
        Assert.Equal(unwrapped.Width, label.preferredWidth);
    }

    private static string Describe(LaidOutText t) =>
        $"{t.Width}x{t.Height}: " + string.Join("|", t.Lines.Select(l => $"{l.Width}/{l.Height}/{l.Ascent}[" + string.Join(",", l.Runs) + "]"));

    [Fact]
    public void Rich_text_draws_one_run_per_style_with_its_weight_colour_and_size_and_no_tags()
    {
        var label = Label("<b>Hi</b> <color=#FF000080>red</color> <size=30>big</size>", 1000, 100);
        label.color = new ColorF(1f, 1f, 1f, 0.5f);

        var runs = Draw();

        Assert.Equal(["Hi", " ", "red", " ", "big"], runs.Select(r => r.Text));
        Assert.Equal([true, false, false, false, false], runs.Select(r => r.Bold));
        Assert.Equal(new ColorF(1f, 0f, 0f, 0.5f * (128 / 255f)), runs[2].Color);
        Assert.Equal([20f, 20f, 20f, 20f, 30f], runs.Select(r => r.FontSize));
        Assert.Equal([0f, 20f, 30f, 60f, 70f], runs.Select(r => r.Rect.X - label.transform.worldRect.X));
        // Runs of two sizes share a baseline: the box of each sits one of its own descents below it.
        Assert.Equal(runs[0].Rect.Y + 4f, runs[4].Rect.Y + 6f, 3);
    }

    [Theory]
    [InlineData("<b>bold", "bold")] // left open: runs to the end
    [InlineData("Hello <col", "Hello")] // cut inside a tag by a typing animation
    [InlineData("Hi <color=#00FF00>gr", "Hi gr")]
    [InlineData("1 <3 2", "1 <3 2")] // not a tag
    [InlineData("<color=nope>x</color>", "<color=nope>x")] // a colour we cannot read is text; the closing tag is still ours
    [InlineData("</b>plain</size>", "plain")] // closing tags with nothing open are dropped
    public void Open_cut_and_foreign_tags_are_tolerated(string text, string shown)
    {
        Label(text, 1000, 100);
        Assert.Equal(shown, string.Concat(Draw().Select(r => r.Text)));
    }

    [Fact]
    public void Bold_style_and_the_bold_tag_both_give_bold_runs()
    {
        var label = Label("a <b>b</b>", 1000, 100);
        label.fontStyle = FontStyle.Bold;
        Assert.All(Draw(), r => Assert.True(r.Bold));
    }

    [Fact]
    public void Without_rich_text_tags_are_drawn_as_they_stand()
    {
        var label = Label("<b>x</b>", 1000, 100);
        label.supportRichText = false;
        Assert.Equal("<b>x</b>", Assert.Single(Draw()).Text);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 80)]
    [InlineData(TextAnchor.MiddleCenter, 90, 40)]
    [InlineData(TextAnchor.LowerRight, 180, 0)]
    public void A_line_sits_in_its_rectangle_by_the_alignment(TextAnchor alignment, float dx, float dy)
    {
        var label = Label("ab", 200, 100);
        label.alignment = alignment;
        var r = label.transform.worldRect;

        var run = Assert.Single(Draw());

        Assert.Equal(r.X + dx, run.Rect.X, 3);
        Assert.Equal(r.Y + dy, run.Rect.Y, 3); // a line of size 20 is 20 high; its box starts one descent below the baseline
    }

    [Fact]
    public void The_preferred_height_counts_the_wrapped_lines_with_their_spacing()
    {
        var label = Label("aaa bbb ccc", 35, 10);
        label.lineSpacing = 1.5f;
        Assert.Equal(90f, label.preferredHeight, 3);
        Assert.Equal(110f, label.preferredWidth, 3);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void Truncation_drops_the_lines_that_do_not_fit_wholly(VerticalWrapMode mode, int lines)
    {
        var label = Label("aaa bbb ccc", 35, 50);
        label.verticalOverflow = mode;
        Assert.Equal(lines, Draw().Count);
    }

    [Fact]
    public void Stripping_tags_leaves_the_text_as_it_reads() =>
        Assert.Equal("Day 3 of 100", RichText.StripTags("<size=50>Day <b>3</b></size> of <color=red>100"));

    private Text Label(string text, float width, float height)
    {
        var label = ui.Canvas.Label("label", 0, 0, width, height, text, 20, TextAnchor.UpperLeft);
        label.verticalOverflow = VerticalWrapMode.Overflow;
        return label;
    }

    private List<DrawCommand> Draw()
    {
        ui.Host.Step();
        return [.. ui.Host.Host.DrawList.Commands.Where(c => c.Kind == DrawKind.Text)];
    }
}
