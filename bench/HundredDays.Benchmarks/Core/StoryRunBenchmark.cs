using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;

namespace HundredDays.Benchmarks.Core;

/// <summary>
/// The whole hundred days, headless, at the highest tap rate the game allows: a touch every other
/// frame at tap power 10 keeps the queue full, so one work tap runs on every fixed step, with the
/// automatic loops at their top levels. Money is plentiful so no tap is dropped. Reported as
/// simulated game-seconds per wall-clock second.
/// </summary>
[Config(typeof(Config))]
public class StoryRunBenchmark
{
    internal static double LastGameSeconds;

    [Benchmark(Description = "100 days at the top tap rate")]
    public int WholeStory()
    {
        var scene = new BenchGameScene(new MemoryPreferences());
        GameData.money = 1e12f;
        GameData.mainTapPower = GameData.tapPowerMax;
        GameData.autoClickLevel = GameData.autoLevelMax;
        GameData.autoLiveLevel = GameData.autoLevelMax;
        var startTime = scene.Host.Host.Time.timeAsDouble;
        var frames = 0;
        while (GameData.PlayerLevel() < 100)
        {
            if (frames % 2 == 0)
            {
                scene.Host.PointerDown(BenchGameScene.OpenGround);
            }
            else
            {
                scene.Host.PointerUp(BenchGameScene.OpenGround);
            }

            scene.Host.Step();
            frames++;
        }

        LastGameSeconds = scene.Host.Host.Time.timeAsDouble - startTime;
        scene.Manager.gameObject.Destroy();
        scene.Host.Step();
        return frames;
    }

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // In process, so the column can read the game time the run reached.
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithLaunchCount(1)
                .WithWarmupCount(1)
                .WithIterationCount(5));
            AddColumn(new GameSecondsPerWallSecondColumn());
        }
    }

    private sealed class GameSecondsPerWallSecondColumn : IColumn
    {
        public string Id => nameof(GameSecondsPerWallSecondColumn);

        public string ColumnName => "Game-s / wall-s";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Simulated game seconds per second of wall-clock time";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            return mean is > 0 ? (LastGameSeconds / (mean.Value / 1e9)).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) : "-";
        }

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    }
}
