using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>
/// A reward floating up: starting it applies the reward to the game state, so it counts even if
/// the effect never lands. Only the parts that are not zero show; the template holds all four off.
/// </summary>
public sealed class RewardFX : Component
{
    public GameObject? money;
    public Text? moneyText;
    public GameObject? hg;
    public Text? hgText;
    public GameObject? ml;
    public Text? mlText;
    public GameObject? qs;
    public Text? qsText;

    /// <summary>The local height the effect rises to.</summary>
    public const float RiseTo = 200f;

    public const float FlightSeconds = 1f;

    public void Show(StatReward reward)
    {
        GameData.ApplyReward(reward);
        ShowPart(reward.qs, qs, qsText, "reward.stat");
        ShowPart(reward.hg, hg, hgText, "reward.stat");
        ShowPart(reward.ml, ml, mlText, "reward.stat");
        ShowPart(reward.money, money, moneyText, "reward.money");

        transform.DOLocalMoveY(RiseTo, FlightSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            gameObject.SetActive(false);
            gameObject.Destroy();
        });
    }

    private static void ShowPart(int amount, GameObject? part, Text? label, string format)
    {
        if (amount == 0)
        {
            return;
        }

        var sign = amount > 0 ? GameTexts.Ui("reward.plus") : GameTexts.Ui("clear");
        if (label is not null)
        {
            label.text = GameTexts.Format(format, sign, amount);
        }

        part?.SetActive(true);
    }
}
