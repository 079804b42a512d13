using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Live;
using HundredDays.Game.Main;
using HundredDays.Game.Story;

namespace HundredDays.Game.Shell;

/// <summary>
/// The root of the game scene's interface. Other components find it once and reach the mode panels,
/// the tap hints and the picture tables through it. It owns the message popup, the floating reward,
/// the story-end popup and the reset dialog, and grants +1 to each stat on every level change.
/// </summary>
public sealed class UIManager : Component, IUiManager
{
    public Sprite[] allScene = [];
    public Sprite[] allClothing = [];
    public MainPanel? mainPanel;
    public LivePanel? livePanel;

    /// <summary>The chapter reader; the chapter rows show it and open their chapter in it.</summary>
    public StoryReadPanel? storyReadPanel;
    public AIPanel? aiPanel;
    public RectTransform? msgObj;
    public GameObject? mainClickTip;
    public GameObject? liveClickTip;
    public GameObject? storyEndTip;
    public Text? storyEndTitle;
    public Text? storyEndMsg;
    public Text? storyEndhg;
    public Text? storyEndml;
    public Text? storyEndqs;
    public RectTransform? rewardParent;
    public Template<RewardFX>? rewardFxTemplate;
    public int curClothing;
    public int curScene;
    public GameObject? Loading;
    public GameObject? ResetGamePanel;
    public Text? ResetGameText;
    public Text? ResetGameText1;

    /// <summary>The colour the second reset label blinks from; it blinks up to opaque white.</summary>
    public ColorF resetBlinkFrom = new(1f, 1f, 1f, 0.2f);

    /// <summary>Seconds the reset text takes to type out.</summary>
    public const float ResetTypeSeconds = 2f;

    /// <summary>Seconds a message stays up after the latest one.</summary>
    public const float MessageSeconds = 2f;

    private DelayedCall? hideMessage;
    private Tween? resetTyping;
    private Tween? resetBlink;

    IMainPanel? IUiManager.mainPanel => mainPanel;

    ILivePanel? IUiManager.livePanel => livePanel;

    IAIPanel? IUiManager.aiPanel => aiPanel;

    GameObject? IUiManager.mainClickTip => mainClickTip;

    GameObject? IUiManager.liveClickTip => liveClickTip;

    /// <summary>Shows <paramref name="text"/> in the popup; it goes away 2 s after the latest message.</summary>
    public void ShowMessage(string text)
    {
        hideMessage?.Cancel();
        if (msgObj is null)
        {
            return;
        }

        var label = msgObj.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null)
        {
            label.text = text;
        }

        msgObj.gameObject.SetActive(true);
        msgObj.SetAsLastSibling();
        hideMessage = Invoke(HideMessage, MessageSeconds);
    }

    public void HideMessage() => msgObj?.gameObject.SetActive(false);

    /// <summary>Plays the reward sound and floats a reward effect, which applies the reward at once.</summary>
    public void ShowReward(StatReward reward)
    {
        Sound.PlayEffect(GameTexts.Sound("reward"));
        if (rewardFxTemplate is null || rewardParent is null)
        {
            // Without the effect the reward must still count.
            GameData.ApplyReward(reward);
            return;
        }

        var fx = rewardFxTemplate.Instantiate(rewardParent.gameObject);
        fx.Show(reward);
    }

    /// <summary>Picks the ending from the stats, records it and opens the story-end popup.</summary>
    public void ShowStoryEnd()
    {
        // A scene without the popup still records the ending it reached.
        if (storyEndTip is { activeSelf: true })
        {
            return;
        }

        var e = EndingRule.Pick(GameData.hg, GameData.ml, GameData.qs);
        GameData.Buy(e, BuyType.StoryEnd, 0);
        SetText(storyEndTitle, e < GameData.endingTitles.Count ? GameData.endingTitles[e] : string.Empty);
        SetText(storyEndMsg, e < GameData.endingTexts.Count ? GameData.endingTexts[e] : string.Empty);
        SetText(storyEndhg, GameData.hg.ToString(GameTexts.Invariant));
        SetText(storyEndml, GameData.ml.ToString(GameTexts.Invariant));
        SetText(storyEndqs, GameData.qs.ToString(GameTexts.Invariant));
        storyEndTip?.SetActive(true);
    }

    /// <summary>Closes the story-end popup; the next level change at 100 or above opens it again.</summary>
    public void CloseStoryEnd() => storyEndTip?.SetActive(false);

    /// <summary>Opens the reset dialog, types its text and resets every bit of progress at once.</summary>
    public void ResetGame()
    {
        var button = ResetGamePanel?.GetComponent<Button>();
        ResetGamePanel?.SetActive(true);
        ResetGamePanel?.transform.SetAsLastSibling();
        if (button is not null)
        {
            button.interactable = false;
        }

        resetTyping?.Kill();
        resetBlink?.Kill();
        if (ResetGameText1 is not null)
        {
            ResetGameText1.gameObject.SetActive(false);
            ResetGameText1.color = resetBlinkFrom;
        }

        if (ResetGameText is not null)
        {
            ResetGameText.text = GameTexts.Ui("clear");
            resetTyping = ResetGameText.DOText(GameTexts.Ui("reset.text"), ResetTypeSeconds)
                .SetEase(Ease.Linear)
                .OnComplete(() => OnResetTyped(button));
        }

        GameData.ResetAll();
        if (ResetGameText is null)
        {
            OnResetTyped(button);
        }
    }

    /// <summary>Leaves the reset dialog once it is ready; its button calls this.</summary>
    public void CloseResetGame()
    {
        resetBlink?.Kill();
        ResetGamePanel?.SetActive(false);
    }

    /// <summary>The reward of every level change: +1 to each stat, and the ending from level 100 on.</summary>
    public void OnLevelUp()
    {
        ShowReward(new StatReward(1, 1, 1, 0));
        if (GameData.PlayerLevel() >= 100)
        {
            ShowStoryEnd();
        }
    }

    protected override void Awake()
    {
        curClothing = 0;
        curScene = 0;
        GameData.PlayerLevelChanged.Add(OnLevelUp);
        var path = GameTexts.Resource("rewardFx");
        if (Host.Templates.Exists(path))
        {
            rewardFxTemplate = Host.Templates.Load<RewardFX>(path);
        }
    }

    protected override void Start()
    {
        // A player who muted last time expects silence from the first note.
        Sound.MuteMusic(!GameData.musicOn);
        Sound.MuteEffects(!GameData.soundOn);
        Sound.PlayMusic(GameTexts.Sound("music"));

        mainPanel?.gameObject.SetActive(true);
        aiPanel?.gameObject.SetActive(false);
        livePanel?.gameObject.SetActive(false);

        var seen = GameData.Preferences.GetInt(GameData.Keys.firstLoading, 0);
        Loading?.SetActive(seen == 0);
    }

    protected override void OnDestroy() => GameData.PlayerLevelChanged.Remove(OnLevelUp);

    private void OnResetTyped(Button? button)
    {
        if (ResetGameText1 is not null)
        {
            ResetGameText1.gameObject.SetActive(true);
            resetBlink = ResetGameText1.DOColor(ColorF.White, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }

        if (button is not null)
        {
            button.interactable = true;
        }
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }
}
