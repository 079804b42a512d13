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

    /// <summary>Characters typed, as the keyboard would deliver them.</summary>
    Text,

    /// <summary>The window is closed, as by its close button.</summary>
    Quit,
}

/// <summary>
/// One scripted event, due at the start of a frame: counted from launch (the first frame is 1),
/// or from the first frame on which scene <see cref="Scene"/> is loaded (that frame is 1).
/// </summary>
public readonly record struct ScriptedEvent(int Frame, ScriptedAction Action, Vector2 Position, string? KeyName = null, string? Text = null, string? Scene = null);

/// <summary>
/// A scripted input file that the window replays in place of the mouse, for window tests.
/// One event a line, in window pixels with y down, as the mouse reports them:
/// <code>
/// frame 30 click 270 480   # press at frame 30, release at frame 31
/// frame 40 down 100 200
/// frame 41 move 120 200
/// frame 42 up 120 200
/// frame 50 key Escape
/// frame 55 text Robin      # types "Robin"
/// scene game               # from here on, frames count from the game scene's first frame
/// frame 370 click 270 480
/// frame 400 quit           # closes the window
/// </code>
/// Blank lines and text after '#' are ignored. Counting frames from a scene keeps a script in
/// step with a scene whose load takes as long as the machine needs.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptedEvent[] events;

    private readonly string[] scenes;

    private InputScript(ScriptedEvent[] events)
    {
        this.events = events;
        scenes = [.. events.Select(e => e.Scene).OfType<string>().Distinct(StringComparer.Ordinal)];
    }

    public IReadOnlyList<ScriptedEvent> Events => events;

    public static InputScript Parse(string text)
    {
        var list = new List<ScriptedEvent>();
        string? scene = null;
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
            if (words[0] == "scene")
            {
                scene = words.Length == 2 ? words[1] : throw Fault(lineNumber, "expected 'scene NAME'");
                continue;
            }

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

                list.Add(new ScriptedEvent(frame, ScriptedAction.Key, Vector2.Zero, words[3], Scene: scene));
                continue;
            }

            if (action == "text")
            {
                // The words after "text", one space between them.
                list.Add(words.Length > 3
                    ? new ScriptedEvent(frame, ScriptedAction.Text, Vector2.Zero, Text: string.Join(' ', words[3..]), Scene: scene)
                    : throw Fault(lineNumber, "expected 'frame N text WORDS'"));
                continue;
            }

            if (action == "quit")
            {
                list.Add(words.Length == 3 ? new ScriptedEvent(frame, ScriptedAction.Quit, Vector2.Zero, Scene: scene) : throw Fault(lineNumber, "expected 'frame N quit'"));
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
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Down, at, Scene: scene));
                    list.Add(new ScriptedEvent(frame + 1, ScriptedAction.Up, at, Scene: scene));
                    break;
                case "down":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Down, at, Scene: scene));
                    break;
                case "move":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Move, at, Scene: scene));
                    break;
                case "up":
                    list.Add(new ScriptedEvent(frame, ScriptedAction.Up, at, Scene: scene));
                    break;
                default:
                    throw Fault(lineNumber, $"unknown action '{action}' (click, down, move, up, key, text, quit)");
            }
        }

        // By part of the script (from launch, then each scene in the order written), then stably by
        // frame, so events of one frame keep the order in which they were written.
        var parts = list.Select(e => e.Scene).Distinct().ToList();
        return new InputScript([.. list.OrderBy(e => parts.IndexOf(e.Scene)).ThenBy(e => e.Frame)]);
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

    /// <summary>The scenes whose frames some events count from.</summary>
    public IReadOnlyList<string> Scenes => scenes;

    /// <summary>
    /// The events due at <paramref name="frame"/>, in script order; an event counted from a scene is
    /// due only once <paramref name="sceneStart"/> knows the frame that scene was first loaded on.
    /// </summary>
    public IEnumerable<ScriptedEvent> At(int frame, Func<string, int?>? sceneStart = null) =>
        events.Where(e => (e.Scene is null ? e.Frame : sceneStart?.Invoke(e.Scene) + e.Frame - 1) == frame);

    /// <summary>
    /// Adds the events due at <paramref name="frame"/> to <paramref name="due"/>, in script order,
    /// as <see cref="At"/> finds them, with the frames the scenes were first seen loaded on. Asked
    /// every frame of a run, so it walks the script without making anything.
    /// </summary>
    public void Collect(int frame, IReadOnlyDictionary<string, int> sceneStarts, List<ScriptedEvent> due)
    {
        foreach (var e in events)
        {
            var at = e.Scene is null ? e.Frame : sceneStarts.TryGetValue(e.Scene, out var start) ? start + e.Frame - 1 : -1;
            if (at == frame)
            {
                due.Add(e);
            }
        }
    }

    /// <summary>The last frame counted from launch at which something happens, 0 for none.</summary>
    public int LastFrame => events.Where(e => e.Scene is null).Select(e => e.Frame).DefaultIfEmpty(0).Max();

    private static FormatException Fault(int line, string message) => new($"input script line {line}: {message}");
}
