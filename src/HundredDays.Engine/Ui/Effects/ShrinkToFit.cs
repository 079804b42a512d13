using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Keeps a one-line label inside its box: when the text grows wider than the box (a large sum of
/// money, a long caption) the font steps down, never below <see cref="minSize"/>, and steps back up
/// when the text shortens again.
/// </summary>
public sealed class ShrinkToFit : Component
{
    public int maxSize = 40;
    public int minSize = 24;

    private Text? label;
    private string? fitted;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (label is null || label.text == fitted)
        {
            return;
        }

        fitted = label.text;
        var width = label.transform.rect.Width;
        label.fontSize = maxSize;
        while (label.fontSize > minSize && label.preferredWidth > width)
        {
            label.fontSize -= 2;
        }
    }
}
