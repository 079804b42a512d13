using System.Diagnostics;
using System.Globalization;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace HundredDays.BareWindow;

/// <summary>
/// Opens the window the game opens (SDL3, OpenGL 3.3 core, 540 x 960), clears it, shows one
/// frame and quits, printing the time from launch to that frame the way the game's --frame-stats
/// does: the baseline that the game's start-up is measured against.
/// </summary>
internal static unsafe class Program
{
    private static int Main()
    {
        var launched = Process.GetCurrentProcess().StartTime;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"bare-window: no display ({SDL_GetError()})");
            return 1;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var window = SDL_CreateWindow("bare window", 540, 960, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            Console.Error.WriteLine($"bare-window: no OpenGL 3.3 ({SDL_GetError()})");
            SDL_Quit();
            return 1;
        }

        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);
        SDL_ShowWindow(window);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }

        gl.ClearColor(0.23f, 0.18f, 0.32f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
        var millis = (DateTime.Now - launched).TotalMilliseconds;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare-window: launch to first frame {millis:F0} ms"));
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
