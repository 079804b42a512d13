using System.Globalization;
using HundredDays.Engine.Content;
using HundredDays.Game.Core;

namespace HundredDays.Game.Story;

/// <summary>Where chapter texts live among the text resources: prefix, chapter id, suffix.</summary>
public static class ChapterSource
{
    public static string PathOf(int chapter, StringTable table) =>
        table["story.chapterPathPrefix"] + chapter.ToString(CultureInfo.InvariantCulture) + table["story.chapterPathSuffix"];

    /// <summary>The chapter's text, or null when the resource is missing.</summary>
    public static string? Load(int chapter, TextResources resources, StringTable table) =>
        resources.Load(PathOf(chapter, table));

    public static string? Load(int chapter) => Load(chapter, TextResources.Default, StringTable.Shared);
}
