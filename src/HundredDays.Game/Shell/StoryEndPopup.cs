using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Shell;

/// <summary>
/// The hundredth day: the ending reached, its text and the stats that led there, and from here the
/// list of endings and the way to start over.
/// </summary>
internal static class StoryEndPopup
{
    public const float Width = SceneKit.PopupStandard;

    /// <summary>The registered name of the endings list this popup leads to.</summary>
    public const string EndingsPanel = "EndingsPanel";

    /// <summary>The registered name of the confirmation that starts the game over.</summary>
    public const string ResetConfirm = "ResetConfirm";
    public const float Height = 1380f;

    public static GameObject Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var ui = ctx.Ui;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup("StoryEndTip", Width, Height, art, out var popup).gameObject;
        panel.Line("Heading", 0f, 600f, 860f, 60f, GameTexts.Ui("storyEnd.heading"), 38, TextAnchor.MiddleCenter, p.TextMuted);
        ui.storyEndTitle = panel.Text("StoryEndTitle", 0f, 500f, 860f, 130f, string.Empty, 58, TextAnchor.MiddleCenter, p.Gold, bold: true);

        // Endings run long: the text scrolls inside its page.
        var page = panel.Decor("Page", 0f, 60f, 880f, 700f, art.Ui.PanelLight).gameObject;
        var viewport = page.Panel("Viewport", 0f, 0f, 820f, 650f, null, ColorF.Clear);
        viewport.gameObject.AddComponent<RectMask>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        ui.storyEndMsg = viewport.gameObject.Text("StoryEndMsg", 0f, 0f, 820f, 650f, string.Empty, 35, TextAnchor.UpperLeft, p.TextDark);
        var content = ui.storyEndMsg.transform;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 650f);
        content.anchoredPosition = Vector2.Zero;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.horizontal = false;

        var stats = panel.AddChild("Stats");
        UiBuilder.Place(stats, 0f, -400f, 880f, 120f);
        var row = stats.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 16f;
        ui.storyEndhg = StatChip(stats, "hg", IconKind.StatHg, art);
        ui.storyEndml = StatChip(stats, "ml", IconKind.StatMl, art);
        ui.storyEndqs = StatChip(stats, "qs", IconKind.StatQs, art);

        void Close()
        {
            ui.CloseStoryEnd();
            scroll.verticalNormalizedPosition = 1f;
        }

        // Close, and beside it the ways on: the endings list and starting over, each behind its own screen.
        var actions = panel.AddChild("Actions");
        UiBuilder.Place(actions, 0f, -580f, 900f, 120f);
        var row2 = actions.AddComponent<HorizontalLayoutGroup>();
        row2.childAlignment = TextAnchor.MiddleCenter;
        row2.spacing = 20f;
        var controls = ctx.Controls;
        var endings = actions.ClickButton("StoryEndEndingsButton", 0f, 0f, 280f, 120f, art.Ui.ButtonNormal, GameTexts.Ui("storyEnd.endings"), () => OpenInstead(controls, EndingsPanel, Close));
        var startOver = actions.ClickButton("StoryEndStartOverButton", 0f, 0f, 280f, 120f, art.Ui.ButtonAccent, GameTexts.Ui("storyEnd.startOver"), () => OpenInstead(controls, ResetConfirm, Close));
        ctx.Controls.Add(actions.ClickButton("StoryEndCloseButton", 0f, 0f, 280f, 120f, art.Ui.ButtonGood, GameTexts.Ui("storyEnd.close"), Close));
        ctx.Controls.Add(endings);
        ctx.Controls.Add(startOver);

        panel.ClosesOnBackdrop(Close);
        ctx.Popups.Add(popup, Close);
        ui.storyEndTip = popup;
        return popup;
    }

    /// <summary>Closes this popup and opens the registered screen <paramref name="name"/> in its place (other features build them, after this one).</summary>
    private static void OpenInstead(ControlRegistry controls, string name, Action close)
    {
        close();
        if (controls.TryGet(name, out var screen))
        {
            screen.SetActive(true);
        }
    }

    private static Text StatChip(GameObject row, string stat, IconKind icon, GameArt art)
    {
        var chip = row.Decor(stat, 0f, 0f, 280f, 110f, art.Ui.PanelDark).gameObject;
        chip.Decor("Icon", -96f, 0f, 64f, 64f, art.Icon(icon));
        chip.Line("Name", 10f, 22f, 150f, 44f, GameTexts.StatName(stat), 30, TextAnchor.MiddleLeft, art.Palette.TextMuted);
        var value = chip.Line("StoryEnd" + stat, 10f, -22f, 150f, 50f, string.Empty, 42, TextAnchor.MiddleLeft, art.Palette.Text, bold: true);
        return value;
    }
}

