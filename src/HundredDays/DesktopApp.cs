using System.Diagnostics;
using System.Globalization;
using System.Runtime.ExceptionServices;
using HundredDays.Audio;
using HundredDays.Configuration;
using HundredDays.Diagnostics;
using HundredDays.Engine.Audio;
using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Randomness;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Audio;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using HundredDays.Input;
using HundredDays.Rendering;
using HundredDays.Windowing;
using Microsoft.Extensions.Logging;
using SDL;
using Silk.NET.OpenGL;

namespace HundredDays;

/// <summary>
/// The window's life: open it where it was last time, run the engine one frame per drawn frame,
/// draw its list, and on the way out write what the command line asked for. Every game write has
/// already reached the store when it returns, so closing at any moment loses nothing. The store
/// opens on another thread from the start: the login scene shows without waiting for it, and the
/// game scene's loading waits for it behind the bar; a scene opened directly waits before the window.
/// </summary>
internal sealed class DesktopApp(LaunchOptions options, AdSettings ads, LoginSettings login, string dataDir, ILoggerFactory logs, GameArt art)
{
    private readonly ILogger log = logs.CreateLogger("window");
    private volatile bool stopRequested;

    /// <summary>Frames still run after a stop request, so input that arrived with the last poll is not lost.</summary>
    public const int FramesAfterStop = 2;

    private const int SoundSeed = 17;

    /// <summary>Frames that fill caches (glyphs, textures) before allocation per frame is counted.</summary>
    private const int WarmUpFrames = 60;

    /// <summary>Asks the loop to close after a last couple of frames, as the window's close button does.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>
    /// Runs the game in <paramref name="window"/>, opened hidden at the default size while the
    /// start went on (null, with <paramref name="problem"/>, when there is none to be had), with
    /// the <paramref name="graphics"/> made for it meanwhile; both are the run's to close. The
    /// window is sized and placed from the settings and the remembered placement, then shown. The store
    /// is still opening on another thread: a scene opened directly waits for it here.
    /// </summary>
    public int Run(SdlWindow? window, WindowGraphics? graphics, string problem, Task<SqlitePreferences> store, WindowInput input)
    {
        using var owned = window;
        using var ownedGraphics = graphics;
        try
        {
            if (!OpensOnLogin && StoreFailure(store, wait: true) is { } failed)
            {
                return failed;
            }

            if (window is null)
            {
                log.LogError("window: {Problem}", problem);
                Console.Error.WriteLine($"hundred-days: {problem}");
                return 1;
            }

            return RunWindow(window, graphics!, store, input);
        }
        finally
        {
            // The linked programs being written for the next start are let finish, briefly.
            programsSaved?.Wait(TimeSpan.FromSeconds(2));
            // Closing saves the batches still queued; a store still opening is waited for first.
            ((IAsyncResult)store).AsyncWaitHandle.WaitOne();
            if (store.IsCompletedSuccessfully)
            {
                store.Result.Dispose();
            }
        }
    }

