using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The story screens: the chapter list, the reader and the endings list, all three over the whole
/// screen with the bottom bar covered, so a story screen is left only by its own close button (or
/// Escape). The Story entry heads the Main screen's left column, and the new-chapter tip opens the
/// list too. Collecting a chapter's reward leaves the story for the Main screen, where the reward
/// floats up; closing the reader early goes back to the list.
/// </summary>
public static class StoryFeature
{
    public const string EntryName = "StoryButton";

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        ctx.Host.Templates.Register(GameTexts.Ui("storyScreens.chapterItemTemplate"), parent => ChapterItemTemplate.Build(parent, art));

        var endings = EndingsScreen.Build(ctx);
        var list = ChapterListScreen.Build(ctx, endings);
        ctx.Ui.storyReadPanel = StoryReaderScreen.Build(ctx, list.gameObject);

        void Open() => list.gameObject.SetActive(true);

        var entry = ctx.Controls[MainFeature.LeftColumn].EntryButton(EntryName, art.Icon(IconKind.Story), GameTexts.Ui("storyScreens.entry"), art, Open);
        entry.transform.SetAsFirstSibling();
        ctx.Controls.Add(entry);

        // The tip the Main screen shows for an unread open chapter is the list's tip, and a way in.
        if (ctx.Controls.TryGet("NewChapterTip", out var tip))
        {
            list.newChapterTip = tip;
            if (tip.GetComponent<Image>() is { } image)
            {
                image.raycastTarget = true;
            }

            var click = tip.AddComponent<ClickSound>();
            var button = tip.AddComponent<Button>();
            button.onClick.AddListener(click.Click);
            button.onClick.AddListener(Open);
        }
    }
}
