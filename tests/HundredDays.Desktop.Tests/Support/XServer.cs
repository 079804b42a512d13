using System.Diagnostics;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests draw on: the test run's own ($DISPLAY, as under xvfb-run in CI),
/// else one virtual server started here for the whole run and stopped when it ends.
/// </summary>
internal static class XServer
{
    private static readonly Lazy<string> DisplayName = new(Open);

    public static string Display => DisplayName.Value;

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));

    private static string Open()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            return own;
        }

        if (!OnPath("Xvfb"))
        {
            throw new InvalidOperationException("window tests need an X display or Xvfb; see the README");
        }

        // -displayfd: the server picks a free display and writes its number once it accepts clients.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report its display");
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                server.Kill();
            }
            catch (InvalidOperationException)
            {
            }
        };
        return ":" + number.Result.Trim();
    }
}
