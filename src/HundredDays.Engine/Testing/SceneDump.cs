using System.Text;
using System.Text.Json;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Testing;

/// <summary>
/// The scene tree as JSON, for a script to check what a screen shows: per object its name, active flags,
/// world rectangle in canvas units (x right, y up), label text, button interactable flag, image sprite
/// name, the fill amount of a filled image, component types and children. Hidden objects are listed too, with their flags.
/// </summary>
public static class SceneDump
{
    public static string ToJson(IEnumerable<Scene.Scene> scenes)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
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

        if (go.GetComponent<Button>() is { } button)
        {
            json.WriteBoolean("interactable", button.IsInteractable());
        }

        if (go.GetComponent<Image>() is { } image)
        {
            if (image.activeSprite is { } sprite)
            {
                json.WriteString("sprite", sprite.Name);
            }

            if (image.type == Image.Type.Filled)
            {
                json.WriteNumber("fill", Math.Round(image.fillAmount, 4));
            }
        }

        json.WriteStartArray("components");
        foreach (var c in go.Components)
        {
            json.WriteStringValue(c.GetType().Name);
        }

        json.WriteEndArray();
        json.WriteStartArray("children");
        foreach (var child in go.children)
        {
            WriteObject(json, child);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static double Round(float v) => Math.Round(v, 2);
}
