using System.Diagnostics;
using System.Globalization;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

// The yardstick for the game: the same window library opening the window the game opens (SDL3,
// an OpenGL 3.3 core context, 540 x 960, hidden until shown) and presenting one cleared frame,
// built and started the same way as the game. Prints the time from launch to that first frame
// the way the game's --frame-stats does.
// With --frames N it keeps presenting cleared frames, paced to 60 fps as the game paces itself,
// and prints the intervals between frame starts, the time to clear and swap, and its peak
// resident memory.
// Usage: BareWindow [--frames N]
var launched = Process.GetCurrentProcess().StartTime;
var frames = args is ["--frames", var n] ? int.Parse(n, CultureInfo.InvariantCulture) : 1;
unsafe
{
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
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    var window = SDL_CreateWindow("bare window", 540, 960, flags);
    var context = window == null ? null : SDL_GL_CreateContext(window);
    if (context == null)
    {
        Console.Error.WriteLine($"bare-window: no OpenGL 3.3 ({SDL_GetError()})");
        return 1;
    }

    SDL_GL_MakeCurrent(window, context);
    SDL_GL_SetSwapInterval(1);
    SDL_ShowWindow(window);
    var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    var clock = Stopwatch.StartNew();
    var swaps = new List<double>(frames);
    var intervals = new List<double>(frames);
    var lastStart = 0.0;
    for (var frame = 1; frame <= frames; frame++)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }

        var started = clock.Elapsed.TotalMilliseconds;
        gl.ClearColor(0.18f, 0.23f, 0.35f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
        swaps.Add(clock.Elapsed.TotalMilliseconds - started);
        if (frame == 1)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare-window: launch to first frame {(DateTime.Now - launched).TotalMilliseconds:F0} ms"));
        }

        // Paced as the game paces itself: absolute deadlines, SDL's precise delay, a spin for the last millisecond.
        var next = frame / 60.0;
        var left = next - clock.Elapsed.TotalSeconds;
        if (left > 0.001)
        {
            SDL_DelayPrecise((ulong)((left - 0.001) * 1e9));
        }

        while (clock.Elapsed.TotalSeconds < next)
        {
            Thread.SpinWait(20);
        }

        var now = clock.Elapsed.TotalMilliseconds;
        if (frame > 1)
        {
            intervals.Add(now - lastStart);
        }

        lastStart = now;
    }

    if (frames > 1)
    {
        var status = File.ReadAllLines("/proc/self/status");
        var rollup = File.ReadAllLines("/proc/self/smaps_rollup");
        double Mb(string[] lines, string name) => long.Parse(lines.First(l => l.StartsWith(name, StringComparison.Ordinal))[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        var anonymous = Mb(rollup, "Anonymous:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare-window: peak resident {Mb(status, "VmHWM:"):F1} MB, resident {Mb(status, "VmRSS:"):F1} MB ({anonymous:F1} MB anonymous, {Mb(rollup, "Rss:") - anonymous:F1} MB of files)"));
        intervals.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare-window: intervals {intervals.Count} p50 {intervals[intervals.Count / 2]:F2} ms p99 {intervals[(int)(intervals.Count * 0.99)]:F2} ms max {intervals[^1]:F2} ms, over 25 ms {intervals.Count(i => i > 25)}"));
        swaps.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare-window: clear and swap p50 {swaps[swaps.Count / 2]:F2} ms p99 {swaps[(int)(swaps.Count * 0.99)]:F2} ms max {swaps[^1]:F2} ms"));
    }

    SDL_GL_DestroyContext(context);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
