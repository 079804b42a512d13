namespace HundredDays.Engine.Ui;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle; only explicit line breaks break them.</summary>
    Overflow,
}
