using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>
/// The Main mode's screen: the scene and the character behind a portrait HUD — top bar with day, days
/// left and money, the experience bar, the three stats — the tap hint, the gain effects' origin, the
/// new-chapter tip, the two side columns and the action bar that other features put their entries in,
/// the wardrobe's two list sheets, and the Work button of the bottom bar.
/// Built before the features that add entries to it.
/// </summary>
public static class MainFeature
{
    /// <summary>Where the gain effects start, relative to the canvas centre.</summary>
    public const float EffectOriginY = -260f;

    /// <summary>Registered names of the Main screen's entry holders.</summary>
    public const string LeftColumn = "MainSideLeft";
    public const string RightColumn = "MainSideRight";
    public const string ActionBar = "main_bottom";

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        ctx.Host.Templates.Register(GameTexts.Resource("expFx"), parent => ExpFxTemplate.Build(parent, art));

        var root = ctx.Layer(CanvasLayer.PlayArea).AddChild("MainPanel");
        root.transform.Stretch();
        var panel = root.AddComponent<MainPanel>();

        panel.sceneImage = root.Decor("SceneImage", 0f, 0f, 1080f, 1920f);
        panel.charImage = root.Decor("CharImage", 0f, -150f, 720f, 1080f);
        panel.charImage.preserveAspect = true;

        // Top bar: day and days left on the left, money on the right.
        var top = root.Decor("TopBar", 0f, 855f, 1040f, 170f, art.Ui.PanelDark).gameObject;
        panel.dayText = top.Line("DayText", -250f, 28f, 460f, 84f, string.Empty, 68, TextAnchor.MiddleLeft, p.Text, bold: true);

        // The new day's pop grows the label from its left edge, where the words start.
        panel.dayText.transform.pivot = new Vector2(0f, 0.5f);
        panel.dayText.transform.anchoredPosition -= new Vector2(230f, 0f);
        panel.endText = top.Line("EndText", -250f, -46f, 460f, 48f, string.Empty, 36, TextAnchor.MiddleLeft, p.TextMuted);
        var chip = top.Decor("MoneyChip", 265f, 0f, 450f, 116f, art.Ui.Panel).gameObject;
        chip.Decor("MoneyIcon", -168f, 0f, 84f, 84f, art.Icon(IconKind.Money));
        panel.moneyText = chip.Line("MoneyText", 40f, 0f, 320f, 90f, string.Empty, 54, TextAnchor.MiddleRight, p.Gold, bold: true);

        // Experience of the current day.
        var exp = root.AddChild("ExpRow");
        UiBuilder.Place(exp, 0f, 728f, 1040f, 76f);
        exp.Decor("ExpIcon", -482f, 0f, 76f, 76f, art.Icon(IconKind.Experience));
        panel.expSlider = exp.Bar("ExpSlider", 38f, 0f, 964f, 60f, art, p.Gold);
        panel.expSliderText = exp.Line("ExpSliderText", 38f, 0f, 900f, 56f, string.Empty, 34, TextAnchor.MiddleCenter, p.Text, bold: true);

