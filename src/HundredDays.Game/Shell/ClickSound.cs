using HundredDays.Engine.Scene;

namespace HundredDays.Game.Shell;

/// <summary>A button action that plays the shared click sound.</summary>
public sealed class ClickSound : Component
{
    public void Click() => Sound.PlayEffect(GameTexts.Sound("click"));
}
