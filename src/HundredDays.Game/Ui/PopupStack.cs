using HundredDays.Engine.Scene;

namespace HundredDays.Game.Ui;

/// <summary>
/// The popups that Escape can close, each with its own close action. The topmost open one is the
/// one drawn last; a popup that is not ready to close (a locked dialog) answers false.
/// </summary>
public sealed class PopupStack : Component
{
    private readonly List<(GameObject Popup, Func<bool> Close)> popups = [];

    public void Add(GameObject popup, Func<bool> close) => popups.Add((popup, close));

    public void Add(GameObject popup, Action close) => Add(popup, () =>
    {
        close();
        return true;
    });

    /// <summary>Closes the topmost open popup; false when none is open or it refused.</summary>
    public bool CloseTopmost()
    {
        (GameObject Popup, Func<bool> Close)? top = null;
        var topOrder = (-1, -1);
        foreach (var entry in popups)
        {
            if (!entry.Popup.activeInHierarchy)
            {
                continue;
            }

            var order = DrawOrder(entry.Popup);
            if (top is null || order.CompareTo(topOrder) > 0)
            {
                top = entry;
                topOrder = order;
            }
        }

        return top is { } t && t.Close();
    }

    /// <summary>Popups sit at various depths; compare by the branch under the canvas, then by depth.</summary>
    private (int Branch, int Depth) DrawOrder(GameObject popup)
    {
        var depth = 0;
        var node = popup;
        while (node.parent is not null && node.parent != gameObject)
        {
            node = node.parent;
            depth++;
        }

        return (node.transform.GetSiblingIndex(), depth);
    }
}
