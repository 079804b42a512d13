using System.Globalization;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// One row of the chapter list. What it shows follows from the player's level and the chapter's
/// read flag alone: locked below the unlock level, then open, then read (with a way to read it
/// again after a video).
/// </summary>
public sealed class ChapterItem : Component
{
    public int chapterID;
    public Text? title;
    public GameObject? readBtn;
    public GameObject? reLoadBtn;
    public GameObject? hasReadImage;
    public GameObject? lockBtn;
    public Text? lockText;
    public UIManager? uiManager;
    public StoryPanel? storyPanel;

    /// <summary>The chapter's number, beside its title.</summary>
    public Text? numberText;

    public void Setup(int index, StoryPanel panel)
    {
        storyPanel = panel;
        chapterID = index + 1;
        if (title is not null)
        {
            title.text = index >= 0 && index < GameData.chapterTitles.Count ? GameData.chapterTitles[index] : string.Empty;
        }

        if (numberText is not null)
        {
            numberText.text = chapterID.ToString(CultureInfo.InvariantCulture);
        }

        Refresh();
    }

    public void Refresh()
    {
        var need = GameData.ChapterUnlockLevel(chapterID);
        var read = GameData.IsBought(chapterID, BuyType.Chapter);
        var open = GameData.PlayerLevel() >= need;
        readBtn?.SetActive(!read && open);
        reLoadBtn?.SetActive(read && open);
        hasReadImage?.SetActive(read && open);
        lockBtn?.SetActive(!open);
        if (lockText is not null)
        {
            lockText.text = UnlockText(need);
        }
    }

    public void OnItemBought(BuyType type)
    {
        if (type == BuyType.Chapter)
        {
            Refresh();
        }
    }

    /// <summary>Opens the chapter in the reader where it was left, in place of the list.</summary>
    public void Read()
    {
        Sound.PlayEffect(GameTexts.Sound("click"));
        var reader = uiManager?.storyReadPanel;
        if (reader is not null)
        {
            reader.gameObject.SetActive(true);
            reader.OpenChapter(chapterID);
        }

        storyPanel?.gameObject.SetActive(false);
    }

    /// <summary>Reads a read chapter again from its start, after a video; the reader opens over the list.</summary>
    public void reLoad() => RewardedVideoService.Instance?.ShowRewardedVideo(OnVideoReward);

    public void OnVideoReward()
    {
        GameData.ResetChapterSection(chapterID);
        var reader = uiManager?.storyReadPanel;
        if (reader is not null)
        {
            reader.gameObject.SetActive(true);
            reader.OpenChapter(chapterID);
        }

        Sound.PlayEffect(GameTexts.Sound("click"));
    }

    public void LockClick()
    {
        Sound.PlayEffect(GameTexts.Sound("click"));
        uiManager?.ShowMessage(UnlockText(GameData.ChapterUnlockLevel(chapterID)));
    }

    /// <summary>The unlock-level format, for the lock's label and its message alike.</summary>
    public static string UnlockText(int level) => GameTexts.Format("storyScreens.unlockLevel", level);

    protected override void Awake()
    {
        uiManager = FindFirstObjectOfType<UIManager>();
        GameData.PlayerLevelChanged.Add(Refresh);
        GameData.ItemBought.Add(OnItemBought);
    }

    protected override void OnDestroy()
    {
        GameData.PlayerLevelChanged.Remove(Refresh);
        GameData.ItemBought.Remove(OnItemBought);
    }
}
