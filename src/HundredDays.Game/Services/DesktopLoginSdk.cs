using HundredDays.Engine.Host;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Services;

/// <summary>
/// The desktop's stand-in for a platform login: the player signs in to a local profile. The
/// current account is the profile kept for this client (see <see cref="LocalProfileStore"/>);
/// logging in opens the <see cref="NameDialog"/> over the active scene, and the typed name
/// becomes a new profile with fresh ids. Escaping the dialog is a cancelled login; a profile that
/// cannot be read or written is a failed one. The access token of an account is made for the run
/// and never kept or written anywhere.
/// </summary>
public sealed class DesktopLoginSdk : ILoginSdk
{
    public const string LogPrefix = "Login service: ";

    private readonly GameHost host;
    private readonly LocalProfileStore store;
    private LoginClientOptions? options;

    public DesktopLoginSdk(GameHost host, LocalProfileStore store)
    {
        this.host = host;
        this.store = store;
    }

    /// <summary>The dialog on screen, if any.</summary>
    public NameDialog? Dialog { get; private set; }

    public void Init(LoginClientOptions clientOptions)
    {
        ArgumentNullException.ThrowIfNull(clientOptions);
        options = clientOptions;
        Say($"started for {clientOptions}");
    }

    public async Task<LoginAccount?> GetCurrentAccountAsync()
    {
        var client = Started();
        var profile = await store.LoadAsync().ConfigureAwait(false);
        return profile is not null && profile.IsSealedFor(client.ClientId, client.ClientToken) ? profile.ToAccount() : null;
    }

    public async Task<LoginAccount> LoginAsync(string[] scopes)
    {
        var client = Started();
        if (scopes is null || scopes.Length == 0 || scopes.Any(string.IsNullOrWhiteSpace))
        {
            throw new ArgumentException("a login asks for at least one scope, and no scope is blank", nameof(scopes));
        }

        if (Dialog is { IsOpen: true })
        {
            throw new InvalidOperationException("a login is already waiting for its name");
        }

        var scene = host.Scenes.ActiveScene ?? throw new InvalidOperationException("there is no scene to show the login in");
        var typed = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        Dialog = NameDialog.Open(scene, name => typed.TrySetResult(name), () => typed.TrySetCanceled());
        var name = await typed.Task;

        var profile = LocalProfile.Create(client.ClientId, client.ClientToken, name, scopes);
        await store.SaveAsync(profile);
        Say($"signed in {profile}");
        return profile.ToAccount();
    }

    private LoginClientOptions Started()
    {
        var client = options ?? throw new InvalidOperationException("the login service was not started");
        return string.IsNullOrWhiteSpace(client.ClientId) || string.IsNullOrEmpty(client.ClientToken)
            ? throw new InvalidOperationException("the login service has no client id or client token")
            : client;
    }

    private void Say(string line)
    {
        if (options is { EnableLog: true })
        {
            host.Log.LogInformation("{Line}", LogPrefix + line);
        }
    }
}
