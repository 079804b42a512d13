using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;

namespace HundredDays.Game.Shell;

/// <summary>The short message: a pill above the play area that lets touches through, so play goes on under it.</summary>
internal static class MessagePopup
{
    public static RectTransform Build(GameObject canvas, GameArt art)
    {
        var pill = canvas.Decor("MessagePopup", 0f, 330f, 880f, 150f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.96f));
        pill.gameObject.Text("Text", 0f, 0f, 820f, 120f, string.Empty, 42, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        pill.gameObject.SetActive(false);
        return pill.transform;
    }
}
