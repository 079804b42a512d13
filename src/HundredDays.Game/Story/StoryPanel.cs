using System.Globalization;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The chapter list: one row per chapter, made from the row template the first time the list is
/// shown and kept from then on. Opening it takes the Main screen's new-chapter tip away.
/// </summary>
public sealed class StoryPanel : Component
{
    public RectTransform? chapterParent;
    public GameObject? newChapterTip;
    public Template<ChapterItem>? chapterItemTemplate;

    /// <summary>Where the rows' read buttons are registered as they are made, so tests and the tutorial can find them.</summary>
    public ControlRegistry? controls;

    /// <summary>The registered name of the first row's read button; row n's is this name followed by n.</summary>
    public const string ReadButtonName = "ReadButton";

    /// <summary>Makes the rows, once: a list that already has rows is left as it is.</summary>
    public void BuildList()
    {
        if (chapterParent is null || chapterParent.childCount > 0 || chapterItemTemplate is null)
        {
            return;
        }

        for (var i = 0; i < GameData.chapterTitles.Count; i++)
        {
            var item = chapterItemTemplate.Instantiate(chapterParent.gameObject);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            item.gameObject.name = "ChapterItem" + number;
            item.Setup(i, this);
            if (controls is not null && item.readBtn is not null)
            {
                if (i == 0)
                {
                    controls.Add(ReadButtonName, item.readBtn);
                }

                controls.Add(ReadButtonName + number, item.readBtn);
            }
        }
    }

    protected override void Awake()
    {
        var path = GameTexts.Ui("storyScreens.chapterItemTemplate");
        if (Host.Templates.Exists(path))
        {
            chapterItemTemplate = Host.Templates.Load<ChapterItem>(path);
        }
    }

    protected override void OnEnable()
    {
        newChapterTip?.SetActive(false);
        BuildList();
    }
}
