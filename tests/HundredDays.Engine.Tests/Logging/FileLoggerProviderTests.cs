/*
 * Runs FileLoggerProvider against real files in a temporary folder and checks what ends up on
 * disk. A fixed clock makes the time stamp at the start of each line predictable. The cases cover
 * writing without delay, filtering by level, appending between runs, moving an overgrown file
 * aside, and a device that refuses every write.
 */
using HundredDays.Engine.Logging;
using Microsoft.Extensions.Logging;

namespace HundredDays.Engine.Tests.Logging;

public sealed class FileLoggerProviderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so tests do not see
    /// each other's logs.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hd-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class FixedTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 4, 5, 6, 7, 890, TimeSpan.Zero);

        /// <summary>
        /// With the local zone set to UTC, the expected stamp is the same on any machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_it_is_logged()
    {
        // The folder "sub" does not exist yet, so the provider has to create it.
        var path = Path.Combine(folder, "sub", "game.log");
        using var provider = new FileLoggerProvider(path, new FixedTime());
        provider.CreateLogger("audio").LogInformation("audio: running {Mode}", "silent");

        // Read while the provider is still open: a killed process leaves exactly this behind.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("2026-03-04 05:06:07.890 info audio: audio: running silent", reader.ReadToEnd().TrimEnd());
    }

    [Fact]
    public void Levels_below_the_minimum_are_left_out_and_runs_append()
    {
        var path = Path.Combine(folder, "game.log");
        using (var first = new FileLoggerProvider(path, new FixedTime(), LogLevel.Information))
        {
            var log = first.CreateLogger("x");
            log.LogDebug("hidden");
            log.LogWarning("first run");
        }

        // The first provider is disposed before this one opens the same path, as with two runs of
        // a program one after the other.
        using (var second = new FileLoggerProvider(path, new FixedTime(), LogLevel.Information))
        {
            second.CreateLogger("x").LogError("second run");
        }

        var lines = File.ReadAllLines(path);
        // The stamp takes 23 characters and a space follows, so cutting 24 leaves the level, the
        // category and the message.
        Assert.Equal(["warn x: first run", "fail x: second run"], lines.Select(l => l[24..]));
    }

    [Fact]
    public void A_log_grown_past_the_limit_is_moved_aside_when_the_next_run_opens_it()
    {
        var path = Path.Combine(folder, "game.log");
        // One byte over the limit is enough, and the size is checked on opening; the old content
        // must turn up under ".1".
        File.WriteAllText(path, new string('x', (int)FileLoggerProvider.RollBytes + 1));

        using (var provider = new FileLoggerProvider(path, new FixedTime()))
        {
            provider.CreateLogger("x").LogInformation("fresh");
        }

        Assert.True(new FileInfo(path + ".1").Length > FileLoggerProvider.RollBytes);
        Assert.EndsWith("fresh", File.ReadAllText(path).TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_drops_log_lines_counts_them_and_says_so_once()
    {
        // Where this device does not exist, the test returns early and passes without checking
        // anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var told = new List<string>();
        // On Linux this device can be opened, but writing to it fails as if the disk were full.
        var provider = new FileLoggerProvider("/dev/full", new FixedTime()) { FirstDrop = told.Add };
        var log = provider.CreateLogger("x");
        for (var i = 0; i < 5; i++)
        {
            // Each entry carries an exception as well as its message, yet counts as one dropped
            // line: five calls, five drops.
            log.LogError(new IOException("inner"), "line {I}", i);
        }

        // Closing has nothing left over to write, so it cannot fail either.
        provider.Dispose();

        Assert.Equal(5, provider.DroppedLines);
        Assert.Single(told);
    }
}
