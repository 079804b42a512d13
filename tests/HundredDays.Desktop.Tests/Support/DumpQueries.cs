/*
 * Lets tests look up objects and their labels in a JSON scene dump. FindObject walks each scene's
 * root objects through the recursive Find, and Label builds on it to read the text. Absence of an
 * object gives null, but the properties "scenes", "objects" and "name" are required, and
 * GetProperty throws when one is missing.
 */
using System.Text.Json;

namespace HundredDays.Desktop.Tests.Support;

internal static class DumpQueries
{
    /// <summary>The first object named <paramref name="name"/> in any scene of the dump, depth first.</summary>
    public static JsonElement? FindObject(this JsonDocument dump, string name)
    {
        foreach (var scene in dump.RootElement.GetProperty("scenes").EnumerateArray())
        {
            foreach (var root in scene.GetProperty("objects").EnumerateArray())
            {
                if (Find(root, name) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The label text of the named object's child "Text", or of the object itself.</summary>
    public static string? Label(this JsonDocument dump, string name)
    {
        var o = dump.FindObject(name);
        if (o is null)
        {
            return null;
        }

        // The object's own text wins, even when it also has a child called "Text".
        if (o.Value.TryGetProperty("text", out var own))
        {
            return own.GetString();
        }

        // Only direct children are considered. Without children, or without one of that name, the
        // result is null.
        return o.Value.TryGetProperty("children", out var children)
            ? children.EnumerateArray().Where(c => c.GetProperty("name").GetString() == "Text")
                .Select(c => c.GetProperty("text").GetString()).FirstOrDefault()
            : null;
    }

    private static JsonElement? Find(JsonElement node, string name)
    {
        // The node is tested before its children, so a parent is returned ahead of a descendant
        // with the same name.
        if (node.GetProperty("name").GetString() == name)
        {
            return node;
        }

        if (node.TryGetProperty("children", out var children))
        {
            foreach (var child in children.EnumerateArray())
            {
                if (Find(child, name) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
