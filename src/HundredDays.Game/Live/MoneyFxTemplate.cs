/*
 * Builds the floating-money object, an AddMoneyFX with its text, in the form that LivePanel copies
 * when its pool has no finished one to reuse.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>The money of one live income, for the Live mode's tap area.</summary>
internal static class MoneyFxTemplate
{
    public static GameObject Build(GameObject parent, GameArt art)
    {
        var root = parent.AddChild("AddMoneyFX");
        Engine.Ui.Building.UiBuilder.Place(root, 0f, 0f, 340f, 90f);
        var fx = root.AddComponent<AddMoneyFX>();
        root.AddComponent<CanvasGroup>();
        fx.text2 = root.ShadowedLine("Text2", 0f, 0f, 320f, 70f, 50, art.Palette.Gold, bold: true);
        // Left inactive so that the built object does not itself show under its parent.
        root.SetActive(false);
        return root;
    }
}
