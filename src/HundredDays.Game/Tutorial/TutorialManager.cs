using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// Walks a new player through the first four days. Which groups of the screen are shown and which
/// one button must be pressed next is worked out from the game state each time something may have
/// moved the player on: at scene start, on every day, on the money of the third Live income, and on
/// every click of the highlighted button. Once the fourth day's step has been shown the tutorial is
/// marked done in the store and does nothing again, even after a reset.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float SmoothnessFrom = 0.6f;
    public const float SmoothnessTo = 0.02f;
    public const float SmoothnessSeconds = 0.6f;

    /// <summary>Live income events, since the game started, after which the Live upgrade is shown.</summary>
    public const int LiveTapsBeforeUpgrade = 3;

    public TutorialFadeImage? tutorialBG;
    public RectTransform? tutorialFinger;
    public GameObject? clickTip;
    public GameObject? main_right;
    public GameObject? main_left;
    public GameObject? main_bottom;
    public GameObject? main_bottom_upgrade;
    public GameObject? upgradePanel;
    public GameObject? upgrade_normal;
    public GameObject? upgrade_close;
    public GameObject? liveButton;
    public GameObject? livePanel;
    public GameObject? liveClickTip;
    public GameObject? live_bottom;
    public GameObject? live_upgrade;
    public GameObject? live_upgradePanel;
    public GameObject? live_upgradeNormal;
    public GameObject? live_upgradeClose;
    public GameObject? AIBtn;

    /// <summary>The Main screen's side columns, shown and hidden with the bar group on their side.</summary>
    public GameObject? sideLeft;
    public GameObject? sideRight;

    /// <summary>The popups, so that none left open covers the button the hole is cut over.</summary>
    public PopupStack? popups;

    public TutorialHighlight? currentHighlight;

    private Tween? fadeTween;

    /// <summary>Whether the fourth day's step has been shown, in this run or an earlier one.</summary>
    public static bool Done => GameData.Preferences.GetInt(GameData.Keys.tutorialDone, 0) != 0;

    public void ShowCurrentStep()
    {
        if (Done)
        {
            return;
        }

        // A step worked out while a button is still highlighted (a money change, a new day by
        // automatic taps) starts from a clear screen, so there is never more than one hole.
        LetGo();
        SetLeft(false);
        SetShown(main_right, false);
        SetShown(sideRight, false);
        SetShown(main_bottom, false);
        SetShown(clickTip, false);
        SetShown(liveClickTip, false);

        var level = GameData.PlayerLevel();
        switch (level)
        {
            case 1:
                SetShown(clickTip, true);
                break;
            case 2:
                WorkUpgradeStep();
                break;
            case 3:
                LiveStep();
                break;
            default:
                // One tap can cross two days once the work level is high, and a save can be from
                // before the tutorial: every day from the fourth on ends the tutorial with every
                // group shown, the Live bar too, so nobody is ever left without the controls.
                SetLeft(true);
                SetShown(main_right, true);
                SetShown(sideRight, true);
                SetShown(main_bottom, true);
                SetShown(live_bottom, true);
                if (level == 4)
                {
                    HighlightButton(AIBtn);
                }

                GameData.Preferences.SetInt(GameData.Keys.tutorialDone, 1);
                break;
        }
    }

    /// <summary>The money of the third Live income since the start moves the Live step on.</summary>
    public void OnMoneyChanged()
    {
        if (GameData.liveTapCount == LiveTapsBeforeUpgrade)
        {
            ShowCurrentStep();
        }
    }

    /// <summary>Dims the screen around <paramref name="target"/>, points at it and waits for its click.</summary>
    public void HighlightButton(GameObject? target)
    {
        if (target is null)
        {
            return;
        }

        Log("tutorial.log.highlight");
        CloseCovering(target);
        tutorialBG?.gameObject.SetActive(true);

        // The group or panel of the target may have been shown this very frame: lay the screen out
        // now, so the hole is cut where the button is and not where it was before the layout.
        LayoutRebuilder.ForceRebuildLayoutImmediate(Root(target).transform);
        currentHighlight = target.GetComponent<TutorialHighlight>();
        if (currentHighlight is null)
        {
            Log("tutorial.log.added");
            currentHighlight = target.AddComponent<TutorialHighlight>();
        }

        currentHighlight.enabled = true;
        currentHighlight.GetTarget()?.UpdateRect();
        Host.Log.LogInformation("{Line}", GameTexts.Ui("tutorial.log.target") + currentHighlight.name);
        currentHighlight.GetComponent<Button>()?.onClick.AddListener(OnHighlightedClick);
        PointAt(target.transform);

        fadeTween?.Kill();
        fadeTween = Tweens.To(this, static () => SmoothnessFrom, SetFadeSmoothness, SmoothnessTo, SmoothnessSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Runs after the highlighted button's own actions, so the next step sees what they did.</summary>
    public void OnHighlightedClick()
    {
        LetGo();
        ShowCurrentStep();
    }

    public void SetFadeSmoothness(float value)
    {
        if (tutorialBG is not null)
        {
            tutorialBG.smoothness = value;
        }
    }

    protected override void Awake()
    {
        tutorialBG?.gameObject.SetActive(false);
        GameData.PlayerLevelChanged.Add(ShowCurrentStep);
        GameData.MoneyChanged.Add(OnMoneyChanged);
    }

    protected override void Start() => ShowCurrentStep();

    protected override void OnDestroy()
    {
        GameData.PlayerLevelChanged.Remove(ShowCurrentStep);
        GameData.MoneyChanged.Remove(OnMoneyChanged);
    }

    private void WorkUpgradeStep()
    {
        SetShown(main_bottom, true);
        var upgraded = GameData.workLevel >= 1;
        var open = IsShown(upgradePanel);
        if (!upgraded)
        {
            HighlightButton(open ? upgrade_normal : main_bottom_upgrade);
        }
        else if (open)
        {
            HighlightButton(upgrade_close);
        }
        else
        {
            SetShown(clickTip, true);
        }
    }

    private void LiveStep()
    {
        SetShown(main_bottom, true);
        SetLeft(true);
        SetShown(live_bottom, false);
        if (!IsShown(livePanel))
        {
            HighlightButton(liveButton);
            return;
        }

        if (GameData.liveTapCount < LiveTapsBeforeUpgrade)
        {
            SetShown(liveClickTip, true);
            return;
        }

        SetShown(live_bottom, true);
        var upgraded = GameData.liveLevel >= 1;
        var open = IsShown(live_upgradePanel);
        if (!upgraded)
        {
            HighlightButton(open ? live_upgradeNormal : live_upgrade);
        }
        else if (open)
        {
            HighlightButton(live_upgradeClose);
        }
        else
        {
            SetShown(liveClickTip, true);
        }
    }

    /// <summary>Takes the dimming, the finger, the hole and the click listener off the highlighted button.</summary>
    private void LetGo()
    {
        tutorialBG?.gameObject.SetActive(false);
        tutorialFinger?.gameObject.SetActive(false);
        if (currentHighlight is not null)
        {
            currentHighlight.enabled = false;
            currentHighlight.GetComponent<Button>()?.onClick.RemoveListener(OnHighlightedClick);
        }
    }

    /// <summary>The finger goes onto the target, keeping its size on the screen, and is shown.</summary>
    private void PointAt(RectTransform target)
    {
        if (tutorialFinger is null)
        {
            return;
        }

        var worldScale = tutorialFinger.lossyScale;
        tutorialFinger.SetParent(target, worldPositionStays: true);
        var parentScale = target.lossyScale;
        tutorialFinger.localScale = new Vector3(
            parentScale.X == 0f ? 1f : worldScale.X / parentScale.X,
            parentScale.Y == 0f ? 1f : worldScale.Y / parentScale.Y,
            parentScale.Z == 0f ? 1f : worldScale.Z / parentScale.Z);
        tutorialFinger.localPosition = Vector3.Zero;
        tutorialFinger.gameObject.SetActive(true);
    }

    /// <summary>
    /// Closes the popups left open over the target (a panel still up when automatic taps bring a
    /// new day), which would otherwise sit between the hole and the button with their close
    /// buttons dimmed. The popup that holds the target stays.
    /// </summary>
    private void CloseCovering(GameObject target)
    {
        GameObject? last = null;
        while (popups?.Topmost is { } top && top != last && !target.transform.IsChildOf(top.transform))
        {
            last = top;
            if (!popups.CloseTopmost())
            {
                break;
            }
        }
    }

    private static GameObject Root(GameObject o)
    {
        while (o.parent is { } up)
        {
            o = up;
        }

        return o;
    }

    private void SetLeft(bool shown)
    {
        SetShown(main_left, shown);
        SetShown(sideLeft, shown);
    }

    private static void SetShown(GameObject? o, bool shown) => o?.SetActive(shown);

    /// <summary>Shown means its own flag is set, whether or not its parents are.</summary>
    private static bool IsShown(GameObject? o) => o is { activeSelf: true };

    private void Log(string text) => Host.Log.LogInformation("{Line}", GameTexts.Ui(text));
}
