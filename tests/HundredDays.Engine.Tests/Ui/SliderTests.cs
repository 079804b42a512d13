/*
 * Checks that a slider turns pointer positions into a value from 0 to 1 and keeps its fill and
 * handle in step. The constructor builds the track, attaches both parts, records change events in
 * log and runs a frame. A press at x gives (x - 340) / 400, held between the ends. Tests read the
 * value and the number of events logged.
 */
using System.Numerics;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

// A 400 wide track centred on the canvas (x 340 to 740) with a fill and a handle.
public class SliderTests
{
    private readonly UiFixture ui = new();
    private readonly Slider slider;
    private readonly EventRecorder log = new();

    public SliderTests()
    {
        var track = ui.Canvas.Panel("track", 0, 0, 400, 60);
        slider = track.gameObject.AddComponent<Slider>();
        slider.fill = track.gameObject.Panel("fill", 0, 0, 400, 60);
        // The fill covers the whole track, so it must let presses through to the slider beneath.
        slider.fill.raycastTarget = false;
        slider.handle = track.gameObject.Node("handle", 0, 0, 40, 40);
        slider.onValueChanged.AddListener(log.Recorder<float>("changed"));
        Host.Step();
    }

    private TestHost Host => ui.Host;

    private Vector2 Centre => slider.transform.worldRect.Center;

    [Theory]
    [InlineData(340f, 0f)]
    [InlineData(440f, 0.25f)]
    [InlineData(740f, 1f)]
    [InlineData(739f, 0.9975f)]
    public void A_press_sets_the_value_where_it_lands_and_the_fill_and_handle_follow(float x, float value)
    {
        Host.Touch(x, Centre.Y);

        Assert.Equal(value, slider.value, 4);
        Assert.Equal(value, slider.fill!.fillAmount, 4);
        // The handle's position counts from the track's centre: a value of 0.25 puts it at -100.
        Assert.Equal((value - 0.5f) * 400f, slider.handle!.localPosition.X, 2);
    }

    [Fact]
    public void Dragging_carries_the_value_and_past_the_ends_it_stops_at_them()
    {
        Host.PointerDown(new Vector2(540f, Centre.Y));
        Host.Step();
        Host.PointerDown(new Vector2(640f, Centre.Y));
        Host.Step();
        Assert.Equal(0.75f, slider.value, 4);

        // The pointer is now past the end and 300 above a track only 60 high, yet the drag still
        // holds.
        Host.PointerDown(new Vector2(2000f, Centre.Y + 300f));
        Host.Step();
        Host.PointerUp(new Vector2(2000f, Centre.Y + 300f));
        Host.Step();

        Assert.Equal(1f, slider.value);
        // One event each for 0.5, 0.75 and 1; the release at the same point adds none.
        Assert.Equal(3, log.Count("changed"));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_value_set_in_code_is_kept_on_the_track(float set, float shown)
    {
        // NaN compares false with both ends, so a plain clamp would let it through; it must become
        // 0. None of these calls may raise the change event.
        slider.SetValueWithoutNotify(set);

        Assert.Equal(shown, slider.value);
        Assert.Equal(0, log.Count("changed"));
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        slider.SetValueWithoutNotify(0.5f);
        slider.interactable = false;

        // This press would set the value to 0 if the slider took it.
        Host.Touch(340f, Centre.Y);

        Assert.Equal(0.5f, slider.value);
        Assert.Equal(0, log.Count("changed"));
    }
}
