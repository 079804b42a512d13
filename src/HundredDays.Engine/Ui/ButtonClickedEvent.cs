namespace HundredDays.Engine.Ui;

/// <summary>What a button runs when it is clicked.</summary>
public sealed class ButtonClickedEvent : UiEvent
{
}
