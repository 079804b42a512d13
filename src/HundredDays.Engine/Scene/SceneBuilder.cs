namespace HundredDays.Engine.Scene;

/// <summary>
/// How a scene is made: an optional preparation that runs a slice per frame during an asynchronous
/// load (each slice reports its share done, 0 to 1), then the build that creates the objects.
/// </summary>
public sealed record SceneBuilder(Action<Scene> Build, Func<IEnumerable<float>>? Prepare = null);
