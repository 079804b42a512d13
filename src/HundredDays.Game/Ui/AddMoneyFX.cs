/*
 * Shows the current live income as a label that rises from its start position while GainFade fades
 * it, then hides itself and reports back.
 */
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Ui;

/// <summary>The money of one live income event, rising from the tap area. Pooled by its panel.</summary>
public sealed class AddMoneyFX : Component
{
    public Text? text2;

    public const float FlightSeconds = 1f;

    public void Play(Action? onDone = null)
    {
        if (text2 is not null)
        {
            text2.text = GameTexts.Format("fx.income", GameData.FormatDecimal(GameData.LiveIncome()));
        }

        transform.localPosition = Vector3.Zero;
        gameObject.SetActive(true);
        GainFade.Start(this, FlightSeconds);
        var to = 200f + Random.Range(0, 100);
        transform.DOLocalMoveY(to, FlightSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            // Hidden before the callback runs, so an onDone that plays this same object again is
            // not undone by this line.
            gameObject.SetActive(false);
            onDone?.Invoke();
        });
    }
}
