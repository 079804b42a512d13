namespace HundredDays.Game.Services;

/// <summary>How the game introduces itself to the login service. The client token never shows in text.</summary>
public sealed class LoginClientOptions
{
    public required string ClientId { get; init; }

    public required string ClientToken { get; init; }

    /// <summary>Whether the service writes its own diagnostics; the game keeps it off.</summary>
    public bool EnableLog { get; init; }

    /// <summary>The region the service serves the player from, as a two-letter code.</summary>
    public required string Region { get; init; }

    /// <summary>The language the service speaks to the player in, as a language tag ("en-GB").</summary>
    public required string PreferredLanguage { get; init; }

    public override string ToString() => $"client {ClientId}, region {Region}, language {PreferredLanguage}, log {(EnableLog ? "on" : "off")}";
}
