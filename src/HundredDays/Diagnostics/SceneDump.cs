/*
 * Builds the scene dump as indented JSON in memory, and can save it to a file. Write calls ToJson,
 * which lists the scenes and hands each root object to WriteObject; that method recurses into the
 * children, so the JSON nests as the tree does. One writer is passed down the recursion, and each
 * method closes the objects and arrays it opened.
 */
using System.Text;
using System.Text.Json;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Diagnostics;

/// <summary>
/// The live scene tree as JSON, so a script can check what the window shows: per object its name,
/// active flags, world rectangle in canvas units (x right, y up), label text and component types.
/// </summary>
internal static class SceneDump
{
    public static string ToJson(IReadOnlyList<Scene> scenes, int frame)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending output, so this block must end before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteStartArray("scenes");
            foreach (var scene in scenes)
            {
                json.WriteStartObject();
                json.WriteString("name", scene.name);
                json.WriteStartArray("objects");
                foreach (var root in scene.RootObjects)
                {
                    WriteObject(json, root);
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void Write(string path, IReadOnlyList<Scene> scenes, int frame)
    {
        // The full path comes first so that a bare name such as "dump.json" yields the current
        // directory, not an empty string.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllText(path, ToJson(scenes, frame));
    }

    /// <summary>
    /// Inactive objects are written too, told apart by their flags. "text" appears only with a
    /// label and "children" only when there are some, so readers must accept either key missing.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter json, GameObject go)
    {
        json.WriteStartObject();
        json.WriteString("name", go.name);
        json.WriteBoolean("activeSelf", go.activeSelf);
        json.WriteBoolean("activeInHierarchy", go.activeInHierarchy);
        var r = go.transform.worldRect;
        json.WriteStartObject("rect");
        json.WriteNumber("x", Round(r.X));
        json.WriteNumber("y", Round(r.Y));
        json.WriteNumber("width", Round(r.Width));
        json.WriteNumber("height", Round(r.Height));
        json.WriteEndObject();
        if (go.GetComponent<ILabel>() is { } label)
        {
            json.WriteString("text", label.text);
        }

        json.WriteStartArray("components");
        foreach (var c in go.Components)
        {
            json.WriteStringValue(c.GetType().Name);
        }

        json.WriteEndArray();
        if (go.transform.childCount > 0)
        {
            json.WriteStartArray("children");
            foreach (var child in go.children)
            {
                WriteObject(json, child);
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Rounds as a double to keep the digits short; midpoints go to the even digit, so 0.125 gives
    /// 0.12.
    /// </summary>
    private static double Round(float v) => Math.Round(v, 2);
}
