namespace HundredDays.Engine.Ui;

/// <summary>A widget that shows text; tests and scene dumps read labels through it.</summary>
public interface ILabel
{
    string text { get; }
}
