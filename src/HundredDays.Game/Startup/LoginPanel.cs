using System.Collections;
using System.Globalization;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Startup;

/// <summary>
/// The login scene's controller. It starts the login service when created; each time it is shown it
/// checks for a signed-in account, offers the login button when there is none, and once an account
/// is there it loads the game scene behind the progress bar. The bar eases towards the load's
/// progress (towards full once the load is held at 0.9) and lets the game scene in at 0.99.
/// Everything after an await runs on the main thread, between frames.
/// </summary>
public sealed class LoginPanel : Component
{
    public const string CheckFailedLogPrefix = "Login: the account check failed: ";
    public const string SignedInLogPrefix = "Login: signed in as ";
    public const string CancelledLogLine = "Login: cancelled by the player";
    public const string FailedLogFormat = "Login: failed: {0}";

    /// <summary>The shown progress at which the game scene may come in.</summary>
    public const float ActivateAt = 0.99f;

    public GameObject? loginBtn;
    public GameObject? progressObj;
    public Image? progressImage;

    /// <summary>The scene the bar loads.</summary>
    public string gameSceneName = GameScene.Name;

    /// <summary>Rate of the shown progress, per second.</summary>
    public float loadSpeed = 1f;

    public float shownProgress;

    /// <summary>The load of the game scene, once it has started.</summary>
    public AsyncOperation? loadOperation;

    private ILoginSdk? sdk;
    private LoginSettings settings = new();

    public LoginState State { get; private set; }

    /// <summary>The login service this panel started.</summary>
    public ILoginSdk? Sdk => sdk;

    /// <summary>Hides the button and starts a login; the button is the only way in, so one login runs at a time.</summary>
    public void OnLoginClick()
    {
        if (State != LoginState.AwaitingLogin)
        {
            return;
        }

        loginBtn?.SetActive(false);
        State = LoginState.LoggingIn;
        Forget(Login());
    }

    /// <summary>Asks the service for the signed-in account: found, the game loads; none or a failure, the button is offered.</summary>
    public async Task CheckLoginAsync()
    {
        try
        {
            var account = await sdk!.GetCurrentAccountAsync();
            if (IsDestroyed)
            {
                return;
            }

            if (account is not null)
            {
                StartLoading();
            }
            else
            {
                OfferLogin();
            }
        }
        catch (Exception e)
        {
            if (!IsDestroyed)
            {
                Log(LogLevel.Warning, CheckFailedLogPrefix + e.Message);
                OfferLogin();
            }
        }
    }

    /// <summary>Logs in with the one scope: signed in, the game loads; cancelled or failed, the button comes back.</summary>
    public async Task Login()
    {
        List<string> scopes = [settings.Scope];
        try
        {
            var account = await sdk!.LoginAsync([.. scopes]);
            if (IsDestroyed)
            {
                return;
            }

            Log(LogLevel.Information, SignedInLogPrefix + account.UnionId);
            StartLoading();
        }
        catch (Exception e)
        {
            // A panel that went with its scene has no button to offer.
            if (IsDestroyed)
            {
                return;
            }

            OfferLogin();
            if (e is OperationCanceledException)
            {
                Log(LogLevel.Information, CancelledLogLine);
            }
            else
            {
                Log(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, FailedLogFormat, e));
            }
        }
    }

    /// <summary>
    /// The bar, once a frame until the game scene is in: it starts the load with activation held
    /// back, eases the shown progress towards the target at <see cref="loadSpeed"/> per second (the
    /// load's progress, or full once the load holds at 0.9), and lets the scene in at 0.99.
    /// </summary>
    public IEnumerator LoadGameScene()
    {
        loadOperation = Host.Scenes.LoadSceneAsync(gameSceneName);
        loadOperation.allowSceneActivation = false;
        loadSpeed = 1f;
        shownProgress = 0f;
        while (!loadOperation.isDone)
        {
            if (shownProgress < 1f)
            {
                var target = loadOperation.progress >= 0.9f ? 1f : loadOperation.progress;
                var step = Math.Clamp(loadSpeed * Time.deltaTime, 0f, 1f);
                shownProgress += (target - shownProgress) * step;
                if (progressImage is not null)
                {
                    progressImage.fillAmount = shownProgress;
                }

                if (shownProgress >= ActivateAt)
                {
                    loadOperation.allowSceneActivation = true;
                }
            }

            yield return null;
        }
    }

    protected override void Awake()
    {
        settings = Host.Services.Get<LoginSettings>() ?? new LoginSettings();
        sdk = Host.Services.Get<ILoginSdk>() ?? new DesktopLoginSdk(Host, new LocalProfileStore(null));
        sdk.Init(settings.ClientOptions());
    }

    protected override void OnEnable()
    {
        loginBtn?.SetActive(false);
        progressObj?.SetActive(false);
        State = LoginState.Checking;
        Forget(CheckLoginAsync());
    }

    private void OfferLogin()
    {
        State = LoginState.AwaitingLogin;
        loginBtn?.SetActive(true);
    }

    private void StartLoading()
    {
        State = LoginState.Loading;
        progressObj?.SetActive(true);
        if (progressImage is not null)
        {
            progressImage.fillAmount = 0f;
        }

        StartCoroutine(LoadGameScene());
    }

    private void Log(LogLevel level, string line) => Host.Log.Log(level, "{Line}", line);

    // Started without waiting; whatever escapes the operation is rethrown here, on the main thread,
    // where the host logs it and the frames go on.
    private static async void Forget(Task operation) => await operation;
}

/// <summary>Where the login scene stands.</summary>
public enum LoginState
{
    /// <summary>Asking for a signed-in account; neither the button nor the bar shows.</summary>
    Checking,

    /// <summary>The login button is offered.</summary>
    AwaitingLogin,

    /// <summary>A login runs; nothing is offered.</summary>
    LoggingIn,

    /// <summary>The bar shows while the game scene loads.</summary>
    Loading,
}
