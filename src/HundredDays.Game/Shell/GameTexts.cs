using System.Globalization;
using System.Text;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>Short ways into the string table for the interface: texts, formats, sounds and resource paths.</summary>
public static class GameTexts
{
    // Labels redraw from their formats on every change of what they show (the HUD on every tap), so
    // the parsed formats and the last text of each are kept, per thread, for the table and culture in use.
    [ThreadStatic]
    private static Dictionary<string, CompositeFormat>? formats;
    [ThreadStatic]
    private static StringTable? formatsOf;

    public static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A player-facing text of the panels, below "ui.".</summary>
    public static string Ui(string path) => StringTable.Shared["ui." + path];

    /// <summary>A format below "ui." filled with <paramref name="args"/>, numbers written the player's way.</summary>
    public static string Format(string path, params object[] args) => string.Format(GameData.culture, FormatOf(path), args);

    /// <summary>A format below "ui." filled with one value; the same value gives back the same text.</summary>
    public static string Format<T0>(string path, T0 arg0)
    {
        var format = FormatOf(path);
        var last = Last<T0, byte>.Of(path);
        if (ReferenceEquals(last.Format, format) && ReferenceEquals(last.Culture, GameData.culture) && EqualityComparer<T0>.Default.Equals(last.A, arg0) && last.Text is { } same)
        {
            return same;
        }

        var text = string.Format(GameData.culture, format, arg0);
        Last<T0, byte>.Keep(path, (format, GameData.culture, arg0, 0, text));
        return text;
    }

    /// <summary>A format below "ui." filled with two values; the same values give back the same text.</summary>
    public static string Format<T0, T1>(string path, T0 arg0, T1 arg1)
    {
        var format = FormatOf(path);
        var last = Last<T0, T1>.Of(path);
        if (ReferenceEquals(last.Format, format) && ReferenceEquals(last.Culture, GameData.culture) && EqualityComparer<T0>.Default.Equals(last.A, arg0)
            && EqualityComparer<T1>.Default.Equals(last.B, arg1) && last.Text is { } same)
        {
            return same;
        }

        var text = string.Format(GameData.culture, format, arg0, arg1);
        Last<T0, T1>.Keep(path, (format, GameData.culture, arg0, arg1, text));
        return text;
    }

    public static string Sound(string name) => StringTable.Shared["sounds." + name];

    public static string Resource(string name) => StringTable.Shared["resources." + name];

    /// <summary>The display name of a stat (hg, ml or qs).</summary>
    public static string StatName(string stat) => StringTable.Shared["story.statNames." + stat];

    private static CompositeFormat FormatOf(string path)
    {
        var table = StringTable.Shared;
        if (formats is null || !ReferenceEquals(formatsOf, table))
        {
            formats = new Dictionary<string, CompositeFormat>(StringComparer.Ordinal);
            formatsOf = table;
        }

        if (!formats.TryGetValue(path, out var format))
        {
            format = CompositeFormat.Parse(Ui(path));
            formats[path] = format;
        }

        return format;
    }

    /// <summary>The last text made from each format with arguments of these types.</summary>
    private static class Last<T0, T1>
    {
        [ThreadStatic]
        private static Dictionary<string, (CompositeFormat? Format, CultureInfo? Culture, T0 A, T1 B, string? Text)>? made;

        public static (CompositeFormat? Format, CultureInfo? Culture, T0 A, T1 B, string? Text) Of(string path) =>
            made is not null && made.TryGetValue(path, out var last) ? last : default;

        public static void Keep(string path, (CompositeFormat? Format, CultureInfo? Culture, T0 A, T1 B, string? Text) entry) =>
            (made ??= new Dictionary<string, (CompositeFormat?, CultureInfo?, T0, T1, string?)>(StringComparer.Ordinal))[path] = entry;
    }
}
