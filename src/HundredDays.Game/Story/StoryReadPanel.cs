using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The chapter reader. It types one section at a time at ten characters a second, then offers the
/// section's choices (or a continue button); the section reached is stored, so a chapter that is
/// left resumes there. After the last section it sums up what this reading changed and pays the
/// chapter's money, plainly or, after a video, three or four times the base.
/// A chapter text that is missing, empty or broken never throws: the reader shows the missing
/// message, or shows no way on and stays closable.
/// </summary>
public sealed class StoryReadPanel : Component
{
    public Image? sceneImage;
    public Image? charImage;
    public Text? chapterText;
    public GameObject? option;
    public GameObject[] optionsBtn = [];
    public ScrollRect? scrollRect;
    public GameObject? end;
    public ContentSizeFitter? sizeFitter;
    public GameObject? chapterRewardPanel;
    public Text? chapterRewardText;
    public Text? chapterMoneyText;

    public List<string> sections = [];
    public List<string> optionBlocks = [];
    public int currentChapter;
    public UIManager? uiManager;
    public List<StatReward> chosenRewards = [];

    /// <summary>The open chapter's number and title, over the page.</summary>
    public Text? titleText;

    /// <summary>The line that tells how to skip the typing; shown while a section types.</summary>
    public GameObject? skipHint;

    /// <summary>What the reader switches off with itself once the reward is collected (the chapter list), so the reward floats over the Main screen.</summary>
    public GameObject? chapterList;

    /// <summary>Characters typed per second.</summary>
    public const float TypingRate = 10f;

    /// <summary>Chance in ten thousand that a video pays three times the base rather than four.</summary>
    public const int TripleChance = 5000;

    /// <summary>Where chapter texts come from; the text resources unless a test hands in its own.</summary>
    internal Func<int, string?>? loadChapter;

    private Tween? typing;

    /// <summary>Whether a section is being typed now.</summary>
    public bool IsTyping => typing is not null && typing.IsActive();

    public void OpenChapter(int chapter)
    {
        currentChapter = chapter;
        chosenRewards.Clear();
        var text = loadChapter is not null ? loadChapter(chapter) : ChapterSource.Load(chapter, Host.Resources, StringTable.Shared);
        if (string.IsNullOrEmpty(text))
        {
            // Nothing of an earlier chapter may stay pressable under the new chapter's id.
            StopReading();
            sections.Clear();
            optionBlocks.Clear();
            uiManager?.ShowMessage(GameTexts.Ui("storyScreens.chapterMissing"));
            return;
        }

        var parsed = ChapterText.Parse(text, ChapterFormat.Shared);
        sections.Clear();
        sections.AddRange(parsed.sections);
        optionBlocks.Clear();
        optionBlocks.AddRange(parsed.optionBlocks);
        if (titleText is not null)
        {
            var index = chapter - 1;
            var name = index >= 0 && index < GameData.chapterTitles.Count ? GameData.chapterTitles[index] : string.Empty;
            titleText.text = GameTexts.Format("storyScreens.chapterNumber", chapter) + "\n" + name;
        }

        ShowSection();
    }

    /// <summary>Goes on from the section shown: the next section, or the end panel after the last.</summary>
    public void NextSection()
    {
        var s = GameData.ChapterSection(currentChapter);
        if (s < sections.Count - 1)
        {
            GameData.AdvanceChapterSection(currentChapter);
            ShowSection();
            return;
        }

        int hg = 0, ml = 0, qs = 0;
        foreach (var r in chosenRewards)
        {
            hg += r.hg;
            ml += r.ml;
            qs += r.qs;
        }

        var summary = GameTexts.Ui("clear") + SummaryPart("hg", hg) + SummaryPart("ml", ml) + SummaryPart("qs", qs);
        if (summary.Length == 0)
        {
            summary = GameTexts.Ui("storyScreens.noChange");
        }

        SetText(chapterRewardText, summary);
        SetText(chapterMoneyText, GameData.ChapterMoney(currentChapter).ToString(CultureInfo.InvariantCulture) + GameTexts.Ui("storyScreens.moneySuffix"));
        chapterRewardPanel?.SetActive(true);
    }

    /// <summary>Finishes the typing at once: the whole section shows, then its choices.</summary>
    public void SkipChapter()
    {
        if (IsTyping)
        {
            typing!.Complete();
        }
    }

    public void NormalChapterReward()
    {
        if (!RewardStillOffered())
        {
            return;
        }

        GameData.Buy(currentChapter, BuyType.Chapter, 0);
        Reward(GameData.ChapterMoney(currentChapter));
        LeaveAfterReward();
    }

    public void VideoChapterReward()
    {
        var m = Random.Range(0, 10000) < TripleChance ? 3 : 4;
        RewardedVideoService.Instance?.ShowRewardedVideo(() => OnVideoReward(m));
    }

    /// <summary>Stops the typing where it is, without its choices, and empties the page; the scene's close action hides the reader.</summary>
    public void Close() => StopReading();

    /// <summary>The scroll view's change hook: the typing keeps the view on the newest line by itself.</summary>
    public void OnScrollRectChanged()
    {
    }

    internal void RefreshAppearance()
    {
        if (uiManager is null)
        {
            return;
        }

        SetSprite(charImage, uiManager.allClothing, uiManager.curClothing);
        SetSprite(sceneImage, uiManager.allScene, uiManager.curScene);
    }

