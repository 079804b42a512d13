/*
 * Specifies the input script language through InputScript.Parse, which turns text lines into
 * ScriptedEvent values or throws a FormatException naming the line. Events are then read back as
 * the whole list or through At, which returns those due on one frame. Frames count from launch
 * until a scene line, after which they count from that scene's first frame, so At needs a second
 * argument to place them.
 */
using System.Numerics;
using HundredDays.Input;

namespace HundredDays.Desktop.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_next_frame()
    {
        // One click line yields two events, the release one frame later: frame 30 gives Down at 30
        // and Up at 31. Everything from # on is dropped, both on a line of its own and after a
        // command.
        var script = InputScript.Parse("""
            # open the gallery's button
            frame 30 click 270 480
            frame 40 down 10 20   # drag
            frame 41 move 15.5 20
            frame 42 up 15.5 20
            frame 50 key escape
            """);

        Assert.Equal(
            [
                new ScriptedEvent(30, ScriptedAction.Down, new Vector2(270, 480)),
                new ScriptedEvent(31, ScriptedAction.Up, new Vector2(270, 480)),
                new ScriptedEvent(40, ScriptedAction.Down, new Vector2(10, 20)),
                new ScriptedEvent(41, ScriptedAction.Move, new Vector2(15.5f, 20)),
                new ScriptedEvent(42, ScriptedAction.Up, new Vector2(15.5f, 20)),
                new ScriptedEvent(50, ScriptedAction.Key, Vector2.Zero, "escape"),
            ],
            script.Events);
        Assert.Equal(50, script.LastFrame);
    }

    [Fact]
    public void Events_come_out_by_frame_keeping_the_written_order_within_a_frame()
    {
        var script = InputScript.Parse("frame 9 up 1 1\nframe 5 down 2 2\nframe 9 down 3 3\n");

        // Sorting has to be stable: the up was written before the down on frame 9 and must stay
        // first, though the frame 5 line stood between them.
        Assert.Equal([5, 9, 9], script.Events.Select(e => e.Frame));
        Assert.Equal([ScriptedAction.Up, ScriptedAction.Down], script.At(9).Select(e => e.Action));
    }

    [Fact]
    public void Text_quit_and_frames_counted_from_a_scene()
    {
        // The quit line has the lowest frame number but comes last in the list, because events
        // after a scene line are not sorted among those counted from launch.
        var script = InputScript.Parse("""
            frame 5 click 270 600
            frame 8 text Robin   Hood  # words keep one space between them
            frame 9 key Enter
            scene game
            frame 3 quit
            """);

        Assert.Equal(
            [
                new ScriptedEvent(5, ScriptedAction.Down, new Vector2(270, 600)),
                new ScriptedEvent(6, ScriptedAction.Up, new Vector2(270, 600)),
                new ScriptedEvent(8, ScriptedAction.Text, Vector2.Zero, Text: "Robin Hood"),
                new ScriptedEvent(9, ScriptedAction.Key, Vector2.Zero, "Enter"),
                new ScriptedEvent(3, ScriptedAction.Quit, Vector2.Zero, Scene: "game"),
            ],
            script.Events);
        Assert.Equal(["game"], script.Scenes);
        Assert.Equal(9, script.LastFrame);

        // Frame 3 of the game scene is due only once the scene's first frame is known.
        Assert.DoesNotContain(script.At(3), e => e.Action == ScriptedAction.Quit);
        // The delegate says that the scene's first frame was 40. That frame counts as 1, so the
        // scene's frame 3 is 40 + 3 - 1 = 42.
        Assert.Single(script.At(42, _ => 40));
    }

    [Theory]
    [InlineData("click 1 2", 1)]
    [InlineData("frame 0 click 1 2", 1)]
    [InlineData("frame x click 1 2", 1)]
    [InlineData("\n\nframe 3 click 1", 3)]
    [InlineData("frame 3 click 1 two", 1)]
    [InlineData("frame 3 tap 1 2", 1)]
    [InlineData("frame 3 key", 1)]
    [InlineData("frame 3 key NoSuchKey", 1)]
    [InlineData("frame 3 key 7", 1)]
    [InlineData("frame 3 text", 1)]
    [InlineData("frame 3 quit now", 1)]
    [InlineData("scene", 1)]
    [InlineData("scene game login", 1)]
    public void A_bad_line_is_refused_with_its_number(string text, int line)
    {
        // Line numbers start at 1 and blank lines count, so the row with two leading newlines
        // expects 3. Frame 0 is refused, and a key must be given by name: "7" fails just as
        // "NoSuchKey" does.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.StartsWith($"input script line {line}:", e.Message, StringComparison.Ordinal);
    }
}
