namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>
/// One line of laid-out text. <see cref="Height"/> is the line's share of the block (line height of its
/// largest size times the line spacing); <see cref="Ascent"/> is how far its baseline sits below its top.
/// </summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float Height, float Ascent);
