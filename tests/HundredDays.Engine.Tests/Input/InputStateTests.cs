using System.Numerics;
using HundredDays.Engine.Input;

namespace HundredDays.Engine.Tests.Input;

public class InputStateTests
{
    private readonly InputState input = new();

    private TouchPhase? PhaseAfterFrame()
    {
        input.BeginFrame();
        return input.touchCount > 0 ? input.GetTouch(0).phase : null;
    }

    [Fact]
    public void A_held_finger_goes_through_began_stationary_moved_and_ended_then_is_gone()
    {
        input.SetPointer(0, new Vector2(10, 10), true);
        Assert.Equal(TouchPhase.Began, PhaseAfterFrame());
        Assert.Equal(TouchPhase.Stationary, PhaseAfterFrame());
        input.SetPointer(0, new Vector2(20, 10), true);
        Assert.Equal(TouchPhase.Moved, PhaseAfterFrame());
        Assert.Equal(new Vector2(10, 0), input.GetTouch(0).deltaPosition);
        input.SetPointer(0, new Vector2(20, 10), false);
        Assert.Equal(TouchPhase.Ended, PhaseAfterFrame());
        Assert.Null(PhaseAfterFrame());
    }

    [Fact]
    public void A_tap_between_two_frames_still_begins_once_and_ends_on_the_next_frame()
    {
        input.SetPointer(0, new Vector2(5, 5), true);
        input.SetPointer(0, new Vector2(5, 5), false);
        Assert.Equal(TouchPhase.Began, PhaseAfterFrame());
        Assert.Equal(TouchPhase.Ended, PhaseAfterFrame());
        Assert.Null(PhaseAfterFrame());
    }

    [Theory]
    [InlineData(false, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })]
    [InlineData(true, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary })]
    public void A_press_while_a_tap_between_frames_is_ending_begins_on_the_frame_after(bool held, TouchPhase[] phases)
    {
        input.SetPointer(0, new Vector2(5, 5), true);
        input.SetPointer(0, new Vector2(5, 5), false);
        var seen = new List<TouchPhase?> { PhaseAfterFrame() };
        input.SetPointer(0, new Vector2(5, 5), true);
        if (!held)
        {
            input.SetPointer(0, new Vector2(5, 5), false);
        }

        seen.Add(PhaseAfterFrame());
        seen.Add(PhaseAfterFrame());
        seen.Add(PhaseAfterFrame());
        Assert.Equal(phases.Select(p => (TouchPhase?)p), seen);
    }

    [Fact]
    public void Touches_are_listed_by_finger_id_so_the_mouse_comes_first()
    {
        input.SetPointer(3, new Vector2(1, 1), true);
        input.SetPointer(0, new Vector2(2, 2), true);
        input.BeginFrame();
        Assert.Equal([0, 3], input.Touches.Select(t => t.fingerId));
    }

    [Fact]
    public void A_key_press_counts_on_one_frame_while_the_key_stays_down()
    {
        input.SetKey(Key.Space, true);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
    }
}
