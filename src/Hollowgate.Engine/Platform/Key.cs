namespace Hollowgate.Engine.Platform;

/// <summary>The keys the game reads. Escape is the platform's back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    F1,
    F2,
    F3,
    F11,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Left,
    Right,
    Up,
    Down,
    F,

    /// <summary>Either Alt key.</summary>
    Alt,

    /// <summary>Either Ctrl key.</summary>
    Control,
    Delete,
    Backspace,
    F5,
    S,
    Y,
    Z,
}
