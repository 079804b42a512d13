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

    /// <summary>The digit keys of the top row (or the keypad), by position.</summary>
    Digit1,
    Digit2,
    Digit3,

    /// <summary>Letters, as the keyboard layout names them.</summary>
    S,
    U,
    W,
}
