namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>A stretch of one style on one line; <see cref="X"/> is measured from the line's start.</summary>
public readonly record struct TextRun(string Text, float X, float Width, RunStyle Style);
