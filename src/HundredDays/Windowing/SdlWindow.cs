using SDL;
using static SDL.SDL3;

namespace HundredDays.Windowing;

/// <summary>
/// The game's one window and its OpenGL 3.3 core context, through SDL3. Sizes come in two units:
/// the window's size in screen units (what the placement remembers and the mouse reports) and
/// its drawable size in pixels, larger on a high-density screen, which the canvas is drawn at.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private bool coveringScreen;
    private bool disposed;
    private WindowPlacement? windowed;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>Whether the swap waits for the screen (vsync was accepted; whether it really waits is measured by the pacer).</summary>
    public bool SwapIntervalAccepted { get; private set; }

    /// <summary>
    /// Opens a hidden window with a current GL 3.3 core context, or gives the one line that says what
    /// is missing (no display, no OpenGL 3.3).
    /// </summary>
    public static SdlWindow? Open(string title, int width, int height, out string problem)
    {
        problem = string.Empty;
        // The game handles SIGINT and SIGTERM itself, so the exit work runs whoever asked to stop.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            problem = $"no display to open the window on ({SDL_GetError()})";
            return null;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            problem = $"OpenGL 3.3 is not available for the window ({SDL_GetError()})";
            SDL_Quit();
            return null;
        }

        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            problem = $"OpenGL 3.3 is not available for the window ({SDL_GetError()})";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }

        SDL_GL_MakeCurrent(window, context);
        SDL_SetWindowMinimumSize(window, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        return new SdlWindow(window, context);
    }

    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Asks for a swap that waits for the screen's refresh, or for none.</summary>
    public void SetVsync(bool on) => SwapIntervalAccepted = SDL_GL_SetSwapInterval(on ? 1 : 0) && on;

    /// <summary>
    /// Shows the window; SDL returns once the window system has mapped it. No sync after it: SDL's
    /// sync then sleeps at least 10 ms more, waiting for a window manager to move or size it, which
    /// the first frame does not need (the loop reads the size every frame and takes moves and
    /// resizes as they come).
    /// </summary>
    public void Show() => SDL_ShowWindow(window);

    /// <summary>Text events only come while text input is on; the game always listens, for the typed-name dialog.</summary>
    public void StartTextInput() => SDL_StartTextInput(window);

    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Drawable pixels per window unit: 1 on an ordinary screen, 2 on a double-density one.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var (w, _) = Size;
            var (pw, _) = PixelSize;
            return w > 0 && pw > 0 ? (float)pw / w : 1f;
        }
    }

    public (int X, int Y) Position
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(window, &x, &y);
            return (x, y);
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool IsFullscreen => coveringScreen || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The usable area of the screen the window is on, or (0, 0) when the screen says nothing.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            var display = SDL_GetDisplayForWindow(window);
            SDL_Rect bounds;
            return display != 0 && SDL_GetDisplayUsableBounds(display, &bounds) ? (bounds.w, bounds.h) : (0, 0);
        }
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(window, title);

    /// <summary>Sets the size in window units, before the window is shown or at any time after.</summary>
    public void SetSize(int width, int height)
    {
        if (Size != (width, height))
        {
            SDL_SetWindowSize(window, width, height);
        }
    }

    public void Place(WindowPlacement placement)
    {
        SDL_SetWindowSize(window, placement.Width, placement.Height);
        SDL_SetWindowPosition(window, placement.X, placement.Y);
        SDL_SyncWindow(window);
    }

    /// <summary>
    /// Full screen through the window manager; where none takes the request (a bare X server, a
    /// kiosk session) the window instead loses its border and covers the screen. Either way the
    /// windowed size and position come back when full screen is left.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (coveringScreen)
        {
            coveringScreen = false;
            SDL_SetWindowBordered(window, true);
            if (windowed is { } back)
            {
                Place(back);
            }

            return;
        }

        if (IsFullscreen)
        {
            SDL_SetWindowFullscreen(window, false);
            SDL_SyncWindow(window);
            return;
        }

        var (x, y) = Position;
        var (w, h) = Size;
        windowed = new WindowPlacement(x, y, w, h);
        var display = SDL_GetDisplayForWindow(window);
        SDL_Rect bounds;
        if (display == 0 || !SDL_GetDisplayBounds(display, &bounds))
        {
            return;
        }

        SDL_SetWindowFullscreen(window, true);
        SDL_SyncWindow(window);
        if (Size == (bounds.w, bounds.h))
        {
            return;
        }

        SDL_SetWindowFullscreen(window, false);
        SDL_SetWindowBordered(window, false);
        Place(new WindowPlacement(bounds.x, bounds.y, bounds.w, bounds.h));
        coveringScreen = true;
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
