using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// A reward for play time: once this run has been played longer than <see cref="arriveTime"/> it
/// can be claimed, once per installation. Nothing redraws it as time passes; it is drawn when it is
/// shown and on every online-reward purchase, and so is the time still to play on its lock.
/// </summary>
public sealed class OnlineRewardItem : Component
{
    /// <summary>What each reward pays, by id.</summary>
    public const int FirstMoney = 2000;
    public const int FreeWorkLevels = 20;
    public const int LastMoney = 5000;

    public int id;
    public float arriveTime;
    public GameObject? getBtn;
    public GameObject? lockBtn;

    /// <summary>Ours: the time still to play, on the lock, and the mark of a reward already taken.</summary>
    public Text? lockText;
    public GameObject? claimedMark;

    public bool Claimed => GameData.IsBought(id, BuyType.OnlineReward);

    public bool Due => GameData.playSeconds > arriveTime;

    public void Refresh(BuyType type)
    {
        if (type != BuyType.OnlineReward)
        {
            return;
        }

        var claimed = Claimed;
        var due = Due;
        getBtn?.SetActive(due && !claimed);
        lockBtn?.SetActive(!due && !claimed);
        claimedMark?.SetActive(claimed);
        if (lockText is not null && !due)
        {
            lockText.text = WaitText(arriveTime - GameData.playSeconds);
        }
    }

    public void Buy()
    {
        if (Claimed)
        {
            return;
        }

        GameData.Buy(id, BuyType.OnlineReward, 0);
        switch (id)
        {
            case 0:
                Sound.PlayEffect(GameTexts.Sound("equip"));
                GameData.AddMoney(FirstMoney);
                break;
            case 1:
                GameData.AddWorkLevel(FreeWorkLevels);
                break;
            case 2:
                Sound.PlayEffect(GameTexts.Sound("equip"));
                GameData.AddMoney(LastMoney);
                break;
            default:
                break;
        }
    }

    /// <summary>Minutes and seconds still to play, rounded up: a reward not yet due never reads 0:00.</summary>
    public static string WaitText(float seconds)
    {
        var left = Math.Max(1, (int)MathF.Ceiling(seconds));
        return GameTexts.Format("bonus.online.wait", left / 60, left % 60);
    }

    protected override void Awake() => GameData.ItemBought.Add(Refresh);

    protected override void OnEnable() => Refresh(BuyType.OnlineReward);

    protected override void OnDestroy() => GameData.ItemBought.Remove(Refresh);
}
