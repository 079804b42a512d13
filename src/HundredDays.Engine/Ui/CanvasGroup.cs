using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies into everything drawn below it, and it can make the
/// buttons below it inert or let pointers pass through the subtree altogether.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaGroup, ICanvasRaycastFilter
{
    private float alphaValue = 1f;
    private bool interactableValue = true;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the buttons below take clicks; false shows them disabled.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
            {
                return;
            }

            interactableValue = value;
            RefreshButtons();
        }
    }

    /// <summary>Whether widgets below can be hit at all; false lets the pointer through to what lies under them.</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;

    /// <summary>Whether every enabled group on <paramref name="go"/> and above it lets widgets be used.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var o = go; o is not null; o = o.parent)
        {
            foreach (var c in o.Components)
            {
                if (c is CanvasGroup { enabled: true, interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    protected override void OnEnable() => RefreshButtons();

    protected override void OnDisable() => RefreshButtons();

    // Runs whenever the group is switched on or off (a pooled effect on every tap), so it walks the
    // tree in place instead of collecting the buttons first.
    private void RefreshButtons() => RefreshButtons(gameObject);

    private static void RefreshButtons(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Button b)
            {
                b.RefreshState();
            }
        }

        foreach (var child in go.transform.Children)
        {
            RefreshButtons(child.gameObject);
        }
    }
}