    /// <summary>
    /// Makes the game's host and builds the first scene. Nothing in it needs the window, so the
    /// start does it on its worker while the main thread opens the window; the host is handed to
    /// the main thread when the two meet, before its first frame.
    /// </summary>
    public void Prepare(FontSet fonts, Task<SqlitePreferences> store)
    {
        // The published game carries code compiled ahead; what is left (the generic code and the
        // rest) is compiled once the first frame is up, for the game scene that loads behind the
        // bar, so it does not compete with the start for the processor.
        var compiling = OpensOnLogin
            ? CodeWarmup.Start([typeof(DesktopApp).Assembly], work => firstFrameShown.Task.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default))
            : null;
        var library = new SoundLibrary();
        var audio = new LateAudioBackend();
        // The sounds are made once the first frame is up, so their synthesis does not compete with
        // building the first scene; music asked for before then starts when they arrive.
        library.Loading = true;
        IClock clock = options.FrameTime > 0 ? new ManualClock() : new WallClock();
        var host = new GameHost(clock, new HostOptions { Logger = logs.CreateLogger("game"), Fonts = fonts });
        // The sound picks a group's member with chance of its own: the sounds arrive at a moment
        // that depends on the machine, and draws from the game's source would shift everything the
        // game draws after them, so a stepped run would not be the same every time.
        var sound = new SoundManager(audio, library, new GameRandom(SoundSeed), logs.CreateLogger("sound"));
        host.Sound = sound;
        host.Services.Set(ads);
        host.Services.Set(art);
        host.Services.Set(login);
        host.Services.Set<ILoginSdk>(new DesktopLoginSdk(host, new LocalProfileStore(Path.Combine(dataDir, LocalProfileStore.FileName))));
        host.Services.Set(new Game.Ai.PictureDrawing { Ahead = true });
        host.Services.Set(new Game.Saves.SaveTransfer(dataDir, TimeProvider.System));
        GameData.UseCulture(PlayerCulture.FromEnvironment(Environment.GetEnvironmentVariable));
        log.LogInformation("window: numbers written for the locale {Locale}", PlayerCulture.Locale(Environment.GetEnvironmentVariable) ?? "C");
        GameLoader? loader = null;
        if (OpensOnLogin)
        {
            loader = new GameLoader(host, art, AsPreferences(store), new SystemLocalDate(), compiling: compiling);
            Scenes.RegisterWithLogin(host, loader);
        }
        else
        {
            // A store that failed to open is reported by Run; nothing is built over it.
            ((IAsyncResult)store).AsyncWaitHandle.WaitOne();
            if (!store.IsCompletedSuccessfully)
            {
                return;
            }

            GameData.Install(store.Result, new SystemLocalDate(), sound);
            Scenes.RegisterAll(host);
        }

