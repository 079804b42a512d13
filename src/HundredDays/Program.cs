using System.Diagnostics;
using System.Runtime.InteropServices;
using HundredDays.Configuration;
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
        try
        {
            var config = CommandLine.BuildConfiguration(args, AppContext.BaseDirectory);
            options = LaunchOptions.From(config);
            ads = GameSettings.Ads(config);
        }
        catch (Exception e) when (e is OptionException or FormatException or InvalidDataException)
        {
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 2;
        }

        var dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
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

            var app = new DesktopApp(options, ads, dataDir, logs);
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

    /// <summary>Creates the data folder and opens the log in it; null, said on stderr, when the folder cannot be used.</summary>
    private static FileLoggerProvider? OpenLog(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            return new FileLoggerProvider(Path.Combine(dataDir, LogFileName), TimeProvider.System);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hundred-days: the data folder {dataDir} cannot be used: {e.Message}");
            return null;
        }
    }
}
