using System.Text.Json;
using HundredDays.Engine.Content;

namespace HundredDays.Game.Core;

/// <summary>
/// The one table of texts: player texts, storage keys, formats, sound names and resource paths.
/// The file nests entries by role; an entry is addressed by its dotted path, e.g. "keys.money".
/// Entries whose name starts with an underscore are notes for the people who edit the file.
/// </summary>
public sealed class StringTable
{
    public const string DefaultPath = "strings.json";

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> lists = new(StringComparer.Ordinal);

    private StringTable()
    {
    }

    private static StringTable? shared;

    /// <summary>The table of the shipped content folder, read once.</summary>
    public static StringTable Shared => shared ??= Load(TextResources.Default);

    public static StringTable Load(TextResources resources, string path = DefaultPath)
    {
        var json = resources.Load(path)
            ?? throw new FileNotFoundException($"string table '{path}' is missing from {resources.Root}");
        return Parse(json);
    }

    public static StringTable Parse(string json)
    {
        var table = new StringTable();
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        table.Add(string.Empty, doc.RootElement);
        return table;
    }

    public IEnumerable<string> Paths => texts.Keys;

    /// <summary>The text at <paramref name="path"/>; a missing entry is a content fault and throws.</summary>
    public string this[string path] =>
        texts.TryGetValue(path, out var text) ? text : throw new KeyNotFoundException($"no text '{path}' in the string table");

    public bool TryGet(string path, out string text) => texts.TryGetValue(path, out text!);

    /// <summary>The list of texts at <paramref name="path"/>; a missing entry throws.</summary>
    public IReadOnlyList<string> List(string path) =>
        lists.TryGetValue(path, out var list) ? list : throw new KeyNotFoundException($"no list '{path}' in the string table");

    /// <summary>Every text below <paramref name="section"/>, by its path.</summary>
    public IEnumerable<KeyValuePair<string, string>> Section(string section)
    {
        var prefix = section + ".";
        return texts.Where(t => t.Key.StartsWith(prefix, StringComparison.Ordinal));
    }

    private void Add(string path, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    if (!p.Name.StartsWith('_'))
                    {
                        Add(path.Length == 0 ? p.Name : path + "." + p.Name, p.Value);
                    }
                }

                break;
            case JsonValueKind.Array:
                lists[path] = element.EnumerateArray().Select(e => e.GetString() ?? string.Empty).ToArray();
                break;
            case JsonValueKind.String:
                texts[path] = element.GetString()!;
                break;
            default:
                texts[path] = element.GetRawText();
                break;
        }
    }
}
