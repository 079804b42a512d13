using System.Numerics;
using HundredDays.Engine.Input;
using HundredDays.Windowing;
using Raylib_cs;

namespace HundredDays.Input;

/// <summary>
/// Feeds the engine's input from the window before each frame: the left mouse button as finger 0,
/// the wheel, and the keys the game knows. With a script, the script stands in for the mouse and
/// keyboard, so a run under a virtual display is the same every time.
/// </summary>
internal sealed class WindowInput(InputScript? script)
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F12, KeyboardKey.F12),
    ];

    private readonly HashSet<Key> scriptedKeysDown = [];
    private bool scriptedDown;
    private Vector2 scriptedAt;

    /// <summary>Reports the pointer and keys for frame <paramref name="frame"/> (the first is 1).</summary>
    public void Feed(InputState input, Letterbox box, int frame)
    {
        if (script is not null)
        {
            FeedScript(input, box, frame);
            return;
        }

        var mouse = Raylib.GetMousePosition();
        input.SetPointer(0, box.ToCanvas(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }

        foreach (var (key, raylib) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylib));
        }
    }

    private void FeedScript(InputState input, Letterbox box, int frame)
    {
        // Keys pressed by the script last frame are released now: a scripted key is one press.
        foreach (var key in scriptedKeysDown)
        {
            input.SetKey(key, false);
        }

        scriptedKeysDown.Clear();
        foreach (var e in script!.At(frame))
        {
            switch (e.Action)
            {
                case ScriptedAction.Down:
                    scriptedDown = true;
                    scriptedAt = e.Position;
                    input.SetPointer(0, box.ToCanvas(scriptedAt), true);
                    break;
                case ScriptedAction.Move:
                    scriptedAt = e.Position;
                    input.SetPointer(0, box.ToCanvas(scriptedAt), scriptedDown);
                    break;
                case ScriptedAction.Up:
                    scriptedDown = false;
                    scriptedAt = e.Position;
                    input.SetPointer(0, box.ToCanvas(scriptedAt), false);
                    break;
                case ScriptedAction.Key when Enum.TryParse<Key>(e.KeyName, ignoreCase: true, out var key):
                    input.SetKey(key, true);
                    scriptedKeysDown.Add(key);
                    break;
            }
        }
    }
}
