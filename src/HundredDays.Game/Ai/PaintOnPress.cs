using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Ai;

/// <summary>
/// On the AI mode button: a press starts painting the screen's large pictures, a tenth of a second
/// or so before the release that opens the screen, so the sheet is often ready on its first frame.
/// A press that ends without opening the screen (released off the button) lets them go again.
/// </summary>
public sealed class PaintOnPress : Component, IPointerDownHandler
{
    public AIPanel? panel;
    public Button? button;

    private bool pressed;

    public void OnPointerDown(PointerEventData e)
    {
        if (panel is { isActiveAndEnabled: false } && button is not null && button.IsInteractable())
        {
            pressed = true;
            panel.PaintAhead();
        }
    }

    // After the input of the frame: a release over the button has clicked it by now.
    protected override void Update()
    {
        if (!pressed || button is not { isPressed: false })
        {
            return;
        }

        pressed = false;
        if (panel is { isActiveAndEnabled: false })
        {
            panel.LetGoOfPictures();
        }
    }
}
