using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>Runs the layout controllers of the active scene trees; a pure function of the rectangles.</summary>
public static class LayoutPass
{
    public static void Run(ReadOnlyListView<Scene.Scene> scenes)
    {
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                Run(root);
            }
        }
    }

    /// <summary>Lays out one subtree; tests call it on a fixture without a host loop.</summary>
    public static void Run(GameObject root)
    {
        // Twice: a group that sets its children's widths does so among the positions, and a text below
        // it measures its wrapped height among the sizes; the second round settles them in the same frame.
        for (var round = 0; round < 2; round++)
        {
            Sizes(root);
            Positions(root);
        }
    }

    private static void Sizes(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return;
        }

        foreach (var child in go.transform.Children)
        {
            Sizes(child.gameObject);
        }

        foreach (var c in go.Components)
        {
            if (c.enabled && c is ILayoutController l)
            {
                l.SetLayoutSize();
            }
        }
    }

    private static void Positions(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go.Components)
        {
            if (c.enabled && c is ILayoutController l)
            {
                l.SetLayoutPositions();
            }
        }

        foreach (var child in go.transform.Children)
        {
            Positions(child.gameObject);
        }
    }
}
