using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Input;

namespace HundredDays.Input;

public enum ScriptedAction
{
    Down,
    Move,
    Up,
    Key,
}

/// <summary>One scripted pointer or key event, due at the start of a frame (the first frame is 1).</summary>
public readonly record struct ScriptedEvent(int Frame, ScriptedAction Action, Vector2 Position, string? KeyName = null);

/// <summary>
/// A scripted input file that the window replays in place of the mouse, for window tests.
/// One event a line, in window pixels with y down, as the mouse reports them:
/// <code>
/// frame 30 click 270 480   # press at frame 30, release at frame 31
/// frame 40 down 100 200
/// frame 41 move 120 200
/// frame 42 up 120 200
/// frame 50 key Escape
/// </code>
/// Blank lines and text after '#' are ignored.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptedEvent[] events;

    private InputScript(ScriptedEvent[] events) => this.events = events;

    public IReadOnlyList<ScriptedEvent> Events => events;

    public static InputScript Parse(string text)
    {
        var list = new List<ScriptedEvent>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            if (raw.Length > MaxLineChars)
            {
                throw Fault(lineNumber, $"longer than {MaxLineChars} characters");
            }

            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3 || words[0] != "frame" || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                throw Fault(lineNumber, "expected 'frame N ACTION ...' with N of at least 1");
            }

            var action = words[2];
            if (action == "key")
            {
                if (words.Length != 4 || !Enum.TryParse<Key>(words[3], ignoreCase: true, out _) || int.TryParse(words[3], out _))
                {
                    throw Fault(lineNumber, $"expected 'frame N key NAME' with NAME one of {string.Join(", ", Enum.GetNames<Key>())}");
                }

                list.Add(new ScriptedEvent(frame, ScriptedAction.Key, Vector2.Zero, words[3]));
                continue;
            }

            if (words.Length != 5
                || !float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                || !float.IsFinite(x) || !float.IsFinite(y))
            {
                throw Fault(lineNumber, $"expected 'frame N {action} X Y' with numbers X and Y");
            }

            var at = new Vector2(x, y);
            switch (action)
            {
                case "click":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Down, at));
                    list.Add(new ScriptedEvent(frame + 1, ScriptedAction.Up, at));
                    break;
                case "down":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Down, at));
                    break;
                case "move":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Move, at));
                    break;
                case "up":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Up, at));
                    break;
                default:
                    throw Fault(lineNumber, $"unknown action '{action}' (click, down, move, up, key)");
            }
        }

        // Stable by frame, so events of one frame keep the order in which they were written.
        return new InputScript([.. list.OrderBy(e => e.Frame)]);
    }

    /// <summary>The largest script read; a longer one (or an endless one, such as a device) is refused.</summary>
    public const int MaxChars = 1 << 20;

    public const int MaxLineChars = 1000;

    public static InputScript Load(string path)
    {
        if (Configuration.FileKind.NotAFile(path) is { } problem)
        {
            throw new FormatException($"input script: {problem}");
        }

        using var reader = new StreamReader(path);
        var buffer = new char[MaxChars + 1];
        var read = reader.ReadBlock(buffer, 0, buffer.Length);
        if (read > MaxChars)
        {
            throw new FormatException($"input script: {path} is longer than {MaxChars} characters");
        }

        return Parse(new string(buffer, 0, read));
    }

    /// <summary>The events due at <paramref name="frame"/>, in script order.</summary>
    public IEnumerable<ScriptedEvent> At(int frame) => events.Where(e => e.Frame == frame);

    /// <summary>The last frame at which something happens, 0 for an empty script.</summary>
    public int LastFrame => events.Length == 0 ? 0 : events[^1].Frame;

    private static FormatException Fault(int line, string message) => new($"input script line {line}: {message}");
}
