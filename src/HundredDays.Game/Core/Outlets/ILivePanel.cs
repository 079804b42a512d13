namespace HundredDays.Game.Core.Outlets;

/// <summary>What the game manager asks of the Live panel.</summary>
public interface ILivePanel
{
    /// <summary>Money came in while in Live mode: float the money gain.</summary>
    void OnLiveIncome();

    /// <summary>Redraw the figures, the triple-income timer among them.</summary>
    void RefreshTriplePanel();
}
