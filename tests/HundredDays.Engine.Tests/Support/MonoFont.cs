using HundredDays.Engine.Rendering;

namespace HundredDays.Engine.Tests.Support;

/// <summary>Every character half an em wide, lines one em apart: text widths a test can count by hand.</summary>
public sealed class MonoFont : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize;

    public float Descent(float fontSize) => fontSize * 0.2f;
}
