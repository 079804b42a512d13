using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>
/// The heads-up display of Main mode: day, days left, experience, money, the three stats, the
/// character over the scene, and a gain effect floating up from each paid work tap. It keeps the
/// UI manager's picture cache, so pictures are reassigned only when the selection changes.
/// A paid tap's gain starts where the finger touched, with a ring at that spot; a new day pops the
/// day label and shows a short banner; a tap refused for want of money says so, now and then.
/// </summary>
public sealed class MainPanel : Component, IMainPanel
{
    public Text? dayText;
    public Text? expSliderText;
    public Image? expSlider;
    public Text? moneyText;
    public Text? endText;
    public Image? hgSlider;
    public Text? hgText;
    public Image? mlSlider;
    public Text? mlText;
    public Image? qsSlider;
    public Text? qsText;
    public RectTransform? ClickParent;
    public Image? sceneImage;
    public Image? charImage;
    public GameObject? clothingPanel;
    public GameObject? scenePanel;
    public GameObject? newChapterTip;
    public Template<AddExpFX>? expFxTemplate;
    public List<AddExpFX> expFxPool = [];
    public UIManager? uiManager;

    /// <summary>Rings that spread from the spot of a paid tap, used in turn.</summary>
    public Image[] pressRings = [];

    /// <summary>The short "Day N" banner of a new day, with its label.</summary>
    public GameObject? dayBanner;
    public Text? dayBannerText;

    /// <summary>The scene's named controls: the money hint names the Live mode once its button is there.</summary>
    public ControlRegistry? controls;

    /// <summary>The last story day: days left count down to it.</summary>
    public const int LastDay = 100;

    /// <summary>The least time between two "not enough money" messages of refused work taps.</summary>
    public const float MoneyHintSeconds = 4f;

    /// <summary>A touch older than this when its tap is carried out no longer gives the tap its place.</summary>
    public const float TouchPlaceSeconds = 0.5f;

    /// <summary>
    /// Where the gains of a burst start around the touch, in turn: the first right over it, the next
    /// ones off to alternate sides and a little higher, so a chip never lands on the one before it.
    /// All sit a little above the touch, so the finger's ring stays in view.
    /// </summary>
    public static readonly Vector2[] Fan =
    [
        new(0f, 0f), new(-105f, 60f), new(100f, 30f), new(-55f, 125f), new(110f, 95f), new(-10f, 160f),
    ];

    public const float Lift = 70f;

    /// <summary>A little chance on top of the fan, so a long burst does not look stamped.</summary>
    public const float Jitter = 10f;

    /// <summary>The part of the play area, around the effects' origin, that a gain may start in: inside the screen's sides and under the HUD.</summary>
    public static readonly Vector2 StartMin = new(-370f, -440f);
    public static readonly Vector2 StartMax = new(370f, 340f);

    public const float RingSeconds = 0.35f;
    public const float BannerInSeconds = 0.2f;
    public const float BannerHoldSeconds = 1.1f;
    public const float BannerOutSeconds = 0.4f;
    public const float DayPopScale = 1.25f;
    public const float DayPopSeconds = 0.14f;

    private readonly Queue<(Vector2 At, float Time)> touches = new();
    private bool picturesDrawn;
    private int dayShown;
    private int nextRing;
    private int fan;
    private float lastMoneyHint = float.NegativeInfinity;
    private Tween? dayPop;
    private readonly List<Tween> bannerTweens = [];
    private (Tween? Grow, Tween? Fade)[] ringTweens = [];

    public void Refresh()
    {
        var level = GameData.PlayerLevel();
        SetText(dayText, GameTexts.Format("main.day", level));
        SetText(endText, DaysLeftText(level));
        var need = GameData.levelExpBase + (GameData.levelExpStep * (level - 1));
        SetText(expSliderText, string.Format(GameData.culture, GameTexts.Ui("main.experience"), GameData.FormatDecimal(GameData.levelProgress), need));
        SetFill(expSlider, GameData.levelProgress / need);
        SetText(moneyText, GameData.FormatMoney(GameData.money));
        RefreshStats();

        if (uiManager is null)
        {
            return;
        }

        // The first redraw assigns both pictures even when a stored id of 0 equals the empty cache.
        var first = !picturesDrawn;
        picturesDrawn = true;
        if (first || uiManager.curClothing != GameData.clothingId)
        {
            uiManager.curClothing = GameData.clothingId;
            SetSprite(charImage, uiManager.allClothing, GameData.clothingId);
        }

        if (first || uiManager.curScene != GameData.sceneId)
        {
            uiManager.curScene = GameData.sceneId;
            SetSprite(sceneImage, uiManager.allScene, GameData.sceneId);
        }
    }

