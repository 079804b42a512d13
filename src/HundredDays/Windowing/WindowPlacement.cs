using System.Text.Json;
using System.Text.Json.Serialization;

namespace HundredDays.Windowing;

/// <summary>The window's size and position between runs, kept in window.json in the data folder.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>Smaller than this the canvas is unreadable; a stored size below it is raised to it.</summary>
    public const int MinWidth = 180;
    public const int MinHeight = 320;


    /// <summary>The stored placement, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var stored = JsonSerializer.Deserialize(File.ReadAllText(path), PlacementJson.Default.WindowPlacement);
            return stored is null || stored.Width <= 0 || stored.Height <= 0 ? null : stored;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so that a crash mid-write leaves the old placement.</summary>
    public void Save(string path)
    {
        var temp = path + ".tmp";
        File.Delete(temp);
        using (var stream = Engine.Storage.PrivateFiles.Open(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(JsonSerializer.Serialize(this, PlacementJson.Default.WindowPlacement));
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// This placement made usable on a screen of the given size: no smaller than the minimum, no
    /// larger than the screen, and moved back onto the screen if it would open off it.
    /// </summary>
    public WindowPlacement FitTo(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return this with { Width = Math.Max(Width, MinWidth), Height = Math.Max(Height, MinHeight) };
        }

        var w = Math.Clamp(Width, Math.Min(MinWidth, screenWidth), screenWidth);
        var h = Math.Clamp(Height, Math.Min(MinHeight, screenHeight), screenHeight);
        var x = Math.Clamp(X, 0, screenWidth - w);
        var y = Math.Clamp(Y, 0, screenHeight - h);
        return new WindowPlacement(x, y, w, h);
    }

}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class PlacementJson : JsonSerializerContext;
