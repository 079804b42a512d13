using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// One offer of the wardrobe: a clothing or a scene, bought once for money or for a rewarded
/// video, then put on with its change button. Id 3 of each kind is owned from the first day.
/// Buying puts the item on at once, so a fresh purchase shows no button at all.
/// </summary>
public sealed class ImageItem : Component
{
    /// <summary>The id every player owns from the first day, without a purchase flag.</summary>
    public const int FreeId = 3;

    public int imageID;
    public BuyType buyType;
    public int cost;
    public bool isVideo;
    public GameObject? buyButton;
    public Text? buytext;
    public GameObject? videoButton;
    public GameObject? changeButton;
    public UIManager? uiManager;

    /// <summary>Our marker of the item that is worn or shown now; it takes the place of the buttons.</summary>
    public GameObject? wornMark;

    private Action? videoReward;

    /// <summary>Owned: bought, or the first-day item. Only clothing and scenes can be owned here.</summary>
    public bool Owned => buyType is BuyType.Clothing or BuyType.Scene && (imageID == FreeId || GameData.IsBought(imageID, buyType));

    public bool Selected => buyType switch
    {
        BuyType.Scene => GameData.sceneId == imageID,
        BuyType.Clothing => GameData.clothingId == imageID,
        _ => false,
    };

    public void Refresh(BuyType type)
    {
        if (type != buyType)
        {
            return;
        }

        var owned = Owned;
        var selected = Selected;
        buyButton?.SetActive(!owned && !isVideo);
        if (buytext is not null)
        {
            buytext.text = BonusTexts.Amount(cost);
        }

        videoButton?.SetActive(!owned && isVideo);
        changeButton?.SetActive(owned && !selected);
        wornMark?.SetActive(owned && selected);
    }

    public void Buy()
    {
        Sound.PlayEffect(GameTexts.Sound("click"));

        // A button drawn before the item was bought elsewhere must not take the price a second time.
        if (Owned)
        {
            Refresh(buyType);
            return;
        }

        if (isVideo)
        {
            RewardedVideoService.Instance?.ShowRewardedVideo(videoReward ??= OnVideoReward);
            return;
        }

        if (GameData.money > (float)cost)
        {
            GameData.AddMoney(-cost);
            GameData.Buy(imageID, buyType, 0);
        }
        else
        {
            uiManager?.ShowMessage(GameTexts.Ui("messages.moneyShort"));
        }
    }

    public void OnVideoReward() => GameData.Buy(imageID, buyType, 0);

    public void Change()
    {
        Sound.PlayEffect(GameTexts.Sound("change"));
        GameData.SelectAppearance(imageID, buyType);
    }

    protected override void Awake()
    {
        uiManager = FindFirstObjectOfType<UIManager>();
        GameData.ItemBought.Add(Refresh);
        GameData.AppearanceChanged.Add(Refresh);
    }

    protected override void OnEnable() => Refresh(buyType);

    protected override void OnDestroy()
    {
        GameData.ItemBought.Remove(Refresh);
        GameData.AppearanceChanged.Remove(Refresh);
    }
}
