using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Benchmarks.Ui;

/// <summary>
/// The real game scene on the Main screen: an idle frame, a frame in which a tap is worked and
/// its gain starts to fly (ten gains in the air once warm), and building the whole scene again
/// with its pictures already drawn.
/// </summary>
[MemoryDiagnoser]
public class MainScreenBenchmarks
{
    private readonly GameArt art = new();
    private TestHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("firstLoading", 1);
        prefs.SetFloat("money", 1e9f);
        host = new TestHost();
        GameBootstrap.Install(host.Host, prefs, new FixedLocalDate(new DateOnly(2026, 1, 1)), art);
        host.Host.Scenes.LoadScene(GameScene.Name);
        host.Step();
    }

    [Benchmark]
    public int Frame_idle()
    {
        host.Step();
        return host.Host.DrawList.Count;
    }

    /// <summary>Down, then up with the fixed step that works the tap: six of these span a tenth of a second.</summary>
    [Benchmark]
    public int Tap_and_frames()
    {
        // Stay well short of day 100, whose popup would cover the play area and stop the taps.
        if (GameData.experience > 50000f)
        {
            GameData.experience = 0f;
        }

        host.PointerDown(KeyboardShortcuts.PlayAreaPoint);
        host.StepFixed();
        host.PointerUp(KeyboardShortcuts.PlayAreaPoint);
        host.StepFixed();
        return host.Host.DrawList.Count;
    }

    [Benchmark]
    public int Build_scene()
    {
        host.Host.Scenes.LoadScene(GameScene.Name);
        host.Step();
        return host.Host.DrawList.Count;
    }
}
