using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>
/// The heads-up display of Main mode: day, days left, experience, money, the three stats, the
/// character over the scene, and a gain effect floating up from each paid work tap. It keeps the
/// UI manager's picture cache, so pictures are reassigned only when the selection changes.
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

    /// <summary>The last story day: days left count down to it.</summary>
    public const int LastDay = 100;

    private bool picturesDrawn;

    public void Refresh()
    {
        var level = GameData.PlayerLevel();
        SetText(dayText, GameTexts.Format("main.day", level));
        SetText(endText, GameTexts.Format("main.daysLeft", LastDay - level));
        var need = GameData.levelExpBase + (GameData.levelExpStep * (level - 1));
        SetText(expSliderText, GameTexts.Format("main.experience", GameData.FormatDecimal(GameData.levelProgress), need));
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

        SetText(endText, GameTexts.Format("main.daysLeft", LastDay - level));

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

    /// <summary>Floats one gain effect, reusing the copy that landed first.</summary>
    public void OnWorkTap()
    {
        if (GameManager.gameStatus != GameStatus.Main || ClickParent is null)
        {
            return;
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

        fx.Play(() => expFxPool.Add(fx));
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
