using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Game.Tests.Startup.Support;

/// <summary>
/// The login scene on the headless host with a login service the test drives, a one-frame-old
/// panel, and a stand-in game scene to load (one root object, no preparation: an instant load)
/// unless the test registers its own first.
/// </summary>
internal sealed class LoginRun
{
    public static readonly LoginSettings Settings = new()
    {
        ClientId = "test-client",
        ClientToken = "test-client-token-5e2a",
        Scope = "profile.basic",
        Region = "GB",
        Language = "en-GB",
    };

    private LoginRun(TestHost host, ControllableLoginSdk sdk, RecordingLogger log)
    {
        Host = host;
        Sdk = sdk;
        Log = log;
        Panel = host.Host.Scenes.FindFirstObjectOfType<LoginPanel>()!;
    }

    public TestHost Host { get; }

    public ControllableLoginSdk Sdk { get; }

    public RecordingLogger Log { get; }

    public LoginPanel Panel { get; }

    public GameObject Button => Host.Find(LoginScene.LoginButtonName);

    public GameObject Bar => Host.Find(LoginScene.ProgressName);

    public Image Fill => Host.Find(LoginScene.ProgressFillName).GetComponent<Image>()!;

    /// <summary>Whether the game scene has replaced the login scene.</summary>
    public bool InGame => Host.Host.Scenes.ActiveScene?.name == GameScene.Name;

    public static LoginRun Start(Action<GameHost>? registerGame = null)
    {
        var log = new RecordingLogger();
        var host = new TestHost(new HostOptions { Logger = log });
        var sdk = new ControllableLoginSdk();
        host.Host.Services.Set<ILoginSdk>(sdk);
        host.Host.Services.Set(Settings);
        if (registerGame is null)
        {
            host.Host.Scenes.Register(GameScene.Name, s => _ = new GameObject("GameRoot", s));
        }
        else
        {
            registerGame(host.Host);
        }

        LoginScene.Register(host.Host);
        host.Host.Scenes.LoadScene(LoginScene.Name);
        host.Step();
        return new LoginRun(host, sdk, log);
    }

    /// <summary>No account is signed in: the button comes up, and the player clicks it.</summary>
    public void ClickLoginWithNoAccount()
    {
        Sdk.FindNone();
        Host.Step();
        Host.Click(Button);
    }
}
