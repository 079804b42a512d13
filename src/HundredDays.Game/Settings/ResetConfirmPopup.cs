/*
 * Builds the confirmation popup and returns it, so that the caller can show it with
 * SetActive(true). The cancel button, a tap on the backdrop and the closer registered in
 * ctx.Popups only hide it; the confirm button alone also runs the caller's callback.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Settings;

/// <summary>"Start over?" — the one step between the settings and wiping the player's progress.</summary>
internal static class ResetConfirmPopup
{
    public const float Width = SceneKit.PopupNarrow;
    public const float Height = 700f;

    public static GameObject Build(GameSceneContext ctx, Action confirmed)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup("ResetConfirm", Width, Height, art, out var popup).gameObject;
        panel.Line("Title", 0f, 250f, 800f, 80f, GameTexts.Ui("reset.confirmTitle"), 54, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.Text("Text", 0f, 40f, 780f, 280f, GameTexts.Ui("reset.confirmText"), 38, TextAnchor.MiddleCenter, p.TextMuted);
        ctx.Controls.Add(panel.ClickButton("CancelButton", -205f, -240f, 360f, 120f, art.Ui.ButtonNormal, GameTexts.Ui("reset.cancel"), () => popup.SetActive(false)));
        ctx.Controls.Add(panel.ClickButton("ConfirmButton", 205f, -240f, 360f, 120f, art.Ui.ButtonAccent, GameTexts.Ui("reset.confirm"), () =>
        {
            // Hidden before the callback runs, so the question is already off the screen when the
            // caller closes its own panel and starts the reset.
            popup.SetActive(false);
            confirmed();
        }));
        panel.ClosesOnBackdrop(() => popup.SetActive(false));
        ctx.Popups.Add(popup, () => popup.SetActive(false));
        return ctx.Controls.Add(popup);
    }
}
