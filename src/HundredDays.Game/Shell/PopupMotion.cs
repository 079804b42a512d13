using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Shell;

/// <summary>
/// How every popup comes and goes: it grows in from a little smaller while it fades in, and when it
/// is switched off its picture shrinks and fades away the same way. The popup is shown and closed at
/// once as far as the game is concerned — its timers start when it is shown, a closed popup takes
/// no touch, and the growing is only drawn, so every button is where it will be from the first
/// frame — and the motion never holds a rule back. Added by <see cref="SceneKit.Popup"/>.
/// </summary>
public sealed class PopupMotion : Component
{
    public const float OpenSeconds = 0.15f;
    public const float CloseSeconds = 0.14f;
    public const float OpenFromScale = 0.9f;
    public const float CloseToScale = 0.94f;

    /// <summary>The panel that grows and shrinks; the shade only fades.</summary>
    public RectTransform? panel;
    public DrawScale? size;
    public CanvasGroup? group;

    /// <summary>Draws the popup's picture while it fades out, over what it was covering.</summary>
    public Afterimage? afterimage;

    /// <summary>When the popup last opened, on the game's clock.</summary>
    public float openedAt = float.NegativeInfinity;

    private Tween? fade;
    private Tween? grow;
    private Tween? ghostFade;

    /// <summary>Gives <paramref name="popup"/> its motion; the afterimage is a sibling, so it can draw over what the popup covered.</summary>
    public static PopupMotion Attach(GameObject popup, RectTransform panel)
    {
        var motion = popup.AddComponent<PopupMotion>();
        motion.panel = panel;
        motion.size = panel.gameObject.AddComponent<DrawScale>();
        motion.group = popup.GetComponent<CanvasGroup>() ?? popup.AddComponent<CanvasGroup>();
        var ghost = (popup.parent ?? popup).AddChild(popup.name + "Afterimage");
        ghost.transform.Stretch();
        motion.afterimage = ghost.AddComponent<Afterimage>();
        motion.afterimage.source = popup;
        return motion;
    }

    protected override void OnEnable()
    {
        openedAt = Time.time;
        ghostFade?.Kill();
        if (afterimage is not null)
        {
            afterimage.alpha = 0f;
        }

        fade?.Kill();
        grow?.Kill();
        if (group is not null)
        {
            group.alpha = 0f;
            fade = Tweens.To(this, () => group.alpha, a => group.alpha = a, 1f, OpenSeconds).SetEase(Ease.OutQuad);
        }

        if (size is not null)
        {
            var scale = size;
            scale.scale = OpenFromScale;
            grow = Tweens.To(this, () => scale.scale, v => scale.scale = v, 1f, OpenSeconds).SetEase(Ease.OutBack);
        }
    }

    protected override void OnDisable()
    {
        // Only a popup closed on its own fades out; one that goes with its screen or its scene just goes.
        if (gameObject.activeSelf || gameObject.parent is not { activeInHierarchy: true } || gameObject.IsDestroying || afterimage is null)
        {
            return;
        }

        fade?.Kill();
        grow?.Kill();
        var ghost = afterimage;
        ghost.alpha = group?.alpha ?? 1f;
        if (group is not null)
        {
            group.alpha = 1f;
        }

        ghost.transform.SetAsLastSibling();
        ghostFade = Tweens.To(ghost, () => ghost.alpha, a => ghost.alpha = a, 0f, CloseSeconds).SetEase(Ease.InQuad);
        if (size is not null)
        {
            var scale = size;
            grow = Tweens.To(ghost, () => scale.scale, v => scale.scale = v, CloseToScale, CloseSeconds).SetEase(Ease.InQuad);
        }
    }
}

/// <summary>
/// A touch on the dimmed backdrop of a popup — begun and ended on the backdrop itself, not on the
/// panel — runs the popup's close action. A touch in the first moment after the popup opened does
/// not count: it was meant for the screen that was there a moment ago.
/// </summary>
public sealed class BackdropClose : Component, IPointerClickHandler
{
    public const float GraceSeconds = 0.5f;

    public Action? close;

    public void OnPointerClick(PointerEventData e)
    {
        if (close is null || e.pointerCurrentRaycast != gameObject || Host.EventSystem.Raycast(e.position) != gameObject)
        {
            return;
        }

        var opened = GetComponent<PopupMotion>()?.openedAt ?? float.NegativeInfinity;
        if (Time.time - opened < GraceSeconds)
        {
            return;
        }

        close();
    }
}
