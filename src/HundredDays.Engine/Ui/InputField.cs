using System.Globalization;
using System.Numerics;
using System.Text;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A one-line text field. While it has the focus it takes the characters typed each frame (as the
/// keyboard layout made them), Backspace takes the last letter off, Enter submits the text and
/// Escape cancels; a caret blinks after the last letter. A click on the field gives it the focus;
/// one field of a host has the focus at a time. The length limit counts letters as a reader sees
/// them (an accented letter or an emoji is one), and control characters are never taken. The text
/// is shown as typed, without rich-text tags.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private readonly StringBuilder edit = new();
    private string value = string.Empty;
    private double focusedAt;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;

    /// <summary>The label shown while the text is empty.</summary>
    public Text? placeholder;

    /// <summary>The graphic that blinks after the last letter while the field has the focus: a child of the text label.</summary>
    public Graphic? caret;

    /// <summary>The most letters the text may hold; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Blinks per second: the caret shows for the first half of each blink.</summary>
    public float caretBlinkRate = 0.85f;

    /// <summary>Gap between the last letter and the caret, in the text's units.</summary>
    public float caretGap = 4f;

    public bool interactable = true;

    /// <summary>Runs with the new text after each change.</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Runs with the text when Enter is pressed while the field has the focus.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    /// <summary>Runs when Escape is pressed while the field has the focus; the field lets the focus go first.</summary>
    public UiEvent onCancel { get; } = new();

    public bool isFocused { get; private set; }

    /// <summary>The text, cut to the limit when set.</summary>
    public string text
    {
        get => value;
        set => Change(Limit(value ?? string.Empty));
    }

    /// <summary>Gives the field the focus (taking it from any other field of the host) and restarts the caret's blink.</summary>
    public void ActivateInputField()
    {
        var focus = Host.Services.GetOrAdd(() => new InputFocus());
        if (focus.Current is { } other && other != this)
        {
            other.DeactivateInputField();
        }

        focus.Current = this;
        isFocused = true;
        focusedAt = Time.timeAsDouble;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (Host.Services.Get<InputFocus>() is { } focus && focus.Current == this)
        {
            focus.Current = null;
        }

        isFocused = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable)
        {
            ActivateInputField();
        }
    }

    protected override void Start() => Refresh();

    protected override void OnDisable() => DeactivateInputField();

    protected override void OnDestroy() => DeactivateInputField();

    protected override void Update()
    {
        if (!isFocused || !interactable)
        {
            return;
        }

        var typed = Input.inputString;
        if (typed.Length > 0)
        {
            Change(Limit(value + WithoutControls(typed)));
        }

        if (Input.GetKeyDown(Key.Backspace) && value.Length > 0)
        {
            Change(value[..LastLetterStart(value)]);
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(value);
        }

        if (isFocused && Input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            onCancel.Invoke();
        }
    }

    protected override void LateUpdate() => PlaceCaret();

    private void Change(string next)
    {
        if (next == value)
        {
            return;
        }

        value = next;
        Refresh();
        onValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.supportRichText = false;
            textComponent.text = value;
        }

        placeholder?.gameObject.SetActive(value.Length == 0);
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (caret is null)
        {
            return;
        }

        var period = caretBlinkRate > 0f ? 1.0 / caretBlinkRate : double.PositiveInfinity;
        var shown = isFocused && interactable && ((Time.timeAsDouble - focusedAt) % period) < period / 2;
        caret.gameObject.SetActive(shown);
        if (!shown || textComponent is null)
        {
            return;
        }

        // The caret sits in the text's box, left-anchored, just after the laid-out line.
        var box = textComponent.transform.rect;
        var width = value.Length == 0 ? 0f : textComponent.Layout().Width;
        var x = ((box.Width - width) * textComponent.alignment.Horizontal()) + width + (value.Length == 0 ? 0f : caretGap);
        var t = caret.transform;
        t.anchorMin = new Vector2(0f, 0.5f);
        t.anchorMax = new Vector2(0f, 0.5f);
        t.anchoredPosition = new Vector2(x, t.anchoredPosition.Y);
    }

    private string Limit(string text)
    {
        if (characterLimit <= 0)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= characterLimit ? text : info.SubstringByTextElements(0, characterLimit);
    }

    private string WithoutControls(string typed)
    {
        edit.Clear();
        var letters = StringInfo.GetTextElementEnumerator(typed);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            if (Rune.DecodeFromUtf16(letter, out var first, out _) == System.Buffers.OperationStatus.Done && !Rune.IsControl(first))
            {
                edit.Append(letter);
            }
        }

        return edit.ToString();
    }

    private static int LastLetterStart(string text)
    {
        var start = 0;
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
        {
            start = letters.ElementIndex;
        }

        return start;
    }

    /// <summary>Whether a field of <paramref name="host"/> has the keyboard, so that keys are typing, not commands.</summary>
    public static bool AnyFocused(Host.GameHost host) => host.Services.Get<InputFocus>()?.Current is { isFocused: true, isActiveAndEnabled: true };

    /// <summary>Which field of a host has the focus.</summary>
    private sealed class InputFocus
    {
        public InputField? Current;
    }
}
