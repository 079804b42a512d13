using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Shell;

/// <summary>The floating reward: one row per stat and one for money, all off until the reward shows them.</summary>
internal static class RewardFxTemplate
{
    public static GameObject Build(GameObject parent, GameArt art)
    {
        var root = parent.AddChild("RewardFX");
        Engine.Ui.Building.UiBuilder.Place(root, 0f, 0f, 520f, 320f);
        var fx = root.AddComponent<RewardFX>();
        var stack = root.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.MiddleCenter;
        stack.spacing = 8f;
        var p = art.Palette;
        (fx.hg, fx.hgText) = Row(root, "hg", art.Icon(IconKind.StatHg), GameTexts.StatName("hg"), p.StatHg, art);
        (fx.ml, fx.mlText) = Row(root, "ml", art.Icon(IconKind.StatMl), GameTexts.StatName("ml"), p.StatMl, art);
        (fx.qs, fx.qsText) = Row(root, "qs", art.Icon(IconKind.StatQs), GameTexts.StatName("qs"), p.StatQs, art);
        (fx.money, fx.moneyText) = Row(root, "money", art.Icon(IconKind.Money), string.Empty, p.Gold, art);
        return root;
    }

    private static (GameObject Row, Text Amount) Row(GameObject root, string name, Sprite icon, string caption, ColorF color, GameArt art)
    {
        var row = root.Decor(name, 0f, 0f, 440f, 68f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.9f)).gameObject;
        row.Decor("Icon", -176f, 0f, 56f, 56f, icon);
        row.Line("Name", -30f, 0f, 200f, 60f, caption, 36, TextAnchor.MiddleLeft, art.Palette.Text);
        var amount = row.Line(name + "Text", 120f, 0f, 180f, 60f, string.Empty, 42, TextAnchor.MiddleRight, color, bold: true);
        row.SetActive(false);
        return (row, amount);
    }
}
