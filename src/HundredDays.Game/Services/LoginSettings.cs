namespace HundredDays.Game.Services;

/// <summary>
/// How the game reaches its login service. The client id, client token and scope default to the
/// values the build stamps into the game assembly; region and language to the system's own locale.
/// Configuration may override every one of them.
/// </summary>
public sealed class LoginSettings
{
    public string ClientId { get; set; } = BuildStamp.Value("LoginClientId");

    public string ClientToken { get; set; } = BuildStamp.Value("LoginClientToken");

    /// <summary>The one permission scope the login asks for.</summary>
    public string Scope { get; set; } = BuildStamp.Value("LoginScope");

    public string Region { get; set; } = SystemLocale.Current.Region;

    public string Language { get; set; } = SystemLocale.Current.Language;

    public LoginClientOptions ClientOptions() => new()
    {
        ClientId = ClientId,
        ClientToken = ClientToken,
        EnableLog = false,
        Region = Region,
        PreferredLanguage = Language,
    };

    public override string ToString() => $"client {ClientId}, scope {Scope}, region {Region}, language {Language}";
}
