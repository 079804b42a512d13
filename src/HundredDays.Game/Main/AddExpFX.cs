using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>The experience gained and the money spent by one work tap, rising from the tap area. Pooled by its panel.</summary>
public sealed class AddExpFX : Component
{
    public Text? text1;
    public Text? text2;

    public const float FlightSeconds = GainFlight.Seconds;

    public void Play(Action? onDone = null)
    {
        if (text1 is not null)
        {
            text1.text = GameTexts.Format("fx.experience", GameData.FormatDecimal(GameData.WorkExp()));
        }

        if (text2 is not null)
        {
            text2.text = GameTexts.Format("fx.workCost", GameData.FormatDecimal(GameData.WorkCost()));
        }

        GainFlight.Fly(this, 200f + Random.Range(0, 200), onDone);
    }
}
