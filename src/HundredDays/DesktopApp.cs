using System.Diagnostics;
using System.Globalization;
using HundredDays.Audio;
using HundredDays.Configuration;
using HundredDays.Diagnostics;
using HundredDays.Engine.Audio;
using HundredDays.Engine.Host;
using HundredDays.Engine.Randomness;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Audio;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Input;
using HundredDays.Rendering;
using HundredDays.Windowing;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace HundredDays;

/// <summary>
/// The window's life: open it where it was last time, run the engine one frame per drawn frame,
/// draw its list, and on the way out write what the command line asked for. Every game write has
/// already reached the store when it returns, so closing at any moment loses nothing.
/// </summary>
internal sealed class DesktopApp(LaunchOptions options, AdSettings ads, string dataDir, ILoggerFactory logs)
{
    private readonly ILogger log = logs.CreateLogger("window");
    private volatile bool stopRequested;

    /// <summary>Frames still run after a stop request, so input that arrived with the last poll is not lost.</summary>
    public const int FramesAfterStop = 2;

    private const int SoundSeed = 17;

    /// <summary>Asks the loop to close after a last couple of frames, as the window's close button does.</summary>
    public void RequestStop() => stopRequested = true;

    public int Run(DateTime processStart)
    {
        // A script that cannot be read or parsed stops the run before the store or a window is opened.
        var input = new WindowInput(options.InputScript is null ? null : InputScript.Load(options.InputScript));
        SqlitePreferences prefs;
        try
        {
            prefs = SqlitePreferences.InFolder(dataDir, TimeProvider.System, logs.CreateLogger("storage"));
        }
        catch (PreferencesLockedException e)
        {
            log.LogError("window: {Message}", e.Message);
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 3;
        }

        using (prefs)
        {
            return RunWindow(prefs, input, processStart);
        }
    }

