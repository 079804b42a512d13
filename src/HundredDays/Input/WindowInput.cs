using System.Numerics;
using System.Runtime.InteropServices;
using HundredDays.Engine.Input;
using HundredDays.Windowing;
using SDL;
using static SDL.SDL3;

namespace HundredDays.Input;

/// <summary>
/// Takes every event from SDL's queue before each frame and hands the engine's input each one in
/// order: the left mouse button as finger 0 (every press its own, however quick), the wheel, the
/// keys the game knows and typed text. F11 or Alt+Enter switch full screen. With a script, the
/// script stands in for the mouse and keyboard, so a run under a virtual display is the same
/// every time; the window's own events (closing it) still count.
/// </summary>
internal sealed class WindowInput(InputScript? script)
{
    private readonly HashSet<Key> scriptedKeysDown = [];

    // The frame on which each scene a script counts from was first seen loaded.
    private readonly Dictionary<string, int> sceneStarts = new(StringComparer.Ordinal);
    private readonly List<ScriptedEvent> due = [];
    private bool scriptedDown;
    private bool mouseDown;

    /// <summary>The window was closed, or the session asked the program to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Drains SDL's event queue and reports frame <paramref name="frame"/>'s input (the first frame
    /// is 1); <paramref name="isLoaded"/> says which scenes are loaded, for scripts that count from one.
    /// </summary>
    public unsafe void Poll(InputState input, SdlWindow window, int frame, Func<string, bool>? isLoaded = null)
    {
        var map = PointMap.Of(window);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    QuitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    map = PointMap.Of(window);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenToggle(e.key):
                    window.ToggleFullscreen();
                    map = PointMap.Of(window);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when script is null && e.button.button == SDL_BUTTON_LEFT:
                    mouseDown = e.button.down;
                    input.SetPointer(0, map.ToCanvas(e.button.x, e.button.y), mouseDown);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when script is null:
                    input.SetPointer(0, map.ToCanvas(e.motion.x, e.motion.y), mouseDown);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when script is null:
                    input.AddScroll(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when script is null && !e.key.repeat && KeyOf(e.key.key, e.key.scancode) is { } key:
                    input.SetKey(key, e.key.down);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT when script is null && e.text.text != null:
                    input.AddText(Marshal.PtrToStringUTF8((nint)e.text.text));
                    break;
            }
        }

        if (script is not null)
        {
            foreach (var scene in script.Scenes)
            {
                if (!sceneStarts.ContainsKey(scene) && isLoaded?.Invoke(scene) == true)
                {
                    sceneStarts[scene] = frame;
                }
            }

            FeedScript(input, map, frame);
        }
    }

    /// <summary>The game's key for an SDL key, or null for keys the game does not use.</summary>
    public static Key? KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F3 => Key.F3,
        SDL_Keycode.SDLK_F12 => Key.F12,
        SDL_Keycode.SDLK_KP_1 => Key.Digit1,
        SDL_Keycode.SDLK_KP_2 => Key.Digit2,
        SDL_Keycode.SDLK_KP_3 => Key.Digit3,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_U => Key.U,
        SDL_Keycode.SDLK_W => Key.W,
        _ => null,
    };

    /// <summary>
    /// The digits go by where the key is, not what it types: on a layout where the top row types
    /// symbols without Shift, the key marked 1 is still 1.
    /// </summary>
    public static Key? KeyOf(SDL_Keycode key, SDL_Scancode scancode) => scancode switch
    {
        SDL_Scancode.SDL_SCANCODE_1 => Key.Digit1,
        SDL_Scancode.SDL_SCANCODE_2 => Key.Digit2,
        SDL_Scancode.SDL_SCANCODE_3 => Key.Digit3,
        _ => KeyOf(key),
    };

    private static bool IsFullscreenToggle(SDL_KeyboardEvent key) =>
        !key.repeat && (key.key == SDL_Keycode.SDLK_F11
            || ((key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER) && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    private void FeedScript(InputState input, PointMap map, int frame)
    {
        // Keys pressed by the script last frame are released now: a scripted key is one press.
        foreach (var key in scriptedKeysDown)
        {
            input.SetKey(key, false);
        }

        scriptedKeysDown.Clear();
        due.Clear();
        script!.Collect(frame, sceneStarts, due);
        foreach (var e in due)
        {
            switch (e.Action)
            {
                case ScriptedAction.Down:
                    scriptedDown = true;
                    input.SetPointer(0, map.ToCanvas(e.Position.X, e.Position.Y), true);
                    break;
                case ScriptedAction.Move:
                    input.SetPointer(0, map.ToCanvas(e.Position.X, e.Position.Y), scriptedDown);
                    break;
                case ScriptedAction.Up:
                    scriptedDown = false;
                    input.SetPointer(0, map.ToCanvas(e.Position.X, e.Position.Y), false);
                    break;
                case ScriptedAction.Key when Enum.TryParse<Key>(e.KeyName, ignoreCase: true, out var key):
                    input.SetKey(key, true);
                    scriptedKeysDown.Add(key);
                    break;
                case ScriptedAction.Text:
                    input.AddText(e.Text);
                    break;
                case ScriptedAction.Quit:
                    QuitRequested = true;
                    break;
            }
        }
    }

    /// <summary>
    /// From a point in window units (as the mouse reports it) to the canvas: scaled to drawable
    /// pixels, then through the letterbox the frame is drawn with.
    /// </summary>
    private readonly record struct PointMap(Letterbox Box, float PixelsPerUnit)
    {
        public static PointMap Of(SdlWindow window)
        {
            var (w, h) = window.PixelSize;
            return new PointMap(Letterbox.Fit(w, h), window.PixelsPerUnit);
        }

        public Vector2 ToCanvas(float x, float y) => Box.ToCanvas(new Vector2(x * PixelsPerUnit, y * PixelsPerUnit));
    }
}
