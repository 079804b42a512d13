namespace HundredDays.Engine.Tweening;

/// <summary>What the host advances once a frame, after the delayed calls and before the late updates.</summary>
public interface ITweenRunner
{
    void Update(float deltaTime);

    /// <summary>Kills every tween whose target belongs to a destroyed object.</summary>
    void OnDestroyed(Scene.GameObject go);
}
