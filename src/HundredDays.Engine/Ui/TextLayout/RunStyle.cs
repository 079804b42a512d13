using HundredDays.Engine.Content;

namespace HundredDays.Engine.Ui.TextLayout;

/// <summary>How a stretch of text is drawn; <see cref="Color"/> is null where no colour tag applies.</summary>
public readonly record struct RunStyle(bool Bold, float Size, ColorF? Color);
