using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>The money of one live income event, rising from the tap area. Pooled by its panel.</summary>
public sealed class AddMoneyFX : Component
{
    public Text? text2;

    public const float FlightSeconds = GainFlight.Seconds;

    public void Play(Action? onDone = null)
    {
        if (text2 is not null)
        {
            text2.text = GameTexts.Format("fx.income", LiveText.Decimal(GameData.LiveIncome()));
        }

        GainFlight.Fly(this, 200f + Random.Range(0, 100), onDone);
    }
}