        var building = Stopwatch.StartNew();
        var first = Scenes.Pick(host, options.Scene, log);
        host.Scenes.LoadScene(first);
        log.LogInformation("window: scene {Scene} built in {Millis} ms", first, building.ElapsedMilliseconds);
        StartupTimeline.Mark("scene");
        ready = new Prepared(host, sound, library, audio, loader, clock);
    }

    private Prepared? ready;
    private readonly TaskCompletionSource firstFrameShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private sealed record Prepared(GameHost Host, SoundManager Sound, SoundLibrary Library, LateAudioBackend Audio, GameLoader? Loader, IClock Clock);

    /// <summary>Whether the run opens on the login scene, which comes up before the store is open.</summary>
    private bool OpensOnLogin => options.Scene == LoginScene.Name;

    /// <summary>
    /// The exit code of a store that could not be opened (3 when another program holds it), or null
    /// while it opens or once it is open; a folder that cannot be used goes on up as it is.
    /// </summary>
    private int? StoreFailure(Task<SqlitePreferences> store, bool wait)
    {
        if (wait)
        {
            ((IAsyncResult)store).AsyncWaitHandle.WaitOne();
        }

        if (!store.IsFaulted)
        {
            return null;
        }

        var e = store.Exception!.GetBaseException();
        if (e is PreferencesLockedException)
        {
            log.LogError("window: {Message}", e.Message);
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 3;
        }

        ExceptionDispatchInfo.Throw(e);
        return null;
    }

    private int RunWindow(SdlWindow window, WindowGraphics graphics, Task<SqlitePreferences> store, WindowInput input)
    {
        var placementPath = Path.Combine(dataDir, WindowPlacement.FileName);
        var placement = WindowPlacement.Load(placementPath);
        window.SetTitle(options.WindowTitle);
        window.SetSize(placement?.Width ?? options.WindowWidth, placement?.Height ?? options.WindowHeight);
        placement = RestorePlacement(window, placement);
        window.SetVsync(options.TargetFps > 0);
        window.Show();
        window.StartTextInput();
        StartupTimeline.Mark("shown");

        var (gl, shaders, renderer) = (graphics.Gl, graphics.Shaders, graphics.Renderer);
        shaders.Logger = logs.CreateLogger("shader");
        using var recording = options.RecordDraws is { } folder ? new DrawRecording(folder) : null;
        renderer.Recording = recording;

        // The sound device opens once the first frame is up; it goes before the window does.
        try
        {
            return Loop(window, gl, renderer, shaders, store, placement, placementPath, input);
        }
        finally
        {
            device?.Dispose();
        }
    }

    private SdlAudioBackend? device;
    private Task? programsSaved;

    /// <summary>Says how many programs came from the cache and, when any was compiled, writes the cache for the next start on a worker.</summary>
    private void KeepPrograms(ShaderLibrary shaders)
    {
        var logger = logs.CreateLogger("shader");
        var cache = shaders.Cache;
        logger.LogInformation("shader: {Loaded} of {Made} programs loaded from the cache {Path}", shaders.LoadedFromCache, shaders.Made, cache.Path ?? "(none)");
        if (!cache.Changed)
        {
            return;
        }

        programsSaved = Task.Run(() =>
        {
            try
            {
                cache.Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only a speed-up: the next start compiles them again.
                logger.LogInformation("shader: the cache {Path} could not be written: {Message}", cache.Path, e.Message);
            }
        });
    }

    private void OpenSound(LateAudioBackend audio)
    {
        var logger = logs.CreateLogger("audio");
        if (options.Silent)
        {
            logger.LogInformation("audio: silent by setting");
            return;
        }

        device = SdlAudioBackend.TryOpen(logger, Environment.GetEnvironmentVariable);
        if (device is not null)
        {
            audio.Attach(device);
        }
    }

    private int Loop(SdlWindow window, GL gl, DrawListRenderer renderer, ShaderLibrary shaders, Task<SqlitePreferences> store, WindowPlacement? placement, string placementPath, WindowInput input)
    {
        var (host, sound, library, audio, loader, clock) = ready ?? throw new InvalidOperationException("the game was not prepared");
        BackgroundSounds? sounds = null;
        var noticeShown = false;
        var settled = false;

        // Frame times are kept only when asked for; else they would pile up for as long as the game is played.
        var stats = options.FrameStats ? new FrameStats() : null;
        var loading = options.FrameStats && OpensOnLogin ? new LoadingStats() : null;
        var intervals = options.FrameStats ? new FrameStats() : null;
        var frameLog = options.FrameStats || options.FrameLog is not null ? new FrameLog() : null;
        // Made once: a script counting from a scene asks every frame which scenes are loaded.
        Func<string, bool> isLoaded = name =>
        {
            foreach (var scene in host.Scenes.LoadedScenes)
            {
                if (scene.name == name)
                {
                    return true;
                }
            }

            return false;
        };
        var firstFrameMillis = 0.0;
        var pacer = new FramePacer(options.TargetFps, window.SwapIntervalAccepted);
        var time = Stopwatch.StartNew();
        var frame = 0;
        var framesLeftAfterStop = FramesAfterStop;
        var lastStart = 0.0;
        long rendererBytes = 0, loopBytesFrom = 0;
        pacer.Begin(0);
        while (!input.QuitRequested && (!stopRequested || framesLeftAfterStop-- > 0))
        {
            var start = time.Elapsed.TotalSeconds;
            var startUnix = frameLog is null ? 0 : DateTime.UtcNow.Subtract(DateTime.UnixEpoch).TotalMilliseconds;
            var interval = frame > 0 ? (start - lastStart) * 1000.0 : 0;
            if (frame > 0)
            {
                intervals?.Add(interval);
            }

            lastStart = start;
            frame++;
            if (StoreFailure(store, wait: false) is { } failed)
            {
                return failed;
            }

            noticeShown = noticeShown || ShowStoreNotice(host, store);
            input.Poll(host.Input, window, frame, isLoaded);
            if (clock is ManualClock manual)
            {
                manual.Advance(options.FrameTime);
            }

            if (sounds?.Poll() == true && !settled && host.Scenes.ActiveScene?.name != LoginScene.Name)
            {
                // The start is over: the sounds are made and the first screen's pictures painted.
                // Their scratch arrays are garbage the collector would keep its room for; one full,
                // compacting collection now gives that memory back, once, instead of it lingering
                // for the whole game.
                settled = true;
                Game.Art.Raster.Surface.ReleaseCanvases();
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            var sceneBefore = host.Scenes.ActiveScene?.name;
            host.Frame();
            sound.Update();
            var engineDone = time.Elapsed.TotalSeconds;
            if (frame == 1)
            {
                StartupTimeline.Mark("frame");
            }

            var last = options.Frames > 0 && frame >= options.Frames;
            var (width, height) = window.PixelSize;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // While the bar runs, one picture a frame goes to the GPU as the loading draws it, so
            // the frame the game comes in sends none.
            PixelImage? picture = null;
            loader?.TryTakeDrawn(out picture);
            renderer.Draw(host.DrawList, Letterbox.Fit(width, height), width, height, picture);
            if (frame == 1)
            {
                StartupTimeline.Mark("drawn");
            }

            if (frame > WarmUpFrames)
            {
                rendererBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            else if (frame == WarmUpFrames)
            {
                loopBytesFrom = GC.GetAllocatedBytesForCurrentThread();
            }

            if (last && options.Screenshot is not null)
            {
                SaveScreenshot(gl, width, height, options.Screenshot);
            }

            var drawDone = time.Elapsed.TotalSeconds;
            window.Swap();
            var end = time.Elapsed.TotalSeconds;
            var work = (end - start) * 1000.0;
            stats?.Add(work);
            loading?.Add(host, sceneBefore, work);
            var opened = store.IsCompletedSuccessfully ? store.Result : null;
            frameLog?.Add(new FrameLog.Entry(startUnix, work, interval, opened?.SaveBlocked ?? false, opened?.PendingBatches ?? 0, (engineDone - start) * 1000.0, (drawDone - engineDone) * 1000.0, (end - drawDone) * 1000.0));
            if (frame == 1)
            {
                StartupTimeline.Mark("presented");
                shaders.BuildMaterials();
                KeepPrograms(shaders);
                OpenSound(audio);
                firstFrameShown.TrySetResult();
                sounds = new BackgroundSounds(library, logs.CreateLogger("sound"), () => new GameSounds().AddTo);
                firstFrameMillis = StartupTimeline.Now;
                log.LogInformation("window: first frame {Millis:F0} ms after launch", firstFrameMillis);
            }

            if (frame % 30 == 0)
            {
                placement = RememberPlacement(window, placement, placementPath);
            }

            if (last)
            {
                break;
            }

            Wait(time, pacer.WaitAfterPresent(time.Elapsed.TotalSeconds));
        }

        // Closed before the requested frame: the screenshot still shows the last state.
        if (options.Screenshot is not null && (options.Frames == 0 || frame < options.Frames))
        {
            var (width, height) = window.PixelSize;
            renderer.Draw(host.DrawList, Letterbox.Fit(width, height), width, height);
            SaveScreenshot(gl, width, height, options.Screenshot);
            window.Swap();
        }

        RememberPlacement(window, placement, placementPath);
        if (options.FrameLog is { } frameLogPath)
        {
            OutputFile.CreateFolderOf(frameLogPath);
            frameLog!.Write(frameLogPath);
        }

        if (options.DumpScene is not null)
        {
            SceneDumpFile.Write(options.DumpScene, host.Scenes.LoadedScenes);
        }

        if (stats is not null)
        {
            Console.Out.WriteLine(stats.Summary(firstFrameMillis));
            Console.Out.WriteLine(StartupTimeline.Summary());
            if (loading is not null)
            {
                Console.Out.WriteLine(loading.Summary());
            }

            var held = frameLog!.Held();
            var lag = store.IsCompletedSuccessfully ? store.Result.LongestLag.TotalMilliseconds : 0;
            Console.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"frame-stats, saving held up: frames {held.Count} longest work {held.LongestWork:F2} ms longest interval {held.LongestInterval:F2} ms; frames over 25 ms {held.Over25}; all frames over 25 ms {stats.Over(25)}; longest an action waited for the file {lag:F1} ms"));
            var (pixelBytes, textureBytes, glyphBytes) = renderer.Bytes;
            Console.Out.WriteLine(MemoryReport.Summary(pixelBytes, textureBytes, art.CachedBytes, glyphBytes, library.Bytes));
            Console.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"frame-pacing: intervals {intervals!.Count} p50 {intervals.Percentile(50):F2} ms p99 {intervals.Percentile(99):F2} ms max {intervals.Max:F2} ms; swap paces {(pacer.SwapPaces is true ? "yes" : "no")}; draw calls {renderer.DrawCalls}; allocated a frame after the first {WarmUpFrames}: loop {PerFrame(GC.GetAllocatedBytesForCurrentThread() - loopBytesFrom, frame - WarmUpFrames):F0} B, renderer {PerFrame(rendererBytes, frame - WarmUpFrames):F0} B"));
        }

        return 0;
    }

    private static double PerFrame(long bytes, int frames) => frames > 0 ? (double)bytes / frames : 0;

    private static async Task<IPreferences> AsPreferences(Task<SqlitePreferences> store) => await store;

    /// <summary>
    /// Tells the player, over the game, that a damaged save was moved aside; true once shown or
    /// when there is nothing to tell. It waits for the store and, when the game opens on the
    /// login scene, for the game scene, so the notice is not lost when the login scene goes.
    /// </summary>
    private bool ShowStoreNotice(GameHost host, Task<SqlitePreferences> store)
    {
        if (!store.IsCompletedSuccessfully || (OpensOnLogin && host.Scenes.ActiveScene?.name != GameScene.Name))
        {
            return false;
        }

        if (store.Result.RecoveredFrom is { } movedAside)
        {
            var text = store.Result.RestoredFrom is { } backup
                ? string.Format(CultureInfo.InvariantCulture, StringTable.Shared["ui.desktop.storeRestored"], Path.GetFileName(movedAside), Path.GetFileName(backup))
                : string.Format(CultureInfo.InvariantCulture, StringTable.Shared["ui.desktop.storeRecovered"], Path.GetFileName(movedAside));
            NoticeBanner.Show(host.Scenes.CreateScene("notices"), text);
        }

        return true;
    }

    /// <summary>
    /// Waits <paramref name="seconds"/>: SDL's precise delay for all but the last millisecond, then a
    /// short spin, since a sleep can overshoot by more than that.
    /// </summary>
    private static void Wait(Stopwatch time, double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        var until = time.Elapsed.TotalSeconds + seconds;
        const double spin = 0.001;
        if (seconds > spin)
        {
            SDL3.SDL_DelayPrecise((ulong)((seconds - spin) * 1e9));
        }

        while (time.Elapsed.TotalSeconds < until)
        {
            Thread.SpinWait(20);
        }
    }

    private void SaveScreenshot(GL gl, int width, int height, string path)
    {
        try
        {
            OutputFile.CreateFolderOf(path);
            Screenshot.Save(gl, width, height, path);
            log.LogInformation("window: screenshot {Path}", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("window: could not write the screenshot {Path}: {Message}", path, e.Message);
        }
    }

    private static WindowPlacement? RestorePlacement(SdlWindow window, WindowPlacement? stored)
    {
        if (stored is null)
        {
            return null;
        }

        var (screenWidth, screenHeight) = window.ScreenSize;
        var fitted = stored.FitTo(screenWidth, screenHeight);
        window.Place(fitted);
        return fitted;
    }

    private WindowPlacement RememberPlacement(SdlWindow window, WindowPlacement? saved, string path)
    {
        var (x, y) = window.Position;
        var (w, h) = window.Size;
        var now = new WindowPlacement(x, y, w, h);
        // Full screen and minimised are moments, not a placement: the windowed one is kept.
        if (now == saved || window.IsMinimized || window.IsFullscreen)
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
