using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using HundredDays.Engine.Storage;

namespace HundredDays.Game.Services;

/// <summary>
/// The desktop's signed-in player: ids made for this computer and the name the player typed.
/// <see cref="Check"/> seals the other fields with the client token, so a profile edited by hand,
/// or made for another client, counts as no profile; the token itself is never kept.
/// </summary>
public sealed record LocalProfile(
    [property: JsonPropertyName("clientId")] string ClientId,
    [property: JsonPropertyName("openId")] string OpenId,
    [property: JsonPropertyName("unionId")] string UnionId,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("scopes")] string[] Scopes,
    [property: JsonPropertyName("check")] string Check)
{
    /// <summary>A new player for <paramref name="clientId"/> with fresh random ids.</summary>
    public static LocalProfile Create(string clientId, string clientToken, string name, IReadOnlyList<string> scopes)
    {
        var openId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var unionId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var profile = new LocalProfile(clientId, openId, unionId, name, [.. scopes], string.Empty);
        return profile with { Check = profile.Seal(clientToken) };
    }

    /// <summary>Whether the profile was made by <paramref name="clientId"/> and is as it was written.</summary>
    public bool IsSealedFor(string clientId, string clientToken) =>
        ClientId == clientId && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Check), Encoding.ASCII.GetBytes(Seal(clientToken)));

    /// <summary>The account this profile signs in as, with an access token made for this run only.</summary>
    public LoginAccount ToAccount() => new()
    {
        AccessToken = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)),
        OpenId = OpenId,
        UnionId = UnionId,
        Name = Name,
    };

    public override string ToString() => $"{Name} ({UnionId})";

    private string Seal(string clientToken)
    {
        var fields = string.Join('\n', ["profile-1", ClientId, OpenId, UnionId, Name, .. Scopes]);
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(clientToken), Encoding.UTF8.GetBytes(fields)));
    }
}

/// <summary>
/// Where the profile is kept: one JSON file, readable and writable by its owner only (0600), replaced whole
/// on each save so a crash leaves the old profile or the new one; or, without a file, memory for
/// this run. Reading and writing happen off the caller's thread.
/// </summary>
public sealed class LocalProfileStore
{
    public const string FileName = "profile.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private volatile LocalProfile? inMemory;

    /// <param name="path">The profile file, or null to keep the profile in memory only.</param>
    public LocalProfileStore(string? path) => Path = path;

    public string? Path { get; }

    /// <summary>The stored profile, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is there but is not a profile.</exception>
    public Task<LocalProfile?> LoadAsync() => Path is null ? Task.FromResult(inMemory) : Task.Run(() => Read(Path));

    public Task SaveAsync(LocalProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (Path is null)
        {
            inMemory = profile;
            return Task.CompletedTask;
        }

        return Task.Run(() => Write(Path, profile));
    }

    private static LocalProfile? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var profile = JsonSerializer.Deserialize<LocalProfile>(File.ReadAllText(path), Json);
            return profile is { ClientId: not null, OpenId: not null, UnionId: not null, Name: not null, Scopes: not null, Check: not null }
                ? profile
                : throw new InvalidDataException($"the profile {path} is missing fields");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the profile {path} cannot be read: {e.Message}", e);
        }
    }

    private static void Write(string path, LocalProfile profile)
    {
        PrivateFiles.CreateFolder(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var temporary = path + ".new";
        // A leftover of an interrupted save may have been made with other permissions.
        File.Delete(temporary);
        using (var file = PrivateFiles.Open(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(file, profile, Json);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
