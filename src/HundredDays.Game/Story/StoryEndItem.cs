using System.Globalization;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// One row of the endings list: a lock with the ending's number until the ending is reached, then
/// its title, its text and the stats it was first reached with. It reads storage each time it is
/// shown and listens to nothing.
/// </summary>
public sealed class StoryEndItem : Component
{
    public int index;
    public Text? hgText;
    public Text? qsText;
    public Text? mlText;
    public Text? titleTxt;
    public Text? msgTxt;
    public Text? lockTxt;
    public GameObject? unlock;

    public void Refresh()
    {
        var reached = GameData.IsBought(index, BuyType.StoryEnd);
        unlock?.SetActive(reached);
        lockTxt?.gameObject.SetActive(!reached);
        if (!reached)
        {
            if (lockTxt is not null)
            {
                lockTxt.text = GameTexts.Format("storyScreens.endingLock", index + 1);
            }

            return;
        }

        SetText(titleTxt, At(GameData.endingTitles, index));
        SetText(msgTxt, At(GameData.endingTexts, index));
        var keys = GameData.Keys;
        SetText(hgText, GameData.EndingStat(index, keys.hg).ToString(CultureInfo.InvariantCulture));
        SetText(mlText, GameData.EndingStat(index, keys.ml).ToString(CultureInfo.InvariantCulture));
        SetText(qsText, GameData.EndingStat(index, keys.qs).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnEnable() => Refresh();

    private static string At(IReadOnlyList<string> list, int i) => i >= 0 && i < list.Count ? list[i] : string.Empty;

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }
}
