namespace HundredDays.Game.Story;

/// <summary>The stats a requirement names; a requirement may name several at once.</summary>
[Flags]
public enum StoryStat
{
    None = 0,
    hg = 1,
    ml = 2,
    qs = 4,
}
