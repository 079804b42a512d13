using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Shell;

/// <summary>
/// The floating reward: a small chip per stat and one for money — the stat's icon, as on the HUD,
/// and the amount — all off until the reward shows them. Narrow, so the stack rises beside the
/// character's head rather than over her face.
/// </summary>
internal static class RewardFxTemplate
{
    public const float ChipWidth = 176f;
    public const float ChipHeight = 66f;

    public static GameObject Build(GameObject parent, GameArt art)
    {
        var root = parent.AddChild("RewardFX");
        Engine.Ui.Building.UiBuilder.Place(root, 0f, 0f, ChipWidth + 20f, 320f);
        var fx = root.AddComponent<RewardFX>();
        var stack = root.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.MiddleCenter;
        stack.spacing = 8f;
        var p = art.Palette;
        (fx.hg, fx.hgText) = Row(root, "hg", art.Icon(IconKind.StatHg), p.StatHg, art);
        (fx.ml, fx.mlText) = Row(root, "ml", art.Icon(IconKind.StatMl), p.StatMl, art);
        (fx.qs, fx.qsText) = Row(root, "qs", art.Icon(IconKind.StatQs), p.StatQs, art);
        (fx.money, fx.moneyText) = Row(root, "money", art.Icon(IconKind.Money), p.Gold, art);
        return root;
    }

    private static (GameObject Row, Text Amount) Row(GameObject root, string name, Sprite icon, ColorF color, GameArt art)
    {
        var row = root.Decor(name, 0f, 0f, ChipWidth, ChipHeight, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.9f)).gameObject;
        row.Decor("Icon", -(ChipWidth / 2f) + 36f, 0f, 54f, 54f, icon);
        var amount = row.Line(name + "Text", 28f, 0f, ChipWidth - 80f, 58f, string.Empty, 42, TextAnchor.MiddleCenter, color, bold: true);
        row.SetActive(false);
        return (row, amount);
    }
}
