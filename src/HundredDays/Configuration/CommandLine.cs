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
        ["--frame-log"] = "Run:FrameLog",
        ["--input-script"] = "Run:InputScript",
        ["--record-draws"] = "Run:RecordDraws",
        ["--contact-sheet"] = "Run:ContactSheet",
        ["--export-sounds"] = "Run:ExportSounds",
        ["--silent"] = "Audio:Silent",
        ["--export-save"] = "Saves:Export",
        ["--import-save"] = "Saves:Import",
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
    /// Refuses what the game would otherwise quietly ignore and then run forever: a switch it does
    /// not know ("--frame", "-frames"), a switch without its value ("--frames" at the end, or
    /// followed by another switch), a stray word. Settings in "--Section:Key=value" form pass.
    /// </summary>
    /// <exception cref="OptionException">Naming every argument that cannot be used.</exception>
    public static void Validate(IReadOnlyList<string> args)
    {
        var problems = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                problems.Add(arg.StartsWith('-') || arg.StartsWith('/') ? $"unknown switch '{arg}'" : $"unexpected argument '{arg}'");
                continue;
            }

            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg : arg[..equals];
            var isSetting = name.Contains(':', StringComparison.Ordinal);
            if (!isSetting && !SwitchMappings.ContainsKey(name))
            {
                problems.Add($"unknown switch '{name}'");
                if (equals < 0 && i + 1 < args.Count && !args[i + 1].StartsWith('-'))
                {
                    i++;
                }

                continue;
            }

            if (equals >= 0 || Flags.Contains(name))
            {
                continue;
            }

            if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
            {
                problems.Add($"'{name}' needs a value");
                continue;
            }

            i++;
        }

        if (problems.Count > 0)
        {
            throw new OptionException(string.Join("; ", problems) + " (see the README for the switches)");
        }
    }

    /// <summary>
    /// Settings from, lowest first: appsettings.json in <paramref name="baseDirectory"/>, environment
    /// variables starting with HUNDREDDAYS_ ("__" for ":"), the command line.
    /// </summary>
    /// <exception cref="OptionException">An argument that <see cref="Validate"/> refuses.</exception>
    public static IConfigurationRoot BuildConfiguration(string[] args, string baseDirectory, IDictionary<string, string?>? environment = null)
    {
        Validate(args);
        var builder = new ConfigurationBuilder()
            .AddInMemoryCollection(SettingsFile.Read(Path.Combine(baseDirectory, "appsettings.json")));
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
