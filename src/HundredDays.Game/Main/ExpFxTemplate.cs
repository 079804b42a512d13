using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>
/// The gain of one work tap: experience earned over the money it cost, on a dark chip of its own so
/// it reads over any outfit and any scene.
/// </summary>
internal static class ExpFxTemplate
{
    public const float Width = 230f;
    public const float Height = 106f;

    /// <summary>The money a tap costs: a warm pink that reads on the dark chip and is not the gold of gains.</summary>
    public static readonly ColorF CostColor = new(1f, 0.72f, 0.78f, 1f);

    public static GameObject Build(GameObject parent, GameArt art)
    {
        var root = parent.AddChild("AddExpFX");
        Engine.Ui.Building.UiBuilder.Place(root, 0f, 0f, Width, Height);
        var fx = root.AddComponent<AddExpFX>();
        root.AddComponent<CanvasGroup>();
        root.Decor("Chip", 0f, 0f, Width, Height, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.96f));
        fx.text1 = root.ShadowedLine("Text1", 0f, 19f, Width - 24f, 52f, 42, art.Palette.Gold, bold: true);
        fx.text2 = root.ShadowedLine("Text2", 0f, -27f, Width - 24f, 40f, 33, CostColor, bold: true);
        root.SetActive(false);
        return root;
    }
}
