using HundredDays.Engine.Ui;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Saves;

/// <summary>
/// Moving saves from inside the game: the component behind the settings' export and import buttons,
/// with its notices, and the confirmation an import asks for before it replaces the player's progress.
/// </summary>
public static class SavesFeature
{
    public const string ConfirmName = "ImportConfirm";
    public const float ConfirmHeight = 760f;

    public static SaveActions Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var actions = ctx.Layer(CanvasLayer.Overlay).AddComponent<SaveActions>();
        actions.uiManager = ctx.Ui;
        if (ctx.Controls.TryGet("SaveNote", out var note))
        {
            actions.note = note.GetComponent<Text>();
        }

        var panel = ctx.Layer(CanvasLayer.Popups).Popup(ConfirmName, SceneKit.PopupNarrow, ConfirmHeight, art, out var popup).gameObject;
        panel.Line("Title", 0f, 280f, 760f, 80f, GameTexts.Ui("saves.confirmTitle"), 54, TextAnchor.MiddleCenter, p.Text, bold: true);
        actions.confirmText = panel.Text("ImportConfirmText", 0f, 40f, 780f, 360f, string.Empty, 36, TextAnchor.MiddleCenter, p.TextMuted);
        ctx.Controls.Add(panel.ClickButton("ImportCancelButton", -205f, -270f, 360f, 120f, art.Ui.ButtonNormal, GameTexts.Ui("saves.cancel"), actions.CancelImport));
        ctx.Controls.Add(panel.ClickButton("ImportConfirmButton", 205f, -270f, 360f, 120f, art.Ui.ButtonAccent, GameTexts.Ui("saves.confirm"), actions.ConfirmImport));
        panel.ClosesOnBackdrop(actions.CancelImport);
        actions.confirmPopup = popup;
        ctx.Popups.Add(popup, actions.CancelImport);
        ctx.Controls.Add(popup);
        return actions;
    }
}
