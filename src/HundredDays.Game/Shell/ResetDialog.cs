using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Shell;

/// <summary>
/// The start-over dialog: the whole dimmed screen is its button, held back while the text types
/// itself; then the second line blinks and a touch anywhere leaves the dialog.
/// </summary>
internal static class ResetDialog
{
    public static GameObject Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var ui = ctx.Ui;
        var p = art.Palette;
        var panelImage = ctx.Layer(CanvasLayer.Popups).Popup("ResetGamePanel", SceneKit.PopupStandard, 640f, art, out var popup);

        // A touch on the text goes through to the shade, which is the dialog's one button.
        panelImage.raycastTarget = false;
        var shade = popup.GetComponent<Image>()!;
        var button = shade.gameObject.AddComponent<Button>();

        // The shade keeps its look while the button is locked: the typing is the only sign of waiting.
        button.colors = new ColorBlock(ColorF.White, ColorF.White, ColorF.White);
        button.onClick.AddListener(ui.CloseResetGame);

        var panel = panelImage.gameObject;
        panel.Line("Title", 0f, 235f, 860f, 80f, GameTexts.Ui("reset.title"), 52, TextAnchor.MiddleCenter, p.Gold, bold: true);
        ui.ResetGameText = panel.Text("ResetGameText", 0f, 10f, 840f, 300f, string.Empty, 42, TextAnchor.UpperCenter, p.Text);
        ui.ResetGameText1 = panel.Line("ResetGameText1", 0f, -235f, 840f, 70f, GameTexts.Ui("reset.continue"), 40, TextAnchor.MiddleCenter, ui.resetBlinkFrom, bold: true);
        ui.ResetGameText1.gameObject.SetActive(false);

        ctx.Controls.Add(shade.gameObject);
        ctx.Popups.Add(shade.gameObject, () =>
        {
            if (!button.interactable)
            {
                return false;
            }

            ui.CloseResetGame();
            return true;
        });
        ui.ResetGamePanel = shade.gameObject;
        return shade.gameObject;
    }
}
