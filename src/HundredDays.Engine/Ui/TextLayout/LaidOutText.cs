namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>Text broken into lines: the widest line and the sum of the line heights.</summary>
public sealed record LaidOutText(IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static readonly LaidOutText Empty = new([], 0f, 0f);
}
