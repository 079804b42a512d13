/*
 * Checks what becomes of a tween when its object is destroyed or switched off, when its setter
 * throws, and when its target is not in a scene at all. It also checks that colour tweens write
 * the widget and notify it. Most tests step a test host in quarter-second frames, where an
 * exception leaves the frame. One builds a game host with a manual clock and a recording logger,
 * where the same failure is logged and the frame goes on.
 */
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    private readonly TestHost host = new() { FramesPerSecond = 4 };
    private readonly EventRecorder log = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_on_a_destroyed_object_stops_changing_it_and_never_completes(bool destroyParent)
    {
        var parent = host.Create("parent");
        var fx = parent.AddChild("fx").transform;
        host.Frame(0);
        var tween = fx.DOLocalMoveY(200f, 1f).SetEase(Ease.Linear).OnComplete(log.Recorder("done"));
        // Half of a linear move from 0 to 200 leaves Y at 100. This is the last value written, and
        // it must still be there after the object is gone.
        host.StepSeconds(0.5f);

        (destroyParent ? parent : fx.gameObject).Destroy();
        host.StepSeconds(2f);

        Assert.Equal(100f, fx.localPosition.Y);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_tween_keeps_running_while_its_object_is_switched_off()
    {
        var fx = host.Create("fx");
        host.Frame(0);
        fx.transform.DOScale(2f, 1f).OnComplete(log.Recorder("done"));
        // Switched off before the first step, so the whole second of the tween passes on an
        // inactive object.
        fx.SetActive(false);

        host.StepSeconds(1f);

        Assert.Equal(new Vector3(2f), fx.transform.localScale);
        Assert.Equal(["done"], log.Entries);
    }

    [Fact]
    public void A_failing_setter_escapes_the_frame_on_a_test_host_and_its_tween_is_killed()
    {
        var owner = host.Create("owner").AddComponent<Swatch>();
        host.Frame(0);
        // The setter is first called in a frame, so creating the tween succeeds and the exception
        // comes out of the step below.
        var tween = Tweens.To(owner, () => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);

        var e = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Equal("broken setter", e.Message);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
        host.Step(); // the next frame runs normally
    }

    [Fact]
    public void A_failing_tween_in_the_game_is_logged_and_killed_and_the_others_go_on()
    {
        var logger = new RecordingLogger();
        var clock = new ManualClock();
        var game = new GameHost(clock, new HostOptions { Logger = logger });
        var widget = new GameObject("widget", game.Scenes.CreateScene("game")).AddComponent<Swatch>();
        // Brings the widget to life before any tween is made, as the zero-length frame does on the
        // test host.
        game.Frame();
        var broken = Tweens.To(widget, () => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        // Shares its owner with the broken tween, so the test also shows that a failure kills the
        // one tween and not everything on the widget.
        var fade = widget.DOFade(0f, 1f).OnComplete(log.Recorder("faded"));

        // Four frames of 0.25 s add up to the fade's full second.
        for (var i = 0; i < 4; i++)
        {
            clock.Advance(0.25);
            game.Frame();
        }

        Assert.False(broken.IsActive());
        Assert.Equal(["faded"], log.Entries);
        Assert.Equal(0f, widget.color.A);
        // One error over four frames: once killed, the broken tween is not tried again.
        var entry = Assert.Single(logger.Errors);
        Assert.Equal("broken", entry.Message);
    }

    [Fact]
    public void Colour_and_fade_tweens_write_the_widget_and_tell_it_so()
    {
        var widget = host.Create("label").AddComponent<Swatch>();
        widget.color = ColorF.Clear;
        host.Frame(0);

        widget.DOColor(ColorF.White, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal(new ColorF(0.5f, 0.5f, 0.5f, 0.5f), widget.color);
        // Two frames at 4 fps mean two writes, with one notification for each.
        Assert.Equal(2, widget.Applied);

        // Lets the colour tween finish first, so that it does not write over the fade or the new
        // colour below.
        host.StepSeconds(0.5f);
        widget.DOFade(0f, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        widget.color = new ColorF(1f, 0f, 0f, widget.color.A); // recoloured mid-fade: the fade keeps it
        host.StepSeconds(0.5f);
        // Alpha alone was tweened. Had the fade written back a whole colour taken at its start,
        // the red would be lost.
        Assert.Equal(new ColorF(1f, 0f, 0f, 0f), widget.color);
    }

    [Fact]
    public void A_widget_that_is_not_on_a_scene_object_cannot_be_tweened()
    {
        // Has the properties the tweens need but no game object to own them, so the calls
        // themselves must refuse it, before any frame runs.
        var loose = new LooseWidget();
        Assert.Throws<ArgumentException>(() => loose.DOColor(ColorF.White, 1f));
        Assert.Throws<ArgumentException>(() => loose.DOText("hi", 1f));
    }

    private sealed class LooseWidget : IColored, ILabel
    {
        public ColorF color { get; set; }

        public string text { get; set; } = "";
    }
}
