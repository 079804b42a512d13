/*
 * Turns what Journal.Read finds in the store into cards under the list: enabling the component
 * runs Refresh, which destroys the old cards and builds new ones.
 */
using System.Globalization;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Stats;

/// <summary>The journal: one card per chapter with the choices taken in it, rebuilt each time it opens.</summary>
public sealed class JournalView : Component
{
    public const float CardWidth = 960f;
    /// <summary>
    /// 80 less than the card; with centred children and no side padding, 40 stays free on each
    /// side.
    /// </summary>
    public const float InnerWidth = 880f;

    public RectTransform? list;
    public GameObject? empty;
    public GameArt? art;

    /// <summary>Where chapter texts come from; the text resources unless a test hands in its own.</summary>
    internal Func<int, string?>? loadChapter;

    public void Refresh()
    {
        // Without both, an enable changes nothing, not even the empty notice.
        if (list is null || art is null)
        {
            return;
        }

        // Loops over a copy, so destroying a card cannot disturb the walk.
        foreach (var card in list.gameObject.children.ToArray())
        {
            card.Destroy();
        }

        var chapters = Journal.Read(Host.Resources, loadChapter);
        // Read drops chapters without a readable choice, so zero chapters means nothing to show.
        empty?.SetActive(chapters.Count == 0);
        var p = art.Palette;
        foreach (var chapter in chapters)
        {
            var card = list.gameObject.Decor("JournalChapter" + chapter.chapter.ToString(CultureInfo.InvariantCulture), 0f, 0f, CardWidth, 120f, art.Ui.PanelLight).gameObject;
            var column = card.AddComponent<VerticalLayoutGroup>();
            column.childAlignment = TextAnchor.UpperCenter;
            column.spacing = 10f;
            column.padding = new RectOffset(0, 0, 24, 24);
            // The 120 given above is only a starting height; the card grows with its lines.
            card.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            card.Line("Text", 0f, 0f, InnerWidth, 60f, GameTexts.Format("stats.journalChapter", chapter.chapter, chapter.title), 40, TextAnchor.MiddleLeft, p.TextDark, bold: true);
            foreach (var choice in chapter.choices)
            {
                var line = card.Text("Choice", 0f, 0f, InnerWidth, 50f, GameTexts.Format("stats.journalChoice", choice), 34, TextAnchor.UpperLeft, p.TextDark);
                // Fits each choice to its text, so a tall label lengthens the card.
                line.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            }
        }
    }

    protected override void OnEnable() => Refresh();
}
