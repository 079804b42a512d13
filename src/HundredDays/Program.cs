using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HundredDays.Configuration;
using HundredDays.Diagnostics;
using HundredDays.Engine.Logging;
using HundredDays.Engine.Storage;
using HundredDays.Game.Art;
using HundredDays.Game.Services;
using HundredDays.Input;
using HundredDays.Rendering;
using HundredDays.Windowing;
using Microsoft.Extensions.Logging;

namespace HundredDays;

internal static class Program
{
    public const string LogFileName = "hundred-days.log";

    private static int Main(string[] args)
    {
        var launched = Process.GetCurrentProcess().StartTime;
        StartupTimeline.Begin(launched);
        // The fonts need nothing from the settings; the settings, the data folder, the log and the
        // store need no window. Each goes on its own thread while this one opens the window, hidden
        // (SDL wants its window on the main thread): the window takes about as long as the rest.
        var fonts = Task.Run(() =>
        {
            var set = FontSet.Load();
            StartupTimeline.Mark("fonts");
            return set;
        });
        // The game's texts and tables are read on first touch; that is done here beside the start too.
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Game.Core.GameData).TypeHandle));
        // The shader programs linked on an earlier run, loaded instead of compiled if the driver takes them.
        var programs = Task.Run(() => ProgramCache.Load(ProgramCache.DefaultPath(Environment.GetEnvironmentVariable)));
        // The GL binding is a large type whose first load costs milliseconds on the main thread
        // just before the first frame; loaded here it comes ready. Nothing is called through it.
        _ = Task.Run(() => Silk.NET.OpenGL.GL.GetApi(_ => 0).Dispose());
        var starting = Task.Run(() => Start(args, fonts));
        var window = SdlWindow.Open(LaunchOptions.DefaultTitle, LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight, out var problem);
        StartupTimeline.Mark("window");
        // While the worker is still busy, the window's shaders and renderer are made here.
        var graphics = window is null ? null : WindowGraphics.Create(fonts.Result, programs.Result);
        var started = starting.Result;
        if (started.Exit is { } refused)
        {
            // Nothing was shown: the window opens only once everything it needs is known.
            CloseWindow();
            return refused;
        }

        using var heldFolder = started.FolderLock;
        using var fileLog = started.FileLog;
        using var logs = started.Logs;
        var log = logs!.CreateLogger("startup");
        var options = started.Options!;
        try
        {
            if (Tools.Run(options, log) is { } toolExit)
            {
                CloseWindow();
                return toolExit;
            }

            if (SaveTools.Run(options, started.DataDir!, logs) is { } saveExit)
            {
                CloseWindow();
                return saveExit;
            }

            // A script that cannot be read or parsed stops the run before a window is shown.
            var input = new WindowInput(options.InputScript is null ? null : InputScript.Load(options.InputScript));
            var app = started.App!;
            // Ctrl+C, a closed terminal or a polite kill end the run like the close button: the
            // frame finishes and the exit work (placement, dump, stats) still happens.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var hangup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
            var run = app.Run(window, graphics, problem, started.Store!, input);
            (window, graphics) = (null, null);
            return run;

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                app.RequestStop();
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            // An input script that cannot be read or parsed, or a file that cannot be written.
            CloseWindow();
            CloseStore(started.Store);
            log.LogError("startup: {Message}", e.Message);
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 2;
        }

        // The GL objects go before the window that holds their context.
        void CloseWindow()
        {
            graphics?.Dispose();
            window?.Dispose();
        }
    }

    /// <summary>
    /// Everything the window needs to know before it is shown, in the order that keeps a refused
    /// start harmless: the settings, the data folder's lock before anything in it is touched, the
    /// outputs, the log, the store. A refusal is said on stderr and carries its exit code.
    /// </summary>
    private static Started Start(string[] args, Task<FontSet> fontsLoading)
    {
        var art = new GameArt();
        LaunchOptions options;
        AdSettings ads;
        LoginSettings login;
        try
        {
            var config = CommandLine.BuildConfiguration(args, AppContext.BaseDirectory);
            options = LaunchOptions.From(config);
            ads = GameSettings.Ads(config);
            login = GameSettings.Login(config);
            StartupTimeline.Mark("settings");
        }
        catch (Exception e) when (e is OptionException or FormatException or InvalidDataException)
        {
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return Started.Refused(2);
        }

        var tool = options.ContactSheet is not null || options.ExportSounds is not null || options.ExportSave is not null || options.ImportSave is not null;
        if (!tool && options.Scene == Game.Shell.GameScene.Name)
        {
            // The game scene opens first: the pictures of its first screen are painted meanwhile.
            _ = Task.Run(art.Warm);
        }

        var dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // The folder's lock comes before anything in it is touched: a refused second copy leaves
        // the first one's log, save and window placement alone.
        FileStream? folderLock;
        try
        {
            folderLock = DataFolder.Lock(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hundred-days: the data folder {dataDir} cannot be used: {e.Message}");
            return Started.Refused(2);
        }

        if (folderLock is null)
        {
            Console.Error.WriteLine($"hundred-days: the data folder {dataDir} is already open in another copy of the game. Close it, then start again.");
            return Started.Refused(3);
        }

        if (CheckOutputs(options) is { } unwritable)
        {
            folderLock.Dispose();
            Console.Error.WriteLine($"hundred-days: {unwritable}");
            return Started.Refused(2);
        }

        if (FileKind.NotAFile(Path.Combine(dataDir, SqlitePreferences.FileName)) is { } notAFile)
        {
            folderLock.Dispose();
            Console.Error.WriteLine($"hundred-days: the save cannot be opened: {notAFile}. Move it out of the way, then start again.");
            return Started.Refused(2);
        }

        var fileLog = OpenLog(dataDir);
        if (fileLog is null)
        {
            folderLock.Dispose();
            return Started.Refused(2);
        }

        var logs = Logs(options, fileLog);
        var log = logs.CreateLogger("startup");
        log.LogInformation("startup: data folder {DataDir}", dataDir);
        StartupTimeline.Mark("log");
        var started = new Started(null, options, ads, login, dataDir, folderLock, fileLog, logs, null);
        if (tool)
        {
            return started;
        }

        // Opened on a thread of its own: the login scene comes up without waiting for it.
        var store = Task.Run(() =>
        {
            var opened = SqlitePreferences.InFolder(dataDir, TimeProvider.System, logs.CreateLogger("storage"), options.StoreOptions(dataDir));
            StartupTimeline.Mark("store");
            return opened;
        });
        var fonts = fontsLoading.Result;
        logs.CreateLogger("font").LogInformation("font: {Fonts}", fonts.Description);
        var app = new DesktopApp(options, ads, login, dataDir, logs, art);
        app.Prepare(fonts, store);
        return started with { Store = store, App = app };
    }

    /// <summary>Closes a store that a refused start opened, once it has finished opening.</summary>
    private static void CloseStore(Task<SqlitePreferences>? store)
    {
        if (store is null)
        {
            return;
        }

        ((IAsyncResult)store).AsyncWaitHandle.WaitOne();
        if (store.IsCompletedSuccessfully)
        {
            store.Result.Dispose();
        }
    }

    /// <summary>
    /// The log's factory, made directly rather than through the dependency-injection container that
    /// LoggerFactory.Create builds (tens of milliseconds of a start): the file, and the console
    /// unless switched off, at the least level of the settings.
    /// </summary>
    private static ILoggerFactory Logs(LaunchOptions options, FileLoggerProvider fileLog)
    {
        if (options.LogToConsole)
        {
            return LoggerFactory.Create(b =>
            {
                b.SetMinimumLevel(options.LogLevel);
                b.AddProvider(fileLog);
                b.AddSimpleConsole(c => c.SingleLine = true);
            });
        }

        return new LoggerFactory([fileLog], new LoggerFilterOptions { MinLevel = options.LogLevel });
    }

    /// <summary>Why one of the files the run was asked to write cannot be written, or null.</summary>
    private static string? CheckOutputs(LaunchOptions options)
    {
        var recording = options.RecordDraws is { } folder ? Path.Combine(folder, DrawRecording.FramesFile) : null;
        foreach (var path in new[] { options.Screenshot, options.DumpScene, options.ContactSheet, options.FrameLog, recording })
        {
            if (path is null)
            {
                continue;
            }

            try
            {
                OutputFile.CheckWritable(path);
            }
            catch (IOException e)
            {
                return e.Message;
            }
        }

        return null;
    }

    /// <summary>Opens the log in the data folder; null, said on stderr, when it cannot be.</summary>
    private static FileLoggerProvider? OpenLog(string dataDir)
    {
        try
        {
            var provider = new FileLoggerProvider(Path.Combine(dataDir, LogFileName), TimeProvider.System);
            // Said once: the game plays on, and the lines that follow are dropped and counted.
            provider.FirstDrop = reason => Console.Error.WriteLine($"hundred-days: the log cannot be written ({reason}); the disk may be full. The game goes on without it.");
            return provider;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hundred-days: the data folder {dataDir} cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>What the start made ready, or the exit code it was refused with.</summary>
    private sealed record Started(
        int? Exit,
        LaunchOptions? Options,
        AdSettings? Ads,
        LoginSettings? Login,
        string? DataDir,
        FileStream? FolderLock,
        FileLoggerProvider? FileLog,
        ILoggerFactory? Logs,
        Task<SqlitePreferences>? Store,
        DesktopApp? App = null)
    {
        public static Started Refused(int exit) => new(exit, null, null, null, null, null, null, null, null);
    }
}
