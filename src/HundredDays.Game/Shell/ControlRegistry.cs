using HundredDays.Engine.Scene;

namespace HundredDays.Game.Shell;

/// <summary>
/// The game scene's named controls: the buttons and screens that the tutorial points at and the tests
/// press, registered by the feature that builds them. A name stands for one object; registering a
/// second object under a name already taken is a wiring mistake and fails the build of the scene.
/// </summary>
public sealed class ControlRegistry : Component
{
    private readonly Dictionary<string, GameObject> controls = new(StringComparer.Ordinal);

    /// <summary>The control registered as <paramref name="name"/>.</summary>
    public GameObject this[string name] =>
        controls.TryGetValue(name, out var control)
            ? control
            : throw new KeyNotFoundException($"no control named '{name}' was registered");

    public IReadOnlyCollection<string> Names => controls.Keys;

    /// <summary>Registers <paramref name="control"/> under its own object name and returns it.</summary>
    public GameObject Add(GameObject control) => Add(control.name, control);

    public GameObject Add(string name, GameObject control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (!controls.TryAdd(name, control) && controls[name] != control)
        {
            throw new InvalidOperationException($"two controls are named '{name}'");
        }

        return control;
    }

    /// <summary>Registers the object of <paramref name="control"/> under its name and returns the component.</summary>
    public T Add<T>(T control)
        where T : Component
    {
        Add(control.gameObject);
        return control;
    }

    public bool TryGet(string name, out GameObject control) => controls.TryGetValue(name, out control!);
}
