/*
 * Feeds raw pointer, key and text events into an InputState and checks what each frame then
 * reports. Events may arrive at any time between frames, but BeginFrame is what turns them into
 * phases, key presses and text. Presses that come faster than frames are spread over later frames
 * instead of being merged or lost. Each test gets its own InputState, since xUnit builds a new
 * instance of the class for every test case.
 */
using System.Numerics;
using HundredDays.Engine.Input;

namespace HundredDays.Engine.Tests.Input;

public class InputStateTests
{
    private readonly InputState input = new();

    /// <summary>
    /// Every call starts a new frame, so consecutive calls read consecutive frames. The 0 is a
    /// place in the touch list, not a finger id; null means that no touch is left.
    /// </summary>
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
        // The move from (10, 10) to (20, 10) gives the delta of (10, 0) checked below.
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
        // Press and release both arrive before a frame begins. Began must still be seen, so the
        // release is held back for one frame.
        input.SetPointer(0, new Vector2(5, 5), true);
        input.SetPointer(0, new Vector2(5, 5), false);
        Assert.Equal(TouchPhase.Began, PhaseAfterFrame());
        Assert.Equal(TouchPhase.Ended, PhaseAfterFrame());
        Assert.Null(PhaseAfterFrame());
    }

    /// <summary>
    /// The second press arrives when the first tap has shown Began but not yet Ended. Frame two
    /// therefore shows Ended, frame three Began for the new press, and frame four Ended or
    /// Stationary, depending on whether it was let go.
    /// </summary>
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
        // Finger 3 goes down first, so the order 0, 3 cannot come from the order of arrival.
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

    [Theory]
    // three quick taps between two frames: each begins on a frame of its own, in turn
    [InlineData(3, false, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })]
    // two taps and a press still held: the held one stays down
    [InlineData(3, true, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary })]
    public void Several_presses_between_two_frames_each_become_a_touch_of_their_own(int presses, bool lastHeld, TouchPhase[] phases)
    {
        // Each press gets its own x. The last one is released unless lastHeld is set; with three
        // presses and lastHeld, the pointer goes down three times and up twice.
        for (var i = 0; i < presses; i++)
        {
            input.SetPointer(0, new Vector2(i, 0), true);
            if (i < presses - 1 || !lastHeld)
            {
                input.SetPointer(0, new Vector2(i, 0), false);
            }
        }

        // ToList runs the frames here, one for each expected phase.
        var seen = phases.Select(_ => PhaseAfterFrame()).ToList();

        Assert.Equal(phases.Select(p => (TouchPhase?)p), seen);
    }

    [Fact]
    public void A_queued_press_begins_where_it_was_pressed_and_moves_before_it_collapse()
    {
        input.SetPointer(0, new Vector2(1, 1), true);
        input.SetPointer(0, new Vector2(1, 1), false);
        // These two moves happen with the finger up between two presses. They must not become
        // touches or shift the tap that is still ending.
        input.SetPointer(0, new Vector2(2, 2), false);
        input.SetPointer(0, new Vector2(3, 3), false);
        input.SetPointer(0, new Vector2(4, 4), true);
        input.SetPointer(0, new Vector2(9, 9), true);

        input.BeginFrame();
        Assert.Equal(new Vector2(1, 1), input.GetTouch(0).position);
        input.BeginFrame();
        // The ending touch stays at (1, 1), though later positions are already queued.
        Assert.Equal((TouchPhase.Ended, new Vector2(1, 1)), (input.GetTouch(0).phase, input.GetTouch(0).position));
        input.BeginFrame();
        Assert.Equal((TouchPhase.Began, new Vector2(4, 4)), (input.GetTouch(0).phase, input.GetTouch(0).position));
        input.BeginFrame();
        // The move to (9, 9) came while the second press was waiting, so it is reported a frame
        // after Began, as (9, 9) minus (4, 4).
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 5)), (input.GetTouch(0).phase, input.GetTouch(0).deltaPosition));
    }

    [Fact]
    public void Quick_presses_of_one_key_count_one_a_frame_until_all_have_counted()
    {
        for (var i = 0; i < 3; i++)
        {
            input.SetKey(Key.Space, true);
            input.SetKey(Key.Space, false);
        }

        // The query is lazy: the five frames run while Assert.Equal reads it, so the GetKey check
        // after it sees the state once they are over.
        var counted = Enumerable.Range(0, 5).Select(_ =>
        {
            input.BeginFrame();
            return input.GetKeyDown(Key.Space);
        });

        Assert.Equal([true, true, true, false, false], counted);
        Assert.False(input.GetKey(Key.Space));
    }

    [Fact]
    public void Typed_text_is_the_frame_s_characters_in_order_and_is_gone_the_frame_after()
    {
        // Two calls before one frame are joined in order, so the text does not depend on how the
        // input was split.
        input.AddText("Ad");
        input.AddText("é!");
        input.BeginFrame();
        Assert.Equal("Adé!", input.inputString);

        input.BeginFrame();
        Assert.Equal(string.Empty, input.inputString);
    }
}
