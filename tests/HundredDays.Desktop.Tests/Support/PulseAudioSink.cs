using System.Diagnostics;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// A private PulseAudio server with one null sink, started for a sound test, and a recorder on the
/// sink's monitor: what the game plays can be read back as samples. Needs the pulseaudio and
/// parec programs (Debian's pulseaudio and pulseaudio-utils); <see cref="TryStart"/> says null
/// where they are missing, and the game's silent path is what the other window tests cover.
/// </summary>
internal sealed class PulseAudioSink : IDisposable
{
    public const int Rate = 44100;

    private readonly string folder;
    private readonly Process server;
    private Process? recorder;

    private PulseAudioSink(string folder, Process server)
    {
        this.folder = folder;
        this.server = server;
    }

    /// <summary>What the game's environment needs to play into this sink.</summary>
    public string ServerAddress => "unix:" + Path.Combine(folder, "native");

    private string RecordingPath => Path.Combine(folder, "recording.raw");

    public static PulseAudioSink? TryStart()
    {
        if (!XServer.OnPath("pulseaudio") || !XServer.OnPath("parec"))
        {
            return null;
        }

        var folder = Directory.CreateTempSubdirectory("hd-pulse-").FullName;
        var start = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes", "--use-pid-file=no", "--log-target=stderr",
            "-L", $"module-null-sink sink_name=hd rate={Rate} channels=1",
            "-L", $"module-native-protocol-unix socket={Path.Combine(folder, "native")} auth-anonymous=1",
        })
        {
            start.ArgumentList.Add(a);
        }

        // Its own home and runtime folder, so it meets no other server's state.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start pulseaudio");
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var sink = new PulseAudioSink(folder, server);
        var watch = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(folder, "native")))
        {
            if (server.HasExited || watch.Elapsed > TimeSpan.FromSeconds(20))
            {
                sink.Dispose();
                throw new InvalidOperationException("pulseaudio did not open its socket");
            }

            Thread.Sleep(50);
        }

        return sink;
    }

    /// <summary>Starts recording the sink, mono 16-bit at <see cref="Rate"/>.</summary>
    public void StartRecording()
    {
        var start = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-d", "hd.monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20", RecordingPath })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["PULSE_SERVER"] = ServerAddress;
        recorder = Process.Start(start) ?? throw new InvalidOperationException("could not start parec");
    }

    /// <summary>Stops the recorder and gives the loudness (RMS, 0..1) of each tenth of a second recorded.</summary>
    public double[] StopRecording()
    {
        if (recorder is { HasExited: false })
        {
            recorder.Kill();
            recorder.WaitForExit();
        }

        var bytes = File.Exists(RecordingPath) ? File.ReadAllBytes(RecordingPath) : [];
        var window = Rate / 10;
        var samples = bytes.Length / 2;
        var result = new double[samples / window];
        for (var w = 0; w < result.Length; w++)
        {
            double sum = 0;
            for (var i = w * window; i < (w + 1) * window; i++)
            {
                double s = BitConverter.ToInt16(bytes, i * 2) / 32768.0;
                sum += s * s;
            }

            result[w] = Math.Sqrt(sum / window);
        }

        return result;
    }

    public void Dispose()
    {
        foreach (var p in new[] { recorder, server })
        {
            if (p is { HasExited: false })
            {
                p.Kill();
                p.WaitForExit();
            }

            p?.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }
}
