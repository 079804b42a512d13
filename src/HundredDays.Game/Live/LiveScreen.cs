using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Live screen: the character streaming from the studio, a top bar with the job title, the team
/// and gear bonus and the money, the income of one tap beside the triple-income button and its
/// timer, the tap hint, where the money floats up from, and the action bar above the bottom bar.
/// </summary>
internal static class LiveScreen
{
    /// <summary>The studio behind the stream.</summary>
    public const int StudioScene = 4;

    public static LivePanel Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var root = ctx.Layer(CanvasLayer.PlayArea).AddChild("LivePanel");
        root.transform.Stretch();
        var panel = root.AddComponent<LivePanel>();

        root.Decor("StudioImage", 0f, 0f, 1080f, 1920f, art.Scene(StudioScene));
        panel.charImage = root.Decor("LiveCharImage", 0f, -150f, 720f, 1080f, art.Clothing(3));
        panel.charImage.preserveAspect = true;

        // Top bar: live badge and job title with the bonus under it on the left, money on the right.
        var top = root.Decor("LiveTopBar", 0f, 855f, 1040f, 170f, art.Ui.PanelDark).gameObject;
        var badge = top.Decor("LiveBadge", -440f, 32f, 120f, 58f, art.Ui.ButtonAccent).gameObject;
        badge.Line("Text", 0f, 0f, 110f, 50f, GameTexts.Ui("live.badge"), 32, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.JobText = top.Line("JobText", -162f, 32f, 410f, 70f, string.Empty, 48, TextAnchor.MiddleLeft, p.Text, bold: true);
        panel.moneyAddExtraText = top.Line("MoneyAddExtraText", -245f, -44f, 510f, 50f, string.Empty, 34, TextAnchor.MiddleLeft, p.TextMuted);
        var chip = top.Decor("LiveMoneyChip", 265f, 0f, 450f, 116f, art.Ui.Panel).gameObject;
        chip.Decor("MoneyIcon", -168f, 0f, 84f, 84f, art.Icon(IconKind.Money));
        panel.moneyText = chip.Line("LiveMoneyText", 40f, 0f, 320f, 90f, string.Empty, 54, TextAnchor.MiddleRight, p.Gold, bold: true);

        // The money of one tap, and the triple offer with its timer.
        var income = root.Decor("IncomeChip", -175f, 712f, 690f, 110f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.92f)).gameObject;
        income.Decor("IncomeIcon", -290f, 0f, 80f, 80f, art.Icon(IconKind.ModeLive));
        panel.moneyAddText = income.Line("MoneyAddText", 40f, 0f, 560f, 90f, string.Empty, 52, TextAnchor.MiddleLeft, p.Gold, bold: true);
        var triple = LiveFeature.IconButton(root, "TripleButton", 350f, 726f, 320f, 96f, art.Ui.ButtonAccent, art.Icon(IconKind.Triple), GameTexts.Ui("live.triple.entry"), 38, art, panel.ShowTriplePanel);
        ctx.Controls.Add(triple);
        panel.timer = root.Bar("TripleTimer", 350f, 662f, 300f, 26f, art, p.Gold);

        var click = root.AddChild("LiveClickParent");
        UiBuilder.Place(click, 0f, MainFeature.EffectOriginY, 0f, 0f);
        panel.ClickParent = click.transform;

        var hint = root.Decor("LiveClickTip", 0f, -530f, 720f, 100f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.85f)).gameObject;
        hint.Line("Text", 0f, 0f, 680f, 90f, GameTexts.Ui("live.tapHint"), 42, TextAnchor.MiddleCenter, p.Text, bold: true);
        hint.AddComponent<PulseScale>();
        panel.CilckTip = hint;

        var actions = root.AddChild(LiveFeature.ActionBar);
        UiBuilder.Place(actions, 0f, -680f, 1040f, 150f);
        var row = actions.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 16f;
        ctx.Controls.Add(actions);

        ctx.Ui.livePanel = panel;
        ctx.Ui.liveClickTip = ctx.Controls.Add(hint);
        ctx.Controls.Add(root);
        return panel;
    }
}
