using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Ai;

/// <summary>The money on the AI screen, so a collected picture shows where it went.</summary>
public sealed class MoneyLabel : Component
{
    public Text? label;

    public void Refresh()
    {
        if (label is not null)
        {
            label.text = GameData.FormatMoney(GameData.money);
        }
    }

    protected override void Awake() => GameData.MoneyChanged.Add(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameData.MoneyChanged.Remove(Refresh);
}
