using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// What a first visit sees in the game scene: the welcome card, shown until the player has begun
/// once. Beginning stores the first-loading flag, so it never shows again.
/// </summary>
public static class StartupFeature
{
    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Overlay).Popup("Loading", 900f, 1000f, art, out var popup).gameObject;
        panel.Decor("Icon", 0f, 340f, 150f, 150f, art.Icon(IconKind.Story));
        panel.Line("Title", 0f, 190f, 820f, 100f, GameTexts.Ui("loading.title"), 66, TextAnchor.MiddleCenter, p.Gold, bold: true);
        panel.Text("Text", 0f, -50f, 780f, 340f, GameTexts.Ui("loading.text"), 38, TextAnchor.MiddleCenter, p.Text);
        void Begin()
        {
            GameData.Preferences.SetInt(GameData.Keys.firstLoading, 1);
            popup.SetActive(false);
        }

        var button = panel.ClickButton("BeginButton", 0f, -370f, 480f, 130f, art.Ui.ButtonGood, GameTexts.Ui("loading.begin"), Begin);
        button.gameObject.AddComponent<PulseScale>();
        ctx.Controls.Add(button);
        ctx.Popups.Add(popup, Begin);
        ctx.Ui.Loading = ctx.Controls.Add(popup);
    }
}
