using System.Globalization;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace HundredDays.Configuration;

/// <summary>What this run was asked to do, read once from the layered settings.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>"login" (the default), "game" to open the game scene directly, or "gallery", the widget gallery the window tests draw.</summary>
    public string Scene { get; init; } = "login";

    /// <summary>Quit after this many frames; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    /// <summary>Seconds the game clock advances per frame; 0 follows the wall clock.</summary>
    public double FrameTime { get; init; }

    public string? Screenshot { get; init; }

    public bool FrameStats { get; init; }

    public string? DumpScene { get; init; }

    /// <summary>A file for every frame's times and the store's state, written at exit.</summary>
    public string? FrameLog { get; init; }

    public string? InputScript { get; init; }

    /// <summary>A folder to record every frame's draws into, with the pictures and fonts they use, for bench/HundredDays.RawReplay.</summary>
    public string? RecordDraws { get; init; }

    public string? ContactSheet { get; init; }

    public string? ExportSounds { get; init; }

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string DefaultTitle = "Hundred Days";

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public string WindowTitle { get; init; } = DefaultTitle;

    /// <summary>Frames per second the loop paces itself to; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;

    public bool Silent { get; init; }

    /// <summary>The least level written to the log.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Information;

    public bool LogToConsole { get; init; } = true;

    /// <summary>Write the save to this file and exit, without a window.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Check this file and make it the save, then exit, without a window.</summary>
    public string? ImportSave { get; init; }

    /// <summary>Rolling backups kept in the data folder's backups folder; 0 takes none.</summary>
    public int Backups { get; init; } = Engine.Storage.StoreBackups.DefaultKeep;

    /// <summary>The least time between two backups taken during play.</summary>
    public double BackupMinutes { get; init; } = Engine.Storage.StoreBackups.DefaultInterval.TotalMinutes;

    public static LaunchOptions From(IConfiguration config)
    {
        var defaults = new LaunchOptions();
        return new LaunchOptions
        {
            DataDir = Folder(config["DataDir"]),
            Scene = Text(config["Run:Scene"]) ?? defaults.Scene,
            Frames = Int(config, "Run:Frames", defaults.Frames, min: 0),
            FrameTime = Double(config, "Run:FrameTime", defaults.FrameTime),
            Screenshot = Text(config["Run:Screenshot"]),
            FrameStats = Bool(config, "Run:FrameStats", defaults.FrameStats),
            DumpScene = Text(config["Run:DumpScene"]),
            FrameLog = Text(config["Run:FrameLog"]),
            InputScript = Text(config["Run:InputScript"]),
            RecordDraws = Text(config["Run:RecordDraws"]),
            ContactSheet = Text(config["Run:ContactSheet"]),
            ExportSounds = Text(config["Run:ExportSounds"]),
            WindowWidth = Int(config, "Window:Width", defaults.WindowWidth, min: 1),
            WindowHeight = Int(config, "Window:Height", defaults.WindowHeight, min: 1),
            WindowTitle = Text(config["Window:Title"]) ?? defaults.WindowTitle,
            TargetFps = Int(config, "Window:TargetFps", defaults.TargetFps, min: 0),
            Silent = Bool(config, "Audio:Silent", defaults.Silent),
            LogLevel = Level(config, "Logging:Level", defaults.LogLevel),
            LogToConsole = Bool(config, "Logging:Console", defaults.LogToConsole),
            ExportSave = Text(config["Saves:Export"]),
            ImportSave = Text(config["Saves:Import"]),
            Backups = Int(config, "Saves:Backups", defaults.Backups, min: 0),
            BackupMinutes = Double(config, "Saves:BackupMinutes", defaults.BackupMinutes, min: MinBackupMinutes),
        }.Checked();
    }

    /// <summary>The store's settings for this run: rolling backups in the data folder's backups folder.</summary>
    public Engine.Storage.SqliteStoreOptions StoreOptions(string dataDir) => new()
    {
        Backups = new Engine.Storage.StoreBackups(Path.Combine(dataDir, Game.Saves.SaveTransfer.BackupsFolderName))
        {
            Keep = Backups,
            Interval = TimeSpan.FromMinutes(BackupMinutes),
        },
    };

    private LaunchOptions Checked() => ExportSave is not null && ImportSave is not null
        ? throw new OptionException("--export-save and --import-save cannot be given together")
        : this;

    private static string? Text(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // An empty folder given on purpose must not quietly turn into the real save's folder.
    private static string? Folder(string? value) => value is null
        ? null
        : Text(value) ?? throw new OptionException("DataDir must name a folder, not be empty");

    private static int Int(IConfiguration config, string key, int fallback, int min)
    {
        var text = config[key];
        if (text is null)
        {
            return fallback;
        }

        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
        {
            throw new OptionException($"{key} must be a whole number of at least {min}, not '{text}'");
        }

        return value;
    }

    /// <summary>Copies during play are a safety net, not a log: never more often than once a minute.</summary>
    public const double MinBackupMinutes = 1.0;

    private static double Double(IConfiguration config, string key, double fallback, double min = 0)
    {
        var text = config[key];
        if (text is null)
        {
            return fallback;
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < min || !double.IsFinite(value))
        {
            throw new OptionException(string.Create(CultureInfo.InvariantCulture, $"{key} must be a number of at least {min}, not '{text}'"));
        }

        return value;
    }

    private static LogLevel Level(IConfiguration config, string key, LogLevel fallback)
    {
        var text = config[key];
        if (text is null)
        {
            return fallback;
        }

        // Names only: Enum.TryParse would also take any number.
        return Enum.GetNames<LogLevel>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<LogLevel>(name)
            : throw new OptionException($"{key} must be one of {string.Join(", ", Enum.GetNames<LogLevel>())}, not '{text}'");
    }

    private static bool Bool(IConfiguration config, string key, bool fallback)
    {
        var text = config[key];
        if (text is null)
        {
            return fallback;
        }

        return bool.TryParse(text, out var value)
            ? value
            : throw new OptionException($"{key} must be true or false, not '{text}'");
    }
}
