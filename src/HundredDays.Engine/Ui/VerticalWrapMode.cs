namespace HundredDays.Engine.Ui;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit wholly inside the rectangle are not drawn.</summary>
    Truncate,

    /// <summary>Every line is drawn, above or below the rectangle if need be.</summary>
    Overflow,
}