        // The three stats, one column each.
        var stats = root.Decor("Stats", 0f, 580f, 1040f, 196f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.92f)).gameObject;
        var statRow = stats.AddComponent<HorizontalLayoutGroup>();
        statRow.childAlignment = TextAnchor.MiddleCenter;
        statRow.spacing = 16f;
        (panel.hgSlider, panel.hgText) = StatColumn(stats, "Hg", "hg", IconKind.StatHg, p.StatHg, art);
        (panel.mlSlider, panel.mlText) = StatColumn(stats, "Ml", "ml", IconKind.StatMl, p.StatMl, art);
        (panel.qsSlider, panel.qsText) = StatColumn(stats, "Qs", "qs", IconKind.StatQs, p.StatQs, art);

        // The play area: where gains float up from, and the hint over it.
        // The rings of the taps spread under the gains, from the same origin.
        var rings = root.AddChild("PressRings");
        UiBuilder.Place(rings, 0f, EffectOriginY, 0f, 0f);
        panel.pressRings = PressRings(rings, art);
        var click = root.AddChild("ClickParent");
        UiBuilder.Place(click, 0f, EffectOriginY, 0f, 0f);
        panel.ClickParent = click.transform;
        var tapHint = TapHint(root, art);

        // Entry holders for the other features: a column down each edge and a row above the bottom bar.
        ctx.Controls.Add(EntryColumn(root, LeftColumn, -452f));
        ctx.Controls.Add(EntryColumn(root, RightColumn, 452f));
        var actions = root.AddChild(ActionBar);
        UiBuilder.Place(actions, 0f, -680f, 1040f, 150f);
        var actionRow = actions.AddComponent<HorizontalLayoutGroup>();
        actionRow.childAlignment = TextAnchor.MiddleCenter;
        actionRow.spacing = 16f;
        ctx.Controls.Add(actions);

        panel.newChapterTip = root.Decor("NewChapterTip", 0f, 420f, 520f, 88f, art.Ui.ButtonAccent).gameObject;
        panel.newChapterTip.Line("Text", 0f, 0f, 500f, 80f, GameTexts.Ui("main.newChapter"), 38, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.newChapterTip.AddComponent<PulseScale>();
        ctx.Controls.Add(panel.newChapterTip);

        (panel.dayBanner, panel.dayBannerText) = DayBanner(root, art);
        panel.controls = ctx.Controls;

        panel.clothingPanel = ListSheet(ctx, "ClothingPanel", GameTexts.Ui("main.clothingTitle"));
        panel.scenePanel = ListSheet(ctx, "ScenePanel", GameTexts.Ui("main.sceneTitle"));

        ctx.Ui.mainPanel = panel;
        ctx.Ui.mainClickTip = ctx.Controls.Add(tapHint);
        ctx.Controls.Add(root);
        ctx.Controls.Add(ctx.Bar.AddMode(GameStatus.Main, root, "MainButton", IconKind.ModeMain, GameTexts.Ui("modes.main"), BarGroup.ModesLeft, BottomBar.MainOrder));
    }

    /// <summary>Rings under the gains, taken in turn; a burst of taps at 15 a second has at most six spreading at once.</summary>
    private static Image[] PressRings(GameObject holder, GameArt art)
    {
        var rings = new Image[8];
        for (var i = 0; i < rings.Length; i++)
        {
            rings[i] = holder.Decor("PressRing" + i.ToString(GameTexts.Invariant), 0f, 0f, 150f, 150f, art.Ui.Ring, art.Palette.Gold);
            rings[i].gameObject.SetActive(false);
        }

        return rings;
    }

    /// <summary>The ribbon of a new day, over the top of the scene and under the HUD.</summary>
    private static (GameObject Banner, Text Label) DayBanner(GameObject root, GameArt art)
    {
        var banner = root.Decor("DayBanner", 0f, 390f, 640f, 170f, art.Ui.ButtonAccent).gameObject;
        banner.AddComponent<CanvasGroup>();
        var label = banner.ShadowedLine("DayBannerText", 0f, 18f, 600f, 100f, 80, art.Palette.Text, bold: true);
        banner.Line("Note", 0f, -50f, 600f, 44f, GameTexts.Ui("main.newDayNote"), 34, TextAnchor.MiddleCenter, art.Palette.TextMuted, bold: true);
        banner.SetActive(false);
        return (banner, label);
    }

    /// <summary>The hint over the tap area; the first paid work tap switches it off.</summary>
    private static GameObject TapHint(GameObject parent, GameArt art)
    {
        var hint = parent.Decor("MainClickTip", 0f, -530f, 720f, 100f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.85f)).gameObject;
        hint.Line("Text", 0f, 0f, 680f, 90f, GameTexts.Ui("main.tapHint"), 42, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        hint.AddComponent<PulseScale>();
        return hint;
    }

    private static (Image Bar, Text Value) StatColumn(GameObject stats, string name, string stat, IconKind icon, ColorF color, GameArt art)
    {
        var col = stats.AddChild(name);
        UiBuilder.Place(col, 0f, 0f, 330f, 180f);
        col.Decor("Icon", -118f, 32f, 68f, 68f, art.Icon(icon));
        col.Line("Name", -4f, 32f, 160f, 56f, GameTexts.StatName(stat), 34, TextAnchor.MiddleLeft, art.Palette.TextMuted);
        var value = col.Line(name + "Text", 110f, 32f, 100f, 60f, string.Empty, 42, TextAnchor.MiddleRight, art.Palette.Text, bold: true);
        var bar = col.Bar(name + "Slider", 0f, -42f, 296f, 34f, art, color);
        return (bar, value);
    }

    /// <summary>A column of entries down one edge, between the HUD and the action bar, filled from the top.</summary>
    private static GameObject EntryColumn(GameObject root, string name, float x)
    {
        var column = root.AddChild(name);
        UiBuilder.Place(column, x, 40f, SceneKit.SideEntrySize, 900f);
        var stack = column.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.spacing = 14f;
        return column;
    }

    /// <summary>An empty list sheet over the whole screen that the wardrobe fills with its items under "Content".</summary>
    private static GameObject ListSheet(GameSceneContext ctx, string name, string title)
    {
        var art = ctx.Art;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(name, SceneKit.PopupWide, 1300f, art, out var sheet);
        panel.gameObject.Line("Title", 0f, 570f, 800f, 80f, title, 54, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        panel.gameObject.CloseButton(SceneKit.PopupWide, 1300f, art, () => sheet.SetActive(false));
        var content = panel.gameObject.AddChild("Content");
        UiBuilder.Place(content, 0f, -50f, 920f, 1120f);
        ctx.Popups.Add(sheet, () => sheet.SetActive(false));
        return ctx.Controls.Add(sheet);
    }
}
