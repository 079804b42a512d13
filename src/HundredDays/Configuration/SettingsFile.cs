using System.Globalization;
using System.Text.Json;

namespace HundredDays.Configuration;

/// <summary>
/// appsettings.json as "Section:Key" pairs, the lowest layer of the settings: read with the JSON
/// reader directly instead of the configuration's file provider, which costs a start about 15 ms
/// for a dozen values. A missing file is no settings; a broken one stops the start.
/// </summary>
internal static class SettingsFile
{
    /// <exception cref="InvalidDataException">The file is not JSON, or not an object of sections.</exception>
    public static IEnumerable<KeyValuePair<string, string?>> Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{path} must hold an object of settings");
            }

            var pairs = new List<KeyValuePair<string, string?>>();
            Flatten(doc.RootElement, string.Empty, pairs);
            return pairs;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {e.Message}", e);
        }
    }

    private static void Flatten(JsonElement element, string prefix, List<KeyValuePair<string, string?>> pairs)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    Flatten(p.Value, prefix.Length == 0 ? p.Name : prefix + ":" + p.Name, pairs);
                }

                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    Flatten(item, prefix + ":" + i.ToString(CultureInfo.InvariantCulture), pairs);
                    i++;
                }

                break;
            case JsonValueKind.Null:
                pairs.Add(KeyValuePair.Create(prefix, (string?)null));
                break;
            case JsonValueKind.String:
                pairs.Add(KeyValuePair.Create(prefix, element.GetString()));
                break;
            default:
                // Numbers and true/false as written, as the configuration's own JSON reader gives them.
                pairs.Add(KeyValuePair.Create(prefix, (string?)element.GetRawText()));
                break;
        }
    }
}
