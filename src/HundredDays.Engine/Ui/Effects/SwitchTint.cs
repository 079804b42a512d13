using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Colours a switch's track by where its knob stands, so on and off read at a glance and the
/// colour follows the knob as it slides. The knob is on at local x -50 and off at +50.
/// </summary>
public sealed class SwitchTint : Component
{
    public RectTransform? knob;
    public Image? track;
    public ColorF onColor = ColorF.White;
    public ColorF offColor = ColorF.White;

    protected override void LateUpdate()
    {
        if (knob is null || track is null)
        {
            return;
        }

        var t = Math.Clamp((knob.localPosition.X + 50f) / 100f, 0f, 1f);
        track.color = ColorF.Lerp(onColor, offColor, t);
    }
}
