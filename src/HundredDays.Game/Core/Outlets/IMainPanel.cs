namespace HundredDays.Game.Core.Outlets;

/// <summary>What the game manager asks of the Main panel.</summary>
public interface IMainPanel
{
    /// <summary>A work tap went through in Main mode: float the experience gain.</summary>
    void OnWorkTap();

    /// <summary>A work tap was dropped because the money did not cover it.</summary>
    void OnWorkRefused()
    {
    }
}
