using Microsoft.Extensions.Configuration;

namespace HundredDays.Configuration;

/// <summary>
/// The command-line switches and how they map onto settings. Any setting can also be given as
/// "--Section:Key=value"; these are the short forms that scripts and the README use.
/// </summary>
internal static class CommandLine
{
    public static readonly IReadOnlyDictionary<string, string> SwitchMappings = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["--data-dir"] = "DataDir",
        ["--scene"] = "Run:Scene",
        ["--frames"] = "Run:Frames",
        ["--frame-time"] = "Run:FrameTime",
        ["--screenshot"] = "Run:Screenshot",
        ["--frame-stats"] = "Run:FrameStats",
        ["--dump-scene"] = "Run:DumpScene",
        ["--input-script"] = "Run:InputScript",
        ["--contact-sheet"] = "Run:ContactSheet",
        ["--export-sounds"] = "Run:ExportSounds",
        ["--silent"] = "Audio:Silent",
    };

    /// <summary>Switches that take no value; given bare they mean true.</summary>
    private static readonly HashSet<string> Flags = new(StringComparer.OrdinalIgnoreCase) { "--frame-stats", "--silent" };

    /// <summary>
    /// The configuration's command-line provider reads "--switch value" pairs, so a bare flag would
    /// swallow the switch after it; this turns every bare flag into "--flag=true" first.
    /// </summary>
    public static string[] Normalize(IEnumerable<string> args)
    {
        var result = new List<string>();
        foreach (var arg in args)
        {
            result.Add(Flags.Contains(arg) ? arg + "=true" : arg);
        }

        return [.. result];
    }

    /// <summary>
    /// Settings from, lowest first: appsettings.json in <paramref name="baseDirectory"/>, environment
    /// variables starting with HUNDREDDAYS_ ("__" for ":"), the command line.
    /// </summary>
    public static IConfigurationRoot BuildConfiguration(string[] args, string baseDirectory, IDictionary<string, string?>? environment = null)
    {
        var builder = new ConfigurationBuilder()
            .SetBasePath(baseDirectory)
            .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false);
        if (environment is null)
        {
            builder.AddEnvironmentVariables(EnvironmentPrefix);
        }
        else
        {
            // Tests pass their own environment; keys follow the same prefix and "__" rule.
            builder.AddInMemoryCollection(environment
                .Where(e => e.Key.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
                .Select(e => KeyValuePair.Create(e.Key[EnvironmentPrefix.Length..].Replace("__", ":", StringComparison.Ordinal), e.Value)));
        }

        builder.AddCommandLine(Normalize(args), SwitchMappings.ToDictionary(m => m.Key, m => m.Value, StringComparer.OrdinalIgnoreCase));
        return builder.Build();
    }

    public const string EnvironmentPrefix = "HUNDREDDAYS_";
}
