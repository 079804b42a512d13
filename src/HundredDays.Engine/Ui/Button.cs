using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A clickable widget. A click is a press and a release over the button (the event system decides that);
/// it runs <see cref="onClick"/> only while the button is interactable, and a disabled button still takes
/// the click so that nothing below it gets it. The target graphic shows the state: tinted by
/// <see cref="colors"/>, or with the state's sprite from <see cref="spriteState"/> when one is set.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactableFlag = true;
    private bool held;
    private Graphic? target;
    private ColorBlock colorBlock = ColorBlock.Default;
    private SpriteState sprites;

    public ButtonClickedEvent onClick { get; set; } = new();

    public bool interactable
    {
        get => interactableFlag;
        set
        {
            interactableFlag = value;
            if (!value)
            {
                held = false;
            }

            RefreshState();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the button's own object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => target ?? gameObject.GetComponent<Graphic>();
        set
        {
            // The graphic that showed the state (set, or the own one by default) goes back to its plain look.
            if (targetGraphic is { } old && old != value)
            {
                old.stateTint = ColorF.White;
                if (old is Image image)
                {
                    image.overrideSprite = null;
                }
            }

            target = value;
            RefreshState();
        }
    }

    public ColorBlock colors
    {
        get => colorBlock;
        set
        {
            colorBlock = value;
            RefreshState();
        }
    }

    public SpriteState spriteState
    {
        get => sprites;
        set
        {
            sprites = value;
            RefreshState();
        }
    }

    /// <summary>Held down by a pointer right now.</summary>
    public bool isPressed => held;

    /// <summary>Interactable, and no canvas group above it says otherwise.</summary>
    public bool IsInteractable() => interactableFlag && CanvasGroup.AllowsInteraction(gameObject);

    public void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable())
        {
            held = true;
            RefreshState();
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (held)
        {
            held = false;
            RefreshState();
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable() && isActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }

    /// <summary>Puts the target graphic in the look of the current state.</summary>
    internal void RefreshState()
    {
        if (gameObject is null || targetGraphic is not { } g)
        {
            return;
        }

        var usable = IsInteractable();
        var state = !usable ? 2 : held ? 1 : 0;
        var swap = state switch
        {
            1 => sprites.pressedSprite,
            2 => sprites.disabledSprite,
            _ => null,
        };
        if (g is Image image)
        {
            image.overrideSprite = swap;
        }

        g.stateTint = swap is not null || !isActiveAndEnabled ? ColorF.White : state switch
        {
            1 => colorBlock.pressedColor,
            2 => colorBlock.disabledColor,
            _ => colorBlock.normalColor,
        };
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        held = false;
        RefreshState();
    }
}
