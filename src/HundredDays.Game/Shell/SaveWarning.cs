using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>
/// Tells the player, for as long as it lasts, that progress is not reaching the disk (another
/// program holds the save, the disk is full). Play goes on: what is played meanwhile is kept and
/// saved in order as soon as the store takes it.
/// </summary>
public sealed class SaveWarning : Component
{
    public GameObject? banner;

    public static void Build(GameSceneContext ctx)
    {
        var overlay = ctx.Layer(CanvasLayer.Overlay);
        var pill = overlay.Decor("SaveWarning", 0f, 860f, 900f, 96f, ctx.Art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.96f));
        pill.gameObject.Text("Text", 0f, 0f, 860f, 80f, GameTexts.Ui("messages.saveBlocked"), 36, TextAnchor.MiddleCenter, ctx.Art.Palette.Text, bold: true);
        pill.gameObject.SetActive(false);
        var warning = overlay.AddComponent<SaveWarning>();
        warning.banner = pill.gameObject;
    }

    protected override void Update()
    {
        var blocked = GameData.Preferences.SaveBlocked;
        if (banner is not null && banner.activeSelf != blocked)
        {
            banner.SetActive(blocked);
            if (blocked)
            {
                banner.transform.SetAsLastSibling();
            }
        }
    }
}
