using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tests.Tweening;

/// <summary>A stand-in widget: a colour and a label that counts how often tweens tell it they wrote.</summary>
internal sealed class Swatch : Component, IColored, ILabel, IAnimatedGraphic
{
    public ColorF color { get; set; } = ColorF.White;

    public string text { get; set; } = "";

    public int Applied { get; private set; }

    public void OnDidApplyAnimationProperties() => Applied++;
}
