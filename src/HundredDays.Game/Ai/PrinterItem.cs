using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Ai;

/// <summary>
/// One row of the printer shop: the printer's name, its finished pictures out of its total, and its
/// state, worked out from the game state alone: in use, locked (unlock by video), available (make it
/// current) or finished. Printer 0 is owned from the start.
/// </summary>
public sealed class PrinterItem : Component
{
    public int printerID;
    public GameObject? getButton;
    public GameObject? equipButton;
    public Text? nameText;
    public Text? countText;
    public Text? curText;

    /// <summary>Unlocks the printer after a video.</summary>
    public void Buy() => RewardedVideoService.Instance?.ShowRewardedVideo(OnVideoReward);

    /// <summary>Makes this printer the one that prints.</summary>
    public void Equip()
    {
        Sound.PlayEffect(GameTexts.Sound("equip"));
        GameData.SetPrinter(printerID);
    }

    public void OnVideoReward() => GameData.Buy(printerID, BuyType.Printer, 0);

    public void Refresh()
    {
        getButton?.SetActive(false);
        equipButton?.SetActive(false);
        if (printerID < 0 || printerID >= PrinterTable.Count)
        {
            return;
        }

        SetText(nameText, PrinterTable.printerNames[printerID]);
        SetText(countText, GameTexts.Format("ai.shop.count", GameData.PicturesDone(printerID), PrinterTable.picturesPerPrinter[printerID]));
        if (printerID == GameData.printerIndex)
        {
            SetText(curText, GameTexts.Ui("ai.shop.inUse"));
        }
        else if (printerID != 0 && !GameData.IsBought(printerID, BuyType.Printer))
        {
            SetText(curText, LockedText(printerID));
            getButton?.SetActive(true);
        }
        else if (GameData.PicturesDone(printerID) < PrinterTable.picturesPerPrinter[printerID])
        {
            SetText(curText, GameTexts.Ui("ai.shop.available"));
            equipButton?.SetActive(true);
        }
        else
        {
            SetText(curText, GameTexts.Ui("ai.shop.finished"));
        }
    }

    /// <summary>The locked text of <paramref name="printer"/>: it names the printer before it, less that name's last character.</summary>
    public static string LockedText(int printer)
    {
        var previous = PrinterTable.printerNames[printer - 1];
        return GameTexts.Format("ai.shop.locked", previous[..^1]);
    }

    protected override void Awake() => GameData.PrinterChanged.Add(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameData.PrinterChanged.Remove(Refresh);

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }
}
