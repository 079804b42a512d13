namespace HundredDays.Game.Services;

/// <summary>
/// A platform login service. Its tasks complete on whatever thread the service likes; the code that
/// awaits them on the engine's main thread resumes there, between frames.
/// </summary>
public interface ILoginSdk
{
    /// <summary>Starts the service with the game's client options; nothing is returned or reported.</summary>
    void Init(LoginClientOptions options);

    /// <summary>The account signed in on this device, or null when there is none; a failure is an exception.</summary>
    Task<LoginAccount?> GetCurrentAccountAsync();

    /// <summary>
    /// Signs the player in with the permission <paramref name="scopes"/>. A login the player cancels
    /// fails with an <see cref="OperationCanceledException"/>; any other failure with another exception.
    /// </summary>
    Task<LoginAccount> LoginAsync(string[] scopes);
}