    internal void ShowSection()
    {
        var s = GameData.ChapterSection(currentChapter);

        // A stored section past the text (the chapter got shorter) or below it starts the chapter over.
        if (s < 0 || s >= sections.Count)
        {
            GameData.ResetChapterSection(currentChapter);
            s = 0;
        }

        option?.SetActive(false);
        end?.SetActive(false);
        if (scrollRect?.content is { } content)
        {
            content.anchoredPosition = Vector2.Zero;
        }

        typing?.Kill();
        if (chapterText is null)
        {
            OnSectionTyped(s);
            return;
        }

        chapterText.text = GameTexts.Ui("clear");
        skipHint?.SetActive(true);
        var section = sections[s];
        typing = chapterText.DOText(section, section.Length / TypingRate)
            .SetEase(Ease.Linear)
            .OnUpdate(OnTypingUpdate)
            .OnComplete(() => OnSectionTyped(s));
    }

    internal static StatReward ParseReward(string text) => ChapterParser.ParseReward(text, ChapterFormat.Shared);

    internal void OnTypingUpdate()
    {
        // Fit first, then scroll: the view then shows the line the latest letter went on.
        sizeFitter?.SetLayoutVertical();
        if (scrollRect is not null && scrollRect.verticalNormalizedPosition != 0f)
        {
            scrollRect.verticalNormalizedPosition = 0f;
        }
    }

    internal void OnSectionTyped(int s)
    {
        skipHint?.SetActive(false);
        if (s >= optionBlocks.Count)
        {
            end?.SetActive(true);
            option?.SetActive(false);
            return;
        }

        option?.SetActive(false);
        option?.SetActive(true);
        var block = ChapterParser.ParseBlock(optionBlocks[s], optionsBtn.Length, ChapterFormat.Shared);
        if (!block.ok)
        {
            // A block that cannot be read offers no way on; the reader can still be closed.
            option?.SetActive(false);
            return;
        }

        for (var j = 0; j < optionsBtn.Length; j++)
        {
            var buttonObject = optionsBtn[j];
            if (j >= block.choices.Count)
            {
                buttonObject.SetActive(false);
                continue;
            }

            var choice = block.choices[j];
            var suffix = GameTexts.Ui("clear");
            var enabled = true;
            if (choice.requirement is { } need)
            {
                foreach (var (stat, value, key) in Stats())
                {
                    if (need.Blocks(stat, value))
                    {
                        suffix += GameTexts.Format("storyScreens.requirement." + key, need.value);
                        enabled = false;
                    }
                }
            }

            var button = buttonObject.GetComponent<Button>();
            if (button is not null)
            {
                button.interactable = enabled;
                var reward = choice.reward;
                var (chapter, section, index) = (currentChapter, s, j);
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(() =>
                {
                    GameData.RecordChoice(chapter, section, index);
                    OnOptionChosen(reward);
                });
            }

            var label = buttonObject.GetComponentInChildren<Text>(includeInactive: true);
            if (label is not null)
            {
                label.text = choice.label + suffix;
            }

            buttonObject.SetActive(true);
        }
    }

    internal void OnOptionChosen(StatReward reward)
    {
        if (!GameData.IsBought(currentChapter, BuyType.Chapter))
        {
            Reward(reward);
            chosenRewards.Add(reward);
        }

        NextSection();
    }

    internal void OnVideoReward(int multiplier)
    {
        if (!RewardStillOffered())
        {
            return;
        }

        GameData.Buy(currentChapter, BuyType.Chapter, 0);
        Reward((multiplier * GameData.chapterMoneyBase) + (GameData.chapterMoneyStep * (currentChapter - 1)));
        LeaveAfterReward();
    }

    protected override void Awake()
    {
        sections = [];
        optionBlocks = [];
        chosenRewards = [];
        currentChapter = 0;
        uiManager = FindFirstObjectOfType<UIManager>();
    }

    // Space and Enter click the page (the scene's keyboard shortcuts), so no key reaches it through a popup.
    protected override void OnEnable() => RefreshAppearance();

    private static (StoryStat Stat, int Value, string Key)[] Stats() =>
        [(StoryStat.hg, GameData.hg, "hg"), (StoryStat.ml, GameData.ml, "ml"), (StoryStat.qs, GameData.qs, "qs")];

    private static string SummaryPart(string stat, int total)
    {
        if (total == 0)
        {
            return string.Empty;
        }

        var sign = total > 0 ? GameTexts.Ui("reward.plus") : GameTexts.Ui("clear");
        return GameTexts.Format("storyScreens.summary." + stat, sign, total);
    }

    // The money is paid once per end panel: a second press, or a video that grants twice, finds it gone.
    private bool RewardStillOffered() => chapterRewardPanel is null || chapterRewardPanel.activeSelf;

    private void LeaveAfterReward()
    {
        chapterRewardPanel?.SetActive(false);
        gameObject.SetActive(false);
        chapterList?.SetActive(false);
    }

    private void Reward(StatReward reward)
    {
        if (uiManager is not null)
        {
            // Over the reader, which came to the front of the dialogs when it opened: the change is seen as it is made.
            uiManager.rewardParent?.SetAsLastSibling();
            uiManager.ShowReward(reward);
        }
        else
        {
            GameData.ApplyReward(reward);
        }
    }

    private void Reward(int money) => Reward(new StatReward(0, 0, 0, money));

    private void StopReading()
    {
        typing?.Kill();
        typing = null;
        SetText(chapterText, GameTexts.Ui("clear"));
        skipHint?.SetActive(false);
        option?.SetActive(false);
        end?.SetActive(false);
        chapterRewardPanel?.SetActive(false);
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }

    private static void SetSprite(Image? image, Sprite[] table, int id)
    {
        if (image is not null && id >= 1 && id <= table.Length)
        {
            image.sprite = table[id - 1];
        }
    }
}
