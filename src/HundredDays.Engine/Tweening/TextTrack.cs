using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tweening;

/// <summary>Types a text into a label from nothing, a letter at a time, rich-text tags whole.</summary>
internal sealed class TextTrack(ILabel label, string text) : TweenTrack
{
    // Float steps of time add up a hair short: the letter due at a frame's time shows at that frame.
    private const float Slack = 1e-3f;

    private readonly int[] stops = RichTextTyping.Stops(text);
    private int shown = -1;

    public override void Capture()
    {
    }

    public override void Apply(float t)
    {
        var letters = stops.Length - 1;
        var n = Math.Clamp((int)MathF.Floor((t * letters) + Slack), 0, letters);
        if (n == shown)
        {
            return;
        }

        shown = n;
        label.text = n == letters ? text : text[..stops[n]];
        (label as IAnimatedGraphic)?.OnDidApplyAnimationProperties();
    }
}
