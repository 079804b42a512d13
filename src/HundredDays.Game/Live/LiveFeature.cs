using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Live mode: its screen in the studio (character, money, job title, income of a tap, the
/// triple-income timer and the tap hint) with its own action bar, the triple-income offer, the four
/// upgrade panels (work and income levels, automatic taps and tap power, the last two shared with
/// the Main mode, whose action bar gets their entries too), the three pages of the Live shop, and
/// the Live button of the bottom bar.
/// </summary>
public static class LiveFeature
{
    /// <summary>Registered name of the Live screen's action bar, the counterpart of <see cref="MainFeature.ActionBar"/>.</summary>
    public const string ActionBar = "live_bottom";

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        ctx.Host.Templates.Register(GameTexts.Resource("moneyFx"), parent => MoneyFxTemplate.Build(parent, art));

        var panel = LiveScreen.Build(ctx);
        panel.triplePanel = TripleOffer.Build(ctx);
        var upgrades = UpgradePopups.Build(ctx);
        var shop = LiveShopPopups.Build(ctx);

        var main = ctx.Controls[MainFeature.ActionBar];
        Entry(ctx, main, "MainUpgradeButton", IconKind.Upgrade, "live.upgrade.entry", upgrades.Work);
        Entry(ctx, main, "MainAutoButton", IconKind.AutoTap, "live.auto.entry", upgrades.Auto);
        Entry(ctx, main, "MainDoubleButton", IconKind.TapPower, "live.double.entry", upgrades.Power);

        var live = ctx.Controls[ActionBar];
        Entry(ctx, live, "LiveUpgradeButton", IconKind.Upgrade, "live.upgrade.entry", upgrades.Live);
        Entry(ctx, live, "LiveAutoButton", IconKind.AutoTap, "live.auto.entry", upgrades.Auto);
        Entry(ctx, live, "LiveDoubleButton", IconKind.TapPower, "live.double.entry", upgrades.Power);
        Entry(ctx, live, "LiveProductButton", IconKind.Tote, "live.shop.products", shop.Products);
        Entry(ctx, live, "LiveDeviceButton", IconKind.GamingChair, "live.shop.devices", shop.Devices);
        Entry(ctx, live, "LiveAssistantButton", IconKind.AssistantPip, "live.shop.assistants", shop.Assistants);

        ctx.Controls.Add(ctx.Bar.AddMode(GameStatus.Live, panel.gameObject, "LiveButton", IconKind.ModeLive, GameTexts.Ui("live.mode"), BarGroup.ModesLeft, BottomBar.LiveOrder));
    }

    private static void Entry(GameSceneContext ctx, GameObject bar, string name, IconKind icon, string caption, GameObject popup) =>
        ctx.Controls.Add(bar.EntryButton(name, ctx.Art.Icon(icon), GameTexts.Ui(caption), ctx.Art, () => popup.SetActive(true)));

    /// <summary>
    /// A closable popup with a title: the shade is named <paramref name="name"/> and joins the popup
    /// stack, the close button is <paramref name="closeName"/>; both are registered. Returns the panel.
    /// </summary>
    internal static GameObject Popup(GameSceneContext ctx, string name, float w, float h, string title, string closeName, out GameObject popup)
    {
        var art = ctx.Art;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(name, w, h, art, out var shade).gameObject;
        popup = shade;
        panel.Line("Title", 0f, (h / 2f) - 90f, w - 260f, 90f, title, 56, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        var close = panel.CloseButton(w, h, art, () => shade.SetActive(false));
        close.gameObject.name = closeName;
        ctx.Controls.Add(close);
        ctx.Popups.Add(shade, () => shade.SetActive(false));
        ctx.Controls.Add(shade);
        return panel;
    }

    /// <summary>A button with an icon beside its label, for the buy and watch buttons of the panels.</summary>
    internal static Button IconButton(GameObject parent, string name, float x, float y, float w, float h, Sprite sprite, Sprite icon, string label, int size, GameArt art, Action? onClick, bool clickSound = true)
    {
        var button = clickSound
            ? parent.ClickButton(name, x, y, w, h, sprite, null, onClick)
            : parent.Button(name, x, y, w, h, sprite, null, onClick);
        var iconSize = h * 0.62f;
        button.gameObject.Decor("Icon", (-w / 2f) + (iconSize / 2f) + 22f, 0f, iconSize, iconSize, icon);
        button.gameObject.Line("Text", iconSize / 2f, 0f, w - iconSize - 50f, h - 16f, label, size, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        return button;
    }
}
