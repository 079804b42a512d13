using System.Globalization;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>Short ways into the string table for the interface: texts, formats, sounds and resource paths.</summary>
public static class GameTexts
{
    public static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A player-facing text of the panels, below "ui.".</summary>
    public static string Ui(string path) => StringTable.Shared["ui." + path];

    /// <summary>A format below "ui." filled with <paramref name="args"/>, numbers written the invariant way.</summary>
    public static string Format(string path, params object[] args) => string.Format(Invariant, Ui(path), args);

    public static string Sound(string name) => StringTable.Shared["sounds." + name];

    public static string Resource(string name) => StringTable.Shared["resources." + name];

    /// <summary>The display name of a stat (hg, ml or qs).</summary>
    public static string StatName(string stat) => StringTable.Shared["story.statNames." + stat];
}
