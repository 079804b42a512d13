using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// One piece of merch: bought for money (or a sponsor break) once the piece before it is owned, it
/// adds its bonus to the money of every tap. Its buttons follow the purchase flags on every merch
/// purchase, which is how the next piece unlocks on screen.
/// </summary>
public sealed class ProductItem : Component
{
    public int ProductID;
    public float add;
    public int cost;
    public bool isVideo;
    public GameObject? buyButton;
    public GameObject? videoButton;
    public GameObject? getedImage;
    public GameObject? getedButton;
    public GameObject? LockButton;
    public Text? addText;
    public UIManager? uiManager;

    public void Refresh(BuyType type)
    {
        if (type != BuyType.LiveProduct)
        {
            return;
        }

        var state = LiveShopRules.StateOf(ProductID, BuyType.LiveProduct);
        buyButton?.SetActive(state == ChainState.Open && !isVideo);
        videoButton?.SetActive(state == ChainState.Open && isVideo);
        LockButton?.SetActive(state == ChainState.Locked);
        getedButton?.SetActive(state == ChainState.Bought);
        getedImage?.SetActive(state == ChainState.Bought);
        LiveText.Set(addText, string.Format(GameTexts.Invariant, GameTexts.Ui("live.shop.productBonus"), LiveText.Shown(add)));
    }

    /// <summary>Buys this piece for money or asks for the sponsor break that buys it.</summary>
    public void Buy() => LiveShopRules.Buy(this, ProductID, BuyType.LiveProduct, add, cost, isVideo, OnVideoReward, uiManager);

    public void OnVideoReward() => GameData.Buy(ProductID, BuyType.LiveProduct, add);

    protected override void Awake()
    {
        uiManager = FindFirstObjectOfType<UIManager>();
        GameData.ItemBought.Add(Refresh);
    }

    protected override void OnEnable() => Refresh(BuyType.LiveProduct);

    protected override void OnDestroy() => GameData.ItemBought.Remove(Refresh);
}
