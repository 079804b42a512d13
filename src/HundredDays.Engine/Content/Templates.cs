using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Content;

/// <summary>
/// Templates by resource path: each is a registered factory that builds a fresh copy of an object tree
/// under a parent. "Loading" a template gives a handle; instantiating it builds one copy, whose
/// components are created once the whole copy is built and wired.
/// </summary>
public sealed class Templates(GameHost host)
{
    private readonly Dictionary<string, Func<GameObject, GameObject>> factories = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject, GameObject> build) => factories[path] = build;

    public bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>Builds a copy of the template under <paramref name="parent"/> and returns its root object.</summary>
    public GameObject Instantiate(string path, GameObject parent)
    {
        if (!factories.TryGetValue(path, out var build))
        {
            throw new KeyNotFoundException($"no template at '{path}'");
        }

        using (host.Building())
        {
            return build(parent);
        }
    }

    /// <summary>Builds a copy and returns the component of type <typeparamref name="T"/> on its root.</summary>
    public T Instantiate<T>(string path, GameObject parent)
        where T : class =>
        Instantiate(path, parent).GetComponent<T>() ?? throw new InvalidOperationException($"template '{path}' has no {typeof(T).Name} on its root");

    /// <summary>A handle on a template, as a component field holds it.</summary>
    public Template<T> Load<T>(string path)
        where T : class =>
        factories.ContainsKey(path) ? new Template<T>(this, path) : throw new KeyNotFoundException($"no template at '{path}'");
}

/// <summary>A loaded template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Templates owner, string path)
    where T : class
{
    public string Path { get; } = path;

    public T Instantiate(GameObject parent) => owner.Instantiate<T>(Path, parent);
}
