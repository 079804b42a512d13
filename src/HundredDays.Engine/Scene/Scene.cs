using HundredDays.Engine.Host;

namespace HundredDays.Engine.Scene;

/// <summary>A loaded scene: a named set of root objects built by a registered builder.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, GameHost host)
    {
        this.name = name;
        Host = host;
    }

    public string name { get; }

    public GameHost Host { get; }

    public bool isLoaded { get; internal set; } = true;

    public ReadOnlyListView<GameObject> RootObjects => new(roots);

    /// <summary>
    /// The first component of the type that is enabled on an object active in the hierarchy, depth first
    /// in root order; during a scene's creation it also finds components not created yet.
    /// </summary>
    public T? FindFirstObjectOfType<T>()
        where T : class
    {
        foreach (var root in roots)
        {
            foreach (var c in root.GetComponentsInChildren<T>())
            {
                if (c is not Component comp || (comp.enabled && comp.gameObject.activeInHierarchy))
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>The first object with the name, active or not, depth first in root order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.name == name)
            {
                return root;
            }

            var found = root.Find(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => name;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }
}
