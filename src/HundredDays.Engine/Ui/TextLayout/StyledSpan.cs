namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>Text between two tags, with the style in force there.</summary>
public readonly record struct StyledSpan(string Text, RunStyle Style);
