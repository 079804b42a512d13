using System.Diagnostics;
using System.Text.Json;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// Runs the game's executable in a real window, one process per window as Raylib wants, and
/// collects what it leaves behind. Uses the X display of the test run when there is one (CI runs
/// the tests under xvfb-run), else wraps the child in its own xvfb-run.
/// Screenshots go to artifacts/screenshots/ at the top of the repository.
/// </summary>
internal sealed class WindowRun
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
    /// Runs the window with a fresh data folder (or <paramref name="dataDir"/>), a screenshot named
    /// <paramref name="name"/> and a scene dump, plus <paramref name="args"/>.
    /// </summary>
    public static WindowRun Start(string name, IEnumerable<string> args, string? dataDir = null)
    {
        dataDir ??= Directory.CreateTempSubdirectory($"hd-window-{name}-").FullName;
        Directory.CreateDirectory(ArtifactsDir);
        var screenshot = ScreenshotFor(name);
        File.Delete(screenshot);

        var exe = Path.Combine(AppContext.BaseDirectory, "HundredDays.dll");
        var gameArgs = new List<string>
        {
            exe, "--data-dir", dataDir, "--screenshot", screenshot, "--dump-scene", Path.Combine(dataDir, "scene.json"),
            "--Window:TargetFps=0", "--Logging:Console=false",
        };
        gameArgs.AddRange(args);

        var start = Launcher(gameArgs);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the window run '{name}' did not finish within {Timeout}");
        }

        return new WindowRun(name, dataDir, process.ExitCode, stdout.Result, stderr.Result);
    }

    private static ProcessStartInfo Launcher(List<string> gameArgs)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
        {
            dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        }

        ProcessStartInfo start;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start = new ProcessStartInfo(dotnet);
        }
        else if (OnPath("xvfb-run"))
        {
            start = new ProcessStartInfo("xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            throw new InvalidOperationException("window tests need an X display or xvfb-run; see the README");
        }

        foreach (var a in gameArgs)
        {
            start.ArgumentList.Add(a);
        }

        // Mesa's software renderer: the same pixels on every machine, GPU or not.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return start;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Stdout}\nstderr:\n{Stderr}\nlog:\n{Log}";
}
