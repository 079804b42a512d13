namespace HundredDays.Game.Core.Outlets;

/// <summary>What the game manager asks of the AI panel.</summary>
public interface IAIPanel
{
    /// <summary>One print on the current picture; ignored when there is nothing to print on.</summary>
    void OnPrintTap();
}
