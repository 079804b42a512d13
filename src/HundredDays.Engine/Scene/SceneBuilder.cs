namespace HundredDays.Engine.Scene;

/// <summary>
/// How a scene is made: an optional preparation that runs during an asynchronous load, then the
/// build that creates the objects. A preparation either runs a slice per frame on the main thread
/// (<see cref="Prepare"/>, each slice reporting its share done, 0 to 1) or runs in the background
/// (<see cref="PrepareInBackground"/>: started once, it reports its share done from any thread and
/// its awaits resume on the main thread). A direct load builds at once and skips a background
/// preparation, so a build must not need it: the preparation only makes ready early what the
/// build would otherwise make itself.
/// </summary>
public sealed record SceneBuilder(Action<Scene> Build, Func<IEnumerable<float>>? Prepare = null, Func<IProgress<float>, Task>? PrepareInBackground = null);
