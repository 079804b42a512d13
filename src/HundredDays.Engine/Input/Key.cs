namespace HundredDays.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    Space,
    Escape,
    Enter,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    F1,
    F2,
    F3,
    F12,
}
