using HundredDays.Engine.Scene;

namespace HundredDays.Game.Shell;

/// <summary>
/// The popups that Escape can close, each with its own close action. A popup comes to the front of
/// its layer each time it opens, so the one opened last is drawn on top and is the one Escape closes;
/// a popup that is not ready to close (a locked dialog) answers false.
/// </summary>
public sealed class PopupStack : Component
{
    private readonly List<(GameObject Popup, Func<bool> Close)> popups = [];
    private readonly List<int> pathA = [];
    private readonly List<int> pathB = [];

    public void Add(GameObject popup, Func<bool> close)
    {
        popups.Add((popup, close));
        if (popup.GetComponent<ComesToFront>() is null)
        {
            popup.AddComponent<ComesToFront>();
        }
    }

    public void Add(GameObject popup, Action close) => Add(popup, () =>
    {
        close();
        return true;
    });

    /// <summary>The open popup drawn last, or null.</summary>
    public GameObject? Topmost
    {
        get
        {
            GameObject? top = null;
            foreach (var entry in popups)
            {
                if (entry.Popup.activeInHierarchy && (top is null || DrawnAfter(entry.Popup, top)))
                {
                    top = entry.Popup;
                }
            }

            return top;
        }
    }

    /// <summary>Closes the topmost open popup; false when none is open or it refused.</summary>
    public bool CloseTopmost()
    {
        var top = Topmost;
        foreach (var entry in popups)
        {
            if (entry.Popup == top)
            {
                return entry.Close();
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: tree order, parents before their children.</summary>
    private bool DrawnAfter(GameObject a, GameObject b)
    {
        Path(a, pathA);
        Path(b, pathB);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i] > pathB[i];
            }
        }

        return pathA.Count > pathB.Count;
    }

    private static void Path(GameObject node, List<int> path)
    {
        path.Clear();
        for (var at = node; at.parent is not null; at = at.parent)
        {
            path.Add(at.transform.GetSiblingIndex());
        }

        path.Reverse();
    }
}

/// <summary>Moves its object to the end of its siblings each time it is shown, so it is drawn over them.</summary>
public sealed class ComesToFront : Component
{
    protected override void OnEnable() => transform.SetAsLastSibling();
}
