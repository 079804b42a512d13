namespace HundredDays.Game.Services;

/// <summary>
/// A signed-in account as the login service describes it. The game itself uses only the union id
/// (in a log line); the access token never shows in text.
/// </summary>
public sealed class LoginAccount
{
    public required string AccessToken { get; init; }

    /// <summary>The player's id for this game's client.</summary>
    public required string OpenId { get; init; }

    /// <summary>The player's id across every game of the same publisher.</summary>
    public required string UnionId { get; init; }

    public required string Name { get; init; }

    public string Avatar { get; init; } = string.Empty;

    public string Email { get; init; } = string.Empty;

    public override string ToString() => $"{Name} ({UnionId})";
}
