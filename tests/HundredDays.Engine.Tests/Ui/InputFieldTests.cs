/*
 * Checks how a text field takes typing, keys, focus and a length limit. Field builds one on the
 * canvas, wires its submit and cancel events to the shared log and runs a frame. A test then gives
 * the field focus, by ActivateInputField or a click, before sending keys through Host, since keys
 * sent without focus are lost. Results are read from the field's text, its child widgets and the
 * order of the log entries.
 */
using HundredDays.Engine.Input;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

public class InputFieldTests
{
    private readonly UiFixture ui = new();
    private readonly EventRecorder log = new();

    private TestHost Host => ui.Host;

    /// <summary>
    /// A limit of 0 means no limit. Fields are 100 high, so two on one canvas need offsets at least
    /// that far apart to keep clicks on them distinct.
    /// </summary>
    private InputField Field(string name = "name", int limit = 0, float y = 0f)
    {
        var field = ui.Canvas.gameObject.InputField(name, 0f, y, 600f, 100f, "Your name", 40);
        field.characterLimit = limit;
        field.onSubmit.AddListener(t => log.Record("submit " + t));
        field.onCancel.AddListener(() => log.Record("cancel"));
        Host.Step();
        return field;
    }

    /// <summary>"t:" types the rest, "k:" presses a key; each takes its own frames.</summary>
    [Theory]
    [InlineData(0, "Robin", "t:Robin")]
    [InlineData(0, "Robin", "t:Rob", "t:in")]
    [InlineData(0, "Robi", "t:Robin", "k:Backspace")]
    [InlineData(0, "", "k:Backspace", "t:R", "k:Backspace", "k:Backspace")]
    [InlineData(10, "Robin Hood", "t:Robin Hood of Locksley")]
    [InlineData(10, "Robin Hood", "t:Robin Hood", "t:!")]
    [InlineData(10, "Robin Hoo!", "t:Robin Hood", "k:Backspace", "t:!?")]
    [InlineData(0, "abc", "t:a\tb\u0007c\n")] // control characters are never taken
    [InlineData(0, "<b>x</b>", "t:<b>x</b>")] // shown as typed, not as markup
    [InlineData(0, "Zo", "t:Zoe\u0308", "k:Backspace")] // an accented letter goes whole
    [InlineData(3, "😀😀😀", "t:😀😀😀😀")] // the limit counts what a reader sees as letters
    public void Typing_backspace_and_the_length_limit(int limit, string expected, params string[] steps)
    {
        // With limit 10, "Robin Hood" less one letter leaves nine, so of "!?" the "!" fits and the
        // "?" is dropped. Each emoji is two UTF-16 units, yet three of them fit a limit of 3.
        var field = Field(limit: limit);
        field.ActivateInputField();
        foreach (var step in steps)
        {
            if (step.StartsWith("t:", StringComparison.Ordinal))
            {
                Host.Type(step[2..]);
            }
            else
            {
                // The rest of the step must be the exact name of a Key member; Enum.Parse throws
                // on anything else.
                Host.Press(Enum.Parse<Key>(step[2..]));
            }
        }

        Assert.Equal(expected, field.text);
        Assert.Equal(expected, field.textComponent!.text);
        Assert.False(field.textComponent.supportRichText);
        // The placeholder shows exactly when the text is empty.
        Assert.Equal(expected.Length == 0, field.placeholder!.gameObject.activeSelf);
    }

    [Fact]
    public void Enter_submits_the_text_and_Escape_cancels_and_lets_the_focus_go()
    {
        var field = Field();
        field.ActivateInputField();
        Host.Type("Robin");
        Host.Press(Key.Enter);
        // Enter reports the text but keeps the focus, which is why the Escape that follows still
        // reaches the field.
        Assert.True(field.isFocused);

        Host.Press(Key.Escape);
        // Focus is gone by now: the "x" must not be added and this Enter must not log a second
        // submit.
        Host.Type("x");
        Host.Press(Key.Enter);

        Assert.Equal(["submit Robin", "cancel"], log.Entries);
        Assert.False(field.isFocused);
        Assert.Equal("Robin", field.text);
    }

    [Fact]
    public void Only_the_focused_field_takes_the_keys_and_a_click_moves_the_focus()
    {
        var first = Field("first", y: 200f);
        var second = Field("second", y: -200f);
        // Neither field has been activated yet, so this text has nowhere to go.
        Host.Type("lost");
        Assert.Equal(string.Empty, first.text);

        Host.Click(first.gameObject);
        Host.Type("one");
        Host.Click(second.gameObject);
        Host.Type("two");
        Host.Press(Key.Backspace);

        Assert.Equal("one", first.text);
        Assert.Equal("tw", second.text);
        Assert.False(first.isFocused);
        Assert.True(second.isFocused);
    }

    [Fact]
    public void The_caret_blinks_only_while_focused_and_sits_after_the_last_letter()
    {
        var field = Field();
        var caret = field.caret!.gameObject;
        Assert.False(caret.activeSelf);

        field.ActivateInputField();
        Host.Type("Rob");
        // Measured as a difference between two caret positions, so the gap before the caret
        // cancels out: two more letters give 2 x 20 = 40.
        var afterThree = caret.transform.worldRect.Center.X;
        Host.Type("in");
        var afterFive = caret.transform.worldRect.Center.X;
        Assert.True(caret.activeSelf);

        // MonoFont letters are half an em (20 units at size 40) wide.
        Assert.Equal(40f, afterFive - afterThree, 0.01f);
        var textLeft = field.textComponent!.transform.worldRect.X;
        Assert.Equal((5 * 20f) + field.caretGap, afterFive - textLeft, 0.01f);

        // The run of frames must be long enough to catch the caret going off and coming back on.
        var shown = new List<bool>();
        for (var i = 0; i < 72; i++)
        {
            Host.Step();
            shown.Add(caret.activeSelf);
        }

        Assert.Contains(false, shown);
        // Looks from the first hidden frame onwards, so being visible before the blink does not
        // count. The check above ensures that IndexOf finds one.
        Assert.Contains(true, shown.Skip(shown.IndexOf(false)));

        field.DeactivateInputField();
        Host.Step();
        Assert.False(caret.activeSelf);
    }
}