    private int RunWindow(SqlitePreferences prefs, WindowInput input, DateTime processStart)
    {
        var placementPath = Path.Combine(dataDir, WindowPlacement.FileName);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        var placement = WindowPlacement.Load(placementPath);
        Raylib.InitWindow(placement?.Width ?? options.WindowWidth, placement?.Height ?? options.WindowHeight, options.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            log.LogError("window: could not open a window (is there a display?)");
            return 1;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        placement = RestorePlacement(placement);

        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        var fonts = FontSet.Load(GlyphSet.Build(GlyphSet.ContentTexts(content)), logs.CreateLogger("font"));
        var textures = new TextureCache();
        var shaders = new ShaderLibrary(logs.CreateLogger("shader"));
        var backend = options.Silent ? null : RaylibAudioBackend.TryOpen(logs.CreateLogger("audio"), Environment.GetEnvironmentVariable);
        if (options.Silent)
        {
            logs.CreateLogger("audio").LogInformation("audio: silent by setting");
        }

        try
        {
            return Loop(new DrawListRenderer(fonts, textures, shaders), fonts, backend, prefs, placement, placementPath, input, processStart);
        }
        finally
        {
            // GPU and audio resources go before the window and its GL context do.
            backend?.Dispose();
            shaders.Dispose();
            textures.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(DrawListRenderer renderer, FontSet fonts, RaylibAudioBackend? backend, SqlitePreferences prefs, WindowPlacement? placement, string placementPath, WindowInput input, DateTime processStart)
    {

        var library = new SoundLibrary();
        // The sounds are made once the first frame is up, so their synthesis does not compete with
        // building the first scene; music asked for before then starts when they arrive.
        library.Loading = true;
        BackgroundSounds? sounds = null;
        IClock clock = options.FrameTime > 0 ? new ManualClock() : new WallClock();
        var host = new GameHost(clock, new HostOptions { Logger = logs.CreateLogger("game"), Fonts = fonts });
        // The sound picks a group's member with chance of its own: the sounds arrive at a moment
        // that depends on the machine, and draws from the game's source would shift everything the
        // game draws after them, so a stepped run would not be the same every time.
        var sound = new SoundManager(backend ?? (IAudioBackend)new SilentAudioBackend(), library, new GameRandom(SoundSeed), logs.CreateLogger("sound"));
        host.Sound = sound;
        host.Services.Set(ads);
        GameData.Install(prefs, new SystemLocalDate(), sound);
        Scenes.RegisterAll(host);
        var building = Stopwatch.StartNew();
        var first = Scenes.Pick(host, options.Scene, log);
        host.Scenes.LoadScene(first);
        log.LogInformation("window: scene {Scene} built in {Millis} ms", first, building.ElapsedMilliseconds);
        if (prefs.RecoveredFrom is { } movedAside)
        {
            // Over whatever scene opened, so the player reads it before playing on.
            var text = string.Format(CultureInfo.InvariantCulture, StringTable.Shared["ui.desktop.storeRecovered"], Path.GetFileName(movedAside));
            NoticeBanner.Show(host.Scenes.CreateScene("notices"), text);
        }

        // Frame times are kept only when asked for; else they would pile up for as long as the game is played.
        var stats = options.FrameStats ? new FrameStats() : null;
        var firstFrameMillis = 0.0;
        var frameWatch = new Stopwatch();
        var frame = 0;
        var framesLeftAfterStop = FramesAfterStop;
        while (!Raylib.WindowShouldClose() && (!stopRequested || framesLeftAfterStop-- > 0))
        {
            frameWatch.Restart();
            frame++;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(host.Input, box, frame);
            if (clock is ManualClock manual)
            {
                manual.Advance(options.FrameTime);
            }

            sounds?.Poll();
            host.Frame();
            sound.Update();

            var last = options.Frames > 0 && frame >= options.Frames;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(DrawListRenderer.Bars);
            renderer.Draw(host.DrawList, box);
            if (last && options.Screenshot is not null)
            {
                SaveScreenshot(options.Screenshot);
            }

            Raylib.EndDrawing();
            stats?.Add(frameWatch.Elapsed.TotalMilliseconds);
            if (frame == 1)
            {
                sounds = new BackgroundSounds(library, logs.CreateLogger("sound"), () => new GameSounds().AddTo);
                firstFrameMillis = (DateTime.Now - processStart).TotalMilliseconds;
                log.LogInformation("window: first frame {Millis:F0} ms after launch", firstFrameMillis);
            }

            if (frame % 30 == 0)
            {
                placement = RememberPlacement(placement, placementPath);
            }

            if (last)
            {
                break;
            }

            Pace(frameWatch);
        }

        // Closed before the requested frame: the screenshot still shows the last state.
        if (options.Screenshot is not null && (options.Frames == 0 || frame < options.Frames))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(DrawListRenderer.Bars);
            renderer.Draw(host.DrawList, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
        }

        RememberPlacement(placement, placementPath);
        if (options.DumpScene is not null)
        {
            SceneDumpFile.Write(options.DumpScene, host.Scenes.LoadedScenes);
        }

        if (stats is not null)
        {
            Console.Out.WriteLine(stats.Summary(firstFrameMillis));
        }

        return 0;
    }

    private void Pace(Stopwatch frameWatch)
    {
        if (options.TargetFps <= 0)
        {
            return;
        }

        var left = (1.0 / options.TargetFps) - frameWatch.Elapsed.TotalSeconds;
        if (left > 0)
        {
            Raylib.WaitTime(left);
        }
    }

    private void SaveScreenshot(string path)
    {
        // Software GL swaps by copying, so the back buffer is read before the swap, after the
        // batch of this frame has been sent.
        Rlgl.DrawRenderBatchActive();
        OutputFile.CreateFolderOf(path);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            log.LogInformation("window: screenshot {Path}", path);
        }
        else
        {
            log.LogError("window: could not write the screenshot {Path}", path);
        }
    }

    private static WindowPlacement? RestorePlacement(WindowPlacement? stored)
    {
        if (stored is null)
        {
            return null;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var fitted = stored.FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        return fitted;
    }

    private WindowPlacement RememberPlacement(WindowPlacement? saved, string path)
    {
        var at = Raylib.GetWindowPosition();
        var now = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now == saved || Raylib.IsWindowMinimized())
        {
            return saved ?? now;
        }

        try
        {
            now.Save(path);
        }
        catch (IOException e)
        {
            log.LogWarning("window: could not remember the window placement: {Message}", e.Message);
        }

        return now;
    }
}
