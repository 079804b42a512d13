using HundredDays.Engine.Host;

namespace HundredDays.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, an own active flag, a <see cref="RectTransform"/> that places it
/// in its parent, and components. It is active in the hierarchy only when it and all its ancestors are.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeFlag = true;

    // Created while the host builds a scene or a template copy: not alive until the build ends, so the
    // builder can wire fields before any component is created.
    private bool staged;

    /// <summary>A new root object of <paramref name="scene"/>.</summary>
    public GameObject(string name, Scene scene)
    {
        this.name = name;
        Scene = scene;
        Host = scene.Host;
        staged = Host.Stage(this);
        transform = AttachTransform();
        scene.AddRoot(this);
    }

    /// <summary>A new object, last among the children of <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject parent)
    {
        this.name = name;
        Scene = parent.Scene;
        Host = parent.Host;
        staged = Host.Stage(this);
        transform = AttachTransform();
        transform.SetParent(parent.transform);
    }

    public string name { get; set; }

    public RectTransform transform { get; }

    public GameHost Host { get; }

    public Scene? Scene { get; private set; }

    /// <summary>The object's own flag, whatever its ancestors.</summary>
    public bool activeSelf => activeFlag;

    public bool activeInHierarchy => activeFlag && !staged && !IsDestroyed && (transform.parent?.gameObject.activeInHierarchy ?? Scene is not null);

    public bool IsDestroyed { get; private set; }

    /// <summary>Marked by <see cref="Destroy"/>; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    public ReadOnlyListView<Component> Components => new(components);

    public GameObject? parent => transform.parent?.gameObject;

    public IEnumerable<GameObject> children => transform.Children.Select(c => c.gameObject);

    /// <summary>A new child object; shorthand for the child constructor.</summary>
    public GameObject AddChild(string childName) => new(childName, this);

    public void SetActive(bool value)
    {
        if (activeFlag == value || IsDestroyed)
        {
            return;
        }

        var was = activeInHierarchy;
        activeFlag = value;
        OnHierarchyActivityMaybeChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{name} is destroyed");
        }

        var c = new T();
        AttachComponent(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    /// <summary>The first descendant with the given name, depth first; a path "a/b" walks names.</summary>
    public GameObject? Find(string path)
    {
        if (path.Contains('/', StringComparison.Ordinal))
        {
            var node = this;
            foreach (var part in path.Split('/'))
            {
                node = node.children.FirstOrDefault(c => c.name == part);
                if (node is null)
                {
                    return null;
                }
            }

            return node;
        }

        foreach (var child in children)
        {
            if (child.name == path)
            {
                return child;
            }

            var deeper = child.Find(path);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Removes the object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroying)
        {
            return;
        }

        IsDestroying = true;
        Host.QueueDestroy(this);
    }

    public override string ToString() => name;

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        Host.Register(c);
        if (activeInHierarchy)
        {
            c.Activate();
        }
    }

    /// <summary>Ends the staging of an object built during a build; the host then activates the built trees.</summary>
    internal void Unstage() => staged = false;

    /// <summary>Brings a built tree to life, parents before children, as if it had just been switched on.</summary>
    internal void ActivateBuilt()
    {
        if (activeInHierarchy)
        {
            PropagateActivate();
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in transform.Children)
        {
            child.gameObject.MoveToScene(scene);
        }
    }

    internal void OnHierarchyActivityMaybeChanged(bool wasActiveInHierarchy)
    {
        var now = activeInHierarchy;
        if (now == wasActiveInHierarchy)
        {
            return;
        }

        if (now)
        {
            PropagateActivate();
        }
        else
        {
            PropagateDeactivate();
        }
    }

    /// <summary>Destroys now; the host calls it at the end of the frame.</summary>
    internal void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var child in transform.Children.ToArray())
        {
            child.gameObject.DestroyImmediate();
        }

        foreach (var c in components.ToArray())
        {
            if (c is not RectTransform)
            {
                c.RunDestroy();
            }
        }

        transform.RunDestroy();
        IsDestroyed = true;
        if (transform.parent is null)
        {
            Scene?.RemoveRoot(this);
        }

        transform.DetachForDestroy();
    }

    private RectTransform AttachTransform()
    {
        var t = new RectTransform();
        t.Attach(this);
        components.Add(t);
        return t;
    }

    // Callbacks may add or remove components and children on the way, so each walk goes over a
    // copy of the lists; the copies are pooled, as a pooled effect is switched on and off on every tap.
    private void PropagateActivate()
    {
        var own = Snapshot.Of(components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (!activeInHierarchy)
                {
                    return; // a callback switched the object off again
                }

                own[i].Activate();
            }
        }
        finally
        {
            Snapshot.Return(own, count);
        }

        var kids = Snapshot.Of(transform.ChildList, out count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (kids[i].gameObject.activeSelf && activeInHierarchy)
                {
                    kids[i].gameObject.PropagateActivate();
                }
            }
        }
        finally
        {
            Snapshot.Return(kids, count);
        }
    }

    private void PropagateDeactivate()
    {
        var kids = Snapshot.Of(transform.ChildList, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (kids[i].gameObject.activeSelf)
                {
                    kids[i].gameObject.PropagateDeactivate();
                }
            }
        }
        finally
        {
            Snapshot.Return(kids, count);
        }

        var own = Snapshot.Of(components, out count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                own[i].Deactivate();
            }
        }
        finally
        {
            Snapshot.Return(own, count);
        }
    }

    private void Collect<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t)
            {
                list.Add(t);
            }
        }

        foreach (var child in transform.Children)
        {
            child.gameObject.Collect(list, includeInactive);
        }
    }
}
