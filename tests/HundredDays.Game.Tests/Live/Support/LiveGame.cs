using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Services.Support;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Live.Support;

/// <summary>How a sponsor break ends: the reward arrives, the player closes it early, or no video is there to show.</summary>
public enum VideoEnd
{
    Granted,
    ClosedEarly,
    NoFill,
}

/// <summary>
/// The real game scene with the video service on a controllable SDK, and short ways to the Live
/// mode's screen, panels and shop items.
/// </summary>
internal sealed class LiveGame
{
    private LiveGame(PlayedGame game, ControllableAdSdk sdk)
    {
        Game = game;
        Sdk = sdk;
    }

    public PlayedGame Game { get; }

    public ControllableAdSdk Sdk { get; }

    public LivePanel Panel => Game.Ui.livePanel!;

    /// <summary>A started game; with <paramref name="videos"/> false the SDK fails to start, so no video is ever there.</summary>
    public static LiveGame Start(Action<MemoryPreferences, StorageKeys>? seed = null, bool videos = true)
    {
        var sdk = new ControllableAdSdk();
        var game = PlayedGame.Start(seed, ads: sdk);
        if (videos)
        {
            sdk.SucceedStart();
        }
        else
        {
            sdk.FailStart("no fill");
        }

        game.Host.Step();
        return new LiveGame(game, sdk);
    }

    public void Click(string name) => Game.Click(name);

    public void Click(GameObject target) => Game.Host.Click(target);

    /// <summary>The Live button of the bottom bar.</summary>
    public void GoLive() => Click("LiveButton");

    /// <summary>Switches to Live and opens the panel behind one of its action-bar entries.</summary>
    public void OpenLive(string entry)
    {
        GoLive();
        Click(entry);
    }

    /// <summary>Ends the sponsor break that the last press asked for.</summary>
    public void EndVideo(VideoEnd end)
    {
        if (end != VideoEnd.ClosedEarly)
        {
            // With no video loaded there is no listener, so the SDK's reward reaches nobody.
            Sdk.Grant();
        }

        Game.Host.Step();
    }

    public ProductItem Product(int id) => Game.Get<ProductItem>("Product" + id);

    public LiveDevice Device(BuyType type, int id) => Game.Get<LiveDevice>(type switch
    {
        BuyType.LiveDeviceChair => "Chair",
        BuyType.LiveDevicePhone => "Phone",
        _ => "Gadget",
    } + id);

    public liveAssistantPanel Team => Game.Get<liveAssistantPanel>("LiveAssistantPanel");

    public GameObject Find(string name) => Game.Find(name);

    public T Popup<T>(string name)
        where T : Component => Game.Get<T>(name);

    /// <summary>The shown message, or null when none is up.</summary>
    public string? Message => Game.Ui.msgObj!.gameObject.activeSelf ? Game.Text("MessagePopup") : null;
}
