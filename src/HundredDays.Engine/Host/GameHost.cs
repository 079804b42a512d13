using HundredDays.Engine.Audio;
using HundredDays.Engine.Content;
using HundredDays.Engine.Input;
using HundredDays.Engine.Randomness;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace HundredDays.Engine.Host;

/// <summary>
/// The engine: one clock, the scenes, and the frame. <see cref="Frame"/> runs, in this order:
/// <list type="number">
/// <item>read the clock; the frame's time is the gap since the last frame, at most <see cref="Time.MaxFrameDelta"/>
/// (or <see cref="HostOptions.MaxFrameSeconds"/>);</item>
/// <item>advance asynchronous scene loads;</item>
/// <item>first-frame callbacks of components created since the last frame;</item>
/// <item>the fixed steps due (every 0.02 s of frame time, at most one capped frame's worth):
/// fixed-step callbacks, then the coroutines waiting for a fixed step;</item>
/// <item>input: this frame's touches and keys, then pointer events on widgets;</item>
/// <item>first-frame callbacks of components created in the steps above;</item>
/// <item>per-frame callbacks;</item>
/// <item>coroutines waiting for a frame, seconds or a condition, then asynchronous continuations;</item>
/// <item>delayed calls;</item>
/// <item>tweens;</item>
/// <item>late per-frame callbacks;</item>
/// <item>objects destroyed during the frame are removed;</item>
/// <item>layout;</item>
/// <item>the visible scene is flattened into <see cref="DrawList"/>, unless <see cref="HostOptions.BuildDrawList"/> is off.</item>
/// </list>
/// Components run in the order they were created. Everything happens on the thread that calls Frame.
/// The writes to <see cref="Store"/> form one batch for each fixed step, for each input event and
/// for the rest of the frame, so that every game action is saved whole or not at all.
/// </summary>
public sealed class GameHost
{
    private readonly IClock clock;
    private readonly bool rethrow;
    private readonly double maxFrameSeconds;
    private readonly int maxFixedSteps;
    private readonly bool buildDrawList;
    private readonly Action<Exception> failContinuation;
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> startQueue = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<GameObject> staged = [];
    private int buildDepth;
    private readonly List<Component> snapshot = [];
    private readonly MainThreadContext mainThread = new();
    private readonly DrawListBuilder drawBuilder = new();
    private readonly DrawContext drawContext;
    private double lastClock;
    private double fixedAccumulator;
    private bool started;

    public GameHost(IClock clock, HostOptions? options = null)
    {
        options ??= new HostOptions();
        this.clock = clock;
        rethrow = options.RethrowExceptions;
        maxFrameSeconds = Math.Max(options.MaxFrameSeconds, Time.FixedStep);
        maxFixedSteps = (int)Math.Round(maxFrameSeconds / Time.FixedStep);
        buildDrawList = options.BuildDrawList;
        failContinuation = e => Fail(null, "continuation", e);
        Log = options.Logger ?? NullLogger.Instance;
        Random = new GameRandom(options.RandomSeed);
        Sound = options.Sound ?? new NoSound();
        Fonts = options.Fonts ?? ApproximateFontMetrics.Instance;
        Resources = options.Resources ?? TextResources.Default;
        Scheduler = new Scheduler(Time, Log, rethrow);
        Scenes = new SceneManager(this);
        Templates = new Templates(this);
        EventSystem = new EventSystem(() => Scenes.LoadedScenes, CommitStore);
        drawContext = new DrawContext(DrawList, Fonts);
    }

    public Time Time { get; } = new();

    public InputState Input { get; } = new();

    public GameRandom Random { get; }

    public ISoundManager Sound { get; set; }

    public ILogger Log { get; }

    public IFontMetrics Fonts { get; }

    public TextResources Resources { get; }

    public Templates Templates { get; }

    public SceneManager Scenes { get; }

