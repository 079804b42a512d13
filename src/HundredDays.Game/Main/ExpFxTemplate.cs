using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>The gain of one work tap: experience earned over the money it cost.</summary>
internal static class ExpFxTemplate
{
    public static GameObject Build(GameObject parent, GameArt art)
    {
        var root = parent.AddChild("AddExpFX");
        Engine.Ui.Building.UiBuilder.Place(root, 0f, 0f, 380f, 130f);
        var fx = root.AddComponent<AddExpFX>();
        root.AddComponent<CanvasGroup>();
        fx.text1 = root.ShadowedLine("Text1", 0f, 24f, 360f, 60f, 50, art.Palette.Gold, bold: true);
        fx.text2 = root.ShadowedLine("Text2", 0f, -32f, 360f, 46f, 36, ColorF.White, bold: true);
        root.SetActive(false);
        return root;
    }
}
