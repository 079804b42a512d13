/*
 * Builds the daily video-money popup and wires its controls to a VideoMoneyPanel on the same
 * object. Build only lays out and registers the parts; the panel fills the labels, checks the
 * daily limit and pays the claim.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>The video-money popup: the next claim's amount, today's count and the video button.</summary>
internal static class VideoMoneyPopup
{
    public const string Name = "VideoMoneyPanel";
    public const float Width = 880f;
    public const float Height = 1000f;

    public static GameObject Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(Name, Width, Height, art, out var popup).gameObject;

        // The panel's own object is the popup: a claim switches it off, which closes it.
        var money = popup.AddComponent<VideoMoneyPanel>();
        panel.Line("Title", 0f, 410f, 680f, 84f, GameTexts.Ui("bonus.videoMoney.title"), 56, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.CloseButton(Width, Height, art, () => popup.SetActive(false));

        var coin = panel.Decor("Coin", 0f, 190f, 300f, 300f, art.Ui.Circle, new ColorF(1f, 1f, 1f, 0.18f)).gameObject;
        coin.Decor("Icon", 0f, 0f, 210f, 210f, art.Icon(IconKind.Money));
        // Both labels start empty because VideoMoneyPanel.Refresh writes them on enabling and
        // after a claim. Refresh skips a null label, so without these assignments the texts would
        // stay blank.
        money.moneyText = panel.Line("VideoMoneyText", 0f, -20f, 700f, 110f, string.Empty, 88, TextAnchor.MiddleCenter, p.Gold, bold: true);
        money.videoCountText = panel.Line("VideoCountText", 0f, -120f, 700f, 60f, string.Empty, 40, TextAnchor.MiddleCenter, p.Text);
        panel.Text("Note", 0f, -205f, 760f, 90f, GameTexts.Ui("bonus.videoMoney.note"), 32, TextAnchor.MiddleCenter, p.TextMuted);

        // The limit is tested at each tap, inside GetVideoMoney: below it a video is requested, at
        // it a message appears instead.
        var watch = panel.ClickButton("VideoMoneyVideoButton", 0f, -360f, 520f, 130f, art.Ui.ButtonGood, null, money.GetVideoMoney);
        watch.gameObject.Decor("Icon", -170f, 0f, 84f, 84f, art.Icon(IconKind.Video));
        watch.gameObject.Line("Text", 50f, 0f, 340f, 90f, GameTexts.Ui("bonus.videoMoney.watch"), 48, TextAnchor.MiddleCenter, p.Text, bold: true);

        // Closing only deactivates the object, so the same popup can be shown again, and enabling
        // it redraws the amount and count.
        ctx.Popups.Add(popup, () => popup.SetActive(false));
        ctx.Controls.Add(watch);
        ctx.Controls.Add(popup);
        return popup;
    }
}