    public void OnLevelChanged()
    {
        var level = GameData.PlayerLevel();
        for (var i = 1; i <= GameData.chapterTitles.Count; i++)
        {
            if (!GameData.IsBought(i, BuyType.Chapter) && level >= GameData.ChapterUnlockLevel(i))
            {
                newChapterTip?.SetActive(true);
            }
        }

        SetText(endText, DaysLeftText(level));

        // A day further on is a moment; a reset back to day 1 is not.
        if (level > dayShown && dayShown > 0)
        {
            ShowNewDay(level);
        }

        dayShown = level;

        // The level-up reward has just raised every stat without touching money, so no money
        // redraw follows; without this the stats would show yesterday's values until the next tap.
        RefreshStats();
    }

    public void OnAppearanceChanged(BuyType type)
    {
        if (type is not (BuyType.Clothing or BuyType.Scene))
        {
            return;
        }

        clothingPanel?.SetActive(false);
        scenePanel?.SetActive(false);
        Refresh();
    }

    /// <summary>The days-left label: the days to day 100, one day in the singular, and past day 100 the story's end.</summary>
    public static string DaysLeftText(int level) => (LastDay - level) switch
    {
        < 0 => GameTexts.Ui("main.storyOver"),
        1 => GameTexts.Ui("main.dayLeft"),
        var left => GameTexts.Format("main.daysLeft", left),
    };

    /// <summary>Floats one gain effect from where the tap touched, reusing the copy that landed first.</summary>
    public void OnWorkTap()
    {
        if (GameManager.gameStatus != GameStatus.Main || ClickParent is null)
        {
            return;
        }

        var touched = NextTouch(out var at);
        var from = Vector2.Zero;
        if (touched)
        {
            Ring(at);
            // A burst fans out; the first tap after a pause starts right over the touch again.
            fan = FlyingGains() == 0 ? 0 : (fan + 1) % Fan.Length;
            var jitter = new Vector2(Random.Range(-Jitter, Jitter), Random.Range(-Jitter, Jitter));
            from = Vector2.Clamp(at + Fan[fan] + new Vector2(0f, Lift) + jitter, StartMin, StartMax);
        }

        AddExpFX fx;
        if (expFxPool.Count == 0)
        {
            if (expFxTemplate is null)
            {
                return;
            }

            fx = expFxTemplate.Instantiate(ClickParent.gameObject);
        }
        else
        {
            fx = expFxPool[0];
            expFxPool.RemoveAt(0);
        }

        // The newest gain is drawn over the ones still in the air.
        fx.transform.SetAsLastSibling();
        fx.Play(from, () => expFxPool.Add(fx));
    }

    /// <summary>A work tap the money did not cover: the player's own taps hear why, at most every few seconds.</summary>
    public void OnWorkRefused()
    {
        if (GameManager.gameStatus != GameStatus.Main || !NextTouch(out _) || Time.time - lastMoneyHint < MoneyHintSeconds)
        {
            return;
        }

        lastMoneyHint = Time.time;
        var live = controls is not null && controls.TryGet("LiveButton", out _);
        uiManager?.ShowMessage(GameTexts.Ui(live ? "main.moneyShortLive" : "main.moneyShort"));
    }

