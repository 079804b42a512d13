namespace HundredDays.Engine.Ui;

/// <summary>A widget that shows text; tests, scene dumps and typing tweens read and write labels through it.</summary>
public interface ILabel
{
    string text { get; set; }
}
