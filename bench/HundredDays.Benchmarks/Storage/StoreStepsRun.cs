using System.Diagnostics;
using System.Globalization;
using HundredDays.Engine.Storage;

namespace HundredDays.Benchmarks.Storage;

/// <summary>
/// A paced run of the store as the game drives it: four writes and a commit in every 20 ms fixed
/// step, for a long stretch of real time, with the writer thread saving beside it. Prints the
/// caller's time per step and per write (p50, p99, max) for SQLite and for the in-memory floor,
/// the longest a batch waited for the file, and the largest log seen.
/// Run: dotnet run -c Release --project bench/HundredDays.Benchmarks -- store-steps [seconds]
/// </summary>
internal static class StoreStepsRun
{
    private const int WritesPerStep = 4;
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(20);

    public static void Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        var folder = Path.Combine(Path.GetTempPath(), "hd-store-steps-" + Guid.NewGuid().ToString("N"));
        var db = Path.Combine(folder, SqlitePreferences.FileName);
        try
        {
            Console.WriteLine($"store-steps: {seconds:0} s of 20 ms steps, {WritesPerStep} writes and a commit per step");
            using (var sqlite = new SqlitePreferences(db))
            {
                Measure("sqlite", sqlite, seconds, () => WalBytes(db));
                sqlite.Flush(TimeSpan.FromSeconds(10));
                Console.WriteLine($"sqlite  longest wait of a batch for the file: {sqlite.LongestLag.TotalMilliseconds:0.00} ms");
            }

            Measure("memory", new MemoryPreferences(), Math.Min(seconds, 5), () => 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string name, IPreferences store, double seconds, Func<long> walBytes)
    {
        var steps = (int)(seconds / Step.TotalSeconds);
        var stepTimes = new double[steps];
        var writeTimes = new double[steps * WritesPerStep];
        var largestWal = 0L;
        using var timer = new PeriodicTimer(Step);
        for (var s = 0; s < steps; s++)
        {
            timer.WaitForNextTickAsync().AsTask().GetAwaiter().GetResult();
            var stepStart = Stopwatch.GetTimestamp();
            for (var w = 0; w < WritesPerStep; w++)
            {
                var writeStart = Stopwatch.GetTimestamp();
                // What one fixed step of the game writes: money, experience, a level and a counter.
                switch (w)
                {
                    case 0: store.SetFloat("money", s * 1.5f); break;
                    case 1: store.SetFloat("experience", s * 0.25f); break;
                    case 2: store.SetInt("workLevel", s / 50); break;
                    default: store.SetInt($"PrinterCells{s % 7}", s); break;
                }

                writeTimes[s * WritesPerStep + w] = Stopwatch.GetElapsedTime(writeStart).TotalMicroseconds;
            }

            store.Commit();

            stepTimes[s] = Stopwatch.GetElapsedTime(stepStart).TotalMicroseconds;
            if (s % 50 == 0)
            {
                largestWal = Math.Max(largestWal, walBytes());
            }
        }

        Console.WriteLine($"{name,-7} per step  ({steps} steps):  {Summary(stepTimes)}");
        Console.WriteLine($"{name,-7} per write ({writeTimes.Length} writes): {Summary(writeTimes)}");
        if (name == "sqlite")
        {
            Console.WriteLine($"{name,-7} largest log file seen: {largestWal / 1024.0:0.0} KiB");
        }
    }

    private static string Summary(double[] micros)
    {
        var sorted = micros.Order().ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return string.Create(CultureInfo.InvariantCulture, $"p50 {At(0.50):0.0} µs, p99 {At(0.99):0.0} µs, max {sorted[^1]:0.0} µs");
    }

    private static long WalBytes(string db) => File.Exists(db + "-wal") ? new FileInfo(db + "-wal").Length : 0;
}