    public EventSystem EventSystem { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>
    /// The store the game writes through; the host closes its batch after every fixed step, every
    /// input event and every frame. Null when nothing is stored.
    /// </summary>
    public IPreferences? Store { get; set; }

    /// <summary>The tween engine; installed by the tweening module on first use.</summary>
    public ITweenRunner? Tweens { get; set; }

    /// <summary>Extra services by type (the tween engine, game services), one instance per type.</summary>
    public ServiceBag Services { get; } = new();

    internal Scheduler Scheduler { get; }

    /// <summary>Runs one frame at the clock's current reading.</summary>
    public void Frame()
    {
        using (OnMainThread())
        {
            RunFrame();
        }
    }

    /// <summary>
    /// Makes the host's main-thread context current until disposed, so that an await begun in a
    /// callback outside a frame (a scene built before the first frame) still resumes between frames.
    /// </summary>
    internal MainThreadScope OnMainThread() => new(mainThread);

    private void RunFrame()
    {
        var now = clock.Now;
        if (!started)
        {
            started = true;
            lastClock = now;
        }

        var raw = Math.Max(0.0, now - lastClock);
        lastClock = now;
        var delta = (float)Math.Min(raw, maxFrameSeconds);
        Time.unscaledDeltaTime = (float)raw;
        Time.deltaTime = delta;
        Time.timeAsDouble += delta;
        Time.frameCount++;

        Scenes.AdvanceLoads();
        FlushStarts();
        CommitStore();
        RunFixedSteps(delta);

        Input.BeginFrame();
        Guard(null, "input", this, static h => h.EventSystem.Process(h.Input));
        CommitStore();
        FlushStarts();

        Time.deltaTime = delta;
        Each(updaters, static c => c.RunUpdate());
        Scheduler.AfterUpdate();
        mainThread.Pump(failContinuation);
        Scheduler.RunDelayedCalls();
        if (Tweens is { } runner)
        {
            Guard(null, "tweens", (runner, delta), static s => s.runner.Update(s.delta));
        }

        Each(lateUpdaters, static c => c.RunLateUpdate());
        ProcessDestroys();
        CommitStore();
        Guard(null, "layout", this, static h => LayoutPass.Run(h.Scenes.LoadedScenes));
        if (buildDrawList)
        {
            Guard(null, "draw", this, static h => h.drawBuilder.Build(h.Scenes.LoadedScenes, h.drawContext));
        }
    }

    /// <summary>Closes the store's batch: what was written since is one game action.</summary>
    private void CommitStore() => Store?.Commit();

    private void RunFixedSteps(float delta)
    {
        fixedAccumulator += delta;
        var steps = 0;
        // A frame of exactly n steps must give n steps although the sum of float frames drifts a little.
        while (fixedAccumulator >= Time.FixedStep - 1e-7 && steps < maxFixedSteps)
        {
            fixedAccumulator -= Time.FixedStep;
            steps++;
            Time.fixedStepCount++;
            Time.inFixedTimeStep = true;
            Time.deltaTime = Time.FixedStep;
            Each(fixedUpdaters, static c => c.RunFixedUpdate());
            Scheduler.AfterFixedStep();
            Time.inFixedTimeStep = false;
            CommitStore();
        }

        if (steps == maxFixedSteps)
        {
            fixedAccumulator = Math.Min(fixedAccumulator, Time.FixedStep);
        }

        Time.deltaTime = delta;
    }

    private void Each(List<Component> list, Action<Component> call)
    {
        snapshot.Clear();
        snapshot.AddRange(list);
        foreach (var c in snapshot)
        {
            if (c.IsLive && c.IsStarted && !c.IsDestroyed)
            {
                call(c);
            }
        }
    }

    private void FlushStarts()
    {
        // Starts may create components whose starts run in the same flush, after them.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (!c.IsDestroyed)
            {
                c.RunStart();
            }
        }

        var kept = 0;
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.IsStarted || c.IsDestroyed || !c.IsLive)
            {
                c.StartQueued = false;
            }
            else
            {
                startQueue[kept++] = c;
            }
        }

        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    private void ProcessDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch)
            {
                go.DestroyImmediate();
                Tweens?.OnDestroyed(go);
            }
        }
    }

    internal void Register(Component c)
    {
        if (c.Callbacks.Update)
        {
            updaters.Add(c);
        }

        if (c.Callbacks.LateUpdate)
        {
            lateUpdaters.Add(c);
        }

        if (c.Callbacks.FixedUpdate)
        {
            fixedUpdaters.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c.Callbacks.Update)
        {
            updaters.Remove(c);
        }

        if (c.Callbacks.LateUpdate)
        {
            lateUpdaters.Remove(c);
        }

        if (c.Callbacks.FixedUpdate)
        {
            fixedUpdaters.Remove(c);
        }
    }

    internal void QueueStart(Component c)
    {
        // A flag rather than a search of the queue: a scene build queues thousands at once.
        if (!c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    internal void QueueDestroy(GameObject go) => destroyQueue.Add(go);

    /// <summary>
    /// Builds a scene or a copy of a template: objects created until the returned scope ends stay
    /// asleep, so their fields can be wired first; then every built tree is created (and made visible),
    /// parents before children, in the order the trees were built. Scopes nest; the outermost one wakes.
    /// </summary>
    public IDisposable Building()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal bool Stage(GameObject go)
    {
        if (buildDepth == 0)
        {
            return false;
        }

        staged.Add(go);
        return true;
    }

    private void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        var built = staged.ToArray();
        var members = new HashSet<GameObject>(built);
        staged.Clear();
        foreach (var go in built)
        {
            go.Unstage();
        }

        using (OnMainThread())
        {
            foreach (var go in built)
            {
                if (go.parent is null || !members.Contains(go.parent))
                {
                    go.ActivateBuilt();
                }
            }
        }
    }

    private sealed class BuildScope(GameHost host) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (!done)
            {
                done = true;
                host.EndBuild();
            }
        }
    }

    internal void Guard(Component? c, string phase, Action action) => Guard(c, phase, action, static a => a());

    /// <summary>Runs a callback, logging what it throws; the state is passed along so a static lambda needs no new delegate.</summary>
    internal void Guard<TState>(Component? c, string phase, TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e) when (!rethrow)
        {
            Fail(c, phase, e);
        }
    }

    /// <summary>Logs a failure of engine work that is no component's callback (or rethrows it in tests).</summary>
    internal void Report(string phase, Exception e) => Fail(null, phase, e);

    private void Fail(Component? c, string phase, Exception e)
    {
        if (rethrow)
        {
            throw new InvalidOperationException($"{c?.ToString() ?? "engine"} failed in its {phase} callback", e);
        }

        Log.LogError(e, "{Component} failed in its {Phase} callback", c?.ToString() ?? "engine", phase);
    }
}
