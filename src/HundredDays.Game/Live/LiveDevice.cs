using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// One piece of gear (a chair, a phone or a gadget): bought once the one before it of the same kind
/// is owned, it adds its share to the multiplier of the whole income. It follows the purchases of
/// its own kind only.
/// </summary>
public sealed class LiveDevice : Component
{
    public int deviceID;
    public BuyType buytype = BuyType.LiveDeviceChair;
    public float add;
    public int cost;
    public bool isVideo;
    public GameObject? buyButton;
    public GameObject? videoButton;
    public GameObject? LockButton;
    public Text? addText;
    public UIManager? uiManager;

    /// <summary>What the row shows once the gear is owned and its three buttons are gone.</summary>
    public GameObject? ownedMark;

    public void Refresh(BuyType type)
    {
        if (type != buytype)
        {
            return;
        }

        var state = LiveShopRules.StateOf(deviceID, buytype);
        buyButton?.SetActive(state == ChainState.Open && !isVideo);
        videoButton?.SetActive(state == ChainState.Open && isVideo);
        LockButton?.SetActive(state == ChainState.Locked);
        ownedMark?.SetActive(state == ChainState.Bought);
        LiveText.Set(addText, string.Format(GameTexts.Invariant, GameTexts.Ui("live.shop.deviceBonus"), LiveText.Shown(add * 100f)));
    }

    public void Buy() => LiveShopRules.Buy(this, deviceID, buytype, add, cost, isVideo, OnVideoReward, uiManager);

    public void OnVideoReward() => GameData.Buy(deviceID, buytype, add);

    protected override void Awake()
    {
        uiManager = FindFirstObjectOfType<UIManager>();
        GameData.ItemBought.Add(Refresh);
    }

    protected override void OnEnable() => Refresh(buytype);

    protected override void OnDestroy() => GameData.ItemBought.Remove(Refresh);
}
