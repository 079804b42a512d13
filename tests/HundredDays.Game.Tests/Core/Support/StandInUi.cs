/*
 * Answers as the UI manager and as its three panels at once, so calls meant for different panels
 * land in one ordered log. GameScene replaces Log with the sound recorder's list right after
 * adding the component, which puts sounds and UI calls in one sequence.
 */
using HundredDays.Engine.Scene;
using HundredDays.Game.Core.Outlets;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>A UI manager with recording panels in place of the real ones.</summary>
internal sealed class StandInUi : Component, IUiManager, IMainPanel, ILivePanel, IAIPanel
{
    public List<string> Log { get; set; } = [];

    public IMainPanel? mainPanel => this;

    public ILivePanel? livePanel => this;

    public IAIPanel? aiPanel => this;

    public GameObject? mainClickTip { get; private set; }

    public GameObject? liveClickTip { get; private set; }

    /// <summary>
    /// Matches whole entries, so a message needs its "message:" prefix.
    /// </summary>
    public int Count(string entry) => Log.Count(e => e == entry);

    public void ShowMessage(string text) => Log.Add("message:" + text);

    public void OnWorkTap() => Log.Add(nameof(OnWorkTap));

    public void OnLiveIncome() => Log.Add(nameof(OnLiveIncome));

    public void RefreshTriplePanel() => Log.Add(nameof(RefreshTriplePanel));

    public void OnPrintTap() => Log.Add(nameof(OnPrintTap));

    protected override void Awake()
    {
        mainClickTip = gameObject.AddChild("mainClickTip");
        liveClickTip = gameObject.AddChild("liveClickTip");
    }
}
