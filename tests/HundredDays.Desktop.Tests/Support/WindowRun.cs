using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// Runs the game's executable in a real window, one process per window, and
/// collects what it leaves behind, on the display of <see cref="XServer"/>.
/// Screenshots go to artifacts/screenshots/ at the top of the repository.
/// </summary>
internal sealed partial class WindowRun
{
    /// <summary>How long a run may take before it counts as hung; generous for software GL on a busy machine.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private WindowRun(string name, string dataDir, int exitCode, string stdout, string stderr)
    {
        Name = name;
        DataDir = dataDir;
        ExitCode = exitCode;
        Stdout = stdout;
        Stderr = stderr;
    }

    public string Name { get; }

    public string DataDir { get; }

    public int ExitCode { get; }

    public string Stdout { get; }

    public string Stderr { get; }

    public string ScreenshotPath => ScreenshotFor(Name);

    public string DumpPath => Path.Combine(DataDir, "scene.json");

    public string LogPath => Path.Combine(DataDir, "hundred-days.log");

    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : string.Empty;

    public PngImage Screenshot() => PngImage.Load(ScreenshotPath);

    public JsonDocument Dump() => JsonDocument.Parse(File.ReadAllText(DumpPath));

    public static string ArtifactsDir
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "HundredDays.sln")))
            {
                dir = dir.Parent;
            }

            var root = dir?.FullName ?? Path.GetTempPath();
            return Path.Combine(root, "artifacts", "screenshots");
        }
    }

    public static string ScreenshotFor(string name) => Path.Combine(ArtifactsDir, name + ".png");

    /// <summary>
    /// Runs the window to its end with a fresh data folder (or <paramref name="dataDir"/>), a
    /// screenshot named <paramref name="name"/> and a scene dump, plus <paramref name="args"/>.
    /// </summary>
    public static WindowRun Start(string name, IEnumerable<string> args, string? dataDir = null, IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(name, args, dataDir, environment).Finish();

    /// <summary>
    /// Starts the window and returns while it runs, for tests that act on it from outside.
    /// <paramref name="environment"/> sets variables of the game's environment; a null value removes one.
    /// </summary>
    public static Running Launch(string name, IEnumerable<string> args, string? dataDir = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        dataDir ??= Directory.CreateTempSubdirectory($"hd-window-{name}-").FullName;
        Directory.CreateDirectory(ArtifactsDir);
        var screenshot = ScreenshotFor(name);
        File.Delete(screenshot);

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game opens on its login scene; a test that names no scene plays the game scene itself.
        var arguments = args.ToList();
        if (!arguments.Contains("--scene"))
        {
            arguments.AddRange(["--scene", "game"]);
        }

        foreach (var a in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "HundredDays.dll"), "--data-dir", dataDir, "--screenshot", screenshot,
            "--dump-scene", Path.Combine(dataDir, "scene.json"), "--Window:TargetFps=0", "--Logging:Console=false",
        }.Concat(arguments))
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = XServer.Display;
        // Mesa's software renderer: the same pixels on every machine, GPU or not.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Numbers are written as the locale says; every run starts from the same one unless a test names its own.
        start.Environment.Remove("LC_ALL");
        start.Environment.Remove("LC_NUMERIC");
        start.Environment["LANG"] = "C.UTF-8";
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(key);
            }
            else
            {
                start.Environment[key] = value;
            }
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        return new Running(name, dataDir, process);
    }

    private static string DotnetHost()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(dotnet) && File.Exists(dotnet))
        {
            return dotnet;
        }

        return Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
    }

    /// <summary>A window that is still running.</summary>
    internal sealed partial class Running(string name, string dataDir, Process process)
    {
        private readonly Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> stderr = process.StandardError.ReadToEndAsync();

        public int ProcessId => process.Id;

        public string LogPath => Path.Combine(dataDir, "hundred-days.log");

        /// <summary>Asks the game to close, as a desktop session does at logout.</summary>
        /// <remarks>Sent straight through the C library: a bare system may have no kill program.</remarks>
        public void Terminate()
        {
            const int SigTerm = 15;
            if (Kill(process.Id, SigTerm) != 0 && !process.HasExited)
            {
                throw new InvalidOperationException($"could not send SIGTERM to the window: error {Marshal.GetLastPInvokeError()}");
            }
        }

        [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
        private static partial int Kill(int pid, int signal);

        public WindowRun Finish()
        {
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the window run '{name}' did not finish within {Timeout}");
            }

            var run = new WindowRun(name, dataDir, process.ExitCode, stdout.Result, stderr.Result);
            process.Dispose();
            return run;
        }
    }

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Stdout}\nstderr:\n{Stderr}\nlog:\n{Log}";
}
