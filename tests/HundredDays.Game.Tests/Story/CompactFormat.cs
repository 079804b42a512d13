using HundredDays.Game.Story;

namespace HundredDays.Game.Tests.Story;

/// <summary>
/// A format with one-character texts so that a row of cases shows its whole chapter at a glance:
/// sections split at '#', choices at ';', fields at '|', reward parts at ','; H, M and Q name
/// <c>hg</c>, <c>ml</c> and <c>qs</c>; '~' is rewritten to '#' before splitting.
/// </summary>
internal static class CompactFormat
{
    public static readonly ChapterFormat format = new("~", "#", "#", ";", "|", ",", @"\d+", "-", "H", "M", "Q");
}
