using System.Diagnostics;
using System.Runtime.InteropServices;
using HundredDays.Configuration;
using HundredDays.Diagnostics;
using HundredDays.Engine.Logging;
using HundredDays.Game.Services;
using Microsoft.Extensions.Logging;

namespace HundredDays;

internal static class Program
{
    public const string LogFileName = "hundred-days.log";

    private static int Main(string[] args)
    {
        var launched = Process.GetCurrentProcess().StartTime;
        LaunchOptions options;
        AdSettings ads;
        LoginSettings login;
        try
        {
            var config = CommandLine.BuildConfiguration(args, AppContext.BaseDirectory);
            options = LaunchOptions.From(config);
            ads = GameSettings.Ads(config);
            login = GameSettings.Login(config);
        }
        catch (Exception e) when (e is OptionException or FormatException or InvalidDataException)
        {
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 2;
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
            return 2;
        }

        if (folderLock is null)
        {
            Console.Error.WriteLine($"hundred-days: the data folder {dataDir} is already open in another copy of the game. Close it, then start again.");
            return 3;
        }

        using var heldFolder = folderLock;
        if (CheckOutputs(options) is { } unwritable)
        {
            Console.Error.WriteLine($"hundred-days: {unwritable}");
            return 2;
        }

        if (FileKind.NotAFile(Path.Combine(dataDir, Engine.Storage.SqlitePreferences.FileName)) is { } notAFile)
        {
            Console.Error.WriteLine($"hundred-days: the save cannot be opened: {notAFile}. Move it out of the way, then start again.");
            return 2;
        }

        using var fileLog = OpenLog(dataDir);
        if (fileLog is null)
        {
            return 2;
        }

        using var logs = LoggerFactory.Create(b =>
        {
            b.SetMinimumLevel(options.LogLevel);
            b.AddProvider(fileLog);
            if (options.LogToConsole)
            {
                b.AddSimpleConsole(c => c.SingleLine = true);
            }
        });

        var log = logs.CreateLogger("startup");
        log.LogInformation("startup: data folder {DataDir}", dataDir);
        try
        {
            if (Tools.Run(options, log) is { } toolExit)
            {
                return toolExit;
            }

            var app = new DesktopApp(options, ads, login, dataDir, logs);
            // Ctrl+C, a closed terminal or a polite kill end the run like the close button: the
            // frame finishes and the exit work (placement, dump, stats) still happens.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var hangup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
            return app.Run(launched);

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                app.RequestStop();
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            // An input script that cannot be read or parsed, or a file that cannot be written.
            log.LogError("startup: {Message}", e.Message);
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 2;
        }
    }

    /// <summary>Why one of the files the run was asked to write cannot be written, or null.</summary>
    private static string? CheckOutputs(LaunchOptions options)
    {
        foreach (var path in new[] { options.Screenshot, options.DumpScene, options.ContactSheet })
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
}
