using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Tweening;

public class TypingTests
{
    private const string Greeting = "<b>Hi</b> there";

    [Theory]
    [InlineData(Greeting, 0, "<b>")]
    [InlineData(Greeting, 1, "<b>H")]
    [InlineData(Greeting, 2, "<b>Hi</b>")]   // a closing tag shows with the letter before it
    [InlineData(Greeting, 3, "<b>Hi</b> ")]
    [InlineData(Greeting, 8, Greeting)]
    [InlineData(Greeting, 99, Greeting)]
    [InlineData("<color=#FFCC00>gold</color>!", 4, "<color=#FFCC00>gold</color>")]
    [InlineData("a<size=40>Big</size>", 2, "a<size=40>B")]
    [InlineData("<i>x</I>y", 1, "<i>x</I>")]
    [InlineData("a < b", 3, "a <")]            // not a tag, just a letter
    [InlineData("<color=>x", 1, "<")]          // a colour without a value is no tag either
    [InlineData("<u>x", 1, "<")]               // nor is a tag the labels do not know
    [InlineData("<color=nonsense>x", 1, "<")]  // nor a colour or size the labels cannot read: they draw it as text
    [InlineData("<size=0>x", 1, "<")]
    [InlineData("\U0001F600a", 1, "\U0001F600")] // a surrogate pair is one letter
    public void Typing_reveals_letters_and_never_cuts_a_tag(string text, int letters, string shown) =>
        Assert.Equal(shown, RichTextTyping.Reveal(text, letters));

    [Theory]
    [InlineData(Greeting, 8)]
    [InlineData("<color=#FF0000><b>!</b></color>", 1)]
    [InlineData("", 0)]
    public void Tags_cost_no_letters(string text, int letters) =>
        Assert.Equal(letters, RichTextTyping.VisibleLength(text));

    // Eight letters over 0.8 s at 10 frames a second: a letter a frame.
    [Theory]
    [InlineData(1, "<b>H")]
    [InlineData(2, "<b>Hi</b>")]
    [InlineData(3, "<b>Hi</b> ")]
    [InlineData(7, "<b>Hi</b> ther")]
    [InlineData(8, Greeting)]
    public void A_label_types_at_a_constant_rate_with_no_filler(int frames, string shown)
    {
        var (host, label) = Label("old text");
        var steps = new List<string>();
        var tween = label.DOText(Greeting, 0.8f).OnUpdate(() => steps.Add(label.text));

        host.Step(frames);

        Assert.Equal(shown, label.text);
        Assert.Equal(Ease.Linear, tween.Ease);
        Assert.Equal(frames, steps.Count);
        Assert.All(steps, s => Assert.StartsWith(s, Greeting, StringComparison.Ordinal));
        Assert.Equal(frames == 8, tween.IsComplete());
    }

    [Fact]
    public void Skipping_shows_the_whole_text_and_completes_as_a_normal_end_would()
    {
        var (host, label) = Label("");
        var log = new EventRecorder();
        var tween = label.DOText(Greeting, 0.8f).OnComplete(() => log.Record("typed", label.text));
        host.Step(2);

        tween.Complete();
        host.Step(10);

        Assert.Equal(Greeting, label.text);
        Assert.Equal([$"typed({Greeting})"], log.Entries);
    }

    private static (TestHost Host, Swatch Label) Label(string text)
    {
        var host = new TestHost { FramesPerSecond = 10 };
        var label = host.Create("label").AddComponent<Swatch>();
        label.text = text;
        host.Frame(0);
        return (host, label);
    }
}
