using HundredDays.Engine.Host;

namespace HundredDays.Engine.Scene;

/// <summary>Registered scene builders and the scenes loaded from them.</summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<AsyncOperation> pending = [];

    internal SceneManager(GameHost host) => this.host = host;

    public ReadOnlyListView<Scene> LoadedScenes => new(loaded);

    public Scene? ActiveScene => loaded.Count > 0 ? loaded[^1] : null;

    public void Register(string name, Action<Scene> build, Func<IEnumerable<float>>? prepare = null) =>
        builders[name] = new SceneBuilder(build, prepare);

    /// <summary>
    /// Registers a scene whose asynchronous load first runs <paramref name="prepareInBackground"/>:
    /// started on the main thread, it hands its heavy work to other threads, reports its share done
    /// to the progress it is given and resumes on the main thread after each await. A direct
    /// <see cref="LoadScene"/> skips it.
    /// </summary>
    public void Register(string name, Action<Scene> build, Func<IProgress<float>, Task> prepareInBackground) =>
        builders[name] = new SceneBuilder(build, PrepareInBackground: prepareInBackground);

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>An empty scene, added beside those loaded; tests and tools build into it directly.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, host);
        loaded.Add(scene);
        return scene;
    }

    /// <summary>
    /// Builds the scene now, replacing the loaded ones unless <paramref name="additive"/>. A sliced
    /// preparation runs to its end first; a background one is skipped.
    /// </summary>
    public Scene LoadScene(string name, bool additive = false)
    {
        var builder = Builder(name);
        if (builder.Prepare is not null)
        {
            foreach (var unused in builder.Prepare())
            {
            }
        }

        return Activate(name, builder, additive);
    }

    /// <summary>
    /// Builds the scene again from its builder, replacing the loaded ones, without its preparation:
    /// that was done when it first loaded. For a scene whose every object is to start afresh.
    /// </summary>
    public Scene Rebuild(string name) => Activate(name, Builder(name), additive: false);

    /// <summary>
    /// Starts loading the scene over the coming frames. A sliced preparation advances one slice a
    /// frame; a background one starts now and is watched once a frame. The scene is built on the
    /// first frame after it is prepared and activation is allowed.
    /// </summary>
    public AsyncOperation LoadSceneAsync(string name, bool additive = false)
    {
        var builder = Builder(name);
        var op = new AsyncOperation { SceneName = name, Preparation = builder.Prepare?.Invoke().GetEnumerator(), Additive = additive };
        if (builder.PrepareInBackground is { } background)
        {
            op.BackgroundProgress = new LoadProgress();
            using (host.OnMainThread())
            {
                op.Background = StartBackground(background, op.BackgroundProgress);
            }
        }
        else if (op.Preparation is null)
        {
            op.Prepared = true;
            op.progress = 0.9f;
        }

        pending.Add(op);
        return op;
    }

    public void UnloadScene(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }

        scene.isLoaded = false;
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.Destroy();
        }
    }

    /// <summary>The first active and enabled component of the type in the loaded scenes.</summary>
    public T? FindFirstObjectOfType<T>()
        where T : class
    {
        foreach (var scene in loaded)
        {
            var found = scene.FindFirstObjectOfType<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object of that name in the loaded scenes, active or not.</summary>
    public GameObject? Find(string name)
    {
        foreach (var scene in loaded)
        {
            var found = scene.Find(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Moves each pending load one step; the host calls this once a frame.</summary>
    internal void AdvanceLoads()
    {
        foreach (var op in pending.ToArray())
        {
            if (!op.Prepared && op.Background is { } background)
            {
                if (!background.IsCompleted)
                {
                    op.progress = 0.9f * op.BackgroundProgress!.Value;
                    continue;
                }

                if (!background.IsCompletedSuccessfully)
                {
                    // The build makes whatever the preparation did not: log it and go on.
                    host.Report($"scene '{op.SceneName}' preparation", background.Exception?.GetBaseException() ?? new OperationCanceledException());
                }

                op.Background = null;
                op.Prepared = true;
                op.progress = 0.9f;
                continue;
            }

            if (!op.Prepared)
            {
                if (op.Preparation is not null && op.Preparation.MoveNext())
                {
                    op.progress = 0.9f * Math.Clamp(op.Preparation.Current, 0f, 1f);
                    continue;
                }

                op.Preparation?.Dispose();
                op.Prepared = true;
                op.progress = 0.9f;
                continue;
            }

            if (!op.allowSceneActivation)
            {
                continue;
            }

            pending.Remove(op);
            Activate(op.SceneName, Builder(op.SceneName), op.Additive);
            op.Complete();
        }
    }

    private static Task StartBackground(Func<IProgress<float>, Task> prepare, LoadProgress progress)
    {
        try
        {
            return prepare(progress);
        }
        catch (Exception e)
        {
            // One that throws before its first await fails the same way as one that fails later.
            return Task.FromException(e);
        }
    }

    private SceneBuilder Builder(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));

    private Scene Activate(string name, SceneBuilder builder, bool additive)
    {
        if (!additive)
        {
            foreach (var old in loaded.ToArray())
            {
                UnloadScene(old);
            }
        }

        var scene = new Scene(name, host);
        loaded.Add(scene);
        using (host.Building())
        {
            builder.Build(scene);
        }

        return scene;
    }
}
