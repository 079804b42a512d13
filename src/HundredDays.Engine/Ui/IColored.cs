using HundredDays.Engine.Content;

namespace HundredDays.Engine.Ui;

/// <summary>A widget with a tint colour (images, texts), which colour tweens animate.</summary>
public interface IColored
{
    ColorF color { get; set; }
}
