using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The heads-up display of Live mode: the character in the clothing the Main panel last drew, the
/// money, a job title that rises with the income level, the money of one tap with the team and gear
/// bonus, the triple-income timer, and the money floating up from each live income. It keeps
/// listening while hidden, so it is current whenever it is shown.
/// </summary>
public sealed class LivePanel : Component, ILivePanel
{
    public Image? charImage;
    public GameObject? triplePanel;
    public Image? timer;
    public Text? moneyAddText;
    public Text? moneyAddExtraText;
    public Text? moneyText;
    public Text? JobText;
    public GameObject? CilckTip;
    public RectTransform? ClickParent;
    public Template<AddMoneyFX>? moneyFxTemplate;
    public List<AddMoneyFX> moneyFxPool = [];
    public UIManager? uiManager;

    /// <summary>The lowest income level of each job title after the first.</summary>
    public static readonly int[] JobLevels = [30, 60, 150, 280, 500];

    public void RefreshTriplePanel()
    {
        if (uiManager is not null)
        {
            var c = uiManager.curClothing;
            if (charImage is not null && c >= 1 && c <= uiManager.allClothing.Length)
            {
                charImage.sprite = uiManager.allClothing[c - 1];
            }
        }

        LiveText.Set(moneyText, LiveText.Money(GameData.money));
        LiveText.Set(JobText, JobTitle(GameData.liveLevel));
        LiveText.Set(moneyAddText, GameTexts.Format("live.income", LiveText.Decimal(GameData.LiveIncome())));
        var bonus = LiveText.Shown(MathF.Floor((GameData.assistantBonus + GameData.deviceBonus) * 100f));
        LiveText.Set(moneyAddExtraText, GameTexts.Format("live.bonus", (long)bonus));
        RefreshTimer();
    }

    public void RefreshTimer()
    {
        if (timer is not null)
        {
            timer.fillAmount = GameData.tripleSecondsLeft > 0 ? Math.Clamp((float)GameData.tripleSecondsLeft / GameData.tripleSeconds, 0f, 1f) : 0f;
        }
    }

    public void OnItemBought(BuyType type) => RefreshTriplePanel();

    /// <summary>Floats the money of one income, reusing the copy that landed first.</summary>
    public void OnLiveIncome()
    {
        if (ClickParent is null)
        {
            return;
        }

        AddMoneyFX fx;
        if (moneyFxPool.Count > 0)
        {
            fx = moneyFxPool[0];
            moneyFxPool.RemoveAt(0);
        }
        else if (moneyFxTemplate is not null)
        {
            fx = moneyFxTemplate.Instantiate(ClickParent.gameObject);
        }
        else
        {
            return;
        }

        fx.Play(() => moneyFxPool.Add(fx));
    }

    /// <summary>Opens the triple-income offer; while triple income runs there is nothing to offer.</summary>
    public void ShowTriplePanel()
    {
        if (GameData.tripleSecondsLeft <= 0)
        {
            triplePanel?.SetActive(true);
        }
    }

    public static string JobTitle(int liveLevel)
    {
        var titles = StringTable.Shared.List("ui.live.jobs");
        var rank = 0;
        while (rank < JobLevels.Length && liveLevel >= JobLevels[rank])
        {
            rank++;
        }

        return titles[Math.Min(rank, titles.Count - 1)];
    }

    protected override void Awake()
    {
        moneyFxPool = [];
        var path = GameTexts.Resource("moneyFx");
        if (Host.Templates.Exists(path))
        {
            moneyFxTemplate = Host.Templates.Load<AddMoneyFX>(path);
        }

        GameData.MoneyChanged.Add(RefreshTriplePanel);
        GameData.LiveLevelChanged.Add(RefreshTriplePanel);
        GameData.ItemBought.Add(OnItemBought);
        GameData.TripleTick.Add(RefreshTimer);
        uiManager = FindFirstObjectOfType<UIManager>();
    }

    protected override void OnEnable() => RefreshTriplePanel();

    protected override void OnDestroy()
    {
        GameData.MoneyChanged.Remove(RefreshTriplePanel);
        GameData.LiveLevelChanged.Remove(RefreshTriplePanel);
        GameData.ItemBought.Remove(OnItemBought);
        GameData.TripleTick.Remove(RefreshTimer);
    }
}
