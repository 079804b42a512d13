namespace HundredDays.Engine.Scene;

/// <summary>
/// A scene load in progress. <see cref="progress"/> climbs to 0.9 while the scene prepares and holds
/// there until <see cref="allowSceneActivation"/> is set; activation then brings it to 1. A scene
/// with a background preparation shows that preparation's own share done, times 0.9.
/// </summary>
public sealed class AsyncOperation
{
    /// <summary>How far the load has come, from 0 to 1.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once, on the frame the scene is activated.</summary>
    public event Action<AsyncOperation>? completed;

    internal string SceneName { get; init; } = string.Empty;

    internal IEnumerator<float>? Preparation { get; set; }

    /// <summary>The background preparation, while the scene has one.</summary>
    internal Task? Background { get; set; }

    internal LoadProgress? BackgroundProgress { get; set; }

    internal bool Prepared { get; set; }

    internal bool Additive { get; set; }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
