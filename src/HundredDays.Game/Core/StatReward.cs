namespace HundredDays.Game.Core;

/// <summary>
/// Stat and money amounts handed to the reward effect, which applies them through
/// <c>GameData.ApplyReward</c>. All parts are 0 when made.
/// </summary>
public struct StatReward
{
    public int qs;
    public int ml;
    public int hg;
    public int money;

    public StatReward(int qs, int ml, int hg, int money)
    {
        this.qs = qs;
        this.ml = ml;
        this.hg = hg;
        this.money = money;
    }

    public override readonly string ToString() => $"qs {qs}, ml {ml}, hg {hg}, money {money}";
}
