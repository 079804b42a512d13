using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Tests.Tutorial.Support;

/// <summary>
/// A canvas with one button and the dimming stretched over all of it, on the headless host; the
/// button counts its clicks. Nothing is registered with the dimming until a test does it.
/// </summary>
internal sealed class MaskFixture
{
    /// <summary>The button's rectangle on the canvas (origin lower left).</summary>
    public static readonly RectF ButtonRect = new(240f, 1210f, 200f, 100f);

    public MaskFixture()
    {
        Host = new TestHost(new() { Logger = Log });
        var canvas = Host.Scene.Canvas();
        Canvas = canvas.gameObject;
        Button = Canvas.Button("Below", ButtonRect.Center.X - 540f, ButtonRect.Center.Y - 960f, ButtonRect.Width, ButtonRect.Height, onClick: () => Clicks++);
        var fadeObject = Canvas.AddChild("Fade");
        fadeObject.transform.Stretch();
        Fade = fadeObject.AddComponent<TutorialFadeImage>();
        Host.Step();
    }

    public TestHost Host { get; }

    public RecordingLogger Log { get; } = new();

    public GameObject Canvas { get; }

    public Button Button { get; }

    public TutorialFadeImage Fade { get; }

    public int Clicks { get; private set; }

    public Material Material => Fade.material!;

    /// <summary>Writes a hole count no rebuild would write, so a test sees whether the next frame rebuilt.</summary>
    public void MarkMaterial() => Material.SetInt(TutorialFadeImage.HoleCountProperty, -1);

    public bool Rebuilt => Material.GetInt(TutorialFadeImage.HoleCountProperty) != -1;

    /// <summary>A touch at <paramref name="point"/>; whether it clicked the button below the dimming.</summary>
    public bool TouchReaches(Vector2 point)
    {
        var before = Clicks;
        Host.Touch(point);
        return Clicks > before;
    }

    /// <summary>A widget-rectangle target over a new object at the given canvas rectangle.</summary>
    public RectTransformTarget TargetAt(RectF r, bool autoUpdate = true)
    {
        var node = Canvas.Node("Target", r.Center.X - 540f, r.Center.Y - 960f, r.Width, r.Height);
        return new RectTransformTarget(node, autoUpdate);
    }
}
