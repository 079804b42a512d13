/*
 * Tests how GameLoader prepares the game scene behind a progress bar. The loader gets its store as
 * a task and a delegate that runs its background work, so a test can hold back either and look at
 * the state in between. Registering the loader with GameBootstrap and then loading the scene sets
 * the work going, and stepping the host lets the main thread take up what has finished. The tests
 * cover the progress figures, the moment the store reaches GameData, the pictures drawn ahead and
 * the path from the login.
 */
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using HundredDays.Game.Tests.Startup.Support;
using FreshGame = HundredDays.Game.Tests.Core.Support.FreshGame;

namespace HundredDays.Game.Tests.Startup;

/// <summary>The game scene's background preparation: what it does, on which thread, and what the bar is told.</summary>
public class GameLoaderTests
{
    private static readonly GameArt SharedArt = new();

    private static readonly FixedLocalDate Date = new(FreshGame.Day);

    /// <summary>
    /// Runs the work at once on the caller's thread and returns a finished task, so loading needs
    /// no waiting for other threads.
    /// </summary>
    private static Task Now(Action work)
    {
        work();
        return Task.CompletedTask;
    }

    /// <summary>
    /// GameData is static, so listeners left by an earlier test are cleared before a new store is
    /// made.
    /// </summary>
    private static MemoryPreferences Store(int firstLoading, float money = 500f)
    {
        GameData.ClearListeners();
        var prefs = new MemoryPreferences();
        prefs.SetInt("firstLoading", firstLoading);
        prefs.SetFloat("money", money);
        return prefs;
    }

    [Fact]
    public void The_bar_is_told_the_share_of_the_work_done_and_the_state_goes_on_the_store_on_the_main_thread()
    {
        var prefs = Store(firstLoading: 1, money: 1234f);
        // Completed by hand further down, which keeps the store closed while the other work is
        // finished.
        var opening = new TaskCompletionSource<IPreferences>();
        // Work handed over by the loader is parked here and runs only in RunAll, so the test
        // decides when a piece is done.
        var pending = new Queue<(Action Work, TaskCompletionSource Done)>();
        var host = new TestHost();
        var loader = new GameLoader(host.Host, SharedArt, opening.Task, Date, work =>
        {
            var done = new TaskCompletionSource();
            pending.Enqueue((work, done));
            return done.Task;
        });
        GameBootstrap.RegisterWithLogin(host.Host, loader);
        var op = host.Host.Scenes.LoadSceneAsync(GameScene.Name);
        // Holding back activation lets the progress stop at 0.9, the share that loading takes up
        // before the scene is activated.
        op.allowSceneActivation = false;
        host.Step();
        var icons = Enum.GetValues<IconKind>().Length;
        Assert.Equal(0f, op.progress);
        // One job for each warm-up part of the code, one for the interface, one for each icon, and
        // one each for the printer head and the finger.
        Assert.Equal(CodeWarmup.DefaultParts + 1 + icons + 1 + 1, pending.Count);

        // A finished piece is counted when the main thread next takes its continuations: the bar sees it a frame later.
        RunAll();
        host.Step(2);
        Assert.Equal(0.9f * (GameLoader.CodeWeight + GameLoader.UiWeight + (icons * GameLoader.IconWeight) + GameLoader.PrinterHeadWeight + GameLoader.FingerWeight) / GameLoader.TotalWeight, op.progress, 1e-5f);
        // The store is still being opened, so GameData must not have it yet.
        Assert.NotSame(prefs, GameData.Preferences);

        opening.SetResult(prefs);
        host.Step(2);
        Assert.Same(prefs, GameData.Preferences);
        Assert.Equal(2, pending.Count); // the saved scene and outfit; no intro for a returning player
        // Only the scene and the clothing are still open, so the bar stands at 0.9 of everything
        // but their weights.
        Assert.Equal(0.9f * (1f - ((GameLoader.SceneWeight + GameLoader.ClothingWeight) / GameLoader.TotalWeight)), op.progress, 1e-5f);

        RunAll();
        host.Step(3);
        Assert.Equal(0.9f, op.progress);
        op.allowSceneActivation = true;
        host.Step(2);
        Assert.Equal("$1,234", host.Label("MoneyText"));

        // Runs a job before marking it done, as a worker would, and goes on until the queue is
        // empty, including jobs added meanwhile.
        void RunAll()
        {
            while (pending.TryDequeue(out var job))
            {
                job.Work();
                job.Done.SetResult();
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_game_frame_paints_no_picture_that_the_loading_did_not(int firstLoading)
    {
        // Uses art of its own: pictures already drawn in SharedArt by another test would hide one
        // that the loading forgot.
        var art = new GameArt();
        var host = new TestHost();
        var loader = new GameLoader(host.Host, art, Task.FromResult<IPreferences>(Store(firstLoading)), Date, Now);
        GameBootstrap.RegisterWithLogin(host.Host, loader);
        var op = host.Host.Scenes.LoadSceneAsync(GameScene.Name);
        op.allowSceneActivation = false;
        host.Step(2);
        Assert.Equal(0.9f, op.progress);
        // The intro's pictures are all painted ahead on a first run only; a returning player does
        // not see them.
        Assert.Equal(firstLoading == 0, Enumerable.Range(0, GameArt.IntroCount).All(i => art.Intro(i).IsDrawn));
        var drawn = art.CachedBytes;

        op.allowSceneActivation = true;
        host.Step();
        // What the window does with the frame: every sprite in it is read for its pixels.
        foreach (var command in host.Host.DrawList.Commands)
        {
            _ = command.Sprite?.Image;
        }

        Assert.True(host.Host.Scenes.Find(StartupFeature.IntroName)!.activeSelf == (firstLoading == 0));
        // Unchanged cache size means that reading the frame's sprites did not have to paint
        // anything new.
        Assert.Equal(drawn, art.CachedBytes);
    }

    [Fact]
    public void Signing_in_loads_the_game_behind_the_bar_and_opens_it_with_the_intro_on_a_first_run()
    {
        var prefs = Store(firstLoading: 0);
        var run = LoginRun.Start(host => GameBootstrap.RegisterWithLogin(host, new GameLoader(host, SharedArt, Task.FromResult<IPreferences>(prefs), Date, Now)));
        run.ClickLoginWithNoAccount();
        run.Sdk.SucceedLogin();
        // The loader's work is done at once here, yet after 4 s the bar is still just short of
        // full: the login keeps its own pace and opens the game within the next second.
        run.Host.StepSeconds(4f);
        Assert.False(run.InGame);
        Assert.InRange(run.Fill.fillAmount, 0.95f, 0.99f);

        run.Host.StepSeconds(1f);

        Assert.True(run.InGame);
        Assert.Same(prefs, GameData.Preferences);
        Assert.True(run.Host.Find(StartupFeature.IntroName).activeSelf);
        Assert.Null(run.Host.Host.Scenes.Find(LoginScene.LoginButtonName));
    }
}