    /// <summary>Pops the day label and shows the "Day N" banner for a moment; nothing waits for it.</summary>
    public void ShowNewDay(int level)
    {
        if (dayText is not null)
        {
            dayPop?.Kill();
            var label = dayText.transform;
            label.localScale = Vector3.One;
            dayPop = label.DOScale(DayPopScale, DayPopSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }

        if (dayBanner is null)
        {
            return;
        }

        foreach (var t in bannerTweens)
        {
            t.Kill();
        }

        bannerTweens.Clear();
        SetText(dayBannerText, GameTexts.Format("main.newDay", level));
        var banner = dayBanner.transform;
        var group = dayBanner.GetComponent<CanvasGroup>();
        dayBanner.SetActive(true);
        banner.localScale = new Vector3(0.8f);
        bannerTweens.Add(banner.DOScale(1f, BannerInSeconds).SetEase(Ease.OutBack));
        if (group is not null)
        {
            group.alpha = 0f;
            bannerTweens.Add(Tweens.To(this, () => group.alpha, a => group.alpha = a, 1f, BannerInSeconds));
            bannerTweens.Add(Tweens.To(this, () => group.alpha, a => group.alpha = a, 0f, BannerOutSeconds)
                .SetDelay(BannerInSeconds + BannerHoldSeconds)
                .SetEase(Ease.InQuad)
                .OnComplete(() => dayBanner.SetActive(false)));
        }
    }

    /// <summary>Where the player touched the play area, under the effects' origin, for each work tap the touch queued.</summary>
    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Main || Input.touchCount == 0 || ClickParent is null)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began || Host.EventSystem.IsPointerOverGameObject(touch.fingerId))
        {
            return;
        }

        var at = touch.position - ClickParent.worldRect.Center;
        for (var i = 0; i < GameData.mainTapPower && touches.Count < 64; i++)
        {
            touches.Enqueue((at, Time.time));
        }
    }

    protected override void Awake()
    {
        newChapterTip?.SetActive(false);
        expFxPool = [];
        var path = GameTexts.Resource("expFx");
        if (Host.Templates.Exists(path))
        {
            expFxTemplate = Host.Templates.Load<AddExpFX>(path);
        }

        uiManager = FindFirstObjectOfType<UIManager>();
        dayShown = GameData.PlayerLevel();
        dayBanner?.SetActive(false);
        foreach (var ring in pressRings)
        {
            ring.gameObject.SetActive(false);
        }

        GameData.MoneyChanged.Add(Refresh);
        GameData.AppearanceChanged.Add(OnAppearanceChanged);
        GameData.PlayerLevelChanged.Add(OnLevelChanged);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        GameData.MoneyChanged.Remove(Refresh);
        GameData.AppearanceChanged.Remove(OnAppearanceChanged);
        GameData.PlayerLevelChanged.Remove(OnLevelChanged);
    }

    /// <summary>The place of the oldest touch still waiting for its tap; false for a tap no recent touch asked for (an automatic one).</summary>
    private bool NextTouch(out Vector2 at)
    {
        while (touches.Count > 0)
        {
            var (place, time) = touches.Dequeue();
            if (Time.time - time <= TouchPlaceSeconds)
            {
                at = Vector2.Clamp(place, StartMin, StartMax);
                return true;
            }
        }

        at = Vector2.Zero;
        return false;
    }

    private int FlyingGains()
    {
        var flying = 0;
        foreach (var child in ClickParent!.Children)
        {
            if (child.gameObject.activeSelf)
            {
                flying++;
            }
        }

        return flying;
    }

    private void Ring(Vector2 at)
    {
        if (pressRings.Length == 0)
        {
            return;
        }

        if (ringTweens.Length != pressRings.Length)
        {
            ringTweens = new (Tween?, Tween?)[pressRings.Length];
        }

        var i = nextRing;
        nextRing = (nextRing + 1) % pressRings.Length;
        var ring = pressRings[i];
        var t = ring.transform;
        ringTweens[i].Grow?.Kill();
        ringTweens[i].Fade?.Kill();
        t.localPosition = new Vector3(at, 0f);
        t.localScale = new Vector3(0.35f);
        ring.color = ring.color with { A = 0.9f };
        ring.gameObject.SetActive(true);
        ringTweens[i] = (
            t.DOScale(1f, RingSeconds).SetEase(Ease.OutQuad),
            ring.DOFade(0f, RingSeconds).SetEase(Ease.InQuad).OnComplete(() => ring.gameObject.SetActive(false)));
    }

    private void RefreshStats()
    {
        SetText(hgText, GameData.hg.ToString(GameTexts.Invariant));
        SetText(mlText, GameData.ml.ToString(GameTexts.Invariant));
        SetText(qsText, GameData.qs.ToString(GameTexts.Invariant));
        SetFill(hgSlider, StatFill(GameData.hg));
        SetFill(mlSlider, StatFill(GameData.ml));
        SetFill(qsSlider, StatFill(GameData.qs));
    }

    private static float StatFill(int stat) => Math.Min(stat / 100f, 1f);

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.fillAmount = fill;
        }
    }

    private static void SetSprite(Image? image, Sprite[] table, int id)
    {
        // A stored id without a picture (a damaged save) shows the first day's picture, not a blank.
        if (id < 1 || id > table.Length)
        {
            id = 3;
        }

        if (image is not null && id >= 1 && id <= table.Length)
        {
            image.sprite = table[id - 1];
        }
    }
}
