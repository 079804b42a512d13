using HundredDays.Game.Services;

namespace HundredDays.Game.Tests.Startup.Support;

/// <summary>A login service that answers exactly when and how the test tells it: found, missing, cancelled or failing.</summary>
internal sealed class ControllableLoginSdk : ILoginSdk
{
    private TaskCompletionSource<LoginAccount?>? check;
    private TaskCompletionSource<LoginAccount>? login;

    public static LoginAccount Robin { get; } = new()
    {
        AccessToken = "token-of-robin-8c1f",
        OpenId = "open-robin",
        UnionId = "union-robin",
        Name = "Robin",
    };

    public List<LoginClientOptions> Inits { get; } = [];

    public List<string[]> Logins { get; } = [];

    public int Checks { get; private set; }

    public void Init(LoginClientOptions options) => Inits.Add(options);

    public Task<LoginAccount?> GetCurrentAccountAsync()
    {
        Checks++;
        check = new TaskCompletionSource<LoginAccount?>();
        return check.Task;
    }

    public Task<LoginAccount> LoginAsync(string[] scopes)
    {
        Logins.Add(scopes);
        login = new TaskCompletionSource<LoginAccount>();
        return login.Task;
    }

    public void FindAccount(LoginAccount? account = null) => check!.SetResult(account ?? Robin);

    public void FindNone() => check!.SetResult(null);

    public void FailCheck(Exception e) => check!.SetException(e);

    public void SucceedLogin(LoginAccount? account = null) => login!.SetResult(account ?? Robin);

    public void CancelLogin() => login!.SetCanceled();

    public void FailLogin(Exception e) => login!.SetException(e);
}
