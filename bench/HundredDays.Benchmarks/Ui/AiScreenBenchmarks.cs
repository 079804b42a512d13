using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Ai;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Benchmarks.Ui;

/// <summary>
/// The real game scene on the AI screen with a 30 x 30 printer: building its grid of 900 cover cells
/// again (with the frame that takes the old cells away and lays the new ones out), one print with
/// its tween, its two moves and its two stored counters (handed to the store, and saved to the file
/// by its writer thread), and frames with an auto-print run going,
/// with a burst of taps and with a collected picture's reward in the air. The store is the
/// in-memory one or the SQLite file the game ships with.
/// </summary>
[MemoryDiagnoser]
public class AiScreenBenchmarks
{
    private readonly GameArt art = new();
    private readonly List<string> folders = [];
    private SqlitePreferences? sqlite;
    private TestHost host = null!;
    private AIPanel panel = null!;

    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        IPreferences prefs = new MemoryPreferences();
        if (Store == "sqlite")
        {
            var folder = Path.Combine(Path.GetTempPath(), "hd-bench-ai-" + Guid.NewGuid().ToString("N"));
            folders.Add(folder);
            sqlite = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
            prefs = sqlite;
        }

        prefs.SetInt("firstLoading", 1);
        prefs.SetInt("printerIndex", 3);
        host = new TestHost();
        GameBootstrap.Install(host.Host, prefs, new FixedLocalDate(new DateOnly(2026, 1, 1)), art);
        host.Host.Scenes.LoadScene(GameScene.Name);
        host.Step();
        host.Click(host.Host.Scenes.FindFirstObjectOfType<ControlRegistry>()![AiFeature.ModeButton]);
        panel = host.Host.Scenes.FindFirstObjectOfType<UIManager>()!.aiPanel!;
        host.Host.Scenes.FindFirstObjectOfType<GameManager>()!.StartAutoPrinter();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sqlite?.Dispose();
        foreach (var folder in folders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark(Description = "rebuild the 900-cell grid, and the frame after")]
    public int Rebuild_grid()
    {
        panel.shownPicture = -1;
        panel.RefreshPrinter();
        host.Step();
        return panel.coverCells.Count;
    }

    /// <summary>One print; every 900th starts the picture over, in place, so no print finds it full.</summary>
    [Benchmark(Description = "one print with its store writes")]
    public int Print()
    {
        if (panel.revealedCells >= 899)
        {
            StartOver();
        }

        panel.OnPrintTap();
        return panel.revealedCells;
    }

    /// <summary>The same print, and the wait until the store's writer has its two counters in the file.</summary>
    [Benchmark(Description = "one print, its batch saved to the file")]
    public int Print_saved()
    {
        var left = Print();
        GameData.Preferences.Commit();
        sqlite?.Flush(TimeSpan.FromSeconds(5));
        return left;
    }

    [Benchmark(Description = "a frame, auto-print run going")]
    public int Frame_run()
    {
        KeepPrinting();
        host.Step();
        return host.Host.DrawList.Count;
    }

    /// <summary>Six taps a second on top of the run: a tap's frame and the frame after.</summary>
    [Benchmark(Description = "a tap and the frame after, run going")]
    public int Frame_tap()
    {
        KeepPrinting();
        host.PointerDown(KeyboardShortcuts.PlayAreaPoint);
        host.Step();
        host.PointerUp(KeyboardShortcuts.PlayAreaPoint);
        host.Step();
        return host.Host.DrawList.Count;
    }

    /// <summary>A picture collected with its reward flying, the next grid built, and the frame that follows.</summary>
    [Benchmark(Description = "collect a picture, and the frame after")]
    public int Collect()
    {
        GameData.SetPrinter(3);
        GameData.Preferences.SetInt(GameData.Keys.CellsRevealed(3), 900);
        GameData.Preferences.SetInt(GameData.Keys.PicturesDone(3), 0);
        panel.shownPicture = -1;
        panel.RefreshPrinter();
        panel.OnPrintTap();
        panel.GetNormalReward();
        host.Step();
        return panel.coverCells.Count;
    }

    private void KeepPrinting()
    {
        if (GameData.autoPrintsLeft < 10)
        {
            GameData.autoPrintsLeft = 300;
        }

        if (panel.revealedCells >= 890 || panel.picReward!.activeSelf)
        {
            panel.picReward!.SetActive(false);
            StartOver();
        }
    }

    /// <summary>Covers the picture again in place, without building a grid: the cells turn white, the counter goes to 0.</summary>
    private void StartOver()
    {
        host.Step();
        foreach (var cell in panel.coverCells)
        {
            cell.color = Engine.Content.ColorF.White;
        }

        panel.revealedCells = 0;
        GameData.Preferences.SetInt(GameData.Keys.CellsRevealed(3), 0);
    }
}
