using System.Diagnostics;
using System.Text;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>
/// The store probe program as a child process, with its output read line by line. Standard error
/// is collected in the background so a chatty child can never block on a full pipe.
/// </summary>
internal sealed class StoreProbe : IDisposable
{
    private readonly StringBuilder errors = new();
    private readonly CancellationTokenSource guard = new(TimeSpan.FromSeconds(60));

    private StoreProbe(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HundredDays.StoreProbe.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        Process = Process.Start(start) ?? throw new InvalidOperationException("the store probe did not start");
        Process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    public static StoreProbe Write(string db) => new("write", db);

    public static StoreProbe Hold(string db) => new("hold", db);

    /// <summary>The next line of output; fails the test if the child ends or hangs first.</summary>
    public async Task<string> ReadLine() =>
        await Process.StandardOutput.ReadLineAsync(guard.Token)
        ?? throw new Xunit.Sdk.XunitException($"the store probe ended early:\n{await Finish()}");

    /// <summary>Waits for the child to end; returns its standard error.</summary>
    public async Task<string> Finish()
    {
        await Process.WaitForExitAsync(guard.Token);
        Process.WaitForExit(); // lets the error reader drain
        return Errors;
    }

    /// <summary>Kills the child at once (SIGKILL on Unix) and returns the output it had already written.</summary>
    public async Task<string[]> KillAndDrain()
    {
        Process.Kill();
        await Process.WaitForExitAsync(guard.Token);
        var rest = await Process.StandardOutput.ReadToEndAsync(guard.Token);
        return rest.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }

        Process.Dispose();
        guard.Dispose();
    }
}
