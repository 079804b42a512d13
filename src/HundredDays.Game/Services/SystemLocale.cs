namespace HundredDays.Game.Services;

/// <summary>
/// The player's language and region as the system declares them in its locale variables
/// (LC_ALL, then LC_MESSAGES, then LANG, as in "en_GB.UTF-8"). The game runs with invariant
/// globalisation, so it reads them itself. A system that declares none (or only "C") gives
/// English, United States.
/// </summary>
public sealed record SystemLocale(string Language, string Region)
{
    public static readonly SystemLocale Fallback = new("en-US", "US");

    private static SystemLocale? current;

    public static SystemLocale Current => current ??= From(Environment.GetEnvironmentVariable);

    public static SystemLocale From(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (Parse(environment(name)) is { } locale)
            {
                return locale;
            }
        }

        return Fallback;
    }

    private static SystemLocale? Parse(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        // language[_territory][.codeset][@modifier]
        var cut = value.IndexOfAny(['.', '@']);
        var name = (cut >= 0 ? value[..cut] : value).Trim();
        if (name is "C" or "POSIX" || name.Length == 0)
        {
            return null;
        }

        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter))
        {
            return null;
        }

        if (parts.Length < 2 || parts[1].Length != 2 || !parts[1].All(char.IsAsciiLetter))
        {
            return new SystemLocale(language, Fallback.Region);
        }

        var region = parts[1].ToUpperInvariant();
        return new SystemLocale($"{language}-{region}", region);
    }
}
