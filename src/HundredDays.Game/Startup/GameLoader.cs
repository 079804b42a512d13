using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;

namespace HundredDays.Game.Startup;

/// <summary>
/// The work behind the login scene's bar, the game scene's background preparation: the store
/// finishes opening, the game's code is compiled, and the pictures that building the game scene
/// and its first frame would otherwise draw on the main thread are drawn (the interface kit, the
/// icons, the printer's head, the tutorial's finger, the saved scene and outfit, and the intro on
/// a first run), all on other threads. On the main thread the game state is put onto the store as soon as it is open.
/// The progress it reports is the share of that work done, each piece weighed by what it roughly
/// costs.
/// </summary>
public sealed class GameLoader
{
    // Rough costs in milliseconds on a desktop, so the bar moves about evenly with the work.
    internal const float StoreWeight = 80f;
    internal const float CodeWeight = 300f;
    internal const float UiWeight = 120f;
    internal const float IconWeight = 5f;
    internal const float PrinterHeadWeight = 5f;
    internal const float FingerWeight = 5f;
    internal const float SceneWeight = 120f;
    internal const float ClothingWeight = 150f;
    internal const float IntroWeight = 250f;

    private readonly GameHost host;
    private readonly GameArt art;
    private readonly Task<IPreferences> store;
    private readonly ILocalDate date;
    private readonly Func<Action, Task> runInBackground;
    private readonly Queue<PixelImage> drawn = new();
    private CodeWarmup? compiling;

    /// <param name="store">The store, opening on another thread; the loader waits for it without blocking.</param>
    /// <param name="runInBackground">Runs a piece of work off the main thread; the thread pool unless a test says otherwise.</param>
    /// <param name="compiling">The code warm-up, when it was started before (at launch); else the loading starts one.</param>
    public GameLoader(GameHost host, GameArt art, Task<IPreferences> store, ILocalDate date, Func<Action, Task>? runInBackground = null, CodeWarmup? compiling = null)
    {
        this.compiling = compiling;
        this.host = host;
        this.art = art;
        this.store = store;
        this.date = date;
        this.runInBackground = runInBackground ?? Task.Run;
    }

    public GameArt Art => art;

    /// <summary>
    /// Takes the next picture the loading has drawn, in the order they were finished, so that the
    /// window can send it to the GPU while the bar runs rather than in the game's first frame.
    /// </summary>
    public bool TryTakeDrawn(out PixelImage image) => drawn.TryDequeue(out image!);

    public static float TotalWeight { get; } = StoreWeight + CodeWeight + UiWeight + (Enum.GetValues<IconKind>().Length * IconWeight)
        + PrinterHeadWeight + FingerWeight + SceneWeight + ClothingWeight + (GameArt.IntroCount * IntroWeight);

    /// <summary>Runs the preparation; started on the main thread, it comes back there after each await.</summary>
    public async Task Prepare(IProgress<float> progress)
    {
        var share = new WorkShare(progress, TotalWeight);
        var jobs = new List<Task>();
        compiling ??= CodeWarmup.Start(runInBackground: runInBackground);
        foreach (var part in compiling.Parts)
        {
            jobs.Add(Count(share, CodeWeight / compiling.Parts.Count, part));
        }

        jobs.Add(Draw(share, UiWeight, () => art.Ui.All));
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            jobs.Add(Draw(share, IconWeight, () => [art.Icon(kind)]));
        }

        jobs.Add(Draw(share, PrinterHeadWeight, () => [art.PrinterHead]));
        jobs.Add(Draw(share, FingerWeight, () => [art.TutorialFinger, art.TutorialFingerDown]));

        var prefs = await store;
        share.Add(StoreWeight);
        GameBootstrap.InstallState(host, prefs, date);

        // What the game state will show first; a stored id out of range is drawn as the default.
        var k = GameData.Keys;
        var scene = Within(prefs.GetInt(k.sceneId, 3), GameArt.SceneCount);
        var clothing = Within(prefs.GetInt(k.clothingId, 3), GameArt.ClothingCount);
        jobs.Add(Draw(share, SceneWeight, () => [art.Scene(scene)]));
        jobs.Add(Draw(share, ClothingWeight, () => [art.Clothing(clothing)]));
        if (prefs.GetInt(k.firstLoading, 0) == 0)
        {
            for (var i = 0; i < GameArt.IntroCount; i++)
            {
                var index = i;
                jobs.Add(Draw(share, IntroWeight, () => [art.Intro(index)]));
            }
        }
        else
        {
            share.Add(GameArt.IntroCount * IntroWeight);
        }

        await Task.WhenAll(jobs);
    }

    private static int Within(int id, int count) => id >= 1 && id <= count ? id : 3;

    /// <summary>Draws the pictures of <paramref name="sprites"/> off the main thread and queues them for the GPU.</summary>
    private async Task Draw(WorkShare share, float weight, Func<IEnumerable<Sprite>> sprites)
    {
        List<PixelImage> images = [];
        await Run(share, weight, () => images.AddRange(sprites().Select(s => s.Image).Distinct()));
        foreach (var image in images)
        {
            drawn.Enqueue(image);
        }
    }

    private Task Run(WorkShare share, float weight, Action work) => Count(share, weight, runInBackground(work));

    private static async Task Count(WorkShare share, float weight, Task work)
    {
        // Counted back on the main thread, so the share moves between frames like everything else.
        await work;
        share.Add(weight);
    }

    /// <summary>The weight of the work done so far, counted on the main thread, reported as a share of the whole.</summary>
    private sealed class WorkShare(IProgress<float> progress, float total)
    {
        private float done;

        public void Add(float weight)
        {
            done += weight;
            progress.Report(Math.Min(1f, done / total));
        }
    }
}
