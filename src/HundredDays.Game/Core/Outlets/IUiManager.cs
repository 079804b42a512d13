using HundredDays.Engine.Scene;

namespace HundredDays.Game.Core.Outlets;

/// <summary>
/// The UI root as the game manager sees it: the three mode panels, the two tap hints and the
/// message popup. The scene's UI manager component implements it.
/// </summary>
public interface IUiManager
{
    IMainPanel? mainPanel { get; }

    ILivePanel? livePanel { get; }

    IAIPanel? aiPanel { get; }

    /// <summary>The "tap here" hint of Main mode, hidden by the first work tap.</summary>
    GameObject? mainClickTip { get; }

    GameObject? liveClickTip { get; }

    /// <summary>Shows a short message popup.</summary>
    void ShowMessage(string text);
}
