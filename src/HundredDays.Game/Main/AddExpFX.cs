using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Main;

/// <summary>The experience gained and the money spent by one work tap, rising from where the tap touched. Pooled by its panel.</summary>
public sealed class AddExpFX : Component
{
    public Text? text1;
    public Text? text2;

    public const float FlightSeconds = GainFlight.Seconds;

    public void Play(Action? onDone = null) => Play(Vector2.Zero, onDone);

    /// <summary>Fills the labels and rises 200 to 399 above <paramref name="from"/>, a point under the parent.</summary>
    public void Play(Vector2 from, Action? onDone)
    {
        if (text1 is not null)
        {
            text1.text = GameTexts.Format("fx.experience", GameData.FormatDecimal(GameData.WorkExp()));
        }

        if (text2 is not null)
        {
            text2.text = GameTexts.Format("fx.workCost", GameData.FormatDecimal(GameData.WorkCost()));
        }

        GainFlight.Fly(this, from, 200f + Random.Range(0, 200), onDone);
    }
}
