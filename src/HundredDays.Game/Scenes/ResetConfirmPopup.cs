/*
 * Builds the question asked before progress is wiped and returns the popup for the caller to show.
 * Cancelling, or closing through the popup stack, only hides it; the confirm button alone goes on
 * to run the action passed in.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Ui;

namespace HundredDays.Game.Scenes;

/// <summary>"Start over?" — the one step between the settings and wiping the player's progress.</summary>
internal static class ResetConfirmPopup
{
    public const float Width = 880f;
    public const float Height = 700f;

    public static GameObject Build(GameObject canvas, GameArt art, PopupStack popups, Action confirmed)
    {
        var p = art.Palette;
        var panel = canvas.Popup("ResetConfirm", Width, Height, art, out var popup).gameObject;
        panel.Line("Title", 0f, 250f, 800f, 80f, GameTexts.Ui("reset.confirmTitle"), 54, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.Text("Text", 0f, 40f, 780f, 280f, GameTexts.Ui("reset.confirmText"), 38, TextAnchor.MiddleCenter, p.TextMuted);
        panel.ClickButton("CancelButton", -205f, -240f, 360f, 120f, art.Ui.ButtonNormal, GameTexts.Ui("reset.cancel"), () => popup.SetActive(false));
        panel.ClickButton("ConfirmButton", 205f, -240f, 360f, 120f, art.Ui.ButtonAccent, GameTexts.Ui("reset.confirm"), () =>
        {
            // Hidden before the action runs, so the question is already gone when the caller
            // closes the settings and resets the game.
            popup.SetActive(false);
            confirmed();
        });
        popups.Add(popup, () => popup.SetActive(false));
        return popup;
    }
}
