using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// Cuts a hole over its object in the tutorial's dimming while it is switched on and its object is
/// shown. Every object here is laid out as a widget rectangle, so the rectangle is the object's,
/// unless the object is drawn by a renderer outside the widgets: then the hole follows the
/// renderer's box.
/// </summary>
public sealed class TutorialHighlight : Component
{
    public TutorialFadeImage? tutorialFade;

    private HighlightTarget? target;

    /// <summary>This object's target, made on first use and kept from then on; null when there is nothing to follow.</summary>
    public HighlightTarget? GetTarget()
    {
        if (target is null)
        {
            if (GetComponent<Renderer>() is { } renderer)
            {
                if (tutorialFade is not null)
                {
                    target = new RendererTarget(renderer, tutorialFade, autoUpdate: true);
                }
            }
            else
            {
                target = new RectTransformTarget(transform, autoUpdate: true);
            }
        }

        return target;
    }

    protected override void Awake()
    {
        tutorialFade ??= FindFirstObjectOfType<TutorialFadeImage>();
        if (enabled && gameObject.activeInHierarchy && tutorialFade is not null)
        {
            tutorialFade.AddTarget(GetTarget());
        }
    }

    protected override void OnEnable() => tutorialFade?.AddTarget(GetTarget());

    protected override void OnDisable() => tutorialFade?.RemoveTarget(GetTarget());

    protected override void OnDestroy() => tutorialFade?.RemoveTarget(GetTarget());
}
