using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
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

    /// <summary>The scroll view of the rows; each opening brings the chapter to read next into it.</summary>
    public ScrollRect? listScroll;

    /// <summary>Room left above the row scrolled to: the row before it, the last one read, stays in view.</summary>
    public const float ScrollMargin = 170f;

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

    /// <summary>
    /// Scrolls to the first open chapter not yet read, or to the newest open one when all of those are
    /// read, so a player on day 60 does not scroll past twenty read chapters each time.
    /// </summary>
    public void ScrollToNext()
    {
        if (chapterParent is null || listScroll?.content is not { } content)
        {
            return;
        }

        var level = GameData.PlayerLevel();
        ChapterItem? target = null;
        foreach (var row in chapterParent.Children)
        {
            if (row.gameObject.GetComponent<ChapterItem>() is not { } item || level < GameData.ChapterUnlockLevel(item.chapterID))
            {
                continue;
            }

            target = item;
            if (!GameData.IsBought(item.chapterID, BuyType.Chapter))
            {
                break;
            }
        }

        if (target is null)
        {
            content.anchoredPosition = Vector2.Zero;
            return;
        }

        // The rows are placed by the layout pass; run it now so the row's place is known.
        LayoutRebuilder.ForceRebuildLayoutImmediate(listScroll.transform);
        var rowTop = -target.transform.anchoredPosition.Y - (target.transform.size.Y * (1f - target.transform.pivot.Y));
        content.anchoredPosition = new Vector2(0f, MathF.Max(0f, rowTop - ScrollMargin));
        listScroll.StopMovement();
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
        ScrollToNext();
    }
}
