using System.Diagnostics;
using HundredDays.Configuration;
using HundredDays.Engine.Logging;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace HundredDays;

internal static class Program
{
    public const string LogFileName = "hundred-days.log";

    private static int Main(string[] args)
    {
        var launched = Process.GetCurrentProcess().StartTime;
        LaunchOptions options;
        IConfigurationRoot config;
        try
        {
            config = CommandLine.BuildConfiguration(args, AppContext.BaseDirectory);
            options = LaunchOptions.From(config);
        }
        catch (Exception e) when (e is OptionException or FormatException or InvalidDataException)
        {
            Console.Error.WriteLine($"hundred-days: {e.Message}");
            return 2;
        }

        var dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dataDir);
        using var fileLog = new FileLoggerProvider(Path.Combine(dataDir, LogFileName), TimeProvider.System);
        using var logs = LoggerFactory.Create(b =>
        {
            b.SetMinimumLevel(Enum.TryParse<LogLevel>(options.LogLevel, ignoreCase: true, out var level) ? level : LogLevel.Information);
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

            var app = new DesktopApp(options, config, dataDir, logs);
            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                app.RequestStop();
            };
            return app.Run(launched);
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            log.LogError("startup: {Message}", e.Message);
            return 2;
        }
    }
}
