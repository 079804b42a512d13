/*
 * Builds the triple-income popup and returns its root, while the icon, text and button go on the
 * inner panel. Its button hides that root and passes the request to the game manager.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>The triple-income offer: a sponsor break for three minutes of three times the money a tap. Taking it closes the offer.</summary>
internal static class TripleOffer
{
    public const float Width = 860f;
    public const float Height = 860f;

    public static GameObject Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var panel = LiveFeature.Popup(ctx, "TriplePanel", Width, Height, GameTexts.Ui("live.triple.title"), "TripleCloseButton", out var popup);
        panel.Decor("Icon", 0f, 170f, 200f, 200f, art.Icon(IconKind.Triple));
        panel.Text("TripleText", 0f, -80f, 740f, 220f, GameTexts.Ui("live.triple.text"), 40, TextAnchor.MiddleCenter, art.Palette.Text);
        ctx.Controls.Add(LiveFeature.IconButton(panel, "TripleVideoButton", 0f, -300f, 440f, 124f, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.triple.watch"), 46, art, () =>
        {
            // Hidden before the manager is called, so the offer is closed whatever comes of the
            // request. The manager is read from the context only at the press.
            popup.SetActive(false);
            ctx.Manager.TripleMoneyClick();
        }));
        return popup;
    }
}
