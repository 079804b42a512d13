using System.Numerics;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Game.Services;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Shell;

/// <summary>
/// Space taps the play area the way a finger would, through the same touch path; when anything of
/// the interface covers that spot (a popup and its buttons) it does nothing, so a key never
/// presses a button the player cannot see it aiming at. Escape leaves a sponsor break (without its
/// reward) before anything else, and otherwise closes the topmost popup. Neither key acts while the
/// tutorial dims the screen.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>A finger of its own, so the key never fights the mouse for finger 0.</summary>
    public const int KeyFinger = 7;

    /// <summary>The middle of the play area, clear of the HUD, in canvas units.</summary>
    public static readonly Vector2 PlayAreaPoint = new(540f, 760f);

    /// <summary>The canvas point Space taps.</summary>
    public Vector2 tapPoint = PlayAreaPoint;

    public PopupStack? popups;

    protected override void Update()
    {
        // While the tutorial dims the screen only the button in its hole may act; Escape would
        // close the panel the hole is cut in, and leave the dimming with nothing to press.
        if ((Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Escape)) && FindFirstObjectOfType<TutorialFadeImage>() is not null)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Space) && Host.EventSystem.Raycast(tapPoint) is null)
        {
            // Down and up before the next frame: the next frame sees one began touch.
            Input.SetPointer(KeyFinger, tapPoint, true);
            Input.SetPointer(KeyFinger, tapPoint, false);
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            if (FindFirstObjectOfType<SponsorBreakOverlay>() is { IsOpen: true } sponsorBreak)
            {
                sponsorBreak.Close();
            }
            else
            {
                popups?.CloseTopmost();
            }
        }
    }
}
